using SkiaSharp;

namespace Norvex.Engine;

/// <summary>Draws in a node's own y-up coordinates, on a window or in memory alike, without allocating.</summary>
internal sealed class Painter
{
    private const int MaxFilters = 256;

    private static readonly Matrix3x2 s_flip = Matrix3x2.CreateScale(1f, -1f);

    private readonly SKPaint _paint = new();
    private readonly SKRoundRect _roundRect = new();
    private readonly Dictionary<SKColor, SKColorFilter> _filters = [];
    private SKCanvas _canvas = null!;
    private SKRect _viewport;
    private Matrix3x2 _outer;
    private Matrix3x2 _surfaceToDevice;
    private Matrix3x2 _matrix;
    private SKColor _filterKey = SKColors.White;

    public View View
    {
        get;
        set
        {
            field = value;
            Vector2 scale = new Vector2(_viewport.Width, _viewport.Height) / value.Size;
            _surfaceToDevice = new Matrix3x2(scale.X, 0f, 0f, -scale.Y, _viewport.Left, _viewport.Bottom) * _outer;
        }
    }

    public Vector2 ViewSize => View.Size;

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
                _paint.BlendMode = value ? SKBlendMode.Plus : SKBlendMode.SrcOver;
            }
        }
    }

    public bool Grey { get; set; }

    /// <summary>Whether the canvas of the current drawable wants its images on whole pixels.</summary>
    public bool PixelPerfect { get; set; }

    /// <summary>Device pixels to a unit of the current node.</summary>
    public float NodeScale => MathF.Max(Length(_matrix.M11, _matrix.M12), Length(_matrix.M21, _matrix.M22));

    /// <summary>Device pixels to a screen unit.</summary>
    public float ScreenScale => Length(_surfaceToDevice.M11, _surfaceToDevice.M12);

    private bool IsUpright => MathF.Abs(_matrix.M12) + MathF.Abs(_matrix.M21) < 1e-4f;

    public void Begin(SKCanvas canvas, SKRect viewport)
    {
        (_canvas, _viewport) = (canvas, viewport);
        SKMatrix outer = canvas.TotalMatrix;
        _outer = new Matrix3x2(outer.ScaleX, outer.SkewY, outer.SkewX, outer.ScaleY, outer.TransX, outer.TransY);
    }

    public int Save() => _canvas.Save();

    public void Restore(int level) => _canvas.RestoreToCount(level);

    /// <summary>Goes on in the coordinates of a node.</summary>
    public void Enter(Transform node) => Enter(View.PlaneOf(node));

    /// <summary>Goes on in the coordinates of the view's surface.</summary>
    public void EnterSurface() => Enter(Matrix3x2.Identity);

    /// <summary>Scales the present coordinates about their origin.</summary>
    public void Scale(Vector2 scale) => SetMatrix(Matrix3x2.CreateScale(scale) * _matrix);

    /// <summary>Moves an upright node by less than a pixel, so that its origin lies on a pixel's corner.</summary>
    public void SnapToPixels()
    {
        if (IsUpright)
        {
            SetMatrix(_matrix with { M31 = MathF.Round(_matrix.M31), M32 = MathF.Round(_matrix.M32) });
        }
    }

    public bool IsOutOfSight(Rect rect) => _canvas.QuickReject(rect.ToSkia());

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
        SetFilter(Color.White);
        _paint.Color = (color * Tint).ToSkia();
        _paint.IsAntialias = !IsUpright;
        _canvas.DrawRect(rect.ToSkia(), _paint);
        _paint.IsAntialias = false;
    }

    public void DrawPatches(Texture texture, ReadOnlySpan<Patch> patches, Color color)
    {
        if (texture.Image is not { } image)
        {
            return;
        }

        SetColor(color);
        foreach (Patch patch in patches)
        {
            _canvas.DrawImage(image, patch.Source.ToSkia(texture), patch.Target.ToSkia(), texture.Sampling, _paint);
        }
    }

    public void DrawMesh(BakedMesh mesh, Texture texture, Color color)
    {
        if (mesh.Vertices is not null && texture.Shader is { } shader)
        {
            SetColor(color);
            _paint.Shader = shader;
            _canvas.DrawVertices(mesh.Vertices, SKBlendMode.Modulate, _paint);
            _paint.Shader = null;
        }
    }

    /// <summary>Draws many turned, scaled and coloured copies of a texture's areas in one call.</summary>
    public void DrawCopies(Texture texture, SKRect[] sources, SKRotationScaleMatrix[] places, SKColor[] colors)
    {
        if (texture.Image is { } image)
        {
            SetColor(Color.White);
            _canvas.DrawAtlas(image, sources, places, colors, SKBlendMode.Modulate, texture.Sampling, _paint);
        }
    }

    private static float Length(float x, float y) => MathF.Sqrt(x * x + y * y);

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

    private void Enter(Matrix3x2 localToSurface) => SetMatrix(s_flip * localToSurface * _surfaceToDevice);

    private void SetMatrix(Matrix3x2 matrix)
    {
        _matrix = matrix;
        _canvas.SetMatrix(matrix.ToSkia());
    }

    private void Clip(Rect rect, float radius, SKClipOperation operation)
    {
        if (radius <= 0f)
        {
            _canvas.ClipRect(rect.ToSkia(), operation, antialias: !IsUpright);
            return;
        }

        radius = MathF.Min(radius, MathF.Min(rect.Width, rect.Height) / 2f);
        _roundRect.SetRect(rect.ToSkia(), radius, radius);
        _canvas.ClipRoundRect(_roundRect, operation, antialias: true);
    }

    private void SetColor(Color color)
    {
        color *= Tint;
        _paint.Color = Color.White.WithAlpha(color.A).ToSkia();
        SetFilter(color);
    }

    private void SetFilter(Color color)
    {
        // Alpha goes through the paint, which leaves the key's own alpha free to mark the grey filters.
        SKColor key = color.WithAlpha(Grey ? 0f : 1f).ToSkia();
        if (key == _filterKey)
        {
            return;
        }

        _filterKey = key;
        _paint.ColorFilter = key == SKColors.White ? null : FilterFor(key);
    }

    private SKColorFilter FilterFor(SKColor key)
    {
        if (_filters.TryGetValue(key, out SKColorFilter? filter))
        {
            return filter;
        }

        if (_filters.Count == MaxFilters)
        {
            foreach (SKColorFilter old in _filters.Values)
            {
                old.Dispose();
            }

            _filters.Clear();
        }

        return _filters[key] = MakeFilter(key);
    }
}
