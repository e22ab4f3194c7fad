/*
 * Stages pictures of the board, from the logo to a merge, and supplies the filled board that other
 * shots use as a backdrop. FillBoard starts play itself, so its callers need no start of their own
 * before it.
 */
using Plumbrix.Game;

namespace Plumbrix.Dev;

internal static class BoardShots
{
    [Shot(Settle = 0.6)]
    public static void LogoPanel(Driver run) => run.App.StartGame();

    [Shot]
    public static void SplashPanel(Driver run)
    {
        run.StartPlaying();
        run.WaitForAds();
        run.Open("SplashPanel");
    }

    [Shot(Settle = 0.7)]
    public static void BoardFirstBall(Driver run) => run.StartPlaying();

    [Shot(Settle = 0.16)]
    public static void BoardMerge(Driver run)
    {
        FillBoard(run);
        int score = PlayerInfoMgr.data.gamingData.score;
        // Aims at a level 3 ball already lying there, so that two equal balls meet. Subtracting
        // half the width turns its place on the screen into an offset from the middle: on a width
        // of 1080, 640 becomes 100.
        run.Drop(3, run.Balls.Where(ball => ball.Level == 3).MaxBy(ball => ball.Point.Y).Point.X - Screen.Width / 2f);
        run.WaitUntil(() => PlayerInfoMgr.data.gamingData.score > score, 3);
    }

    [Shot]
    public static void BoardRedBagAndAnyBall(Driver run)
    {
        FillBoard(run);
        BallMgr.S.ShowRedBall();
        run.Tap("GamingPanel/AnyBallBtn");
    }

    /// <summary>A run well under way, as a backdrop for any picture.</summary>
    public static void FillBoard(Driver run)
    {
        run.StartPlaying();
        GamingData data = PlayerInfoMgr.data.gamingData;
        (data.chapter, data.bestScore) = (6, 24108);
        // Stays under the best score set above, 16620 against 24108.
        data.AddScore(16620);

        // A board that is over passes the chapter without opening the level-pass screen.
        BallMgr.S.isGameOver = true;
        data.AddExp(4120);
        BallMgr.S.isGameOver = false;

        (int Level, float X, float Height)[] pile =
        [
            (8, -248, 0), (9, 2, 0), (10, 223, 0), (7, -137, 143), (6, -269, 226), (4, 22, 206), (7, 149, 218),
            (3, 295, 217), (1, -52, 264), (2, -171, 301), (1, 310, 305), (4, -287, 366), (3, -101, 320), (2, 41, 310),
        ];
        foreach (var (level, x, height) in pile)
        {
            run.Lay(level, x, height);
        }

        // Gives the laid balls time to come to rest before anything is built on the scene.
        run.Wait(3);
    }
}
