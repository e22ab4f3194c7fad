using Plumbrix.Services;

namespace Plumbrix.Tests;

public class FirebaseTests
{
    [Fact]
    public void TheTokenIsAskedForUntilItComesAndIsNeverLogged() => Isolated.Engine(run =>
    {
        var service = run.Runtime.Get<FirebaseInstanceIdStandIn>();
        service.Script.Outcome = Outcome.Fail;
        List<string> tokens = [];
        EventSystem.S.Register(SDKEventID.OnInstanceIDGet, (_, args) => tokens.Add((string)args[0]));
        var analytics = new ParameterProbe();
        // The journals show token values as (withheld), so this probe takes the place of the
        // analytics service to see the real ones.
        run.Runtime.Provide<ITalkingDataSdk>(analytics);
        DataAnalysisMgr.S.Init();
        OpenGate(run);
        run.Wait(7);
        Assert.Empty(tokens);

        service.Script.Outcome = Outcome.Succeed;
        run.Wait(20);
        Assert.Equal(3, run.Journal("firebase-token").Count);
        string token = Assert.Single(tokens);
        Assert.DoesNotContain(run.Infos, line => line.Contains(token[^20..]));

        // At 98 characters the token is too short to split at 99, so this call reports nothing:
        // the probe still holds the two parts of the full token sent earlier, and one event is on
        // record.
        FirebaseInstanceIDMgr.S.SpiltInstanceID(token[..98]);
        Assert.Equal([token[..99], token[99..]], [analytics.Heard["token1"], analytics.Heard["token2"]]);
        Assert.Equal(
            ["w_token_acquire token1=(withheld) token2=(withheld)"], run.Events().Where(line => line.Contains("token")));
    });

    [Fact]
    public void TheTopicFollowsTheWholeDate()
    {
        using var data = new TempFolder();
        Assert.Equal(["subscribe 2027-3-5"], TopicChangesAfterStarting(new DateTime(2027, 3, 5, 9, 0, 0), data));
        Assert.Single(TopicChangesAfterStarting(new DateTime(2027, 3, 5, 22, 0, 0), data));
        // The data folder is shared, so the journal still holds the line of the first start. The
        // day number is 5 in both months, so a comparison by day alone would miss the change. The
        // old topic is left before the new one is joined.
        Assert.Equal(
            ["subscribe 2027-3-5", "unsubscribe 2027-3-5", "subscribe 2027-4-5"],
            TopicChangesAfterStarting(new DateTime(2027, 4, 5, 9, 0, 0), data));
    }

    [Fact]
    public void MessagingWaitsForTheGateThenReportsOutcomesAndMessages() => Isolated.Engine(run =>
    {
        var service = run.Runtime.Get<FirebaseMessagingStandIn>();
        List<bool> answers = [];
        FirebaseMessageMgr.S.SubscribeTopic("early", answers.Add);
        FirebaseMessageMgr.S.RegisterDailyTopic();
        Assert.False(StoredSettings.HasKey("DailyTopicKey"));

        OpenGate(run);
        service.Script.Operations["unsubscribe"] = new Reaction(Outcome.Fail);
        FirebaseMessageMgr.S.SubscribeTopic("news", answers.Add);
        FirebaseMessageMgr.S.UnSubcribeTopic("news", answers.Add);
        service.Push(new FirebaseMessage("/topics/news", Notification: null));
        run.Wait(1);
        // The subscription to "early" got no answer, not even false, either before or after the
        // gate opened.
        Assert.Equal([true, false], answers);
        Assert.DoesNotContain("UnSubcribeTopic topic Success", run.Infos);
        Assert.Contains("Notification is null", run.Errors);
        Assert.Contains("Notification from /topics/news", run.Infos);
    });

    [Fact]
    public void OnlyAGoodDownloadInsideTheFolderReplacesAFile() => Isolated.Engine(run =>
    {
        var bucket = run.Runtime.Get<FirebaseStorageStandIn>();
        string folder = FilePath.persistentDataPath + "Downloads/Own";
        bucket.Upload("art/a.txt", "first"u8);
        Assert.False(Download("art/a.txt"));

        OpenGate(run);
        Assert.True(Download("art/a.txt"));
        Assert.Contains("Progress: 5 of 5 bytes transferred.", run.Infos);

        bucket.Upload("art/a.txt", "second"u8);
        Assert.True(Download("art/a.txt", "copy.txt"));
        Assert.False(Download("art/a.txt", "../escaped.txt"));
        Assert.False(Download("../escaped.txt"));
        Assert.Equal(2, run.Errors.Count(line => line.EndsWith("outside its folder: ../escaped.txt")));
        Assert.False(Download("missing.txt", "copy.txt"));
        Assert.False(Download(""));
        bucket.Script.Outcome = Outcome.Fail;
        Assert.False(Download("art/a.txt"));

        // Lists from the parent folder, so a file that slipped out through ../ would show up here.
        // The second upload was fetched into copy.txt alone, and the later failing downloads left
        // both files as they were.
        var files = Directory.GetFiles(Path.GetDirectoryName(folder)!, "*", SearchOption.AllDirectories).Order();
        Assert.Equal(
            ["art/a.txt first", "copy.txt second"],
            files.Select(file => $"{Path.GetRelativePath(folder, file)} {File.ReadAllText(file)}"));

        bool Download(string path, string? name = null)
        {
            List<bool> answers = [];
            FirebaseStorageMgr.S.LoadStorageResByName(path, folder, answers.Add, name);
            run.Frame(3);
            // Demands exactly one answer within three frames, for a refusal as well as for a
            // success.
            return Assert.Single(answers);
        }
    });

    private static void OpenGate(TestRun run)
    {
        SDKMgr.S.InitFirebaseDependence();
        run.Frame(5);
    }

    /// <summary>
    /// Starts the engine once on the given data folder and returns the topic lines of its journal,
    /// earlier starts included. The clock is set before the gate opens because the daily topic is
    /// named after that date.
    /// </summary>
    private static List<string> TopicChangesAfterStarting(DateTime time, TempFolder data)
    {
        List<string> changes = [];
        Isolated.Engine(
            run =>
            {
                run.SetClock(time);
                OpenGate(run);
                changes = [.. run.Journal("firebase-messaging")
                    .Where(line => line.TryGetProperty("topic", out _))
                    .Select(line => $"{line.GetProperty("op")} {line.GetProperty("topic")}")];
            },
            data);
        return changes;
    }

    /// <summary>Hears the values that the stand-ins keep out of their journals.</summary>
    private sealed class ParameterProbe : ITalkingDataSdk
    {
        public Dictionary<string, string> Heard { get; } = [];

        public void Start(string appId, string channel, bool reportExceptions, bool antiCheating)
        {
        }

        /// <summary>
        /// Keeps the last value for each key, so a later event with the same keys would overwrite
        /// the earlier ones.
        /// </summary>
        public void TrackEvent(string name, string? label, IReadOnlyDictionary<string, string>? parameters) =>
            parameters?.ToList().ForEach(pair => Heard[pair.Key] = pair.Value);
    }
}
