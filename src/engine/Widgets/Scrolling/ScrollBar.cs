namespace Norvex.Engine;

/// <summary>A handle that slides in its parent. The value runs from 0 at the left or bottom, unless reversed.</summary>
public partial class ScrollBar : Control, IPressListener, IDragListener
{
    private const float SmallestHandle = 0.06f;

    [Authored] private float m_Value;
    private float m_Grip;

    public event Action<float>? Changed;

    [Authored]
    public Transform? Handle { get; set; }

    [Authored]
    public Axis Direction { get; set; } = Axis.Vertical;

    [Authored]
    public bool Reversed { get; set; }

    /// <summary>The share of the track that the handle stands for. It is never drawn too small to grab.</summary>
    [Authored]
    public float HandleSize
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            Show();
        }
    } = 0.2f;

    public float Value
    {
        get => m_Value;
        set
        {
            float before = m_Value;
            SetWithoutNotice(value);
            if (m_Value != before)
            {
                Changed?.Invoke(m_Value);
            }
        }
    }

    private float DrawnSize => MathF.Max(HandleSize, SmallestHandle);

    private float HandleStart => (Reversed ? 1f - m_Value : m_Value) * (1f - DrawnSize);

    public void SetWithoutNotice(float value)
    {
        m_Value = Maths.Clamp01(value);
        Show();
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        // The handle keeps the spot it was grabbed at; a press on the track brings its middle there.
        float grip = AlongTrack(pointer) - HandleStart;
        m_Grip = grip >= 0f && grip <= DrawnSize ? grip : DrawnSize / 2f;
        OnDrag(pointer);
    }

    public void OnPointerUp(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer)
    {
        if (AcceptsInput && Handle is not null && DrawnSize < 1f)
        {
            float share = (AlongTrack(pointer) - m_Grip) / (1f - DrawnSize);
            Value = Reversed ? 1f - share : share;
        }
    }

    protected override void OnCreate() => Show();

    private float AlongTrack(PointerEvent pointer) => Handle?.Parent is { } track
        ? Maths.InverseLerp(
            track.Rect.Min.Along(Direction), track.Rect.Max.Along(Direction), pointer.LocalPoint(track).Along(Direction))
        : 0f;

    private void Show()
    {
        if (IsCreated && Handle is not null)
        {
            Handle.AnchorMin = Vector2.Zero.With(Direction, HandleStart);
            Handle.AnchorMax = Vector2.One.With(Direction, HandleStart + DrawnSize);
        }
    }
}
