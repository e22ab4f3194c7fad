using System.Text.Json;

namespace Norvex;

/// <summary>A configured list of ranking rows, which is kept from one start to the next.</summary>
public sealed class CreditRCRankingParamHandler : CreditRCHandler
{
    private const string STORED_KEY = "remote_conf_rankingusers";

    private List<RankData>? m_RankDatas;

    public override void Init(string channelId) => Fetch(
        "rank_params",
        channelId,
        (value, reply) =>
        {
            Rebuild(value);
            StoredSettings.SetString(STORED_KEY, reply);
        },
        CreditEventID.OnCreditRemoteConfFetched_Ranking);

    /// <summary>
    /// The rows, from the last start's reply until this one's has come; null when there never were any.
    /// </summary>
    public List<RankData>? GetRankDatas()
    {
        try
        {
            if (m_RankDatas is null && ReadValue(StoredSettings.GetString(STORED_KEY, "")) is { } value)
            {
                Rebuild(value);
            }
        }
        catch (Exception e) when (e is JsonException or InvalidDataException)
        {
            Log.e(e.Message);
        }

        return m_RankDatas;
    }

    private void Rebuild(string value)
    {
        if (ParseObject<RankingParams>(value).f_users is { Count: > 0 } users)
        {
            m_RankDatas = users.ConvertAll(user => new RankData("", user.name ?? "", user.coins ?? ""));
        }
    }

    internal sealed class RankingParams
    {
        public List<RankingUser>? f_users { get; set; }
    }

    internal sealed class RankingUser
    {
        public string? name { get; set; }
        public string? coins { get; set; }
    }
}
