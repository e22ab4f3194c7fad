using System.Numerics;
using SkiaSharp;

namespace Norvex.Engine;

/// <summary>Draws in a node's own y-up coordinates, on a window or in memory alike, without allocating.</summary>
internal sealed class Painter
{
    private const int MaxFilters = 256;

    private static readonly Matrix3x2 s_Flip = Matrix3x2.CreateScale(1f, -1f);

    private readonly SKPaint m_Paint = new();
    private readonly SKRoundRect m_RoundRect = new();
    private readonly Dictionary<SKColor, SKColorFilter> m_Filters = [];
    private readonly QuadBatch m_Batch = new();
    private readonly SKPaint m_BatchPaint = new();
    private SKCanvas m_Canvas = null!;
    private SKRect m_Viewport;
    private Matrix3x2 m_Outer;
    private Matrix3x2 m_SurfaceToDevice;
    private Matrix3x2 m_Matrix;

    // The canvas is given the matrix only for calls that need it. Batched quads are already in device pixels, and a
    // matrix set for every drawable would be recorded and played back for every drawable, in every changed area.
    private bool m_IsMatrixSet;
    private SKColor m_FilterKey = SKColors.White;
    private FrameChanges? m_Changes;

    // A digest of the clips in force, by the level of each save, so that each drawable's record includes its clips.
    private readonly List<ulong> m_States = [];
    private ulong m_State;

    /// <summary>Whether runs of one picture are drawn in one call; without, each patch is a call of its own.</summary>
    internal static bool Batches { get; set; } = true;

    /// <summary>The draw calls handed to Skia so far, in every pass.</summary>
    internal static long Calls { get; private set; }

    public View View
    {
        get;
        set
        {
            field = value;
            Vector2 scale = new Vector2(m_Viewport.Width, m_Viewport.Height) / value.Size;
            m_SurfaceToDevice = new Matrix3x2(scale.X, 0f, 0f, -scale.Y, m_Viewport.Left, m_Viewport.Bottom) * m_Outer;
        }
    }

    public Vector2 ViewSize => View.Size;

    /// <summary>The rectangle of the canvas that the pass draws in.</summary>
    public SKRect Viewport => m_Viewport;

    /// <summary>Multiplies the colour of all that is drawn.</summary>
    public Color Tint { get; set; } = Color.White;

