/*
 * Plays the jackpot: its draws, the tasks that earn chances or pieces, the exchanges and the
 * address form. Play starts a game, waits for ads if there are any, opens the screen and runs the
 * test's body; two calls with one folder stand for a restart. LetOnlyWin decides the draw by
 * rewriting the weights, while server faults and stalls decide the answer to it.
 * DrawAndFollowTheLight makes a draw and checks the light's path and timing. Counts are read from
 * the Jackpot data as well as from the screen.
 */
using System.Globalization;
using System.Text;

namespace Plumbrix.Tests;

/// <summary>The jackpot, played with the pointer against the local server.</summary>
public class JackpotTests
{
    private const string Draw = "CreditJackpotPanel.m_BtnDraw";
    private const string InputMask = "CreditJackpotPanel.m_MaskGo";
    private const string Collect = "CreditJackpotPopPanel.m_BtnClose";
    private const string CloseNotice = "CreditCommonPopPanel.m_BtnBack";
    private const string VideoTask = "VideoRow/GetBtn";
    private const string InviteTask = "InviteRow/GetBtn";
    private const string ExchangeBag = "BagRow/RequestButton";
    private const string Address = "CreditMyPrizeGroup.m_BtnAddress";

    /// <summary>
    /// Looked up at each use, since one test may run two games and the data belongs to the current
    /// one.
    /// </summary>
    private static CreditJackpotData Jackpot => CreditJPInfoMgr.data;

    [Fact]
    public void APieceAndBeansAreDrawnAndDoubledAndASecondStartKeepsThem()
    {
        using var data = new TempFolder();
        // Both runs get the same folder, so the second one starts from what the first has saved.
        Play(
            run =>
            {
                Assert.Contains("当前剩余8次机会", run.Texts);

                // A round's first draw is always the first cell.
                Assert.Equal([.. Laps(), 0], DrawAndFollowTheLight(run));
                Assert.Contains("奖励:0.5 phone piece", run.Texts);
                run.TapWhenReady(Collect);
                // The half piece is doubled to a whole one, which gives the 1/10 read below.
                Assert.Equal("+0.5 phone pieces", run.DoubleReward());
                run.CloseReward();
                Assert.Contains("Phone: 1/10 pieces", AllTexts(run));

                int before = run.ServerBalance();
                // The forced first draw is behind, so the weights now decide.
                LetOnlyWin(5);
                Assert.Equal([.. Laps(), 0, 1, 2, 3, 4, 5], DrawAndFollowTheLight(run));
                // The server pays the 500 as soon as they are drawn. Doubling then adds only the
                // other 500, so the balance ends at 1000 more and not 1500.
                Assert.Equal(before + 500, run.ServerBalance());
                run.TapMixAd();
                Assert.Equal("+1000 gold beans", run.DoubleReward());
                run.CloseReward();
                Assert.Equal(before + 1000, run.ServerBalance());
                // Two draws out of eight are gone; doubling costs no chance.
                Assert.Contains("当前剩余6次机会", run.Texts);
                Assert.Equal(2, run.Events().Count(line => line.StartsWith("activity_start")));
            },
            data);
        Play(
            run =>
            {
                Assert.Contains("当前剩余6次机会", run.Texts);
                // One whole phone piece and two draws have survived the restart.
                Assert.Equal((1, 2), (Jackpot.m_TotalPhoneChip, Jackpot.m_CurrentDrawnCount));
                Assert.Equal(1, Jackpot.GetSingleDrawItemData(0)!.m_DrawNum);
                Assert.Contains(AllTexts(run), text => text.StartsWith("活动时间:2027年2月1日~2027年2月15日\n1. 8 draws"));
                Assert.False(run.Has("CreditJackpotPanel.m_TextTimeRound"));

                // The screen is left before the clock moves, so that entering it again is what
                // starts the new round.
                run.PressKey(Key.Escape);
                run.SetClock(new DateTime(2027, 2, 16, 9, 0, 0));
                Enter(run);
                // 16 February falls in the second half of the month, so a new round runs to its
                // last day. The chances return to 8 and the pieces to 0.
                Assert.Contains("活动时间:2027年2月16日~2027年2月28日", run.Texts);
                Assert.Contains("当前剩余8次机会", run.Texts);
                Assert.Contains("Phone: 0/10 pieces", AllTexts(run));
                // Writing dates in Chinese must not leave the thread with another culture, which
                // would change how numbers are formatted elsewhere.
                Assert.Same(CultureInfo.InvariantCulture, CultureInfo.CurrentCulture);
            },
            data);
    }

