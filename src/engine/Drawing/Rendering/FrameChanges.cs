using System.Numerics;
using SkiaSharp;

namespace Norvex.Engine;

/// <summary>
/// What each drawable drew in this frame and in the last, as a digest of its calls and the device pixels they
/// reach, so that a host can draw again only where the screen changed, and present nothing when it did not.
/// </summary>
public sealed class FrameChanges
{
    // More areas than this are merged, since each is a clip of its own and costs more than the pixels it spares.
    private const int MaxAreas = 6;

    // What drawing one more area costs, as pixels: the picture is played again for it, and each of its draws is a draw
    // of its own for the graphics card, under a scissor of its own.
    private const long AreaCost = 32 * 32;

    // Below this share of the whole, counting both frames' places, areas are kept apart wherever that spares pixels. A
    // larger change, such as a pile of moving balls, has each area draw much of the picture again, in draws of its own,
    // and there areas that overlap become one.
    private const float SmallChange = 0.15f;

    // Blending reaches a little beyond a quad's edge, and a turned one is smoothed across a pixel.
    private const int Margin = 2;

    private const ulong Seed = 0x9E3779B97F4A7C15UL;

    // A drawable that reaches more places than this is taken as one box round them all.
    private const int MaxReaches = 4;

    // Of the drawables that stand unchanged over others, this many of the largest that hide what lies under them are
    // looked at; a pop-up has a card or two.
    private const int MaxHiders = 4;

    // How far on either side a drawable is looked for, when the two frames part: a merge takes two balls away and
    // brings one and its sparkles.
    private const int LookAhead = 16;

    private List<Item> m_Items = [];
    private List<Item> m_Last = [];

    // The places that the items of a frame reach, each item's together, in the items' order.
    private List<SKRect> m_Reaches = [];
    private List<SKRect> m_LastReaches = [];

    // The places that differ in a frame, each widened by the margin, before they become areas.
    private readonly List<SKRectI> m_Differ = [];

    // For each drawable of the last frame, whether it differed from the frame before.
    private readonly List<bool> m_Changed = [];
    private readonly List<SKRectI> m_Hiders = [];
    private readonly List<SKRectI> m_ShownNow = [];
    private readonly List<SKRectI> m_ShownLast = [];
    private readonly List<bool> m_SameNow = [];
    private readonly List<bool> m_SameLast = [];
    private ulong m_Hash = Seed;
    private SKRect m_Bounds = SKRect.Empty;
    private SKRectI m_Hides = SKRectI.Empty;
    private int m_FirstReach;

    // Whether the drawable reached too many places to keep apart, and stands for them with its box.
    private bool m_IsBoxed;
    private bool m_IsInItem;
    private bool m_IsWhole = true;

    /// <summary>
    /// Whether this frame's drawing hides all that lay under it on the screen, so that the host need not clear it first:
    /// an opaque ground or picture fills the view.
    /// </summary>
    public bool HidesGround { get; internal set; }

    /// <summary>The pixels of all the areas taken so far, counting a pixel once for each area that holds it.</summary>
    public long TakenPixels { get; private set; }

    /// <summary>The frames whose areas were taken so far.</summary>
    public long TakenFrames { get; private set; }

    /// <summary>Has the next frame drawn whole, as after a resize, an expose or a restore.</summary>
    public void Invalidate() => m_IsWhole = true;

    /// <summary>Starts a frame's record. Calls before the first drawable count towards it.</summary>
    public void BeginFrame()
    {
        (m_Items, m_Last) = (m_Last, m_Items);
        (m_Reaches, m_LastReaches) = (m_LastReaches, m_Reaches);
        m_Items.Clear();
        m_Reaches.Clear();
        (m_Hash, m_Bounds, m_IsInItem, HidesGround) = (Seed, SKRect.Empty, false, false);
    }

