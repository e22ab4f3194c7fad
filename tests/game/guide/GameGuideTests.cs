/*
 * Checks the triggers that start guide steps, the commands that run in them, and the panels and
 * hand they show. A step names its commands in one string, with arguments after a colon, and names
 * the step it follows. The Probe command notes when its step begins and ends, and taking its notes
 * empties them, so each check sees only what happened since the last one. Board positions saved
 * for the guide are covered at the end.
 */
namespace Plumbrix.Tests;

/// <summary>The game's own triggers, commands and tutorial panels.</summary>
public class GameGuideTests
{
    /// <summary>
    /// Two finders in one string. Commands and triggers refer to them by position, as #0 and #1.
    /// </summary>
    private const string Tools = "UINodeFinder:GamingPanel,AnyBallBtn;UINodeFinder:GamingPanel,HappyBallBtn";

    [Fact]
    public void EachTriggerAnswersItsOwnEvent() => GuideRig.InGame(run =>
    {
        // These two are registered here so that they can be loaded by name below.
        GuideMgr.S.RegisterGuideTrigger(typeof(TaskStartTrigger));
        GuideMgr.S.RegisterGuideTrigger(typeof(CheckBtnEnableTrigger));

        // What it reports (T or F) at its start and at each of two sendings; then whether it is ready when restarted.
        (string Name, IConvertible Event, string Reports, bool ReadyAgain)[] cases =
        [
            ("ChanceAddTrigger", EventID.WheelChanceChanged, "|T|", true),
            ("HarvestTrigger", EventID.OnCoinGened, "|T|", true),
            ("EmptySlotTrigger", EventID.OnGuideSlotEmpty, "||T", true),
            ("MoveEnableTrigger", EventID.MoveTowerGuide, "|T|", false),
            ("GuidePropertyCompleteTrigger", EventID.OnGuidePropertyComplete, "|T|", false),
            ("CheckBtnEnableTrigger", EventID.UnLockPicBtn, "|T|", false),
            ("ExpMaxTrigger", EventID.UpdateExpGuide, "F|F|F", false),
            ("TaskCompleteTrigger", EventID.TaskStateChanged, "F|F|F", false),
            ("TaskStartTrigger:3", EventID.OnTaskAdd, "|F|F", false),
            ("EventTrigger:Plumbrix.Game.EventID,OnGasAdd", EventID.OnGasAdd, "|T|T", true),
            ("UINodeInvisibleTrigger:#0", EngineEventID.OnPanelUpdate, "F|F|F", false),
            ("UINodeInvisibleTrigger:text", EngineEventID.OnPanelUpdate, "T|T|T", true),
        ];
        // The awaited event is sent without arguments. Each trigger is stopped at the end of its
        // turn, so it cannot answer during the next one.
        foreach (var (name, awaited, expected, readyAgain) in cases)
        {
            ITrigger trigger = GuideTriggerHandler.LoadTrigger(name, Tools)![0];
            string reports = "";
            trigger.Start((ready, _) => reports += ready ? "T" : "F");
            for (int i = 0; i < 2; i++)
            {
                reports += "|";
                EventSystem.S.Send(awaited);
                // Gives a report that comes with a delay time to arrive before the next bar is
                // written.
                run.Wait(0.3);
            }

            trigger.Stop();
            // Sent while the trigger is stopped. It is then started without a callback, and its
            // readiness shows what it kept or checked anew.
            EventSystem.S.Send(awaited);
            trigger.Start(null);
            Assert.Equal((name, expected, readyAgain), (name, reports, trigger.isReady));
        }
    });

    [Fact]
    public void TheButtonLocksGiveEachButtonItsOwnStateBack() => GuideRig.InGame(run =>
    {
        Button on = run.Find("MainPanel.m_BtnRule").Get<Button>()!, off = run.Find("MainPanel.m_BtnRank").Get<Button>()!;
        // One button is disabled before the guide begins. Unlocking must restore each button's
        // earlier state, not simply enable them all.
        off.Interactable = false;
        run.StartSteps(new(10, "MergeCommand"), new(11, "MoveCommand", After: 10), new(12, "RecycleCommand", After: 11));
        // The events end the three steps in turn. No time passes between them, so each following
        // step must have locked the buttons by the time the loop comes round.
        foreach (EventID awaited in new[] { EventID.OnNewMaxLvl, EventID.LoadShootTowerGuide, EventID.OnItemRecycle })
        {
            Assert.False(on.Interactable);
            EventSystem.S.Send(awaited);
        }

        // Checked after the last step: the first button works again, the second is still off, and
        // the guide counts as finished.
        Assert.Equal((true, false, true), (on.Interactable, off.Interactable, GuideMgr.S.IsGuideFinish(1)));
    });

