/*
 * Runs the stock panels (popups, toasts, the message box, the exit dialog, tips and the fading
 * mask) with simulated frames, keys and taps, and checks what is left on screen. A test registers
 * the rows it needs with PanelRig.Add, opens panels through UIMgr or a service such as MsgBox, and
 * then advances time, since opening and animation take effect over frames. run.Panels lists the
 * open panels from bottom to top, so the order in an expected list is part of the check. Most
 * waits are chosen to land inside or just past an animation, so changing one can move a check to
 * the other side of it.
 */
namespace Plumbrix.Tests;

public class StandardPanelTests
{
    private const int Lower = 900;
    private const int Upper = 901;

    /// <summary>
    /// The first point is the centre of the screen, which the tip covers; the second is near a
    /// corner, where a tap meets the mask or whatever lies below.
    /// </summary>
    private static readonly Vector2 s_Inside = new(360, 640);
    private static readonly Vector2 s_Outside = new(40, 40);

    [Fact]
    public void StackedPopupsShareOneMaskAndEscapeClosesOnlyTheTop() => PanelRig.Run(run =>
    {
        PanelRig.Add<AbstractPopupPanel>(Lower, "Lower", more: typeof(AnimatedElement));
        PanelRig.Add<AbstractPopupPanel>(Upper, "Upper", more: typeof(AnimatedElement));
        run.Open<AbstractPopupPanel>(Lower);
        FloatMessage.S.ShowMsg("Above both");
        UIMgr.S.OpenTopPanel(Upper);
        run.Wait(0.5);
        // The one mask lies right under the upper popup, and the toast stays above both, although
        // the popup was opened after it and as a top panel.
        Assert.Equal(["Lower", "MaskPanel", "Upper", "FloatMessagePanel"], run.Panels);
        Assert.Equal("Dim", Pointer.HitTop(s_Outside)!.SceneObject.Name);

        run.PressKey(Key.Escape);
        // Escape starts a hide animation, so the popup is still listed straight after the key.
        // After 0.3 s it is gone, and the mask has moved down below the remaining popup.
        Assert.Contains("Upper", run.Panels);
        run.Wait(0.3);
        Assert.Equal(["MaskPanel", "Lower", "FloatMessagePanel"], run.Panels);

        run.PressKey(Key.Escape);
        // Two seconds also outlast the toast, so the list can be empty. Closing the last popup by
        // Escape must not quit the application.
        run.Wait(2);
        Assert.Empty(run.Panels);
        Assert.Null(Pointer.HitTop(s_Outside));
        Assert.False(run.Runtime.HasQuit);
    });

    [Fact]
    public void APopupOpenedAgainWhileHidingStaysAndShowsItsSubElementsOnRequest() => PanelRig.Run(run =>
    {
        PanelRig.Add<AbstractPopupPanel>(Lower, "Lower", more: typeof(AnimatedElement));
        UIMgr.S.OpenPanel(Lower);
        var popup = (AbstractPopupPanel)UIMgr.S.FindPanel(Lower)!;
        var hint = new SceneObject("Hint", popup.Transform).Add<AnimatedElement>();
        run.Wait(0.5);
        Assert.False(hint.IsVisible);

        popup.Dismiss();
        // Two frames leave the hide animation unfinished. Reopening has to cancel the pending
        // close, or the panel would vanish during the second that follows.
        run.Frame(2);
        run.Open<AbstractPopupPanel>(Lower);
        run.Wait(1);
        Assert.True(popup.hasOpen && popup.Get<AnimatedElement>()!.IsVisible);

        List<string> calls = [];
        // The second round shows that the same element can be shown and hidden again, and that a
        // callback from an earlier call is not fired once more.
        foreach (var round in new[] { "first", "second" })
        {
            popup.ShowSubElements("Hint", () => calls.Add(round + " shown"));
            run.Wait(0.5);
            popup.HideSubElements("Hint", () => calls.Add(round + " hidden"));
            run.Wait(0.5);
        }

        Assert.Equal(["first shown", "first hidden", "second shown", "second hidden"], calls);
    });

