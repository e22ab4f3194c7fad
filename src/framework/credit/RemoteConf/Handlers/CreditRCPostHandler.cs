namespace Norvex;

/// <summary>The announcement. It has no event of its own and sends the entrances'.</summary>
public sealed class CreditRCPostHandler : CreditRCHandler
{
    private PostParams? m_Params;

    public string postId => m_Params?.post_id ?? CreditDefine.DEFAULT_ANNOUNCEMENT_ID;

    public string postContent => m_Params?.post_content ?? "";

    /// <summary>Whether there is one that this account has not been shown.</summary>
    public bool canShowAnnouncement => m_Params is not null && postId != CreditLocalInfoMgr.data.announcementId;

    public override void Init(string channelId) => Fetch(
        "announcement",
        channelId,
        value => m_Params = ParseObject<PostParams>(value),
        CreditEventID.OnCreditRemoteConfFetched_Entrance);

    internal sealed class PostParams
    {
        public string? post_id { get; set; }
        public string? post_content { get; set; }
    }
}
