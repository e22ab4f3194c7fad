/*
 * Exercises the reward panel: its line and picture, its closing delay, the doubling of a reward
 * after a video, and the full-screen ad tied to an offer. A reward arrives through
 * DropCoinMgr.SubmitDrop, through a property holder or by opening the panel directly with a kind,
 * an amount and a multiplier. A multiplier above 1 makes an offer, which DoubleReward takes up.
 * GetPropertyMgr keeps the pending reward and is also called directly, to report a finished ad or
 * to ask for the full-screen one.
 */
using static Plumbrix.Tests.RewardSteps;

namespace Plumbrix.Tests;

/// <summary>The reward panel, and what its offer to double leads to.</summary>
public class RewardPanelTests
{
    private const string Panel = "GetPropertyPanel";
    private const string DoubleButton = "GetPropertyPanel.m_BtnDouble";
    private const string CloseButton = "GetPropertyPanel.m_BtnClose";
    private const string CloseCaption = "GetPropertyPanel.m_TxtClose";
    private const string BalanceLine = "GetPropertyPanel.m_TxtFormula";

    /// <summary>
    /// Read anew at each use, so it follows the data of the running game rather than holding on to
    /// that of an earlier one.
    /// </summary>
    private static CreditJackpotData Jackpot => CreditJPInfoMgr.data;

    [Fact]
    public void ARewardIsDoubledAfterAWholeVideoAndARefusalIsExplained() => PlayWithAds(run =>
    {
        DropCoinMgr.SubmitDrop(300);
        Assert.Equal("+300 gold beans", run.WaitForReward());
        Assert.Equal("+600 gold beans", run.DoubleReward());
        Assert.Equal(CreditRig.GIFT + 600, run.Beans());
        // The balance is the gift plus 600, and 10000 beans make one yuan, so 5600 gives 0.56.
        Assert.Equal("5600 ≈ 0.56元", run.TextOf(BalanceLine));
        Assert.False(run.Has(DoubleButton));
        run.TapWhenReady("GetPropertyPanel.m_BtnOk");
        run.AssertCloses(Panel);

        DropCoinMgr.SubmitDrop(100);
        run.WaitForAds();
        run.TapWhenReady(DoubleButton);
        run.SkipVideo();
        Assert.DoesNotContain(Panel, run.Panels);
        // Skipping gives up only the second half: 600 from before plus the plain 100.
        Assert.Equal(CreditRig.GIFT + 700, run.Beans());

        // The offer that was left pending above is replaced by this one.
        DropCoinMgr.SubmitDrop(40);
        run.WaitForReward();
        run.Server.Faults.Refuse(CreditResponseDataCode.CODE_MULTIPLY_TIMEOUT, "");
        Assert.Equal("+80 gold beans", run.DoubleReward());
        // The panel says +80, but the server refused the extra 40, so the balance grows only from
        // 700 to 740 over the gift.
        Assert.Equal(CreditRig.GIFT + 740, run.Beans());
        Assert.Equal(CreditDefine.CODE_MULTIPLY_TIMEOUT, run.TextOf("CreditCommonPopPanel.m_TxtWarning"));
        // The warning lies over the reward panel and has to go first.
        run.TapWhenReady("CreditCommonPopPanel.m_BtnBack");
        run.CloseReward();
    });

