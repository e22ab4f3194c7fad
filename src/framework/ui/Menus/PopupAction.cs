namespace Norvex;

/// <summary>A button that slides a set of items between two places each. They start out popped.</summary>
public sealed partial class PopupAction : Behaviour
{
    [Authored] private PopItem[] m_PopItemArray = [];
    [Authored] private Button? m_ControlButton;

    private eState m_CurrentState;

    public enum eState
    {
        kNone,
        kPull,
        kPop,
    }

    /// <summary>Slides every item to its start position. It always animates.</summary>
    public void Pop(bool anim = true) => Enter(eState.kPop, item => item.Pop());

    /// <summary>Slides every item to its end position. It always animates.</summary>
    public void Pull(bool anim = true) => Enter(eState.kPull, item => item.Pull());

    public void OnClickControlButton()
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
        m_ControlButton?.Clicked += OnClickControlButton;
        Pop();
    }

    private void Enter(eState state, Action<PopItem> move)
    {
        if (m_PopItemArray.Length > 0 && state != m_CurrentState)
        {
            m_CurrentState = state;
            Array.ForEach(m_PopItemArray, move);
        }
    }

    /// <summary>One sliding node, with an optional arrow that turns as it goes.</summary>
    public sealed partial class PopItem
    {
        [Authored] private Vector3 m_StartPos;
        [Authored] private Vector3 m_EndPos;
        [Authored] private Transform m_ContextRoot = null!;
        [Authored] private float m_AnimSpeed = 200;
        [Authored] private Image? m_DirImage;

        /// <summary>Slides to the start position and returns the seconds that this takes.</summary>
        public float Pop() => Slide(m_StartPos, MenuMotion.ArrowPopped);

        /// <summary>Slides to the end position and returns the seconds that this takes.</summary>
        public float Pull() => Slide(m_EndPos, Vector3.Zero);

        public void RotateDirImage(Vector3 angles, float duration) => MenuMotion.Turn(m_DirImage, angles, duration);

        private float Slide(Vector3 to, Vector3 arrowAngles)
        {
            var duration = MenuMotion.Slide(m_ContextRoot, to, m_AnimSpeed);
            RotateDirImage(arrowAngles, duration);
            return duration;
        }
    }
}