    /// <summary>
    /// Fills the list with the areas of the device that differ from the last frame, within the whole; empty when
    /// nothing does.
    /// </summary>
    public void Take(List<SKRectI> areas, SKRectI whole)
    {
        areas.Clear();
        EndItem();
        NoteChanged();
        if (m_IsWhole)
        {
            m_IsWhole = false;
            areas.Add(whole);
            return;
        }

        m_Differ.Clear();
        Differ(whole);
        long differ = 0;
        foreach (SKRectI place in m_Differ)
        {
            differ += Area(place);
        }

        bool apart = differ <= SmallChange * Area(whole);
        foreach (SKRectI place in m_Differ)
        {
            Add(areas, place, apart);
        }

        if (apart)
        {
            Trim(areas);
        }

        TakenFrames++;
        foreach (SKRectI area in areas)
        {
            TakenPixels += Area(area);
        }
    }

    /// <summary>Notes the places that differ from the last frame.</summary>
    private void Differ(SKRectI whole)
    {
        Match();
        FindHidden(m_Items, m_SameNow, m_ShownNow, whole);
        FindHidden(m_Last, m_SameLast, m_ShownLast, whole);

        // In the order of the two frames side by side, so that a drawable that moved has its two places merged first.
        int now = 0, last = 0;
        while (now < m_Items.Count || last < m_Last.Count)
        {
            bool nowSame = now < m_Items.Count && m_SameNow[now];
            bool lastSame = last < m_Last.Count && m_SameLast[last];
            if (nowSame && lastSame)
            {
                (now, last) = (now + 1, last + 1);
                continue;
            }

            int walked = now + last;
            if (now < m_Items.Count && !nowSame)
            {
                Differ(m_Items[now], m_Reaches, m_ShownNow[now++]);
            }

            if (last < m_Last.Count && !lastSame)
            {
                Differ(m_Last[last], m_LastReaches, m_ShownLast[last++]);
            }

            if (now + last == walked)
            {
                // A pair is never left without its other half; should one be, it is passed over.
                (now, last) = (now + (nowSame ? 1 : 0), last + (lastSame ? 1 : 0));
            }
        }
    }

    /// <summary>The number of drawables noted so far in this frame.</summary>
    internal int Count => m_Items.Count + (m_IsInItem ? 1 : 0);

    /// <summary>The first drawable from that one on that differed, in the last frame, from the frame before.</summary>
    internal int FirstChangedFrom(int start)
    {
        int index = Math.Max(start, 0);
        while (index < m_Changed.Count && !m_Changed[index])
        {
            index++;
        }

        return index;
    }

    /// <summary>Adds the drawables that another record noted in this frame, as if they had been noted here.</summary>
    internal void Append(FrameChanges other)
    {
        EndItem();
        other.EndItem();
        foreach (Item item in other.m_Items)
        {
            m_Items.Add(item with { First = item.Count == 0 ? 0 : m_Reaches.Count });
            for (int i = 0; i < item.Count; i++)
            {
                m_Reaches.Add(other.m_Reaches[item.First + i]);
            }
        }
    }

    /// <summary>Starts the record of one drawable, under clips that the state stands for.</summary>
    internal void BeginItem(ulong state)
    {
        EndItem();
        (m_Hash, m_IsInItem, m_FirstReach, m_IsBoxed) = (Seed, true, m_Reaches.Count, false);
        Mix(state);
    }

    internal void EndItem()
    {
        if (m_IsInItem)
        {
            int count = m_IsBoxed ? 0 : m_Reaches.Count - m_FirstReach;
            m_Items.Add(new Item(m_Hash, m_Bounds, m_FirstReach, count, m_Hides));
            (m_Hash, m_Bounds, m_Hides, m_IsInItem) = (Seed, SKRect.Empty, SKRectI.Empty, false);
        }
    }
    /// <summary>
    /// Notes device pixels that the drawable covers with opaque ones, so that what came before it there and changed is
    /// not seen to, as long as the drawable itself stays as it was. Only the whole pixels inside count, less one that a
    /// smoothed edge may leave partly clear.
    /// </summary>
    internal void Hide(SKRect device)
    {
        var inside = new SKRectI(
            (int)MathF.Ceiling(device.Left) + 1,
            (int)MathF.Ceiling(device.Top) + 1,
            (int)MathF.Floor(device.Right) - 1,
            (int)MathF.Floor(device.Bottom) - 1);
        if (m_IsInItem && inside.Width > 0 && inside.Height > 0 && Area(inside) > Area(m_Hides))
        {
            m_Hides = inside;
        }
    }


