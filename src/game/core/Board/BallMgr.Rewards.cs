namespace Plumbrix.Game;

public sealed partial class BallMgr
{
    private const float ComboWindow = 0.4f;
    private const int SmallCombo = 3;
    private const int LargeCombo = 5;
    private const int DailyComboLimit = 500;

    [Authored] private float redBagCd = 120;

    // Red bags that wait for a ball of their level.
    private int m_SaveRedBall;
    private bool isAllowBag = true;
    private int comboTimer;

    /// <summary>Turns a ball into a red bag, now or as soon as the board has one of the right level.</summary>
    public void ShowRedBall()
    {
        if (!GetTarBall(BallBase.RedBagLevel, static ball => ball.ChangeTo128(true)))
        {
            m_SaveRedBall++;
        }
    }

    /// <summary>Acts on the first ball of that level; false when there is none.</summary>
    public bool GetTarBall(int level, Action<BallBase> action)
    {
        if (m_lstBallInScene.Find(ball => ball.level == level) is not { } found)
        {
            return false;
        }

        action(found);
        return true;
    }

    /// <summary>Counts a merge and keeps the combo window open a little longer.</summary>
    public void CheckCombo()
    {
        comboNum++;
        Timer.S.Cancel(comboTimer);
        comboTimer = Timer.S.Post2Scale(CloseComboWindow, ComboWindow);
    }

    private void CloseComboWindow(int tick)
    {
        int merges = comboNum;
        comboNum = 0;
        if (merges < SmallCombo)
        {
            return;
        }

        Log.i("combo");
        if (PlayerInfoMgr.data.gamingData.dailyComboTimes <= DailyComboLimit
            && (merges >= LargeCombo || TakeSmallComboOffer())
            && !UIMgr.S.HasPanelActiveInScene(UIID.LevelPassPanel))
        {
            UIMgr.S.OpenPanel(CreditUI.CreditReadpackPopPanel);
        }
    }

    private bool TakeSmallComboOffer()
    {
        if (!isAllowBag)
        {
            return false;
        }

        isAllowBag = false;
        Timer.S.Post2Really(_ => isAllowBag = true, redBagCd);
        return true;
    }
}
