namespace Plumbrix.Tests;

/// <summary>The social services and the UI framework without the game, and a note of every SDK event.</summary>
internal static class SocialRig
{
    private static readonly List<string> s_Heard = [];

    public static void Run(Action<TestRun> body, TempFolder? data = null, string? settings = null) => Isolated.Engine(
        run =>
        {
            PanelRig.SetUp(run);
            Driver.RegisterFacebookScreens();
            TableReadThreadWork.ReadSync(TDLanguageTable.Parse, "language");
            TableReadThreadWork.ReadSync(TDSocialAdapterTable.Parse, "social_adapter");
            DataAnalysisMgr.S.Init();
            SocialMgr.S.Init();
            FacebookSocialAdapter.S.Init();
            foreach (SDKEventID id in Enum.GetValues<SDKEventID>())
            {
                EventSystem.S.Register(id, (_, args) => s_Heard.Add(string.Join(' ', [id, .. args])));
            }

            run.Frame(5);
            body(run);
        },
        data,
        settings);

    /// <summary>Waits for outstanding answers, and gives the SDK events since the last look with their arguments.</summary>
    public static List<string> TakeSdkEvents(this TestRun run)
    {
        run.Frame(10);
        List<string> heard = [.. s_Heard];
        s_Heard.Clear();
        return heard;
    }

    /// <summary>One field of each journal line that has it.</summary>
    public static List<string> Asked(this TestRun run, string service, string field) =>
    [
        .. run.Journal(service).Where(line => line.TryGetProperty(field, out _))
            .Select(line => $"{line.GetProperty(field)}"),
    ];
}
