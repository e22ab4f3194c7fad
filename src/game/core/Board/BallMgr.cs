namespace Plumbrix.Game;

/// <summary>The play board: the ball in hand, the balls that lie on it, and the run's pause, end and revival.</summary>
public sealed partial class BallMgr : TMonoSingleton<BallMgr>
{
    [AssetName(typeof(ObjectTemplate))] private const string BallPool = "BallPre";
    [AssetName(typeof(ObjectTemplate))] private const string AnyBallPool = "AnyBallPre";
    [AssetName(typeof(ObjectTemplate))] private const string ForceBallPool = "ForceBallPre";
    private const float SpecialBallSize = 80;
    private const float ResumeDelay = 1f;

    // The board with its walls. A saved ball beyond it would fall unseen for ever, and be saved again.
    private static readonly Rect s_Playfield = new(-740, -900, 1480, 1640);

    /// <summary>Merges counted in the open combo window.</summary>
    public int comboNum;

    /// <summary>The run has ended and the board is empty.</summary>
    public bool isGameOver;

    /// <summary>A ball touched the top wall and the revive offer is open.</summary>
    public bool isGamePause;

    /// <summary>The highest level on the board.</summary>
    public int curMaxLv = 1;

    private readonly List<BallBase> m_lstBallInScene = [];

    [Authored] private Transform StartPos = null!;
    [Authored] private float ballCd = 0.5f;

    private ResLoader? m_Loader;
    private BallBase? m_CurBallInHand;

    // The ball in hand, from the moment it begins to appear. There is never more than one.
    private BallBase? m_WaitingBall;
    private int createTimer;

    /// <summary>Whether <see cref="Init"/> has run.</summary>
    public bool IsSetUp => m_Loader is not null;

    /// <summary>The normal balls that have been dropped.</summary>
    public IReadOnlyList<BallBase> Balls => m_lstBallInScene;

    /// <summary>The ball that can be aimed and dropped, if one has finished appearing.</summary>
    public BallBase? BallInHand => m_CurBallInHand;

    /// <summary>Makes the pools, restores the saved board and hands the player the first ball.</summary>
    public void Init()
    {
        m_Loader = ResLoader.Allocate(nameof(BallMgr));
        QuenbyPoolMgr.S.Init(m_Loader);
        EventSystem.S.Register(EventID.OnMaxLevelChange, UpdateMaxLevel);
        InitPool();
        TouchGestures.TouchDown += OnTouchDown;
        TouchGestures.TouchUp += OnTouchUp;
        foreach (BallData saved in PlayerInfoMgr.data.lstBall)
        {
            Vector3 position = Helper.String2Vector3(saved.posVec, ',');
            if (s_Playfield.Contains(Transform.ToLocal(position).XY()))
            {
                LoadBallByData(saved.level, position, Helper.String2Vector3(saved.rotVec, ','));
            }
        }

        LoadBall(GetCreateLv());
        curMaxLv = GetMaxLevel();
        SwayGuideHand();
    }

    /// <summary>Puts a normal ball in hand.</summary>
    public void LoadBall(int level)
    {
        if (PutInHand(BallPool, level, SizeOf(level)) is { } ball)
        {
            ball.serializeNO = PlayerInfoMgr.data.AddSerNo();
        }
    }

    public void LoadAnyBall() => PutInHand(AnyBallPool, 1, SpecialBallSize);

    public void LoadForceBall() => PutInHand(ForceBallPool, 1, SpecialBallSize);

    public bool CanShowAnyBall() => m_WaitingBall is not AnyBall;

    public bool CanShowForceBall() => m_WaitingBall is not ForceBall;

    /// <summary>Lays a ball on the board at a world position; null for an unknown level or an empty pool.</summary>
    public Transform? LoadBallByData(int level, Vector3 position, Vector3 rotation)
    {
        if (TDBallInfoTable.GetData(level) is not { } info || Spawn(BallPool, info.sizeRate) is not { } ball)
        {
            return null;
        }

        Log.i("size =:" + info.sizeRate);
        ball.Transform.Position = position;
        ball.Transform.EulerAngles = rotation;
        ball.Appear(level, needAnim: false, null);
        m_lstBallInScene.Add(ball);
        return ball.Transform;
    }

    /// <summary>Draws the next ball's level; the range rises only once the board holds a level above 10.</summary>
    public int GetCreateLv() => RandomHelper.Range(Math.Clamp(curMaxLv - 9, 1, 7), Math.Clamp(curMaxLv - 6, 4, 7) + 1);

    /// <summary>The highest level on the board. It leaves the balls sorted by level.</summary>
    public int GetMaxLevel()
    {
        m_lstBallInScene.Sort(static (a, b) => a.level - b.level);
        return m_lstBallInScene is [.., var highest] ? highest.level : 1;
    }

    public void UpdateMaxLevel(int key, params object?[] args) => curMaxLv = GetMaxLevel();

    public void RecycleBall(BallBase ball)
    {
        m_lstBallInScene.Remove(ball);
        ReturnToPool(ball);
        SaveData();
    }

