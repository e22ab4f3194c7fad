namespace Norvex;

/// <summary>Drives a transition, step by step as its action reports.</summary>
public interface ITransitionHandler
{
    AbstractPanel transitionPanel { get; }

    void OnTransitionPrepareFinish();

    void OnTransitionInFinish();

    void OnTransitionOutFinish();
}
