namespace Norvex;

/// <summary>The proof of a login. It is no record, so that printing it never shows the token.</summary>
public sealed class FacebookAccessToken(string userId, string tokenString, IReadOnlyList<string> permissions)
{
    public string UserId => userId;

    public string TokenString => tokenString;

    public IReadOnlyList<string> Permissions => permissions;
}
