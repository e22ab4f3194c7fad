namespace Plumbrix.Game;

/// <summary>The occasions on which the coin tables pay.</summary>
public enum CoinScene
{
    LevelPass,
    CollectCoin,
    Redpag,
    WheelRedPag,
}
