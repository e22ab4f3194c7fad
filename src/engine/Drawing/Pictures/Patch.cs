namespace Norvex.Engine;

/// <summary>An area of a texture, in pixels, and the local rectangle that it is stretched over.</summary>
internal readonly record struct Patch(Rect Source, Rect Target)
{
    /// <summary>Adds the nine slices of a sprite; its border shrinks evenly where the target is too small.</summary>
    public static void Slice(Sprite sprite, Rect target, float borderScale, List<Patch> patches)
    {
        Insets border = FitBorder(sprite.Border, target.Size, borderScale);
        Insets pixels = sprite.Border * sprite.Density;
        for (int i = 0; i < 9; i++)
        {
            var patch = new Patch(Cell(sprite.Rect, pixels, i % 3, i / 3), Cell(target, border, i % 3, i / 3));
            if (patch.Target.Width > 0.001f && patch.Target.Height > 0.001f)
            {
                patches.Add(patch with { Source = AtLeastOnePixel(patch.Source) });
            }
        }
    }

    /// <summary>The border as it is drawn in a rectangle of that size.</summary>
    public static Insets FitBorder(Insets border, Vector2 size, float scale)
    {
        if (border.Horizontal > 0f)
        {
            scale = MathF.Min(scale, size.X / border.Horizontal);
        }

        if (border.Vertical > 0f)
        {
            scale = MathF.Min(scale, size.Y / border.Vertical);
        }

        return border * scale;
    }

    /// <summary>Adds copies of a sprite from the bottom left until the target is covered.</summary>
    public static void Tile(Sprite sprite, Rect target, float scale, List<Patch> patches)
    {
        Vector2 step = Vector2.Max(sprite.Size * scale, Vector2.One);
        for (float y = target.Y; y < target.YMax; y += step.Y)
        {
            for (float x = target.X; x < target.XMax; x += step.X)
            {
                patches.Add(new Patch(sprite.Rect, new Rect(x, y, step.X, step.Y)));
            }
        }
    }

    /// <summary>The share of this patch that lies inside an area; null when none does.</summary>
    public Patch? Within(Rect area)
    {
        var kept = Rect.FromCorners(Vector2.Max(Target.Min, area.Min), Vector2.Min(Target.Max, area.Max));
        if (kept.Width <= 0f || kept.Height <= 0f)
        {
            return null;
        }

        Vector2 ratio = Source.Size / Target.Size;
        return new Patch(new Rect(Source.Min + (kept.Min - Target.Min) * ratio, kept.Size * ratio), kept);
    }

    /// <summary>The part of the target that shows an area of the texture; null when none of the source lies in it.</summary>
    public Rect? TargetOf(Rect area)
    {
        var kept = Rect.FromCorners(Vector2.Max(Source.Min, area.Min), Vector2.Min(Source.Max, area.Max));
        if (kept.Width <= 0f || kept.Height <= 0f)
        {
            return null;
        }

        Vector2 ratio = Target.Size / Source.Size;
        return new Rect(Target.Min + (kept.Min - Source.Min) * ratio, kept.Size * ratio);
    }

    /// <summary>The source as shares of the texture.</summary>
    public Rect Uv(Texture texture)
    {
        var size = new Vector2(texture.Width, texture.Height);
        return new Rect(Source.Min / size, Source.Size / size);
    }

    private static Rect Cell(Rect whole, Insets border, int column, int row)
    {
        ReadOnlySpan<float> x = [whole.X, whole.X + border.Left, whole.XMax - border.Right, whole.XMax];
        ReadOnlySpan<float> y = [whole.Y, whole.Y + border.Bottom, whole.YMax - border.Top, whole.YMax];
        return new Rect(x[column], y[row], x[column + 1] - x[column], y[row + 1] - y[row]);
    }

    // Borders that meet in the middle leave nothing between them to stretch but the seam itself.
    private static Rect AtLeastOnePixel(Rect source)
    {
        Vector2 size = Vector2.Max(source.Size, Vector2.One);
        return new Rect(source.Center - size / 2f, size);
    }
}
