/*
 * Starts reading the data tables when the module awakes, and shows the end of it in
 * isTableLoadFinish, which LoadTableNode polls before start-up goes on. The reading runs as a task
 * on the actor and ends in OnTableLoadFinish. SwitchLanguage repeats this for a single language
 * table, lowering the flag until its own callback raises it again.
 */
namespace Plumbrix.Game;

/// <summary>Lists every table of the framework, the game and the credit layer, and has them read.</summary>
public sealed class TableModule : AbstractModule
{
    private bool m_IsTableLoadFinish;

    public bool isTableLoadFinish => m_IsTableLoadFinish;

    public static string FormatTableName(string rawName, string key) => $"{rawName}_{key}";

    /// <summary>Replaces the texts by those of the language table with that suffix.</summary>
    public void SwitchLanguage(string key)
    {
        // Only the table name changes: "language" with key "en" would become "language_en", still
        // read by TDLanguageTable.Parse.
        var texts = new TDTableMetaData(TDLanguageTable.Parse, FormatTableName(TDLanguageTable.metaData.tableName, key));
        m_IsTableLoadFinish = false;
        actor.StartTask(TableMgr.S.ReadAll([texts], OnLanguageSwitchLoadFinish));
    }

    protected override void OnComAwake()
    {
        // PreReadAll is handed only a callback, so the table lists must stand in TableConfig
        // before it starts.
        InitPreLoadTableMetaData();
        InitDelayLoadTableMetaData();
        m_IsTableLoadFinish = false;
        actor.StartTask(TableMgr.S.PreReadAll(OnTableLoadFinish));
    }

    private static void InitPreLoadTableMetaData()
    {
        TDTableMetaData[] tables =
        [
            TDConstTable.metaData,
            TDLanguageTable.GetLanguageMetaData(),
            TDGuideTable.metaData,
            TDGuideStepTable.metaData,
            TDSocialAdapterTable.metaData,
            TDAdConfigTable.metaData,
            TDAdPlacementTable.metaData,
            TDAdNativeViewTable.metaData,
            TDAppConfigTable.metaData,
            TDRemoteConfigTable.metaData,
            TDPurchaseTable.metaData,
            TDBallInfoTable.metaData,
            TDCoinsRewardTable.metaData,
            TDCoinsRewardLowTable.metaData,
        ];
        TableConfig.preLoadTableArray = CreditMgr.S.CombineMetaData(tables);
    }

    private static void InitDelayLoadTableMetaData() => TableConfig.delayLoadTableArray = [];

    private void OnTableLoadFinish()
    {
        // The constants are prepared before the flag goes up, because the next start-up step may
        // run as soon as LoadTableNode sees it.
        TDConstTable.InitArrays(typeof(ConstType));
        m_IsTableLoadFinish = true;
        CreditMgr.S.OnTableLoaded();
    }

    private void OnLanguageSwitchLoadFinish()
    {
        m_IsTableLoadFinish = true;
        Log.i("OnLanguageSwitchLoadFinish.");
        EventSystem.S.Send(EventID.OnLanguageTableSwitchFinish);
    }
}
