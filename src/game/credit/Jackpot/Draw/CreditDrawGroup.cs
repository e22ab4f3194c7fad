/*
 * Carries a draw from the pick to the payment. StartDraw picks an id and runs the light, then
 * EndDraw calls CheckAddReward, which settles pieces on the spot but submits a mission for beans.
 * A bean draw then waits for an event: AddCoinReward settles it, while a timeout or a failed
 * mission leads to RefundDraw. FinishDraw is the common end of these paths; it hides the light and
 * runs the callback given to StartDraw. Init must come first, as it sets the save data and
 * registers the events.
 */
using System.Collections;

namespace Plumbrix.Game;

/// <summary>The ring of eight cells: a light runs round it, stops on the picked one, and that prize is credited.</summary>
public sealed partial class CreditDrawGroup : Behaviour
{
    private const int FULL_LAPS = 3;
    private const float FAST_STEP_SECONDS = 0.05f;
    private const float SLOW_STEP_SECONDS = 0.1f;

    // The watch outlives the screen, so the next screen's draw must be able to replace it.
    private static readonly TimerSlot m_CoinRwdTimerId = new();

    [Authored] private Image m_CoverImg = null!;
    [Authored] private List<CreditDrawItemBase> m_RwdItemList = [];
    [Authored] private BlinkingLights m_Lights = null!;

    private List<CreditDrawItemBase> m_ChooseList = [];
    private CreditJackpotData m_SaveData = null!;
    private AbstractPanel m_ParentPanel = null!;
    /// <summary>
    /// Held from StartDraw until the draw is settled, so a non-null value also marks a draw that is
    /// still owed a prize or a refund.
    /// </summary>
    private Action? m_Callback;
    private int m_RwdId;
    /// <summary>
    /// False from StartDraw to EndDraw. A bean draw waiting for the server already counts as
    /// stopped here; m_Callback tells whether it is settled.
    /// </summary>
    private bool m_DrawStop = true;
    private bool m_IsTest;
    private bool m_IsOpenNetTip;

    private TDCreditJackpotItem? pickedItem => TDCreditJackpotItemTable.GetData(m_RwdId);

    public void Init(AbstractPanel panel, bool test)
    {
        (m_ParentPanel, m_IsTest, m_SaveData) = (panel, test, CreditJPInfoMgr.data);
        panel.RegisterEvent(CreditEventID.OnJackPotActDone, AddCoinReward);
        panel.RegisterEvent(CreditEventID.OnCreditRequestTimeout, OnCreditRequestTimeout);
        panel.RegisterEvent(CreditEventID.OnCreditMissionFailed, OnCreditMissionFailed);
        InitItems();
    }

    public bool IsDrawStop() => m_DrawStop;

    public int GetRwdId() => CreditJackpotMgr.S.GetRandomDrawId();

    /// <summary>Picks a cell and sets the light running. The callback comes once the draw is paid or refunded.</summary>
    public void StartDraw(Action callback)
    {
        // The id serves both as a key into the item table and as an index into m_RwdItemList, so
        // the cells must stand in the order of the table's ids.
        m_RwdId = GetRwdId();
        m_DrawStop = false;
        // The cells to light after the full laps, ending on the picked one. With eight cells, id 2
        // gives cells 0, 1 and 2. Id 7 gives 8 % 8 = 0, an empty list, because the last full lap
        // already ended on cell 7.
        m_ChooseList = m_RwdItemList[..((m_RwdId + 1) % m_RwdItemList.Count)];
        m_Callback = callback;
        m_CoverImg.SceneObject.SetActive(true);
        if (m_IsTest)
        {
            // This runs the whole payment inside StartDraw, so the callback may come before
            // StartDraw returns. The fields above must be set by now, and a caller must lock its
            // screen before the call.
            EndDraw();
        }
        else
        {
            StartTask(RunLight());
        }
    }

    public void EndDraw()
    {
        // Set before the mission is submitted, because OnCreditMissionFailed ignores failures
        // while this is false.
        m_DrawStop = true;
        CheckAddReward();
        RefreshTestTexts();
    }

    /// <summary>Credits the picked cell: pieces at once, beans when the server has paid them.</summary>
    public void CheckAddReward()
    {
        TDCreditJackpotItem? item = pickedItem;
        switch (item?.propertyType)
        {
            case PropertyType.Coin:
                m_CoinRwdTimerId.StartReal(OnNetworkTick, 1, -1);
                CreditServerMgr.S.MissionSubmit(item.portId, 0, 0, 1);
                break;
            case PropertyType.IphonePiece or PropertyType.TvPiece:
                FinishPieceDraw(m_SaveData.AddPhoneChips(item.amount));
                break;
            case PropertyType.IphoneSuperPiece or PropertyType.TvSuperPiece:
                FinishPieceDraw(m_SaveData.AddSuperPhoneChips(item.amount));
                break;
            case PropertyType.CoinBagPiece:
                FinishPieceDraw(m_SaveData.AddCoinBagPiece(item.amount));
                break;
            default:
                // A cell that pays nothing must not leave the screen locked.
                FinishDraw();
                break;
        }
    }

