namespace Norvex.Engine;

/// <summary>A 32-bit text hash that is the same in every run. Files are named by it, so it must never change.</summary>
public static class StableHash
{
    private const uint Seed = 5381;
    private const uint OddWeight = 1566083941;

    /// <summary>Hashes the text up to its end or its first zero character.</summary>
    public static int Of(ReadOnlySpan<char> text)
    {
        uint even = Seed;
        uint odd = Seed;
        for (int i = 0; i < text.Length && text[i] != '\0'; i++)
        {
            ref uint lane = ref i % 2 == 0 ? ref even : ref odd;
            lane = unchecked(lane * 33) ^ text[i];
        }

        return unchecked((int)(even + (odd * OddWeight)));
    }
}
