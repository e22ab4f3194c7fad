/*
 * Keeps one on/off state in step with a checkmark, a group and listeners. Clicks, property writes
 * and silent writes all end in Set, which stores the state, shows it, has the group switch the
 * others off and then raises Changed. The toggle is in its group's list only while enabled.
 */
namespace Norvex.Engine;

/// <summary>A switch that a click flips. In a group, switching one on switches the others off.</summary>
public class Toggle : Control, IClickListener
{
    private bool m_IsOn;

    public event Action<bool>? Changed;

    [Authored]
    public bool IsOn
    {
        get => m_IsOn;
        set => Set(value, notify: true);
    }

    /// <summary>The node that is active while the toggle is on.</summary>
    [Authored(Optional = true)]
    public SceneObject? Checkmark { get; set; }

    [Authored(Optional = true)]
    public ToggleGroup? Group
    {
        get;
        set
        {
            // Leaving first keeps the toggle out of two groups' lists at once. A disabled toggle
            // joins later, in OnEnable.
            field?.Leave(this);
            field = value;
            if (IsActiveAndEnabled)
            {
                field?.Join(this);
            }
        }
    }

    public void SetWithoutNotice(bool isOn) => Set(isOn, notify: false);

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        bool mustStayOn = IsOn && Group is { AllowSwitchOff: false };
        if (AcceptsInput && !mustStayOn)
        {
            IsOn = !IsOn;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Checkmark?.SetActive(IsOn);
        Group?.Join(this);
    }

    protected override void OnDisable() => Group?.Leave(this);

    private void Set(bool isOn, bool notify)
    {
        if (isOn == m_IsOn)
        {
            return;
        }

        m_IsOn = isOn;
        if (IsCreated)
        {
            Checkmark?.SetActive(isOn);
        }

        if (isOn && IsActiveAndEnabled)
        {
            // The others go off through IsOn, so they raise Changed even when this one was set
            // silently.
            Group?.SwitchOffOthers(this);
        }

        if (notify)
        {
            Changed?.Invoke(isOn);
        }
    }
}
