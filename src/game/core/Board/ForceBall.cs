namespace Plumbrix.Game;

/// <summary>The happy ball: throws the whole pile into the air.</summary>
public sealed class ForceBall : SpecialBall
{
    public override void Recycle() => BallMgr.S.RecycleForceBall(this);

    protected override bool TryWorkOn(BallBase ball)
    {
        BallMgr.S.ForceAllBall();
        return true;
    }
}