    [Fact]
    public void NoToastIsLostAndWaitingOnesFollowNewestFirst() => PanelRig.Run(run =>
    {
        // Five messages go in and four texts come out: the null one leaves no toast.
        Array.ForEach(["a", "b", "c", "d", null], FloatMessage.S.ShowMsg);
        run.Wait(0.6);

        // "a" waits for the panel to open, so "b" overtakes it.
        Assert.Equal(["b", "a", "d", "c"], run.Texts);

        run.Wait(2);
        Assert.Empty(run.Panels);

        // Opening the panel directly with a text shows it as a toast too. It must start at full
        // alpha near the starting height, untouched by the toasts that faded before it.
        UIMgr.S.OpenPanel(EngineUI.FloatMessagePanel, "again");
        run.Frame();
        var item = run.Find("FloatMessagePanel/Root").SceneObject.GetInChildren<FloatMessageItem>()!;
        Assert.Equal(["again"], run.Texts);
        Assert.Equal(1, item.SceneObject.GetInChildren<Text>()!.Alpha);
        Assert.InRange(item.Transform.LocalPosition.Y, 370, 375);
    });

    [Fact]
    public void AToastsPlateFadesWithItsText() => PanelRig.Run(run =>
    {
        FloatMessage.S.ShowMsg("Fading");
        run.WaitUntil(() => run.Texts.Contains("Fading"));
        Transform root = run.Find("FloatMessagePanel/Root");
        var item = root.SceneObject.GetInChildren<FloatMessageItem>()!;
        var (plate, text) = (item.SceneObject.GetInChildren<CanvasGroup>()!, item.SceneObject.GetInChildren<Text>()!);

        List<(float Plate, float Text)> seen = [];
        // Sampling ends when the item is switched off or taken from Root. The limit of 200 keeps a
        // toast that stays for good from looping forever.
        while (item.SceneObject.ActiveInTree && item.Transform.Parent == root && seen.Count < 200)
        {
            seen.Add((plate.Alpha, text.Alpha));
            run.Frame();
        }

        // A second in full, then a second of fading in which the plate is never more there than its text.
        Assert.InRange(seen.Count, 115, 125);
        // About 120 samples in two seconds make 60 a second: the first 55 lie within the full
        // second, and sample 90 is half way through the fade, hence 0.3 to 0.7.
        Assert.All(seen[..55], alphas => Assert.Equal((1, 1), alphas));
        Assert.All(seen, alphas => Assert.Equal(alphas.Text, alphas.Plate, 0.02f));
        Assert.InRange(seen[90].Plate, 0.3f, 0.7f);
        Assert.True(seen[^1].Plate < 0.05f, $"{seen[^1]}");
    });

    [Fact]
    public void TheMessageBoxShowsTheLastOfTwoEarlyQuestionsAndReportsTheAnswer() => PanelRig.Run(run =>
    {
        TDConstTable.Parse("a\tb\n\t\nKey\tValue\nSOUND_DEFAULT_BUTTON\tsound_click\n"u8.ToArray());
        PanelRig.Add<ProbePanel>(Lower, "Lower");
        var below = run.Open<ProbePanel>(Lower);
        List<string> answers = [];
        // The builder is only prepared here. Its Show is passed as the callback of the second
        // question, so the follow-up appears when that question is answered with Yes.
        var followUp = MsgBox.S.CreateBuilder()
            .SetTitle("Done").SetUIStyle(MsgBoxUIStyle.S_Title_Ok).SetOkListener(() => answers.Add("seen"));

        MsgBox.S.Show("First", "one", okCallback: () => answers.Add("first"));
        // Both calls come before the box has had a frame, so the second replaces the first, whose
        // callback is never run.
        MsgBox.S.Show("Second", "two", okCallback: followUp.Show, cancelCallback: () => answers.Add("no"), okTitle: "Yes");
        run.Frame(2);
        Assert.Equal(["Second", "two", "Cancel", "Yes"], run.Texts);
        Assert.False(below.TakesInput);

        run.Tap("MsgBoxPanel.m_OkButton");
        run.Frame(5);
        Assert.Equal(["Done", "OK"], run.Texts);
        Assert.Equal(["sound_click"], run.Sounds);
        // The follow-up is still up, yet the panel below takes input again, unlike during the
        // question.
        Assert.True(below.TakesInput);

        run.Tap("MsgBoxPanel.m_CenterButton");
        MsgBox.S.Show("Third", "three", cancelCallback: () => answers.Add("cancelled"));
        run.Frame();
        run.Tap("MsgBoxPanel.m_CancelButton");
        Assert.Equal(["seen", "cancelled"], answers);
        Assert.Equal(["Lower"], run.Panels);
    });

