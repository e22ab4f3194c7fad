/*
 * Shows one task or achievement record and lets the player claim its reward. TaskRows clones the
 * row and calls SetItemInfo, which keeps the record; later events reach Refill, which draws that
 * same record again. The row holds no progress of its own, so it is only as fresh as its last
 * fill.
 */
namespace Plumbrix.Game;

/// <summary>A task's row: its reward, its progress and the button that claims it.</summary>
public partial class CreditTaskItemBase : Behaviour
{
    [Authored] private Button m_BtnBg = null!;
    [Authored] private Text m_TxtPt = null!;
    [Authored] private Text m_TxtTitle = null!;
    [Authored] private Button m_BtnUnfinish = null!;
    [Authored] private Button m_BtnFinish = null!;
    [Authored] private Text m_TxtBtnFinish = null!;
    [Authored] private Text m_TxtProgress = null!;
    [Authored] private Image m_ImgProgressFill = null!;

    private CreditTaskRecorder? m_Recorder;

    public void SetItemInfo(CreditTaskRecorder record)
    {
        m_Recorder = record;
        m_TxtPt.Value = $"{record.GetPtNum()}";
        m_TxtTitle.Value = TDCreditLanguageTable.GetFormat(record.GetDes(), record.goal);

        // A record goes on counting past its goal.
        bool completed = record.completed;
        // With a goal of 10 and a count of 12 this reads "10/10", and the bar is set to full
        // without asking for the progress.
        m_TxtProgress.Value = $"{(completed ? record.goal : record.current)}/{record.goal}";
        m_ImgProgressFill.FillAmount = completed ? 1f : Maths.Clamp01(record.GetCurProgress());

        // A claimed row keeps its finish button in view, but neither that button nor the
        // background can be pressed.
        bool claimed = completed && record.rewarded;
        m_TxtBtnFinish.Value = claimed ? "已领取" : completed ? "领取" : "未完成";
        m_BtnUnfinish.SceneObject.SetActive(!completed);
        m_BtnFinish.SceneObject.SetActive(completed);
        m_BtnFinish.Interactable = m_BtnBg.Interactable = !claimed;
    }

    /// <summary>Shows the present state of the row's record.</summary>
    public void Refill()
    {
        if (m_Recorder is not null)
        {
            SetItemInfo(m_Recorder);
        }
    }

    /// <summary>
    /// The record is read at the press, so binding before SetItemInfo is harmless: with no record,
    /// nothing is requested.
    /// </summary>
    protected override void OnCreate() => m_BtnFinish.Bind(() => m_Recorder?.RequestReward());

    protected override void OnDestroy() => m_Recorder = null;
}

/// <summary>An achievement's row.</summary>
public sealed class CreditAchieveItemBase : CreditTaskItemBase;
