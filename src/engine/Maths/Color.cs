/*
 * Holds a colour as four floats and converts it to and from bytes, hex text and vectors. Parse
 * relies on TryParse, which gathers byte channels and hands them to FromBytes; blending and
 * multiplying go through Vector4. Channels may leave the range 0 to 1, since only writing as text
 * clamps them.
 */
using System.Globalization;

namespace Norvex.Engine;

/// <summary>A colour with straight alpha; each channel runs from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);
    public static Color Yellow => new(1f, 1f, 0f);
    /// <summary>
    /// Zeroes alpha too, because default bypasses the constructor and its alpha of 1.
    /// </summary>
    public static Color Clear => default;

    /// <summary>Makes a colour from channels that run from 0 to 255.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Parse(ReadOnlySpan<char> text) =>
        TryParse(text, out Color color) ? color : throw new FormatException($"'{text}' is not a colour.");

    /// <inheritdoc cref="Parse"/>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text.Length is not (4 or 5 or 7 or 9) || text[0] != '#')
        {
            return false;
        }

        // The length includes the '#', so 4 and 5 mean one digit to a channel, 7 and 9 mean two.
        int digits = text.Length > 5 ? 2 : 1;
        // Alpha starts at 255, so text without it gives an opaque colour.
        Span<byte> channels = [0, 0, 0, 255];
        for (int i = 0; 1 + i * digits < text.Length; i++)
        {
            if (!byte.TryParse(text.Slice(1 + i * digits, digits), NumberStyles.AllowHexSpecifier, null, out byte value))
            {
                return false;
            }

            // Multiplying by 17 doubles the digit: "8" becomes 136, which is hex 88, and "F"
            // becomes 255.
            channels[i] = digits == 1 ? (byte)(value * 17) : value;
        }

        color = FromBytes(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }

    /// <summary>Blends two colours; the fraction is limited to 0 to 1.</summary>
    public static Color Lerp(Color from, Color to, float fraction) =>
        FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), Maths.Clamp01(fraction)));

    public static Color FromVector(Vector4 vector) => new(vector.X, vector.Y, vector.Z, vector.W);

    /// <summary>
    /// Multiplies channel by channel, alpha included, so white leaves the other colour unchanged.
    /// </summary>
    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    public readonly Vector4 ToVector() => new(R, G, B, A);

    /// <summary>The same colour with another alpha.</summary>
    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The colour as "#RRGGBBAA".</summary>
    public override readonly string ToString() => $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{ToByte(A):X2}";

    /// <summary>
    /// Clamps first, as the cast could not hold values beyond 255; 0.5 gives 127.5, which rounds to
    /// 128, or "80".
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Maths.Clamp01(channel) * 255f);
}
