using System.Runtime.InteropServices;

namespace Norvex.Engine;

/// <summary>
/// The stored form of a sprite: its density, border and pivot, the length of a PNG, that PNG, and for dense art a
/// second one with a pixel to the unit.
/// </summary>
public static class SpriteData
{
    private const int LengthOffset = 7 * sizeof(float);
    private const int HeaderSize = LengthOffset + sizeof(int);

    public static byte[] Write(byte[] png, byte[] smallPng, float density, Insets border, Vector2 pivot)
    {
        ReadOnlySpan<float> header = [density, border.Left, border.Top, border.Right, border.Bottom, pivot.X, pivot.Y];
        return [.. MemoryMarshal.AsBytes(header), .. BitConverter.GetBytes(png.Length), .. png, .. smallPng];
    }

    /// <summary>The PNG of a sprite that is a picture of its own, at its own density; empty for any other data.</summary>
    public static ReadOnlyMemory<byte> Png(ReadOnlyMemory<byte> data)
    {
        int length = data.Length < HeaderSize ? -1 : BitConverter.ToInt32(data.Span[LengthOffset..]);
        return length <= 0 || length > data.Length - HeaderSize ? default : data.Slice(HeaderSize, length);
    }

    internal static Sprite Read(string name, ReadOnlyMemory<byte> data)
    {
        int length = data.Length < HeaderSize ? -1 : BitConverter.ToInt32(data.Span[LengthOffset..]);
        if (length < 0 || length > data.Length - HeaderSize || Texture.FromPng(data.Slice(HeaderSize, length)) is not { } texture)
        {
            throw new InvalidDataException("It holds no picture.");
        }

        texture.Name = name;
        texture.SmallCopy = Texture.FromPng(data[(HeaderSize + length)..]);
        ReadOnlySpan<float> header = MemoryMarshal.Cast<byte, float>(data.Span[..LengthOffset]);
        var border = new Insets(header[1], header[2], header[3], header[4]);
        return new Sprite(texture, null, border, density: header[0], pivot: new Vector2(header[5], header[6]));
    }
}
