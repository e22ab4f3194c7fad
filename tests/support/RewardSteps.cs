namespace Plumbrix.Tests;

/// <summary>Steps and checks for tests in which the whole game earns gold beans.</summary>
public static class RewardSteps
{
    /// <summary>Runs the body from the first ball in hand, once videos can be watched.</summary>
    public static void PlayWithAds(Action<TestRun> body) => Isolated.Game(run =>
    {
        run.StartPlaying();
        run.WaitForAds();
        body(run);
    });

    /// <summary>The player's gold beans once the replies are in; the game and the server must agree on them.</summary>
    public static int Beans(this TestRun run)
    {
        run.Frame(2);
        int beans = run.Server.GetBalance(CreditLocalInfoMgr.data.userId!) ?? 0;
        Assert.Equal($"{beans}", CreditLocalInfoMgr.data.strPt);
        return beans;
    }

    public static string TextOf(this TestRun run, string target) => run.Find(target).Get<Text>()!.Value;

    public static void AssertToast(this TestRun run, string text) =>
        run.WaitUntil(() => run.Texts.Contains(text), 5, $"the toast \"{text}\"");

    public static void AssertCloses(this TestRun run, string panel) =>
        run.WaitUntil(() => !run.Panels.Contains(panel), 1, $"{panel} to close");

    public static void AssertStaysOpen(this TestRun run, string panel)
    {
        run.Wait(0.3);
        Assert.Contains(panel, run.Panels);
    }

    /// <summary>Lays a red bag on an empty board and taps it.</summary>
    public static void TapRedBag(this TestRun run)
    {
        BallMgr.S.Balls.ToList().ForEach(ball => ball.Recycle());
        run.Lay(BallBase.RedBagLevel, -230);
        BallMgr.S.ShowRedBall();
        run.Wait(0.2);
        run.Tap(run.Balls[0].Point);
    }
}
