namespace Plumbrix.Game;

/// <summary>The wildcard: raises the ball it touches by one level, without score.</summary>
public sealed class AnyBall : SpecialBall
{
    public override void Recycle() => BallMgr.S.RecycleAnyBall(this);

    protected override bool TryWorkOn(BallBase ball)
    {
        // An upgrade in mid-merge would cost the player that merge.
        if (ball.HasMergePartner)
        {
            return false;
        }

        isHolder = false;
        ball.isUnderMerge = ball.isHolder = true;
        ball.Upgrade(giveScore: false);
        return true;
    }
}
