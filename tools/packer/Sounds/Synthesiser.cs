/*
 * Renders a recipe in a fixed order: every note of every part is mixed into one buffer, echoes are
 * added, the end is faded unless the sound loops, and the result is scaled to the wanted peak.
 * Scaling comes last because mixing and echoes may push samples well past 1.
 */
using System.Xml.Linq;

namespace Plumbrix.Packer;

/// <summary>Plays a sound recipe into mono samples.</summary>
internal static class Synthesiser
{
    public const int SampleRate = 44100;
    private const float HighestPeak = 0.9f;
    private const float FadeSeconds = 0.02f;

    // Delays with no common factor blur into a room instead of ringing.
    private static readonly float[] s_EchoSeconds = [0.043f, 0.071f, 0.113f, 0.167f, 0.239f, 0.331f, 0.457f, 0.613f];

    public static float[] Render(XElement recipe)
    {
        recipe.AllowOnly("length", "tempo", "peak", "loop", "room");
        // Lengths are given in beats: at a tempo of 120, a length of 8 is 4 seconds.
        float beat = 60 / recipe.Read("tempo", 60f);
        float seconds = recipe.Read("length", 0f) * beat;
        float peak = recipe.Read("peak", 0.5f);
        bool loop = recipe.Read("loop", false);
        // Written as "is not" so that NaN and infinity, as from a tempo of zero, are refused too.
        // The lower bound leaves room for FadeOut.
        if (seconds is not (> FadeSeconds and <= 600) || peak is not (> 0 and <= HighestPeak))
        {
            throw recipe.Error($"A sound needs a length of up to ten minutes, and a peak of at most {HighestPeak}.");
        }

        var samples = new float[(int)MathF.Round(seconds * SampleRate)];
        foreach (XElement part in recipe.Elements())
        {
            var instrument = new Instrument(part);
            foreach (Note note in part.Elements().SelectMany(phrase => Note.ReadPhrase(phrase, beat)))
            {
                Mix(instrument.Play(note), samples, (int)(note.Start * SampleRate), 1, loop);
            }
        }

        AddRoom(samples, recipe.Read("room", 0f), loop);
        if (!loop)
        {
            FadeOut(samples);
        }

        // A silent buffer has to be refused, since it would mean dividing by zero.
        float loudest = samples.Max(Math.Abs);
        return loudest > 0
            ? Array.ConvertAll(samples, sample => sample * peak / loudest)
            : throw recipe.Error("The sound is silent.");
    }

    // What rings on past the end of a loop is heard at its start, which is what hides the seam.
    private static void Mix(float[] sound, float[] into, int start, float gain, bool loop)
    {
        // Without a loop the tail is cut off, and a start past the end makes the count negative,
        // so nothing is mixed.
        int count = loop ? sound.Length : Math.Min(sound.Length, into.Length - start);
        for (int i = 0; i < count; i++)
        {
            into[(start + i) % into.Length] += sound[i] * gain;
        }
    }

    private static void AddRoom(float[] samples, float amount, bool loop)
    {
        // Echoes are taken from a copy, or each would also repeat the echoes added before it.
        float[] dry = [.. samples];
        for (int i = 0; amount > 0 && i < s_EchoSeconds.Length; i++)
        {
            // The sign alternates as the echoes weaken: -0.75, 0.5625, -0.42 and so on, times the
            // amount.
            float gain = amount * MathF.Pow(-0.75f, i + 1);
            Mix(dry, samples, (int)(s_EchoSeconds[i] * SampleRate), gain, loop);
        }
    }

    private static void FadeOut(float[] samples)
    {
        // Counting back from the end, the last sample is multiplied by 0 and earlier ones by ever
        // more.
        int count = (int)(FadeSeconds * SampleRate);
        for (int i = 0; i < count; i++)
        {
            samples[^(i + 1)] *= (float)i / count;
        }
    }
}
