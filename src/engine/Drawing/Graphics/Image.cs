using System.Runtime.InteropServices;

namespace Norvex.Engine;

/// <summary>Shows a sprite, or a plain rectangle when it has none.</summary>
public class Image : Graphic
{
    private readonly List<Patch> m_Patches = [];

    [Authored(Optional = true)]
    public Sprite? Sprite
    {
        get;
        set
        {
            if (Reshape(ref field, value))
            {
                NotifyPreferredSizeChanged();
            }
        }
    }

    [Authored]
    public ImageMode Mode { get; set => Reshape(ref field, value); }

    [Authored]
    public FillMode Fill { get; set => Reshape(ref field, value); }

    /// <summary>The share that is shown when there is a fill, from 0 to 1.</summary>
    [Authored]
    public float FillAmount { get; set => Reshape(ref field, float.IsNaN(value) ? 0f : Maths.Clamp01(value)); } = 1f;

    /// <summary>Whether the fill grows from the right, from the top or anticlockwise.</summary>
    [Authored]
    public bool FillReversed { get; set => Reshape(ref field, value); }

    /// <summary>Whether a simple sprite is fitted into the rectangle instead of stretched.</summary>
    [Authored]
    public bool KeepAspect { get; set => Reshape(ref field, value); }

    /// <summary>
    /// When above 0, the sprite is that many rays from its middle, the first to the top, and is drawn only where they
    /// lie; what is between them must be clear.
    /// </summary>
    [Authored]
    public int Rays { get; set => Reshape(ref field, value); }

    /// <summary>The half-width of each of the <see cref="Rays"/> at its end, as a share of its length.</summary>
    [Authored]
    public float RayWidth { get; set => Reshape(ref field, value); }

    /// <summary>Scales the border of a sliced sprite and the tiles of a tiled one.</summary>
    [Authored]
    public float BorderScale { get; set => Reshape(ref field, value); } = 1f;

    public override Texture MainTexture => Sprite?.Texture ?? Texture.White;

    public override float PreferredWidth => Sprite?.Size.X ?? 0f;

    public override float PreferredHeight => Sprite?.Size.Y ?? 0f;

    internal override Texture? PictureToDraw(Painter painter)
    {
        if (Sprite is null || UsesMesh)
        {
            // A mesh reads the whole texture.
            return Sprite?.Texture;
        }

        BuildIfChanged();
        return painter.Chooses(Sprite.Texture, CollectionsMarshal.AsSpan(m_Patches), Sprite.Rect);
    }

    internal override bool IsOpaque =>
        Sprite is { IsOpaque: true } && Fill == FillMode.None && !KeepAspect && Color.A * Tint.A >= 1f && !UsesMesh;

    internal override Rect? OpaqueArea => Tint.A >= 1f && !UsesMesh ? OpaquePart() : null;

    private protected override bool CanDrawPlainly => !IsWedge;

    private bool IsWedge => Fill == FillMode.Radial && FillAmount < 1f;

    private bool IsSliced => Sprite is { HasBorder: true } && Mode is ImageMode.Auto or ImageMode.Sliced && !IsWedge;

