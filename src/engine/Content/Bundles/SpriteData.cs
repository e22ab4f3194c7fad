using System.Runtime.InteropServices;
using System.Text;

namespace Norvex.Engine;

/// <summary>
/// The stored form of a sprite: its density, border and pivot, then either the length of a PNG, that PNG, and for
/// dense art a second one with a pixel to the unit; or, for a sprite on an atlas page, a negative length, the page's
/// name, its area there and whether that area is opaque.
/// </summary>
public static class SpriteData
{
    private const int LengthOffset = 7 * sizeof(float);
    private const int HeaderSize = LengthOffset + sizeof(int);
    private const int OnPage = -1;
    private const int PlaceSize = 4 * sizeof(float);

    /// <summary>A sprite that is a picture of its own.</summary>
    public static byte[] Write(byte[] png, byte[] smallPng, float density, Insets border, Vector2 pivot) =>
        [.. Header(density, border, pivot), .. BitConverter.GetBytes(png.Length), .. png, .. smallPng];

    /// <summary>A sprite that is an area of a page, in the page's pixels from the bottom left.</summary>
    public static byte[] WriteOnPage(string page, Rect area, bool isOpaque, float density, Insets border, Vector2 pivot)
    {
        byte[] name = Encoding.UTF8.GetBytes(page);
        ReadOnlySpan<float> place = [area.X, area.Y, area.Width, area.Height];
        return
        [
            .. Header(density, border, pivot), .. BitConverter.GetBytes(OnPage), .. BitConverter.GetBytes(name.Length),
            .. name, .. MemoryMarshal.AsBytes(place), isOpaque ? (byte)1 : (byte)0,
        ];
    }

    /// <summary>The PNG of a sprite that is a picture of its own, at its own density; empty for any other data.</summary>
    public static ReadOnlyMemory<byte> Png(ReadOnlyMemory<byte> data)
    {
        int length = data.Length < HeaderSize ? -1 : BitConverter.ToInt32(data.Span[LengthOffset..]);
        return length <= 0 || length > data.Length - HeaderSize ? default : data.Slice(HeaderSize, length);
    }

    /// <summary>Reads either form; a page is found by name among what is loaded.</summary>
    internal static Sprite Read(string name, ReadOnlyMemory<byte> data, Func<string, object?> findPage)
    {
        int length = Length(data.Span);
        ReadOnlySpan<float> header = data.Length < HeaderSize ? [] : MemoryMarshal.Cast<byte, float>(data.Span[..LengthOffset]);
        if (length == OnPage)
        {
            return ReadOnPage(data.Span[HeaderSize..], header, findPage);
        }

        if (length <= 0 || length > data.Length - HeaderSize
            || StoredPictures.Share(name, data.Slice(HeaderSize, length), data[(HeaderSize + length)..]) is not { } texture)
        {
            throw new InvalidDataException("It holds no picture.");
        }

        return new Sprite(texture, null, Border(header), density: header[0], pivot: new Vector2(header[5], header[6]));
    }

    /// <summary>
    /// Refuses a bundle whose pictures are cut short or whose sprites lie outside their pages, which decoding would
    /// find only when they are drawn, too late to turn to another copy of the bundle.
    /// </summary>
    /// <exception cref="InvalidDataException">A picture or a place on a page is damaged; the message names it.</exception>
    internal static void Check(IReadOnlyList<BundleEntry> entries)
    {
        Dictionary<string, (int Width, int Height)> pages = new(StringComparer.OrdinalIgnoreCase);
        foreach (BundleEntry entry in entries)
        {
            if (entry.Kind == AssetKind.Sprite && Length(entry.Data.Span) != OnPage)
            {
                ReadOnlyMemory<byte> png = Png(entry.Data);
                ReadOnlySpan<byte> small = entry.Data.Span[Math.Min(HeaderSize + png.Length, entry.Data.Length)..];

                // The bundle's own checksum catches changed bytes; this catches a picture that was cut or padded before it
                // was packed.
                if (Texture.FromPng(png) is not { } picture || !(small.IsEmpty || PngBands.Split(small) is not null))
                {
                    throw new InvalidDataException($"The picture {entry.Name} is damaged.");
                }

                pages[NameOf(entry)] = (picture.Width, picture.Height);
            }
        }

        foreach (BundleEntry entry in entries)
        {
            if (entry.Kind == AssetKind.Sprite && Length(entry.Data.Span) == OnPage)
            {
                try
                {
                    var (page, area) = Place(entry.Data.Span[HeaderSize..]);

                    // A page that another bundle holds is looked for when the sprite is decoded.
                    if (pages.TryGetValue(page, out var size) && !Fits(area, size.Width, size.Height))
                    {
                        throw new InvalidDataException($"Its area lies outside its atlas page {page}.");
                    }
                }
                catch (InvalidDataException e)
                {
                    throw new InvalidDataException($"The sprite {entry.Name} is damaged. {e.Message}", e);
                }
            }
        }
    }

    private static Sprite ReadOnPage(ReadOnlySpan<byte> rest, ReadOnlySpan<float> header, Func<string, object?> findPage)
    {
        var (page, area) = Place(rest);
        if (findPage(page) is not Sprite { Texture: { } texture })
        {
            throw new InvalidDataException($"Its atlas page {page} is missing.");
        }

        if (!Fits(area, texture.Width, texture.Height))
        {
            throw new InvalidDataException($"Its area lies outside its atlas page {page}.");
        }

        return new Sprite(texture, area, Border(header), density: header[0], pivot: new Vector2(header[5], header[6]))
        {
            IsOpaque = rest[^1] == 1,
        };
    }

    private static (string Page, Rect Area) Place(ReadOnlySpan<byte> rest)
    {
        int length = rest.Length < sizeof(int) ? -1 : BitConverter.ToInt32(rest);
        if (length <= 0 || rest.Length != sizeof(int) + length + PlaceSize + 1)
        {
            throw new InvalidDataException("Its place on an atlas page is damaged.");
        }

        string page = Encoding.UTF8.GetString(rest.Slice(sizeof(int), length));
        ReadOnlySpan<float> place = MemoryMarshal.Cast<byte, float>(rest.Slice(sizeof(int) + length, PlaceSize));
        return (page, new Rect(place[0], place[1], place[2], place[3]));
    }

    private static bool Fits(Rect area, int width, int height) =>
        area.Width >= 1f && area.Height >= 1f && area.X >= 0f && area.Y >= 0f && area.XMax <= width && area.YMax <= height;

    private static int Length(ReadOnlySpan<byte> data) => data.Length < HeaderSize ? 0 : BitConverter.ToInt32(data[LengthOffset..]);

    private static string NameOf(BundleEntry entry) => entry.Name[(entry.Name.LastIndexOf('/') + 1)..];

    private static byte[] Header(float density, Insets border, Vector2 pivot)
    {
        ReadOnlySpan<float> header = [density, border.Left, border.Top, border.Right, border.Bottom, pivot.X, pivot.Y];
        return MemoryMarshal.AsBytes(header).ToArray();
    }

    private static Insets Border(ReadOnlySpan<float> header) => new(header[1], header[2], header[3], header[4]);
}
