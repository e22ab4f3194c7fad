/*
 * Parses a feed of games once, at construction, and keeps the entries in the order of the JSON
 * list.
 */
namespace Plumbrix.Game;

/// <summary>One game of a feed.</summary>
public sealed record Game_Info_Data(string game_icon_url, string game_name, string slogan, string game_id);

/// <summary>A feed of other games.</summary>
public sealed class Game_All_Data(string json)
{
    /// <summary>
    /// Empty rather than null when game_lists is missing or is not a list; list entries that are
    /// not objects are skipped.
    /// </summary>
    public List<Game_Info_Data> game_Info_Datas { get; } =
        [.. (RecordJson.Read<Dictionary<string, object?>>(json) ?? []).ObjectsAt("game_lists").Select(ReadGame)];

    /// <summary>
    /// The icon comes from the key game_icon_url_square, which differs from the property's name.
    /// </summary>
    private static Game_Info_Data ReadGame(Dictionary<string, object?> game) =>
        new(game.TextAt("game_icon_url_square"), game.TextAt("game_name"), game.TextAt("slogan"), game.TextAt("game_id"));
}