    [Fact]
    public void ADrawOfBeansThatFailsUnlocksTheScreenAndGivesTheChanceBack() => Play(run =>
    {
        // Cell 1 pays beans, so the draw needs the server's answer. This also raises the drawn
        // count to 1, and so has to come before the values are noted below.
        LetOnlyWin(1);
        var before = (run.ServerBalance(), Jackpot.m_DrawCount, Jackpot.m_CurrentDrawnCount);
        Action[] faults =
        [
            () => run.Server.Faults.Refuse(-8, "act_coins"),
            () => run.Server.Faults.FailWith(500, "act_coins"),
            () => run.Server.Faults.Babble("act_coins"),
            () => run.Stall("act_coins"),
        ];
        foreach (Action fault in faults)
        {
            // Takes away the fault of the pass before, so that one is tested at a time.
            run.Server.Faults.Clear();
            fault();
            run.TapWhenReady(Draw);
            // The back button and Escape are both tried while the draw is running. The mask must
            // still be there afterwards, so neither leads out.
            run.Tap("CreditJackpotPanel.m_BtnBack0");
            run.PressKey(Key.Escape);
            Assert.True(run.Has(InputMask));
            // The limit leaves room for the stalled request, which takes longest to be given up.
            run.WaitUntil(() => !run.Has(InputMask), 15);
            // Not every fault need bring up a notice, but one that is open would cover the button
            // for the next pass.
            if (run.Has(CloseNotice))
            {
                run.TapWhenReady(CloseNotice);
            }

            // The draw took a chance and counted itself; both must be undone, and no beans may
            // have been paid.
            Assert.Equal(before, (run.ServerBalance(), Jackpot.m_DrawCount, Jackpot.m_CurrentDrawnCount));
            Assert.Contains("当前剩余8次机会", run.Texts);
            Assert.False(run.Has(Collect) || run.Has("CreditDrawGroup.m_CoverImg"));
        }

        // A lost connection is pointed out, and the notice goes when the answer comes after all.
        run.TapWhenReady(Draw);
        // Only once the light has stopped is the missing answer all that the screen waits for.
        run.WaitUntil(run.Find<CreditDrawGroup>().IsDrawStop, 3);
        run.Host.Reachability = Reachability.None;
        run.Wait(1.5);
        Assert.Contains(CreditDefine.CODE_NETWORK_NOTREACHABLE, run.Texts);
        // Stands in for the late answer by sending the event that the screen listens for.
        EventSystem.S.Send(CreditEventID.OnJackPotActDone, "act_coins200", "7");
        run.Wait(0.5);
        Assert.Equal((true, false), (run.Has(Collect), run.Has(CloseNotice)));
    });

    [Fact]
    public void APieceOverTheCapIsNotAnnouncedAndTheLastChanceLeadsHome() => Play(run =>
    {
        // Cell 7 gives a piece of the phone, and at 9.75 pieces there is no room for it.
        LetOnlyWin(7);
        Jackpot.AddPhoneChips(9.75);
        // Takes seven of the eight chances, so the draw below uses the last one.
        Jackpot.AddDrawnCount(-7);

        // The third lap already ends on cell 7, so the light stops there without going round
        // again.
        Assert.Equal(Laps(), DrawAndFollowTheLight(run));
        Assert.Contains("You cannot hold any more phone pieces.", run.Texts);
        // The piece is not added and no reward opens, yet the chance is spent.
        Assert.Equal((false, 9.75, 0), (run.Has(Collect), Jackpot.m_TotalPhoneChip, Jackpot.m_DrawCount));

        run.Tap(Draw);
        run.Wait(0.5);
        Assert.Contains("抽奖次数不足", run.Texts);
        run.TapWhenReady("CreditPoptipPanel.m_BtnConfirm");
        run.Wait(0.5);
        Assert.DoesNotContain("CreditJackpotPanel", run.Panels);
        // The refused draw must not take the count below zero.
        Assert.Equal(0, Jackpot.m_DrawCount);
    });

