/*
 * Drives toggles, sliders and input fields with simulated taps, drags and keys. Each test builds
 * its controls on a canvas, giving them their settings by name through Author, then acts through
 * the run and compares the control's state with what it displays. The input fields come from
 * MakeField.
 */
namespace Plumbrix.Tests;

public class ControlTests
{
    [Fact]
    public void AGroupKeepsOneToggleOn() => Isolated.Engine(run =>
    {
        Transform canvas = Ui.Canvas();
        ToggleGroup group = canvas.SceneObject.Add<ToggleGroup>();
        Toggle Make(float x, bool isOn)
        {
            SceneObject box = Ui.Box(canvas, 80, 80, x);
            return box.Author<Toggle>(("Group", group), ("IsOn", isOn), ("Checkmark", Ui.Box(box.Transform, 9, 9)));
        }

        var (left, right) = (Make(-100, true), Make(100, false));
        List<bool> changes = [];
        left.Changed += changes.Add;

        run.Tap(right);
        // The second tap hits the toggle that is already on. The group does not allow an empty
        // choice yet, so it stays on and left hears only its own switch to false.
        run.Tap(right);
        Assert.Equal([right], group.ActiveToggles);
        Assert.Equal([false], changes);
        Assert.Equal((false, true), (left.Checkmark!.ActiveSelf, right.Checkmark!.ActiveSelf));

        group.AllowSwitchOff = true;
        run.Tap(right);
        Assert.Empty(group.ActiveToggles);
    });

    [Fact]
    public void ASliderFollowsTheFingerOnlyIfItHasAHandle() => Isolated.Engine(run =>
    {
        SceneObject track = Ui.Box(Ui.Canvas(), 400, 40);
        Transform fill = Ui.Box(track.Transform, 0, 40).Transform;
        Slider slider = track.Author<Slider>(("Fill", fill), ("MaxValue", 10f), ("m_Value", 5f));
        // Without a handle the slider only displays: the value stays 5 of 10, and the fill covers
        // half of the 400 wide track.
        run.Tap(Ui.Middle + new Vector2(100, 0));
        Assert.Equal((5f, 200f), (slider.Value, fill.Size.X));

        slider.Handle = Ui.Box(track.Transform, 40, 40).Transform;
        // 100 right of the middle is 300 of 400 along the track, so 0.75 of the maximum 10.
        run.Tap(Ui.Middle + new Vector2(100, 0));
        Assert.Equal(7.5f, slider.Value, 0.01f);
        Assert.Equal(100f, slider.Handle.LocalPosition.X, 0.1f);

        // Dragging to the screen's left edge goes past the track, so the value stops at 0 and the
        // empty fill is switched off.
        run.Drag(Ui.Middle, new Vector2(0, 100));
        Assert.Equal((0f, false), (slider.Value, fill.SceneObject.ActiveSelf));
    });

    [Fact]
    public void AFieldTakesTypingPastingAndComposedText() => Isolated.Engine(run =>
    {
        InputField field = MakeField(Ui.Canvas(), y: 0);
        field.CharacterLimit = 10;
        List<string> endings = [];
        field.EndEdit += endings.Add;

        run.Tap(field);
        run.Type("ac😀");
        // The emoji is two chars in a C# string, and one Backspace must remove both.
        run.PressKey(Key.Backspace);
        run.PressKey(Key.Left);
        run.Type("b");
        Assert.Equal(("abc", false), (field.Value, field.Placeholder!.Enabled));

        run.PressKey(Key.End);
        // Text still being composed shows in the label but stays out of the value until it is
        // typed for good.
        run.Runtime.Input.ReportComposition("ni");
        run.Frame();
        Assert.Equal(("abc", "abcni"), (field.Value, field.Label.Value));
        run.Runtime.Input.ReportComposition("");
        run.Type("你");

        // Four of ten chars are used. The line break becomes a blank, and "1 234" brings the count
        // to nine. The emoji needs two more, so pasting stops there and the final 5 is dropped
        // too, although it would fit.
        run.Host.Clipboard = "1\n234😀5";
        run.PressKey(Key.Control, Key.V);
        run.PressKey(Key.Enter);
        Assert.Equal(["abc你1 234"], endings);
        Assert.Null(run.Host.TextEntry);
    });

    [Fact]
    public void LongTextSlidesWithTheCaretAndOneFieldHasTheFocus() => Isolated.Engine(run =>
    {
        Transform canvas = Ui.Canvas();
        var (first, second) = (MakeField(canvas, y: 100), MakeField(canvas, y: -100));
        run.Tap(first);
        run.Type("The quick brown fox jumps over the lazy dog");
        Assert.EndsWith("lazy dog", first.Label.Value);
        // The visible part nearly fills the 200 wide label without running over.
        Assert.InRange(first.Label.PreferredWidth, 150f, 200f);

        run.Tap(second);
        run.Type("x");
        Assert.Equal((false, "x"), (first.IsFocused, second.Value));
        // Losing the focus slides the text back to its beginning.
        Assert.StartsWith("The quick", first.Label.Value);

        // A tap on empty space takes the focus from both fields and closes the host's text entry.
        run.Tap(new Vector2(10, 10));
        Assert.Null(run.Host.TextEntry);
    });

    private static InputField MakeField(Transform canvas, float y)
    {
        SceneObject box = Ui.Box(canvas, 220, 60, y: y);
        Text label = Ui.Label(box.Transform, 200, 60);
        label.Alignment = TextAlignment.MiddleLeft;
        return box.Author<InputField>(("Label", label), ("Placeholder", Ui.Label(box.Transform, 200, 60, "Name")));
    }
}
