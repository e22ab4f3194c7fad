/*
 * Drives one row of the task list: InitData looks up the task and subscribes to the panel's
 * events, and UpdateUI derives the texts and the button from the task's current state. A tap on a
 * video or invite task only requests a reward; the granting happens in the event handlers, which
 * compare mission ids because each row hears the events of the other rows too. M_JPdata is the
 * shared state, and a finished chained task replaces it with its successor. Video tasks also
 * refresh on each frame, since their pause counts down.
 */
namespace Plumbrix.Game;

/// <summary>One jackpot task, with the button that does it or claims its reward.</summary>
public sealed partial class CreditMoreChanceItemBase : Behaviour
{
    private const string CLAIM = "领取";
    private const string CLAIMED = "已领取";
    private const string TOMORROW = "明天再来";

    /// <summary>Tasks up to this id form a chain, in which each one claimed gives its row to the next.</summary>
    private const int LAST_CHAINED_TASK = 35;

    [Authored] private Text m_TitleTxt = null!;
    [Authored] private Text m_LimitTxt = null!;
    [Authored] private Button m_GetBtn = null!;
    [Authored] private Text m_ButtonTxt = null!;

    private AbstractPanel m_Panel = null!;
    /// <summary>
    /// The last countdown shown, kept with its text so that the text is rebuilt only when the
    /// second changes. It starts at -1 so that an ordinary remaining time differs from it and gets
    /// formatted at first.
    /// </summary>
    private (int Seconds, string Text) m_Countdown = (-1, "");

    /// <summary>The task on show.</summary>
    public CreditJPTaskData? M_JPdata { get; private set; }

    public void InitData(int taskId, AbstractPanel panel)
    {
        m_Panel = panel;
        // An unknown id gives null, and then UpdateUI and the event handlers return without doing
        // anything.
        M_JPdata = FindTask(taskId);
        m_Panel.RegisterEvent(CreditEventID.OnJackPotActDone, OnJackPotActDone);
        m_Panel.RegisterEvent(CreditEventID.OnCreditTaskTrigger, (_, _) => UpdateUI());
        m_Panel.RegisterEvent(CreditEventID.OnCreditRequestTimeout, OnCreditRequestTimeout);
        m_Panel.RegisterEvent(CreditEventID.OnCreditLockChance, OnCreditLockChance);
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (M_JPdata is not { } task)
        {
            return;
        }

        m_TitleTxt.Value = task.m_title;
        m_LimitTxt.Value = task.m_Des;
        if (task is CreditJPADTaskData)
        {
            UpdateADUI(task);
        }
        else
        {
            ShowClaimState(task);
        }
    }

    protected override void OnCreate() => m_GetBtn.Bind(OnGetBtnClick);

    /// <summary>
    /// Only the video task has a countdown, so the other kinds rely on events and taps to be
    /// redrawn.
    /// </summary>
    protected override void OnFrame()
    {
        if (M_JPdata is CreditJPADTaskData task)
        {
            UpdateADUI(task);
        }
    }

    private static CreditJPTaskData? FindTask(int id) => CreditJPInfoMgr.data.GetCreditJPTaskDatas().GetValueOrDefault(id);

    private static bool IsAbout(CreditJPTaskData task, string? missionId) => task.portId == missionId;

    /// <summary>
    /// GetReward both attempts the grant and reports whether it succeeded, so call this once for
    /// each finished mission; the result only picks the message.
    /// </summary>
    private static void GrantReward(CreditJPTaskData task)
    {
        if (task.GetReward())
        {
            FloatMessage.S.ShowMsg("获得" + task.m_title);
        }
        else if (task is not CreditJPADTaskData && task.completed)
        {
            // The video task explains its own limit; for the others it was the cap on phone pieces.
            FloatMessage.S.ShowMsg(TDCreditLanguageTable.Get("PieceLimit"));
        }
    }

