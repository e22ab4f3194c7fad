namespace Plumbrix.Game;

/// <summary>Slides a knob to the side that its toggle stands for.</summary>
public sealed partial class ToggleButton : Behaviour
{
    private const float Travel = 25;
    private const float SlideSeconds = 0.15f;

    [Authored] private Toggle m_Toggle = null!;
    [Authored] private Transform m_Bar = null!;

    /// <summary>Raised at every change, by the player or by code.</summary>
    public event Action<bool>? EventHandler;

    public Toggle Toggle => m_Toggle;

    private float KnobX => m_Toggle.IsOn ? Travel : -Travel;

    protected override void OnCreate()
    {
        m_Bar.LocalPosition = m_Bar.LocalPosition with { X = KnobX };
        m_Toggle.Changed += OnToggled;
    }

    private void OnToggled(bool isOn)
    {
        m_Bar.KillTweens();
        m_Bar.TweenLocalMoveX(KnobX, SlideSeconds);
        EventHandler?.Invoke(isOn);
    }
}
