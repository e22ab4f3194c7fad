/*
 * Holds one scheduled callback of the timer. Allocate takes an entry from the pool and Set gives
 * it a new id, the timer's heap orders it by sortScore, OnTimeTick runs it, and Recycle2Cache
 * hands it back. A static map leads from an id to its entry, which is how Timer.Cancel finds it.
 */
namespace Norvex;

public sealed partial class Timer
{
    /// <summary>One scheduled callback.</summary>
    public sealed class TimeItem : IBinaryHeapElement, ICacheAble, ICacheType
    {
        private static readonly Dictionary<int, TimeItem> s_TimeItemMap = [];
        private static int s_NextID;

        private float m_DelayTime;
        private int m_RepeatCount;
        private int m_CallbackTick;
        private int m_ID = -1;
        private bool m_IsEnable = true;
        private Run<int>? m_Callback;
        private float m_SortScore;
        private int m_HeapIndex;
        private bool m_IsCache;

        /// <summary>The callbacks that are still to run, for those who look for leaks.</summary>
        public static IEnumerable<Run<int>> liveCallbacks =>
            s_TimeItemMap.Values.Select(item => item.callback).OfType<Run<int>>();

        /// <summary>The id while the entry is live, otherwise -1.</summary>
        public int id => m_ID;

        public bool isEnable => m_IsEnable;

        public Run<int>? callback => m_Callback;

        /// <summary>The due time on the entry's clock.</summary>
        public float sortScore { get => m_SortScore; set => m_SortScore = value; }

        public int heapIndex { get => m_HeapIndex; set => m_HeapIndex = value; }

        public bool cacheFlag { get => m_IsCache; set => m_IsCache = value; }

        public static TimeItem Allocate(Run<int> callback, float delay, int repeat)
        {
            var item = ObjectPool<TimeItem>.S.Allocate();
            item.Set(callback, delay, repeat);
            return item;
        }

        public static TimeItem? GetTimeItemByID(int id) => s_TimeItemMap.GetValueOrDefault(id);

        public void Set(Run<int> callback, float delay, int repeat)
        {
            m_Callback = callback;
            m_CallbackTick = 0;
            m_DelayTime = delay;
            m_RepeatCount = repeat;
            m_ID = ++s_NextID;
            s_TimeItemMap[id] = this;
        }

        public float DelayTime() => m_DelayTime;

        /// <summary>
        /// Read after a run, when the count has been lowered; a negative count is never lowered and
        /// so repeats for ever.
        /// </summary>
        public bool NeedRepeat() => m_RepeatCount != 0;

        /// <summary>Disables the entry; it leaves its heap when it comes to the top.</summary>
        public void Cancel()
        {
            m_IsEnable = false;
            // Releases the callback at once instead of holding its captured objects until the due
            // time. OnTimeTick then finds null and calls nothing.
            m_Callback = null;
        }

        public void OnTimeTick()
        {
            callback?.Invoke(++m_CallbackTick);
            // A repeat of 3 goes to 2, 1, 0 and ends after the third run. A repeat of 0 stays 0
            // and ends after the first.
            if (m_RepeatCount > 0)
            {
                m_RepeatCount--;
            }
        }

        public void RebuildHeap<T>(BinaryHeap<T> heap)
            where T : class, IBinaryHeapElement => heap.RebuildAtIndex(heapIndex);

        public void Recycle2Cache() => ObjectPool<TimeItem>.S.Recycle(this);

        public void OnCacheReset()
        {
            m_Callback = null;
            m_CallbackTick = 0;
            heapIndex = 0;
            m_IsEnable = true;
            // Must come before m_ID is cleared, since id reads that field and the map would
            // otherwise keep the entry under its old id.
            s_TimeItemMap.Remove(id);
            m_ID = -1;
        }
    }
}
