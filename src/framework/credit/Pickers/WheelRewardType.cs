namespace Norvex;

/// <summary>What a slot of the lucky wheel gives.</summary>
public enum WheelRewardType
{
    Redpack,
    AnyBall,
    ForceBall,
}