    /// <summary>Announces the beans that the server paid.</summary>
    public void AddCoinReward(int key, params object[] args)
    {
        // The event also reports missions that have nothing to do with the draw; only those found
        // in the jackpot item table go on.
        if (!CreditEvents.OnJackPotActDone.TryRead(args, out var missionId, out var recordId)
            || TDCreditJackpotItemTable.GetAchievementConf(missionId) is null)
        {
            return;
        }

        FinishDraw();
        // The mission and record ids travel along because the reward panel that follows needs them
        // for beans.
        UIMgr.S.OpenTopPanel(CreditUI.CreditJackpotPopPanel, null, m_RwdId, missionId, recordId);
        CloseNetTip();
        RefreshTestTexts();
    }

    public void OnCreditRequestTimeout(int key, params object[] args) => RefundDraw();

    public void CloseNetTip()
    {
        // The flag keeps this from closing a common pop panel when no network message was raised
        // here.
        if (m_IsOpenNetTip)
        {
            m_IsOpenNetTip = false;
            UIMgr.S.ClosePanelAsUIID(CreditUI.CreditCommonPopPanel);
        }
    }

    /// <summary>Runs the pending callback, once.</summary>
    public void CallBack()
    {
        Action? callback = m_Callback;
        // Cleared before the call, so that a callback that starts another draw doesn't have its
        // new callback wiped out.
        m_Callback = null;
        callback?.Invoke();
    }

    private void InitItems()
    {
        // Stops at the shorter of the two, so a surplus cell stays without an item and a surplus
        // item without a cell.
        for (int i = 0; i < Math.Min(m_RwdItemList.Count, TDCreditJackpotItemTable.count); i++)
        {
            m_RwdItemList[i].Init(m_ParentPanel, i, m_IsTest);
        }
    }

    private IEnumerator RunLight()
    {
        m_Lights.isHurried = true;
        // With eight cells this is 24 steps of 0.05 seconds, about 1.2 seconds, before the slower
        // final stretch.
        for (int step = 0; step < FULL_LAPS * m_RwdItemList.Count; step++)
        {
            LightUp(m_RwdItemList[step % m_RwdItemList.Count]);
            yield return Wait.Seconds(FAST_STEP_SECONDS);
        }

        foreach (CreditDrawItemBase cell in m_ChooseList)
        {
            LightUp(cell);
            yield return Wait.Seconds(SLOW_STEP_SECONDS);
        }

        yield return Wait.Seconds(SLOW_STEP_SECONDS);
        m_Lights.isHurried = false;
        EndDraw();
    }

    private void LightUp(CreditDrawItemBase cell)
    {
        m_CoverImg.Transform.Position = cell.Transform.Position;
        AudioMgr.S.PlaySoundShoot(Define.SOUND_TICK);
    }

    private void FinishDraw()
    {
        m_CoverImg.SceneObject.SetActive(false);
        CallBack();
    }

    private void FinishPieceDraw(bool isGained)
    {
        // Settled before either message, so the screen is unlocked even when the pieces were
        // refused.
        FinishDraw();
        if (isGained)
        {
            m_SaveData.GetSingleDrawItemData(m_RwdId)?.AddOneTime();
            UIMgr.S.OpenTopPanel(CreditUI.CreditJackpotPopPanel, null, m_RwdId);
        }
        else
        {
            FloatMessage.S.ShowMsg(TDCreditLanguageTable.Get("PieceLimit"));
        }
    }

    // Only the draw's own mission counts: the daily refill is refused at every opening but the day's first.
    private void OnCreditMissionFailed(int key, params object[] args)
    {
        if (m_DrawStop && CreditEvents.OnCreditMissionFailed.TryRead(args, out var missionId, out _)
            && missionId == pickedItem?.portId && RefundDraw())
        {
            FloatMessage.S.ShowMsg(TDCreditLanguageTable.Get("DrawRefunded"));
        }
    }

    private bool RefundDraw()
    {
        // With no callback pending there is nothing to give back. FinishDraw clears it below, so a
        // second failure or a late timeout can't refund the same draw twice.
        if (m_Callback is null)
        {
            return false;
        }

        FinishDraw();
        m_SaveData.AddDrawnCount(1);
        m_SaveData.SubCurrentDrawCount();
        return true;
    }

    private void OnNetworkTick(int tick)
    {
        if (Network.Reachability == Reachability.None)
        {
            CreditUtils.ShowMessage(CreditDefine.CODE_NETWORK_NOTREACHABLE);
            m_IsOpenNetTip = true;
            // The watch ends itself after the first report, or the message would come again at
            // each tick.
            m_CoinRwdTimerId.Cancel();
        }
    }

    private void RefreshTestTexts()
    {
        if (m_IsTest)
        {
            CreditEvents.CreditRefreshDrawTestDatas.Send(m_RwdId);
        }
    }
}
