namespace Norvex;

public sealed partial class UIMgr
{
    /// <summary>The open panel records, bottom first, found by panel id; and how they are ordered and shown.</summary>
    private sealed class PanelStack
    {
        private readonly List<PanelInfo> m_List = [];
        private readonly Dictionary<int, PanelInfo> m_Map = [];
        private bool m_HasChanged;

        public int Count => m_List.Count;

        /// <summary>The records, bottom first.</summary>
        public IReadOnlyList<PanelInfo> All => m_List;

        /// <summary>A record came or went since the last sort.</summary>
        public bool hasChanged => m_HasChanged;

        public bool TryAdd(PanelInfo info)
        {
            if (!m_Map.TryAdd(info.panelID, info))
            {
                return false;
            }

            m_List.Add(info);
            m_HasChanged = true;
            return true;
        }

        public bool Remove(PanelInfo info)
        {
            if (!m_Map.Remove(info.panelID))
            {
                return false;
            }

            m_List.Remove(info);
            m_HasChanged = true;
            return true;
        }

        public PanelInfo? Find(int panelID) => m_Map.GetValueOrDefault(panelID);

        /// <summary>The topmost record of the id, or null.</summary>
        public PanelInfo? FindTop(int uiID)
        {
            for (var i = m_List.Count - 1; i >= 0; i--)
            {
                if (m_List[i].uiID == uiID)
                {
                    return m_List[i];
                }
            }

            return null;
        }

        // Panel code may open and close panels in the middle of a walk, and a closed record may be reused at once.
        // So the walk goes by the panel ids that were open at its start and skips those that are gone.
        public IEnumerable<PanelInfo> WalkFromTop() =>
            m_List.ConvertAll(info => info.panelID).AsEnumerable().Reverse().Select(Find).OfType<PanelInfo>();

        /// <summary>Orders the records by their sort indices and hands out canvas orders from the bottom up.</summary>
        public void Sort()
        {
            m_HasChanged = false;

            // A stable sort, so that panels with one index never trade places.
            var sorted = m_List.OrderBy(info => info.sortIndex).ToList();
            m_List.Clear();
            m_List.AddRange(sorted);

            var order = 0;
            foreach (var (sibling, panel) in sorted.Select(info => info.panel).OfType<AbstractPanel>().Index())
            {
                panel.SetSiblingIndexAndSortingOrder(sibling, order);
                order = panel.maxSortingOrder;
            }
        }

        /// <summary>Shows each record unless a mask from above hides it; only an unmasked one takes input.</summary>
        public void UpdateVisibility(PanelHideMask topMask)
        {
            var mask = topMask;
            foreach (var info in WalkFromTop())
            {
                if (info.sortIndex < 0)
                {
                    info.SetActive(visible: false, interactive: false);
                    continue;
                }

                info.SetActive(visible: !mask.HasFlag(PanelHideMask.Hide), interactive: mask == PanelHideMask.None);
                mask |= info.hideMask;
            }
        }
    }
}
