using System.Globalization;

namespace Plumbrix.Game;

/// <summary>Random picks and small text helpers.</summary>
public sealed class UtilTools : TSingleton<UtilTools>
{
    /// <summary>Different numbers from min up to, but without, max; none when the range has too few.</summary>
    public int[]? GetRandomArray(int count, int min, int max)
    {
        if (count > (long)max - min)
        {
            Log.e("Cannot draw {0} different numbers from {1} to {2}.", count, min, max);
            return null;
        }

        var drawn = new List<int>();
        while (drawn.Count < count)
        {
            var number = RandomHelper.Range(min, max);
            if (!drawn.Contains(number))
            {
                drawn.Add(number);
            }
        }

        return [.. drawn];
    }

    /// <summary>Items picked without repetition; none when the list has too few.</summary>
    public List<T>? GetRandomArray<T>(IReadOnlyList<T> list, int count)
    {
        if (list.Count < count)
        {
            Log.e("tempLst.Count = " + list.Count + "  sum = " + count);
            return null;
        }

        return Pick(list, count);
    }

    /// <summary>A shuffled copy.</summary>
    public List<T> GetDisturbArray<T>(IReadOnlyList<T> list) => Pick(list, list.Count);

    public string[] GetArrStringSplit(string text) => text.Split('|');

    public string GetYesterdayMonthStrDay()
    {
        var yesterday = WallClock.Now.AddDays(-1);
        return string.Create(CultureInfo.InvariantCulture, $"{yesterday:MMMM} {yesterday.Day}th");
    }

    private static List<T> Pick<T>(IReadOnlyList<T> list, int count)
    {
        var remaining = list.ToList();
        var picked = new List<T>();
        while (picked.Count < count)
        {
            var index = RandomHelper.Range(0, remaining.Count);
            picked.Add(remaining[index]);
            remaining.RemoveAt(index);
        }

        return picked;
    }
}
