using Norvex;
using Timer = Norvex.Timer;

namespace Plumbrix.Dev;

/// <summary>
/// Counts objects, listeners, timers and tweens by kind, twice a minute with the board uncovered. A cache rises once or
/// twice and then stands; what rises again and again and never falls is a leak.
/// </summary>
internal sealed class GrowthCheck(SoakRun run)
{
    private const double SecondsBetweenCounts = 30;
    private const int RisesOfALeak = 6;

    // With every screen seen and every cache filled, the heap has grown by 2 MB or so.
    private const long HeapAllowanceMb = 8;

    private Dictionary<string, (int Count, int Rises)> m_Kinds = [];
    private double m_NextCount = run.Seconds + SecondsBetweenCounts;
    private long? m_LeastHeapMb;

    public void Check()
    {
        if (run.Seconds < m_NextCount || run.Runtime.HasQuit || !run.IsAtBoard)
        {
            return;
        }

        m_NextCount = run.Seconds + SecondsBetweenCounts;
        m_Kinds = Census().CountBy(kind => kind).ToDictionary(kind => kind.Key, kind => Follow(kind.Key, kind.Value));
        CheckHeap();
    }

    private static string NameOf(Delegate code) => $"{code.Method.DeclaringType}.{code.Method.Name}";

    private IEnumerable<string> Census()
    {
        Stage[] stages = [run.Runtime.Game, run.Runtime.Overlay];
        return stages.SelectMany(stage => stage.Roots).SelectMany(root => root.SelfAndDescendants())
            .Select(node => $"objects named {node.Name}")
            .Concat(EventSystem.S.allListeners.Select(listener => $"listeners {NameOf(listener)}"))
            .Concat(Timer.TimeItem.liveCallbacks.Select(callback => $"timers {NameOf(callback)}"))
            .Concat(stages.SelectMany(stage => stage.System<TweenSystem>().Targets)
                .Select(target => $"tweens of {target}"));
    }

    private (int Count, int Rises) Follow(string kind, int count)
    {
        var (before, rises) = m_Kinds.GetValueOrDefault(kind);
        rises = count < before ? 0 : rises + (count > before ? 1 : 0);
        if (rises == RisesOfALeak && count > before)
        {
            run.Report($"growth in {kind}", $" ({count} now)");
        }

        return (count, rises);
    }

    private void CheckHeap()
    {
        long heapMb = run.ReadHeap() >> 20;
        m_LeastHeapMb = Math.Min(m_LeastHeapMb ?? heapMb, heapMb);
        run.Note($"heap {heapMb} MB");
        if (heapMb - m_LeastHeapMb > HeapAllowanceMb)
        {
            run.Report("growth in the heap", $" (from {m_LeastHeapMb} MB to {heapMb} MB)");
        }
    }
}
