/*
 * Tests how records reach the disk and come back: encrypted JSON through DataClassHandler, the
 * plain JSON, XML and binary forms, and the key and value record kept in StoredSettings. Owner and
 * Root are a small handler and its record, sharing one static data object and one static dirty
 * recorder. A change marks the recorder, a save writes the file and clears the mark, and the
 * timer, a pause or a quit triggers the save. Tests that need a restart start two engine runs on
 * one folder.
 */
namespace Plumbrix.Tests;

public class SaveFileTests
{
    /// <summary>
    /// Fixed key texts make the encrypted bytes the same in each run, so they can be compared with
    /// a constant.
    /// </summary>
    private const string KnownKeys = """{ "SaveConfig": { "m_KeyText": "abcdefghijk", "m_IVText": "lmnopqrstuv" } }""";

    [Fact]
    public void TheCipherAndTheFileNameAreFixed() => Isolated.Engine(
        run =>
        {
            var path = Path.Combine(run.DataFolder, "pair");
            Assert.True(SerializeHelper.SerializeJson(path, new ItemPair { a = 7, b = 5 }, encry: true));

            Assert.Equal("5+QrTxOZfxBuIoLK65hrjg=="u8.ToArray(), File.ReadAllBytes(path));
            Assert.Equal(5, SerializeHelper.DeserializeJson<ItemPair>(path, encry: true)!.b);
            // File names come from a hash of the type's full name. Renaming a record or moving it
            // to another namespace would leave the player's existing file unfound.
            Assert.Equal(1573577569, StableHash.Of("Plumbrix.Game.GameData"));
            Assert.Equal(
                Path.Combine(run.DataFolder, "cache", $"{StableHash.Of("Plumbrix.Tests.SaveFileTests+Root")}"),
                Path.GetFullPath(Owner.FilePath));
        },
        settings: KnownKeys);

    [Fact]
    public void ChangesAreSavedOnTheTimerOnPauseAndOnQuitAndComeBack()
    {
        using var data = new TempFolder();
        Isolated.Engine(
            run =>
            {
                _ = Shell.S;
                _ = (new Owner(), new Owner());
                // 179 seconds pass without a file and 181 with one, so the timer must fire between
                // them.
                run.Step(179);
                Assert.False(File.Exists(Owner.FilePath));
                run.Step(2);
                Assert.True(File.Exists(Owner.FilePath));

                // With the file deleted, a new one would betray a save. Nothing changed since the
                // last one, so the next 181 seconds must not write.
                File.Delete(Owner.FilePath);
                run.Step(181);
                Assert.False(File.Exists(Owner.FilePath));

                Owner.data.items.AddItemCount(7, 5);
                // The change has just marked the record dirty, and minimising saves it at once
                // without waiting for the timer.
                run.Minimise();
                Assert.True(File.Exists(Owner.FilePath));
                run.Restore();
                // Left unsaved on purpose: 5 - 9 = -4 must be found by the second run, which only
                // the save on quit can bring about.
                Owner.data.items.AddItemCount(7, -9);
            },
            data);

        Isolated.Engine(
            run =>
            {
                var owner = new Owner();
                Assert.Equal((-4, 0), (Owner.data.items.GetItemCount(7), Owner.data.items.GetItemCount(8)));
                Assert.False(Owner.data.GetIsDataDirty());

                // With auto save off, the timer period passes and the change stays marked as
                // unsaved.
                owner.DisableAutoSave();
                Owner.data.items.GetItemPair(7)!.SetItemCount(1);
                run.Step(181);
                Assert.True(Owner.data.GetIsDataDirty());
            },
            data);
    }

    /// <summary>
    /// The first case fails at decryption. The second decrypts and parses, but "many" is no number,
    /// so building coins in OnDataLoadFinish throws. Both must end alike, with a fresh root in use.
    /// </summary>
    [Theory]
    [InlineData(false, "not a valid Base-64")]
    [InlineData(true, "Parameter 'digits'")]
    public void AnUnusableFileIsKeptAsideAndAFreshRootTakesOver(bool decrypts, string error) => Isolated.Engine(run =>
    {
        var content = decrypts ? SaveConfig.S.Encrypt("""{"strCoins":"many"}""") : "<garbage>";
        File.WriteAllText(Owner.FilePath, content);
        run.ExpectException(error);

        Owner.Load();
        Owner.Save();

        Assert.Equal("50", SerializeHelper.DeserializeJson<Root>(Owner.FilePath, encry: true)!.strCoins);
        // The unreadable content is kept under another name, so the save of the fresh root does
        // not wipe it out.
        Assert.Equal(content, File.ReadAllText(Owner.FilePath + ".damaged"));
    });

