using System.Collections;

namespace Norvex;

public sealed partial class UIMgr
{
    // Long enough after the asking screen opens for the board's first ball to be in hand and its tweens to be over.
    private const float ReadAheadDelay = 2f;

    // One screen at a time, some frames apart: reading the largest takes a few milliseconds of a frame that draws little.
    private const float ReadAheadGap = 0.1f;

    private readonly Dictionary<int, (ResLoader Loader, int Fetched)> m_ReadAhead = [];
    private readonly List<int> m_ToReadAhead = [];

    // Once a panel has been read ahead or opened, its first opening is behind it.
    private readonly HashSet<int> m_PastFirstOpening = [];
    private bool m_IsReadingAhead;

    /// <summary>
    /// Reads, once and a little later, what the first opening of each of these panels reads first: its bundles and
    /// its template, parsed but not built, and then the pictures that its first frame would decode and send to the
    /// graphics card, one at a time. The opening then builds from that, and what was read is let go of as soon as the
    /// panel's own loader holds it, so that closing the panel frees it as before.
    /// </summary>
    /// <remarks>Nothing is built, opened or sent; a panel that opens before its turn is simply read by its opening.</remarks>
    public void ReadAhead<T>(IEnumerable<T> uiIDs)
        where T : IConvertible
    {
        foreach (int uiID in uiIDs.Select(id => IntKey.Of(id)))
        {
            if (m_PastFirstOpening.Add(uiID))
            {
                m_ToReadAhead.Add(uiID);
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
        yield return Wait.RealSeconds(ReadAheadDelay);
        while (m_ToReadAhead.Count > 0)
        {
            int uiID = m_ToReadAhead[0];
            m_ToReadAhead.RemoveAt(0);

            // Bundles that an update is fetching would be read in their old form.
            if (!ResUpdateMgr.S.isUpdateing && m_Stack.FindTop(uiID) is null && !m_CachedPanelList.Exists(info => info.uiID == uiID)
                && UIDataTable.Get(uiID) is { } data)
            {
                var loader = ResLoader.Allocate("ReadAhead");
                if (loader.LoadSync(data.fullPath) is ObjectTemplate template)
                {
                    m_ReadAhead[uiID] = (loader, ResPackageHandler.fetchedBundleCount);
                    yield return Wait.RealSeconds(ReadAheadGap);

                    // A picture at a time; once the panel has opened, or what was read has gone stale, its own first
                    // frame opens the rest, and a picture of a bundle that was let go of is not opened again.
                    foreach (var picture in template.UnopenedPictures())
                    {
                        if (m_ReadAhead.GetValueOrDefault(uiID).Loader != loader)
                        {
                            break;
                        }

                        picture.OpenAhead();
                        yield return Wait.RealSeconds(ReadAheadGap);
                    }
                }
                else
                {
                    loader.Recycle2Cache();
                    yield return Wait.RealSeconds(ReadAheadGap);
                }
            }
        }

        m_IsReadingAhead = false;
    }

    /// <summary>Before an opening reads: drops what was read ahead for it when an update has fetched bundles since.</summary>
    private void DropStaleReadAhead(int uiID)
    {
        m_PastFirstOpening.Add(uiID);
        m_ToReadAhead.Remove(uiID);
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