    [Fact]
    public void VideosEarnChancesWithAPauseBetweenThemUpToTheDaysLimit() => Play(run =>
    {
        run.Tap(VideoTask);
        run.SkipVideo();
        // A video that is skipped earns nothing.
        Assert.Equal(8, Jackpot.m_DrawCount);

        WatchForAChance(run);
        // The pause is five minutes, and its first second has begun by the time the button is
        // read.
        Assert.Equal((9, "04:59", false), (Jackpot.m_DrawCount, Caption(run, VideoTask), IsEnabled(run, VideoTask)));
        Assert.Contains("获得1 draw chance", run.Texts);
        Assert.Contains("当前剩余9次机会", run.Texts);
        SitOutThePause(run);
        Assert.Equal(("领取", true), (Caption(run, VideoTask), IsEnabled(run, VideoTask)));

        // The video was watched, so a silent server does not cost the chance.
        run.Stall("act_chancevideo");
        WatchForAChance(run);
        // The chance comes only when the game stops waiting for the server, so the limit has to be
        // longer than that.
        run.WaitUntil(() => Jackpot.m_DrawCount == 10, 12);
        run.TapWhenReady(CloseNotice);
        // Lifts the stall for the videos that follow.
        run.Stall(null);
        SitOutThePause(run);

        // Brings the task to its daily limit at once. The next video can still be watched, but the
        // count stays at 10.
        Jackpot.m_ADTask!.UseUpToday();
        WatchForAChance(run);
        Assert.Contains("已到达每日最大上限，明天再来吧", run.Texts);
        Assert.Equal((10, "明天再来", false), (Jackpot.m_DrawCount, Caption(run, VideoTask), IsEnabled(run, VideoTask)));

        run.PressKey(Key.Escape);
        run.SetClock(WallClock.Now.AddDays(1));
        Enter(run);
        WatchForAChance(run);
        // The new day starts from 8 chances, so one video makes 9; with the old 10 kept it would
        // be 11.
        Assert.Equal((9, "04:59"), (Jackpot.m_DrawCount, Caption(run, VideoTask)));

        SitOutThePause(run);
        // Unlike silence, a clear refusal gives no chance, and the button then reads as claimed.
        run.Server.Faults.Refuse(-7, "act_chancevideo");
        WatchForAChance(run);
        Assert.Equal((9, "已领取", false), (Jackpot.m_DrawCount, Caption(run, VideoTask), IsEnabled(run, VideoTask)));
    });

    [Fact]
    public void AnInvitedFriendIsWorthTwoPiecesOnce() => Play(
        run =>
        {
            ScrollDown(run);
            run.Tap(VideoTask);
            run.Frame(2);
            // The game runs without ads, so the task can only say that no video is ready.
            Assert.Contains("视频还未准备好", run.Texts);
            Assert.Equal(("领取", false), (Caption(run, InviteTask), IsEnabled(run, InviteTask)));

            run.PressKey(Key.Escape);
            // Reports one invited friend. It is fetched while the jackpot is closed, and the
            // screen finds it on entering.
            run.Server.Faults.Answer("""{"code":0,"data":{"total":1}}""", "get_invitation_records");
            CreditServerMgr.S.GetInviteRecord();
            Enter(run);
            ScrollDown(run);
            run.Tap(InviteTask);
            run.Wait(0.3);
            Assert.Contains("获得2 phone pieces", run.Texts);
            Assert.Contains("Phone: 2/10 pieces", run.Texts);
            // The button is off once the pieces are claimed, so one friend cannot be cashed in
            // twice.
            Assert.Equal(("已领取", false), (Caption(run, InviteTask), IsEnabled(run, InviteTask)));
        },
        withAds: false);

