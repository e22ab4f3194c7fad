/*
 * Runs a button for one of two tools, picked by isAnyBall. A click first asks BallMgr whether that
 * tool's ball is already in hand, then spends a chance and has BallMgr put the ball in hand. With
 * no chance to spend it offers a video, whose reward adds one without loading the ball, so the
 * player clicks again.
 */
namespace Plumbrix.Game;

/// <summary>A tool button: spends a chance on a special ball, or offers a video for another chance.</summary>
public sealed partial class GameBallBtn : Behaviour
{
    [Authored] private Button m_Btn = null!;
    [Authored] private Text m_TxtNum = null!;
    [Authored] private SceneObject m_GoAD = null!;
    [Authored] private bool isAnyBall = true;

    private static GamingData Run => PlayerInfoMgr.data.gamingData;

    protected override void OnFirstFrame()
    {
        m_Btn.Clicked += OnClick;
        EventSystem.S.Register(EventID.OnUseForceBall, RefreshUI);
        EventSystem.S.Register(EventID.OnUseAnyBall, RefreshUI);
        RefreshUI(0);
    }

    protected override void OnDestroy()
    {
        EventSystem.S.UnRegister(EventID.OnUseForceBall, RefreshUI);
        EventSystem.S.UnRegister(EventID.OnUseAnyBall, RefreshUI);
    }

    private static void Toast(string key) => FloatMessage.S.ShowMsg(TDLanguageTable.Get(key));

    /// <summary>
    /// Serves as event handler and as a direct call, so key and args are ignored. At 2 chances the
    /// number shows and the video mark hides; at 0 they swap.
    /// </summary>
    private void RefreshUI(int key, params object?[] args)
    {
        int chances = isAnyBall ? Run.anyBallChance : Run.forceBallChance;
        m_TxtNum.Value = chances.ToString();
        m_TxtNum.SceneObject.SetActive(chances > 0);
        m_GoAD.SetActive(chances <= 0);
    }

    private void OnClick()
    {
        // Tested before AddChance, so a refused click costs no chance.
        if (!(isAnyBall ? BallMgr.S.CanShowAnyBall() : BallMgr.S.CanShowForceBall()))
        {
            Toast(isAnyBall ? "UseAnyFirst" : "UseHappyFirst");
        }
        else if (!AddChance(-1))
        {
            OfferVideo();
        }
        else if (isAnyBall)
        {
            DataAnalysisMgr.S.CustomEvent("w_tool_used", "AnyBall");
            BallMgr.S.LoadAnyBall();
        }
        else
        {
            BallMgr.S.LoadForceBall();
            DataAnalysisMgr.S.CustomEvent("w_tool_used", "ForceBall");
        }
    }

    private void OfferVideo() => CustomExtensions.PlayAd(
        isAnyBall ? "UseAnyBall" : "UseForceBall", _ => OnVideoRewarded(), "Reward0", Define.AD_PLACEMENT_REWARD);

    private void OnVideoRewarded()
    {
        Toast(isAnyBall ? "AnyBallAdd" : "HappyBallAdd");
        AddChance(1);
    }

    /// <summary>
    /// For -1, OnClick takes false to mean that nothing could be spent.
    /// </summary>
    private bool AddChance(int count) => isAnyBall ? Run.AddAnyBallChance(count) : Run.AddForceBallChance(count);
}
