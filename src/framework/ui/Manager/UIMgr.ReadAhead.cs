using System.Collections;

namespace Norvex;

public sealed partial class UIMgr
{
    // Long enough after the asking screen opens for the board's first ball to be in hand and its tweens to be over.
    private const float ReadAheadDelay = 2f;

    // One screen at a time, some frames apart: reading the largest takes a few milliseconds of a frame that draws little.
    private const float ReadAheadGap = 0.1f;

    private readonly Dictionary<int, (ResLoader Loader, int Fetched)> m_ReadAhead = [];

    // By when each is to be read, soonest first, and whether its steps are a frame apart rather than a gap.
    private readonly List<(int UiID, double Due, bool Soon)> m_ToReadAhead = [];

    // Once a panel has been read ahead or opened, its first opening is behind it.
    private readonly HashSet<int> m_PastFirstOpening = [];
    private bool m_IsReadingAhead;

    /// <summary>
    /// Reads, once and a little later, what the first opening of each of these panels reads first: its bundles and
    /// its template, parsed but not built, and then the pictures that its first frame would decode and send to the
    /// graphics card, one at a time. The opening then builds from that, and what was read is let go of as soon as the
    /// panel's own loader holds it, so that closing the panel frees it as before.
    /// </summary>
    /// <remarks>
    /// Nothing is built; a panel that opens before its turn is simply read by its opening. With
    /// <paramref name="soon"/>, the reading starts in the next frame and takes a step a frame: for panels that are
    /// about to open while something still hides the screen, such as the board's behind the logo.
    /// </remarks>
    public void ReadAhead<T>(IEnumerable<T> uiIDs, bool soon = false)
        where T : IConvertible
    {
        double due = Time.Real + (soon ? 0 : ReadAheadDelay);
        foreach (int uiID in uiIDs.Select(id => IntKey.Of(id)))
        {
            if (m_PastFirstOpening.Add(uiID))
            {
                int at = m_ToReadAhead.FindIndex(waiting => waiting.Due > due);
                m_ToReadAhead.Insert(at < 0 ? m_ToReadAhead.Count : at, (uiID, due, soon));
            }
        }

        if (!m_IsReadingAhead && m_ToReadAhead.Count > 0)
        {
            m_IsReadingAhead = true;
            StartTask(ReadAheadSteps());
        }
    }

    /// <summary>Whether what a first opening of the panel reads is held for it now.</summary>
    public bool HasReadAhead<T>(T uiID)
        where T : IConvertible => m_ReadAhead.ContainsKey(IntKey.Of(uiID));

    private IEnumerator ReadAheadSteps()
    {
        while (m_ToReadAhead.Count > 0)
        {
            if (m_ToReadAhead[0].Due > Time.Real)
            {
                // A panel asked for sooner meanwhile takes its turn first.
                yield return Wait.Until(() => m_ToReadAhead.Count == 0 || m_ToReadAhead[0].Due <= Time.Real);
                continue;
            }

            var (uiID, _, soon) = m_ToReadAhead[0];
            m_ToReadAhead.RemoveAt(0);
            Wait? Gap() => soon ? null : Wait.RealSeconds(ReadAheadGap);

            // Bundles that an update is fetching would be read in their old form.
            if (!ResUpdateMgr.S.isUpdateing && m_Stack.FindTop(uiID) is null && !m_CachedPanelList.Exists(info => info.uiID == uiID)
                && UIDataTable.Get(uiID) is { } data)
            {
                var loader = ResLoader.Allocate("ReadAhead");
                if (loader.LoadSync(data.fullPath) is ObjectTemplate template)
                {
                    m_ReadAhead[uiID] = (loader, ResPackageHandler.fetchedBundleCount);
                    yield return Gap();

                    // A picture at a time; once the panel has opened, or what was read has gone stale, its own first
                    // frame opens the rest, and a picture of a bundle that was let go of is not opened again.
                    foreach (var picture in template.UnopenedPictures())
                    {
                        if (m_ReadAhead.GetValueOrDefault(uiID).Loader != loader)
                        {
                            break;
                        }

                        picture.OpenAhead();
                        yield return Gap();
                    }
                }
                else
                {
                    loader.Recycle2Cache();
                    yield return Gap();
                }
            }
        }

        m_IsReadingAhead = false;
    }

    /// <summary>Before an opening reads: drops what was read ahead for it when an update has fetched bundles since.</summary>
    private void DropStaleReadAhead(int uiID)
    {
        m_PastFirstOpening.Add(uiID);
        m_ToReadAhead.RemoveAll(waiting => waiting.UiID == uiID);
        if (m_ReadAhead.TryGetValue(uiID, out var held) && held.Fetched != ResPackageHandler.fetchedBundleCount)
        {
            m_ReadAhead.Remove(uiID);
            held.Loader.Recycle2Cache();
        }
    }

    /// <summary>After an opening has read: its own loader holds what was read ahead for it now.</summary>
    private void HandOverReadAhead(int uiID)
    {
        if (m_ReadAhead.Remove(uiID, out var held))
        {
            held.Loader.Recycle2Cache();
        }
    }
}
