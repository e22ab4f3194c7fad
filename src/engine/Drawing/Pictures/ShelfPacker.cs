namespace Norvex.Engine;

/// <summary>
/// Lays rectangles out on a page in shelves, rows of one height each, stacked from the top. A freed rectangle leaves
/// a gap that a later one of its shelf's height can take, and shelves that are empty at the bottom give their room
/// back, so a page that keeps changing never runs out of room it has had.
/// </summary>
public sealed class ShelfPacker(int width, int height)
{
    // A rectangle may go on a shelf up to this much taller than itself, which keeps shelves from multiplying.
    private const float Slack = 1.4f;

    private readonly List<Shelf> m_Shelves = [];

    public int Width => width;
    public int Height => height;

    /// <summary>How far down the shelves reach.</summary>
    public int UsedHeight => m_Shelves.Count == 0 ? 0 : m_Shelves[^1].Top + m_Shelves[^1].Height;

    /// <summary>Whether nothing is laid out.</summary>
    public bool IsEmpty => m_Shelves.TrueForAll(shelf => shelf.IsEmpty);

    /// <summary>Finds room for a rectangle; its top left corner, or null when the page has none.</summary>
    public (int X, int Y)? Add(int w, int h)
    {
        if (w <= 0 || h <= 0 || w > width || h > height)
        {
            return null;
        }

        Shelf? best = null;
        foreach (Shelf shelf in m_Shelves)
        {
            if (shelf.Height >= h && shelf.Height <= h * Slack + 2 && shelf.CanTake(w) && (best is null || shelf.Height < best.Height))
            {
                best = shelf;
            }
        }

        if (best is null)
        {
            if (UsedHeight + h > height)
            {
                return null;
            }

            best = new Shelf(UsedHeight, h, width);
            m_Shelves.Add(best);
        }

        return (best.Take(w), best.Top);
    }

    /// <summary>Gives back a rectangle that <see cref="Add"/> placed there.</summary>
    public void Free(int x, int y, int w)
    {
        Shelf? shelf = m_Shelves.Find(shelf => shelf.Top == y);
        shelf?.Give(x, w);
        while (m_Shelves.Count > 0 && m_Shelves[^1].IsEmpty)
        {
            m_Shelves.RemoveAt(m_Shelves.Count - 1);
        }
    }

    /// <summary>A row of rectangles, with the spans along it that are free, in order.</summary>
    private sealed class Shelf(int top, int height, int width)
    {
        private readonly List<(int Start, int Length)> m_Gaps = [(0, width)];

        public int Top => top;
        public int Height => height;
        public bool IsEmpty => m_Gaps is [(0, var length)] && length == width;

        public bool CanTake(int w) => m_Gaps.Exists(gap => gap.Length >= w);

        public int Take(int w)
        {
            int index = m_Gaps.FindIndex(gap => gap.Length >= w);
            (int start, int length) = m_Gaps[index];
            if (length == w)
            {
                m_Gaps.RemoveAt(index);
            }
            else
            {
                m_Gaps[index] = (start + w, length - w);
            }

            return start;
        }

        public void Give(int x, int w)
        {
            int index = m_Gaps.FindIndex(gap => gap.Start > x);
            index = index < 0 ? m_Gaps.Count : index;
            m_Gaps.Insert(index, (x, w));

            // Gaps that now touch become one.
            if (index + 1 < m_Gaps.Count && m_Gaps[index].Start + m_Gaps[index].Length == m_Gaps[index + 1].Start)
            {
                m_Gaps[index] = (x, m_Gaps[index].Length + m_Gaps[index + 1].Length);
                m_Gaps.RemoveAt(index + 1);
            }

            if (index > 0 && m_Gaps[index - 1].Start + m_Gaps[index - 1].Length == m_Gaps[index].Start)
            {
                m_Gaps[index - 1] = (m_Gaps[index - 1].Start, m_Gaps[index - 1].Length + m_Gaps[index].Length);
                m_Gaps.RemoveAt(index);
            }
        }
    }
}
