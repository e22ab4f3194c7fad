namespace Norvex.Engine;

/// <summary>A key going down or repeating, or a piece of typed text, with the modifier held at that moment.</summary>
public readonly record struct Keystroke(Key Key, string? Text, bool WithControl);

/// <summary>Queues what the host reports and deals it out frame by frame. Read it through <see cref="Input"/>.</summary>
public sealed class InputState
{
    private readonly Queue<(Vector2 Position, bool? Down)> m_PointerReports = new();
    private readonly Queue<(Key Key, bool Down, string? Text)> m_KeyReports = new();
    private Vector2 m_WheelReport;
    private Stage? m_Modal;
    private Stage? m_PointerOwner;

    internal Vector2 PointerPosition { get; private set; }

    internal bool IsPointerDown { get; private set; }

    internal bool PointerChanged { get; private set; }

    internal Vector2 Wheel { get; private set; }

    internal HashSet<Key> HeldKeys { get; } = [];

    internal HashSet<Key> PressedKeys { get; } = [];

    internal HashSet<Key> ReleasedKeys { get; } = [];

    internal List<Keystroke> Keystrokes { get; } = [];

    internal string Composition { get; private set; } = "";

    /// <summary>The pointer moved to that screen point.</summary>
    public void ReportPointerMove(Vector2 position) => m_PointerReports.Enqueue((position, null));

    /// <summary>The finger went down or came up at that screen point.</summary>
    public void ReportPointerButton(Vector2 position, bool down) => m_PointerReports.Enqueue((position, down));

    /// <summary>The wheel turned by that many notches; positive Y is away from the user.</summary>
    public void ReportWheel(Vector2 notches) => m_WheelReport += notches;

    /// <summary>A key went down, repeated or came up.</summary>
    public void ReportKey(Key key, bool down) => m_KeyReports.Enqueue((key, down, null));

    /// <summary>Text was typed, or committed by an input method.</summary>
    public void ReportText(string text) => m_KeyReports.Enqueue((Key.None, false, text));

    /// <summary>The text that an input method is still composing.</summary>
    public void ReportComposition(string text) => Composition = text;

    /// <summary>Hides the present press, until after its release, from every other stage.</summary>
    public void ClaimPointer(Stage stage) => m_PointerOwner = stage;

    internal bool SeesPointer(Stage stage) => (m_PointerOwner ?? stage) == stage;

    internal bool SeesKeys(Stage stage) => (m_Modal ?? stage) == stage;

    internal void BeginFrame(Stage? modal)
    {
        m_Modal = modal;
        m_PointerOwner = modal ?? (IsPointerDown ? m_PointerOwner : null);
        (Wheel, m_WheelReport) = (m_WheelReport, Vector2.Zero);
        TakePointerReports();
        TakeKeyReports();
    }

    // A frame sees one press or one release at most, so that even the quickest tap is seen held.
    private void TakePointerReports()
    {
        PointerChanged = false;
        bool dragged = false;
        while (!PointerChanged && m_PointerReports.TryPeek(out var report))
        {
            if (dragged && report.Down == false)
            {
                // The end of a drag is seen while the finger is still down; its release can wait a frame.
                break;
            }

            m_PointerReports.Dequeue();
            dragged |= IsPointerDown && report.Position != PointerPosition;
            PointerPosition = report.Position;
            PointerChanged = report.Down is { } down && down != IsPointerDown;
            IsPointerDown ^= PointerChanged;
        }
    }

    private void TakeKeyReports()
    {
        PressedKeys.Clear();
        ReleasedKeys.Clear();
        Keystrokes.Clear();
        while (m_KeyReports.TryDequeue(out var report))
        {
            if (report.Down || report.Text is not null)
            {
                Keystrokes.Add(new Keystroke(report.Key, report.Text, HeldKeys.Contains(Key.Control)));
            }

            if (report.Down && HeldKeys.Add(report.Key))
            {
                PressedKeys.Add(report.Key);
            }
            else if (!report.Down && HeldKeys.Remove(report.Key))
            {
                ReleasedKeys.Add(report.Key);
            }
        }
    }
}
