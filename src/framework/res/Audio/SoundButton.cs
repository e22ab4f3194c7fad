namespace Norvex;

/// <summary>A button that plays its own sound, or the default one, when it is clicked.</summary>
public partial class SoundButton : Button
{
    private static string? s_defaultClickSound;
    private static bool s_EnableSoundButton = true;

    [Authored] private bool m_IsSoundEnable = true;
    [Authored, AssetName(typeof(AudioClip))] private string? m_ClickSound;
    [Authored] private bool m_UseDefaultSound = true;

    public static string? defaultClickSound { get => s_defaultClickSound; set => s_defaultClickSound = value; }

    /// <summary>Whether any sound button is heard.</summary>
    public static bool enableSoundButton { get => s_EnableSoundButton; set => s_EnableSoundButton = value; }

    public bool isSoundEnable
    {
        get => m_IsSoundEnable;
        set => m_IsSoundEnable = value;
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        base.OnPointerClick(pointer);
        if (m_IsSoundEnable && enableSoundButton)
        {
            bool usesDefault = m_UseDefaultSound && string.IsNullOrEmpty(m_ClickSound);
            AudioMgr.S.PlaySound(usesDefault ? defaultClickSound : m_ClickSound);
        }
    }
}