    /// <summary>Folds a value into a digest.</summary>
    internal static ulong Mix(ulong hash, ulong value) => (BitOperations.RotateLeft(hash ^ (value * 0xC2B2AE3D27D4EB4FUL), 31) * Seed) + 1;

    internal void Mix(ulong value) => m_Hash = Mix(m_Hash, value);

    internal void Mix(float value) => Mix((ulong)BitConverter.SingleToUInt32Bits(value));

    internal void Mix(SKRect rect)
    {
        Mix(rect.Left);
        Mix(rect.Top);
        Mix(rect.Right);
        Mix(rect.Bottom);
    }

    internal void Mix(in SKMatrix matrix)
    {
        Mix(matrix.ScaleX);
        Mix(matrix.SkewX);
        Mix(matrix.TransX);
        Mix(matrix.SkewY);
        Mix(matrix.ScaleY);
        Mix(matrix.TransY);
    }

    /// <summary>Notes device pixels that the drawable reaches.</summary>
    internal void Reach(SKRect device)
    {
        if (!m_IsInItem)
        {
            return;
        }

        Mix(device);
        m_Bounds = m_Bounds.IsEmpty ? device : SKRect.Union(m_Bounds, device);

        // Apart, the places that a drawable reaches can leave out much of the box round them, as the arms of an L
        // leave out its corner; past a few, the box alone stands for them.
        int count = m_Reaches.Count - m_FirstReach;
        if (m_IsBoxed || device.IsEmpty)
        {
            return;
        }

        if (count == MaxReaches)
        {
            m_Reaches.RemoveRange(m_FirstReach, count);
            m_IsBoxed = true;
        }
        else
        {
            m_Reaches.Add(device);
        }
    }

    /// <summary>Notes that the drawable may reach anywhere.</summary>
    internal void ReachEverywhere() => Reach(SKRect.Create(-1e6f, -1e6f, 2e6f, 2e6f));

    private void NoteChanged()
    {
        m_Changed.Clear();
        int start = 0;
        while (start < m_Items.Count && start < m_Last.Count && m_Items[start].Hash == m_Last[start].Hash)
        {
            m_Changed.Add(false);
            start++;
        }

        for (int i = start; i < m_Items.Count; i++)
        {
            m_Changed.Add(m_Items.Count != m_Last.Count || m_Items[i].Hash != m_Last[i].Hash);
        }
    }

    /// <summary>Notes the places that a drawable reached, as far as they lie within the part where it may show.</summary>
    private void Differ(in Item item, List<SKRect> reaches, SKRectI within)
    {
        if (within.IsEmpty)
        {
            return;
        }

        if (item.Count == 0)
        {
            Differ(item.Bounds, within);
            return;
        }

        for (int i = 0; i < item.Count; i++)
        {
            Differ(reaches[item.First + i], within);
        }
    }

    /// <summary>
    /// Pairs the drawables of this frame with those of the last that drew alike, keeping their order, so that one that
    /// came or went counts as a change of its own area alone. A pixel that only paired drawables reach shows the same
    /// in both frames, since they reach it in the same order.
    /// </summary>
    private void Match()
    {
        Fill(m_SameNow, m_Items.Count);
        Fill(m_SameLast, m_Last.Count);
        int now = 0, last = 0;
        while (now < m_Items.Count && last < m_Last.Count)
        {
            if (m_Items[now].Hash == m_Last[last].Hash)
            {
                (m_SameNow[now++], m_SameLast[last++]) = (true, true);
                continue;
            }

            // A little ahead on either side, the other's drawable is found again where some came or went.
            int inLast = Find(m_Last, last + 1, m_Items[now].Hash);
            int inNow = Find(m_Items, now + 1, m_Last[last].Hash);
            if (inLast >= 0 && (inNow < 0 || inLast - last <= inNow - now))
            {
                last = inLast;
            }
            else if (inNow >= 0)
            {
                now = inNow;
            }
            else
            {
                // Both changed where they stand.
                (now, last) = (now + 1, last + 1);
            }
        }
    }

