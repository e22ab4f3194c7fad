using Plumbrix.Services;

namespace Plumbrix.Tests;

public class StandInTests
{
    private sealed class Kiosk() : StandIn("kiosk")
    {
        public List<string> Answers { get; } = [];

        public void Ask(string what)
        {
            // Recorded before the answer is arranged, so an operation that is scripted to stay
            // silent still reaches the journal.
            Record(what, ("price", 1.5f), ("tags", new Dictionary<string, object> { ["名"] = new[] { 1, 2 } }));
            Answer(what, outcome => Answers.Add($"{what} {outcome}"));
        }
    }

    [Fact]
    public void AnswersLaterOneAFrameAsScriptedAndKeepsAJournal() => Isolated.Engine(run =>
    {
        var kiosk = new Kiosk();
        kiosk.Script.Operations["slow"] = new Reaction(Outcome.Fail, Delay: 1);
        kiosk.Script.Operations["mute"] = new Reaction(Outcome.Silent);
        Array.ForEach(["slow", "mute", "tea", "cake"], kiosk.Ask);
        // No answer may arrive inside the call that asks for it, so callers can rely on Ask
        // returning first.
        Assert.Empty(kiosk.Answers);

        // One answer is given per frame: "tea" in this one and "cake" in the next, though both
        // were due. "slow" waits for its delay of 1, which a further 0.9 does not reach, and
        // "mute" never answers.
        run.Frame();
        Assert.Equal(["tea Succeed"], kiosk.Answers);
        run.Wait(0.9);
        Assert.Equal(["tea Succeed", "cake Succeed"], kiosk.Answers);
        run.Wait(5);
        Assert.Equal(["tea Succeed", "cake Succeed", "slow Fail"], kiosk.Answers);

        Assert.Equal(4, run.Journal("kiosk").Count);
        // Compared as raw text, which pins the order of the fields, the form of the time, and that
        // non-ASCII names are written unescaped.
        Assert.Equal(
            """{"time":"2027-02-02T10:00:00","op":"slow","price":1.5,"tags":{"名":[1,2]}}""",
            run.Journal("kiosk")[0].GetRawText());
    });

    /// <summary>
    /// A null second value means that the script must be accepted; otherwise it is the path with
    /// which the error message must begin.
    /// </summary>
    [Theory]
    [InlineData("""{ "outcome": "refuse", "operations": { "login": { "delay": 2 } } }""", null)]
    [InlineData("""{ "outcome": "maybe" }""", "services.kiosk.outcome")]
    [InlineData("""{ "colour": 1 }""", "services.kiosk.colour")]
    [InlineData("""{ "operations": null }""", "services.kiosk.operations")]
    public void ReadsItsScriptStrictly(string json, string? blamed)
    {
        var book = new ScriptBook(new Dictionary<string, System.Text.Json.JsonElement>
        {
            ["kiosk"] = System.Text.Json.JsonElement.Parse(json),
        });

        if (blamed is null)
        {
            var script = book.Read<StandInScript>("kiosk");
            // "login" sets only a delay, so its outcome falls back to the script's own. An
            // operation that is not listed has no delay.
            Assert.Equal((Outcome.Refuse, 2, 0), (script.OutcomeOf("login"), script.DelayOf("login"), script.DelayOf("x")));
        }
        else
        {
            Assert.StartsWith(blamed, Assert.Throws<FormatException>(() => book.Read<StandInScript>("kiosk")).Message);
        }
    }

    [Fact]
    public void AModalViewSuspendsTheGameAndSwallowsItsInput() => Isolated.Engine(run =>
    {
        var canvas = new SceneObject("Canvas");
        canvas.Add<Canvas>();
        canvas.Add<Raycaster>();
        List<string> events = [];
        AddButton(canvas.Transform, new Vector2(720, 1280), () => events.Add("game"));
        AddButton(OverlayView.Open("Banner", modal: false).Transform, new Vector2(100), () => events.Add("banner"));
        // The centre lies under both buttons and the banner's, being on top, gets the tap. The
        // next tap, near the corner, misses the banner and reaches the game.
        run.Tap(Screen.Size / 2);
        run.Tap(new Vector2(10));

        OverlayView lower = OverlayView.Open("Lower", modal: true);
        OverlayView upper = OverlayView.Open("Upper", modal: true);
        lower.BackPressed += lower.Close;
        upper.BackPressed += upper.Close;
        (double now, double real, int frame, DateTime wall) = (Time.Now, Time.Real, Time.FrameCount, WallClock.Now);
        double overlayReal = run.Runtime.Overlay.Clock.Real;
        run.Tap(Screen.Size / 2);
        run.Tap(new Vector2(10));
        // Both views listen for the back key, but one press closes just the upper one.
        run.PressKey(Key.Escape);
        run.Wait(2);
        Assert.Equal(["Banner", "Lower"], run.Panels);

        // Game time and frames stand still; real time goes on with the overlay's, as a phone's does.
        Assert.Equal((now, frame), (Time.Now, Time.FrameCount));
        Assert.Equal(run.Runtime.Overlay.Clock.Real - overlayReal, Time.Real - real, 1e-9);
        // More than the 2 seconds waited, since the taps and the key press take time as well.
        Assert.True(WallClock.Now >= wall.AddSeconds(2.1));

        run.PressKey(Key.Escape);
        run.Tap(new Vector2(10));
        // The first two entries come from before the modal views and the last from after both
        // closed; the two taps in between left no trace.
        Assert.Equal(["banner", "game", "game"], events);
    });

    private static void AddButton(Transform parent, Vector2 size, Action clicked)
    {
        var node = new SceneObject("Button", parent);
        node.Transform.SizeDelta = size;
        node.Add<Image>();
        node.Add<Button>().Clicked += clicked;
    }
}