    [Fact]
    public void TenBagPiecesBuyBeansThreeTimesAndComeBackWhenTheServerRefuses() => Play(run =>
    {
        int before = run.ServerBalance();
        ScrollDown(run);
        Jackpot.AddCoinBagPiece(9.5);
        Assert.False(IsEnabled(run, ExchangeBag));
        // 9.5 and 30.5 make 40 pieces, enough for four exchanges at ten each. The loop makes three
        // of them and leaves 30, 20 and 10.
        Jackpot.AddCoinBagPiece(30.5);
        for (int left = 30; left >= 10; left -= 10)
        {
            run.TapWhenReady(ExchangeBag);
            Assert.Equal("+3888 gold beans", run.CloseReward());
            Assert.Contains($"3888 beans: {left}/10 pieces", run.Texts);
        }

        // The server refuses the fourth, so its ten pieces are given back and the balance has
        // grown by three payments only.
        run.TapWhenReady(ExchangeBag);
        run.Wait(0.5);
        Assert.Contains(CreditDefine.CODE_ACT_CHANCE_LOW_STOCKS, run.Texts);
        Assert.Contains("3888 beans: 10/10 pieces", run.Texts);
        Assert.Equal(before + (3 * 3888), run.ServerBalance());

        // Unanswered, it may have been paid, so the pieces stay taken.
        run.TapWhenReady(CloseNotice);
        run.Stall("act_coinsbox");
        run.TapWhenReady(ExchangeBag);
        run.WaitUntil(() => run.Has(CloseNotice), 12);
        Assert.Equal((0, false), (Jackpot.m_TotalCoinsChip, IsEnabled(run, ExchangeBag)));
    });

    [Fact]
    public void TheAddressFormNeedsTenPiecesAndKeepsOnlyWhatWasSaved() => Play(run =>
    {
        string[] fields = ["m_InputName", "m_InputPhoneNum", "m_InputAddr", "m_InputComment"];
        string[] entries = ["Sam", "555 0142", "12 Plum Lane", "Ring twice"];
        ScrollDown(run);
        // 9.7 is just short of ten, so the address button brings a tip and not the form.
        Jackpot.AddPhoneChips(9.7);
        run.Tap(Address);
        run.Wait(0.5);
        Assert.Contains("碎片不足10个,升级过关,每天看视频都能获得抽奖机会哦~", run.Texts);
        Assert.False(IsEnabled(run, "PhoneRow/RequestButton"));
        run.TapWhenReady("CreditPoptipPanel.m_BtnConfirm");

        // Play cannot get here, because of the cap.
        Jackpot.m_TotalPhoneChip = 10;
        // The field was set directly, so the screen has to be told that a value has changed.
        EventSystem.S.Send(CreditEventID.OnActValueChanged);
        // Compared again below: filling in and saving the form must send nothing to the server.
        int requests = run.Requests.Count;
        FillIn("m_BtnConfirm");
        // Types once more but leaves by the back button, so these entries must be gone when the
        // form is opened again.
        FillIn("m_BtnBack");
        run.TapWhenReady(Address);
        run.Wait(0.5);
        Assert.Equal(entries, fields.Select(field => run.Find($"CreditPrizeAddressPanel.{field}").Get<InputField>()!.Value));
        Assert.Equal("12 Plum Lane", StoredSettings.GetString("act_prize_info_addr", ""));
        Assert.Equal(requests, run.Requests.Count);

        run.PressKey(Key.Escape);
        run.TapWhenReady("PhoneRow/RequestButton");
        run.Wait(0.3);
        // Requesting the phone counts one completed prize and takes the ten pieces.
        Assert.Equal(1, Jackpot.GetCreditJPPrizeDatas()[TDCreditPrize.PHONE_ID].completeTimes);
        Assert.Contains("Phone: 0/10 pieces", run.Texts);

        void FillIn(string button)
        {
            run.TapWhenReady(Address);
            foreach (var (field, entry) in fields.Zip(entries))
            {
                // The tap puts the cursor in the field; Type then writes wherever the cursor is.
                run.TapWhenReady($"CreditPrizeAddressPanel.{field}");
                run.Type(entry);
            }

            run.Tap($"CreditPrizeAddressPanel.{button}");
        }
    });

