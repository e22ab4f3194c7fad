namespace Norvex;

/// <summary>Covers and uncovers the screen for a transition, and reports each finished step to its handler.</summary>
public interface ITransitionAction
{
    ITransitionHandler? transitionHandler { get; set; }

    /// <summary>True: the next panel opens first, and the old and the new one then animate together.</summary>
    bool transitionSameTime { get; }

    void PrepareTransition();

    void TransitionIn(AbstractPanel? prePanel);

    void TransitionOut(AbstractPanel? nextPanel);

    void OnTransitionDestroy();

    void OnNextPanelReady();
}
