/*
 * Edits a text buffer from the frame's keystrokes and mirrors it in a label. While focused,
 * OnFrame first checks whether editing must end, then feeds the keystrokes to Take and picks up
 * the unfinished composition. Edits, caret moves and focus changes end in Show, which rebuilds the
 * label's text and places the caret. Without wrapping the label holds only a stretch of the text,
 * so m_FirstShown converts between label and buffer indices.
 */
namespace Norvex.Engine;

/// <summary>Text that the player types. A click starts editing; Enter, Escape or a press elsewhere ends it.</summary>
public class InputField : Control, IClickListener
{
    private const float CaretWidth = 3f;
    private const double BlinkSeconds = 1.0;

    private readonly TextBuffer m_Buffer = new();
    private Image? m_Caret;
    private string m_Composition = "";
    /// <summary>
    /// Buffer index of the label's first character. It is kept between calls so that the view
    /// slides only as far as the caret forces it to.
    /// </summary>
    private int m_FirstShown;
    private double m_LastEditTime;

    public event Action<string>? Changed;

    public event Action<string>? EndEdit;

    /// <summary>Shows the text. The field decides its wrapping, shrinking and tags.</summary>
    [Authored]
    public Text Label { get; set; } = null!;

    /// <summary>Shown while the field is empty.</summary>
    [Authored]
    public Graphic? Placeholder { get; set; }

    /// <summary>The longest text it takes; 0 is no limit.</summary>
    [Authored]
    public int CharacterLimit { get; set; }

    /// <summary>Whether long text wraps onto further lines instead of sliding sideways.</summary>
    [Authored]
    public bool Wrap { get; set; }

    [Authored]
    public string Value
    {
        get => m_Buffer.Text;
        set
        {
            string before = Value;
            if (value != before)
            {
                m_Buffer.Replace(value, CharacterLimit);
                AfterEdit(before);
            }
        }
    }

    public bool IsFocused { get; private set; }

    /// <summary>Starts editing, with the caret at the end.</summary>
    public void Focus()
    {
        if (IsFocused || !AcceptsInput)
        {
            return;
        }

        // The others must blur first: Blur sets the host's text entry to null, which would undo
        // the entry set below.
        Transform.Root.SceneObject.GetAllInChildren<InputField>().ForEach(other => other.Blur());
        IsFocused = true;
        m_Buffer.Caret = Value.Length;
        m_Caret ??= CreateCaret();
        Stage.Runtime.Host.SetTextEntry(ScreenRect());
        Show();
    }

