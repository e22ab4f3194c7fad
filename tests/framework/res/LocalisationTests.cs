/*
 * Checks how the language is chosen at start-up, how the device's locale and the language numbers
 * map to names and prefixes, and how texts are looked up. The tests set stored settings, the
 * host's locale or small tables in an isolated engine, then ask I18Mgr, the tables or a label for
 * the outcome.
 */
namespace Plumbrix.Tests;

public class LocalisationTests
{
    /// <summary>
    /// English is stored as 10. A stored 15 is replaced by 10 and announced once, 10 needs no
    /// change, and 42 stays stored without an event although the prefix is "en" too.
    /// </summary>
    [Theory]
    [InlineData(15, 1, 10)]
    [InlineData(10, 0, 10)]
    [InlineData(42, 0, 42)]
    public void StartUpAlwaysEndsInEnglish(int stored, int changes, int storedAfter) => Isolated.Engine(run =>
    {
        var heard = 0;
        StoredSettings.SetInt("lan_key", stored);
        // The listener must be registered before Init, since the change is announced during that
        // call.
        EventSystem.S.Register(EngineEventID.OnLanguageChange, (_, _) => heard++);

        I18Mgr.S.Init();

        Assert.Equal(("en", changes, storedAfter), (I18Mgr.S.langugePrefix, heard, StoredSettings.GetInt("lan_key")));
    });

    [Fact]
    public void TheDevicesLocaleNamesItsLanguage() => Isolated.Engine(run =>
    {
        (string, SystemLanguage)[] cases =
        [
            ("de_AT", SystemLanguage.German),
            ("fi_FI", SystemLanguage.Finnish),
            ("zh_CN", SystemLanguage.ChineseSimplified),
            ("zh_TW", SystemLanguage.ChineseTraditional),
            ("", SystemLanguage.Unknown),
        ];
        foreach (var (locale, language) in cases)
        {
            run.Host.Locale = locale;
            Assert.Equal(language, I18Mgr.DeviceLanguage());
        }
    });

    [Fact]
    public void ThePrefixIsTheCodeUpToItsScript() => Isolated.Engine(run =>
    {
        // 77 lies beyond the other values and ends up with the same prefix as 41.
        foreach (var (language, prefix) in new[] { (0, "af"), (13, "fu"), (39, "vi"), (40, "zh"), (41, "tw"), (77, "tw") })
        {
            I18Mgr.S.SwitchLanguage((SystemLanguage)language);
            Assert.Equal(prefix, I18Mgr.S.langugePrefix);
        }
    });

    [Fact]
    public void ALabelIsTranslatedFromItsOwnLayersTable() => Isolated.Engine(run =>
    {
        // Both tables hold the key "Get", so the label's text shows which one the component asked.
        // With no arguments given, "{0}" stays as it is.
        TDLanguageTable.Parse("a\tb\n\t\nId\tValue\nGet\tgame\n"u8.ToArray());
        Game.TDCreditLanguageTable.Parse("a\tb\n\t\nId\tValue\nGet\tcredit {0}\n"u8.ToArray());
        var label = new SceneObject("Label").Add<Text>();

        label.SceneObject.Add<AutoTranslation_Vezuzodar>().SetKey("Get");
        new SceneObject("Bare").Add<AutoTranslation>();

        Assert.Equal("credit {0}", label.Value);
        Assert.Equal(["Not Find Text Componment On:Bare"], run.Errors);
    });

    [Fact]
    public void TextsAreReadByPositionAndAMissingOneShowsItsKey() => Isolated.Engine(run =>
    {
        // The column names differ from the usual Id and Value, so the columns must be taken by
        // position. The text holds a backslash and an n, which become a line break.
        TDLanguageTable.Parse("a\tb\n\t\nKlucz\tTekst\nLines\tone\\ntwo\nLevel\tLevel {0:00}\n"u8.ToArray());

        Assert.Equal("one\ntwo", TDLanguageTable.Get("Lines"));
        Assert.Equal("Level 03", TDLanguageTable.GetFormat("Level", 3));
        // The key "null" gives an empty text rather than the key itself.
        Assert.Equal("", TDLanguageTable.GetFormat("null", 3));
        Assert.False(TDLanguageTable.TryGet("Gone", out _));
        Assert.Equal("Gone", TDLanguageTable.Get("Gone"));
        // Two lookups of the missing key leave a single warning.
        Assert.Equal(["Can't find key Gone in TDLanguage"], run.Warnings);
        Assert.Equal("Level {0:00}", TDLanguageTable.GetFormat("Level"));

        // A null text empties this table and does not throw.
        TDLanguageTable.Parse(null);
        Assert.Equal(0, TDLanguageTable.count);
    });
}
