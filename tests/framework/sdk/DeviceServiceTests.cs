using Plumbrix.Services;

namespace Plumbrix.Tests;

public class DeviceServiceTests
{
    /// <summary>
    /// Gives the id, the day and time, and the repeat interval in minutes. Without an interval the
    /// last part is empty and Trim removes the space left behind, as in "1 02 12:00:00".
    /// </summary>
    private static IEnumerable<string> Scheduled => Runtime.Current.Get<NotificationStandIn>().Scheduled
        .Select(entry => $"{entry.Content.Id} {entry.Due:dd HH:mm:ss} {entry.Content.Interval?.TotalMinutes}".Trim());

    [Fact]
    public void ANotificationIsForTheNextTimeThatItsHourStrikes() => Isolated.Engine(run =>
    {
        // Exactly noon still counts as today; one second later the notification moves to the next
        // day.
        foreach (string time in new[] { "11:59:00", "12:00:00", "12:00:01" })
        {
            run.SetClock(WallClock.Today + TimeSpan.Parse(time));
            NotificationMgr.S.SendNotification("Title", "Message", 12, isRepeatDay: false, 0);
        }

        Assert.Equal(["1 02 12:00:00", "1 02 12:00:00", "1 03 12:00:00"], Scheduled);
    });

    [Fact]
    public void BothRemindersStayScheduledUntilThePlayerIsBack() => Isolated.Game(run =>
    {
        run.StartPlaying();
        run.Minimise();
        // Both reminders repeat every 1440 minutes, which is one day.
        Assert.Equal(["2 02 12:00:00 1440", "2 02 20:00:00 1440"], Scheduled);
        run.Restore();
        Assert.Empty(Scheduled);

        run.Runtime.SetFocus(false);
        // At half past twelve the noon reminder has come due while the game is out of focus. Its
        // next time is therefore on the following day, but the evening one is still ahead today.
        run.SetClock(WallClock.Today.AddHours(12.5));
        run.TapWhenReady("NotificationBanner/BtnAction");
        run.Frame();
        Assert.Contains("Notification_Action", run.Events());
        Assert.Equal(["2 03 12:00:00 1440", "2 02 20:00:00 1440"], Scheduled);

        // With the focus back, a clock past the evening reminder must not bring up a banner.
        run.Runtime.SetFocus(true);
        run.SetClock(WallClock.Today.AddHours(21));
        run.Wait(2);
        Assert.False(run.Has("NotificationBanner"));
    });

    [Fact]
    public void ACopyReachesTheWindowsClipboardAndIsConfirmed() => SocialRig.Run(run =>
    {
        new EditorClipBoard().SetText("first");
        Assert.Equal("first", UniClipboard.GetText());

        // Empty text is a valid copy: it replaces the earlier content and is confirmed like any
        // other.
        UniClipboard.SetText("");
        run.Wait(0.3);
        Assert.Equal("", run.Host.Clipboard);
        Assert.Contains("已复制", run.Texts);
    });

    [Fact]
    public void VibrationsReachTheMotor() => Isolated.Engine(run =>
    {
        AndroidVibration.Vibrate([0, 20, 40], -1);
        CustomVibration.Cancel();

        Assert.Equal(["Vibrate", "CancelVibration"], run.Asked("device", "op"));
        Assert.Equal(["[0,20,40]"], run.Asked("device", "pattern"));
    });

    [Fact]
    public void AShareCaptureLeavesMarkedObjectsOutAndBringsThemBackEvenWhenItFails() => SocialRig.Run(run =>
    {
        Transform root = UIMgr.S.uiRoot.panelRoot;
        Paint(Ui.Box(root, 200, 100, 50, 300), "#FF0000");
        // The blue box lies over the middle of the red one, so it would show in the picture if it
        // were not hidden.
        SceneObject marked = Paint(Ui.Box(root, 60, 60, 50, 300), "#0000FF");
        Ui.Box(root, 1, 1).Author<ShareHideComponment>(("m_Target", new[] { marked }));
        // The red box spans -50 to 150 across and 250 to 350 up. These corners lie slightly inside
        // and outside it, 200.5 by 100.5 apart, and must still give a picture of 200 by 100.
        var (lowLeft, topRight) = (Ui.Box(root, 0, 0, -49.5f, 250.5f).Transform, Ui.Box(root, 0, 0, 151, 351).Transform);

        string? Capture(Transform from, Transform to)
        {
            (bool Saved, string? Path)? answer = null;
            UIMgr.S.StartTask(
                CaptureHelper.CaptureAsUITransform(from, to, true, "key", (saved, path) => answer = (saved, path)));
            run.WaitUntil(() => answer is not null);
            // Checked for each capture, so the marked box must be back even after one that failed.
            Assert.True(marked.ActiveSelf);
            Assert.Equal(answer!.Value.Saved, answer.Value.Path is not null);
            return answer.Value.Path;
        }

        string path = Capture(lowLeft, topRight)!;
        Assert.Matches(@"/Capture/-?\d+\.jpg$", path);
        using Texture picture = Texture.Decode(File.ReadAllBytes(path))!;
        Assert.Equal((200, 100), (picture.Width, picture.Height));
        // The bounds leave room for the small colour errors of JPEG compression.
        Assert.All(picture.GetPixels(), pixel => Assert.True(pixel.R > 0.9f && pixel.B < 0.1f));

        run.ExpectException("must be a non-negative and non-zero value");
        // Swapped corners give a negative size, so reading the picture throws; the callback must
        // still come, without a path.
        Assert.Null(Capture(topRight, lowLeft));
    });

    [Fact]
    public void ACameraCaptureIsTheWholeScreenAndLeavesTheCameraAsItWas() => SocialRig.Run(run =>
    {
        Transform root = UIMgr.S.uiRoot.panelRoot;
        Camera camera = UIMgr.S.uiRoot.uiCamera;
        Paint(Ui.Box(root, 100, 100, 0, 500), "#00FF00");
        string? saved = null;
        UIMgr.S.StartTask(CaptureHelper.Capture(camera, save: true, (_, path) => saved = path));
        var view = Ui.Box(root, 72, 128).Add<RawImage>();
        view.SceneObject.Author<CaptureHelperTester>(("m_Image", view));
        run.Frame(2);

        Assert.Equal(Screen.Height, Texture.Decode(File.ReadAllBytes(saved!))!.Height);
        // The green box is centred 500 above the middle of the screen, and this point lies inside
        // it.
        Assert.Equal(Color.Parse("#00FF00"), view.Texture!.GetPixel(360, 1140));
        // The capture may use the camera's target, but must leave it unset as before.
        Assert.Null(camera.Target);
    });

    private static SceneObject Paint(SceneObject box, string color)
    {
        box.GetOrAdd<Image>().Color = Color.Parse(color);
        return box;
    }
}
