namespace Norvex;

public sealed partial class UIMgr
{
    // A panel is held open by its masters: itself when opened directly, other panels when opened as their
    // dependent. The highest of them, the effective master, gives it its sort index and its arguments.
    private sealed partial class PanelInfo
    {
        private const int NoMaster = -1;
        private const int NoIndex = -1;

        private readonly List<OpenParam> m_OpenInfoList = [];
        private int m_NextMaster = NoMaster;
        private int m_CurrentMaster = NoMaster;
        private int m_SortIndex = NoIndex;
        private int m_TakenSortIndex = NoIndex;

        public bool hasMaster => m_NextMaster > 0;

        /// <summary>The master whose arguments the panel got last.</summary>
        public int currentMaster => m_CurrentMaster;

        public int sortIndex => m_Panel is { sortIndex: > 0 and var own } ? own : m_SortIndex;

        /// <summary>Keeps an index that the UI root handed out for this record.</summary>
        public void TakeSortIndex(int index) => m_SortIndex = m_TakenSortIndex = index;

        /// <summary>The index to give back to the UI root. One that derives from a master is not the record's.</summary>
        public int GiveUpSortIndex()
        {
            var index = m_TakenSortIndex;
            m_TakenSortIndex = NoIndex;
            return index;
        }

        public void AddMaster(int master, int sortIndexOffset, object?[]? args)
        {
            if (master <= 0)
            {
                return;
            }

            RemoveRequest(master);
            var request = ObjectPool<OpenParam>.S.Allocate();
            request.MasterID = master;
            request.SortIndexOffset = sortIndexOffset;
            request.Args = args;
            m_OpenInfoList.Add(request);
            SelectNextMaster();
        }

        public void RemoveMaster(int master)
        {
            if (master <= 0)
            {
                return;
            }

            // A dependent panel that closes itself lets go of the master it is showing for.
            if (master == panelID)
            {
                RemoveRequest(m_NextMaster);
            }

            RemoveRequest(master);
            if (master == panelID || master == m_NextMaster)
            {
                SelectNextMaster();
            }
        }

        private void SelectNextMaster()
        {
            // Clearing the current master is what makes the next re-sort deliver the opening again.
            m_NextMaster = m_CurrentMaster = NoMaster;
            var bestIndex = NoIndex;
            var offset = 0;
            for (var i = m_OpenInfoList.Count - 1; i >= 0; i--)
            {
                var request = m_OpenInfoList[i];
                if (S.FindPanelInfo(request.MasterID) is not { } master)
                {
                    RemoveRequest(request.MasterID);
                    continue;
                }

                var index = master == this ? m_SortIndex : master.sortIndex;
                if (index > bestIndex)
                {
                    bestIndex = index;
                    offset = master == this ? 0 : request.SortIndexOffset;
                    m_NextMaster = request.MasterID;
                }
            }

            m_SortIndex = bestIndex + offset;
        }

        private OpenParam? FindRequest(int master) => m_OpenInfoList.Find(request => request.MasterID == master);

        private void RemoveRequest(int master)
        {
            if (FindRequest(master) is { } request)
            {
                m_OpenInfoList.Remove(request);
                ObjectPool<OpenParam>.S.Recycle(request);
            }
        }

        private void ForgetMasters()
        {
            m_OpenInfoList.ForEach(request => ObjectPool<OpenParam>.S.Recycle(request));
            m_OpenInfoList.Clear();
            m_NextMaster = m_CurrentMaster = NoMaster;
            m_SortIndex = m_TakenSortIndex = NoIndex;
        }

        /// <summary>One master's request to have the panel open.</summary>
        public sealed class OpenParam : ICacheAble
        {
            public int MasterID { get; set; } = NoMaster;

            public object?[]? Args { get; set; }

            public int SortIndexOffset { get; set; }

            public bool cacheFlag { get; set; }

            public void OnCacheReset()
            {
                MasterID = NoMaster;
                Args = null;
            }
        }
    }
}
