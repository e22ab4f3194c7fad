using System.Runtime.InteropServices;
using System.Text;

namespace Norvex.Engine;

/// <summary>
/// The stored form of a sprite: its density, border and pivot, then either the length of a PNG, that PNG, and for
/// dense art a second one with a pixel to the unit; or, for a sprite on an atlas page, a negative length, the page's
/// name, its area there, a byte of flags (opaque, whether the visible part of the area follows, whether parts of it
/// do, opaque inside its border) and that part, then a byte with the number of parts and the parts. Bundles packed before the visible part was
/// kept end at the flags, and show their whole area.
/// </summary>
public static class SpriteData
{
    private const int LengthOffset = 7 * sizeof(float);
    private const int HeaderSize = LengthOffset + sizeof(int);
    private const int OnPage = -1;
    private const int PlaceSize = 4 * sizeof(float);
    private const byte Opaque = 1;
    private const byte HasVisible = 2;
    private const byte HasParts = 4;
    private const byte InsideOpaque = 8;
    private const int MostParts = 8;

    /// <summary>A sprite that is a picture of its own.</summary>
    public static byte[] Write(byte[] png, byte[] smallPng, float density, Insets border, Vector2 pivot) =>
        [.. Header(density, border, pivot), .. BitConverter.GetBytes(png.Length), .. png, .. smallPng];

    /// <summary>
    /// A sprite that is an area of a page, in the page's pixels from the bottom left, with the part of that area that
    /// is not wholly transparent, where it is known, a few parts of it that hold all that shows, where they are, and
    /// whether the part inside its border is opaque.
    /// </summary>
    public static byte[] WriteOnPage(
        string page, Rect area, bool isOpaque, float density, Insets border, Vector2 pivot, Rect? visible = null, Rect[]? parts = null,
        bool isInsideOpaque = false)
    {
        byte[] name = Encoding.UTF8.GetBytes(page);
        ReadOnlySpan<float> place = [area.X, area.Y, area.Width, area.Height];
        Rect shown = visible ?? default;
        ReadOnlySpan<float> seen = visible is null ? [] : [shown.X, shown.Y, shown.Width, shown.Height];
        parts = parts is { Length: > 0 and <= MostParts } ? parts : null;
        byte flags = (byte)((isOpaque ? Opaque : 0) | (visible is null ? 0 : HasVisible) | (parts is null ? 0 : HasParts)
            | (isInsideOpaque ? InsideOpaque : 0));
        float[] pieces = [.. (parts ?? []).SelectMany(part => new[] { part.X, part.Y, part.Width, part.Height })];
        ReadOnlySpan<byte> count = parts is null ? [] : [(byte)parts.Length];
        return
        [
            .. Header(density, border, pivot), .. BitConverter.GetBytes(OnPage), .. BitConverter.GetBytes(name.Length),
            .. name, .. MemoryMarshal.AsBytes(place), flags, .. MemoryMarshal.AsBytes(seen), .. count,
            .. MemoryMarshal.AsBytes(pieces.AsSpan()),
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
                    var (page, area, _, _, _, _) = Place(entry.Data.Span[HeaderSize..]);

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
        var (page, area, isOpaque, visible, parts, isInsideOpaque) = Place(rest);
        if (findPage(page) is not Sprite { Texture: { } texture })
        {
            throw new InvalidDataException($"Its atlas page {page} is missing.");
        }

        if (!Fits(area, texture.Width, texture.Height))
        {
            throw new InvalidDataException($"Its area lies outside its atlas page {page}.");
        }

        return new Sprite(texture, area, Border(header), density: header[0], pivot: new Vector2(header[5], header[6]), visible)
        {
            IsOpaque = isOpaque,
            Parts = parts,
            IsInsideOpaque = isInsideOpaque,
        };
    }

    private static (string Page, Rect Area, bool IsOpaque, Rect? Visible, Rect[]? Parts, bool IsInsideOpaque) Place(ReadOnlySpan<byte> rest)
    {
        int length = rest.Length < sizeof(int) ? -1 : BitConverter.ToInt32(rest);
        int flagsAt = sizeof(int) + length + PlaceSize;
        byte flags = length <= 0 || rest.Length <= flagsAt ? byte.MaxValue : rest[flagsAt];
        int countAt = flagsAt + 1 + ((flags & HasVisible) == 0 ? 0 : PlaceSize);
        int count = (flags & HasParts) == 0 ? 0 : rest.Length > countAt ? rest[countAt] : -1;
        int end = countAt + ((flags & HasParts) == 0 ? 0 : 1 + (count * PlaceSize));
        if ((flags & ~(Opaque | HasVisible | HasParts | InsideOpaque)) != 0 || rest.Length != end || ((flags & HasParts) != 0 && count is < 1 or > MostParts))
        {
            throw new InvalidDataException("Its place on an atlas page is damaged.");
        }

        string page = Encoding.UTF8.GetString(rest.Slice(sizeof(int), length));
        var area = ReadRect(rest.Slice(sizeof(int) + length, PlaceSize));
        Rect? visible = null;
        if ((flags & HasVisible) != 0)
        {
            // An empty part is a sprite that shows nothing; one that reaches out of the area is damaged.
            Rect part = ReadRect(rest[(flagsAt + 1)..]);
            visible = part.Width >= 0f && part.Height >= 0f && Holds(area, part)
                ? part
                : throw new InvalidDataException("Its visible part lies outside its area.");
        }

        Rect[]? parts = count == 0 ? null : new Rect[count];
        for (int i = 0; i < count; i++)
        {
            Rect part = ReadRect(rest[(countAt + 1 + (i * PlaceSize))..]);
            parts![i] = part.Width > 0f && part.Height > 0f && Holds(area, part)
                ? part
                : throw new InvalidDataException("A part of it that shows lies outside its area.");
        }

        return (page, area, (flags & Opaque) != 0, visible, parts, (flags & InsideOpaque) != 0);
    }

    private static bool Holds(Rect area, Rect part) =>
        part.X >= area.X && part.Y >= area.Y && part.XMax <= area.XMax && part.YMax <= area.YMax;

    private static Rect ReadRect(ReadOnlySpan<byte> bytes)
    {
        ReadOnlySpan<float> values = MemoryMarshal.Cast<byte, float>(bytes[..PlaceSize]);
        return new Rect(values[0], values[1], values[2], values[3]);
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