    private static int Find(List<Item> items, int from, ulong hash)
    {
        for (int i = from; i < items.Count && i < from + LookAhead; i++)
        {
            if (items[i].Hash == hash)
            {
                return i;
            }
        }

        return -1;
    }

    private static void Fill(List<bool> flags, int count)
    {
        flags.Clear();
        for (int i = 0; i < count; i++)
        {
            flags.Add(false);
        }
    }

    /// <summary>
    /// For each of one frame's drawables that has no like in the other frame, the part of the whole where it may show:
    /// none where it lies wholly under a later one that hides it and has its like, since there that one shows in both
    /// frames, whatever changed under it; less the strip that such a one covers across a side of it.
    /// </summary>
    private void FindHidden(List<Item> items, List<bool> same, List<SKRectI> shown, SKRectI whole)
    {
        m_Hiders.Clear();
        shown.Clear();
        for (int i = 0; i < items.Count; i++)
        {
            shown.Add(whole);
        }

        for (int i = items.Count - 1; i >= 0; i--)
        {
            if (same[i])
            {
                AddHider(items[i].Hides);
            }
            else
            {
                shown[i] = Shown(items[i].Bounds, whole);
            }
        }
    }

    private void AddHider(SKRectI hides)
    {
        if (hides.IsEmpty)
        {
            return;
        }

        if (m_Hiders.Count < MaxHiders)
        {
            m_Hiders.Add(hides);
            return;
        }

        int least = 0;
        for (int i = 1; i < m_Hiders.Count; i++)
        {
            least = Area(m_Hiders[i]) < Area(m_Hiders[least]) ? i : least;
        }

        if (Area(hides) > Area(m_Hiders[least]))
        {
            m_Hiders[least] = hides;
        }
    }

    /// <summary>
    /// The part of the whole outside the hiders where a drawable's bounds may have changed pixels: empty when they lie
    /// wholly inside one, the area cut short where one holds across it to beyond a side, and otherwise the whole.
    /// </summary>
    private SKRectI Shown(SKRect bounds, SKRectI whole)
    {
        if (m_Hiders.Count == 0)
        {
            return whole;
        }

        if (AreaOf(bounds, whole) is not { } area)
        {
            // It reached nothing on the screen.
            return SKRectI.Empty;
        }

        SKRectI left = area;

        // A strip cut by one hider can leave what is left wholly under another, as at a card's corner.
        for (int pass = 0; pass < 2; pass++)
        {
            foreach (SKRectI hider in m_Hiders)
            {
                if (hider.Contains(left))
                {
                    return SKRectI.Empty;
                }

                left = Outside(left, hider);
            }
        }

        return left == area ? whole : left;
    }

    /// <summary>An area less the strip at one of its ends that a hider holds across the whole of it.</summary>
    private static SKRectI Outside(SKRectI area, SKRectI hider)
    {
        if (!area.IntersectsWith(hider))
        {
            return area;
        }

        if (hider.Left <= area.Left && hider.Right >= area.Right)
        {
            return hider.Top <= area.Top ? area with { Top = hider.Bottom }
                : hider.Bottom >= area.Bottom ? area with { Bottom = hider.Top }
                : area;
        }

        if (hider.Top <= area.Top && hider.Bottom >= area.Bottom)
        {
            return hider.Left <= area.Left ? area with { Left = hider.Right }
                : hider.Right >= area.Right ? area with { Right = hider.Left }
                : area;
        }

        return area;
    }

