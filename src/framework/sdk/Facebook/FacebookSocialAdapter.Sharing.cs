/*
 * Opens the share-link, feed and app-request dialogs. The public methods pack their arguments and
 * hand OpenDialog a function that starts the dialog. OpenDialog checks that the SDK is ready, logs
 * an error under the given heading and reports the outcome to the caller's callback, which may be
 * null. None of this asks for a login first.
 */
namespace Norvex;

// The SDK's dialogs. Each callback gets whether its dialog ended without an error.
public sealed partial class FacebookSocialAdapter
{
    public void ShareLink(
        string contentURL, string contentTitle, string contentDescription, string photoURL, Action<bool>? callback)
    {
        var link = new FacebookLink(contentURL, contentTitle, contentDescription, photoURL);
        OpenDialog(done => Sdk.ShareLink(link, done), "Share Context 2 FB Error:", callback);
    }

    public void FeedShare(
        string toId,
        string link,
        string linkName,
        string linkCaption,
        string linkDescription,
        string picture,
        string mediaSource,
        Action<bool>? callback)
    {
        var post = new FacebookFeedPost(toId, link, linkName, linkCaption, linkDescription, picture, mediaSource);
        OpenDialog(done => Sdk.FeedShare(post, done), "FeedShare Context 2 FB Error:", callback);
    }

    public void RequestFriends(string message, string? title, string? data, Action<bool>? callBack) =>
        OpenDialog(done => Sdk.AppRequest(message, title, data, done), "RequestFriends2 FB Error:", callBack);

    public void RequestFriends(string message, Action<bool>? callBack) => RequestFriends(message, null, null, callBack);

    /// <summary>
    /// The open function is run only once the SDK is initialised, and receives the handler that it
    /// must pass to the SDK as its completion callback.
    /// </summary>
    private static void OpenDialog(Action<Action<FacebookResult>> open, string errorHeading, Action<bool>? callback)
    {
        if (!Sdk.IsInitialized)
        {
            // This answer comes before the public method returns, whereas a dialog's answer comes
            // later.
            callback?.Invoke(false);
            return;
        }

        open(result =>
        {
            // A cancelled dialog carries no error, so it reports true.
            bool success = Succeeded(result, errorHeading);
            callback?.Invoke(success);
        });
    }
}
