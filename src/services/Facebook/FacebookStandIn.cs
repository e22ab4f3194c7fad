using System.Security.Cryptography;
using System.Text;

namespace Plumbrix.Services;

/// <summary>
/// Stands in for Facebook's login, dialogs and Graph API. A dialog is drawn when its operation is scripted to succeed;
/// otherwise it ends unseen, cancelled or in an error. Graph requests are scripted by their path, or all as "graph".
/// </summary>
public sealed class FacebookStandIn() : StandIn("facebook"), IFacebookSdk
{
    // Only what the player granted is stored. The token is worked out anew, and so is never on disk.
    private const string GrantedKey = "sample_facebook_granted";

    private static readonly FacebookResult s_Error = new("The sample Facebook service reported an error.");

    private readonly SampleGraph m_Graph = new();

    public bool IsInitialized => AppEvents.IsInitialized;

    public FacebookAccessToken? AccessToken => IsInitialized && Granted is { Length: > 0 } granted
        ? new FacebookAccessToken(SampleGraph.PlayerId, Sign(SampleGraph.PlayerId), granted)
        : null;

    private static FacebookEventsStandIn AppEvents => Runtime.Current.Get<FacebookEventsStandIn>();

    private static string[] Granted
    {
        get => StoredSettings.GetString(GrantedKey, "").Split(',', StringSplitOptions.RemoveEmptyEntries);
        set => StoredSettings.SetString(GrantedKey, string.Join(',', value));
    }

    public void Initialize(Action done) => AppEvents.Initialize(done);

    public void ActivateApp() => Record("activate");

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookResult> done) =>
        LogIn(permissions, "will receive your name and your profile picture.", done);

    public void LogInWithPublishPermissions(IReadOnlyList<string> permissions, Action<FacebookResult> done) =>
        LogIn(permissions, "would like to post your scores for you.", done);

    public void LogOut()
    {
        Record("logout");
        Granted = [];
    }

    public void Get(string path, Action<FacebookResult> done)
    {
        Record("get", ("path", path));
        AnswerGraph(path, done, () => m_Graph.Get(path, done));
    }

    public void Post(string path, IReadOnlyDictionary<string, string> form, Action<FacebookResult> done)
    {
        Record("post", ("path", path), ("form", form));
        AnswerGraph(path, done, () => done(m_Graph.Post(path, form)));
    }

    public void ShareLink(FacebookLink link, Action<FacebookResult> done) =>
        Share("share-link", link.Title, $"{link.Description}\n{link.Url}", done);

    public void FeedShare(FacebookFeedPost post, Action<FacebookResult> done) =>
        Share("feed-share", post.Name, $"{post.Caption}\n{post.Description}\n{post.Link}", done);

    public void AppRequest(string message, string? title, string? data, Action<FacebookResult> done) =>
        Share("app-request", title ?? "Invite your friends", message, done);

    // What the local server takes as proof of a login.
    private static string Sign(string userId) => Convert.ToHexStringLower(HMACSHA256.HashData(
        Encoding.UTF8.GetBytes(CreditHttpConfig.signKey), Encoding.UTF8.GetBytes("facebook:" + userId)));

    private void LogIn(IReadOnlyList<string> permissions, string request, Action<FacebookResult> done)
    {
        Record("login", ("permissions", permissions));
        RunDialog("login", choose => FacebookDialog.Show(request, choose), done, Grant);

        void Grant() => Granted = [.. Granted.Union(permissions)];
    }

    private void Share(string operation, string title, string text, Action<FacebookResult> done)
    {
        Record(operation, ("title", title), ("text", text));
        RunDialog(operation, choose => ShareSheet.ShowText("Facebook", title, text, choose), done);
    }

    private void RunDialog(
        string operation, Action<Action<Outcome>> show, Action<FacebookResult> done, Action? accept = null)
    {
        void Finish(Outcome outcome)
        {
            Record(operation + "-ended", ("outcome", outcome));
            if (outcome == Outcome.Succeed)
            {
                accept?.Invoke();
            }

            done(outcome == Outcome.Fail ? s_Error : new FacebookResult());
        }

        Answer(operation, scripted =>
        {
            if (scripted == Outcome.Succeed)
            {
                show(chosen => Later(() => Finish(chosen)));
            }
            else
            {
                Finish(scripted);
            }
        });
    }

    private void AnswerGraph(string path, Action<FacebookResult> done, Action succeed) =>
        Answer(Script.Operations.ContainsKey(path) ? path : "graph", outcome =>
        {
            if (outcome == Outcome.Succeed)
            {
                succeed();
            }
            else
            {
                done(s_Error);
            }
        });
}
