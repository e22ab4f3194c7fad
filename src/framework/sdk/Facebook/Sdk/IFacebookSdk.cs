namespace Norvex;

/// <summary>The social side of the Facebook SDK. Every answer comes later, on the main thread.</summary>
public interface IFacebookSdk
{
    bool IsInitialized { get; }

    /// <summary>The token of the user who is logged in, or null. A login outlasts the run.</summary>
    FacebookAccessToken? AccessToken { get; }

    bool IsLoggedIn => AccessToken is not null;

    /// <summary>Initialises the SDK, and calls back whether or not that worked.</summary>
    void Initialize(Action done);

    void ActivateApp();

    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookResult> done);

    void LogInWithPublishPermissions(IReadOnlyList<string> permissions, Action<FacebookResult> done);

    void LogOut();

    /// <summary>Reads a path of the Graph API.</summary>
    void Get(string path, Action<FacebookResult> done);

    /// <summary>Posts a form to a path of the Graph API.</summary>
    void Post(string path, IReadOnlyDictionary<string, string> form, Action<FacebookResult> done);

    void ShareLink(FacebookLink link, Action<FacebookResult> done);

    void FeedShare(FacebookFeedPost post, Action<FacebookResult> done);

    void AppRequest(string message, string? title, string? data, Action<FacebookResult> done);
}

/// <summary>What the share-link dialog shows.</summary>
public sealed record FacebookLink(string Url, string Title, string Description, string PhotoUrl);

/// <summary>What the feed dialog shows.</summary>
public sealed record FacebookFeedPost(
    string ToId, string Link, string Name, string Caption, string Description, string Picture, string MediaSource);
