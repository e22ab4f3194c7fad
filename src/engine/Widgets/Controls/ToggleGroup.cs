namespace Norvex.Engine;

/// <summary>Keeps at most one of the toggles that name it switched on.</summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> m_Toggles = [];

    /// <summary>Whether a click on the toggle that is on may leave none on.</summary>
    [Authored]
    public bool AllowSwitchOff { get; set; }

    /// <summary>Its enabled toggles that are on.</summary>
    public IEnumerable<Toggle> ActiveToggles => m_Toggles.Where(toggle => toggle.IsOn);

    internal void Join(Toggle toggle)
    {
        m_Toggles.Add(toggle);
        if (toggle.IsOn)
        {
            SwitchOffOthers(toggle);
        }
    }

    internal void Leave(Toggle toggle) => m_Toggles.Remove(toggle);

    internal void SwitchOffOthers(Toggle chosen)
    {
        foreach (Toggle other in m_Toggles.FindAll(toggle => toggle != chosen))
        {
            other.IsOn = false;
        }
    }
}