    [Fact]
    public void AnOfferLocksClosingForThreeSecondsFromEachOpening() => PlayWithAds(run =>
    {
        int closings = 0;
        EventSystem.S.Register(CreditEventID.OnCreditGetPropClosed, (_, _) => closings++);
        Jackpot.m_HvShow_Lv4Panel = 1;

        run.Open(Panel, PropertyType.Coin, 10, 2);
        run.Wait(1.5);
        // Opens again 1.5 seconds into the first countdown. If that one simply ran on, the caption
        // 0.4 seconds later would no longer read 3.
        run.Open(Panel, PropertyType.Coin, 20, 2);
        run.Wait(0.4);
        Assert.True(run.Has("SampleMixAd"));
        // Looks about 0.4, 1.35 and 2.3 seconds after the second opening, once within each second
        // of the countdown. The tap and the key before each look must not close the panel.
        foreach (string secondsLeft in (string[])["3", "2", "1"])
        {
            run.Tap(CloseButton);
            run.PressKey(Key.Escape);
            Assert.Equal(secondsLeft, run.TextOf(CloseCaption));
            run.Wait(0.95);
        }

        Assert.Equal("X", run.TextOf(CloseCaption));

        // A countdown that is still running must not lock an opening without an offer.
        run.Open(Panel, PropertyType.Coin, 30, 2);
        run.Open(Panel, PropertyType.Coin, 40);
        // Longer than one tick, so a countdown left from the opening before would have overwritten
        // the X.
        run.Wait(1.2);
        Assert.Equal("X", run.TextOf(CloseCaption));
        run.PressKey(Key.Escape);
        run.AssertCloses(Panel);
        // The panel was opened four times but closed once: opening it again while it is up does
        // not count as a closing.
        Assert.Equal((1, -1), (closings, Jackpot.m_HvShow_Lv4Panel));
        Assert.False(run.Has("SampleMixAd"));

        run.WaitForAds();
        run.Open(Panel, PropertyType.Coin, 50);
        run.TapMixAd();
        Assert.False(run.Has("SampleMixAd"));
        Assert.Contains(Panel, run.Panels);
    });

    [Fact]
    public void EachKindHasItsPictureAndItsLine() => Isolated.Game(run =>
    {
        run.StartPlaying();
        (object?[] Args, string Line, string Picture)[] cases =
        [
            (["Coin", 1500], "+1500 gold beans", "icon_bean_pile"),
            ([PropertyType.Coin, 12.9], "+12 gold beans", "icon_bean_pile"),
            ([PropertyType.Coin, 2.5e21], "+2.5E gold beans", "icon_bean_pile"),
            ([PropertyType.Coin, 12345, 1, null, null, "icon_star", true], "+12.3K gold beans*2", "icon_bean_pile"),
            ([PropertyType.Item, 3, 1, "m", "r", "icon_star"], "+3 items", "icon_star"),
            ([PropertyType.GameToken, 7], "+7 tokens", "icon_coin_pile"),
            ([PropertyType.IphonePiece, 0.25f], "+0.25 phone pieces", "jackpot_phone_piece"),
            ([PropertyType.CoinBagPiece, 2], "+2 bag pieces", "jackpot_bag_piece"),
            ([PropertyType.TvSuperPiece, 1.5], "+1.5 TV pieces", "jackpot_tv_super"),
            ([PropertyType.GameTokenWork, 9], "9", "icon_coin"),
        ];
        foreach (var (args, line, picture) in cases)
        {
            run.Open(Panel, args);
            Assert.Equal(line, run.WaitForReward());
            // Exactly one image may be there, so a picture from the case before must have been
            // removed.
            Assert.Equal(picture, Assert.Single(run.Find("GetPropertyPanel/Icons").SceneObject.GetAllInChildren<Image>()).Sprite!.Name);
            Assert.Equal(args[0] is not PropertyType.GameToken, run.Has(BalanceLine));
        }

        Assert.Equal(cases.Length, GetPropertyPanel.count);
        Assert.Contains("GetProperty TvSuperPiece", run.Events());
    });

    [Fact]
    public void DoubledPiecesGoToTheirPoolUnlessItIsFull() => PlayWithAds(run =>
    {
        run.Open(Panel, PropertyType.TvPiece, 0.5, 2);
        // Doubling pieces grants the same amount again, so the line shows 0.5 and not 1.
        Assert.Equal("+0.5 phone pieces", run.DoubleReward());
        run.AssertToast("iphone碎片*0.5");
        run.Open(Panel, PropertyType.IphoneSuperPiece, 2, 2);
        run.DoubleReward();
        run.Open(Panel, PropertyType.CoinBagPiece, 3, 2);
        run.DoubleReward();
        new GetTvPiecePropertyHolder { reward = 1 }.ShowPropertyPanel();
        new GetTvSuperPiecePropertyHolder { reward = 6 }.ShowPropertyPanel();
        // Opening the panel directly adds nothing to the pools; the doubling and the holders do.
        // That makes 0.5 + 1 phone pieces, 2 + 6 super pieces and 3 bag pieces.
        Assert.Equal((1.5, 8, 3), (Jackpot.m_PhoneChip, Jackpot.m_SuperPhoneChip, Jackpot.m_TotalCoinsChip));

        run.Open(Panel, PropertyType.IphonePiece, 0.5, 2);
        // The pool stands at 1.5 + 8 = 9.5, and there is no offer for half a piece more, although
        // the multiplier is 2.
        Assert.False(run.Has(DoubleButton));
        run.CloseReward();

        // Goes round the panel, as if a video for such a reward had been watched anyway: the total
        // must stay at 9.5 and a toast must say why.
        GetPropertyMgr.S.SetHolderDouble(new GetIphonePiecePropertyHolder { reward = 0.5 });
        GetPropertyMgr.S.OnDoublePropertyAdFinishSuccess(false);
        run.AssertToast(TDCreditLanguageTable.Get("PieceLimit"));
        Assert.DoesNotContain(Panel, run.Panels);
        Assert.Equal(9.5, Jackpot.m_TotalPhoneChip);
    });

