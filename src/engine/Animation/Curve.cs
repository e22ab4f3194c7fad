using System.Globalization;

namespace Norvex.Engine;

/// <summary>A value over time that eases from key to key, and holds the first and the last beyond them.</summary>
public sealed class Curve
{
    private readonly (float Time, float Value)[] m_Keys;

    private Curve((float Time, float Value)[] keys) => m_Keys = keys;

    /// <summary>The time of the last key.</summary>
    public float Length => m_Keys[^1].Time;

    /// <summary>Reads keys written as time:value in rising time, as in "0:1 0.1:1.2 0.3:1".</summary>
    public static Curve Parse(string text)
    {
        (float Time, float Value)[] keys = [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(ParseKey)];
        if (keys.Length == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.Second.Time <= pair.First.Time))
        {
            throw new FormatException($"'{text}' is not a list of keys in rising time.");
        }

        return new Curve(keys);
    }

    public float At(float time)
    {
        for (int i = 1; i < m_Keys.Length; i++)
        {
            var (from, to) = (m_Keys[i - 1], m_Keys[i]);
            if (time < to.Time)
            {
                float fraction = Maths.InverseLerp(from.Time, to.Time, time);
                return Maths.Lerp(from.Value, to.Value, fraction * fraction * (3f - 2f * fraction));
            }
        }

        return m_Keys[^1].Value;
    }

    private static (float, float) ParseKey(string key) => key.Split(':') is [var time, var value]
        ? (float.Parse(time, CultureInfo.InvariantCulture), float.Parse(value, CultureInfo.InvariantCulture))
        : throw new FormatException($"'{key}' is not time:value.");
}
