/*
 * Reads its start through the getter once, derives the end from it, and sets a blend of both at
 * each step.
 */
namespace Norvex.Engine;

/// <summary>Moves one value from where it finds it to an end.</summary>
internal sealed class ValueTween<T>(
    Func<T> get, Action<T> set, Func<T, T> endFor, Func<T, T, float, T> blend, float seconds, object? target)
    : Tween(seconds, target)
    where T : struct
{
    private T m_Start;
    private T m_End;

    private protected override void ReadStart()
    {
        m_Start = get();
        m_End = endFor(m_Start);
    }

    /// <summary>
    /// From 0 to 10, incremental round 2 at progress 0.5 blends at 2.5, giving 25.
    /// </summary>
    private protected override void Apply(float progress, int round, bool quiet) =>
        set(blend(m_Start, m_End, LoopKind == LoopKind.Incremental ? progress + round : progress));
}
