/*
 * Feeds damaged saves, settings, tables, resource indexes and server replies to the running game.
 * ForEachSeed spreads the seeds over a few threads; RunSeed gives each a folder in a sandbox and a
 * Random made from its seed, and Within limits its time. The test bodies place the damage before
 * the game reads it, play a little and then check what is left. The Damage helpers work on bytes,
 * JSON trees or table fields, and for saves and settings they also tell whether the result can
 * still be read, which decides what the game owes the file.
 */
using System.Runtime.ExceptionServices;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Xunit.Sdk;

namespace Plumbrix.Tests;

/// <summary>
/// What comes from outside, damaged at random but the same way on every run, at the real readers: the game plays on,
/// logs only what the readers refused, writes nothing beside its data folder, and loses no save it could not read.
/// </summary>
public class GeneratedDamageTests
{
    private const string NoGuide = """{ "AppConfig": { "m_IsGuideActive": false } }""";
    private const string SettingsFile = "stored-settings.json";
    private const string Index = "Assets/content/asset_bindle_config.bin";
    /// <summary>
    /// Each lane takes every third seed: of 8 seeds, lane 0 runs 0, 3 and 6, lane 1 runs 1, 4 and
    /// 7, and lane 2 runs 2 and 5.
    /// </summary>
    private const int Lanes = 3;

    // Values of every kind, and the edges where parsing and arithmetic go wrong.
    private static readonly string[] s_OddValues =
    [
        "null", "true", "false", "0", "-1", "1", "2147483648", "-2147483649", "1e308", "-1e-300", "0.5",
        "99999999999999999999999999", "\"\"", "\"x\"", "\"-1\"", "\"NaN\"", "\"1e400\"", "\"\\ud800\"",
        "\"|:|x:;,\"", "\"2027-13-45\"", "[]", "[null]", "[1,\"a\",{}]", "{}", "{\"\":null}",
        string.Concat(Enumerable.Repeat("[", 200)) + string.Concat(Enumerable.Repeat("]", 200)),
    ];

    /// <summary>
    /// Raw text for table cells. None holds a tab or a line break, so a replaced field leaves the
    /// shape of the table as it was.
    /// </summary>
    private static readonly string[] s_OddFields = ["", "-1", "0", "x", "NaN", "1e40", "99999999999", "1,2,x", "|", "\"", "-0.0"];

    /// <summary>
    /// Plays once to get real files, then damages copies of them for each seed. A damaged file may
    /// stay as it is, be set aside as a copy or, if it could still be read, be overwritten by a
    /// good one.
    /// </summary>
    [Fact]
    public void DamagedSavesAndSettingsAreReadOrKeptAside()
    {
        using var prepared = new TempFolder();
        Isolated.Game(
            run =>
            {
                run.StartPlaying();
                run.Lay(5, 0);
                PlayerInfoMgr.data.gamingData.bestScore = 4321;
            },
            prepared,
            NoGuide);

        ForEachSeed(
            8,
            prepared.Path,
            (run, random, seed) =>
            {
                string[] saves = Directory.GetFiles(FilePath.persistentDataPath + "cache");
                // Fails when the number of save files changes, so that a new kind of save is not
                // left out unnoticed.
                Assert.Equal(3, saves.Length);
                var damaged = new Dictionary<string, (byte[] Bytes, bool Unreadable)>();
                // Each save has an even chance. In the one case of eight where none is picked, the
                // first is taken, so that every seed damages at least one.
                foreach (string save in saves.Where(_ => random.Next(2) == 0).DefaultIfEmpty(saves[0]))
                {
                    damaged[save] = DamageSave(File.ReadAllText(save), random);
                }

                if (random.Next(2) == 0)
                {
                    string path = Path.Combine(run.DataFolder, SettingsFile);
                    damaged[path] = DamageSettings(File.ReadAllText(path), random);
                }

                foreach (var (path, damage) in damaged)
                {
                    File.WriteAllBytes(path, damage.Bytes);
                }

                run.StartPlaying();
                run.DropAt(random.Next(-200, 200));
                run.Wait(2);
                // Leaving, coming back and quitting make the game save, which is when a damaged
                // file would be overwritten.
                run.Minimise();
                run.Restore();
                run.Quit();

                foreach (var (path, damage) in damaged)
                {
                    string name = Path.GetFileName(path);
                    bool stays = File.ReadAllBytes(path).SequenceEqual(damage.Bytes);
                    string[] copies = Directory.GetFiles(Path.GetDirectoryName(path)!, name + ".damaged*");
                    // A copy set aside must hold exactly the bytes that the game found, or the
                    // player's data would be altered after all.
                    Assert.All(copies, copy => Assert.Equal(damage.Bytes, File.ReadAllBytes(copy)));
                    // Only an unreadable file has to survive, in place or as a copy. One that
                    // could still be read may be replaced, since the game had its contents.
                    Assert.True(!damage.Unreadable || stays || copies.Length > 0, $"{name} was lost.");
                    // What was written in its place must be a JSON object again. Saves lie in the
                    // cache folder and are encrypted; the settings are plain text.
                    Assert.True(stays || IsReadable(path, path.Contains("cache")), $"{name} was replaced by rubbish.");
                }
            },
            NoGuide);
    }

