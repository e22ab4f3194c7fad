/*
 * Runs drive scripts against small scenes built by hand, in a run with no game started. Form
 * supplies buttons to tap and notes what reaches it, so one test compares its events, the script's
 * output and a picture with what the steps ask for. The others check the clocks, device and
 * network settings, and the message of the exception that stops a script.
 */
using SkiaSharp;

namespace Plumbrix.Tests;

public class DriveScriptTests
{
    private sealed class Form : Behaviour
    {
        private readonly List<Button> m_Buttons = [];

        public List<string> Events { get; } = [];

        protected override void OnCreate()
        {
            SceneObject.Add<Canvas>();
            SceneObject.Add<Raycaster>();
            Transform row = new SceneObject("Row", Transform).Transform;
            // Offsets are from the middle of a screen 1280 high, upwards. Upper is therefore
            // centred 640 - 400 = 240 from the top and Lower at 1040, while Away, at 900, lies
            // beyond the edge at 640.
            foreach (var (name, y) in new[] { ("Upper", 400), ("Lower", -400), ("Away", 900) })
            {
                var node = new SceneObject(name, row);
                (node.Transform.SizeDelta, node.Transform.AnchoredPosition) = (new Vector2(200, 100), new Vector2(0, y));
                node.Add<Image>().Color = Color.Parse("#FF0000");
                new SceneObject("Label", node.Transform).Add<Text>().Value = name;
                m_Buttons.Add(node.Add<Button>());
                m_Buttons[^1].Clicked += () => Events.Add(name);
            }
        }

        protected override void OnFrame()
        {
            if (Input.KeyWentDown(Key.Escape))
            {
                Events.Add("back");
            }
        }

        protected override void OnPause(bool paused) => Events.Add($"paused {paused}");

        /// <summary>
        /// The "s" format drops fractions of a second, so quitting 2.5 seconds after 12:00 is noted
        /// as 12:00:02.
        /// </summary>
        protected override void OnQuit() => Events.Add($"quit {WallClock.Now:s}");
    }

    [Fact]
    public void ObeysEachStep() => Isolated.Engine(run =>
    {
        var form = new SceneObject("Form").Add<Form>();
        string picture = Path.Combine(run.DataFolder, "a picture.png");
        var output = new StringWriter();

        // The last line would stop the script with an error if it were reached, so it proves that
        // "quit" ends the reading.
        new DriveScript(run, output).Run(new StringReader($"""
            # Both ways to name a node, then a point from the top left.
            tap Form.m_Buttons[1]
            tap Form/Upper
            tap 360 240

            drag 360 240 360 640
            key escape
            texts
            shot {picture}
            minimise
            restore
            clock 2027-03-01T12:00
            wait 2.5
            quit
            never read
            """));

        // The index counts from zero, so m_Buttons[1] is Lower. Form/Upper finds its node although
        // Row lies between them. The drag starts on Upper but adds no click, which is why Upper
        // appears twice and not three times.
        Assert.Equal(
            ["Lower", "Upper", "Upper", "back", "paused True", "paused False", "quit 2027-03-01T12:00:02"], form.Events);
        // Away is missing here because texts lists what is on the screen.
        Assert.Equal("Upper\nLower\n", output.ToString().ReplaceLineEndings("\n"));
        using var shot = SKBitmap.Decode(picture);
        // Lower is 200 wide around x 360, so it spans 260 to 460, and the point at 275 is inside
        // its red image.
        Assert.Equal((720, 1280, SKColors.Red), (shot.Width, shot.Height, shot.GetPixel(275, 1040)));
    });

    [Fact]
    public void SetsTheDeviceTheClocksAndTheNetwork() => Isolated.Engine(run =>
    {
        var note = new SceneObject("Note");
        note.Add<Canvas>();
        new SceneObject("Label", note.Transform).Add<Text>().Value = "two\nlines";
        var output = new StringWriter();
        var script = new DriveScript(run, output);
        // The stall has to be in force before the request goes out. It outlasts this script, and
        // the request runs into its 10 second timeout during the waits of the next one.
        script.Run(new StringReader("stall /slow"));
        var request = new WebRequest("http://127.0.0.1:9/slow") { Timeout = 10 }.Send();

        script.Run(new StringReader("""
            texts
            locale pt_BR
            zone +05:30
            clock 2027-03-01T12:00
            freeze
            wait 2
            timescale 0.5
            wait 1
            thaw
            wait 11
            sound
            """));

        // A line break inside a text is printed as a sign, so that each text keeps to one line.
        Assert.Equal("two⏎lines\nrms 0.0000 peak 0.0000\n", output.ToString().ReplaceLineEndings("\n"));
        Assert.Equal("pt_BR", Device.Locale);
        // The two waits under "freeze" leave the wall clock at 12:00, and the 11 seconds after
        // "thaw" move it on. In UTC that is five and a half hours earlier.
        Assert.Equal((new DateTime(2027, 3, 1, 12, 0, 11), TimeSpan.FromHours(5.5)), (WallClock.Now, WallClock.Zone.BaseUtcOffset));
        Assert.Equal(new DateTime(2027, 3, 1, 6, 30, 11), WallClock.UtcNow);
        // Freezing does not hold game time: 2 seconds pass at full scale, then 1 + 11 at half
        // scale, which makes 8.
        Assert.Equal(2 + (12 * 0.5), Time.Now, 1e-9);
        Assert.Contains("timeout", request.Error);
    });

    [Fact]
    public void StopsWithTheReasonAtAStepItCannotDo() => Isolated.Engine(run =>
    {
        new SceneObject("Form").Add<Form>();
        (string Step, string Reason)[] cases =
        [
            ("dance", "no such step"),
            ("wait soon", "not a number"),
            ("tap Form/Nowhere", "Nothing on the screen"),
            ("tap Form/Away", "not on the screen"),
            ("tap Form.m_Nothing", "no field m_Nothing"),
            ("key banana", "no key"),
            ("type hello", "No field is taking text"),
            ("clock noon", "noon"),
            ("zone Mars/Olympus", "no time zone"),
            ("zone +25", "no time zone"),
            ("locale german", "not a locale"),
            ("timescale -1", "0 or more"),
        ];
        Assert.All(cases, bad =>
        {
            var script = new DriveScript(run, TextWriter.Null);
            string message = Assert.Throws<DriverException>(() => script.Run(new StringReader("wait 0\n" + bad.Step))).Message;
            Assert.StartsWith("line 2", message);
            Assert.Contains(bad.Reason, message);
        });
    });
}