    /// <summary>Gives the node the sprite's design size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
        {
            Resize(Sprite.Size);
        }
    }

    protected override void FillMesh(Mesh mesh)
    {
        foreach (Patch patch in m_Patches)
        {
            if (IsWedge)
            {
                AddWedge(mesh, patch.Target, patch.Uv(MainTexture));
            }
            else
            {
                mesh.AddRect(patch.Target, patch.Uv(MainTexture), Color);
            }
        }
    }

    private protected override void BuildShape()
    {
        m_Patches.Clear();
        Rect whole = KeepAspect && Sprite is not null && !IsSliced ? Fit(Sprite.Size, Transform.Rect) : Transform.Rect;
        if (whole.Width <= 0f || whole.Height <= 0f)
        {
            return;
        }

        Rect shown = Filled(whole, Vector2.Zero);
        if (IsSliced)
        {
            // A bar keeps its rounded end as it fills, and is cut only once it is shorter than both ends.
            Insets border = Patch.FitBorder(Sprite!.Border, whole.Size, BorderScale);
            Patch.Slice(Sprite, Filled(whole, new Vector2(border.Horizontal, border.Vertical)), BorderScale, m_Patches);
        }
        else if (Mode == ImageMode.Tiled && Sprite is not null && !IsWedge)
        {
            Patch.Tile(Sprite, whole, BorderScale, m_Patches);
        }
        else
        {
            m_Patches.Add(new Patch(Sprite?.Rect ?? new Rect(0f, 0f, 1f, 1f), whole));
        }

        CutTo(shown);
    }

    private protected override void DrawPlainly(Painter painter)
    {
        if (m_Patches.Count == 0 || painter.IsOutOfSight(Transform.Rect))
        {
            return;
        }

        if (painter.PixelPerfect)
        {
            painter.SnapToPixels();
        }

        if (Sprite is null)
        {
            painter.FillRect(m_Patches[0].Target, Color);
        }
        else if (Rays > 0 && m_Patches.Count == 1 && Fill == FillMode.None && !IsSliced)
        {
            painter.DrawRays(Sprite.Texture, m_Patches[0], Rays, RayWidth, Color);
        }
        else
        {
            painter.DrawPatches(Sprite.Texture, CollectionsMarshal.AsSpan(m_Patches), Color, visible: Sprite.PartlyVisible, area: Sprite.Rect, parts: Sprite.Parts);
        }

        if (OpaquePart() is { } opaque)
        {
            painter.Hides(opaque);
        }
    }

    /// <summary>The part of the node that it fills with opaque pixels, as the middle of a card; null when none is known.</summary>
    private Rect? OpaquePart()
    {
        Rect whole = Transform.Rect;
        if (Fill != FillMode.None || Color.A < 1f || Material is not null)
        {
            return null;
        }

        if (Sprite is null)
        {
            return whole;
        }

        if (IsSliced)
        {
            if (!Sprite.IsInsideOpaque)
            {
                return null;
            }

            Insets border = Patch.FitBorder(Sprite.Border, whole.Size, BorderScale);
            return new Rect(whole.X + border.Left, whole.Y + border.Bottom, whole.Width - border.Horizontal, whole.Height - border.Vertical);
        }

        // Rays are drawn only where they lie.
        return Sprite.IsOpaque && !KeepAspect && Mode != ImageMode.Tiled && Rays == 0 ? whole : null;
    }

    private static Rect Fit(Vector2 shape, Rect box)
    {
        Vector2 size = shape * MathF.Min(box.Width / shape.X, box.Height / shape.Y);
        return new Rect(box.Center - size / 2f, size);
    }

    private Rect Filled(Rect whole, Vector2 leastSize)
    {
        var share = new Vector2(
            Fill == FillMode.Horizontal ? FillAmount : 1f,
            Fill == FillMode.Vertical ? FillAmount : 1f);
        Vector2 size = Vector2.Max(whole.Size * share, leastSize);
        return new Rect(FillReversed ? whole.Max - size : whole.Min, size);
    }

    private void CutTo(Rect shown)
    {
        int kept = 0;
        for (int i = 0; i < m_Patches.Count; i++)
        {
            if (m_Patches[i].Within(shown) is { } patch)
            {
                m_Patches[kept++] = patch;
            }
        }

        m_Patches.RemoveRange(kept, m_Patches.Count - kept);
    }

    private void AddWedge(Mesh mesh, Rect rect, Rect uv)
    {
        void AddCorner(Vector2 offset)
        {
            Vector2 share = (offset + Vector2.One) / 2f;
            mesh.AddVertex((rect.Min + rect.Size * share).WithZ(), Color, uv.Min + uv.Size * share);
        }

        AddCorner(Vector2.Zero);
        for (int eighth = 0; eighth < FillAmount * 8f + 1f; eighth++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.Min(eighth / 8f, FillAmount) * MathF.Tau);
            AddCorner(new Vector2(FillReversed ? -sin : sin, cos) / MathF.Max(MathF.Abs(sin), MathF.Abs(cos)));
            if (eighth > 0)
            {
                mesh.AddTriangle(0, eighth, eighth + 1);
            }
        }
    }
}