    /// <summary>
    /// Damages about a quarter of the packaged tables and stores them as downloaded ones. The
    /// checks are those of the run itself: it must start, take three drops and raise no exception
    /// that a reader did not refuse.
    /// </summary>
    [Fact]
    public void DamagedDownloadedTablesLeaveAPlayableGame()
    {
        ForEachSeed(
            6,
            null,
            (run, random, seed) =>
            {
                const string tables = AppPackage.AssetsFolder + "config/";
                foreach (string entry in AppPackage.Current.EntryNames.Where(name => name.StartsWith(tables) && random.Next(4) == 0))
                {
                    // Cuts the package prefix off, as the file reader and the download folder both
                    // take paths from "config/" on.
                    string path = entry[AppPackage.AssetsFolder.Length..];
                    byte[] packaged = FileMgr.S.ReadSyncInternal(path)!;
                    byte[] damaged = random.Next(2) == 0 ? DamageBytes(packaged, random) : DamageFields(packaged, random);
                    AtomicFile.Replace(FilePath.persistentDataPath4Res + path, damaged);
                }

                run.StartPlaying();
                for (int drop = 0; drop < 3; drop++)
                {
                    run.DropAt(random.Next(-200, 200));
                    run.Wait(1);
                }
            },
            NoGuide);
    }

    [Fact]
    public void DownloadedTablesWithAWordForANumberStillLetTheGameStart() => Isolated.Engine(
        run =>
        {
            // Announced beforehand, because the failed parse raises this exception and the run
            // would otherwise count it as a fault.
            run.ExpectException("The input string 'ten' was not in a correct format.");
            Download("creditWithdraw", "\n0\t10\t", "\n0\tten\t");
            Download("creditConst", "DAILY_DRAW_LIMIT\t10", "DAILY_DRAW_LIMIT\t-0.0");

            run.StartPlaying();

            Assert.Contains("The downloaded table creditWithdraw cannot be read; using the packaged one.", run.Errors);
            // The whole downloaded table is dropped: the 10 can only come from the packaged one,
            // as the download says "ten" there.
            Assert.Equal(10, CreditLocalInfoMgr.data.withdrawData.lstItems[0].cash);
            // A bad constant is reported by name, and the start goes on.
            Assert.Contains("The credit constant DAILY_DRAW_LIMIT is no integer: -0.0", run.Errors);
            Assert.Equal(0, CreditLocalInfoMgr.data.drawData.dailyCount);

            static void Download(string table, string from, string to)
            {
                string path = $"config/{table}.txt";
                string packaged = Encoding.UTF8.GetString(FileMgr.S.ReadSyncInternal(path)!);
                // Without this, a changed table would make Replace do nothing and the test would
                // run on undamaged data.
                Assert.Contains(from, packaged);
                AtomicFile.Replace(FilePath.persistentDataPath4Res + path, Encoding.UTF8.GetBytes(packaged.Replace(from, to)));
            }
        },
        settings: NoGuide);

