/*
 * Keeps the texts, stars and progress bar in step with the running game's record. OnOpen listens
 * for level, score and experience events and draws everything once; after that each handler
 * redraws its part from Run and ignores the event's arguments. A level-up may also open the
 * level-pass panel.
 */
namespace Plumbrix.Game;

/// <summary>The frame of the board: score, record, chapter progress and the two tool buttons.</summary>
public sealed partial class GamingPanel : AbstractPanel
{
    private const int ChaptersPerStar = 1000;

    // The panels that lie over the board in ordinary play, and the tutorial's own.
    private static readonly int[] s_NoCover =
    [
        (int)UIID.MainPanel, (int)UIID.WorldUIPanel, (int)EngineUI.FloatMessagePanel,
        (int)UIID.GuideWordsPanel, (int)EngineUI.GuideHandPanel, (int)EngineUI.HighlightMaskPanel,
    ];

    [Authored] private Text m_TxtCurLevel = null!;
    [Authored] private Text m_TxtTarLevel = null!;
    [Authored] private Text m_TxtCurScore = null!;
    [Authored] private Text m_TxtBestScore = null!;
    [Authored] private Slider m_SldProgress = null!;
    [Authored] private Text m_AnyBallText = null!;
    [Authored] private Text m_HappyBallText = null!;
    [Authored] private Image[] m_ArrImages = [];

    /// <summary>
    /// Looked up at each use, so the panel holds no copy that could go stale.
    /// </summary>
    private static GamingData Run => PlayerInfoMgr.data.gamingData;

    /// <summary>This panel's node, or null while a pop-up or a page is open: the tutorial steps aside for those.</summary>
    public Transform? FindIfUncovered() => UIMgr.S.FindTopPanel(s_NoCover, white: false) == uiID ? Transform : null;

    protected override void OnUIInit() => BallMgr.S.Init();

    protected override void OnOpen()
    {
        RegisterEvent(EventID.OnLevelUp, (_, _) => OnLevelUp());
        RegisterEvent(EventID.OnScoreChange, (_, _) => ShowScore());
        RegisterEvent(EventID.OnExpChange, (_, _) => ShowProgress());
        ShowScore();
        ShowChapter();
        m_AnyBallText.Value = TDLanguageTable.Get("Any_ball");
        m_HappyBallText.Value = TDLanguageTable.Get("Happy_ball");
    }

    private void OnLevelUp()
    {
        ShowChapter();
        // The labels above change in any case, but the pop-up is left out once the game is over,
        // and when it is already on top, so that two level-ups in a row do not stack it.
        if (!BallMgr.S.isGameOver && UIMgr.S.FindTopPanel() != (int)UIID.LevelPassPanel)
        {
            UIMgr.S.OpenPanel(UIID.LevelPassPanel);
        }
    }

    private void ShowScore()
    {
        m_TxtCurScore.Value = $"{TDLanguageTable.Get("Score")}: {Run.score}";
        m_TxtBestScore.Value = $"{TDLanguageTable.Get("Record")}: {Run.bestScore}";
    }

    /// <summary>
    /// The cast comes before the division, since dividing whole numbers would give 0 until the bar
    /// is full.
    /// </summary>
    private void ShowProgress() => m_SldProgress.Value = (float)Run.progressScore / Define.LEVEL_EXP;

    private void ShowChapter()
    {
        // Chapter 2345 gives 2 stars and the labels 345 and 346; at 2999 the target reads 1000.
        // Stars beyond the number of images are not shown.
        var (stars, chapter) = Math.DivRem(Run.chapter, ChaptersPerStar);
        m_TxtCurLevel.Value = chapter.ToString();
        m_TxtTarLevel.Value = (chapter + 1).ToString();
        for (int i = 0; i < m_ArrImages.Length; i++)
        {
            m_ArrImages[i].Sprite = FindSprite(i < stars ? "MainGame_star_liang" : "MainGame_star_di");
        }

        ShowProgress();
    }
}
