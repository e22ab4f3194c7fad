using System.Diagnostics.CodeAnalysis;

namespace Norvex.Engine;

/// <summary>A label. It wraps and then shrinks, so that it stays inside its rectangle in any language and font.</summary>
public partial class Text : Graphic
{
    // Rounding must not wrap a text whose box was made exactly as wide as it.
    private const float Slack = 0.5f;
    private const int ShrinkSteps = 7;

    private readonly List<Letter> m_Letters = [];
    private readonly List<InlinePicture> m_Pictures = [];
    private readonly LineBreaker m_Breaker = new();
    private readonly TextLayout m_Layout = new();
    private bool m_HasLetters;
    private Rect? m_LaidOutIn;

    public Text() => RaycastTarget = false;

    [Authored]
    [AllowNull]
    public string Value { get; set => Reread(ref field, value ?? ""); } = "";

    [Authored]
    public Font Font { get; set => Reread(ref field, value); } = Font.Default;

    [Authored]
    public float FontSize { get; set => Reread(ref field, value); } = 28f;

    /// <summary>Whether colour, size, bold and italic tags are obeyed instead of shown.</summary>
    [Authored]
    public bool RichText { get; set => Reread(ref field, value); } = true;

    [Authored]
    public TextAlignment Alignment { get; set => Reread(ref field, value); } = TextAlignment.MiddleCenter;

    [Authored]
    public bool Wrap { get; set => Reread(ref field, value); } = true;

    [Authored]
    public bool ShrinkToFit { get; set => Reread(ref field, value); } = true;

    [Authored]
    public float MinFontSize { get; set => Reread(ref field, value); } = 8f;

    /// <summary>The distance between lines, as a multiple of their height.</summary>
    [Authored]
    public float LineSpacing { get; set => Reread(ref field, value); } = 1f;

    /// <summary>The width without wrapping or shrinking.</summary>
    public override float PreferredWidth => Measure(float.PositiveInfinity).X;

    /// <summary>The height at the present width, without shrinking.</summary>
    public override float PreferredHeight => Measure(Wrap ? Room.X : float.PositiveInfinity).Y;

    /// <summary>The lines and characters as they lie now.</summary>
    public TextLayout Layout
    {
        get
        {
            if (m_LaidOutIn != Transform.Rect)
            {
                m_LaidOutIn = Transform.Rect;
                m_Layout.Place(this, Letters, m_Breaker, BreakToFit());
                m_IsPainted = false;
            }

            return m_Layout;
        }
    }

    private List<Letter> Letters
    {
        get
        {
            if (!m_HasLetters)
            {
                m_HasLetters = true;
                m_Pictures.Clear();
                FindPictures(Value, m_Pictures);
                Markup.Read(Value, Font, MathF.Max(FontSize, 1f), RichText, m_Pictures, m_Letters);
            }

            return m_Letters;
        }
    }

    /// <summary>The space for the text; a side of no length sets no limit.</summary>
    private Vector2 Room
    {
        get
        {
            Vector2 size = Transform.Size;
            return new Vector2(
                size.X > 0f ? size.X + Slack : float.PositiveInfinity,
                size.Y > 0f ? size.Y + Slack : float.PositiveInfinity);
        }
    }

    /// <summary>Adds the places of the string at which a picture stands in place of characters.</summary>
    protected virtual void FindPictures(string value, List<InlinePicture> pictures)
    {
    }

    private void Reread<T>(ref T member, T value)
    {
        if (Reshape(ref member, value))
        {
            m_HasLetters = false;
            m_LaidOutIn = null;
            NotifyPreferredSizeChanged();
        }
    }

    private Vector2 Measure(float maxWidth)
    {
        m_Breaker.Break(Letters, maxWidth, FontSize, LineSpacing);
        return m_Breaker.Size;
    }

    /// <summary>Breaks the lines at the largest scale at which they fit, and returns that scale.</summary>
    private float BreakToFit()
    {
        if (FitsAt(1f) || !ShrinkToFit || MinFontSize >= FontSize)
        {
            return 1f;
        }

        float fitting = MathF.Max(MinFontSize, 1f) / FontSize;
        float tooLarge = 1f;
        for (int step = 0; step < ShrinkSteps; step++)
        {
            float middle = (fitting + tooLarge) / 2f;
            (fitting, tooLarge) = FitsAt(middle) ? (middle, tooLarge) : (fitting, middle);
        }

        FitsAt(fitting);
        return fitting;
    }

    private bool FitsAt(float scale)
    {
        Vector2 room = Room / scale;
        Vector2 size = Measure(Wrap ? room.X : float.PositiveInfinity);

        // The air above the first line and below the last may lie outside the box.
        float air = FontSize * (LineBreaker.LineHeight - 1f);
        return !m_Breaker.CutsAWord && size.X <= room.X && size.Y - air <= room.Y;
    }
}
