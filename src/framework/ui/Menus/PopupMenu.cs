namespace Norvex;

/// <summary>A fan-out menu whose sub-buttons are filled in by code, with an arrow that turns as it opens.</summary>
public sealed partial class PopupMenu : AbstractPopupMenu
{
    [Authored] private Image? m_DirImage;

    public string controllerButtonText
    {
        set => SetCaption(m_ControllerButton.Transform, value);
    }

    protected override float firstGap => 5;

    /// <summary>Frees every sub-button for the next additions.</summary>
    public void ResetSubButtons() => m_ButtonCount = 0;

    /// <summary>Takes the next free sub-button into use; false when there is none.</summary>
    public bool AddSubButton(string name, Action? listener)
    {
        if (AddCustomSubButton(listener) is not { } subButton)
        {
            return false;
        }

        SetCaption(subButton, name);
        return true;
    }

    /// <summary>Takes the next free sub-button into use and returns it to be dressed; null when there is none.</summary>
    public Transform? AddCustomSubButton(Action? listener)
    {
        if (subButtons.ElementAtOrDefault(m_ButtonCount) is not { } subButton)
        {
            return null;
        }

        m_ButtonCount++;
        if (subButton.Get<Button>() is { } button)
        {
            button.ClearListeners();
            button.Clicked += listener;
        }

        return subButton;
    }

    public void RotateDirImage(Vector3 angles, float duration) => MenuMotion.Turn(m_DirImage, angles, duration);

    protected override void OnMove(eState state, float duration) =>
        RotateDirImage(state == eState.kPop ? MenuMotion.ArrowPopped : Vector3.Zero, duration);

    private static void SetCaption(Transform button, string text) => UIFinder.Find<Text>(button, "Text")?.Value = text;
}
