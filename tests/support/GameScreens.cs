namespace Plumbrix.Tests;

/// <summary>What tests of the game's screens ask again and again.</summary>
public static class GameScreens
{
    /// <summary>The balance that the server holds for the player.</summary>
    public static int ServerBalance(this TestRun run) => run.Server.GetBalance(CreditLocalInfoMgr.data.userId!)!.Value;

    /// <summary>The bonus of each submission of that mission so far.</summary>
    public static int[] Submitted(this TestRun run, string mission) =>
    [
        .. run.Requests
            .Select(request => System.Web.HttpUtility.ParseQueryString(new Uri(request.Url).Query))
            .Where(query => query["mission_id"] == mission)
            .Select(query => int.Parse(query["bonus"] ?? "0")),
    ];

    public static string Caption(this TestRun run, string target) => run.Find(target).Get<Text>()!.Value;

    /// <summary>Taps a button, and gives the screens time to open, close and hear from the server.</summary>
    public static void Click(this TestRun run, string target)
    {
        run.TapWhenReady(target);
        run.Wait(0.5);
    }
}
