namespace Plumbrix.Game;

/// <summary>Lights two chains of bulbs in turn, as on a fairground.</summary>
public sealed partial class BlinkingLights : Behaviour
{
    private const float IDLE_SECONDS = 0.6f;
    private const float HURRIED_SECONDS = 0.15f;

    [Authored] private SceneObject m_EvenLights = null!;
    [Authored] private SceneObject m_OddLights = null!;

    private double m_NextChange;

    /// <summary>Whether they flicker fast, as they do while a prize is being picked.</summary>
    public bool isHurried { get; set; }

    protected override void OnFrame()
    {
        if (Time.Real >= m_NextChange)
        {
            m_NextChange = Time.Real + (isHurried ? HURRIED_SECONDS : IDLE_SECONDS);
            m_OddLights.SetActive(m_EvenLights.ActiveSelf);
            m_EvenLights.SetActive(!m_EvenLights.ActiveSelf);
        }
    }
}
