/*
 * Opens with a banner that grows, and only then places the bubbles, so none can be tapped before
 * the banner is complete. Each bubble claims its own reward; the panel just picks amounts and
 * positions, forwards a click on the mix ad to one bubble, and closes itself once the reward
 * screen has closed. The last entry of m_Coins is the large bubble, so the order of that list
 * matters.
 */
namespace Plumbrix.Game;

/// <summary>Scatters bubbles of gold beans over the game: several small ones, and a large one below them.</summary>
public sealed partial class CreditPopPrizePanel : AbstractPanel
{
    private const float BannerScaleTime = 0.2f;
    private const float BannerStayTime = 2.3f;
    private const int SmallRewardStep = 10;
    private const int LargeReward = 150;

    [Authored] private Image m_ImgShow = null!;
    [Authored] private List<CreditPopPrizeItemBase> m_Coins = [];
    [Authored] private int m_PopCount = 5;

    /// <summary>Turns a distance from the top of the layout into one on the screen.</summary>
    public int AppropDifferScreenY(int y)
    {
        UIRoot root = UIMgr.S.uiRoot;
        float referenceWidth = root.rootCanvas.Transform.Size.X;
        return AdMixViewView.AppropDifferScreenY(y, Screen.Size, root.panelRoot.OffsetMax.Y, referenceWidth);
    }

    protected override void OnPanelOpen(params object[] args)
    {
        RegisterEvent(SDKEventID.OnMixViewViewClicked, OnMixViewClicked);
        RegisterEvent(CreditEventID.OnCreditGetPropClosed, OnRewardClosed);

        Transform banner = m_ImgShow.Transform;
        // Stops a banner animation left from an earlier opening, whose completion could otherwise
        // scatter the bubbles again.
        banner.KillTweens();
        banner.LocalScale = Vector3.Zero;
        banner.TweenScale(1f, BannerScaleTime).OnComplete(() =>
        {
            ScatterBubbles();
            // The banner grows for 0.2 seconds, stays for 2.3 and shrinks for 0.2, so it is gone
            // about 2.7 seconds after opening.
            banner.TweenScale(0f, BannerScaleTime).SetDelay(BannerStayTime);
        });
    }

    protected override void OnClose() => m_Coins.ForEach(bubble => bubble.Hide());

    private static void Place(CreditPopPrizeItemBase bubble, int amount, float x, float y)
    {
        // The raw amount is converted before it is shown, so the bubble displays and claims the
        // same staged number.
        bubble.Show(CreditUtils.GetStagedRewardAmount(amount));
        bubble.Transform.AnchoredPosition = new Vector2(x, y);
    }

    private void ScatterBubbles()
    {
        // Small bubbles keep their horizontal position and get a new height. Their amounts are
        // multiples of ten before staging: a draw of 2 gives 20.
        foreach (CreditPopPrizeItemBase bubble in m_Coins.SkipLast(1))
        {
            int amount = RandomHelper.Range(1, 4) * SmallRewardStep;
            Place(bubble, amount, bubble.Transform.AnchoredPosition.X, RandomHelper.Range(-500f, -50f));
        }

        // The height of -680 lies below the small bubbles' lowest, -500, so the large one stays
        // under them. The list needs at least one entry.
        Place(m_Coins[^1], LargeReward, RandomHelper.Range(-200f, 200f), -680);
    }

    /// <summary>
    /// The default count of 5 selects index 4, the large bubble in a list of five. Keep the count
    /// between 1 and the length of the list. A bubble already claimed ignores the call.
    /// </summary>
    private void OnMixViewClicked(int key, params object[] args) => m_Coins[m_PopCount - 1].OnClickCoin();

    private void OnRewardClosed(int key, params object[] args) => CloseSelfPanel();
}
