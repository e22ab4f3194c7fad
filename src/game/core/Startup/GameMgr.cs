using System.Collections;

namespace Plumbrix.Game;

/// <summary>Shows the logo while the start-up steps run, and starts gameplay when both are done.</summary>
[TMonoSingleton("[Game]/GameMgr")]
public sealed class GameMgr : AbstractModuleMgr, ISingleton
{
    private static GameMgr? s_Instance;

    private int m_GameplayInitSchedule;

    public static GameMgr S =>
        s_Instance.IsAlive() ? s_Instance : s_Instance = MonoSingleton.CreateMonoSingleton<GameMgr>()!;

    public void OnSingletonInit()
    {
    }

    public void InitGameMgr()
    {
        Log.i("Init[GameMgr]");
        if (Screen.Size.Y / Screen.Size.X > 2)
        {
            // Keeps the panels clear of a tall phone's notch.
            var panelRoot = UIMgr.S.uiRoot.panelRoot;
            panelRoot.OffsetMax = panelRoot.OffsetMax with { Y = -Define.LONG_SCREEN_OFFSET_TOP };
        }
    }

    protected override void OnActorAwake()
    {
        UIDataModule.RegisterStaticPanel();
        UIMgr.S.OpenTopPanel(UIID.LogoPanel, null, (Action)OnLogoPanelFinish);
    }

    protected override void OnActorStart() => AddMonoCom<StartProcessModule>().SetFinishListener(OnStartProcessFinish);

    protected override void OnFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            ScheduleReminders();
        }
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            ScheduleReminders();
        }
    }

    protected override void OnQuit() => PlayerInfoMgr.Save(false);

    private static void ScheduleReminders()
    {
        CreditMgr.S.RegisterNotificate([12, 20]);
    }

    private void OnLogoPanelFinish()
    {
        m_GameplayInitSchedule++;
        TryStartGameplay();
    }

    private void OnStartProcessFinish()
    {
        m_GameplayInitSchedule++;
        if (UIMgr.S.FindPanel(UIID.LogoPanel) is LogoPanel logo)
        {
            StartTask(OpenBoardAhead(logo));
        }

        TryStartGameplay();
    }

    // The board's first frames would otherwise read its panels, and decode its pictures and send them to the graphics
    // card, while the first ball comes into the hand; behind the still logo nobody sees the frames that do it.
    private static IEnumerator OpenBoardAhead(LogoPanel logo)
    {
        bool IsShown() => UIMgr.S.FindPanel(UIID.LogoPanel) == logo;
        yield return Wait.Until(() => logo.IsStill || !IsShown());
        foreach (Texture picture in GameplayMgr.S.SceneObject.UnopenedPictures())
        {
            if (!IsShown())
            {
                yield break;
            }

            picture.OpenAhead();
            yield return null;
        }

        if (IsShown())
        {
            UIMgr.S.ReadAhead([UIID.MainPanel, UIID.GamingPanel, UIID.WorldUIPanel], soon: true);
        }
    }

    private void TryStartGameplay()
    {
        if (m_GameplayInitSchedule <= 1)
        {
            return;
        }

        GetCom<GuideModule>()?.StartGuide();
        GameplayMgr.S.InitGameplay();
        AdsMgr.S.PreloadAllAd();
    }
}
