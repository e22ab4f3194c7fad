using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Norvex.Engine;

/// <summary>
/// Coloured quads of one picture, gathered in device pixels and handed to Skia as one list of triangles, so that
/// a run of sprites from one page costs one draw however many tints and shapes it holds.
/// </summary>
internal sealed unsafe partial class QuadBatch
{
    // Indices are 16 bits wide.
    private const int MaxQuads = 65536 / 4;

    private SKPoint[] m_Positions = [];
    private SKPoint[] m_Uvs = [];
    private uint[] m_Colors = [];
    private ushort[] m_Indices = [];
    private int m_Quads;

    /// <summary>The picture that the quads show, as a shader in its own pixels; null while the batch is empty.</summary>
    public SKShader? Shader { get; private set; }

    /// <summary>How they are blended onto what lies below.</summary>
    public SKBlendMode Blend { get; private set; }

    public bool IsEmpty => m_Quads == 0;

    /// <summary>Whether quads of that picture and blend go on the end of this batch.</summary>
    public bool Takes(SKShader shader, SKBlendMode blend) =>
        m_Quads < MaxQuads && (m_Quads == 0 || (shader == Shader && blend == Blend));

    public void Begin(SKShader shader, SKBlendMode blend) => (Shader, Blend) = (shader, blend);

    /// <summary>Adds a quad: its corners in device pixels, the matching corners in the picture, and its colour.</summary>
    public void Add(in Corners place, SKRect source, SKColor color)
    {
        if (m_Quads * 4 == m_Positions.Length)
        {
            Grow();
        }

        int first = m_Quads * 4;
        (m_Positions[first], m_Positions[first + 1], m_Positions[first + 2], m_Positions[first + 3]) =
            (place.TopLeft, place.TopRight, place.BottomRight, place.BottomLeft);
        m_Uvs[first] = new SKPoint(source.Left, source.Top);
        m_Uvs[first + 1] = new SKPoint(source.Right, source.Top);
        m_Uvs[first + 2] = new SKPoint(source.Right, source.Bottom);
        m_Uvs[first + 3] = new SKPoint(source.Left, source.Bottom);

        // Skia takes unpremultiplied colours as 0xAARRGGBB.
        uint argb = (uint)color;
        m_Colors[first] = m_Colors[first + 1] = m_Colors[first + 2] = m_Colors[first + 3] = argb;
        m_Quads++;
    }

    /// <summary>
    /// Adds a quad of any shape, or a triangle, whose last two corners are one: its corners in device pixels and the
    /// matching points of the picture.
    /// </summary>
    public void Add(in Corners place, in Corners source, SKColor color)
    {
        if (m_Quads * 4 == m_Positions.Length)
        {
            Grow();
        }

        int first = m_Quads * 4;
        (m_Positions[first], m_Positions[first + 1], m_Positions[first + 2], m_Positions[first + 3]) =
            (place.TopLeft, place.TopRight, place.BottomRight, place.BottomLeft);
        (m_Uvs[first], m_Uvs[first + 1], m_Uvs[first + 2], m_Uvs[first + 3]) =
            (source.TopLeft, source.TopRight, source.BottomRight, source.BottomLeft);
        uint argb = (uint)color;
        m_Colors[first] = m_Colors[first + 1] = m_Colors[first + 2] = m_Colors[first + 3] = argb;
        m_Quads++;
    }

    /// <summary>Draws what was gathered with an identity matrix, and empties the batch.</summary>
    public void Flush(SKCanvas canvas, SKPaint paint)
    {
        if (m_Quads == 0)
        {
            return;
        }

        paint.Shader = Shader;
        paint.BlendMode = Blend;
        canvas.ResetMatrix();
        fixed (SKPoint* positions = m_Positions, uvs = m_Uvs)
        fixed (uint* colors = m_Colors)
        fixed (ushort* indices = m_Indices)
        {
            nint vertices = MakeVertices(SKVertexMode.Triangles, m_Quads * 4, positions, uvs, colors, m_Quads * 6, indices);
            DrawVertices(canvas.Handle, vertices, SKBlendMode.Modulate, paint.Handle);
            UnrefVertices(vertices);
        }
        paint.Shader = null;
        paint.BlendMode = SKBlendMode.SrcOver;
        (m_Quads, Shader) = (0, null);
    }

    private void Grow()
    {
        int quads = Math.Min(MaxQuads, Math.Max(64, m_Quads * 2));
        Array.Resize(ref m_Positions, quads * 4);
        Array.Resize(ref m_Uvs, quads * 4);
        Array.Resize(ref m_Colors, quads * 4);
        m_Indices = new ushort[quads * 6];
        for (int quad = 0; quad < quads; quad++)
        {
            int corner = quad * 4;
            Span<ushort> six = m_Indices.AsSpan(quad * 6, 6);
            (six[0], six[1], six[2]) = ((ushort)corner, (ushort)(corner + 1), (ushort)(corner + 2));
            (six[3], six[4], six[5]) = ((ushort)corner, (ushort)(corner + 2), (ushort)(corner + 3));
        }
    }

    // SkiaSharp's own wrappers allocate an object for every list of vertices; these calls allocate nothing.
    [LibraryImport("libSkiaSharp", EntryPoint = "sk_vertices_make_copy")]
    private static partial nint MakeVertices(
        SKVertexMode mode, int count, SKPoint* positions, SKPoint* uvs, uint* colors, int indexCount, ushort* indices);

    [LibraryImport("libSkiaSharp", EntryPoint = "sk_canvas_draw_vertices")]
    private static partial void DrawVertices(nint canvas, nint vertices, SKBlendMode blend, nint paint);

    [LibraryImport("libSkiaSharp", EntryPoint = "sk_vertices_unref")]
    private static partial void UnrefVertices(nint vertices);

    /// <summary>The four corners of a quad in device pixels, clockwise from the top left of its picture.</summary>
    public readonly record struct Corners(SKPoint TopLeft, SKPoint TopRight, SKPoint BottomRight, SKPoint BottomLeft)
    {
        /// <summary>A rectangle of local y-down coordinates, carried to the device by a matrix.</summary>
        public static Corners Of(SKRect rect, in Matrix3x2 matrix) => new(
            Map(rect.Left, rect.Top, matrix),
            Map(rect.Right, rect.Top, matrix),
            Map(rect.Right, rect.Bottom, matrix),
            Map(rect.Left, rect.Bottom, matrix));

        /// <summary>A point of local y-down coordinates, carried to the device by a matrix.</summary>
        public static SKPoint Map(float x, float y, in Matrix3x2 m) =>
            new((x * m.M11) + (y * m.M21) + m.M31, (x * m.M12) + (y * m.M22) + m.M32);
    }
}
