namespace Plumbrix.Game;

/// <summary>One named value of the data that the game's server keeps for a player.</summary>
public sealed record keyValue(string name, string value)
{
    public keyValue(Dictionary<string, object?> entries)
        : this(entries.TextAt("name"), entries.TextAt("value"))
    {
    }
}
