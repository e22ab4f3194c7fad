namespace Plumbrix.Dev;

public partial class Driver
{
    private const string RewardLine = "GetPropertyPanel.m_TxtMainValue";

    /// <summary>Waits for the reward panel, and returns its reward line.</summary>
    public string WaitForReward()
    {
        WaitUntil(() => Has(RewardLine), what: "the reward panel");
        return Find(RewardLine).Get<Text>()!.Value;
    }

    /// <summary>Closes the reward panel as soon as it can be closed, and returns its reward line.</summary>
    public string CloseReward()
    {
        const string close = "GetPropertyPanel.m_BtnClose";
        string line = WaitForReward();
        WaitUntil(() => Find(close).Get<Button>()!.Interactable, what: "the close button to unlock");
        TapWhenReady(close);
        WaitUntil(() => !Has(RewardLine), what: "the reward panel to close");
        return line;
    }

    /// <summary>Takes the reward panel's offer and watches the video. Returns the line of the reopened panel.</summary>
    public string DoubleReward()
    {
        WaitForAds();
        TapWhenReady("GetPropertyPanel.m_BtnDouble");
        WatchVideo();
        return WaitForReward();
    }
}
