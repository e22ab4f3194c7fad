namespace Norvex;

/// <summary>Kinds of reward. Pieces come in fractions, everything else in whole amounts.</summary>
public enum PropertyType
{
    Item,
    Coin,
    GameToken,
    IphonePiece,
    IphoneSuperPiece,
    CoinBagPiece,
    TvPiece,
    TvSuperPiece,
    GameTokenWork,
}
