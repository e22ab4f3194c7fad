namespace Norvex;

/// <summary>How far a social login has come. The values are compared as levels.</summary>
public enum SocialState
{
    UnInit = 0,
    Error = 1,
    Init = 4,
    Logining = 8,
    Logined = 16,
    AskPublishPermissioning = 32,
    PublishPermission = 64,
}
