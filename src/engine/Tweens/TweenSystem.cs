/*
 * Holds the tweens that the Tween constructor adds and advances them once per animation phase.
 * Killing, completing or nesting a tween only changes its flags; the next Run drops it from the
 * list, and a nested one is then driven by its sequence.
 */
namespace Norvex.Engine;

/// <summary>Runs a stage's tweens, oldest first.</summary>
public sealed class TweenSystem : StageSystem
{
    private readonly List<Tween> m_Tweens = [];

    /// <summary>How many tweens are running, not counting those inside sequences.</summary>
    public int Count => m_Tweens.Count(IsOurs);

    /// <summary>What each of them moves.</summary>
    public IEnumerable<object?> Targets => m_Tweens.Where(IsOurs).Select(tween => tween.Target);

    internal void Add(Tween tween) => m_Tweens.Add(tween);

    internal bool IsTweening(object target) => m_Tweens.Exists(tween => IsOurs(tween) && tween.Concerns(target));

    internal void Kill(object target, bool complete)
    {
        // The count is taken first because completing a tween runs callbacks, and tweens that
        // those add at the end must not be killed too.
        for (int i = 0, count = m_Tweens.Count; i < count; i++)
        {
            Tween tween = m_Tweens[i];
            if (IsOurs(tween) && tween.Concerns(target))
            {
                if (complete)
                {
                    tween.Complete();
                }

                tween.Kill();
            }
        }
    }

    protected internal override bool RunsIn(FramePhase phase) => phase == FramePhase.Animation;

    protected internal override void Run(FramePhase phase)
    {
        // Removal happens here alone, before the loop, so callbacks cannot shift the indices.
        m_Tweens.RemoveAll(static tween => !IsOurs(tween));

        // A tween that a callback starts waits for the next frame.
        for (int i = 0, count = m_Tweens.Count; i < count; i++)
        {
            Tween tween = m_Tweens[i];
            try
            {
                if (!tween.IsPaused)
                {
                    tween.Advance(tween.UsesRealTime ? Stage.Clock.RealDelta : Stage.Clock.Delta);
                }
            }
            catch (Exception exception)
            {
                // An exception ends just the tween that threw; the others still advance this
                // frame.
                tween.Kill();
                EngineLog.Exception(exception, tween.Target);
            }
        }
    }

    private static bool IsOurs(Tween tween) => tween.IsRunning && !tween.IsNested;
}
