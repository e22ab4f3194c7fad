using System.Globalization;

namespace Plumbrix.Game;

/// <summary>Turns a finished start-up into a running game, behind the credit login if there is no account.</summary>
public sealed class GameplayMgr : TMonoSingleton<GameplayMgr>
{
    private const float LoginDelay = 0.8f;
    private const float AnnouncementDelay = 3;
    private const float TimeRecordInterval = 60;

    /// <summary>The parent of pooled effects.</summary>
    [Authored] public Transform trsRootEffect = null!;

    private PlayerInfoMgr? m_PlayInfoMgr;
    private ResLoader? m_Loader;
    private SpritesHandler? m_SprHandler;
    private int m_GameplayTimer;

    public ResLoader? ResLoader => m_Loader;

    public SpritesHandler? GameSprHandler => m_SprHandler;

    /// <summary>Whether the play screens have been opened.</summary>
    public bool isPlaying { get; private set; }

    public void InitGameplay()
    {
        CreditMgr.S.InitInfo();
        if (NeedsLogin())
        {
            CreditLoginPanel.OnLoginCallBack += LoginCallBack;
            UIMgr.S.ClosePanelAsUIID(UIID.LogoPanel);
            UIMgr.S.OpenTopPanel(CreditUI.CreditLoginPanel, null);
        }
        else
        {
            EnterGame(null, UIID.LogoPanel);
        }
    }

    /// <summary>Starts play shortly after a login; the code is null for a guest.</summary>
    public void LoginCallBack(string? code) =>
        Timer.S.Post2Scale(_ => EnterGame(code, CreditUI.CreditLoginPanel), LoginDelay);

    public void LoadRes()
    {
        m_Loader = ResLoader.Allocate(nameof(GameplayMgr));
        m_SprHandler = new SpritesHandler();
        InitGamePool(m_Loader);
        InitAudio();
    }

    /// <summary>Opens the play screens and starts the services that run beside them.</summary>
    public void StartGameplay()
    {
        isPlaying = true;
        EventSystem.S.Register(EngineEventID.OnApplicationPauseChange, OnGamePauseChange);
        EventSystem.S.Register(EngineEventID.OnApplicationFocusChange, OnGameFocusChange);
        EventSystem.S.Register(EngineEventID.OnApplicationQuit, OnGameQuit);
        GetPropertyMgr.S.Init();
        DropCoinMgr.S.Init();
        UIMgr.S.OpenPanel(UIID.GamingPanel);
        UIMgr.S.OpenPanel(UIID.MainPanel);
        UIMgr.S.OpenPanel(UIID.WorldUIPanel);
        CheckTimeReward(isPauseCheck: false);
        CreditServerMgr.S.GetServerTime(() => CreditJPInfoMgr.data.CheckNewRound(), null);
        CreditTaskMgr.S.RegisterValidator(new GameParamValidator());
        EventSystem.S.Send(CreditEventID.OnCreditTaskTrigger);
        Timer.S.Post2Scale(ShowAnnouncement, AnnouncementDelay);
    }

    /// <summary>Logs how long the player was away, then stamps the time or starts the regular record.</summary>
    public void CheckTimeReward(bool isPauseCheck)
    {
        string now = CustomExtensions.GetTimeStamp();
        if (long.TryParse(PlayerInfoMgr.data.lastPlayTimeString, CultureInfo.InvariantCulture, out long last) && last != 0)
        {
            Log.i((long.Parse(now, CultureInfo.InvariantCulture) - last) / 1000);
        }

        if (isPauseCheck)
        {
            PlayerInfoMgr.data.SetLastPlayTime(now);
        }
        else
        {
            StartTimeRecord();
        }
    }

    public void StartTimeRecord()
    {
        OnGameTimeRecord(0);
        Timer.S.Cancel(m_GameplayTimer);
        m_GameplayTimer = Timer.S.Post2Really(OnGameTimeRecord, TimeRecordInterval, -1);
    }

    public bool CheckisOnline() => Network.Reachability != Reachability.None;

    /// <summary>The place for an interstitial after time away; the game shows none.</summary>
    public void PlayOffTimeInter()
    {
    }

    private static bool NeedsLogin() =>
        string.IsNullOrEmpty(CreditLocalInfoMgr.data.userId) && CustomExtensions.GetSDKChannel() != "taptap";

    private static void InitGamePool(ResLoader loader) => EffectControl.S.InitEffectControl(loader);

    private static void InitAudio()
    {
        int music = AudioMgr.S.PlayBg(TDConstTable.QueryString(ConstType.SOUND_MAINBGM), loop: true);
        AudioMgr.S.SetVolume(music, 1);
        SoundButton.defaultClickSound = TDConstTable.QueryString(ConstType.SOUND_DEFAULT_BUTTON);
    }

    private static void ShowAnnouncement(int tick)
    {
        if (CustomExtensions.GetSDKChannel() == "bytedance"
            && CreditRemoteConfMgr.S.postHandler is { canShowAnnouncement: true } handler)
        {
            UIMgr.S.OpenPanel(UIID.PostPanel);
            CreditLocalInfoMgr.data.SavePostId(handler.postId);
        }
    }

    private static void OnGameTimeRecord(int tick)
    {
        PlayerInfoMgr.data.SetLastPlayTime(CustomExtensions.GetTimeStamp());
        PlayerInfoMgr.data.ResetDailyParams();
        PlayerInfoMgr.Save(false);
    }

    private static void OnGameFocusChange(int key, params object?[] args)
    {
        if (EngineEvents.OnApplicationFocusChange.TryRead(args, out var focused) && !focused)
        {
            PlayerInfoMgr.Save(false);
        }
    }

    private static void OnGameQuit(int key, params object?[] args)
    {
        // The last change saved the newest ball in mid-air; the player expects it where it came to rest.
        SaveBoard();
        PlayerInfoMgr.Save(false);
    }

    private static void SaveBoard()
    {
        if (BallMgr.S.IsSetUp)
        {
            BallMgr.S.SaveData();
        }
    }

    private void EnterGame<TId>(string? loginCode, TId coveringPanel)
        where TId : IConvertible
    {
        // The login button can be pressed again while the first press is still waiting.
        if (m_PlayInfoMgr is not null)
        {
            return;
        }

        CreditMgr.S.Init(loginCode);
        m_PlayInfoMgr = new PlayerInfoMgr();
        LoadRes();
        UIMgr.S.ClosePanelAsUIID(coveringPanel);
        StartGameplay();
    }

    private void OnGamePauseChange(int key, params object?[] args)
    {
        if (EngineEvents.OnApplicationPauseChange.TryRead(args, out var paused) && !paused)
        {
            Log.i("Game Unpause.");
            CheckTimeReward(isPauseCheck: true);
            SaveBoard();
        }
    }
}