    [Fact]
    public void AFailedSaveLeavesTheOldFileAndTheRecordDirty() => Isolated.Engine(run =>
    {
        Owner.Load();
        Owner.Save();
        var before = File.ReadAllText(Owner.FilePath);
        // A folder with the name of the temporary file makes the write fail before the real file
        // is touched.
        var obstacle = Directory.CreateDirectory(Owner.FilePath + ".tmp");
        run.ExpectException(".tmp");

        Owner.data.items.AddItemCount(1, 1);
        Owner.Save();
        // The mark must outlast the failure, or the next Save would see nothing to do and the
        // change would be lost.
        Assert.True(Owner.data.GetIsDataDirty());
        Assert.Equal(before, File.ReadAllText(Owner.FilePath));

        obstacle.Delete();
        Owner.Save();
        Assert.NotEqual(before, File.ReadAllText(Owner.FilePath));
    });

    [Fact]
    public void TheOtherFileFormsReplaceWholeFilesAndReportWhatTheyCannotRead() => Isolated.Engine(run =>
    {
        // One path serves all the forms in turn, so each write must fully replace a file of
        // another kind.
        var path = Path.Combine(run.DataFolder, "file");
        Assert.True(SerializeHelper.SerializeXML(path, new ItemPair { b = 3 }));
        Assert.Equal(3, SerializeHelper.DeserializeXML<ItemPair>(path)!.b);

        Assert.True(SerializeHelper.SerializeJson(path, new ItemPair { a = 4 }, encry: false));
        Assert.Equal("""{"a":4,"b":0}""", File.ReadAllText(path));
        FileMgr.S.AddSearchPath(run.DataFolder);
        Assert.Equal(4, SerializeHelper.DeserializeJsonRelativePath<ItemPair>("file", encry: false)!.a);

        // A binary file written over a longer one keeps no tail of it.
        Assert.True(SerializeHelper.SerializeBinary(path, new BinaryFormatTests.Entry { name = new string('x', 500) }));
        var foreign = new BinaryFormatTests.Entry();
        Assert.True(SerializeHelper.SerializeBinary(path, foreign));
        Assert.Equal(NrbfWriter.Write(foreign), File.ReadAllBytes(path));

        // The binary reader refuses this class even though the writer accepted it. A missing file
        // gives null in both readers, but only the binary one warns.
        run.ExpectException("not a class that may be read");
        Assert.Null(SerializeHelper.DeserializeBinary(path));
        Assert.Null(SerializeHelper.DeserializeBinary(path + "2"));
        Assert.Null(SerializeHelper.DeserializeJson<ItemPair>(path + "2", encry: false));
        Assert.False(SerializeHelper.SerializeJson("", foreign, encry: false));
        Assert.Equal(
            ["DeserializeBinary Failed:" + path, "DeserializeBinary File Not Exit.", "SerializeJson Without Valid Path."],
            run.Warnings);
    });

    [Fact]
    public void TheKeyValueRecordReadsWhatItCanAndSavesInOrder() => Isolated.Engine(run =>
    {
        // "broken" has no colon and is dropped, "at" is split at its first colon only, and the
        // second "guide_1" overrides the first but keeps its place in the order.
        StoredSettings.SetString("DataRecord", "|guide_1:0|broken|at:12:30|guide_1:1");
        var record = DataRecord.S;
        Assert.Equal((true, "12:30", 5), (record.GetBool("guide_1"), record.GetString("at"), record.GetInt("none", 5)));
        // The default is for absent keys only; a value that is present but no number throws.
        Assert.Throws<FormatException>(() => record.GetInt("at"));

        // An absent count starts from 0, so 3 - 1 leaves 2.
        record.AddInt("count", 3);
        record.AddInt("count", -1);
        record.SetFloat("share", 0.5f);
        record.Save();
        Assert.Equal("|guide_1:1|at:12:30|count:2|share:0.5", StoredSettings.GetString("DataRecord", "?"));

        record.Reset();
        record.Save();
        Assert.Equal("", StoredSettings.GetString("DataRecord", "?"));
    });

    private sealed class Shell : AbstractApplicationMgr<Shell>;

    private sealed class Owner : DataClassHandler<Root>
    {
        /// <summary>
        /// Loads before turning on auto save, so there is data for the timer to look at. A second
        /// Owner works on the same static data.
        /// </summary>
        public Owner()
        {
            Load();
            EnableAutoSave();
        }

        public static DataDirtyRecorder Recorder { get; } = new();

        public static string FilePath => dataFilePath;
    }

    internal sealed class Root : IDataClass
    {
        public string strCoins = "";
        public ItemPairHandler items = new();

        /// <summary>
        /// Runs for each new Root, read from a file or fresh, so they all report to the one
        /// recorder.
        /// </summary>
        public Root() => SetDirtyRecorder(Owner.Recorder);

        /// <summary>
        /// Derived from strCoins after loading; the text is the saved form.
        /// </summary>
        public BigInteger coins { get; private set; } = 0;

        public override void InitWithEmptyData() => strCoins = "50";

        /// <summary>
        /// items is handed the recorder here, after loading has put the final object in place;
        /// without it, changed counts would not mark the record dirty.
        /// </summary>
        public override void OnDataLoadFinish()
        {
            coins = new BigInteger(strCoins);
            items.SetDirtyRecorder(m_Recorder);
        }
    }
}
