using System.Runtime.InteropServices;

namespace Norvex.Engine;

/// <summary>Shows a sprite in the world, a hundred design units to the metre.</summary>
public sealed class SpriteRenderer : Renderer
{
    private readonly List<Patch> m_Patches = [];
    private (Sprite? Sprite, Vector2 Size) m_BuiltFor;

    [Authored(Optional = true)]
    public Sprite? Sprite { get; set; }

    [Authored]
    public Color Color { get; set; } = Color.White;

    [Authored]
    public bool FlipX { get; set; }

    [Authored]
    public bool FlipY { get; set; }

    /// <summary>The size in world units; zero takes the sprite's own.</summary>
    [Authored]
    public Vector2 Size { get; set; }

    internal override Texture? PictureToDraw(Painter painter)
    {
        if (Sprite is null)
        {
            return null;
        }

        Build(Sprite);
        painter.Scale(new Vector2(FlipX ? -1f : 1f, FlipY ? -1f : 1f) / Screen.UnitsPerMetre);
        return painter.Chooses(Sprite.Texture, CollectionsMarshal.AsSpan(m_Patches), Sprite.Rect);
    }

    // A ball carries a flash and a ring that stay clear until it merges: there is no need to visit them each frame.
    internal override bool ShowsNothing => Material is null && (Sprite is null || Color.A <= 0f);

    internal override bool Covers(in View view)
    {
        if (Sprite is not { IsOpaque: true } sprite || Color.A < 1f)
        {
            return false;
        }

        // As drawn: the sprite's design size about its pivot, flipped, then a hundred units to the metre.
        Vector2 size = Size == Vector2.Zero ? sprite.Size : Size * Screen.UnitsPerMetre;
        var flip = new Vector2(FlipX ? -1f : 1f, FlipY ? -1f : 1f) / Screen.UnitsPerMetre;
        Vector2 a = -size * sprite.Pivot * flip, b = (size - (size * sprite.Pivot)) * flip;
        return view.IsFilledBy(Transform, Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b)));
    }

    internal override void Draw(Painter painter)
    {
        if (Sprite is null || Color.A <= 0f)
        {
            return;
        }

        Build(Sprite);
        painter.Scale(new Vector2(FlipX ? -1f : 1f, FlipY ? -1f : 1f) / Screen.UnitsPerMetre);
        painter.DrawPatches(Sprite.Texture, CollectionsMarshal.AsSpan(m_Patches), Color, visible: Sprite.PartlyVisible, area: Sprite.Rect, parts: Sprite.Parts);
    }

    private protected override IEnumerable<Vector3> LocalOutline()
    {
        if (Sprite is null)
        {
            return [];
        }

        Vector2 size = Size == Vector2.Zero ? Sprite.Size / Screen.UnitsPerMetre : Size;
        size *= new Vector2(FlipX ? -1f : 1f, FlipY ? -1f : 1f);
        Vector2[] corners = [Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One];
        return corners.Select(corner => ((corner - Sprite.Pivot) * size).WithZ());
    }

    private void Build(Sprite sprite)
    {
        if (m_BuiltFor != (sprite, Size))
        {
            m_BuiltFor = (sprite, Size);
            Vector2 size = Size == Vector2.Zero ? sprite.Size : Size * Screen.UnitsPerMetre;
            m_Patches.Clear();
            Patch.Slice(sprite, new Rect(-size * sprite.Pivot, size), 1f, m_Patches);
        }
    }
}
