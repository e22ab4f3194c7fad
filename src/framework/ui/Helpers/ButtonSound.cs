namespace Norvex;

/// <summary>The click that buttons make.</summary>
public static class ButtonSound
{
    /// <summary>Plays the sound that the const table names for buttons, if it names one.</summary>
    public static void Play()
    {
        if (TDConstTable.TryGetData("SOUND_DEFAULT_BUTTON", out var sound))
        {
            AudioMgr.S.PlaySound(sound.StringVal);
        }
    }

    /// <summary>Makes each click of the button play the click sound and then run the action.</summary>
    public static void Bind(this Button button, Action onClick) =>
        button.Clicked += () =>
        {
            Play();
            onClick();
        };
}
