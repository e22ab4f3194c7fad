/*
 * Sends the Graph requests for names, friends, scores and the profile photo, and files the answers
 * as user records in m_Mgr. Names and the photo are requested here directly, while friends and
 * scores go through the command objects. ReadFriends and ReadScores turn an answer into records
 * and note the refresh time that the adapter's need-refresh properties look at. Outcomes go out as
 * events, so a caller gets no return value to wait on.
 */
using System.Text.Json.Nodes;

namespace Norvex;

// Graph requests. Each does nothing unless the player is logged in.
public sealed partial class FacebookSocialAdapter
{
    public void RefreshPlayerInfo(string userID)
    {
        if (isLoggedIn)
        {
            // The id is captured with the request, so the answer is filed under the user it was
            // asked for.
            Sdk.Get($"/{Uri.EscapeDataString(userID)}?fields=first_name,last_name", result => OnPlayerInfo(userID, result));
        }
    }

    public void RefreshSelfPlayerInfo() => RefreshPlayerInfo(selfUserID);

    public void RefreshFriends()
    {
        if (isLoggedIn)
        {
            m_RefreshFriendsCommand.Execute();
        }
    }

    public void RefreshRankScore(int limit)
    {
        if (isLoggedIn)
        {
            m_RefreshRankScoreCommand.Execute(limit);
        }
    }

    public void RefreshSelfScore()
    {
        if (isLoggedIn)
        {
            m_RefreshSelfScoreCommand.Execute();
        }
    }

    public void RetrieveProfilePhoto()
    {
        if (isLoggedIn)
        {
            Sdk.Get("/me/picture", OnProfilePhoto);
        }
    }

    /// <summary>Keeps and posts the score, unless the player is known to have a higher one.</summary>
    public void PostScore(int score)
    {
        // With 120 kept, a score of 100 stops here, while 120 and 150 go on. An unknown self makes
        // the comparison false, so the score is still posted.
        if (!isLoggedIn || selfUserInfo?.gameSocre > score)
        {
            return;
        }

        if (selfUserInfo is { } self)
        {
            self.gameSocre = score;
            // This only reorders players already in the ranking. One who was not in it joins when
            // ReadScores next rebuilds the list.
            m_Mgr.SortGamerUserInfo();
        }

        if (!havePublishActions)
        {
            // The new score has already been kept above, so the local ranking shows it even though
            // nothing is posted.
            SDKEvents.OnFBPostScoreEvent.Send(false);
            return;
        }

        Sdk.Post(
            "/me/scores",
            new Dictionary<string, string> { ["score"] = score.ToString() },
            result => SDKEvents.OnFBPostScoreEvent.Send(Succeeded(result, "The Post Score Error")));
    }

    internal void ReadFriends(FacebookResult result)
    {
        m_FriendsDataTimeRecorder.RecordRefreshTime();
        // Going backwards means that, if an id occurs twice, the entry nearer the front is written
        // last and wins.
        foreach (JsonNode? friend in Enumerable.Reverse(result.ReadObject()["data"] as JsonArray ?? []))
        {
            UserOf(friend)?.userName = FullNameOf(friend);
        }
    }

    internal void ReadScores(FacebookResult result)
    {
        if (result.ReadObject()["data"] is not JsonArray entries)
        {
            // Leaving before the time is recorded keeps the old ranking and its old refresh time.
            return;
        }

        m_RankDataTimeRecorder.RecordRefreshTime();
        // New users are added last first, and RebuildGamerUserInfoList reverses them again, so
        // they enter its sort in the order of the answer.
        foreach (JsonObject entry in entries.OfType<JsonObject>().Reverse())
        {
            if (UserOf(entry["user"]) is { } user)
            {
                user.gameSocre = Helper.String2Int(TextOf(entry, "score"));
                user.userName = TextOf(entry["user"], "name");
            }
        }

        m_Mgr.RebuildGamerUserInfoList();
    }

    /// <summary>
    /// A node that is no object, an absent field and a JSON null all give an empty text. The number
    /// 42 and the string "42" both give 42.
    /// </summary>
    private static string TextOf(JsonNode? node, string field) => (node as JsonObject)?[field]?.ToString() ?? "";

    private static string FullNameOf(JsonNode? user) => TextOf(user, "first_name") + TextOf(user, "last_name");

    private static bool Succeeded(FacebookResult result, string errorHeading)
    {
        if (result.HasError)
        {
            Log.e(errorHeading + result.Error);
        }

        return !result.HasError;
    }

    private static void OnProfilePhoto(FacebookResult result)
    {
        if (Succeeded(result, "Retrieve Profile Photo Error"))
        {
            if (result.Picture is { } picture)
            {
                EventSystem.S.Send(SDKEventID.OnFBRetrievePhoto, true, picture);
                return;
            }

            Log.e("Retrieve Profile Photo Null");
        }

        // Reached after a failed request and after an answer without a picture, so listeners hear
        // of both.
        EventSystem.S.Send(SDKEventID.OnFBRetrievePhoto, false);
    }

    /// <summary>
    /// Looking a user up also creates the record, which puts a new id into allUserInfoList. Only an
    /// entry without an id gives null.
    /// </summary>
    private FacebookUserInfo? UserOf(JsonNode? user) =>
        TextOf(user, "id") is { Length: > 0 } id ? m_Mgr.GetUserBase(id, createForce: true) : null;

    private void OnPlayerInfo(string userID, FacebookResult result)
    {
        // The login is checked again because the answer comes later. After a logout it would
        // otherwise bring a record back into the cleared data.
        bool success = !result.HasError && isLoggedIn;
        if (success)
        {
            m_Mgr.GetUserBase(userID, createForce: true)!.userName = FullNameOf(result.ReadObject());
        }

        SDKEvents.OnFBRefreshPlayerInfoEvent.Send(userID, success);
    }
}
