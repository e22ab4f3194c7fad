/*
 * Plays the claw animation and hangs the draw on two timers: halfway GrabEgg shows an egg and
 * picks the prize id, at the end ClaimEgg requests the reward and resets. The base class checks
 * the draws left and any video before PlayDraw. ResetDraw and OnClose cancel both timers, so a
 * finished or closed draw cannot fire a late step.
 */
namespace Plumbrix.Game;

/// <summary>The egg-catch draw: a claw lifts an egg with gold beans in it. The day's first few are free.</summary>
public sealed partial class CreditDrawPanel : AbstractEggDrawPanel
{
    private const int FreeDraws = 4;

    // The eggs' sprites are named after their colours: purple, gold, red and blue.
    private static readonly Dictionary<int, string> m_DictEggColors =
        new() { [0] = "紫", [1] = "金", [2] = "红", [3] = "蓝" };

    private readonly TimerSlot m_DrawTimer = new();
    private readonly TimerSlot m_DrawRewardTimer = new();

    [Authored] private Animator m_AnimGraph = null!;
    [Authored] private Image m_ImgEgg = null!;
    [Authored] private SceneObject m_VideoSign = null!;

    private int m_DrawId;

    protected override int DrawsLeft => Draws.dailyCount;

    /// <summary>
    /// With a daily limit of 10 the threshold is 6: 10 to 7 draws left are free, 6 or fewer need a
    /// video.
    /// </summary>
    protected override bool NeedsVideo =>
        DrawsLeft <= TDCreditConstTable.GetKeyInt(CreditDefine.DAILY_DRAW_LIMIT) - FreeDraws;

    protected override void OnPanelOpen(params object[] args)
    {
        base.OnPanelOpen(args);
        RegisterEvent(CreditEventID.OnDrawComplete, OnDrawComplete);
    }

    protected override void OnClose()
    {
        base.OnClose();
        CancelTimers();
    }

    protected override void UpdateDrawInfo()
    {
        base.UpdateDrawInfo();
        m_VideoSign.SetActive(NeedsVideo);
    }

    protected override void ResetDraw()
    {
        m_Drawing = false;
        CancelTimers();
        m_ImgEgg.SceneObject.SetActive(false);
        m_AnimGraph.Play("idle");
    }

    protected override void PlayDraw()
    {
        m_AnimGraph.Play("catch");
        // Read after Play, so that the length is that of the clip just started; 2 seconds would
        // put the grab at 1 and the claim at 2.
        float duration = m_AnimGraph.Current!.Length;
        m_DrawTimer.StartScaled(GrabEgg, duration / 2);
        m_DrawRewardTimer.StartScaled(ClaimEgg, duration);
    }

    private void GrabEgg(int tick)
    {
        // The colour is drawn apart from the prize and tells nothing about it. The keys must run
        // from 0 without gaps, since the random number is looked up directly.
        m_ImgEgg.Sprite = FindSprite(m_DictEggColors[RandomHelper.Range(0, m_DictEggColors.Count)]);
        m_ImgEgg.SceneObject.SetActive(true);
        m_DrawId = CreditDrawMgr.S.GetRandomTarId();
    }

    private void ClaimEgg(int tick)
    {
        CreditDrawMgr.S.GetDrawReward(m_DrawId);
        // Frees the panel without waiting for an answer; the count is refreshed when
        // OnDrawComplete comes.
        ResetDraw();
    }

    private void CancelTimers()
    {
        m_DrawTimer.Cancel();
        m_DrawRewardTimer.Cancel();
    }

    private void OnDrawComplete(int key, params object[] args) => UpdateDrawInfo();
}
