namespace Plumbrix.Game;

/// <summary>A reward service's status. Its text and picture are JSON objects, held as text.</summary>
public sealed class Amazon_Moment_RewardInfo_Data
{
    public string? rewardNotificationText;
    public string? rewardImageUrl;
    public int remainingRewardCount;
    public int remainingRewardCountInCurrentMonth;
    public int remainingConsumptionCount;
    public int remainingActionCount;

    public string? GetNotificationText() => FeedReading.FirstValueOf(rewardNotificationText);

    public string? GetImageUrl() => FeedReading.FirstValueOf(rewardImageUrl);
}

/// <summary>A reward that the service granted.</summary>
public sealed class Amazon_Moment_Reward_Data
{
    public string? rewardNotificationText;
    public string? rewardNotificationUrl;
    public string? rewardImageUrl;
    public string? campaignEndDate;

    public string? GetImageUrl() => FeedReading.FirstValueOf(rewardImageUrl);
}
