/*
 * Tweens the node to m_EndPosition, in local or world space as m_IsLocalPosition says. StartAnim
 * replaces a tween that is still running and keeps the new one in m_Tweener, so that StopAnim can
 * kill it. Init may first take the start from where the node stands.
 */
namespace Norvex;

/// <summary>Moves its node from one position to another.</summary>
public partial class PositionTweenBehaviour : TweenBehaviour
{
    [Authored] private float m_DelayTime;
    [Authored] private bool m_IsLocalPosition = true;
    [Authored] private bool m_AutoSyncStartPosition;
    [Authored] private bool m_AdjustStartPosition = true;
    [Authored] private Vector3 m_StartPos;
    [Authored] private Vector3 m_EndPosition;
    [Authored] private float m_Duration = 0.6f;
    [Authored] private Ease m_EaseMode = Ease.OutElastic;

    /// <summary>The amplitude of an elastic easing.</summary>
    [Authored] private float m_V0 = 0.1f;

    /// <summary>The period of an elastic easing.</summary>
    [Authored] private float m_V1 = 0.3f;

    private Tween? m_Tweener;
    private bool m_HasInit;

    /// <summary>
    /// With m_AutoSyncStartPosition on, a value set before Init has run is overwritten by the
    /// node's own position.
    /// </summary>
    public Vector3 startPos
    {
        get => m_StartPos;
        set => m_StartPos = value;
    }

    public Vector3 endPos
    {
        get => m_EndPosition;
        set => m_EndPosition = value;
    }

    /// <summary>Starts after that delay, or after its own when none is given.</summary>
    public override void StartAnim(float delayTime)
    {
        Init();
        StopAnim();
        if (m_IsLocalPosition)
        {
            Transform.LocalPosition = m_AdjustStartPosition ? m_StartPos : Transform.LocalPosition;
            m_Tweener = Transform.TweenLocalMove(m_EndPosition, m_Duration).SetEase(m_EaseMode, m_V0, m_V1);
        }
        else
        {
            Transform.Position = m_AdjustStartPosition ? m_StartPos : Transform.Position;
            m_Tweener = Transform.TweenMove(m_EndPosition, m_Duration).SetEase(m_EaseMode);
        }

        // A delay of 0 or less falls back to m_DelayTime: with 0.5 authored, StartAnim(0f) waits
        // 0.5 seconds and StartAnim(2f) waits 2. The node is already at its start position
        // meanwhile.
        m_Tweener.SetDelay(delayTime > 0f ? delayTime : m_DelayTime).OnComplete(() => m_Tweener = null);
    }

    public override void StopAnim()
    {
        m_Tweener?.Kill();
        m_Tweener = null;
    }

    protected override void OnCreate() => Init();

    private void Init()
    {
        // Done once, by OnCreate or the first StartAnim, whichever comes first; a later reading
        // could take a position that a tween has already changed.
        if (!m_HasInit && m_AutoSyncStartPosition)
        {
            m_StartPos = m_IsLocalPosition ? Transform.LocalPosition : Transform.Position;
        }

        m_HasInit = true;
    }
}
