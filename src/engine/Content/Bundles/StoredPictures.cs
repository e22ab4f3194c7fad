namespace Norvex.Engine;

/// <summary>
/// The pictures that bundles have read, by name, so that two that carry the same one, as a bundle and the copies that
/// the built-in resources borrow from it, draw it from one texture instead of two.
/// </summary>
internal static class StoredPictures
{
    private static readonly Lock s_Gate = new();
    private static readonly Dictionary<string, WeakReference<Texture>> s_Read = [];

    /// <summary>The picture that those bytes make, shared with any other reader of the same bytes under that name.</summary>
    public static Texture? Share(string name, ReadOnlyMemory<byte> png, ReadOnlyMemory<byte> smallPng)
    {
        lock (s_Gate)
        {
            if (s_Read.TryGetValue(name, out WeakReference<Texture>? known) && known.TryGetTarget(out Texture? texture)
                && texture.IsStoredAs(png.Span, smallPng.Span))
            {
                return texture;
            }

            if (Texture.FromPng(png) is not { } made)
            {
                return null;
            }

            made.Name = name;
            made.SmallCopy = Texture.FromPng(smallPng);
            s_Read[name] = new WeakReference<Texture>(made);
            return made;
        }
    }
}
