/*
 * Checks tables that are parsed from tab-separated UTF-8 bytes: a line of captions, a line of
 * types, a line of column names, then the rows. A test parses a small text inside Isolated.Engine,
 * queries the table's static members, and compares the values and the run's collected log lines.
 * Fruit and FruitTable serve the parsing and reload tests, while the others use the engine's own
 * constant and app tables or its two low-level readers.
 */
using System.Text;

namespace Plumbrix.Tests;

public partial class DataTableTests
{
    private const string FruitHeader = "a\tb\tc\nint\tstring\tfloat\nId\tName\tMass\n";

    /// <summary>
    /// LIVES is 0, the key named in the error below. UNSET is 3 although it is the third name, so
    /// an array sized by the number of names would not reach it.
    /// </summary>
    private enum Setting
    {
        LIVES,
        SPEED,
        UNSET = 3,
    }

    [Fact]
    public void ColumnsAreFoundByNameWhateverTheirOrderOrLineEnds() => Isolated.Engine(run =>
    {
        // The first row gives (7, "", 2.5, true): there is no Name column, so name keeps its
        // initial value, and Extra is ignored. In the second row "heavy" reads as 0, "no" as
        // false, and the fifth cell is dropped. The row for key 8 has no line end and is not
        // expected in the list.
        FruitTable.Parse(Bytes(
            "\uFEFFa\tb\tc\td\r\nfloat\tstring\tint\tbool\r\nMass\tExtra\tId\tIsRipe\r\n"
            + "2.5\tx\t7\t1\r\nheavy\ty\t3\tno\tsurplus\r\n9\tz\t8\t1"));

        Assert.Equal(
            [(7, "", 2.5f, true), (3, "", 0f, false)],
            FruitTable.dataList.Select(row => (row.id, row.name, row.mass, row.ripe)));
        Assert.Contains("Parse Success Fruit", run.Infos);
        Assert.Empty(run.Errors);
    });

    [Fact]
    public void TheFirstRowOfAKeyWinsAndAMissingKeyIsReported() => Isolated.Engine(run =>
    {
        // Key 1 occurs twice: fig stays, plum is dropped with an error, and parsing goes on to key
        // 2, hence a count of 2.
        FruitTable.Parse(Bytes(FruitHeader + "1\tfig\t1\n1\tplum\t2\n2\tpear\t3\n"));

        Assert.Equal((2, "fig"), (FruitTable.count, FruitTable.GetData(1)!.name));
        Assert.Null(FruitTable.GetData(7));
        Assert.Equal(["Invaild,  FruitTable Id already exists 1"], run.Errors);
        Assert.Equal(["Can't find key 7 in Fruit"], run.Warnings);
    });

    [Fact]
    public void AFailedParseKeepsOnlyTheRowsBeforeTheFault() => Isolated.Engine(run =>
    {
        (string? Text, bool Fails, int Rows)[] cases =
        [
            (FruitHeader + "1\tfig\t1\n\n2\tpear\t3\n", true, 1),
            (FruitHeader + "1\tfig\n", true, 0),
            ("a\tb\tc\nint\tstring\tfloat\nId\tName\n", true, 0),
            ("a\tb\tc\n", true, 0),
            (null, true, 0),
            (FruitHeader, false, 0),
            ("", false, 0),
        ];
        foreach (var (text, fails, rows) in cases)
        {
            // Two old rows are put back before each case, so a count of 0 or 1 afterwards shows
            // that the reload discarded them even when it threw.
            FruitTable.Parse(Bytes(FruitHeader + "5\told\t1\n6\told\t1\n"));
            var before = FruitTable.dataList;

            var failure = Record.Exception(() => FruitTable.Reload(text == null ? null : Bytes(text)));

            // The text stands on both sides so that a failing assertion shows which case it was.
            Assert.Equal((text, fails, rows), (text, failure != null, FruitTable.count));
            // The list handed out earlier must keep its two rows, so a reload may not clear it in
            // place.
            Assert.Equal(2, before.Count);
        }
    });

