using Norvex;

namespace Plumbrix.Game;

/// <summary>A jackpot task that is completed by reaching a level, and the base of the other two kinds.</summary>
public class CreditJPTaskData : CreditJackpotRecord
{
    /// <summary>The goal of the ad and invite tasks, whatever their rows say.</summary>
    protected const int FIXED_GOAL = 10;

    public int m_Taskid;
    public int goal;
    public int current = 1;

    /// <summary>The mission that claims it.</summary>
    public string portId = "";
    public bool completed;
    public bool rewarded;
    public string m_title = "";
    public string m_Des = "";
    public bool hasChance;

    private TDCreditJPTask? m_Conf;
    private CreditJackpotHandler? m_Handler;

    /// <summary>The counter; none for a task that has had nothing to count since the start.</summary>
    public CreditJackpotHandler? handler => m_Handler;

    /// <summary>The task's row; null when the table no longer has it.</summary>
    public TDCreditJPTask? MConf => m_Conf ??= TDCreditJPTaskTable.GetData(m_Taskid);

    public CreditTaskType GetTaskType() => CreditTaskTrigger.ParseType(MConf?.handler);

    /// <summary>Fills a new record from its row.</summary>
    public virtual void SetInitValue()
    {
        if (MConf is { } row)
        {
            (portId, goal, m_title, m_Des) = (row.serverId, row.limitValue, row.title, row.des);
        }

        hasChance = true;
        SetDataDirty();
    }

    /// <summary>Starts counting, unless the task is done.</summary>
    public virtual void BindConf()
    {
        CheckProcess();
        if (!completed && m_Handler is null)
        {
            EnsureHandler();
            EventSystem.S.Register(CreditEventID.OnCreditTaskTrigger, OnChecked);
        }
    }

    /// <summary>Grants the reward once the server has accepted it; false when the player gained nothing.</summary>
    public virtual bool GetReward()
    {
        if (!completed)
        {
            return false;
        }

        rewarded = true;
        hasChance = false;
        SetDataDirty();
        if (MConf is not { limitType: TDCreditJPTask.LEVEL_TASK } row)
        {
            return Jackpot.AddPhoneChips(1);
        }

        Jackpot.AddDrawnCount(1);
        Jackpot.SetCurrentLvlIndex(row.limitValue + 1);
        return true;
    }

    public virtual void CheckProcess()
    {
        if (!completed && current >= goal)
        {
            completed = true;
            SetDataDirty();
        }
    }

    public virtual void AddCurrent(int count) => SetCurrent(current + count);

    /// <summary>Follows the game's level, on any task trigger.</summary>
    public void OnChecked(int key, params object[] args)
    {
        if (CreditTaskMgr.S.gameParamValidator?.GetGameLvl() is >= 0 and int level)
        {
            SetCurrent(level);
        }
    }

    public void RequestReward()
    {
        if (completed)
        {
            CreditEvents.OnCreditTaskRewardGet.Send(portId);
        }
    }

    /// <summary>Takes the texts from "title|description".</summary>
    public void UpdateTitle(string? text) => ReadTexts(text, ref m_title, ref m_Des);

    /// <summary>Takes the texts from "description|title", the form of the server's mission names.</summary>
    public void UpdateDes(string? text) => ReadTexts(text, ref m_Des, ref m_title);

    /// <summary>
    /// The counter, made and set listening if there is none. A second one would count everything twice.
    /// </summary>
    protected CreditJackpotHandler EnsureHandler()
    {
        if (m_Handler is null)
        {
            m_Handler = new CreditJackpotHandler();
            m_Handler.RegisterHandler(this);
        }

        return m_Handler;
    }

    protected void SetCurrent(int value)
    {
        current = value;
        CheckProcess();
        SetDataDirty();
    }

    private void ReadTexts(string? text, ref string first, ref string second)
    {
        if (text?.Split('|') is [var one, var two, ..])
        {
            (first, second) = (one, two);
            SetDataDirty();
        }
    }
}
