/*
 * Checks that the game survives broken files in its data folder. PlayOnce first leaves a known
 * save, with one level 5 ball and a best score. One test then kills a separate game process during
 * a save, and the other damages the save, the server's database, a setting and two downloaded
 * files. Both start the game again on the same folder and look for the known values.
 */
using System.Text.Json.Nodes;

namespace Plumbrix.Tests;

public class DamageTests
{
    private const string NoGuide = """{ "AppConfig": { "m_IsGuideActive": false } }""";
    /// <summary>
    /// An unlikely score, so that finding it again shows that the old record was read and not
    /// replaced by a fresh one.
    /// </summary>
    private const int BestScore = 4321;

    [Fact]
    public async Task AKillInTheMiddleOfASaveLeavesAWholeRecord()
    {
        using var data = new TempFolder();
        string save = PlayOnce(data);

        using (var game = ChildProcess.Ours("Plumbrix.Dev", ["drive", "--data", data.Path]))
        {
            game.Input.Write("wait 4\npanels\n");
            // The answer to "panels" comes only after the wait, so a line of output means that the
            // game is up before the saving starts.
            Assert.NotNull(game.Output.ReadLine());

            // Coming back marks the board as changed, and leaving saves it.
            Task typing = RepeatUntilCutOff(game.Input, "minimise\nrestore\n");
            // The temporary file exists only while a save is under way, so its appearance is the
            // moment to kill the process.
            Assert.True(SpinWait.SpinUntil(() => File.Exists(save + ".tmp"), ChildProcess.Patience), game.Errors);
            game.Kill();
            // The typing loop has no end of its own. It stops when the killed process breaks the
            // pipe, and awaiting it here keeps that exception from going unobserved.
            await Assert.ThrowsAsync<IOException>(() => typing);
        }

        Isolated.Game(
            run =>
            {
                run.StartPlaying();
                Assert.Equal(BestScore, PlayerInfoMgr.data.gamingData.bestScore);
                Assert.Equal(5, Assert.Single(run.Balls).Level);
            },
            data);
        // A file set aside as damaged would mean that the kill had left half a record.
        Assert.Empty(Directory.GetFiles(data.Path, "*.damaged*", SearchOption.AllDirectories));
    }

    [Fact]
    public void WithDamageEverywhereTheGameStillPlays()
    {
        using var data = new TempFolder();
        string save = PlayOnce(data);
        data.Write("server/credit.db", new string('x', 4096));

        Isolated.Engine(
            run =>
            {
                JsonNode record = JsonNode.Parse(SaveConfig.S.Decrypt(File.ReadAllText(save)))!;
                record["strGameToken"] = null;
                // Leaves room for 100 more points, so a larger gain added without care would
                // overflow the int. The test expects chapter 2 after the merge.
                record["gamingData"]!["progressScore"] = int.MaxValue - 100;
                record["lstBall"]!.AsArray().Add(null);
                // Neither the null entry nor the ball at 1e30 may reach the board: the check after
                // the start finds the level 5 ball alone.
                record["lstBall"]!.AsArray().Add(JsonNode.Parse("""{ "level": 9, "posVec": "1e30,0,0" }"""));
                File.WriteAllText(save, SaveConfig.S.Encrypt(record.ToJsonString()));
                StoredSettings.SetString("DataRecord", $"|{GuideMgr.GetLastKeyStepKey(1)}:x");
                // The bundle keeps its length but ends in 99 zero bytes, while the table below
                // becomes an empty file.
                DownloadDamagedCopy("Assets/content/templates/board/gamingpanel", bytes => [.. bytes[..^99], .. new byte[99]]);
                DownloadDamagedCopy("config/ballInfo.txt", _ => []);

                run.StartPlaying(withGuide: true);
                Assert.Equal(5, Assert.Single(run.Balls).Level);
                run.Drop(5, 0);
                run.WaitUntil(() => run.Balls is [{ Level: 6 }]);

                Assert.Equal((BestScore, 2), (PlayerInfoMgr.data.gamingData.bestScore, PlayerInfoMgr.data.gamingData.chapter));
                Assert.True(run.Logged("The downloaded bundle"));
                Assert.NotNull(run.Server.GetBalance(CreditLocalInfoMgr.data.userId!));
            },
            data,
            settings: "{}");
    }

    // Leaves an account, a best score and one ball, and gives the path of the game's save file.
    private static string PlayOnce(TempFolder data)
    {
        string save = "";
        Isolated.Game(
            run =>
            {
                run.StartPlaying();
                run.Lay(5, 0);
                PlayerInfoMgr.data.gamingData.bestScore = BestScore;
                save = PlayerInfoMgr.GetDataFilePathByType(typeof(GameData));
            },
            data,
            NoGuide);
        return save;
    }

    /// <summary>
    /// Runs on a thread of its own, as a write blocks whenever the pipe is full and would hold up a
    /// pool thread.
    /// </summary>
    private static Task RepeatUntilCutOff(StreamWriter input, string steps) => Task.Factory.StartNew(
        () =>
        {
            while (true)
            {
                input.Write(steps);
            }
        },
        TaskCreationOptions.LongRunning);

    /// <summary>
    /// Reads the file through the game's own reader and puts the damaged bytes where downloaded
    /// resources lie. Call it before StartPlaying, so that the start meets the damaged copy.
    /// </summary>
    private static void DownloadDamagedCopy(string path, Func<byte[], byte[]> damage) =>
        AtomicFile.Replace(FilePath.persistentDataPath4Res + path, damage(FileMgr.S.ReadSyncInternal(path)!));
}
