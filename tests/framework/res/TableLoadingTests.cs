/*
 * Covers reading data tables in the background, on the calling thread and again after a language
 * change. The first test passes a mixed list to TableMgr and checks that one failure leaves the
 * rest intact. The second writes two language files, lets Module preload the current one, and
 * follows a switch through to the labels on screen.
 */
namespace Plumbrix.Tests;

public class TableLoadingTests
{
    [Fact]
    public void ABadTableIsReportedAndTheOthersStillLoadOffTheMainThread() => Isolated.Engine(run =>
    {
        run.ExpectException("The table has no file.");
        var onMainThread = true;
        var loaded = -1;
        // One entry has no file, one has no parser, one only records its thread, and the last
        // fills a real table whose count is checked afterwards.
        TDTableMetaData[] tables =
        [
            new(TDAppConfigTable.Parse, "gone"),
            new(null, "ignored"),
            new(_ => onMainThread = run.Runtime.IsMainThread, "const"),
            TDConstTable.metaData,
        ];

        // The count is taken in the completion callback, so a value of 2 or more, instead of the
        // initial -1, shows that the real table was filled before completion was reported.
        run.Runtime.Game.StartTask(TableMgr.S.ReadAll(tables, () => loaded = TDConstTable.Count));
        Assert.True(TableMgr.S.isLoading);
        run.Frame(2);

        Assert.True(loaded >= 2 && !onMainThread && !TableMgr.S.isLoading);
        Assert.Contains("Parse table error TDgone", run.Errors);

        // The flag is false by now, so it can turn true only if this parser runs on the main
        // thread with at least one byte.
        TableReadThreadWork.ReadSync(bytes => onMainThread = run.Runtime.IsMainThread && bytes is [_, ..], "const");
        Assert.True(onMainThread);

        TableConfig.delayLoadTableArray = [TDAppConfigTable.metaData];
        TableMgr.S.ReloadAll();
        Assert.NotNull(TDAppConfigTable.GetConfigHandler(SDKConfig.S.bundleID));
        Assert.DoesNotContain(TDAppConfigTable.GetExtensionConfigList(), app => app.identifier == SDKConfig.S.bundleID);
    });

    [Fact]
    public void ChangingTheLanguageReadsItsFileAndTranslatesTheActiveTexts() => Isolated.Engine(run =>
    {
        // The files must exist before ResMgr and I18Mgr start. Three tab-separated rows precede
        // the data, and {0} takes the argument given to SetKeyValue.
        var tables = Directory.CreateDirectory(FilePath.persistentDataPath4Res + "config").FullName;
        File.WriteAllText(tables + "/language_en.txt", "a\tb\n\t\nId\tValue\nHi\tHello {0}\n");
        File.WriteAllText(tables + "/language_de.txt", "a\tb\n\t\nId\tValue\nHi\tHallo {0}\n");
        ResMgr.S.InitResMgr();
        I18Mgr.S.Init();
        var module = new SceneObject("Game").Add<Actor>().AddCom<Module>();
        run.WaitUntil(() => module.isTableLoadFinish);
        var (shown, hidden) = (Label(), Label());
        // An inactive label is not translated by the switch, so it keeps "Hello Ann" while the
        // active one turns German.
        hidden.SceneObject.SetActive(false);
        var finished = false;
        EventSystem.S.Register(EngineEventID.OnLanguageTableSwitchFinish, (_, _) => finished = true);

        I18Mgr.S.SwitchLanguage(SystemLanguage.German);
        Assert.False(module.isTableLoadFinish);
        run.WaitUntil(() => finished);

        Assert.Equal(("Hallo Ann", "Hello Ann"), (shown.Value, hidden.Value));
        // There is no file for Thai, and the metadata handed back is the table's own metaData
        // instance.
        I18Mgr.S.SwitchLanguage(SystemLanguage.Thai);
        Assert.Same(TDLanguageTable.metaData, TDLanguageTable.GetLanguageMetaData());

        static Text Label()
        {
            var text = new SceneObject("Label", UIMgr.S.uiRoot.panelRoot).Add<Text>();
            text.SceneObject.Add<AutoTranslation>().SetKeyValue("Hi", "Ann");
            return text;
        }
    });

    private sealed class Actor : AbstractActor;

    private sealed class Module : AbstractTableModule
    {
        /// <summary>
        /// The metadata is asked for when the module loads, not stored beforehand, so it follows
        /// the language of that moment.
        /// </summary>
        protected override void InitPreLoadTableMetaData() =>
            TableConfig.preLoadTableArray = [TDLanguageTable.GetLanguageMetaData()];
    }
}
