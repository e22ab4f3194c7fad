/*
 * Sends game events whose parameter keys are fixed here, so that callers pass values only.
 * SendTyped turns the pairs into a dictionary and hands it to every adapter through
 * CustomEventDic. Player actions are batched: TaveloEvt_SetPlayerAction must give a type its
 * interval before TaveloEvt_CountPlayerAction can count it. The two share a map of intervals and a
 * map of counts, both keyed by type.
 */
using static Norvex.DataAnalysisDefine;
using static Norvex.TaveloEvtDefine;

namespace Norvex;

// Events with fixed parameter keys.
public sealed partial class DataAnalysisMgr
{
    /// <summary>
    /// The day goes out as a label through CustomEvent, so this event skips the attribution
    /// adapter, which the SendTyped events do reach.
    /// </summary>
    public void TaveloEvt_CheckIn(string day) => CustomEvent(W_CHECK_IN, day);

    public void TaveloEvt_StageUnlock(string stageId, StageUnlockType type) =>
        SendTyped(W_STAGE_UNLOCK, ("item_id", stageId), ("type", type.ToString()));

    public void TaveloEvt_StageUpdate(string stageId, StageUnlockType type) =>
        SendTyped(W_STAGE_UPDATE, ("item_id", stageId), ("type", type.ToString()));

    public void TaveloEvt_StageFinish(string stageId, string finishType) =>
        SendTyped(C_STAGE_FINISH, ("item_id", stageId), ("type", finishType));

    public void TaveloEvt_AcquireToken(string tokenType, string amountStr, string src) =>
        SendTyped(W_TOKEN_ACQUIRE, ("item_type", tokenType), ("value", amountStr), ("source", src));

    public void TaveloEvt_PlaySmallGame(string type) => SendTyped(W_SMALL_GAME, ("item_type", type));

    public void TaveloEvt_UseTool(string type) => SendTyped(W_TOOL_USED, ("item_type", type));

    public void TaveloEvt_UpdateTool(string type, string levelStr) =>
        SendTyped(W_TOOL_UPDATE, ("item_type", type), ("value", levelStr));

    public void TaveloEvt_AdSceneOpen(string adTag) => SendTyped(C_AD_SCENE_OPEN, ("item_id", adTag));

    public void TaveloEvt_AdClick(string adTag) => SendTyped(C_AD_CLICK, ("item_id", adTag));

    public void TaveloEvt_AdShow(string adTag) => SendTyped(C_AD_SHOW, ("item_id", adTag));

    /// <summary>
    /// LogPanelOpen calls this too, so each logged opening of a panel also counts as a page view
    /// under the panel's name.
    /// </summary>
    public void TaveloEvt_PageView(string id) => SendTyped(W_PAGE_VIEW, ("page", id));

    public void TaveloEvt_PageItemClick(string id, string description, string adTag) =>
        SendTyped(W_PAGE_CLICK, ("page", id), ("description", description), ("item_id", adTag));

    /// <summary>Sets how many actions of a type make one report.</summary>
    public void TaveloEvt_SetPlayerAction(string type, int reportInterval, bool cleanCount = false)
    {
        bool known = m_PlayerActionEvtIntervals.ContainsKey(type);
        if (known)
        {
            Log.w("same type has been set already, will update the interval: " + type);
        }

        m_PlayerActionEvtIntervals[type] = reportInterval;
        // A repeated call keeps the running count unless cleanCount is set. A new type must get
        // its zero here, because the += in TaveloEvt_CountPlayerAction reads the entry first and
        // would throw without it.
        if (!known || cleanCount)
        {
            m_PlayerActionCounts[type] = 0;
        }
    }

    /// <summary>Counts actions, and reports when the type's interval is reached.</summary>
    public void TaveloEvt_CountPlayerAction(string type, int count = 1)
    {
        if (!m_PlayerActionEvtIntervals.TryGetValue(type, out int interval))
        {
            Log.e("call TaveloEvt_SetPlayerAction() to set interval first! error type: " + type);
            return;
        }

        m_PlayerActionCounts[type] += count;
        if (m_PlayerActionCounts[type] >= interval)
        {
            // One call makes at most one report, and it carries the interval, not the count. With
            // an interval of 5, a count of 4 plus 3 makes 7, sends the value 5 and starts again
            // from 0.
            m_PlayerActionCounts[type] = 0;
            SendTyped(C_PLAYER_ACTION, ("type", type), ("value", interval.ToString()));
        }
    }

    /// <summary>
    /// If a key is given twice, the last value wins.
    /// </summary>
    private void SendTyped(string eventID, params (string Key, string Value)[] parameters) =>
        CustomEventDic(eventID, ToParameters(parameters));
}