    private void UpdateADUI(CreditJPTaskData task)
    {
        // The order of these tests matters: a task with no chance left shows the "tomorrow"
        // caption even if it is also completed, and a claim that is due takes precedence over a
        // pause. A task without a handler has no pause and reaches the last branch.
        if (!task.hasChance)
        {
            ShowButton(TOMORROW, false);
        }
        else if (task.completed)
        {
            ShowClaimState(task);
        }
        else if (task.handler is { m_CanContiune: false } pause)
        {
            // While 12 seconds remain, for example, the first frame formats the text and later
            // frames reuse it until the value becomes 11.
            if (m_Countdown.Seconds != pause.remainSeconds)
            {
                m_Countdown = (pause.remainSeconds, pause.GetRemainTimeStr());
            }

            ShowButton(m_Countdown.Text, false);
        }
        else
        {
            ShowButton(CLAIM, true);
        }
    }

    /// <summary>
    /// An unfinished task shows the claim caption on a disabled button, a completed one enables it,
    /// and a rewarded one shows the claimed caption and disables it again.
    /// </summary>
    private void ShowClaimState(CreditJPTaskData task) =>
        ShowButton(task.rewarded ? CLAIMED : CLAIM, task.completed && !task.rewarded);

    private void ShowButton(string text, bool isEnabled)
    {
        m_ButtonTxt.Value = text;
        m_GetBtn.Interactable = isEnabled;
    }

    private void OnGetBtnClick()
    {
        switch (M_JPdata)
        {
            // This guarded case has to stand before the plain video case, which then catches the
            // same task type when no video is ready.
            case CreditJPADTaskData task when CustomExtensions.IsAdReady("Reward0"):
                // The reward is requested from the callback, so starting the video alone earns
                // nothing. The task is captured here, so the request concerns the one that was
                // tapped even if the row has moved on.
                CustomExtensions.PlayAd("ActDaily", _ =>
                {
                    CreditEvents.OnCreditTaskTrigger.Send(CreditTaskType.CheckActAdShow);
                    task.RequestReward();
                });
                break;
            case CreditJPADTaskData:
                FloatMessage.S.ShowMsg("视频还未准备好");
                break;
            case CreditJPInviteTaskData task:
                task.RequestReward();
                break;
            default:
                CreditUtils.ShowMessage(CreditDefine.CODE_ACT_CHANCE_LOW_STOCKS);
                break;
        }

        UpdateUI();
    }

    private void OnJackPotActDone(int key, params object[] args)
    {
        if (M_JPdata is not { } task || !CreditEvents.OnJackPotActDone.TryRead(args, out var missionId, out _)
            || !IsAbout(task, missionId))
        {
            return;
        }

        GrantReward(task);
        // Ids up to 35 advance: task 35 looks for 36, while task 36 stays. If the next id has no
        // data, the row keeps the finished task. The grant comes first, so it applies to the old
        // task.
        if (task.m_Taskid <= LAST_CHAINED_TASK)
        {
            M_JPdata = FindTask(task.m_Taskid + 1) ?? task;
        }

        UpdateUI();
    }

    // The video has been watched, so the chance is given even though the server never said so.
    private void OnCreditRequestTimeout(int key, params object[] args)
    {
        if (M_JPdata is CreditJPADTaskData task && CreditEvents.OnCreditRequestTimeout.TryRead(args, out var missionId)
            && IsAbout(task, missionId))
        {
            GrantReward(task);
        }
    }

    private void OnCreditLockChance(int key, params object[] args)
    {
        if (M_JPdata is CreditJPADTaskData task && CreditEvents.OnCreditLockChance.TryRead(args, out var missionId)
            && IsAbout(task, missionId))
        {
            // A locked chance marks the task as rewarded without passing through GrantReward, so
            // the button closes but no pieces are given.
            task.rewarded = true;
            task.SetDataDirty();
            UpdateUI();
        }
    }
}
