namespace Norvex;

/// <summary>The links and preview pictures of social sharing.</summary>
public sealed class SocialConfig
{
    [Authored] public bool isEnable = true;
    [Authored] public FBConfig fbConfig = new();
}

public sealed class FBConfig
{
    [Authored] public string appLinkAndroid = "";
    [Authored] public string appLinkiOS = "";
    [Authored] public string previewImageAndroid = "";
    [Authored] public string previewImageiOS = "";
    [Authored] public string shareLink = "";
}
