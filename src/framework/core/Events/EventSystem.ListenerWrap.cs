namespace Norvex;

public partial class EventSystem
{
    /// <summary>The listeners of one id. They may join and leave while the list is being walked.</summary>
    private sealed class ListenerWrap
    {
        private readonly LinkedList<Entry> m_EventList = new();
        private long m_LastSerial;

        public IEnumerable<OnEvent> All => m_EventList.Select(entry => entry.Listener);

        public bool Add(OnEvent listener)
        {
            if (Find(listener) is not null)
            {
                return false;
            }

            m_EventList.AddLast(new Entry(listener, ++m_LastSerial));
            return true;
        }

        public void Remove(OnEvent listener)
        {
            if (Find(listener) is { } node)
            {
                m_EventList.Remove(node);
            }
        }

        public void Clear() => m_EventList.Clear();

        public void Fire(int key, object[] param)
        {
            var node = m_EventList.First;
            while (node is not null)
            {
                var lastBeforeCall = m_LastSerial;
                node.Value.Listener(key, param);

                // After a listener that has left, only its former followers count: otherwise one that
                // unregisters and registers itself again would be called for ever.
                node = node.List is null ? FirstBetween(node.Value.Serial, lastBeforeCall) : node.Next;
            }
        }

        private LinkedListNode<Entry>? FirstBetween(long after, long upTo)
        {
            var node = m_EventList.First;
            while (node is not null && node.Value.Serial <= after)
            {
                node = node.Next;
            }

            return node?.Value.Serial <= upTo ? node : null;
        }

        private LinkedListNode<Entry>? Find(OnEvent listener)
        {
            var node = m_EventList.First;
            while (node is not null && node.Value.Listener != listener)
            {
                node = node.Next;
            }

            return node;
        }

        private readonly record struct Entry(OnEvent Listener, long Serial);
    }
}
