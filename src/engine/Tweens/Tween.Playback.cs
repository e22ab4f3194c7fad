namespace Norvex.Engine;

public abstract partial class Tween
{
    // Summed frame times fall a hair short of the duration they add up to.
    private const double Tolerance = 1e-5;

    private double m_Elapsed;
    private int m_Round;
    private bool m_HasStarted;

    /// <summary>The delay and all rounds; an endless tween counts one.</summary>
    internal double TotalDuration => Delay + (double)Duration * Math.Max(m_Loops, 1);

    internal virtual bool HasLostTarget => Target is IDestroyable { IsDestroyed: true };

    internal virtual bool Concerns(object target) => Target == target;

    internal void Advance(float seconds) => Seek(m_Elapsed + seconds);

    /// <summary>Plays forwards to that time, counted from the start of the delay.</summary>
    internal void Seek(double elapsed)
    {
        if (HasLostTarget)
        {
            Kill();
        }

        m_Elapsed = elapsed;
        double time = elapsed - Delay + Tolerance;
        if (!IsRunning || time < 0)
        {
            return;
        }

        if (!m_HasStarted)
        {
            m_HasStarted = true;
            m_OnStart?.Invoke();
            ReadStart();
        }

        while (IsRunning && time >= (m_Round + 1) * (double)Duration)
        {
            FinishRound();
        }

        if (IsRunning)
        {
            Show(m_Round, (float)((time - Tolerance) / Duration - m_Round), quiet: false);
            m_OnUpdate?.Invoke();
        }
    }

    /// <summary>Shows how it stood at that time, without callbacks.</summary>
    internal void Sample(double elapsed)
    {
        if (m_HasStarted)
        {
            double rounds = Duration > 0f ? Math.Max(elapsed - Delay, 0) / Duration : elapsed > Delay ? 1 : 0;
            int round = (int)Math.Min(rounds, Math.Max(m_Loops, 1) - 1);
            Show(round, (float)(rounds - round), quiet: true);
        }
    }

    /// <summary>Readies a nested tween for its sequence's next round. It keeps the start value that it read.</summary>
    internal virtual void Rewind()
    {
        m_Round = 0;
        if (IsComplete)
        {
            (IsComplete, IsRunning) = (false, true);
        }
    }

    private protected virtual void ReadStart()
    {
    }

    private protected virtual void BeginNextRound(bool backwards)
    {
    }

    /// <summary>Applies an eased progress. Quietly means going backwards or only sampling: no callback may run.</summary>
    private protected abstract void Apply(float progress, int round, bool quiet);

    private bool RunsBackwards(int round) => LoopKind == LoopKind.BackAndForth && round % 2 == 1;

    private void Show(int round, float fraction, bool quiet)
    {
        bool backwards = RunsBackwards(round);
        Apply(m_Ease.Evaluate(backwards ? 1f - fraction : fraction, m_Amplitude, m_Period), round, quiet || backwards);
    }

    private void FinishRound()
    {
        Show(m_Round, 1f, quiet: false);
        if (!IsRunning)
        {
            return;
        }

        if (++m_Round == m_Loops || Duration <= 0f)
        {
            (IsRunning, IsComplete) = (false, true);
            m_OnUpdate?.Invoke();
            m_OnLoop?.Invoke();
            m_OnComplete?.Invoke();
        }
        else
        {
            BeginNextRound(RunsBackwards(m_Round));
            m_OnLoop?.Invoke();
        }
    }
}
