namespace Norvex;

/// <summary>The links and preview pictures of social sharing.</summary>
public sealed class SocialConfig
{
    [Authored] public bool isEnable = true;
    [Authored] public FBConfig fbConfig = new();

    /// <summary>The web address of the game's store page, for sharing.</summary>
    [Authored] public string storePageUrl = "";

    /// <summary>The host in links to the iOS store.</summary>
    [Authored] public string iosStoreHost = "";
}

public sealed class FBConfig
{
    [Authored] public string appLinkAndroid = "";
    [Authored] public string appLinkiOS = "";
    [Authored] public string previewImageAndroid = "";
    [Authored] public string previewImageiOS = "";
    [Authored] public string shareLink = "";

    /// <summary>The base address of the Graph API's public pictures.</summary>
    [Authored] public string graphUrl = "";
}