    [Fact]
    public void TokensAreGivenAgainAndItemsKeepTheirPicture() => PlayWithAds(run =>
    {
        List<object?> tokens = [];
        EventSystem.S.Register(CreditEventID.OnCreditAddGameToken, (_, args) => tokens.AddRange(args));
        run.Open(Panel, PropertyType.GameToken, 70, 2);
        Assert.Equal("+70 tokens", run.DoubleReward());
        // Reports the same ad as finished a second time; the list below still holds a single 70,
        // so the reward is given only once.
        GetPropertyMgr.S.OnPropertyAdFinishSuccess(false);
        Assert.Equal(["70"], tokens);
        Assert.Equal((1, 1), (StoredSettings.GetInt("player_ad_take_gas", 0), CreditLocalInfoMgr.data.bonusCount));

        run.Open(Panel, PropertyType.Item, 2, 3, null, null, "icon_star");
        // Items are multiplied, 2 * 3 = 6, whereas tokens are granted again in the same amount.
        Assert.Equal("+6 items", run.DoubleReward());
        Assert.Equal("icon_star", run.Find("GetPropertyPanel.m_ImgIcons[0]").Get<Image>()!.Sprite!.Name);
    });

    [Fact]
    public void TheShippedTablesLeadToTheRealFullScreenAdAndSpaceItOut() => PlayWithAds(run =>
    {
        run.Open(Panel, PropertyType.Coin, 10, 2);
        List<double> shown = [];
        // Asks every quarter of a second for ten minutes. With at least 240 seconds before the
        // first ad and between ads, a third could not come before 720.
        while (Time.Real < 600)
        {
            GetPropertyMgr.S.ShowFullscreenViewAd();
            run.Step(0.25);
            Assert.DoesNotContain("CreditMixAdDisplayPanel", run.Panels);
            if (run.Has("SampleInterstitialAd"))
            {
                shown.Add(Time.Real);
                run.CloseAd();
            }
        }

        Assert.Equal(2, shown.Count);
        Assert.True(shown[0] >= 240 && shown[1] - shown[0] >= 240);
    });

    [Fact]
    public void TheFullScreenAdNeedsAnOpenOfferAndItsCoolDown() => PlayWithAds(run =>
    {
        const string frame = "CreditMixAdDisplayPanel";
        TDAdPlacement view = TDAdPlacementTable.GetData("FullscreenMixView")!;
        // Sets the placement's own interval to 0 by reflection, so that only the open offer and
        // the cool-down decide below.
        typeof(TDAdPlacement).GetProperty(nameof(view.timeInterval))!.SetValue(view, 0);
        Assert.False(Shows());
        run.Open(Panel, PropertyType.Coin, 10, 2);
        Assert.True(Shows());
        run.TapWhenReady("CreditMixAdDisplayPanel.m_BtnBack");
        run.AssertCloses(frame);
        // The offer is still open, so it is the cool-down that holds the ad back.
        Assert.False(Shows());

        run.Wait(CreditRemoteConfMgr.S.fullAdHandler.adCD);
        Assert.True(Shows());
        run.TapMixAd();
        run.AssertCloses(frame);

        // Not a mere query: it asks for the ad and lets one frame pass for the panel to appear.
        // After a true result the ad is on screen, and the caller has to close it.
        bool Shows()
        {
            GetPropertyMgr.S.ShowFullscreenViewAd();
            run.Frame();
            return run.Panels.Contains(frame);
        }
    });
}