    /// <summary>
    /// Of the 24 seeds, the 8 that divide by three write a well-formed index full of hostile names,
    /// and the other 16 damage the bytes of the real one. Either way a packaged sound must still
    /// load.
    /// </summary>
    [Fact]
    public void ADamagedDownloadedIndexLeavesThePackagedOne()
    {
        ForEachSeed(
            24,
            null,
            (run, random, seed) =>
            {
                string folder = FilePath.persistentDataPath4Res;
                List<string> names = [];
                if (seed % 3 == 0)
                {
                    // An index of well-formed records whose names lead anywhere.
                    var hostile = new AssetDataPackage("content", "content", long.MaxValue - random.Next(2));
                    for (int i = random.Next(1, 6); i > 0; i--)
                    {
                        string name = RandomName(random);
                        names.Add(name);
                        hostile.AddAssetBundleName(name, random.Next(2) == 0 ? null : [RandomName(random)], "", random.Next(), random.Next());
                        // The numbers run from -1 to 3 and from -2 to 5, so negative ones and ones
                        // beyond the records added here both occur.
                        hostile.AddAssetData(new AssetData(RandomName(random), (short)random.Next(-1, 4), random.Next(-2, 6)));
                    }

                    hostile.Save(folder + ProjectPathConfig.abRelativePath);
                }
                else
                {
                    AtomicFile.Replace(folder + Index, DamageBytes(FileMgr.S.ReadSyncInternal(Index)!, random));
                }

                // Reads the index again, now that the damaged one is in place.
                ResMgr.S.InitResMgr();
                Assert.NotNull(ResLoader.Allocate().LoadSync("sound_click"));
                bool done = false;
                var loader = ResLoader.Allocate();
                // The good name comes last, behind the hostile ones: a name that cannot be loaded
                // must not keep the batch from finishing.
                loader.Add2Load([.. names, "sound_click"]);
                loader.LoadAsync(() => done = true);
                run.WaitUntil(() => done, 2);
                // What these loads return does not matter. They must not throw, and RunSeed checks
                // afterwards that nothing was written outside. The list is empty for seeds with
                // byte damage.
                names.ForEach(name => ResLoader.Allocate().LoadSync(name));
            });
    }

    /// <summary>
    /// Records the good replies of one run, then answers later runs with damaged versions of them.
    /// Once the faults are cleared and the user info is asked for again, the client must show the
    /// server's balance.
    /// </summary>
    [Fact]
    public void DamagedCreditRepliesLeaveTheBalanceToTheServer()
    {
        using var prepared = new TempFolder();
        var replies = new Dictionary<string, string>();
        Isolated.Game(
            run =>
            {
                run.StartPlaying();
                run.DropAt(0);
                run.Wait(2);
                AskTheCreditServer();
                run.Wait(1);
                foreach (WebRequest request in run.Requests.Where(request => request.IsDone && request.StatusCode == 200))
                {
                    // Keyed by path, with a bare "?" if there was a query, because the values in a
                    // query can differ from run to run. For a path asked twice the later reply
                    // stays.
                    replies[request.Url.Contains('?') ? new Uri(request.Url).AbsolutePath + "?" : new Uri(request.Url).AbsolutePath] = request.Text;
                }
            },
            prepared,
            NoGuide);
        // Shows that the recording got as far as the mission calls; without it, the seeds could
        // pass with hardly anything to damage.
        Assert.Contains("/mission/api/v1/submit?", replies.Keys);

        ForEachSeed(
            6,
            prepared.Path,
            (run, random, seed) =>
            {

                // Every other case has forgotten its account, so that the device registers again into damage.
                if (seed % 2 == 1)
                {
                    File.Delete(DataClassHandler<CreditLocalData>.GetDataFilePathByType(typeof(CreditLocalData)));
                }

                List<string> answers = [];
                // Takes about two thirds of the replies, so that good and damaged ones mix within
                // a run.
                foreach (var (path, reply) in replies.Where(_ => random.Next(3) > 0))
                {
                    // One reply in three gets byte damage, which often breaks the JSON; the others
                    // stay closer to valid text and so get further into the handlers.
                    string body = random.Next(3) == 0
                        ? Encoding.UTF8.GetString(DamageBytes(Encoding.UTF8.GetBytes(reply), random))
                        : DamageJson(reply, random);
                    run.Server.Faults.Answer(body, path);
                    answers.Add(body);
                }

                run.StartPlaying();
                run.DropAt(random.Next(-200, 200));
                run.Wait(2);
                AskTheCreditServer();
                run.Wait(2);

                // From here on the server answers truthfully, and the fresh user info has to
                // correct whatever the damaged replies left behind.
                run.Server.Faults.Clear();
                CreditServerMgr.S.InitUserInfo(null);
                run.Wait(1);
                // The account is the one that the server last named: a damaged reply may name one it never made.
                string userId = CreditLocalInfoMgr.data.userId!;
                // Null means that the server does not know the account. The id must then stand in
                // one of the damaged answers, or the client made it up.
                if (run.Server.GetBalance(userId) is { } balance)
                {
                    Assert.Equal(balance, CreditLocalInfoMgr.data.GetPts());
                }
                else
                {
                    Assert.Contains(answers, answer => answer.Contains(userId));
                }

                Assert.DoesNotContain(run.Errors, IsAFaultInAHandler);
            },
            NoGuide);
    }

