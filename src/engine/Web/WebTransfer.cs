/*
 * Fetches one request repeatedly until an outcome stands. After StartTry, each Advance adds the
 * elapsed seconds and then waits, starts the next try or returns the outcome. A null m_Try means
 * the pause between tries, so m_Waited measures either a try's age or that pause, and both
 * StartTry and EndTry reset it.
 */
namespace Norvex.Engine;

/// <summary>The tries of one request, timed on the main thread by the game's clock.</summary>
internal sealed class WebTransfer(WebRequest request, WebClient client) : IProgress<float>
{
    private CancellationTokenSource? m_Cancel;
    private Task<WebOutcome>? m_Try;
    private int m_Tries;
    private float m_Waited;
    private bool m_IsAborted;
    private volatile float m_Progress;

    public WebRequest Request => request;

    public float Progress => m_Progress;

    public void Report(float value) => m_Progress = value;

    public void StartTry()
    {
        m_Tries++;
        m_Waited = 0;
        m_Progress = 0;
        m_Cancel = new CancellationTokenSource();
        m_Try = client.Fetch(request, this, m_Cancel.Token);
    }

    public void Abort()
    {
        m_IsAborted = true;
        EndTry();
    }

    /// <summary>Lets time pass, and returns the outcome once no try is left.</summary>
    public WebOutcome? Advance(float seconds)
    {
        if (m_IsAborted)
        {
            return WebOutcome.Aborted;
        }

        m_Waited += seconds;
        if (m_Try is null)
        {
            if (m_Waited >= request.RetryDelay)
            {
                StartTry();
            }

            return null;
        }

        if (!m_Try.IsCompleted && (request.Timeout <= 0 || m_Waited < request.Timeout))
        {
            return null;
        }

        // A try that has completed counts even if its time ran out in the same step.
        WebOutcome outcome = m_Try.IsCompleted ? m_Try.Result : WebOutcome.TimedOut;
        EndTry();
        // With Retries at 2, the first and second failures return null; the third, with m_Tries at
        // 3, returns its outcome.
        return outcome.IsWorthRetrying && m_Tries <= request.Retries ? null : outcome;
    }

    private void EndTry()
    {
        m_Cancel?.Cancel();
        m_Cancel = null;
        m_Try = null;
        m_Waited = 0;
    }
}
