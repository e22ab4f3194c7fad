namespace Norvex.Engine;

/// <summary>A value in a range, shown from left to right. Without a handle it only shows, like a progress bar.</summary>
public partial class Slider : Control, IPressListener, IDragListener
{
    [Authored] private float m_Value;

    public Slider() => DimWhenDisabled = false;

    public event Action<float>? Changed;

    [Authored]
    public float MinValue { get; set => SetLimit(ref field, value); }

    [Authored]
    public float MaxValue { get; set => SetLimit(ref field, value); } = 1f;

    [Authored]
    public bool WholeNumbers { get; set; }

    /// <summary>Covers the value's share of its parent: by its image's fill if it has one, else by its anchors.</summary>
    [Authored(Optional = true)]
    public Transform? Fill { get; set; }

    /// <summary>Travels from its parent's left edge to the right one.</summary>
    [Authored(Optional = true)]
    public Transform? Handle { get; set; }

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

    /// <summary>The value as a share of the range.</summary>
    public float Fraction
    {
        get => Maths.InverseLerp(MinValue, MaxValue, m_Value);
        set => Value = Maths.Lerp(MinValue, MaxValue, value);
    }

    public void SetWithoutNotice(float value)
    {
        float limited = float.IsNaN(value) ? MinValue : MathF.Max(MinValue, MathF.Min(MaxValue, value));
        m_Value = WholeNumbers ? MathF.Round(limited) : limited;
        Show();
    }

    public void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnPointerUp(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer)
    {
        if (AcceptsInput && Handle?.Parent is { } track)
        {
            Fraction = Maths.InverseLerp(track.Rect.XMin, track.Rect.XMax, pointer.LocalPoint(track).X);
        }
    }

    protected override void OnCreate() => SetWithoutNotice(m_Value);

    private void SetLimit(ref float limit, float value)
    {
        limit = value;
        if (IsCreated)
        {
            Value = m_Value;
        }
    }

    private void Show()
    {
        if (Fill?.Get<Image>() is { Fill: not FillMode.None } image)
        {
            image.FillAmount = Fraction;
        }
        else if (Fill is not null)
        {
            Fill.AnchorMin = Fill.AnchorMin with { X = 0f };
            Fill.AnchorMax = Fill.AnchorMax with { X = Fraction };

            // Margins would turn a nearly empty fill inside out.
            Fill.SceneObject.SetActive(Fraction > 0f && Fill.Size.X > 0f);
        }

        if (Handle is not null)
        {
            Handle.AnchorMin = Handle.AnchorMin with { X = Fraction };
            Handle.AnchorMax = Handle.AnchorMax with { X = Fraction };
        }
    }
}