    // Runs the body once a seed, each on a data folder of its own deep in a sandbox that holds nothing else afterwards.
    // Seeds share nothing, so a few of them run side by side.
    private static void ForEachSeed(int seeds, string? copyOf, Action<TestRun, Random, int> body, string? settings = null)
    {
        // One slot for each seed, so the lanes write without a lock.
        var failures = new Exception?[seeds];
        Task[] lanes =
        [
            .. Enumerable.Range(0, Lanes).Select(lane => Task.Factory.StartNew(
                () =>
                {
                    for (int seed = lane; seed < seeds; seed += Lanes)
                    {
                        try
                        {
                            RunSeed(seed, copyOf, body, settings);
                        }
                        catch (Exception e)
                        {
                            // Kept instead of thrown, so that the lane goes on with its remaining
                            // seeds.
                            failures[seed] = e;
                        }
                    }
                },
                TaskCreationOptions.LongRunning)),
        ];
        Task.WaitAll(lanes);
        // Reports the failure of the lowest seed, whichever came first in time, and rethrows it
        // with its own stack trace.
        if (failures.FirstOrDefault(failure => failure is not null) is { } first)
        {
            ExceptionDispatchInfo.Throw(first);
        }
    }

    /// <summary>
    /// Runs one seed from a fresh folder to the final check for stray files. The same seed gives
    /// the same Random, so a failure can be repeated by its number.
    /// </summary>
    private static void RunSeed(int seed, string? copyOf, Action<TestRun, Random, int> body, string? settings)
    {
        using var sandbox = new TempFolder();
        // Lies six levels down, so that a name with a few ".." in it still ends inside the
        // sandbox, where it can be noticed and is deleted with it.
        using var data = new TempFolder(sandbox["a/b/c/d/e/data"]);
        if (copyOf is not null)
        {
            CopyFolder(copyOf, data.Path);
        }

        Within(seed, () => Isolated.Engine(
            run =>
            {
                // Exceptions from the readers are part of refusing damaged input; without this the
                // run would fail on them.
                run.AllowExceptions(IsRefusedByAReader);
                body(run, new Random(seed), seed);
            },
            data,
            settings));
        // A file that climbed out past all the nested folders would stand here beside "a".
        Assert.Equal(["a"], Directory.GetFileSystemEntries(sandbox.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// Sends a fixed set of requests, both when the good replies are recorded and when damaged ones
    /// are served. A call added here is therefore recorded and damaged as well.
    /// </summary>
    private static void AskTheCreditServer()
    {
        CreditServerMgr server = CreditServerMgr.S;
        server.GetUserInfo();
        server.GetMissionInfo();
        server.MissionSubmit("common_mission", 5);
        server.QueryGlobalMissionCompletion(30, 1);
        server.QueryCompletionRecordCount("common_mission", 1);
        server.GetInviteRecord();
        server.GetWithdrawInfos();
        server.RequestUserRanking(10, null, false, "");
        server.GetServerTime(null);
    }

    // Exceptions that the readers catch when they refuse damaged input. Any other is a fault.
    private static bool IsRefusedByAReader(LogEntry entry) =>
        entry.Exception?.StackTrace is { } trace
        && new[] { "SerializeHelper", "RecordJson", "NrbfReader", "OnDataLoadFinish", "TableReadThreadWork.ParseTable" }
            .Any(trace.Contains);

    // A reply handler that trips over a reply which the reader accepted.
    private static bool IsAFaultInAHandler(string error) =>
        new[] { "Object reference", "outside the bounds", "out of range", "Specified cast", "not present in the dictionary", "divide by zero" }
            .Any(error.Contains);

    /// <summary>
    /// Judges a file that the game has written. Text that is valid JSON but no object, such as
    /// "null" or "[]", counts as unreadable.
    /// </summary>
    private static bool IsReadable(string path, bool encrypted)
    {
        try
        {
            string text = File.ReadAllText(path);
            return JsonNode.Parse(encrypted ? SaveConfig.S.Decrypt(text) : text) is JsonObject;
        }
        catch (Exception e) when (e is JsonException or FormatException or System.Security.Cryptography.CryptographicException)
        {
            return false;
        }
    }

    /// <summary>
    /// One time in three the cipher text itself is damaged, which tests decryption. Otherwise the
    /// plain text is damaged and encrypted again, so that it decrypts well and the damage reaches
    /// the JSON reader.
    /// </summary>
    private static (byte[] Bytes, bool Unreadable) DamageSave(string cipher, Random random)
    {
        if (random.Next(3) == 0)
        {
            byte[] bytes = DamageBytes(Encoding.UTF8.GetBytes(cipher), random);
            // Judges the decoded bytes, because damage can break UTF-8 and the game sees the text
            // after decoding.
            return (bytes, !IsReadableCipher(Encoding.UTF8.GetString(bytes)));
        }

        string plain = SaveConfig.S.Decrypt(cipher);
        string damaged = random.Next(2) == 0 ? Encoding.UTF8.GetString(DamageBytes(Encoding.UTF8.GetBytes(plain), random)) : DamageJson(plain, random);
        return (Encoding.UTF8.GetBytes(SaveConfig.S.Encrypt(damaged)), !IsJsonObject(damaged));
    }

    /// <summary>
    /// A damaged cipher can fail as text, as a cipher or as an argument, and each of these means
    /// unreadable; other exceptions pass through and fail the test.
    /// </summary>
    private static bool IsReadableCipher(string cipher)
    {
        try
        {
            return IsJsonObject(SaveConfig.S.Decrypt(cipher));
        }
        catch (Exception e) when (e is FormatException or System.Security.Cryptography.CryptographicException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>
    /// The settings are not encrypted, so the damage goes straight into their text, and being a
    /// JSON object is the whole test of readability.
    /// </summary>
    private static (byte[] Bytes, bool Unreadable) DamageSettings(string json, Random random)
    {
        string damaged = random.Next(2) == 0 ? Encoding.UTF8.GetString(DamageBytes(Encoding.UTF8.GetBytes(json), random)) : DamageJson(json, random);
        return (Encoding.UTF8.GetBytes(damaged), !IsJsonObject(damaged));
    }

    /// <summary>
    /// Sets the bar for "unreadable" in both damage methods: it must not be stricter than the
    /// game's reader, or the game would be asked to keep files that it had read.
    /// </summary>
    private static bool IsJsonObject(string text)
    {
        try
        {
            return JsonNode.Parse(text) is JsonObject;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>One to three flipped bytes, cuts, dropped runs or inserted junk.</summary>
    private static byte[] DamageBytes(byte[] bytes, Random random)
    {
        List<byte> damaged = [.. bytes];
        // Stops early once a cut has removed everything, as there is no position left to pick.
        for (int i = random.Next(1, 4); i > 0 && damaged.Count > 0; i--)
        {
            int at = random.Next(damaged.Count);
            switch (random.Next(4))
            {
                case 0:
                    // The mask is 1 to 255 and not 0, so the byte is sure to change.
                    damaged[at] ^= (byte)random.Next(1, 256);
                    break;
                case 1:
                    damaged.RemoveRange(at, damaged.Count - at);
                    break;
                case 2:
                    // Limited to what is left: with 10 bytes, position 8 and a drawn length of 31,
                    // two bytes go.
                    damaged.RemoveRange(at, Math.Min(random.Next(1, 32), damaged.Count - at));
                    break;
                default:
                    damaged.InsertRange(at, Enumerable.Range(0, random.Next(1, 16)).Select(_ => (byte)random.Next(256)));
                    break;
            }
        }

        return [.. damaged];
    }

    /// <summary>One to three values of the text, anywhere in its tree, replaced by odd ones or removed.</summary>
    private static string DamageJson(string json, Random random)
    {
        JsonNode root = JsonNode.Parse(json)!;
        List<string> inserted = [];
        for (int i = random.Next(1, 4); i > 0; i--)
        {
            // Collected anew in each round, because the last one may have removed or replaced a
            // whole branch. The root has no parent and is left out, as are JSON nulls, which have
            // no node.
            List<JsonNode> nodes = [.. Walk(root).Where(node => node.Parent is not null)];
            if (nodes.Count == 0)
            {
                break;
            }

            JsonNode node = nodes[random.Next(nodes.Count)];
            bool removes = random.Next(5) == 0;
            string marker = $"@odd{inserted.Count}@";
            inserted.Add(s_OddValues[random.Next(s_OddValues.Length)]);
            switch (node.Parent)
            {
                // Removal applies to object members only; an array element drawn for removal falls
                // through to the last case and is replaced.
                case JsonObject owner when removes:
                    owner.Remove(node.GetPropertyName());
                    break;
                case JsonObject owner:
                    owner[node.GetPropertyName()] = marker;
                    break;
                case JsonArray list:
                    list[node.GetElementIndex()] = marker;
                    break;
            }
        }

        string text = root.ToJsonString();
        foreach (var (index, value) in inserted.Index())
        {
            text = text.Replace($"\"@odd{index}@\"", value);
        }

        return text;

        // Yields a node before its children, at any depth, so whole branches can be drawn as well
        // as single values.
        static IEnumerable<JsonNode> Walk(JsonNode? node) => node switch
        {
            JsonObject members => members.Select(pair => pair.Value).SelectMany(Walk).Prepend(node),
            JsonArray items => items.SelectMany(Walk).Prepend(node),
            null => [],
            _ => [node],
        };
    }

    /// <summary>Byte damage, or a few fields of a tab-separated table replaced by odd values.</summary>
    private static byte[] DamageFields(byte[] table, Random random)
    {
        // Splitting and joining at the same characters restores the table, so only the drawn
        // fields differ. A row keeps its number of columns.
        string[][] lines = [.. Encoding.UTF8.GetString(table).Split('\n').Select(line => line.Split('\t'))];
        for (int i = random.Next(1, 4); i > 0; i--)
        {
            string[] line = lines[random.Next(lines.Length)];
            line[random.Next(line.Length)] = s_OddFields[random.Next(s_OddFields.Length)];
        }

        return Encoding.UTF8.GetBytes(string.Join('\n', lines.Select(line => string.Join('\t', line))));
    }

    /// <summary>
    /// Joins one to eight pieces into a name, for example "..", "/" and "a" into "../a". Absolute
    /// paths, drive letters, encoded dots and the empty name can all come out.
    /// </summary>
    private static string RandomName(Random random)
    {
        string[] pieces = ["..", "..", "/", "\\", "a", "content/sounds", "~", "", " ", ".", "%2e%2e", "/tmp/x", "C:"];
        return string.Concat(Enumerable.Range(0, random.Next(1, 9)).Select(_ => pieces[random.Next(pieces.Length)]));
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(to, Path.GetRelativePath(from, file));
            // File.Copy does not create folders, so the target's folder is made first. The copy
            // does not overwrite: the target is expected to be new.
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    // A run that hangs fails here instead of holding up the whole test run.
    // A seed takes a second or two alone, but the whole test run on a small machine has made one take forty.
    private static void Within(int seed, Action run)
    {
        Task task = Task.Factory.StartNew(run, TaskCreationOptions.LongRunning);
        // Waits on the handle because Task.Wait would throw the run's own failure here, wrapped
        // and without the seed. False can then only mean that the time ran out.
        Assert.True(((IAsyncResult)task).AsyncWaitHandle.WaitOne(TimeSpan.FromMinutes(3)), $"The run of seed {seed} hung.");
        if (task.Exception is { } failure)
        {
            // Names the seed, which is what is needed to repeat the run, and keeps the real
            // failure as the inner exception.
            throw new XunitException($"Seed {seed}: {failure.InnerException!.Message}", failure.InnerException);
        }
    }
}
