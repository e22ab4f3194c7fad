using System.Globalization;

namespace Plumbrix.Game;

/// <summary>The jackpot activity: the draw, the tasks that earn chances, and the prizes that pieces buy.</summary>
public sealed partial class CreditJackpotPanel : AbstractPanel
{
    private const int MID_MONTH = 15;
    private const int TEST_CHANCES = 500;
    private const float POSTER_MARQUEE_Y = -85;

    [Authored] private Button m_BtnBack0 = null!;
    [Authored] private Button m_BtnDraw = null!;
    [Authored] private Text m_TextDrawNum = null!;
    [Authored] private Image m_ImgTitleText = null!;
    [Authored] private Image m_ImgTitleIcon = null!;
    [Authored] private Text m_TextTimeRound = null!;
    [Authored] private Image m_ImgBg = null!;
    [Authored] private Text m_RuleLabel = null!;
    [Authored] private SceneObject m_MaskGo = null!;
    [Authored] private CreditDrawGroup m_DrawGroup = null!;
    [Authored] private CreditJackpotMoreChanceContainer m_MoreContainer = null!;
    [Authored] private CreditMyPrizeGroup m_PrizeGroup = null!;

    /// <summary>For tuning the odds: draws end at once, and each cell shows its tallies.</summary>
    [Authored] private bool m_IsTest;
    [Authored] private Button m_TestAddBtn = null!;
    [Authored] private Text m_TestCurDrawTotalCountText = null!;

    private CreditJackpotData m_SaveData = null!;
    private string m_DrawType = "";
    private string m_RuleFormat = "";

    // Odd in the second half of a month, which has its own look.
    private int m_curStartMonth = 1;

    public void RefreshBtn() => m_TextDrawNum.Value = $"当前剩余{m_SaveData.m_DrawCount}次机会";

    /// <summary>Dresses the screen for the half of the month that it is.</summary>
    public void RefreshPanel()
    {
        string round = GetTimeRoundDesc(WallClock.Today.Day);
        bool isSecondHalf = m_curStartMonth % 2 == 1;
        m_ImgBg.Sprite = FindSprite(isSecondHalf ? "bg0" : "bg0_2");
        ShowTitlePart(m_ImgTitleText, $"text_title_{m_DrawType}", isSecondHalf);
        ShowTitlePart(m_ImgTitleIcon, $"icon_{m_DrawType}_big", isSecondHalf);
        m_TextTimeRound.SceneObject.SetActive(isSecondHalf);
        m_TextTimeRound.Value = round;
        m_ScrollBarRoot.Transform.LocalPosition = new Vector3(0, isSecondHalf ? 0 : POSTER_MARQUEE_Y, 0);
        m_MaskGo.SetActive(false);
        m_RuleLabel.Value = string.Format(
            CultureInfo.InvariantCulture,
            m_RuleFormat, round, m_SaveData.drawDailySupply, CreditDefine.DRAW_EXCHANGE_COIN_NUM);
    }

    /// <summary>The dates of the half of this month that holds that day.</summary>
    public string GetTimeRoundDesc(int day)
    {
        var first = new DateTime(WallClock.Today.Year, WallClock.Today.Month, 1);
        m_curStartMonth = day > MID_MONTH ? 1 : 0;
        return day > MID_MONTH
            ? DescribeRound(first.AddDays(MID_MONTH), first.AddMonths(1).AddDays(-1))
            : DescribeRound(first, first.AddDays(MID_MONTH - 1));
    }

    /// <summary>The dates under the other rule, by which a round starts on the 20th of the month before its end.</summary>
    public string GetTimeRoundDesc()
    {
        DateTime end = CustomExtensions.GetTimeFromTimestamp(m_SaveData.m_curRoundOverTimeStamp ?? "0");
        DateTime start = new DateTime(end.Year, end.Month, CreditDefine.DRAW_START_DAY).AddMonths(-1);
        m_curStartMonth = start.Month;
        return DescribeRound(start, end);
    }

    public void OnStartDraw()
    {
        if (!m_DrawGroup.IsDrawStop() || m_SaveData.m_DrawCount <= 0)
        {
            UIMgr.S.OpenTopPanel(
                CreditUI.CreditPoptipPanel,
                null,
                "抽奖次数不足",
                "今日抽奖次数已达上限，升级过关直接获得碎片哦~",
                "前往首页",
                (Action)OnClickBack);
            return;
        }

        DataAnalysisMgr.S.CustomEvent("activity_start");
        m_SaveData.UserDrawn();
        CreditLocalInfoMgr.Save();
        m_MaskGo.SetActive(true);
        m_DrawGroup.StartDraw(() => m_MaskGo.SetActive(false));
        RefreshBtn();
    }

    /// <summary>For a template with a rules button; the game has to register that screen itself.</summary>
    public void OnClickRule() => UIMgr.S.OpenTopPanel(CreditUI.CreditJackpotRulePanel, null);

    public void OnClickBack() => CloseSelfPanel();

    public override BackKeyCodeResult OnBackKeyDown()
    {
        // Leaving in the middle of a draw would spend the chance and lose its prize.
        if (!m_MaskGo.ActiveSelf)
        {
            OnClickBack();
        }

        return BackKeyCodeResult.PROCESS_AND_BLOCK;
    }

    protected override void OnUIInit()
    {
        m_SaveData = CreditJPInfoMgr.data;
        m_RuleFormat = m_RuleLabel.Value;
        m_BtnBack0.Bind(OnClickBack);
        m_BtnDraw.Bind(OnStartDraw);
        m_MoreContainer.Init(this);
        m_PrizeGroup.Init();

        m_TestAddBtn.SceneObject.SetActive(m_IsTest);
        m_TestCurDrawTotalCountText.Transform.Parent!.SceneObject.SetActive(false);
        if (m_IsTest)
        {
            m_TestAddBtn.Bind(OnClickTestBtn);
            RegisterEvent(CreditEventID.CreditRefreshDrawTestDatas, OnRefreshDrawTestText);
        }
    }

    protected override void OnOpen()
    {
        RegisterEvent(CreditEventID.OnCreditDrawCountUpdate, (_, _) => RefreshBtn());
        m_DrawGroup.Init(this, m_IsTest);
    }

    protected override void OnPanelOpen(params object[] args)
    {
        m_SaveData.CheckNewRound();

        // The server accepts this once a day, and that refills the chances.
        CreditServerMgr.S.MissionSubmit(CreditDefine.MISSION_JACKPOT_CHANCE, 0, 0, 1);
        m_DrawType = CreditDefine.DRAW_TYPE_PHONE;
        RefreshPanel();
        RefreshBtn();
        StartShowScrollMsg();
    }

    protected override void OnClose()
    {
        m_BtnBack0.ClearListeners();
        m_BtnDraw.ClearListeners();
        m_TestAddBtn.ClearListeners();
        m_ScrollBarText.Transform.KillTweens();
        ResetScrollMsg();
    }

    private static string DescribeRound(DateTime start, DateTime end) => string.Create(CultureInfo.InvariantCulture, $"活动时间:{start:yyyy年M月d日}~{end:yyyy年M月d日}");

    private void ShowTitlePart(Image part, string sprite, bool isShown)
    {
        part.Sprite = FindSprite(sprite);
        part.SetNativeSize();
        part.SceneObject.SetActive(isShown);
    }

    private void OnClickTestBtn() => m_SaveData.AddDrawnCount(TEST_CHANCES);

    private void OnRefreshDrawTestText(int key, params object[] args) =>
        m_TestCurDrawTotalCountText.Value = $"{m_SaveData.m_CurrentDrawnCount}";
}