    [Fact]
    public void TheExitDialogHidesTheBannerWhileItAsks() => PanelRig.Run(run =>
    {
        List<EngineEventID> heard = [];
        EventSystem.S.Register(EngineEventID.OnNeedHideBanner, (key, _) => heard.Add((EngineEventID)key));
        EventSystem.S.Register(EngineEventID.OnNeedShowBanner, (key, _) => heard.Add((EngineEventID)key));

        run.Open<ExitPanel>((int)EngineUI.ExitPanel);
        Assert.Equal(["MaskPanel", "ExitPanel"], run.Panels);
        run.PressKey(Key.Escape);
        Assert.Empty(run.Panels);
        // One event at opening and one at closing: an Escape that closes the dialog must bring the
        // banner back just once.
        Assert.Equal([EngineEventID.OnNeedHideBanner, EngineEventID.OnNeedShowBanner], heard);

        run.Open<ExitPanel>((int)EngineUI.ExitPanel);
        run.Wait(0.5);
        run.Tap("ExitPanel.m_OkButton");
        Assert.True(run.Runtime.HasQuit);
    });

    [Fact]
    public void ATipClosesOnlyForAWholeTapOutsideWhileItIsOnTop() => PanelRig.Run(run =>
    {
        PanelRig.Add<ProbePanel>(Lower, "Tip", cache: 1, more: typeof(TipsPanel));
        PanelRig.Add<LuaPanel>(Upper, "Upper");
        var tip = run.Open<ProbePanel>(Lower);
        var upper = run.Open<LuaPanel>(Upper);
        // Here the tip is covered by another panel, so the tap must not close it. The two drags
        // then press and release on different sides of its edge, and neither counts as a tap
        // outside.
        run.Tap(s_Outside);
        upper.CloseSelfPanel();
        run.Drag(s_Inside, s_Outside);
        run.Drag(s_Outside, s_Inside);
        Assert.True(tip.hasOpen);

        run.Tap(s_Outside);
        Assert.False(tip.hasOpen);

        var taps = 0;
        // With a listener set, a tap outside calls it instead of closing the tip.
        run.Open<ProbePanel>(Lower).Get<TipsPanel>()!.SetOnClickEmptyListener(() => taps++);
        run.Tap(s_Outside);
        Assert.Equal((1, true), (taps, tip.hasOpen));
    });

    [Fact]
    public void TheFadingMaskDimsToFourFifths() => PanelRig.Run(run =>
    {
        // The cache of one keeps the closed panel alive, so that the alpha of its sheet can still
        // be read after the fade out.
        PanelRig.Add<MyMaskPanel>(Lower, "Fading", cache: 1);
        UIMgr.S.OpenPanel(Lower);
        var mask = UIMgr.S.FindPanel(Lower)!;
        // The sheet is bound before the first frame, because the panel's opening hooks run in that
        // frame and start the fade.
        var sheet = new SceneObject("Sheet", mask.Transform).Add<RawImage>();
        mask.Author(("BgImage", sheet));

        run.Wait(0.2);
        Assert.InRange(sheet.Alpha, 0.1f, 0.79f);
        run.Wait(0.3);
        Assert.Equal(0.8f, sheet.Alpha, 3);

        mask.CloseSelfPanel();
        run.Wait(0.5);
        Assert.Equal(0, sheet.Alpha);
    });
}