    [Fact]
    public void AWaitATouchAndAWordEachEndTheirStep() => GuideRig.InGame(run =>
    {
        Type[] unregistered =
            [typeof(ScreenTouchCommand), typeof(ScrollMoveCommand), typeof(ShowGuideLineCommand), typeof(FasterBoxCommand)];
        // The factory gives null for a command it does not know, so these four have to be
        // registered before the steps that use them start.
        Assert.All(unregistered, type => Assert.Null(GuideCommandFactory.S.Create(type.Name)));
        Array.ForEach(unregistered, GuideMgr.S.RegisterGuideCommand);
        SceneObject box = Ui.Box(run.Find<GamingPanel>().Transform, 100, 100, 200, 200);
        // The content is 500 high in a box of 200, so there is something to scroll.
        var list = box.Author<ScrollRect>(("Content", Ui.Box(box.Transform, 100, 500).Transform));
        List<string> lines = [];
        EventSystem.S.Register(EventID.ShowGuideLine, (_, args) => lines.Add(string.Join(' ', args)));
        run.StartSteps(
            new(10, "FasterBoxCommand;ScrollMoveCommand:#0,0.25;WaitCommand:1;Probe:wait",
                Shared: "UINodeFinder:GamingPanel,Box"),
            new(11, "ScreenTouchCommand;Probe:touch", After: 10),
            new(12, "ShowGuideLineCommand:CAT;Probe:word", After: 11));

        // 0.8 seconds are short of the one-second wait, so the step is still running, with the
        // list moved to 0.25. The further 0.3 bring it past the second and the next step begins.
        run.Wait(0.8);
        Assert.Equal(("+wait", 0.25f), (Probe.Take(), MathF.Round(list.VerticalPosition, 2)));
        run.Wait(0.3);
        Assert.Equal("-wait +touch", Probe.Take());
        run.Tap(Ui.Middle);
        // A wrong word leaves the step open. The notes show the end of the touch step and the
        // start of this one, but not its end.
        EventSystem.S.Send(EventID.AddWord, "DOG");
        Assert.Equal("-touch +word", Probe.Take());
        EventSystem.S.Send(EventID.AddWord, "CAT");
        Assert.Equal("-word", Probe.Take());
        // The line is shown with its word when the step starts and hidden when it ends; nothing is
        // sent in between.
        Assert.Equal(["True CAT", "False"], lines);
    });

    [Fact]
    public void TheBubbleShowsWhatItIsGivenAndNeverOutlivesItsStep() => GuideRig.InGame(run =>
    {
        Vector2 any = run.PointOf(run.Find("GamingPanel/AnyBallBtn"));
        Vector2 happy = run.PointOf(run.Find("GamingPanel/HappyBallBtn"));
        // Measured from the middle of the canvas, so that it can be compared with the screen
        // points of the buttons.
        Vector2 PlaceOf(string field) => Ui.Middle + run.Find("GuideWordsPanel." + field).LocalPosition.XY();
        // The first step uses every argument, the second none beyond its flag. The third ends at
        // once, before its bubble can have opened at leisure.
        run.StartSteps(
            new(10, "CharaWordsCommand:true,No_Such_Key,#0,0|80,#0,#1;Probe:full", Shared: Tools),
            new(11, "CharaWordsCommand:false;Probe:bare", After: 10),
            new(12, "CharaWordsCommand:true,Guide_Aim;Probe:brief,now", After: 11));
        run.Wait(1.45);
        // A key without a translation is shown as it is.
        Assert.Contains("No_Such_Key", run.Texts);
        Assert.False(run.Has(Driver.GuideOkButton));
        // The offset 0|80 puts the bubble 80 above the first button. The hand moves between the
        // two buttons and is near the middle at this moment, hence the wide tolerance.
        Ui.AssertNear(any + new Vector2(0, 80), PlaceOf("m_ObjGuide"));
        Ui.AssertNear((any + happy) / 2, PlaceOf("m_ImgGuideHand"), 25);

        Probe.End("full");
        run.Wait(1);
        Assert.Contains("GuideWordsPanel", run.Panels);
        // The panel stays for the second step, but the bubble and the hand of the first must not
        // linger in it.
        Assert.False(run.Has("GuideWordsPanel.m_ObjGuide") || run.Has("GuideWordsPanel.m_ImgGuideHand"));
        Probe.End("bare");
        run.Wait(1);
        // The last step is already over, so a panel that opens late has to go away again.
        Assert.DoesNotContain("GuideWordsPanel", run.Panels);
    });

