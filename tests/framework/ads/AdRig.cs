using System.Text;
using Plumbrix.Services;

namespace Plumbrix.Tests;

/// <summary>The ad system on its shipped tables, without the game. A test may replace tables before it starts.</summary>
internal static class AdRig
{
    public const string BestVideo = "sample-reward-high";

    public static void Run(Action<TestRun> body) => PanelRig.Run(run =>
    {
        TDTableMetaData[] tables =
        [
            TDAdConfigTable.metaData, TDAdPlacementTable.metaData, TDAdNativeViewTable.metaData,
            TDRemoteConfigTable.metaData, TDLanguageTable.metaData,
        ];
        bool isRead = false;
        Stage.Current.StartTask(TableMgr.S.ReadAll(tables, () => isRead = true));
        run.WaitUntil(() => isRead);

        UIDataTable.SetABMode(true);
        UIDataTable.AddPanelData(SDKUI.AdDisplayer, null, "Common/AdDisplayer", singleton: false, cacheCount: 1);
        UIDataTable.SetABMode(false);
        body(run);
    });

    /// <summary>The three steps of start-up.</summary>
    public static void Start()
    {
        SDKMgr.S.Init();
        AdsMgr.S.InitAllAdData();
        AdsMgr.S.PreloadAllAd();
    }

    /// <summary>Rows of "Id AdType AdInterface AdPlatform Ecpm UnitIDAndroid".</summary>
    public static void UseUnits(params string[] rows) =>
        TDAdConfigTable.Parse(Table("Id AdType AdInterface AdPlatform Ecpm UnitIDAndroid", rows));

    /// <summary>Rows of "Id AdInterface0 AdInterface1 IsEnable RewardWhenDisable TimeInterval TimeIntervalGroup".</summary>
    public static void UsePlacements(params string[] rows) => TDAdPlacementTable.Parse(
        Table("Id AdInterface0 AdInterface1 IsEnable RewardWhenDisable TimeInterval TimeIntervalGroup", rows));

    /// <summary>Rows of "key value".</summary>
    public static void UseRemoteValues(params string[] rows) => TDRemoteConfigTable.Parse(Table("Id Value", rows));

    /// <summary>A table file from rows whose cells are divided by blanks, with "_" for an empty one.</summary>
    public static byte[] Table(string columns, params string[] rows)
    {
        string types = string.Join(' ', columns.Split(' ').Select(_ => "string"));
        string[] lines = [columns, types, columns, .. rows];
        return Encoding.UTF8.GetBytes(string.Concat(
            lines.Select(line => string.Join('\t', line.Split(' ').Select(cell => cell == "_" ? "" : cell)) + "\n")));
    }

    /// <summary>Starts a request, and gives the list in which its results will turn up.</summary>
    public static List<(bool Shown, bool Rewarded)> Request(string placement, bool force = false)
    {
        List<(bool, bool)> results = [];
        AdDisplayer.Builder().SetPlacementID(placement).SetForceShow(force)
            .SetOnAdShowResultCallback((shown, rewarded, _, _) => results.Add((shown, rewarded))).Show("Test");
        return results;
    }

    public static StandInScript AdScript(this TestRun run) => run.Runtime.Get<AdsStandIn>().Script;

    /// <summary>The units, of those whose id contains the text, on which the SDK was asked for that operation.</summary>
    public static List<string> AdCalls(this TestRun run, string operation, string unit = "") =>
    [
        .. run.Journal("ads").Where(line => line.GetProperty("op").ValueEquals(operation))
            .Select(line => line.GetProperty("unit").GetString()!).Where(id => id.Contains(unit)),
    ];

    /// <summary>Where a sample's card lies, in screen units from the top left.</summary>
    public static (int X, int Y, int Width, int Height) CardOf(this TestRun run, string sample)
    {
        Transform card = run.Find(sample + "/Card");
        Vector2 middle = run.PointOf(card);
        return (
            (int)MathF.Round(middle.X - (card.Size.X / 2)),
            (int)MathF.Round(Screen.Height - middle.Y - (card.Size.Y / 2)),
            (int)card.Size.X,
            (int)card.Size.Y);
    }
}
