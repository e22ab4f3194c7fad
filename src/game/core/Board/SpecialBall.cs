namespace Plumbrix.Game;

/// <summary>A tool's ball: it has no level, acts once on the first ball it touches, and is gone.</summary>
public abstract class SpecialBall : BallBase
{
    private bool canWork = true;

    public override void Appear(int level, bool needAnim, Action? onFinish)
    {
        canWork = true;
        Enter(needAnim, onFinish, speed: 3);
    }

    public override void Upgrade(bool giveScore)
    {
    }

    public override void Merge(bool giveScore)
    {
    }

    public override void OnContactBegin(Collider other)
    {
        base.OnContactBegin(other);

        // A glancing touch may be over by the next step.
        OnContactStay(other);
    }

    public override void OnContactStay(Collider other)
    {
        if (canWork && other.Get<BallBase>() is { } ball && TryWorkOn(ball))
        {
            canWork = false;
            Recycle();
        }
    }

    /// <summary>Does the tool's work; false to wait for a better moment.</summary>
    protected abstract bool TryWorkOn(BallBase ball);
}
