/*
 * Checks the scroll rect's normalised position in OnFrame and writes it back clamped to 0 to 1 on
 * both axes, so 1.2 becomes 1.
 */
namespace Norvex;

/// <summary>Keeps a scroll rect's position inside its range.</summary>
public partial class ScrollRectProtect : Behaviour
{
    [Authored] private ScrollRect? m_Rect;

    protected override void OnCreate() => m_Rect ??= Get<ScrollRect>();

    protected override void OnFrame()
    {
        if (!m_Rect.IsAlive())
        {
            return;
        }

        Vector2 position = m_Rect.NormalizedPosition;
        Vector2 inside = Vector2.Clamp(position, Vector2.Zero, Vector2.One);
        // A position already in range is left alone, sparing the rect a needless write.
        if (inside != position)
        {
            m_Rect.NormalizedPosition = inside;
        }
    }
}