    /// <summary>Ends editing.</summary>
    public void Blur()
    {
        if (!IsFocused)
        {
            return;
        }

        // Cleared before anything is notified, so a listener that calls Blur again, or disables
        // the field, does not end the edit twice.
        IsFocused = false;
        m_Composition = "";
        m_Caret!.Enabled = false;
        Stage.Runtime.Host.SetTextEntry(null);
        Show();
        // Escape and disabling come through here as well, so they report the current text and do
        // not bring back the earlier one.
        EndEdit?.Invoke(Value);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        // Read before Focus, which moves the caret to the end and may slide the label's text away
        // from under the pointer.
        int index = m_FirstShown + Label.Layout.IndexAt(pointer.LocalPoint(Label.Transform));
        Focus();
        if (IsFocused)
        {
            m_Buffer.Caret = index;
            Show();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected override void OnDisable() => Blur();

    protected override void OnFrame()
    {
        if (!IsFocused)
        {
            return;
        }

        // A screen that is put away stays active, but out of sight.
        if (!AcceptsInput || !Label.IsShowing || (Input.PointerWentDown && !IsUnderPointer()))
        {
            Blur();
            return;
        }

        // Focus is checked at each step because a stroke can end editing: of "a", Enter, "b" in
        // one frame, the "b" is dropped.
        for (int i = 0; IsFocused && i < Input.Keystrokes.Count; i++)
        {
            Take(Input.Keystrokes[i]);
        }

        if (IsFocused && Input.Composition != m_Composition)
        {
            m_Composition = Input.Composition;
            Show();
        }

        // Lit for the first half of each second since m_LastEditTime: on at 0.3, off at 0.7, on
        // again at 1.2. Show resets that time, so the caret stays lit while the player types.
        m_Caret!.Enabled = IsFocused && (Time.Real - m_LastEditTime) % BlinkSeconds < BlinkSeconds / 2;
    }

    private bool IsUnderPointer() => Pointer.HitTop(Input.PointerPosition)?.Transform.IsWithin(Transform) ?? false;

    private void Take(Keystroke stroke)
    {
        string before = Value;
        switch (stroke)
        {
            case { Text: { } typed }:
                m_Buffer.Insert(typed, CharacterLimit);
                break;
            case { Key: Key.V, WithControl: true }:
                m_Buffer.Insert(Stage.Runtime.Host.Clipboard, CharacterLimit);
                break;
            case { Key: Key.Enter or Key.Escape }:
                Blur();
                break;
            default:
                m_Buffer.Press(stroke.Key);
                break;
        }

        AfterEdit(before);
    }

    /// <summary>
    /// Takes the text from before the edit, so a stroke that only moves the caret, or typing into a
    /// full field, redraws without raising Changed.
    /// </summary>
    private void AfterEdit(string before)
    {
        Show();
        if (Value != before)
        {
            Changed?.Invoke(Value);
        }
    }

    private void Show()
    {
        // A field that is put together in code has no label at first.
        if (!IsCreated || Label is null)
        {
            return;
        }

        // The composition is only displayed, not stored, so Value leaves it out. With the buffer's
        // caret at 2 and a composition of 3, the drawn caret stands at 5. Unfocused, 0 brings the
        // start of the text into view.
        string text = Value.Insert(m_Buffer.Caret, m_Composition);
        int caret = IsFocused ? m_Buffer.Caret + m_Composition.Length : 0;
        (Label.RichText, Label.Wrap, Label.ShrinkToFit) = (false, Wrap, Wrap);
        // The label needs the full text first, because WindowAround measures through its layout.
        Label.Value = text;
        if (!Wrap)
        {
            Label.Value = WindowAround(text, caret);
        }

        Placeholder?.Enabled = text.Length == 0;
        if (IsFocused)
        {
            // The label's text now starts at m_FirstShown, so the caret's index is counted from
            // there.
            Rect place = Label.Layout.CaretAt(caret - m_FirstShown);
            m_Caret!.Transform.Size = new Vector2(CaretWidth, place.Height);
            m_Caret.Transform.LocalPosition = place.Center.WithZ();
            m_LastEditTime = Stage.Clock.Real;
        }
    }

    /// <summary>The stretch of the text, which the label holds in full, that fits its box and includes the caret.</summary>
    private string WindowAround(string text, int caret)
    {
        TextLayout layout = Label.Layout;
        bool Fits(int from, int to) => layout.CaretAt(to).X - layout.CaretAt(from).X <= Label.Transform.Size.X;

        // Say characters are 10 wide and the box 50. With ten characters and the caret at 10,
        // first moves from 0 to 5. If the caret then goes to 3, first drops to 3 and the label
        // shows 3 to 8.
        int first = Math.Min(m_FirstShown, caret);
        while (first < caret && !Fits(first, caret))
        {
            first = TextBuffer.After(text, first);
        }

        // After an erasure the view slides back left while the whole tail still fits, so no room
        // is left empty at the right with text hidden at the left.
        while (first > 0 && Fits(TextBuffer.Before(text, first), text.Length))
        {
            first = TextBuffer.Before(text, first);
        }

        int end = Math.Max(first, caret);
        while (end < text.Length && Fits(first, TextBuffer.After(text, end)))
        {
            end = TextBuffer.After(text, end);
        }

        m_FirstShown = first;
        return text[first..end];
    }

    private Image CreateCaret()
    {
        Image caret = new SceneObject("Caret", Label.Transform).Add<Image>();
        caret.Color = Label.Color;
        caret.RaycastTarget = false;
        return caret;
    }

    private Rect ScreenRect()
    {
        Rect world = Transform.WorldRect;
        return Canvas.Of(Transform) is { } canvas
            ? Rect.FromCorners(canvas.WorldToScreen(world.Min.WithZ()), canvas.WorldToScreen(world.Max.WithZ()))
            : default;
    }
}
