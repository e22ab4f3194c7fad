using System.Runtime.InteropServices;

namespace Norvex.Engine;

/// <summary>The stored form of a sprite: its density, border and pivot, and then a PNG.</summary>
public static class SpriteData
{
    private const int HeaderSize = 7 * sizeof(float);

    public static byte[] Write(byte[] png, float density, Insets border, Vector2 pivot)
    {
        ReadOnlySpan<float> header = [density, border.Left, border.Top, border.Right, border.Bottom, pivot.X, pivot.Y];
        return [.. MemoryMarshal.AsBytes(header), .. png];
    }

    internal static Sprite Read(string name, ReadOnlySpan<byte> data)
    {
        if (data.Length < HeaderSize || Texture.Decode(data[HeaderSize..]) is not { } texture)
        {
            throw new InvalidDataException("It holds no picture.");
        }

        texture.Name = name;
        ReadOnlySpan<float> header = MemoryMarshal.Cast<byte, float>(data[..HeaderSize]);
        var border = new Insets(header[1], header[2], header[3], header[4]);
        return new Sprite(texture, null, border, density: header[0], pivot: new Vector2(header[5], header[6]));
    }
}
