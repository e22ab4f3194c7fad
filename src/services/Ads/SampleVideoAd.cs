/*
 * Adds a timed video and its reward to the page ad. Playing to the end queues the completion and
 * the reward; closing earlier queues a failed reward instead, and then the usual close report.
 */
namespace Plumbrix.Services;

/// <summary>A sample video of a few seconds. Closing it before its end earns nothing.</summary>
internal sealed class SampleVideoAd(AdsStandIn sdk, string unitId)
    : SamplePageAd(sdk, unitId, MediatedAdKind.RewardedVideo), IRewardedVideoAd
{
    private SampleVideoPlayer? m_Player;

    public event Action? VideoCompleted;

    public event Action? Rewarded;

    private bool HasEnded => m_Player?.HasEnded ?? false;

    protected override void Open()
    {
        OverlayView view = PresentPage("SampleVideoAd");
        Report(TrackedStep.VideoStarted);
        m_Player = new SampleVideoPlayer(view, OnEnded);
        view.Find<Button>("BtnCollect").Clicked += () => Close(view);
        view.BackPressed += () =>
        {
            // A stray key must not cost the player the reward.
            if (HasEnded)
            {
                Close(view);
            }
        };
    }

    protected override void Close(OverlayView view)
    {
        // This check needs the player, so it must come before m_Player is cleared: without a
        // player, HasEnded is false.
        if (!HasEnded)
        {
            Report(TrackedStep.RewardFailed);
        }

        // Killing the playback keeps its tween from running on against a view that is about to be
        // destroyed.
        m_Player?.Stop();
        m_Player = null;
        base.Close(view);
    }

    private void OnEnded()
    {
        Note("reward");
        // Each report gets a game frame of its own, so listeners hear of the completed video
        // before the reward.
        Report(TrackedStep.VideoCompleted, VideoCompleted);
        Report(TrackedStep.Rewarded, Rewarded);
    }
}
