using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Plumbrix.Server;

/// <summary>What a mission pays and how often; catalogue.json explains the members.</summary>
internal sealed record Mission(
    string Id,
    string Name,
    int Bonus,
    int? Cap,
    int? Ever,
    int? Daily,
    bool CanDouble,
    bool Spends,
    bool HasLevelPay);

/// <summary>The server's economy, read from catalogue.json.</summary>
internal sealed partial class Catalogue
{
    private readonly (int Below, int Coins)[] m_LevelPay;

    public Catalogue()
    {
        var root = DataFiles.ReadJson("catalogue.json");
        Missions = root["missions"]!.AsObject().ToDictionary(pair => pair.Key, pair => Read(pair.Key, pair.Value!));
        Gifts = root["gifts"]!.AsObject().ToDictionary(pair => pair.Key, pair => (int)pair.Value!);
        m_LevelPay = [.. root["levelPay"]!.AsArray().Select(row => ((int)row!["below"]!, (int)row["coins"]!))];
        CoinsPerCash = (int)root["coinsPerCash"]!;

        var invitation = root["invitation"]!;
        InviteeAward = (int)invitation["inviteeAward"]!;
        InviterAward = (int)invitation["inviterAward"]!;
        ValidInviteeCoins = (int)invitation["validFrom"]!;
    }

    public IReadOnlyDictionary<string, Mission> Missions { get; }

    /// <summary>The price in coins of each gift.</summary>
    public IReadOnlyDictionary<string, int> Gifts { get; }

    public int CoinsPerCash { get; }

    public int InviteeAward { get; }

    public int InviterAward { get; }

    /// <summary>The balance from which an invited player counts towards the inviter's withdrawals.</summary>
    public int ValidInviteeCoins { get; }

    /// <summary>The mission that a client means, whatever stage it put before the id.</summary>
    public Mission Resolve(string sentId) =>
        Refusal.Require(Missions.GetValueOrDefault(StagePrefix().Replace(sentId, "")));

    public int LevelPay(int balance) => m_LevelPay.FirstOrDefault(row => row.Below > balance, m_LevelPay[^1]).Coins;

    public double ToCash(int coins) => (double)coins / CoinsPerCash;

    private static Mission Read(string id, JsonNode entry) => new(
        id,
        (string?)entry["name"] ?? id,
        (int?)entry["bonus"] ?? 0,
        (int?)entry["cap"],
        (int?)entry["ever"],
        (int?)entry["daily"],
        (bool?)entry["double"] ?? false,
        (bool?)entry["spends"] ?? false,
        (bool?)entry["levelPay"] ?? false);

    [GeneratedRegex("^stage[0-9]+_")]
    private static partial Regex StagePrefix();
}
