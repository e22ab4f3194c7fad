/*
 * Runs once in each input phase: it refreshes the shared event, ends a press that is over, then
 * starts a press, continues one or passes on the wheel. Press picks the press, click and drag
 * targets from the node that was hit, and they stay fixed while the finger moves. Hold may turn
 * the press into a drag, which gives up the click. Release tells the targets and clears them for
 * the next press.
 */
namespace Norvex.Engine;

/// <summary>Turns a stage's raw pointer into gestures, presses, clicks, drags and wheel turns.</summary>
internal sealed class PointerSystem : StageSystem
{
    private const float DragThreshold = 10f;
    private const float UnitsPerNotch = 80f;

    private readonly List<GraphicHit> m_Hits = [];
    private readonly PointerEvent m_Event = new();
    private SceneObject? m_PressTarget;
    private SceneObject? m_ClickTarget;
    private SceneObject? m_DragTarget;
    private Gesture m_Gesture;
    private bool m_IsHeld;
    private bool m_IsDragging;

    public event Action<Gesture>? TouchStart;

    public event Action<Gesture>? TouchDown;

    public event Action<Gesture>? TouchUp;

    /// <summary>Appends the hits of one raycaster, or of all that are enabled.</summary>
    public void Cast(Vector2 screenPoint, List<Graphic> results, Raycaster? through)
    {
        Stage.System<StageRenderer>().HitTest(screenPoint, m_Hits);
        foreach (GraphicHit hit in m_Hits)
        {
            // A named raycaster is matched by its node alone, so its own enabled state does not
            // matter here.
            if (through is null ? TakesInput(hit) : hit.Canvas.SceneObject == through.SceneObject)
            {
                results.Add(hit.Graphic);
            }
        }
    }

    public Graphic? HitTop(Vector2 screenPoint)
    {
        Stage.System<StageRenderer>().HitTest(screenPoint, m_Hits);
        int index = m_Hits.FindIndex(static hit => TakesInput(hit));
        return index < 0 ? null : m_Hits[index].Graphic;
    }

    protected internal override bool RunsIn(FramePhase phase) => phase == FramePhase.Input;

    protected internal override void Run(FramePhase phase)
    {
        // Delta needs the previous position, so it is taken before Position is overwritten.
        m_Event.Delta = Input.PointerPosition - m_Event.Position;
        m_Event.Position = Input.PointerPosition;
        m_Event.Wheel = Input.Wheel * UnitsPerNotch;

        // A suspended stage misses frames, so a press can end without this stage having seen its release.
        if (m_IsHeld && (!Input.IsPointerDown || Input.PointerWentDown))
        {
            // When the release itself was missed, lifted is false: the targets still hear the
            // press or drag end, but there is no TouchUp and no click.
            Release(lifted: Input.PointerWentUp);
        }

        if (Input.PointerWentDown)
        {
            Press();
        }
        else if (m_IsHeld)
        {
            Hold();
        }
        else if (m_Event.Wheel != Vector2.Zero)
        {
            SceneObject? target = Pointer.FindListener<IWheelListener>(ClaimHit());
            Pointer.Send<IWheelListener>(target, m_Event, static (listener, e) => listener.OnWheel(e));
        }
    }

    private static bool TakesInput(GraphicHit hit) => hit.Canvas.Get<Raycaster>() is { IsActiveAndEnabled: true };

    private SceneObject? ClaimHit()
    {
        m_Event.Hit = HitTop(m_Event.Position)?.SceneObject;
        if (m_Event.Hit is not null)
        {
            Stage.Runtime.Input.ClaimPointer(Stage);
        }

        return m_Event.Hit;
    }

    private void Press()
    {
        SceneObject? hit = ClaimHit();
        m_IsHeld = true;
        m_Event.PressPosition = m_Event.Position;
        m_Event.Delta = Vector2.Zero;
        m_Gesture = new Gesture(m_Event.Position, m_Event.Position, hit);
        // Gesture listeners run before the targets are looked up, so what they enable or disable
        // already counts for this press.
        Raise(TouchStart);
        Raise(TouchDown);

        m_PressTarget = Pointer.FindListener<IPressListener>(hit);
        m_ClickTarget = Pointer.FindListener<IClickListener>(hit);
        m_DragTarget = Pointer.FindListener<IDragListener>(hit);
        Pointer.SendDown(m_PressTarget, m_Event);
        Pointer.Send<IDragListener>(m_DragTarget, m_Event, static (listener, e) => listener.OnDragPossible(e));
    }

    private void Hold()
    {
        Raise(TouchDown);
        if (m_DragTarget is null || m_Event.Delta == Vector2.Zero)
        {
            return;
        }

        // Distance is measured from where the press began, so slow movement adds up: three steps
        // of 4 units in one direction start a drag at 12. Once started, it goes on even if the
        // pointer returns.
        if (!m_IsDragging && Vector2.Distance(m_Event.Position, m_Event.PressPosition) >= DragThreshold)
        {
            // Scrolling a list by one of its buttons lets go of that button.
            m_IsDragging = true;
            m_ClickTarget = null;
            // A node that hears both presses and drags keeps its press until Release. Any other
            // press target hears its end now, and clearing it prevents a second OnPointerUp.
            if (m_PressTarget != m_DragTarget)
            {
                Pointer.SendUp(m_PressTarget, m_Event);
                m_PressTarget = null;
            }

            Pointer.SendBeginDrag(m_DragTarget, m_Event);
        }

        if (m_IsDragging)
        {
            Pointer.SendDrag(m_DragTarget, m_Event);
        }
    }

    private void Release(bool lifted)
    {
        // Gestures come first, so that they still find open the screen that this click is about to close.
        if (lifted)
        {
            Raise(TouchUp);
        }

        Pointer.SendUp(m_PressTarget, m_Event);
        if (m_IsDragging)
        {
            Pointer.SendEndDrag(m_DragTarget, m_Event);
        }

        // The node that listens is compared, not the graphic, so pressing a button's label and
        // releasing on its background still clicks. A drag has cleared the click target by now.
        if (lifted && m_ClickTarget == Pointer.FindListener<IClickListener>(HitTop(m_Event.Position)?.SceneObject))
        {
            Pointer.SendClick(m_ClickTarget, m_Event);
        }

        m_PressTarget = m_ClickTarget = m_DragTarget = null;
        m_IsHeld = m_IsDragging = false;
    }

    private void Raise(Action<Gesture>? listeners)
    {
        // Each listener is called in its own try, so one that throws is logged and the rest still
        // hear the gesture.
        foreach (Action<Gesture> listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener(m_Gesture with { Position = m_Event.Position });
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, listener.Target);
            }
        }
    }
}
