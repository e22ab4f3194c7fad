namespace Norvex.Engine;

/// <summary>Tweens, pauses and calls laid out on one time line. Set a tween's delay and loops before adding it.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<(float Start, Tween Tween)> m_Steps = [];
    private float m_LastStart;

    internal TweenSequence(object? target)
        : base(0f, target) => SetEase(Ease.Linear);

    internal override bool HasLostTarget => base.HasLostTarget || m_Steps.Exists(static step => step.Tween.HasLostTarget);

    /// <summary>Adds a tween after everything so far.</summary>
    public TweenSequence Then(Tween tween) => At(m_LastStart = Duration, tween);

    /// <summary>Adds a tween that starts together with the one last added by <see cref="Then"/>.</summary>
    public TweenSequence With(Tween tween) => At(m_LastStart, tween);

    /// <summary>Adds a pause after everything so far.</summary>
    public TweenSequence Wait(float seconds) => Then(After(seconds));

    /// <summary>Adds a call after everything so far.</summary>
    public TweenSequence Call(Action callback) => Then(After(0f, callback));

    /// <summary>Adds a tween that starts that many seconds into the sequence.</summary>
    public TweenSequence At(float start, Tween tween)
    {
        tween.IsNested = true;
        m_Steps.Insert(m_Steps.FindLastIndex(step => step.Start <= start) + 1, (start, tween));
        Duration = MathF.Max(Duration, start + (float)tween.TotalDuration);
        return this;
    }

    internal override bool Concerns(object target) =>
        base.Concerns(target) || m_Steps.Exists(step => step.Tween.Concerns(target));

    internal override void Rewind()
    {
        base.Rewind();
        m_Steps.ForEach(static step => step.Tween.Rewind());
    }

    private protected override void BeginNextRound(bool backwards)
    {
        if (!backwards)
        {
            SampleSteps(0f);
            m_Steps.ForEach(static step => step.Tween.Rewind());
        }
    }

    private protected override void Apply(float progress, int round, bool quiet)
    {
        float time = progress * Duration;
        if (quiet)
        {
            SampleSteps(time);
            return;
        }

        for (int i = 0; i < m_Steps.Count && IsRunning; i++)
        {
            m_Steps[i].Tween.Seek(time - m_Steps[i].Start);
        }
    }

    // Steps that lie ahead are undone last first; then those that have begun have their say, in order.
    private void SampleSteps(float time)
    {
        int begun = m_Steps.Count;
        while (begun > 0 && m_Steps[begun - 1].Start >= time)
        {
            m_Steps[--begun].Tween.Sample(0);
        }

        for (int i = 0; i < begun; i++)
        {
            m_Steps[i].Tween.Sample(time - m_Steps[i].Start);
        }
    }
}
