namespace Plumbrix.Services;

/// <summary>
/// Holds one stand-in's answers until they are due, and gives one a game frame: the framework runs what is posted to
/// it newest first, so two answers in one frame would change places.
/// </summary>
internal sealed class AnswerQueue(Stage game)
{
    private readonly PriorityQueue<Action, (double Due, long Number)> m_Waiting = new();
    private long m_Count;
    private Action? m_Tick;

    public void Add(Action answer, float delay)
    {
        m_Waiting.Enqueue(answer, (game.Clock.Real + delay, m_Count++));
        if (m_Tick is null)
        {
            game.Post(m_Tick = Tick);
        }
    }

    private void Tick()
    {
        if (m_Waiting.TryPeek(out _, out var turn) && turn.Due <= game.Clock.Real)
        {
            EngineLog.Guard(m_Waiting.Dequeue());
        }

        if (m_Waiting.Count > 0)
        {
            game.Post(m_Tick!);
        }
        else
        {
            m_Tick = null;
        }
    }
}