    [Fact]
    public void TheMarqueeRunsUntilTheScreenClosesAndTheUnusedScreensWork() => Play(run =>
    {
        run.WaitUntil(() => run.Has("CreditJackpotPanel.m_ScrollBarText"), 8);
        Transform line = run.Find("CreditJackpotPanel.m_ScrollBarText");
        float start = line.LocalPosition.X;
        run.Wait(2);
        // The line moves left by 232 in two seconds, or 116 a second, give or take 5 in all.
        Assert.Equal(start - 232, line.LocalPosition.X, 5.0);
        Assert.Matches(">用户[0-9a-zA-Z]{8}<.*>3888金豆礼包<", line.Get<Text>()!.Value);

        var panel = run.Find<CreditJackpotPanel>();
        Assert.Equal("活动时间:2027年1月20日~2027年2月15日", panel.GetTimeRoundDesc());
        // The panel has to be entered in the table before OnClickRule can open it.
        UIDataTable.AddPanelData(CreditUI.CreditJackpotRulePanel, null, "CreditJackpotRulePanel");
        panel.OnClickRule();
        run.Wait(0.5);
        Assert.Contains(run.Texts, text => text.StartsWith("1. A round lasts half a month.\n2."));
        run.TapWhenReady("CreditJackpotRulePanel.m_BtnBack");
        run.TapWhenReady("CreditJackpotPanel.m_BtnBack0");

        // Each made-up message draws its delay, so a timer left running would move the seed.
        int seed = RandomHelper.seed;
        run.Step(7);
        Assert.Equal(seed, RandomHelper.seed);

        run.Open("CreditGetPiecePanel");
        run.TapWhenReady("CreditGetPiecePanel.m_BtnConfirm");
        run.Wait(0.5);
        // Confirming adds one chance to the eight.
        Assert.Contains("当前剩余9次机会", run.Texts);
        Assert.DoesNotContain("MaskPanel", run.Panels);
        Assert.Single(run.Events(), entry => entry.StartsWith("activity_enter"));
    });

    [Fact]
    public void TheTestSwitchDrawsAtOnceAndShowsTallies() => Isolated.Game(run =>
    {
        run.StartPlaying();
        var template = (ObjectTemplate)ResLoader.Allocate().LoadSync("CreditJackpotPanel")!;
        // Created inactive, because the test switch has to be set before the panel wakes. Only
        // then is it activated and its page opened.
        SceneObject screen = template.Instantiate(UIMgr.S.uiRoot.panelRoot, active: false);
        screen.Get<CreditJackpotPanel>()!.Author(("m_IsTest", true));
        screen.SetActive(true);
        screen.Get<CreditJackpotPanel>()!.OpenPage();
        (screen.Get<Canvas>()!.OverrideSorting, screen.Get<Canvas>()!.SortingOrder) = (true, 5000);

        run.TapWhenReady("CreditJackpotPanel.m_TestAddBtn");
        run.Tap(Draw);

        // One draw leaves 499, so the add button had brought the chances to 500. Nothing is waited
        // for here: in test mode the draw is done at once.
        Assert.Equal(499, Jackpot.m_DrawCount);
        // The three tallies must be among the cell's texts, which may hold others too. The first
        // draw is forced to cell 0, worth half a piece.
        Assert.Subset(AllTexts(run, "Cell0").ToHashSet(), new HashSet<string> { "当前抽到次数:1", "当前获得数量:0.50", "存档数量:1" });
        Assert.Contains("当前抽到次数:0", AllTexts(run, "Cell1"));
    });

    /// <summary>
    /// Without ads the game gets a configuration whose ad service refuses, and the wait for ads is
    /// left out because none would come.
    /// </summary>
    private static void Play(Action<TestRun> body, TempFolder? data = null, bool withAds = true) => Isolated.Game(
        run =>
        {
            run.StartPlaying();
            if (withAds)
            {
                run.WaitForAds();
            }

            Enter(run);
            body(run);
        },
        data,
        withAds ? null : """{ "services": { "ads": { "outcome": "refuse" } } }""");

    /// <summary>
    /// Start from the home screen; the short wait lets the jackpot finish opening before a test
    /// reads it.
    /// </summary>
    private static void Enter(TestRun run)
    {
        run.TapWhenReady("MainPanel.m_BtnAct");
        run.Wait(0.3);
    }

    private static void ScrollDown(TestRun run)
    {
        // Held still before it is let go, so that the page does not glide on.
        run.Press(Driver.FromTopLeft(14, 1100));
        run.MoveTo(Driver.FromTopLeft(14, 300), frames: 10);
        run.Wait(1);
        run.Release();
    }

    /// <summary>
    /// Three laps over cells 0 to 7, 24 entries in all, ending on 7.
    /// </summary>
    private static IEnumerable<int> Laps() => Enumerable.Range(0, 24).Select(step => step % 8);

