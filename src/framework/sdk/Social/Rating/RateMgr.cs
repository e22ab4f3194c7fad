namespace Norvex;

/// <summary>Asks the player for a rating, at once or at every so many occasions.</summary>
public sealed class RateMgr : TMonoSingleton<RateMgr>
{
    private readonly RateHandler m_Handler = new RateHandler_Android();
    private int m_RateCount;

    /// <summary>Counts an occasion, and asks when the count is a multiple of the frequency. 0 never asks.</summary>
    public bool RequestReviewCount(int frequency)
    {
        m_RateCount++;
        bool isDue = frequency != 0 && m_RateCount % frequency == 0;
        if (isDue)
        {
            RequestReview();
        }

        return isDue;
    }

    public void RequestReview() => m_Handler.RequestReview();

    public void OpenRatingPage() => m_Handler.OpenRatingPage();

    public bool IsInSandbox() => m_Handler.IsInSandbox();

    public string iOS_App_ID() => SDKConfig.S.iosAppID;

    public string Android_App_ID() => SDKConfig.S.bundleIDAndroid;
}
