using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Plumbrix.Services;

/// <summary>The sample user, their friends and everybody's scores, as the Graph API would tell them.</summary>
internal sealed class SampleGraph
{
    public const string PlayerId = "100000000000001";

    private static readonly FacebookResult s_Unknown = new("Unsupported request.");
    private static readonly FacebookResult s_NoPictures = new("The sample pictures are drawn by the local server, which is off.");

    private readonly Person[] m_People =
    [
        new(PlayerId, "Sam", "Sample", 16620),
        new("100000000000002", "Ann", "Lee", 41280),
        new("100000000000003", "Milo", "Finch", 35904),
        new("100000000000004", "Priya", "Rowan", 24108),
        new("100000000000005", "Theo", "Marsh", 12476),
        new("100000000000006", "Yuna", "Brook", 9352),
        new("100000000000007", "Olga", "Reed", 5120),
        new("100000000000008", "Ben", "Alder", 2048),
        new("100000000000009", "Cleo", "Vale", null),
    ];

    private Person Player => m_People[0];

    public void Get(string request, Action<FacebookResult> done)
    {
        string[] halves = request.TrimStart('/').Split('?', 2);
        string[] path = halves[0].Split('/');
        string query = halves.ElementAtOrDefault(1) ?? "";
        Person? person = path[0] == "me" ? Player : m_People.FirstOrDefault(known => known.Id == path[0]);
        if (person is not null && path is [_, "picture"])
        {
            FetchPicture(person, query, done);
            return;
        }

        object? answer = path switch
        {
            ["me", "friends"] => new { data = m_People.Skip(1).Select(friend => friend.Profile) },
            ["me", "scores"] => Scores([Player]),
            ["app", "scores"] => Scores(m_People.OrderByDescending(gamer => gamer.Score).Take(LimitIn(query))),
            [_] => person?.Profile,
            _ => null,
        };
        done(answer is null ? s_Unknown : new FacebookResult(Text: JsonSerializer.Serialize(answer)));
    }

    public FacebookResult Post(string path, IReadOnlyDictionary<string, string> form)
    {
        if (path != "/me/scores" || !int.TryParse(form.GetValueOrDefault("score"), CultureInfo.InvariantCulture, out int score))
        {
            return s_Unknown;
        }

        m_People[0] = Player with { Score = score };
        return new FacebookResult(Text: """{"success":true}""");
    }

    private static object Scores(IEnumerable<Person> people) => new
    {
        data = people.Where(gamer => gamer.Score is not null)
            .Select(gamer => new { score = gamer.Score, user = gamer.Profile }),
    };

    private static int LimitIn(string query) =>
        int.TryParse(Regex.Match(query, @"limit\((\d+)\)").Groups[1].Value, CultureInfo.InvariantCulture, out int limit) ? limit : int.MaxValue;

    // The local server draws them, since the game also fetches them without the SDK.
    private static void FetchPicture(Person person, string query, Action<FacebookResult> done)
    {
        if (WebClient.Current.LocalServer is null)
        {
            done(s_NoPictures);
            return;
        }

        string url = $"http://{WebClient.LocalServerHost}/graph/{person.Id}/picture?{query}";
        var request = new WebRequest(url) { Timeout = 10 };
        request.Send().Finally(() => done(request.Error is null
            ? new FacebookResult(Picture: Texture.Decode(request.Bytes))
            : new FacebookResult(request.Error)));
    }

    private sealed record Person(string Id, string FirstName, string LastName, int? Score)
    {
        public object Profile =>
            new { id = Id, name = $"{FirstName} {LastName}", first_name = FirstName, last_name = LastName };
    }
}
