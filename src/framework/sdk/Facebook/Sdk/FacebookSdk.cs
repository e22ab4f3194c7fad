namespace Norvex;

/// <summary>The way to the Facebook SDK and to Facebook's public addresses.</summary>
public static class FacebookSdk
{
    public static IFacebookSdk Current => Runtime.Current.Get<IFacebookSdk>();

    /// <summary>The address of a user's large profile picture, which needs no login.</summary>
    public static string ProfilePictureUrl(string userId) =>
        $"{SDKConfig.S.socialConfig.fbConfig.graphUrl}/{Uri.EscapeDataString(userId)}/picture?type=large";
}
