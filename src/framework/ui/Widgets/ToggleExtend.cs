namespace Norvex;

/// <summary>Shows one node while a toggle is on and another while it is off.</summary>
public partial class ToggleExtend : Behaviour
{
    [Authored] private Toggle? m_Toggle;
    [Authored] private SceneObject? m_EnableStateRoot;
    [Authored] private SceneObject? m_DisableStateRoot;

    protected override void OnCreate()
    {
        m_Toggle ??= Get<Toggle>();
        if (m_Toggle is not null)
        {
            m_Toggle.Changed += Show;
            Show(m_Toggle.IsOn);
        }
    }

    protected override void OnDestroy() => m_Toggle?.Changed -= Show;

    private void Show(bool isOn)
    {
        m_EnableStateRoot?.SetActive(isOn);
        m_DisableStateRoot?.SetActive(!isOn);
    }
}