    [Fact]
    public void ClosingTheRewardNoticeLetsTheGuideGoOn() => GuideRig.InGame(run =>
    {
        run.StartSteps(
            new(10, "OpenPanelCommand:Norvex.CreditUI,GuidePropertyPanel"),
            new(11, "Probe:after", "GuidePropertyCompleteTrigger", After: 10));
        // The first step waits for this panel. The second does not begin while it is open, as its
        // trigger fires only when the notice is closed: no notes before the tap, "+after" behind
        // it.
        run.Open("GuidePropertyPanel", "icon_coin", "15000");
        run.Wait(0.5);
        Assert.Contains($"获得{BigIntToShortHelper.BigToShortString(15000)}金豆!", run.Texts);
        Assert.Equal(("icon_coin", ""), (run.Find("GuidePropertyPanel.m_ImgIcon").Get<Image>()!.Sprite!.Name, Probe.Take()));

        run.TapWhenReady("GuidePropertyPanel.m_BtnClose");
        run.Wait(0.5);
        Assert.Equal("+after", Probe.Take());
    });

    [Fact]
    public void TheBoardHandDragsDownAndIsPutBack() => GuideRig.Alone(run =>
    {
        var template = (ObjectTemplate)ResLoader.Allocate("test").LoadSync("GuideHandler")!;
        // A hand made from the template starts hidden, so no image is found until it is shown.
        var handler = template.Instantiate(Ui.Canvas()).Get<GuideHandler>()!;
        Transform hand = handler.Transform.Find("Hand")!;
        Assert.Empty(handler.SceneObject.GetAllInChildren<Image>());

        handler.Show();
        run.Wait(0.9);
        Assert.Equal(3, handler.SceneObject.GetAllInChildren<Image>().Count);
        // The hand starts at 0 and is between 150 and 200 below it after 0.9 seconds. Hiding it
        // puts it back to 0, so the next showing starts from the top.
        Assert.InRange(hand.LocalPosition.Y, -200, -150);
        handler.Hide();
        run.Wait(0.5);
        Assert.Equal((0, false), (hand.LocalPosition.Y, hand.SceneObject.ActiveSelf));
    });

    [Fact]
    public void PositionRecordsAreSavedReadAndExported() => GuideRig.Alone(run =>
    {
        var info = new GuideInfo { Position1 = "1|2", Position2 = "3|4" };
        GuideInfoHelper.SaveGuideInfo("kept", info);
        GuideInfoHelper.SaveGuideInfo("dropped", info);
        // The record is written to its own file as plain JSON, with both positions kept as text.
        string text = File.ReadAllText(GuideInfoHelper.GetEditorSavePath("kept"));
        Assert.Equal("""{"Position1":"1|2","Position2":"3|4"}""", text);
        Assert.Equal(info, GuideInfoHelper.GetGuideInfo("dropped"));

        // Only the file is removed, after the record has been read once. The export then goes by
        // the files that exist, so "dropped" is no longer found and "kept" still is.
        File.Delete(GuideInfoHelper.GetEditorSavePath("dropped"));
        GuideInfoHelper.ExportAllGuideInfos();
        Assert.Equal((info, null), (GuideInfoHelper.GetGuideInfo("kept"), GuideInfoHelper.GetGuideInfo("dropped")));
    });
}
