namespace Norvex;

/// <summary>A queue that any thread fills and one thread works off, newest work first.</summary>
public sealed class TaskLoop
{
    private readonly Lane<Action> m_Actions = new(static action =>
    {
        action();
        return true;
    });

    private readonly Lane<IThreadTask> m_Tasks = new(static task => task.Execute());

    public void PostAction(Action action) => m_Actions.Post(action);

    public void PostTask(IThreadTask task) => m_Tasks.Post(task);

    /// <summary>Runs the actions, then the tasks, posted before this pass. False when there were none.</summary>
    public bool OnceLoop() => m_Actions.RunPass() | m_Tasks.RunPass();

    private sealed class Lane<T>(Func<T, bool> runToEnd)
    {
        private readonly Lock m_Lock = new();
        private readonly List<T> m_AddList = [];
        private readonly List<T> m_RunList = [];

        public void Post(T work)
        {
            lock (m_Lock)
            {
                m_AddList.Add(work);
            }
        }

        public bool RunPass()
        {
            lock (m_Lock)
            {
                m_RunList.AddRange(m_AddList);
                m_AddList.Clear();
            }

            var hadWork = m_RunList.Count > 0;
            for (var i = m_RunList.Count - 1; i >= 0; i--)
            {
                // Taken out before it runs, so work that throws is dropped instead of throwing in every pass.
                var work = m_RunList[i];
                m_RunList.RemoveAt(i);
                if (!runToEnd(work))
                {
                    m_RunList.Insert(i, work);
                }
            }

            return hadWork;
        }
    }
}
