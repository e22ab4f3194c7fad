/*
 * Fixes the JSON form of saved records, both written and read. Sample is the record used
 * throughout: it mixes fields, properties and computed members, so the tests can show which are
 * saved, in what order, and which are ignored. Reading is strict about types but lenient about
 * unknown and absent names, and whatever does not fit ends in a JsonException.
 */
using System.Text.Json;

namespace Plumbrix.Tests;

public class RecordJsonTests
{
    /// <summary>
    /// Whole doubles keep ".0", 0.1 + 0.2 is written as 0.3 although the sum is
    /// 0.30000000000000004, enums become numbers, and characters outside ASCII are escaped. The
    /// spaces in the last case only keep its quotes apart from the literal's own and are trimmed.
    /// </summary>
    [Theory]
    [InlineData(3.0, "3.0")]
    [InlineData(0.1 + 0.2, "0.3")]
    [InlineData(0.0001, "0.0001")]
    [InlineData(0.00001, "1E-05")]
    [InlineData(1e20, "1E+20")]
    [InlineData(-7L, "-7")]
    [InlineData(DayOfWeek.Friday, "5")]
    [InlineData("é\"\\\n\t\u007F/<", """ "\u00E9\"\\\n\t\u007F/<" """)]
    public void WritesValuesInTheSavedForm(object value, string expected) =>
        Assert.Equal(expected.Trim(), RecordJson.Write(value));

    [Fact]
    public void KeepsSavedMembersInOrderAndLeavesConveniencesOut()
    {
        // The property "day" comes before the fields, which follow in declared order; isRich,
        // amount and doubled are absent. The lone half of a surrogate pair must survive as an
        // escape.
        const string Text = """
            {"day":2,"name":"half \uD83D","cash":1.5,"ids":[1,2],"tags":["a",null],"byName":{"k":{"a":7,"b":5}},"next":null}
            """;
        var record = RecordJson.Read<Sample>(Text)!;

        Assert.Equal("half \uD83D", record.name);
        Assert.Equal(5, record.byName["k"].GetItemCount());
        Assert.Equal(Text, RecordJson.Write(record));
    }

    [Fact]
    public void ANullIsTakenOnlyWhereOneMayStand()
    {
        // A member that may not be null keeps its initial value, one that may be null takes it,
        // and nulls in a list of non-null items are dropped.
        Assert.Equal("fresh", RecordJson.Read<Sample>("""{ "name": null }""")!.name);
        Assert.Null(RecordJson.Read<Sample>("""{ "ids": null }""")!.ids);
        Assert.Equal(7, Assert.Single(RecordJson.Read<List<ItemPair>>("""[null, { "a": 7 }, null]""")!).a);
    }

    [Fact]
    public void SkipsUnknownNamesAndKeepsAbsentMembers()
    {
        // Were "doubled" read, its setter would make cash 50, so the 4 proves that it was skipped.
        var record = RecordJson.Read<Sample>("""{ "gone": [{}], "cash": 4, "doubled": 100 }""")!;
        Assert.Equal(("fresh", 4.0), (record.name, record.cash));

        // With no declared type, a number becomes int if it fits and long if not: 5000000000 is
        // above 2147483647.
        var loose = RecordJson.Read<Dictionary<string, object>>("""{"n":1,"big":5000000000,"list":[0.5,true]}""")!;
        Assert.Equal([1, 5000000000L, new List<object> { 0.5, true }], loose.Values);
    }

    /// <summary>
    /// Nothing is converted on the way in: text is not parsed to a number, 1.5 is not cut to 1, and
    /// a value too large for int does not wrap.
    /// </summary>
    [Theory]
    [InlineData("""{"ids":["1"]}""", "Can't assign value '1' (type System.String) to type System.Int32")]
    [InlineData("""{"ids":[1.5]}""", "Can't assign value '1.5' (type System.Double) to type System.Int32")]
    [InlineData("""{"ids":[5000000000]}""", "Can't assign value '5000000000' (type System.Int64) to type System.Int32")]
    [InlineData("""{"name":{}}""", "Can't assign value")]
    [InlineData("""{"cash":null}""", "Can't assign null to an instance of type System.Double")]
    [InlineData("""{"name":[]}""", "Type System.String can't act as an array")]
    [InlineData("""{"name":""", "Input doesn't evaluate to proper JSON text")]
    public void RefusesWhatDoesNotFit(string json, string error) =>
        Assert.StartsWith(error, Assert.Throws<JsonException>(() => RecordJson.Read<Sample>(json)).Message);

    [Fact]
    public void RefusesWhatCouldNotBeReadBack()
    {
        var loop = new Sample();
        // A record that holds itself would be written without end; the depth limit stops it.
        loop.next = loop;

        Assert.StartsWith("Max allowed object depth", Assert.Throws<JsonException>(() => RecordJson.Write(loop)).Message);
        Assert.Throws<JsonException>(() => RecordJson.Write(double.NaN));
    }

    public sealed class Sample
    {
        /// <summary>
        /// The initial value lets a test tell a member that was left alone from one that was read.
        /// </summary>
        public string name = "fresh";
        public double cash;
        public int[]? ids;
        public List<string?>? tags;
        public Dictionary<string, ItemPair> byName = [];
        public Sample? next;

        public DayOfWeek day { get; set; }

        public bool isRich => cash > 100;

        public BigInteger amount { get; set; } = 5;

        [NotSaved]
        public double doubled { get => cash * 2; set => cash = value / 2; }
    }
}