    [Fact]
    public void TheReadersTypeFieldsSplitArraysAndReportChangedColumns() => Isolated.Engine(run =>
    {
        // The type line has two cells for three columns, and "Int" differs in case from "int",
        // which makes the last two types unknown.
        const string Text = "a\tb\tc\nint\tInt\nId\tList\tPos\n1\t1,,3\t4,5\n2\t-1\t\n";
        var lines = new TxtReader();
        lines.ParseData(Text, 2);
        // Line indexes count from the top of the text, so the rows are at 3 and 4. In "1,,3" the
        // empty part becomes 0, a lone "-1" means an empty array, and index 5 is past the end.
        Assert.Equal([1, 0, 3], lines.ReadIntArray(3, "List", ','));
        Assert.Empty(lines.ReadInt64Array(4, "List", ','));
        Assert.Null(lines.GetData(5, "List"));

        var reader = new DataStreamReader(Bytes(Text));
        Assert.Equal(["Int", "Unkown", "Unkown"], reader.fieldTypes.Select(type => type.ToString()));
        reader.SkipField();
        reader.SkipField();
        Assert.Equal(new Vector2(4, 5), reader.ReadVector2());

        reader.CheckFieldMatch(new Dictionary<string, int> { ["Id"] = 0, ["Pos"] = 1, ["Gone"] = 2 }, "t");
        Assert.Equal(["Found a new Field :List In t"], run.Warnings);
        Assert.Equal(["Field :Gone  removed In t"], run.Errors);
    });

    [Fact]
    public void ConstantsAreQueriedByEnumerationAndFallBackToTheDefault() => Isolated.Engine(run =>
    {
        // Both rows have Id 1 and both are found, because the lookup goes by the Key column.
        TDConstTable.Parse(Bytes("a\tb\tc\n\t\t\nId\tKey\tValue\n1\tLIVES\t3\n1\tSPEED\t2.5\n"));
        Assert.Equal(9, TDConstTable.QueryInt(Setting.LIVES, 9));
        Assert.Equal(["Can't find key 0 in TDConst"], run.Errors);

        run.ClearLog();
        TDConstTable.InitArrays(typeof(Setting));

        Assert.Equal((3, 3f), (TDConstTable.QueryInt(Setting.LIVES), TDConstTable.QueryFloat(Setting.LIVES)));
        // The default 9 stands in for a missing row, not for an unreadable value: "2.5" read as an
        // integer gives 0.
        Assert.Equal((0, 2.5f), (TDConstTable.QueryInt(Setting.SPEED, 9), TDConstTable.QueryFloat(Setting.SPEED)));
        Assert.Equal("none", TDConstTable.QueryString(Setting.UNSET, "none"));
        Assert.Empty(run.Errors);
    });

    [Fact]
    public void PromotedAppsComeFromTheirPlatformRowsWithLocalisedAttributes() => Isolated.Engine(run =>
    {
        I18Mgr.S.Init();
        // With the language at "en", name_en wins over name, while desc has no such variant and is
        // used as it is. The IOS row is left out of the list.
        TDAppConfigTable.Parse(Bytes(
            "a\tb\n\t\nId\tValue\napp.a\tAndroid\napp.i\tIOS\napp.b\tUniversal\n"
            + "app.a.name\tPlain\napp.a.name_en\tEnglish\napp.a.desc\tAbout\napp.a.download_android\thttp://a\n"));

        Assert.Equal(["app.a", "app.b"], TDAppConfigTable.GetConfigHandlerList().Select(app => app.identifier));
        var app = TDAppConfigTable.GetConfigHandler("app.a")!;
        Assert.Equal(("English", "About", "http://a", ""), (app.name, app.desc, app.download_url, app.icon));

        // The list of handlers outlives a new parse, and Reset is what drops it.
        TDAppConfigTable.Parse(Bytes(""));
        Assert.Equal(2, TDAppConfigTable.GetConfigHandlerList().Count);
        TDAppConfigTable.Reset();
        Assert.Null(TDAppConfigTable.GetRandomExtensionConfig());
    });

    /// <summary>
    /// GetBytes adds no byte order mark, so the first test has to write its own.
    /// </summary>
    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    [TableFile("fruit")]
    private sealed partial class Fruit : TableRow<Fruit, int>
    {
        [Column] public string name { get; private set; } = "";

        [Column] public float mass { get; private set; }

        [Column("IsRipe")] public bool ripe { get; private set; }
    }

    private sealed class FruitTable : DataTable<Fruit, int>;
}