    public void RecycleAnyBall(AnyBall ball) => RecycleBall(ball);

    public void RecycleForceBall(ForceBall ball) => RecycleBall(ball);

    /// <summary>Lifts or imposes the short lock-out that follows an upgrade.</summary>
    public void EnableAllCheck(bool enable)
    {
        foreach (BallBase ball in m_lstBallInScene)
        {
            ball.canCheckFlag = enable;
        }
    }

    /// <summary>Switches merging and the top-wall test.</summary>
    public void EnableAllCheckCol(bool enable)
    {
        foreach (BallBase ball in m_lstBallInScene)
        {
            ball.canCheck = enable;
        }
    }

    public void ForceAllBall() => m_lstBallInScene.ForEach(static ball => ball.AddForce());

    /// <summary>Stops the board. With <paramref name="clear"/>, an app closed now restarts with none of it.</summary>
    public void GamePause(bool clear)
    {
        isGamePause = true;
        Timer.S.Cancel(createTimer);
        EnableAllCheckCol(false);
        if (clear)
        {
            PlayerInfoMgr.data.SaveBallInScene([]);
        }
    }

    /// <summary>Ends the run: the board, the score and the progress go; the chapter and the record stay.</summary>
    public void GameOver()
    {
        isGamePause = false;
        if (isGameOver)
        {
            return;
        }

        isGameOver = true;
        Timer.S.Cancel(createTimer);
        PlayerInfoMgr.data.gamingData.ClearProgress();
        PlayerInfoMgr.data.gamingData.ClearScore();
        m_lstBallInScene.ForEach(ReturnToPool);
        m_lstBallInScene.Clear();
        curMaxLv = 1;
        m_WaitingBall?.Recycle();
        SaveData();
    }

    /// <summary>Clears the small balls away, shakes the rest up and plays on.</summary>
    public void Revive()
    {
        isGamePause = false;
        int threshold = Math.Clamp(curMaxLv - 4, 5, 10);
        m_lstBallInScene.FindAll(ball => ball.level <= threshold).ForEach(RecycleBall);
        SaveData();
        m_WaitingBall?.Recycle();
        ForceAllBall();
        GameResume();
    }

    public void GameResume()
    {
        isGameOver = isGamePause = false;
        EnableAllCheckCol(true);
        if (m_WaitingBall is null)
        {
            Timer.S.Post2Scale(LoadNextBall, ResumeDelay);
        }
    }

    /// <summary>Writes the board into the saved record, and retries a red bag that found no ball.</summary>
    public void SaveData()
    {
        // A merge that was under way ends during the revive offer, and must not bring the lost board back.
        if (isGamePause)
        {
            return;
        }

        PlayerInfoMgr.data.SaveBallInScene(m_lstBallInScene);
        if (m_SaveRedBall > 0)
        {
            m_SaveRedBall--;
            ShowRedBall();
        }
    }

    private static void InitPool()
    {
        QuenbyPoolMgr.S.CreatePool(BallPool, preload: 50, capacity: 100);
        QuenbyPoolMgr.S.CreatePool(AnyBallPool, preload: 1, capacity: 5);
        QuenbyPoolMgr.S.CreatePool(ForceBallPool, preload: 1, capacity: 5);
    }

    private static float SizeOf(int level) => TDBallInfoTable.GetData(level)?.sizeRate ?? SpecialBallSize;

    private void LoadNextBall(int tick)
    {
        if (m_WaitingBall is null)
        {
            LoadBall(GetCreateLv());
        }
    }

    private BallBase? PutInHand(string pool, int level, float size)
    {
        if (m_WaitingBall is not null)
        {
            ReturnToPool(m_WaitingBall);
        }

        if (Spawn(pool, size) is not { } ball)
        {
            // Every ball of that pool is on the board; a merge will free one.
            createTimer = Timer.S.Post2Scale(LoadNextBall, ballCd);
            return null;
        }

        m_WaitingBall = ball;
        ball.Transform.Position = StartPos.Position;
        ball.EnableCollider(false);
        ball.Appear(level, needAnim: true, () =>
        {
            m_CurBallInHand = ball;
            ShowGuideLine(true);
        });
        SaveData();
        return ball;
    }

    private BallBase? Spawn(string pool, float size)
    {
        if (QuenbyPoolMgr.S.Allocate(pool) is not { } node)
        {
            return null;
        }

        node.Transform.SetParent(Transform);
        node.Transform.LocalPosition = node.Transform.LocalEulerAngles = Vector3.Zero;
        node.Transform.LocalScale = new Vector3(size);
        return node.Get<BallBase>();
    }

    private void ReturnToPool(BallBase ball)
    {
        if (ball == m_WaitingBall)
        {
            EmptyHand();
        }

        QuenbyPoolMgr.S.Recycle(ball.SceneObject, 0);
    }

    private void EmptyHand()
    {
        m_CurBallInHand = m_WaitingBall = null;
        ShowGuideLine(false);
    }
}
