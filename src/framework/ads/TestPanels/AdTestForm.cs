namespace Norvex;

/// <summary>The controls for one kind of ad in the <see cref="AdTestPanel"/>.</summary>
public sealed partial class AdTestForm : Behaviour
{
    [Authored] private InputField m_Input = null!;
    [Authored] private Button m_ShowButton = null!;
    [Authored] private Button m_LoadButton = null!;
    [Authored] private Text m_StateLabel = null!;
    [Authored] private Text m_DataLabel = null!;

    public void Init(string adName)
    {
        m_Input.Value = adName;
        m_StateLabel.Value = AdTestPanel.AdState2Name((int)AdState.NONE);
        m_DataLabel.Value = "No ad data";

        // Adapters show ads through placements only, so there is nothing for these two to call.
        m_ShowButton.Clicked += ButtonSound.Play;
        m_LoadButton.Clicked += ButtonSound.Play;
    }
}
