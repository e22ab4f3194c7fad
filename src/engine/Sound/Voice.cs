namespace Norvex.Engine;

/// <summary>One playing of a clip by a source. Touched only under the mixer's lock.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip, bool isOneShot)
{
    private double m_Frame;

    public AudioSource Source => source;

    public AudioClip Clip => clip;

    /// <summary>A one-shot plays over the source's own clip and never loops.</summary>
    public bool IsOneShot => isOneShot;

    public bool IsPaused { get; set; }

    /// <summary>Sound stands still with its stage: while minimised, and in the game while it is suspended.</summary>
    public bool IsRunning => source.Stage.Runtime is var runtime
        && !IsPaused && !runtime.IsPaused && !(runtime.IsSuspended && source.Stage == runtime.Game);

    private bool Loops => source.Loop && !isOneShot;

    private double Step => (double)Math.Max(source.Pitch, 0) * clip.SampleRate / Mixer.SampleRate;

    /// <summary>Adds the next stretch to the stereo output; false once the clip has ended.</summary>
    public bool AddTo(Span<float> output)
    {
        float gain = Math.Clamp(source.Volume, 0, 1);
        double step = Step;
        bool loops = Loops;

        // Finding the samples behind the clip's bytes for each one cost more than all the mixing.
        ReadOnlySpan<short> samples = clip.Samples;
        for (int i = 0; i + 1 < output.Length && Wrap(loops); i += Mixer.Channels)
        {
            int frame = (int)m_Frame;
            int next = frame + 1 < clip.FrameCount ? frame + 1 : loops ? 0 : frame;
            float blend = (float)(m_Frame - frame);
            output[i] += gain * Between(clip.Sample(samples, frame, 0), clip.Sample(samples, next, 0), blend);
            output[i + 1] += gain * Between(clip.Sample(samples, frame, 1), clip.Sample(samples, next, 1), blend);
            m_Frame += step;
        }

        return Wrap(loops);
    }

    /// <summary>Moves on without making sound; false once the clip has ended.</summary>
    public bool Skip(double outputFrames)
    {
        m_Frame += outputFrames * Step;
        return Wrap(Loops);
    }

    // As float.Lerp, whose generic path the runtime runs unoptimised through the first seconds of a run, and the mixing
    // calls it four times a sample.
    private static float Between(float from, float to, float blend) => (from * (1 - blend)) + (to * blend);

    private bool Wrap(bool loops)
    {
        if (loops && m_Frame >= clip.FrameCount && clip.FrameCount > 0)
        {
            m_Frame %= clip.FrameCount;
        }

        return m_Frame < clip.FrameCount;
    }
}