    /// <summary>The device pixels that a drawable's bounds may have changed, within the whole; null for none.</summary>
    private static SKRectI? AreaOf(SKRect bounds, SKRectI whole)
    {
        if (bounds.IsEmpty)
        {
            return null;
        }

        SKRect reach = SKRect.Intersect(bounds, whole);
        if (reach.IsEmpty)
        {
            return null;
        }

        var area = SKRectI.Intersect(
            new SKRectI(
                (int)MathF.Floor(reach.Left) - Margin,
                (int)MathF.Floor(reach.Top) - Margin,
                (int)MathF.Ceiling(reach.Right) + Margin,
                (int)MathF.Ceiling(reach.Bottom) + Margin),
            whole);
        return area.IsEmpty ? null : area;
    }

    private void Differ(SKRect bounds, SKRectI whole)
    {
        if (AreaOf(bounds, whole) is { } area)
        {
            m_Differ.Add(area);
        }
    }

    private static void Add(List<SKRectI> areas, SKRectI area, bool apart)
    {
        areas.Add(area);

        // Overlapping areas become one, where they are kept apart only where the box round both costs no more than the
        // two, whose overlap would be drawn twice; beyond the most that is worth clipping to, the pair that wastes least.
        // Apart, two that overlap are each drawn whole, and the second draws over the first what it drew.
        for (bool merged = true; merged;)
        {
            merged = false;
            for (int i = 0; i < areas.Count && !merged; i++)
            {
                for (int j = i + 1; j < areas.Count && !merged; j++)
                {
                    if (areas[i].IntersectsWith(areas[j])
                        && (!apart || Area(SKRectI.Union(areas[i], areas[j])) <= Area(areas[i]) + Area(areas[j]) + AreaCost))
                    {
                        Merge(areas, i, j);
                        merged = true;
                    }
                }
            }
        }

        while (areas.Count > MaxAreas)
        {
            (int best, int other, long waste) = (0, 1, long.MaxValue);
            for (int i = 0; i < areas.Count; i++)
            {
                for (int j = i + 1; j < areas.Count; j++)
                {
                    long grown = Area(SKRectI.Union(areas[i], areas[j])) - Area(areas[i]) - Area(areas[j]);
                    if (grown < waste)
                    {
                        (best, other, waste) = (i, j, grown);
                    }
                }
            }

            Merge(areas, best, other);
        }
    }

    /// <summary>
    /// Cuts from an area the strip at its end that another, reaching across all of it there, holds too, so that no pixel
    /// is drawn twice: the arms of a T that moves overlap by their margins. What the areas hold together stays the same.
    /// </summary>
    private static void Trim(List<SKRectI> areas)
    {
        for (int i = 0; i < areas.Count; i++)
        {
            for (int j = 0; j < areas.Count && i < areas.Count; j++)
            {
                if (i == j || !areas[i].IntersectsWith(areas[j]))
                {
                    continue;
                }

                SKRectI area = areas[i], other = areas[j];
                if (other.Left <= area.Left && other.Right >= area.Right)
                {
                    area = other.Top <= area.Top ? area with { Top = Math.Min(area.Bottom, other.Bottom) }
                        : other.Bottom >= area.Bottom ? area with { Bottom = other.Top }
                        : area;
                }
                else if (other.Top <= area.Top && other.Bottom >= area.Bottom)
                {
                    area = other.Left <= area.Left ? area with { Left = Math.Min(area.Right, other.Right) }
                        : other.Right >= area.Right ? area with { Right = other.Left }
                        : area;
                }

                if (area.Width <= 0 || area.Height <= 0)
                {
                    // Wholly inside the other.
                    areas.RemoveAt(i);
                    j = -1;
                }
                else
                {
                    areas[i] = area;
                }
            }
        }
    }

    private static void Merge(List<SKRectI> areas, int i, int j)
    {
        areas[i] = SKRectI.Union(areas[i], areas[j]);
        areas.RemoveAt(j);
    }

    private static long Area(SKRectI rect) => (long)rect.Width * rect.Height;

    /// <summary>
    /// A drawable's digest, the box round what it reached, where its places lie among the frame's, and the device pixels
    /// it covers with opaque ones.
    /// </summary>
    private readonly record struct Item(ulong Hash, SKRect Bounds, int First, int Count, SKRectI Hides);
}