    /// <summary>Draws, and returns the cells that the light stood on, checking how long it ran.</summary>
    private static List<int> DrawAndFollowTheLight(TestRun run)
    {
        List<int> lit = [];
        // Found before the draw, so that each frame only compares positions.
        Transform[] cells = [.. Enumerable.Range(0, 8).Select(id => run.Find($"CreditDrawGroup.m_RwdItemList[{id}]"))];
        run.TapWhenReady(Draw);
        Transform light = run.Find("CreditDrawGroup.m_CoverImg");
        var group = run.Find<CreditDrawGroup>();
        (double? start, double? stop) = (null, null);
        run.WaitUntil(
            () =>
            {
                // The light counts as standing on a cell when their centres nearly meet; with no
                // such cell the result is -1.
                int cell = Array.FindIndex(cells, each => Vector2.Distance(run.PointOf(each), run.PointOf(light)) < 1);
                // A cell is noted once, however many frames the light rests on it. The default of
                // -1 keeps out the frames before the light reaches its first cell.
                if (lit.LastOrDefault(-1) != cell)
                {
                    lit.Add(cell);
                }

                // Set once and then kept: the first frame with the light on a cell, and below it
                // the first frame in which the group reports a stop.
                start ??= cell >= 0 ? Time.Now : null;
                stop ??= group.IsDrawStop() ? Time.Now : null;
                return !light.SceneObject.ActiveSelf;
            },
            5);
        run.Wait(0.5);

        // Three laps of 0.05 s a cell, then 0.1 s on each cell up to the picked one and 0.1 s more: within a frame.
        double expected = (24 * 0.05) + (0.1 * (lit.Count - 24)) + 0.1;
        // For cell 5 the list has 30 entries: 1.2 + 0.6 + 0.1 = 1.9 s. For cell 7 it has 24, which
        // makes 1.3 s.
        Assert.InRange(stop!.Value - start!.Value, expected - 0.02, expected + 0.02);
        return lit;
    }

    /// <summary>Reloads the cells with all the weight on one, and moves past the first draw, which is forced.</summary>
    private static void LetOnlyWin(int id)
    {
        // The closing line break is trimmed first, since an empty last row would have no weight
        // column to write to.
        string[][] rows =
        [
            .. Encoding.UTF8.GetString(FileMgr.S.ReadSync("config/creditJackpotItem.txt")!)
                .TrimEnd('\n').Split('\n').Select(line => line.Split('\t')),
        ];
        // The third row holds the column names and the items start at the fourth.
        int weight = Array.IndexOf(rows[2], "Weight");
        foreach (string[] row in rows[3..])
        {
            // The slice shares its rows with the full table, so the change is in the text that is
            // put together below.
            row[weight] = row[0] == $"{id}" ? "1" : "0";
        }

        string table = string.Concat(rows.Select(row => string.Join('\t', row) + "\n"));
        TDCreditJackpotItemTable.Parse(Encoding.UTF8.GetBytes(table));
        // Turns 0 into 1 but leaves a higher count alone, so draws already made are not forgotten.
        Jackpot.m_CurrentDrawnCount = Math.Max(Jackpot.m_CurrentDrawnCount, 1);
    }

    private static void WatchForAChance(TestRun run)
    {
        // A video must be loaded before the task is tapped, or the tap brings only a message.
        run.WaitForAds();
        run.TapWhenReady(VideoTask);
        run.WatchVideo();
        run.Wait(0.3);
    }

    /// <summary>
    /// Goes on until the button is enabled, for at most 2000 steps of 0.2 s. Those 400 s are more
    /// than the five minutes' pause, and the limit keeps a button that stays off from hanging the
    /// test.
    /// </summary>
    private static void SitOutThePause(TestRun run)
    {
        for (int step = 0; step < 2000 && !IsEnabled(run, VideoTask); step++)
        {
            run.Step(0.2);
        }
    }

    /// <summary>
    /// Fails unless the button holds exactly one text, so a caption cannot be mixed up with
    /// another.
    /// </summary>
    private static string Caption(TestRun run, string button) => Assert.Single(AllTexts(run, button));

    private static bool IsEnabled(TestRun run, string button) => run.Find(button).Get<Button>()!.Interactable;

    /// <summary>The texts under a node, also those that are scrolled out of sight.</summary>
    private static string[] AllTexts(TestRun run, string node = "CreditJackpotPanel") =>
        [.. run.Find(node).SceneObject.GetAllInChildren<Text>().Select(text => text.Value)];
}
