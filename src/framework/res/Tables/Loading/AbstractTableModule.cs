namespace Norvex;

/// <summary>A module that reads the tables at start-up, and the language table again when the language changes.</summary>
public abstract class AbstractTableModule : AbstractModule
{
    private bool m_IsTableLoadFinish;

    /// <summary>False until the start-up read is done, and while the language table is read again.</summary>
    public bool isTableLoadFinish => m_IsTableLoadFinish;

    public static string FormatTableName(string rawName, string key) => TableHelper.FormatTableName(rawName, key);

    /// <summary>Reads the language table again. The current language picks the file, whatever the key.</summary>
    public void SwitchLanguage(string? key)
    {
        m_IsTableLoadFinish = false;
        ReloadTable([TDLanguageTable.GetLanguageMetaData()], OnLanguageSwitchLoadFinish);
    }

    public void ReloadTable(TDTableMetaData[] tables, Action? callback) =>
        actor.StartTask(TableMgr.S.ReadAll(tables, callback));

    protected override void OnComAwake()
    {
        InitPreLoadTableMetaData();
        m_IsTableLoadFinish = false;
        actor.StartTask(TableMgr.S.PreReadAll(HandleTableLoadFinish));
        EventSystem.S.Register(EngineEventID.OnLanguageChange, OnLanguageSwitch);
    }

    /// <summary>Runs on the main thread once the start-up tables are read.</summary>
    protected virtual void OnTableLoadFinish()
    {
    }

    /// <summary>Fills <see cref="TableConfig.preLoadTableArray"/>.</summary>
    protected virtual void InitPreLoadTableMetaData()
    {
    }

    private void HandleTableLoadFinish()
    {
        OnTableLoadFinish();
        m_IsTableLoadFinish = true;
    }

    private void OnLanguageSwitch(int key, params object[] args) => SwitchLanguage(I18Mgr.S.langugePrefix);

    private void OnLanguageSwitchLoadFinish()
    {
        m_IsTableLoadFinish = true;
        Log.i("OnLanguageSwitchLoadFinish.");
        AutoTranslation.ReTranslationAll();
        EventSystem.S.Send(EngineEventID.OnLanguageTableSwitchFinish);
    }
}
