namespace Norvex;

/// <summary>The weighted random pick behind the egg draw, the jackpot and the wheel.</summary>
internal static class WeightedPick
{
    public static List<int> RunningSums(IEnumerable<int> weights)
    {
        var sum = 0;
        return [.. weights.Select(weight => sum += weight)];
    }

    /// <summary>The picked position; -1 when nothing has any weight.</summary>
    public static int From(List<int> runningSums)
    {
        var roll = RandomHelper.Range(0, runningSums.LastOrDefault());
        return runningSums.FindIndex(sum => sum > roll);
    }
}
