namespace Plumbrix.Game;

public partial class BallBase : IContactListener
{
    private const float MergeMoveTime = 0.1f;
    private const float MergeLockOut = 0.1f;

    /// <summary>In the present merge this ball stays and takes the new level.</summary>
    public bool isHolder;

    public bool isUnderMerge;

    private BallBase? m_MergePartner;
    private Tween? m_MergeMove;
    private int delayTimer;

    /// <summary>Whether it and another ball are on their way into one another.</summary>
    internal bool HasMergePartner => m_MergePartner is not null;

    public virtual void OnContactBegin(Collider other) => DoCollisionCheck(other);

    public virtual void OnContactStay(Collider other) => DoCollisionCheck(other);

    public void OnContactEnd(Collider other) => DoCollisionCheck(other);

    /// <summary>Starts a merge with an equal ball, and ends the run at the top wall.</summary>
    public void DoCollisionCheck(Collider contact)
    {
        string tag = contact.SceneObject.Tag;
        if (tag == "RecycleWall")
        {
            Recycle();
            return;
        }

        if (!canCheck || !canCheckFlag)
        {
            return;
        }

        if (contact.Get<BallBase>() is { } other && CanMergeWith(other))
        {
            // The lower ball keeps its place, so a merge never lifts the pile.
            var (holder, mover) = other.Transform.Position.Y >= Transform.Position.Y ? (this, other) : (other, this);
            DoMove(holder, mover);
        }
        else if (m_CheckGameOver && tag == "OverWall")
        {
            BallMgr.S.GamePause(clear: true);
            UIMgr.S.OpenPanel(UIID.RevivePanel);
        }
    }

    /// <summary>Draws the mover into the holder, which then goes up a level.</summary>
    public static void DoMove(BallBase holder, BallBase mover)
    {
        (holder.isUnderMerge, holder.isHolder, holder.m_MergePartner) = (true, true, mover);
        (mover.isUnderMerge, mover.isHolder, mover.m_MergePartner) = (true, false, holder);

        // A solid mover would drive the holder away before it.
        mover.m_Rigidbody.Kind = BodyKind.Kinematic;
        mover.EnableCollider(false);

        Vector3 start = mover.Transform.LocalPosition;
        mover.m_MergeMove = Tween.Between(0f, 1f, MergeMoveTime, Move).OnComplete(Finish);

        void Move(float part) =>
            mover.Transform.LocalPosition = Vector3.Lerp(start, holder.Transform.LocalPosition, part);

        void Finish()
        {
            holder.m_MergePartner = mover.m_MergePartner = null;
            mover.Recycle();
            holder.Upgrade(giveScore: true);
        }
    }

    /// <summary>Takes the holder one level up; at the top level it leaves the board for a red packet.</summary>
    public virtual void Upgrade(bool giveScore)
    {
        Timer.S.Cancel(delayTimer);
        BallMgr.S.EnableAllCheck(false);
        delayTimer = Timer.S.Post2Scale(static _ => BallMgr.S.EnableAllCheck(true), MergeLockOut);
        if (!isHolder)
        {
            return;
        }

        if (m_Level >= TopLevel)
        {
            EventSystem.S.Send(EventID.OnMaxLevelChange);
            UIMgr.S.OpenPanel(CreditUI.CreditReadpackPopPanel);
            Recycle();
            return;
        }

        m_Level++;
        if (BallMgr.S.curMaxLv < m_Level)
        {
            EventSystem.S.Send(EventID.OnMaxLevelChange);
        }

        Merge(giveScore);
    }

    /// <summary>Shows and counts the new level, which is worth two to its power.</summary>
    public virtual void Merge(bool giveScore)
    {
        InitInfo(m_Level);
        ChangeSkin(m_Level);
        PlayAnim(AnimType.Rotate, null, 1);
        SaveMergeData(m_Level);
        EffectControl.S.PlayMergeEffect(Transform.Position + Vector3.UnitY, 0.5f);
        CustomExtensions.DoBuzz();
        BallMgr.S.SaveData();
        BallMgr.S.CheckCombo();
        if (giveScore)
        {
            PlayerInfoMgr.data.gamingData.AddExp(1 << m_Level);
            PlayerInfoMgr.data.gamingData.AddScore(1 << m_Level);
        }
    }

    /// <summary>Reports the first merge into each level, once for an installation.</summary>
    public static void SaveMergeData(int level)
    {
        string key = "ball_merge_" + level;
        if (!StoredSettings.HasKey(key))
        {
            DataAnalysisMgr.S.CustomEvent("firstMerge", (1 << level).ToString());
            StoredSettings.SetInt(key, 1);
        }
    }

    private bool CanMergeWith(BallBase other) =>
        other.m_Level == m_Level && ballType == BallType.Normal && other.canCheck && !isUnderMerge && !other.isUnderMerge;

    private void LeaveMerge()
    {
        if (m_MergeMove is not null)
        {
            m_MergeMove.Kill();
            m_Rigidbody.Kind = BodyKind.Dynamic;
            EnableCollider(true);
        }

        (m_MergeMove, m_MergePartner) = (null, null);
        isUnderMerge = isHolder = false;
    }
}
