namespace Plumbrix.Game;

/// <summary>The jackpot record's note of the player's first passed level: still ahead, on show, or over for good.</summary>
internal static class FirstPass
{
    private const int Ahead = 0;
    private const int Showing = 1;
    private const int Over = -1;

    public static void Begin() => Advance(Ahead, Showing);

    public static void End() => Advance(Showing, Over);

    private static void Advance(int from, int to)
    {
        if (CreditJPInfoMgr.data is { } jackpot && jackpot.m_HvShow_Lv4Panel == from)
        {
            jackpot.m_HvShow_Lv4Panel = to;
            jackpot.SetDataDirty();
        }
    }
}
