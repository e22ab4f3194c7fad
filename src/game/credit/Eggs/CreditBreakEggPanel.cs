/*
 * Plays a hammer swing and a star, then submits the egg mission; OnComplete links PlayDraw to
 * Crack and Crack to Claim. The base class sets m_Drawing and refuses to close the panel until
 * ResetDraw clears it, which after a claim happens when the server verifies, fails or times out.
 * m_IsClaiming marks the wait for that answer.
 */
namespace Plumbrix.Game;

/// <summary>The break-egg draw: after each video a hammer cracks a golden egg.</summary>
public sealed partial class CreditBreakEggPanel : AbstractEggDrawPanel
{
    private const float HammerSwing = 30;

    [Authored] private Image m_EggBefore = null!;
    [Authored] private Image m_EggAfter = null!;
    [Authored] private Image m_ImgHammer = null!;
    [Authored] private Image m_ImgStar = null!;

    private bool m_IsClaiming;

    protected override int DrawsLeft => Draws.dailyBreakCount;

    protected override bool NeedsVideo => true;

    protected override void OnPanelOpen(params object[] args)
    {
        base.OnPanelOpen(args);
        RegisterEvent(CreditEventID.OnCreditRequestTimeout, OnClaimEnded);
        RegisterEvent(CreditEventID.OnCreditMissionVerified, OnClaimEnded);
        RegisterEvent(CreditEventID.OnCreditMissionFailed, OnClaimEnded);
    }

    protected override void ResetDraw()
    {
        m_Drawing = false;
        ShowEgg(isBroken: false);
        // Tweens are killed before the pose is set: a running one would overwrite it, and its
        // OnComplete would carry the old draw on to a claim.
        m_ImgHammer.Transform.KillTweens();
        m_ImgHammer.Transform.LocalAngle = -HammerSwing;
        m_ImgStar.Transform.KillTweens();
        m_ImgStar.Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>
    /// Swings from the -30 degrees set by ResetDraw to +30.
    /// </summary>
    protected override void PlayDraw() =>
        m_ImgHammer.Transform.TweenLocalRotate(new Vector3(0, 0, HammerSwing), 0.3f).SetEase(Ease.InBack).OnComplete(Crack);

    private void Crack()
    {
        ShowEgg(isBroken: true);
        m_ImgStar.Transform.TweenScale(1f, 0.2f).SetEase(Ease.OutBack).OnComplete(Claim);
    }

    private void Claim()
    {
        // Raised before MissionSubmit, so that an answer arriving within the call is not ignored
        // by OnClaimEnded.
        m_IsClaiming = true;
        Draws.AddDailyBreakCount();
        UpdateDrawInfo();
        CreditServerMgr.S.MissionSubmit(CreditDefine.MISSION_EGG, CreditDrawMgr.S.GetBreakReward(), 0, 1);
    }

    private void ShowEgg(bool isBroken)
    {
        m_EggBefore.SceneObject.SetActive(!isBroken);
        m_EggAfter.SceneObject.SetActive(isBroken);
    }

    private void OnClaimEnded(int key, params object[] args)
    {
        // The answer to some other request must not stop the hammer that a video has paid for.
        if (m_IsClaiming)
        {
            m_IsClaiming = false;
            ResetDraw();
        }
    }
}
