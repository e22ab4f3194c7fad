/*
 * Runs one reward bubble through a cycle of Show, tap or Hide, and the next Show. Two flags guard
 * the cycle: one stops a second claim, the other makes Hide harmless on a bubble that is already
 * gone. A tap submits the amount given to Show and then hides the bubble.
 */
namespace Plumbrix.Game;

/// <summary>A bubble that bobs until it is tapped, and then claims its gold beans.</summary>
public sealed partial class CreditPopPrizeItemBase : WorldUIBindPos
{
    private const float BobHeight = 10;

    [Authored] private Button m_BtnCoin = null!;
    [Authored] private Text m_TxtGas = null!;

    private bool m_Clicked;
    private int m_Reward;
    private bool m_IsShowing;

    public void Show(int count)
    {
        (m_Reward, m_Clicked, m_IsShowing) = (count, false, true);
        m_TxtGas.Value = $"+{count}";
        m_TxtGas.TweenFade(1, 0.05f);
        Anim.PopInAndBob(Transform, BobHeight);
    }

    public void Hide()
    {
        // A tapped bubble is hidden again when its panel closes; this test keeps the second call
        // from restarting the shrinking.
        if (m_IsShowing)
        {
            m_IsShowing = false;
            // The endless bobbing has to stop before the shrinking starts, or both would go on
            // moving the bubble.
            Transform.KillTweens();
            Transform.TweenScale(0f, 0.1f);
        }
    }

    /// <summary>Claims the bubble's amount, once for each showing.</summary>
    public void OnClickCoin()
    {
        if (m_Clicked || !m_IsShowing)
        {
            return;
        }

        // Set before the submission, so a repeated tap cannot send the same reward twice.
        m_Clicked = true;
        CreditServerMgr.S.MissionSubmit(CreditDefine.MISSION_DAILY_POPCOIN, m_Reward, 0, 1);
        Hide();
        DataAnalysisMgr.S.CustomEvent("PopPrizeClick", SceneObject.Name);
    }

    /// <summary>
    /// Keeps the bubble invisible until its first Show.
    /// </summary>
    protected override void OnCreate() => Transform.LocalScale = Vector3.Zero;

    protected override void OnEnable() => m_BtnCoin.Bind(OnClickCoin);

    protected override void OnDisable() => m_BtnCoin.ClearListeners();
}
