namespace Norvex.Engine;

/// <summary>An area of a texture, with the size it was designed at and its nine-slice border.</summary>
public sealed class Sprite(
    Texture texture, Rect? rect = null, Insets border = default, float density = 1f, Vector2? pivot = null, Rect? visible = null)
    : Asset
{
    public Texture Texture { get; } = texture;

    /// <summary>The area in texture pixels, from the bottom left.</summary>
    public Rect Rect { get; } = rect ?? new Rect(0f, 0f, texture.Width, texture.Height);

    /// <summary>
    /// The part of the area outside which every pixel is transparent, in texture pixels; the whole area where that is
    /// not known. Drawing only reaches the screen there, whatever the rest of the area covers.
    /// </summary>
    public Rect Visible { get; } = visible ?? rect ?? new Rect(0f, 0f, texture.Width, texture.Height);

    /// <summary>
    /// A few areas of the texture, in its pixels, that hold every pixel of the sprite that is not transparent, where they
    /// leave out much of its visible part; null where they are not known.
    /// </summary>
    internal Rect[]? Parts { get; init; }

    /// <summary>The visible part where it is smaller than the area; null where it is all of it, or not known.</summary>
    internal Rect? PartlyVisible => Visible == Rect ? null : Visible;

    /// <summary>The margins that keep their size when the sprite is stretched, in design units.</summary>
    public Insets Border { get; } = border;

    /// <summary>Texture pixels to a design unit.</summary>
    public float Density { get; } = density;

    /// <summary>The point that a sprite renderer puts on its node, as shares of the size.</summary>
    public Vector2 Pivot { get; } = pivot ?? new Vector2(0.5f);

    /// <summary>The size in design units.</summary>
    public Vector2 Size => Rect.Size / Density;

    public bool HasBorder => Border != default;

    /// <summary>Whether nothing shows through it; a sprite that is a whole picture takes the picture's word.</summary>
    internal bool IsOpaque
    {
        get => field || (IsWhole && Texture.IsOpaque);
        init;
    }

    /// <summary>Whether nothing shows through the part inside its border, as in the middle of a card with round corners.</summary>
    internal bool IsInsideOpaque
    {
        get => field || IsOpaque;
        init;
    }

    /// <summary>The sprite as a picture of its own; one that is an area of a page is copied out of it once.</summary>
    public Texture AsTexture => IsWhole ? Texture : field ??= Texture.Crop(Rect);

    private bool IsWhole => Rect == new Rect(0f, 0f, Texture.Width, Texture.Height);
}
