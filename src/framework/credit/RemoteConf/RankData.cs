namespace Norvex;

/// <summary>A row of the ranking screen; the value is the player's points as decimal text.</summary>
public sealed record RankData(string id, string name, string value)
{
    public int valueInt => Helper.String2Int(value);
}
