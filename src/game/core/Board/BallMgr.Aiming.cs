namespace Plumbrix.Game;

public sealed partial class BallMgr
{
    // The drag, in screen units, that takes the aim all the way to one side.
    private const float FullDrag = 350;
    private const float HandSwayTime = 1.5f;

    [Authored] private float m_XMax = 250;
    [Authored] private float m_XMin = -250;
    [Authored] private SceneObject m_GuideLine = null!;
    [Authored] private SceneObject m_GuideHand = null!;
    [Authored, AssetName(typeof(AudioClip))] private string m_DropSound = "";

    private bool clickbutton;

    private bool TakesTouches =>
        !isGamePause && !isGameOver && !clickbutton && !UIMgr.S.HasTopPanelInPanel(UIID.GamingPanel);

    /// <summary>Aims by how far the finger has moved since it came down, not by where it is.</summary>
    public void OnTouchDown(Gesture gesture)
    {
        if (m_GuideHand.ActiveSelf)
        {
            m_GuideHand.Transform.KillTweens();
            m_GuideHand.SetActive(false);
        }

        clickbutton = gesture.StartHit?.GetInParent<Control>() is not null;
        if (m_CurBallInHand is null || !TakesTouches)
        {
            return;
        }

        float reach = Math.Clamp((gesture.Position.X - gesture.StartPosition.X) / FullDrag, -1, 1);
        float x = reach > 0 ? m_XMax * reach : m_XMin * -reach;
        SetLocalX(m_CurBallInHand.Transform, x);
        SetLocalX(m_GuideLine.Transform, x);
    }

    /// <summary>Collects a red bag under the finger, and drops the ball in hand either way.</summary>
    public void OnTouchUp(Gesture gesture)
    {
        if (!TakesTouches)
        {
            return;
        }

        Vector3 point = UIMgr.S.uiRoot.uiCamera.ScreenToWorld(gesture.Position);
        PhysicsWorld.Current.ColliderAt(point.XY())?.Get<BallBase>()?.OnBallClick();

        // Collecting may have opened a screen.
        if (m_CurBallInHand is not { } ball || !TakesTouches)
        {
            return;
        }

        ball.AllowDrop();
        AudioMgr.S.PlaySound(m_DropSound);
        if (ball.ballType == BallType.Normal)
        {
            m_lstBallInScene.Add(ball);
        }

        EmptyHand();
        SaveData();
        createTimer = Timer.S.Post2Scale(LoadNextBall, ballCd);
    }

    /// <summary>Shows the aim line in the middle, or hides it.</summary>
    public void ShowGuideLine(bool show)
    {
        SetLocalX(m_GuideLine.Transform, 0);
        m_GuideLine.SetActive(show);
    }

    private static void SetLocalX(Transform node, float x) => node.LocalPosition = node.LocalPosition with { X = x };

    private void SwayGuideHand()
    {
        Transform hand = m_GuideHand.Transform;
        m_GuideHand.SetActive(true);
        hand.KillTweens();
        SetLocalX(hand, m_XMax);
        hand.TweenLocalMoveX(m_XMin, HandSwayTime).SetEase(Ease.InSine).SetLoops(-1, LoopKind.BackAndForth);
    }
}
