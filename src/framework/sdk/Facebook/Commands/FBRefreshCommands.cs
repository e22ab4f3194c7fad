namespace Norvex;

/// <summary>Fetches the names of the player's friends.</summary>
internal sealed class FBRefreshFriendsCommand(FacebookSocialAdapter adapter) : FBCommand(adapter)
{
    public void Execute() =>
        Refresh("/me/friends?fields=first_name,last_name", Adapter.ReadFriends, SDKEventID.OnFBRefreshFriendEvent);
}

/// <summary>Fetches the scores of those who play this game.</summary>
internal sealed class FBRefreshRankScoreCommand(FacebookSocialAdapter adapter) : FBCommand(adapter)
{
    public void Execute(int limit) => Refresh(
        $"/app/scores?fields=score,user.limit({limit})", Adapter.ReadScores, SDKEventID.OnFBRefreshRankScoreEvent);
}

/// <summary>Fetches the player's own score.</summary>
internal sealed class FBRefreshSelfScoreCommand(FacebookSocialAdapter adapter) : FBCommand(adapter)
{
    public void Execute() => Refresh("/me/scores", Adapter.ReadScores, SDKEventID.OnFBRefreshSelfScoreEvent);
}
