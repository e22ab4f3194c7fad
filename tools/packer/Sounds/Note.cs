/*
 * Reads the phrases of a recipe into timed notes. ReadPhrase turns beats into seconds and walks
 * the words, and FrequencyOf turns each name into hertz. Notes are yielded lazily, so a bad phrase
 * throws only while it is being enumerated.
 */
using System.Xml.Linq;

namespace Plumbrix.Packer;

/// <summary>A pitch in hertz, with its start and length in seconds.</summary>
internal readonly record struct Note(double Frequency, double Start, double Length)
{
    /// <summary>
    /// The index of a letter is its distance from C in semitones; the spaces stand for the black
    /// keys.
    /// </summary>
    private const string Scale = "C D EF G A B";

    /// <summary>Reads one word a step: a note such as "F#4", a chord such as "C4+E4", "-" to hold or "." to rest.</summary>
    public static IEnumerable<Note> ReadPhrase(XElement phrase, float beat)
    {
        phrase.AllowOnly("at", "step");
        double start = phrase.Read("at", 0.0) * beat;
        double step = phrase.Read("step", 1.0) * beat;
        if (start < 0 || step <= 0)
        {
            throw phrase.Error("Notes cannot start before the sound does, and a step must take some time.");
        }

        // Bar lines are dropped first, so they take up no step.
        string[] words = [.. ValueText.Words(phrase.OwnText()).Where(word => word != "|")];
        for (int i = 0; i < words.Length; i++)
        {
            // In "C4 - - E4", C4 lasts three steps and E4 starts at the fourth. A "-" after a rest
            // only lengthens the rest.
            int steps = 1 + words.Skip(i + 1).TakeWhile(word => word == "-").Count();
            foreach (string name in words[i] is "-" or "." ? [] : words[i].Split('+'))
            {
                double frequency = FrequencyOf(name) ?? throw phrase.Error($"'{name}' is not a note.");
                yield return new Note(frequency, start + i * step, steps * step);
            }
        }
    }

    private static double? FrequencyOf(string name)
    {
        if (name is not ([>= 'A' and <= 'G', >= '0' and <= '8'] or [>= 'A' and <= 'G', '#' or 'b', >= '0' and <= '8']))
        {
            return null;
        }

        int accidental = name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        // C4 comes to 0 - 9 = -9 semitones from A4, or about 261.6 Hz.
        int fromConcertA = Scale.IndexOf(name[0]) + accidental - Scale.IndexOf('A') + 12 * (name[^1] - '4');
        return 440 * Math.Pow(2, fromConcertA / 12.0);
    }
}
