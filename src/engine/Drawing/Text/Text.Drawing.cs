namespace Norvex.Engine;

public partial class Text
{
    // How far a picture may be enlarged while it is being scaled, before it is painted anew.
    private const float MaxBlur = 1.3f;

    private readonly TextPicture m_Picture = new();
    private bool m_IsPainted;
    private Color m_PaintedColor;
    private float m_LastScale;

    // Counts the drawings of a stage that paint texts ahead, so that a text is painted ahead once in each.
    private static long s_Drawing = 1;

    // The drawing that painted the text ahead, until a pass draws it.
    private long m_AheadIn;

    [Authored]
    public Color OutlineColor { get; set => Repaint(ref field, value); }

    /// <summary>How far the outline reaches beyond the letters.</summary>
    [Authored]
    public float OutlineWidth { get; set => Repaint(ref field, value); } = 3f;

    [Authored]
    public Color ShadowColor { get; set => Repaint(ref field, value); }

    [Authored]
    public Vector2 ShadowOffset { get; set => Repaint(ref field, value); } = new(0f, -3f);

    /// <summary>How many characters are drawn, tags not counted; negative for all. The layout stays as it is.</summary>
    public int VisibleCharacters { get; set => Repaint(ref field, value); } = -1;

    public override Texture MainTexture => m_Picture.Texture ?? Texture.White;

    private protected override bool CanDrawPlainly => true;

    /// <summary>The pixels of <see cref="MainTexture"/> that the text's picture covers.</summary>
    internal Rect PictureSource => m_Picture.Source;

    internal int CountShown(int total) => VisibleCharacters < 0 ? total : Math.Min(VisibleCharacters, total);

    /// <summary>Adds a quad for each character that has ink; together they tile the text's picture.</summary>
    protected override void FillMesh(Mesh mesh)
    {
        TextLayout layout = Layout;
        Rect area = m_Picture.Texture is null ? TextPicture.Reach(this) : m_Picture.Area;

        // The picture's share of its page, as shares of the page.
        Texture texture = MainTexture;
        Rect source = m_Picture.Texture is null ? new Rect(0f, 0f, 1f, 1f) : m_Picture.Source;
        var page = new Vector2(texture.Width, texture.Height);
        var (origin, extent) = (source.Min / page, source.Size / page);
        float margin = OutlineColor.A > 0f ? OutlineWidth : 1f;
        int count = CountShown(m_Letters.Count);
        for (int i = 0; i < count; i++)
        {
            if (m_Letters[i].IsBlank)
            {
                continue;
            }

            TextCharacter character = layout.Characters[i];
            TextLine line = layout.Lines[character.Line];
            float left = i == line.Start || m_Letters[i - 1].IsBlank ? margin : 0f;
            float right = i + 1 == Math.Min(count, line.Start + line.Count) || m_Letters[i + 1].IsBlank ? margin : 0f;
            var cell = new Rect(character.X - left, line.Top - line.Height, character.Width + left + right, line.Height);
            var uv = new Rect(origin + (cell.Min - area.Min) / area.Size * extent, cell.Size / area.Size * extent);
            mesh.AddRect(cell, uv, Color.White.WithAlpha(Alpha));
        }
    }

    protected override void OnDisable()
    {
        m_Picture.Dispose();
        m_IsPainted = false;
    }

    /// <summary>
    /// Paints the picture anew if the text changed, ahead of a frame's drawing; the frame then publishes each changed
    /// page once, where painting while drawing would send a page to the graphics card again for every text.
    /// </summary>
    internal void PaintAhead(Painter painter)
    {
        if (m_AheadIn != s_Drawing && Color.A * Tint.A > 0f && IsShown(painter, out float scale))
        {
            m_AheadIn = s_Drawing;
            PaintIfChanged(painter, scale);
        }
    }

    /// <summary>Starts a drawing in which texts are painted ahead.</summary>
    internal static void BeginPaintingAhead() => s_Drawing++;

    private protected override bool PrepareToDraw(Painter painter)
    {
        bool isAhead = m_AheadIn == s_Drawing;
        m_AheadIn = 0;
        if (!IsShown(painter, out float scale))
        {
            return false;
        }

        if (!isAhead)
        {
            PaintIfChanged(painter, scale);
        }

        if (m_Picture.Texture is TextPage { IsStale: true } textPage)
        {
            // What waits to be drawn may hold the page's last picture, which publishing lets go of.
            painter.Flush();
            textPage.Publish();
        }

        if (IsNear(scale, m_Picture.Scale, 0.004f))
        {
            painter.SnapToPixels();
        }

        return true;
    }

    private bool IsShown(Painter painter, out float scale)
    {
        scale = painter.NodeScale;
        return Value.Length > 0 && !painter.IsOutOfSight(TextPicture.Reach(this)) && scale >= 0.01f;
    }

    private void PaintIfChanged(Painter painter, float scale)
    {
        // While it grows or shrinks the old picture serves; it is painted sharp once the scale has settled.
        bool hasSettled = IsNear(scale, m_LastScale);
        m_LastScale = scale;
        if (!m_IsPainted
            || m_PaintedColor != Color.WithAlpha(1f)
            || scale > m_Picture.Scale * MaxBlur
            || (hasSettled && !IsNear(scale, m_Picture.Scale, 0.004f)))
        {
            TextWarmUp.Offer(painter.ScreenNodeScale);
            Texture.ScreenScale = painter.ScreenNodeScale;
            m_Picture.Paint(this, m_Letters, hasSettled ? scale : MathF.Max(scale, painter.ScreenScale));
            m_IsPainted = true;
            m_PaintedColor = Color.WithAlpha(1f);
            MarkMeshDirty();
        }
    }

    private protected override void DrawPlainly(Painter painter) =>
        painter.DrawPatches(MainTexture, [new Patch(m_Picture.Source, m_Picture.Area)], Color.White.WithAlpha(Alpha), m_Picture.Serial);

    private static bool IsNear(float a, float b, float share = 1e-5f) => MathF.Abs(a - b) <= a * share;

    private void Repaint<T>(ref T member, T value) => m_IsPainted &= !Reshape(ref member, value);
}
