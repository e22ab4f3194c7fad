namespace Norvex;

/// <summary>A button that fans a row of sub-buttons out and folds it back. They count from the last child.</summary>
public abstract partial class AbstractPopupMenu : Behaviour
{
    [Authored] private Vector3 m_Direction = Vector3.UnitY;
    [Authored] private Transform? m_ContextRoot;
    [Authored] private float m_AnimSpeed = 200;
    [Authored] protected Button m_ControllerButton = null!;

    protected int m_ButtonCount;

    private eState m_CurrentState;

    public enum eState
    {
        kNone,

        /// <summary>Folded.</summary>
        kPull,

        /// <summary>Fanned out.</summary>
        kPop,
    }

    /// <summary>The space between the controller and the first sub-button.</summary>
    protected abstract float firstGap { get; }

    /// <summary>Every child that can serve as a sub-button, in the order they are used.</summary>
    protected IEnumerable<Transform> subButtons => m_ContextRoot?.Children.Reverse() ?? [];

    /// <summary>Lines the sub-buttons up from the controller outwards. It always animates.</summary>
    public void Pop(bool anim = true)
    {
        var direction = m_Direction with { Z = 0 };
        var position = direction * firstGap;
        Move(eState.kPop, button =>
        {
            position += new Vector3(button.Size, 0) * direction;
            button.SceneObject.SetActive(true);
            return position;
        });
    }

    /// <summary>Draws the sub-buttons back in and hides them. It always animates.</summary>
    public void Pull(bool anim = true) => Move(eState.kPull, _ => Vector3.Zero);

    public void OnClickSelf()
    {
        if (m_CurrentState == eState.kPop)
        {
            Pull();
        }
        else
        {
            Pop();
        }
    }

    protected override void OnCreate()
    {
        m_ControllerButton.Clicked += OnClickSelf;
        Pull();
    }

    /// <summary>Runs when the sub-buttons set off, with the time that the last of them will take.</summary>
    protected virtual void OnMove(eState state, float duration)
    {
    }

    private void Move(eState state, Func<Transform, Vector3> placeOf)
    {
        if (m_ContextRoot == null)
        {
            return;
        }

        m_CurrentState = state;
        var duration = 0f;
        foreach (var (index, button) in subButtons.Index())
        {
            if (index >= m_ButtonCount)
            {
                button.KillTweens();
                button.SceneObject.SetActive(false);
                continue;
            }

            duration = MenuMotion.Slide(button, placeOf(button), m_AnimSpeed, hideAtEnd: state == eState.kPull);
        }

        OnMove(state, duration);
    }
}
