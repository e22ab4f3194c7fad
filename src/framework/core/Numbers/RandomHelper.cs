namespace Norvex;

/// <summary>The one seeded source of chance. An empty range gives its lower end, and still uses up a draw.</summary>
public static class RandomHelper
{
    private const float precisionFactor = 1f / ushort.MaxValue;

    private static int? s_Seed;

    /// <summary>The generator's state. Until it is set, it comes from the clock.</summary>
    public static int seed
    {
        get => s_Seed ??= unchecked((int)WallClock.Now.Ticks);
        set => s_Seed = value;
    }

    /// <summary>The state that follows the given one.</summary>
    public static int CalSeed(int inputSeed) => unchecked((inputSeed * 214013) + 2531011);

    /// <summary>A number from <paramref name="min"/> up to but not including <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => Pick(min, max, Advance());

    /// <inheritdoc cref="Range(int, int)"/>
    public static long Range(long min, long max)
    {
        var mixed = Mix(Advance());
        return max > min ? (mixed % (max - min)) + min : min;
    }

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max) => Pick(min, max, Advance());

    /// <summary>The draw that the given seed would make; the shared state is left alone.</summary>
    public static int Range(int min, int max, int newSeed) => Pick(min, max, CalSeed(newSeed));

    /// <inheritdoc cref="Range(int, int, int)"/>
    public static float Range(float min, float max, int newSeed) => Pick(min, max, CalSeed(newSeed));

    private static int Advance() => seed = CalSeed(seed);

    // The shift copies the sign bit, so the result is never negative.
    private static int Mix(int state) => state ^ (state >> 15);

    private static int Pick(int min, int max, int state) => max - min > 0 ? (Mix(state) % (max - min)) + min : min;

    private static float Pick(float min, float max, int state) =>
        max > min ? Math.Min(max, min + ((max - min) * (state >>> 16) * precisionFactor)) : min;
}
