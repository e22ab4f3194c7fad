/*
 * Opens panels directly by name, since play does not lead to them here, and then works their
 * buttons as a player would. Each test compares what a panel promises, in its caption, picture or
 * stars, with what changes afterwards: the server balance, the tool counters, the stored settings
 * or the reported events. Short waits after a tap give the panel time to close and the result time
 * to arrive.
 */
namespace Plumbrix.Tests;

/// <summary>The screens that an ordinary run never opens.</summary>
public class DormantScreenTests
{
    [Fact]
    public void TheOfflineScreenPaysOnceOrDoubleAndCloses() => Isolated.Game(run =>
    {
        run.StartPlaying();
        run.Open("OfflinePanel", "1500");
        // Read before any payment; both later balance checks count from this value.
        int start = run.ServerBalance();
        Assert.Equal("+1500壕气值", run.Caption("OfflinePanel.m_TxtReward"));

        // No video has loaded yet.
        run.TapWhenReady("OfflinePanel.m_BtnConfirm");
        Assert.Empty(run.Submitted("common_mission"));

        // The second tap falls on a card that is already on its way out.
        run.TapWhenReady("OfflinePanel.m_BtnClose");
        run.Tap("OfflinePanel.m_BtnClose");
        run.Wait(0.5);
        // Exactly one payment of 1500 shows that the second tap on the closing card paid nothing.
        Assert.Equal((start + 1500, false), (run.ServerBalance(), run.Has("OfflinePanel")));

        run.WaitForAds();
        // This panel brings up SampleMixAd, so that opening the offline panel can be seen to
        // remove it.
        run.Open("MyInfoPanel");
        run.WaitUntil(() => run.Has("SampleMixAd"), 1);
        run.Open("OfflinePanel", "12345");
        Assert.Equal("+12.3K壕气值", run.Caption("OfflinePanel.m_TxtReward"));
        run.WaitUntil(() => !run.Has("SampleMixAd"), 1);
        run.TapWhenReady("OfflinePanel.m_BtnConfirm");
        run.WatchVideo();
        run.Wait(0.5);
        // The whole video doubles 12345 to 24690; the 1500 is the earlier payment.
        Assert.Equal((start + 1500 + 24690, false), (run.ServerBalance(), run.Has("OfflinePanel")));
    });

    [Fact]
    public void TheStarRewardGivesTheChancesThatItShows() => Isolated.Game(run =>
    {
        run.StartPlaying();
        GamingData tools = PlayerInfoMgr.data.gamingData;
        HashSet<string> pictures = [];
        for (int opening = 0; opening < 12; opening++)
        {
            // Emptied before each opening, so that the counters afterwards hold this reward alone.
            tools.anyBallChance = tools.forceBallChance = 0;
            run.Open("StarRewardsPanel");
            int shown = int.Parse(run.Caption("StarRewardsPanel.m_TxtRewardsNum").TrimStart('×'));
            string picture = run.Find("StarRewardsPanel.m_ImgRewards").Get<Image>()!.Sprite!.Name;
            pictures.Add(picture);
            run.TapWhenReady("StarRewardsPanel.m_BtnGet");
            Assert.InRange(shown, 5, 10);
            // The picture decides which counter grows, and the other one must stay at zero.
            Assert.Equal(
                picture == "MainGame_btn_any" ? (shown, 0) : (0, shown),
                (tools.anyBallChance, tools.forceBallChance));
        }

        // Both kinds of reward have to turn up within the twelve openings.
        Assert.Equal(2, pictures.Count);
    });

    [Fact]
    public void ARatingIsReportedOnceAndOnlyFiveStarsLeadToTheStore() => Isolated.Game(run =>
    {
        run.StartPlaying();
        run.Open("RatePanel");
        // Stars count from 0, so index 3 is the fourth star and lights the first four. The event
        // "RateStar 3" uses the same count.
        run.TapWhenReady("RatePanel.m_StarToggles[3]");
        List<Toggle> stars = run.Find<RatePanel>().SceneObject.GetAllInChildren<Toggle>();
        Assert.Equal([true, true, true, true, false], stars.Select(star => star.IsOn));
        // The rating is stored only after a delay, together with the closing of the panel.
        Assert.False(StoredSettings.HasKey("HasRate"));
        run.Wait(0.5);
        Assert.Equal((1, false), (StoredSettings.GetInt("HasRate", 0), run.Has("RatePanel")));
        Assert.False(run.Has("StorePage"));

        // A stored rating does not keep the panel from being opened directly again.
        run.Open("RatePanel");
        run.Click("RatePanel.m_StarToggles[4]");
        Assert.Single(run.Panels, "StorePage");
        Assert.Equal(["RateStar 3", "RateStar 4"], run.Events().Where(sent => sent.StartsWith("RateStar")));
    });

    [Fact]
    public void TheAnnouncementAndThePrivacyStatementShowTheirTexts() => Isolated.Game(run =>
    {
        // Set before play starts, so the text is there when the game asks the server for it.
        run.Server.SetValue("announcement", """{ "post_id": "7", "post_content": "Fresh draws" }""");
        run.StartPlaying();
        run.Wait(4);
        // Even after this wait the announcement does not open by itself.
        Assert.False(run.Has("PostPanel"));
        run.Open("PostPanel");
        Assert.Equal("Fresh draws", run.Caption("PostPanel.m_AnnounceTxt"));
        run.Click("PostPanel.m_BtnClose");

        // The panel gets its row here, before Open looks for it.
        UIDataTable.AddPanelData(UIID.PrivacyPanel, null, "GamePanel/PrivacyPanel/PrivacyPanel");
        run.Open("PrivacyPanel");
        Assert.Equal((true, false), (run.Has("PrivacyPanel/StudioText"), run.Has("PrivacyPanel/PublisherText")));
        run.Click("PrivacyPanel.m_BtnOk");
        Assert.False(run.Has("PostPanel") || run.Has("PrivacyPanel"));
    });
}
