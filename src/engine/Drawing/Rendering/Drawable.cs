namespace Norvex.Engine;

/// <summary>A behaviour that takes a place in the draw order.</summary>
public abstract class Drawable : Behaviour
{
    private protected Drawable()
    {
    }

    /// <summary>A special way of drawing; none draws plainly.</summary>
    [Authored]
    public Material? Material { get; set; }

    /// <summary>The picture that drawing this will read, with the painter at its node; null if it is not that simple.</summary>
    internal virtual Texture? PictureToDraw(Painter painter) => null;

    /// <summary>Whether drawing this as it is now leaves the screen as it was, and nothing else asks for it.</summary>
    internal virtual bool ShowsNothing => false;

    /// <summary>Whether nothing shows through any part of the node's rectangle.</summary>
    internal virtual bool IsOpaque => false;

    /// <summary>
    /// The part of the node that drawing this as it is now fills with opaque pixels, drawn plainly over what lies
    /// under it; null when none is known.
    /// </summary>
    internal virtual Rect? OpaqueArea => null;

    /// <summary>Whether drawing this as it is now hides the whole of a view.</summary>
    internal virtual bool Covers(in View view) => IsOpaque && view.IsFilledBy(Transform);

    /// <summary>Draws this, in the coordinates of its node.</summary>
    internal abstract void Draw(Painter painter);
}
