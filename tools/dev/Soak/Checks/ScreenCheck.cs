using Plumbrix.Game;

namespace Plumbrix.Dev;

/// <summary>Every screen can be left, and the board beneath then takes balls again.</summary>
internal sealed class ScreenCheck(SoakRun run)
{
    // Enough for a few videos and a request's time-out in a row.
    private const double SecondsToLeave = 120;
    private const double SecondsToDrop = 30;

    private double m_LastFree = run.Seconds;
    private double m_LastLook = run.Seconds;
    private double m_SecondsWithoutDrop;
    private long m_Drops;

    /// <summary>False once the bot is stuck. While it wanders it is not trying to get anywhere.</summary>
    public bool CanGoOn(bool isWandering)
    {
        bool isAtBoard = run.IsAtBoard;
        m_LastFree = isAtBoard || isWandering ? run.Seconds : m_LastFree;
        m_SecondsWithoutDrop += isAtBoard && !isWandering ? run.Seconds - m_LastLook : 0;
        m_LastLook = run.Seconds;
        if (m_Drops != run.Record["drops"])
        {
            (m_Drops, m_SecondsWithoutDrop) = (run.Record["drops"], 0);
        }

        if (run.Seconds - m_LastFree > SecondsToLeave)
        {
            run.Report($"a screen cannot be left: {string.Join(", ", run.Covers)}");
            return false;
        }

        if (m_SecondsWithoutDrop > SecondsToDrop)
        {
            run.Report("the board takes no ball", $" (paused: {BallMgr.S.isGamePause}, over: {BallMgr.S.isGameOver})");
            return false;
        }

        return true;
    }
}
