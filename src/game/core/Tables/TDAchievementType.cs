namespace Plumbrix.Game;

/// <summary>A kind of game achievement; start-up does not load this table.</summary>
[TableFile("achievement_type")]
public sealed partial class TDAchievementType : TableRow<TDAchievementType, int>
{
    [Column] public string process { get; private set; } = "";
}

public sealed class TDAchievementTypeTable : DataTable<TDAchievementType, int>;
