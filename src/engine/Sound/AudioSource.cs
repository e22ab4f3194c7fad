namespace Norvex.Engine;

/// <summary>Plays clips while it is enabled.</summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>What <see cref="Play"/> plays. Changing it stops the old one.</summary>
    [Authored]
    public AudioClip? Clip
    {
        get;
        set
        {
            if (value != field && IsActiveAndEnabled)
            {
                Mixer.Stop(this, oneShotsToo: false);
            }

            field = value;
        }
    }

    [Authored]
    public bool Loop { get; set; }

    /// <summary>From 0 to 1.</summary>
    [Authored]
    public float Volume { get; set; } = 1;

    /// <summary>The speed of playing; 2 is an octave up.</summary>
    [Authored]
    public float Pitch { get; set; } = 1;

    /// <summary>Whether enabling it starts its clip, which is how switching music back on brings it back.</summary>
    [Authored]
    public bool PlayOnEnable { get; set; } = true;

    public bool IsPlaying => Mixer.IsPlaying(this);

    private Mixer Mixer => Stage.Runtime.GetOrCreate<Mixer>();

    /// <summary>Goes on after a pause, and otherwise plays the clip from its start.</summary>
    public void Play()
    {
        if (IsActiveAndEnabled && !Mixer.SetPaused(this, false) && Clip is { } clip)
        {
            Mixer.Stop(this, oneShotsToo: false);
            Mixer.Add(new Voice(this, clip, isOneShot: false));
        }
    }

    /// <summary>Plays a clip once, over whatever the source is playing.</summary>
    public void PlayOneShot(AudioClip clip)
    {
        if (IsActiveAndEnabled)
        {
            Mixer.Add(new Voice(this, clip, isOneShot: true));
        }
    }

    public void Pause() => Mixer.SetPaused(this, true);

    public void Stop() => Mixer.Stop(this, oneShotsToo: true);

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();
}
