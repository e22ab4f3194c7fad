using System.Collections;

namespace Plumbrix.Game;

/// <summary>The kinds of ball.</summary>
public enum BallType
{
    Normal,
    Any,
    Force,
}

/// <summary>A pooled ball: its level, its look and its way from the hand onto the board.</summary>
public partial class BallBase : Behaviour, ISpawnListener
{
    public const int TopLevel = 13;
    public const int RedBagLevel = 7;

    private const float AnimCycle = 0.633f;
    private const float SolidDelay = 0.12f;
    private const float ShoveGrace = 1.5f;

    // The server takes no more than this for one red bag.
    private const int LargestBonus = 3000;

    [Authored] public BallType ballType;
    public int serializeNO;

    /// <summary>Off while the board is paused and while the ball is a red bag.</summary>
    public bool canCheck = true;

    /// <summary>Off for a moment after any upgrade, so that a chain of merges can be followed by eye.</summary>
    public bool canCheckFlag = true;

    /// <summary>The ball is a red bag that has not been collected.</summary>
    public bool canClick;

    [Authored] private CircleCollider m_Collider = null!;
    [Authored] private Animator m_Anim = null!;
    [Authored(Optional = true)] private SkinSet? m_SkeletonAnim;
    [Authored] private PhysicsBody m_Rigidbody = null!;
    [Authored(Optional = true)] private SpriteRenderer? m_Mesh;
    [Authored(Optional = true)] private SceneObject? m_GoRedBag;

    private int m_Level;
    private TDBallInfo? m_Conf;
    private bool m_CheckGameOver = true;
    private RunningTask? m_AnimEnd;
    private RunningTask? m_GraceEnd;
    private RunningTask? m_TurningSolid;

    /// <summary>The values of the animator's "State".</summary>
    public enum AnimType
    {
        Idle,
        Apeear,
        Rotate,
    }

    public int level => m_Level;

    /// <summary>Animated, the ball hangs where it is and reports when it has grown; otherwise it falls at once.</summary>
    public virtual void Appear(int level, bool needAnim, Action? onFinish)
    {
        if (ballType == BallType.Normal)
        {
            InitInfo(level);
            ChangeSkin(level);
            Enter(needAnim, onFinish, speed: 4);
        }
    }

    /// <summary>Takes the ball off the board.</summary>
    public virtual void Recycle() => BallMgr.S.RecycleBall(this);

    /// <summary>Takes on the size and weight of a level.</summary>
    public void InitInfo(int level)
    {
        m_Level = level;
        m_Conf = TDBallInfoTable.GetData(level);
        if (m_Conf is not null)
        {
            m_Collider.Offset = m_Conf.GetColliderOffset();
            m_Collider.Radius = m_Conf.radius;
            m_Rigidbody.Mass = m_Conf.mass;
            Transform.LocalScale = new Vector3(m_Conf.sizeRate);
        }

        isUnderMerge = isHolder = false;
        canCheck = true;
        ShowRedBag(false);
    }

    public void ChangeSkin(int level)
    {
        if (level is >= 1 and <= TopLevel)
        {
            m_SkeletonAnim?.SetSkin("ball_" + level);
        }
    }

    /// <summary>Plays one cycle of an animation, then goes back to idle and reports.</summary>
    public void PlayAnim(AnimType type, Action? onFinish, float speed)
    {
        m_Anim.SetInteger("State", (int)type);
        m_Anim.Speed = speed;
        m_AnimEnd?.Stop();
        if (type != AnimType.Idle || onFinish is not null)
        {
            m_AnimEnd = After(AnimCycle / speed, () =>
            {
                PlayAnim(AnimType.Idle, null, 1);
                onFinish?.Invoke();
            });
        }
    }

    /// <summary>Lets the ball fall; it turns solid a moment later.</summary>
    public void AllowDrop()
    {
        m_Rigidbody.Kind = BodyKind.Dynamic;
        canCheck = true;
        m_TurningSolid = After(SolidDelay, () => EnableCollider(true));
    }

    public void EnableCollider(bool solid) => m_Collider.IsTrigger = !solid;

    /// <summary>Throws the ball upwards. Until it has had time to come down, it may touch the top wall.</summary>
    public void AddForce()
    {
        // A ball that was dropped a moment ago would fly into the top wall before it had turned solid.
        if (m_TurningSolid is { IsOver: false })
        {
            m_TurningSolid.Stop();
            EnableCollider(true);
        }

        m_Rigidbody.AddForce(new Vector2(RandomHelper.Range(-100, 100), RandomHelper.Range(800, 1500)));
        m_CheckGameOver = false;
        m_GraceEnd?.Stop();
        m_GraceEnd = After(ShoveGrace, () => m_CheckGameOver = true);
    }

    /// <summary>Turns the ball into a red bag, which does not merge, or back.</summary>
    public void ChangeTo128(bool show)
    {
        canClick = show;
        canCheck = !show;
        ShowRedBag(show);
    }

    /// <summary>Collects the red bag, if the ball is one.</summary>
    public void OnBallClick()
    {
        if (!canClick || m_Level != RedBagLevel || m_Mesh is null || m_GoRedBag is null)
        {
            return;
        }

        ChangeTo128(false);
        int amount = PlayerInfoMgr.GetCoinByTable(CoinScene.CollectCoin);
        DropCoinMgr.SubmitDrop(amount > LargestBonus ? LargestBonus - 1 : amount);
        DropCoinMgr.S.AddDropGetCount(null);
    }

    void ISpawnListener.OnSpawned()
    {
        canCheck = canCheckFlag = m_CheckGameOver = true;
        canClick = false;
        EnableCollider(true);
    }

    void ISpawnListener.OnDespawned()
    {
        m_MergePartner?.LeaveMerge();
        LeaveMerge();
    }

    private protected void Enter(bool needAnim, Action? onFinish, float speed)
    {
        m_Rigidbody.Kind = needAnim ? BodyKind.Kinematic : BodyKind.Dynamic;
        if (needAnim)
        {
            PlayAnim(AnimType.Apeear, onFinish, speed);
        }
    }

    private void ShowRedBag(bool show)
    {
        if (m_Mesh is not null && m_GoRedBag is not null)
        {
            m_Mesh.Enabled = !show;
            m_GoRedBag.SetActive(show);
        }
    }

    // A task, not a timer: it ends when the ball goes back to its pool, so it cannot act on the ball's next life.
    private RunningTask After(float seconds, Action action)
    {
        return StartTask(Steps());

        IEnumerator Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }
}
