namespace Plumbrix.Game;

/// <summary>The usual coin amounts.</summary>
[TableFile("CoinsReward")]
public sealed partial class TDCoinsReward : CoinsRewardRow<TDCoinsReward>;

public sealed class TDCoinsRewardTable : CoinsRewardTable<TDCoinsReward>;

/// <summary>The smaller amounts for a player who has passed very many chapters today.</summary>
[TableFile("CoinsRewardLow")]
public sealed partial class TDCoinsRewardLow : CoinsRewardRow<TDCoinsRewardLow>;

public sealed class TDCoinsRewardLowTable : CoinsRewardTable<TDCoinsRewardLow>;