    public bool Additive
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                m_Paint.BlendMode = value ? SKBlendMode.Plus : SKBlendMode.SrcOver;
            }
        }
    }

    public bool Grey { get; set; }

    /// <summary>Whether the canvas of the current drawable wants its images on whole pixels.</summary>
    public bool PixelPerfect { get; set; }

    /// <summary>Device pixels to a unit of the current node.</summary>
    public float NodeScale => MathF.Max(Length(m_Matrix.M11, m_Matrix.M12), Length(m_Matrix.M21, m_Matrix.M22));

    /// <summary>Device pixels to a screen unit.</summary>
    public float ScreenScale => Length(m_SurfaceToDevice.M11, m_SurfaceToDevice.M12);

    /// <summary>The <see cref="NodeScale"/> of a node that the screen shows at its own size.</summary>
    public float ScreenNodeScale => MathF.Max(ScreenScale, Length(m_SurfaceToDevice.M21, m_SurfaceToDevice.M22));

    private bool IsUpright => MathF.Abs(m_Matrix.M12) + MathF.Abs(m_Matrix.M21) < 1e-4f;

    /// <summary>Starts a pass; with changes given, every call is noted there, for a host that draws only what changed.</summary>
    public void Begin(SKCanvas canvas, SKRect viewport, FrameChanges? changes = null)
    {
        (m_Canvas, m_Viewport, m_Changes, m_State, m_IsMatrixSet) = (canvas, viewport, changes, 0, false);
        SKMatrix outer = canvas.TotalMatrix;
        m_Outer = new Matrix3x2(outer.ScaleX, outer.SkewY, outer.SkewX, outer.ScaleY, outer.TransX, outer.TransY);
    }

    public int Save()
    {
        int level = m_Canvas.Save();
        while (m_States.Count <= level)
        {
            m_States.Add(0);
        }

        m_States[level] = m_State;
        return level;
    }

    public void Restore(int level)
    {
        Flush();
        m_Canvas.RestoreToCount(level);
        m_IsMatrixSet = false;
        if (level < m_States.Count)
        {
            m_State = m_States[level];
        }
    }

    /// <summary>Starts noting the calls of one drawable.</summary>
    public void BeginItem() => m_Changes?.BeginItem(m_State);

    /// <summary>Ends the note of the drawable.</summary>
    public void EndItem() => m_Changes?.EndItem();

    /// <summary>Covers the pass's viewport with a colour.</summary>
    public void FillViewport(Color color)
    {
        Flush();
        Calls++;
        m_Canvas.DrawColor(color.ToSkia(), SKBlendMode.SrcOver);
        if (m_Changes is { } changes)
        {
            changes.Mix((ulong)(uint)color.ToSkia());
            changes.Reach(m_Canvas.TotalMatrix.MapRect(m_Viewport));
        }
    }

    /// <summary>Draws what is waiting in the batch. Anything that changes the canvas but the matrix comes after this.</summary>
    public void Flush()
    {
        if (!m_Batch.IsEmpty)
        {
            Calls++;
            m_Batch.Flush(m_Canvas, m_BatchPaint);
            m_IsMatrixSet = false;
        }
    }

    /// <summary>Goes on in the coordinates of a node.</summary>
    public void Enter(Transform node) => Enter(View.PlaneOf(node));

    /// <summary>Goes on in the coordinates of the view's surface.</summary>
    public void EnterSurface() => Enter(Matrix3x2.Identity);

    /// <summary>Scales the present coordinates about their origin.</summary>
    public void Scale(Vector2 scale) => SetMatrix(Matrix3x2.CreateScale(scale) * m_Matrix);

    /// <summary>Moves an upright node by less than a pixel, so that its origin lies on a pixel's corner.</summary>
    public void SnapToPixels()
    {
        if (IsUpright)
        {
            SetMatrix(m_Matrix with { M31 = MathF.Round(m_Matrix.M31), M32 = MathF.Round(m_Matrix.M32) });
        }
    }

    public bool IsOutOfSight(Rect rect)
    {
        SKRect device = Bounds(QuadBatch.Corners.Of(rect.ToSkia(), m_Matrix));
        SKRectI clip = m_Canvas.DeviceClipBounds;
        return rect.Width <= 0f || rect.Height <= 0f
            || device.Right <= clip.Left || device.Left >= clip.Right || device.Bottom <= clip.Top || device.Top >= clip.Bottom;
    }

    public void Clip(Rect rect, float radius) => Clip(rect, radius, SKClipOperation.Intersect);

    public void ClipOut(Rect rect, float radius)
    {
        if (rect.Width > 0f && rect.Height > 0f)
        {
            Clip(rect, radius, SKClipOperation.Difference);
        }
    }

    public void FillRect(Rect rect, Color color)
    {
        Flush();
        UseMatrix();
        SetFilter(Color.White);
        m_Paint.Color = (color * Tint).ToSkia();
        m_Paint.IsAntialias = !IsUpright;
        Calls++;
        m_Canvas.DrawRect(rect.ToSkia(), m_Paint);
        m_Paint.IsAntialias = false;
        if (m_Changes is { } changes)
        {
            changes.Mix((ulong)(uint)m_Paint.Color);
            changes.Reach(Bounds(QuadBatch.Corners.Of(rect.ToSkia(), m_Matrix)));
        }
    }

    public void DrawWhole(Texture texture, Rect target, Color color) =>
        DrawPatches(texture, [new Patch(new Rect(0f, 0f, texture.Width, texture.Height), target)], color);

    /// <summary>
    /// Notes that the current drawable covers a rectangle of its node with opaque pixels, so that a change of what lies
    /// under it there, unseen, is not taken for a change of the screen. Only an upright rectangle outside any mask counts.
    /// </summary>
    public void Hides(Rect rect)
    {
        if (m_Changes is { } changes && m_State == 0 && IsUpright && !Additive && Tint.A >= 1f)
        {
            changes.Hide(Bounds(QuadBatch.Corners.Of(rect.ToSkia(), m_Matrix)));
        }
    }

    /// <summary>
    /// The whole device pixels that a rectangle of the current node covers, less one on each side for a smoothed edge
    /// and another for a node moved onto whole pixels as it is drawn; empty unless the node is upright.
    /// </summary>
    public SKRectI Inside(Rect rect)
    {
        if (!IsUpright)
        {
            return SKRectI.Empty;
        }

        SKRect device = Bounds(QuadBatch.Corners.Of(rect.ToSkia(), m_Matrix));
        var inside = new SKRectI(
            (int)MathF.Ceiling(device.Left) + 2,
            (int)MathF.Ceiling(device.Top) + 2,
            (int)MathF.Floor(device.Right) - 2,
            (int)MathF.Floor(device.Bottom) - 2);
        return inside.Width > 0 && inside.Height > 0 ? inside : SKRectI.Empty;
    }

    /// <summary>
    /// Draws areas of a texture. A picture that shares its texture with others gives the number of its own content,
    /// so that a change elsewhere on the texture is not taken for a change of this drawable; one that is transparent
    /// round its edges gives the area of the texture that shows, so that only that counts as reached, or the few parts
    /// of it that hold all that shows.
    /// </summary>
    public void DrawPatches(
        Texture texture, ReadOnlySpan<Patch> patches, Color color, long content = 0, Rect? visible = null, Rect? area = null, Rect[]? parts = null)
    {
        Texture shown = Chooses(texture, patches, area);
        if (patches.IsEmpty || shown.Image is not { } image)
        {
            return;
        }

        SKMatrix toImage = shown.MapFrom(texture, image);
        if (m_Changes is { } changes)
        {
            Note(changes, shown, color * Tint, content);

            // A quarter turn, or a mirroring, can leave the bounds as they were.
            MixMatrix(changes);
            foreach (Patch patch in patches)
            {
                changes.Mix(patch.Source.ToSkia());
                if (parts is not null)
                {
                    foreach (Rect part in parts)
                    {
                        Reach(changes, patch.TargetOf(part));
                    }
                }
                else
                {
                    Reach(changes, visible is { } seen ? patch.TargetOf(seen) : patch.Target);
                }
            }
        }

        if (Batches && !Grey && shown.PlainShader is { } shader)
        {
            // A tint is the colour of the quads, which lets sprites of every colour share a call.
            SKBlendMode blend = Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
            if (!m_Batch.Takes(shader, blend))
            {
                Flush();
            }

            m_Batch.Begin(shader, blend);
            SKColor tint = (color * Tint).ToSkia();
            foreach (Patch patch in patches)
            {
                m_Batch.Add(QuadBatch.Corners.Of(patch.Target.ToSkia(), m_Matrix), toImage.MapRect(patch.Source.ToSkia(texture)), tint);
            }

            return;
        }

        Flush();
        UseMatrix();
        SetColor(color);
        var sampling = new SKSamplingOptions(texture.Smooth ? SKFilterMode.Linear : SKFilterMode.Nearest);
        foreach (Patch patch in patches)
        {
            Calls++;
            m_Canvas.DrawImage(image, toImage.MapRect(patch.Source.ToSkia(texture)), patch.Target.ToSkia(), sampling, m_Paint);
        }
    }

    /// <summary>
    /// Draws a picture of rays that spread evenly from its centre, the first to the top, only where they lie: the rest
    /// of such a picture is clear, yet costs as much to fill as what shows. A ray's half-width at the rim, as a share of
    /// the radius, is given; each is drawn a little wider, so that its soft edge is all drawn, and out to the middle of
    /// the picture's sides, beyond which the rays have faded out.
    /// </summary>
    public void DrawRays(Texture texture, Patch patch, int rays, float width, Color color)
    {
        Texture shown = Chooses(texture, [patch]);
        if (shown.Image is not { } image || !Batches || Grey || shown.PlainShader is not { } shader || !RayFan.Fits(rays, width))
        {
            DrawPatches(texture, [patch], color);
            return;
        }

        SKRect target = patch.Target.ToSkia();
        SKRect source = shown.MapFrom(texture, image).MapRect(patch.Source.ToSkia(texture));
        var fan = new RayFan(rays, width);
        SKPoint centre = At(target, RayFan.Centre);
        SKPoint centreSource = At(source, RayFan.Centre);
        SKColor tint = (color * Tint).ToSkia();
        SKBlendMode blend = Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        if (!m_Batch.Takes(shader, blend))
        {
            Flush();
        }

        m_Batch.Begin(shader, blend);
        SKRect reach = SKRect.Empty;
        for (int ray = 0; ray < rays; ray++)
        {
            // The middle, as triangles that meet the rays' inner ends and each other edge to edge, so that no pixel is
            // drawn twice, and then the ray itself.
            (Vector2 left, Vector2 right, Vector2 outerRight, Vector2 outerLeft) = fan.Ray(ray);
            Vector2 nextLeft = fan.Ray((ray + 1) % rays).InnerLeft;
            AddTriangle(centre, At(target, left), At(target, right), centreSource, At(source, left), At(source, right), tint);
            AddTriangle(centre, At(target, right), At(target, nextLeft), centreSource, At(source, right), At(source, nextLeft), tint);
            var place = new QuadBatch.Corners(Device(target, left), Device(target, right), Device(target, outerRight), Device(target, outerLeft));
            m_Batch.Add(place, new QuadBatch.Corners(At(source, left), At(source, right), At(source, outerRight), At(source, outerLeft)), tint);
            reach = reach.IsEmpty ? Bounds(place) : SKRect.Union(reach, Bounds(place));
        }

        if (m_Changes is { } changes)
        {
            // The corners themselves, since a turn can leave the bounds as they were.
            Note(changes, shown, color * Tint);
            changes.Mix(patch.Source.ToSkia());
            changes.Mix((ulong)rays);
            changes.Mix(width);
            MixMatrix(changes);
            changes.Reach(reach);
        }

        SKPoint Device(SKRect rect, Vector2 point) => QuadBatch.Corners.Map(rect.Left + point.X * rect.Width, rect.Top + point.Y * rect.Height, m_Matrix);

        void AddTriangle(SKPoint a, SKPoint b, SKPoint c, SKPoint aSource, SKPoint bSource, SKPoint cSource, SKColor shade)
        {
            SKPoint Mapped(SKPoint local) => QuadBatch.Corners.Map(local.X, local.Y, m_Matrix);
            m_Batch.Add(new QuadBatch.Corners(Mapped(a), Mapped(b), Mapped(c), Mapped(c)), new QuadBatch.Corners(aSource, bSource, cSource, cSource), shade);
        }
    }

    private void Reach(FrameChanges changes, Rect? reached)
    {
        if (reached is { } target)
        {
            changes.Reach(Bounds(QuadBatch.Corners.Of(target.ToSkia(), m_Matrix)));
        }
    }

    private static SKPoint At(SKRect rect, Vector2 point) => new(rect.Left + point.X * rect.Width, rect.Top + point.Y * rect.Height);

    /// <summary>
    /// The version of a texture that <see cref="DrawPatches"/> reads for those patches of the present node, which lie in
    /// the area of the texture that is given, if it is.
    /// </summary>
    public Texture Chooses(Texture texture, ReadOnlySpan<Patch> patches, Rect? area = null) =>

        // Choosing the size here is far cheaper than leaving it to each pixel, above all without a graphics card.
        texture.ForScale(patches.IsEmpty ? 1f : ScaleOf(patches[0]), area);

    public void DrawMesh(BakedMesh mesh, Texture texture, Color color)
    {
        if (mesh.Vertices is not null && texture.Shader is { } shader)
        {
            Flush();
            UseMatrix();
            SetColor(color);
            if (m_Changes is { } changes)
            {
                Note(changes, texture, color * Tint);
                MixMatrix(changes);
                changes.Mix((ulong)mesh.Version);
                changes.Reach(m_Canvas.TotalMatrix.MapRect(mesh.Bounds));
            }

            m_Paint.Shader = shader;
            Calls++;
            m_Canvas.DrawVertices(mesh.Vertices, SKBlendMode.Modulate, m_Paint);
            m_Paint.Shader = null;
        }
    }

    /// <summary>
    /// Draws copies of a texture's areas, each turned, scaled and coloured; those past the count are given no size.
    /// Copies of an atlas page join the batch of their page when none is drawn so small that only mipmaps would keep
    /// it smooth.
    /// </summary>
    public void DrawCopies(Texture texture, SKRect[] sources, SKRotationScaleMatrix[] places, SKColor[] colors, int count)
    {
        if (texture.Image is not { } image || count == 0)
        {
            return;
        }

        if (m_Changes is { } changes)
        {
            Note(changes, texture, Tint);
            for (int i = 0; i < count; i++)
            {
                changes.Mix((ulong)(uint)colors[i]);
                changes.Mix(places[i].SCos);
                changes.Mix(places[i].SSin);
                changes.Reach(Bounds(QuadBatch.Corners.Of(SKRect.Create(sources[i].Size), CopyMatrix(places[i]))));
            }
        }

        if (Batches && !Grey && texture.PlainShader is { } shader && !NeedsMipmaps(texture, places, count))
        {
            SKBlendMode blend = Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
            if (!m_Batch.Takes(shader, blend))
            {
                Flush();
            }

            m_Batch.Begin(shader, blend);
            for (int i = 0; i < count; i++)
            {
                SKColor own = colors[i];
                SKColor tint = Tint == Color.White ? own : (Color.FromBytes(own.Red, own.Green, own.Blue, own.Alpha) * Tint).ToSkia();
                m_Batch.Add(QuadBatch.Corners.Of(SKRect.Create(sources[i].Size), CopyMatrix(places[i])), sources[i], tint);
            }

            return;
        }

        Flush();
        UseMatrix();
        SetColor(Color.White);
        Calls++;
        m_Canvas.DrawAtlas(image, sources, places, colors, SKBlendMode.Modulate, texture.Sampling, m_Paint);
    }

    /// <summary>Whether a copy is drawn at less than half the texture's pixels, where blending neighbours skips some.</summary>
    private bool NeedsMipmaps(Texture texture, SKRotationScaleMatrix[] places, int count)
    {
        if (!texture.Smooth)
        {
            return false;
        }

        float node = NodeScale;
        for (int i = 0; i < count; i++)
        {
            if (Length(places[i].SCos, places[i].SSin) * node < 0.5f)
            {
                return true;
            }
        }

        return false;
    }

    private Matrix3x2 CopyMatrix(SKRotationScaleMatrix place) =>
        new Matrix3x2(place.SCos, place.SSin, -place.SSin, place.SCos, place.TX, place.TY) * m_Matrix;

    private static float Length(float x, float y) => MathF.Sqrt(x * x + y * y);

    private static SKRect Bounds(in QuadBatch.Corners corners) => new(
        MathF.Min(MathF.Min(corners.TopLeft.X, corners.TopRight.X), MathF.Min(corners.BottomRight.X, corners.BottomLeft.X)),
        MathF.Min(MathF.Min(corners.TopLeft.Y, corners.TopRight.Y), MathF.Min(corners.BottomRight.Y, corners.BottomLeft.Y)),
        MathF.Max(MathF.Max(corners.TopLeft.X, corners.TopRight.X), MathF.Max(corners.BottomRight.X, corners.BottomLeft.X)),
        MathF.Max(MathF.Max(corners.TopLeft.Y, corners.TopRight.Y), MathF.Max(corners.BottomRight.Y, corners.BottomLeft.Y)));

    private void MixMatrix(FrameChanges changes)
    {
        changes.Mix(m_Matrix.M11);
        changes.Mix(m_Matrix.M12);
        changes.Mix(m_Matrix.M21);
        changes.Mix(m_Matrix.M22);
        changes.Mix(m_Matrix.M31);
        changes.Mix(m_Matrix.M32);
    }

    /// <summary>Notes the picture, its content, the colour and the way of blending of a call.</summary>
    private void Note(FrameChanges changes, Texture texture, Color color, long content = 0)
    {
        changes.Mix((ulong)texture.Id);
        changes.Mix(content == 0 ? (ulong)texture.Version : (ulong)content);
        changes.Mix((ulong)(uint)color.ToSkia());
        changes.Mix((ulong)((Additive ? 1 : 0) + (Grey ? 2 : 0) + (texture.Smooth ? 4 : 0)));
    }

    private static SKColorFilter MakeFilter(SKColor key)
    {
        if (key.Alpha != 0)
        {
            return SKColorFilter.CreateBlendMode(key, SKBlendMode.Modulate);
        }

        var matrix = new float[20];
        ReadOnlySpan<byte> channels = [key.Red, key.Green, key.Blue];
        for (int row = 0; row < 3; row++)
        {
            float share = channels[row] / 255f;
            (matrix[row * 5], matrix[row * 5 + 1], matrix[row * 5 + 2]) = (0.3f * share, 0.59f * share, 0.11f * share);
        }

        matrix[18] = 1f;
        return SKColorFilter.CreateColorMatrix(matrix);
    }

    /// <summary>Device pixels to a pixel of the texture, along the axis on which the patch is squeezed most.</summary>
    private float ScaleOf(Patch patch)
    {
        Vector2 stretch = Vector2.Abs(patch.Target.Size / patch.Source.Size);
        return NodeScale * MathF.Min(stretch.X, stretch.Y);
    }

    private void Enter(Matrix3x2 localToSurface) => SetMatrix(s_Flip * localToSurface * m_SurfaceToDevice);

    private void SetMatrix(Matrix3x2 matrix) => (m_Matrix, m_IsMatrixSet) = (matrix, false);

    private void UseMatrix()
    {
        if (!m_IsMatrixSet)
        {
            m_Canvas.SetMatrix(m_Matrix.ToSkia());
            m_IsMatrixSet = true;
        }
    }

    private void Clip(Rect rect, float radius, SKClipOperation operation)
    {
        Flush();
        UseMatrix();
        if (m_Changes is not null)
        {
            SKRect device = m_Canvas.TotalMatrix.MapRect(rect.ToSkia());
            m_State = FrameChanges.Mix(m_State, (ulong)operation);
            m_State = FrameChanges.Mix(m_State, ((ulong)BitConverter.SingleToUInt32Bits(device.Left) << 32) | BitConverter.SingleToUInt32Bits(device.Top));
            m_State = FrameChanges.Mix(m_State, ((ulong)BitConverter.SingleToUInt32Bits(device.Right) << 32) | BitConverter.SingleToUInt32Bits(device.Bottom));
            m_State = FrameChanges.Mix(m_State, BitConverter.SingleToUInt32Bits(radius * m_Matrix.M11));
            m_Changes.Mix(m_State);
        }

        if (radius <= 0f)
        {
            m_Canvas.ClipRect(rect.ToSkia(), operation, antialias: !IsUpright);
            return;
        }

        radius = MathF.Min(radius, MathF.Min(rect.Width, rect.Height) / 2f);
        m_RoundRect.SetRect(rect.ToSkia(), radius, radius);
        m_Canvas.ClipRoundRect(m_RoundRect, operation, antialias: true);
    }

    private void SetColor(Color color)
    {
        color *= Tint;
        m_Paint.Color = Color.White.WithAlpha(color.A).ToSkia();
        SetFilter(color);
    }

    private void SetFilter(Color color)
    {
        // Alpha goes through the paint, which leaves the key's own alpha free to mark the grey filters.
        SKColor key = color.WithAlpha(Grey ? 0f : 1f).ToSkia();
        if (key == m_FilterKey)
        {
            return;
        }

        m_FilterKey = key;
        m_Paint.ColorFilter = key == SKColors.White ? null : FilterFor(key);
    }

    private SKColorFilter FilterFor(SKColor key)
    {
        if (m_Filters.TryGetValue(key, out SKColorFilter? filter))
        {
            return filter;
        }

        if (m_Filters.Count == MaxFilters)
        {
            foreach (SKColorFilter old in m_Filters.Values)
            {
                old.Dispose();
            }

            m_Filters.Clear();
        }

        return m_Filters[key] = MakeFilter(key);
    }
}
