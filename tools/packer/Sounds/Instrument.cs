/*
 * Turns one voice of a sound recipe into samples. The constructor reads the settings once, and
 * Play then renders each note on its own, taking the tone from Wave and both edges of the envelope
 * from Ramp. Nothing changes between notes, so they can be played in any order.
 */
using System.Xml.Linq;

namespace Plumbrix.Packer;

/// <summary>A recipe's voice: harmonics under an envelope, with times in seconds.</summary>
internal sealed class Instrument
{
    private readonly float[] m_Harmonics;
    private readonly float m_Gain;
    private readonly float m_Attack;
    private readonly float m_Decay;
    private readonly float m_Release;
    private readonly float m_Glide;
    private readonly float m_GlideTime;

    public Instrument(XElement voice)
    {
        voice.AllowOnly("harmonics", "gain", "attack", "decay", "release", "glide", "glide-time");
        m_Harmonics = voice.Attribute("harmonics")?.Numbers() ?? [1];
        m_Gain = voice.Read("gain", 1f);
        m_Attack = Time("attack", 0.004f);
        // With the default, the exponent in Wave stays practically zero, so the tone holds until
        // its release.
        m_Decay = Time("decay", float.MaxValue);
        m_Release = Time("release", 0.05f);
        m_Glide = voice.Read("glide", 0f);
        m_GlideTime = Time("glide-time", 0.03f);

        // No time is zero: a sound that starts or stops at once clicks.
        float Time(string name, float fallback) => Math.Max(voice.Read(name, fallback), 0.001f);
    }

    public float[] Play(Note note)
    {
        // The release comes after the note's length: 0.5 s with a release of 0.05 s gives 24255
        // samples.
        var samples = new float[(int)((note.Length + m_Release) * Synthesiser.SampleRate)];
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double time = (double)i / Synthesiser.SampleRate;
            double semitones = m_Glide * Math.Exp(-time / m_GlideTime);
            // The phase is summed step by step because the glide changes the frequency;
            // multiplying time by the current frequency would bend the pitch wrongly.
            phase += Math.Tau * note.Frequency * Math.Pow(2, semitones / 12) / Synthesiser.SampleRate;
            double envelope = Ramp(time / m_Attack) * Ramp((note.Length + m_Release - time) / m_Release);
            samples[i] = (float)(m_Gain * envelope * Wave(phase, time));
        }

        return samples;
    }

    // Higher harmonics die sooner, as those of a struck bar do.
    private double Wave(double phase, double time)
    {
        // Harmonic n is scaled by fade to the power n + 1, so the first falls as exp(-time /
        // decay) and the second as exp(-1.5 * time / decay).
        double fade = Math.Exp(-time / m_Decay / 2);
        double level = fade;
        double sum = 0;
        for (int i = 0; i < m_Harmonics.Length; i++)
        {
            level *= fade;
            sum += m_Harmonics[i] * level * Math.Sin(phase * (i + 1));
        }

        return sum;
    }

    /// <summary>
    /// An S-curve, flat at both ends: a share of 0.25 gives 0.156, and 0.5 gives 0.5.
    /// </summary>
    private static double Ramp(double share) => share >= 1 ? 1 : share * share * (3 - 2 * share);
}
