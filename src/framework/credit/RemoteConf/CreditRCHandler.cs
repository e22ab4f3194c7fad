using System.Globalization;
using System.Text.Json;

namespace Norvex;

/// <summary>Fetches one key of the key-value server. Anything but a good reply leaves the value as it was.</summary>
public abstract class CreditRCHandler
{
    /// <summary>The channel of keys that are the same for every distribution.</summary>
    protected const string ALL_CHANNELS = "all";

    /// <summary>The version list that names no release.</summary>
    protected const string NO_VERSION = "0.0.0";

    private const int HTTP_OK = 200;

    /// <summary>Whether a good reply has been applied, for those who come too late to hear its event.</summary>
    public bool isFetched { get; private set; }

    /// <summary>Starts the fetch.</summary>
    public virtual void Init(string channelId)
    {
    }

    protected static T[] SplitNumbers<T>(string? text)
        where T : IParsable<T> => string.IsNullOrEmpty(text)
        ? []
        : [.. text.Split('|').Select(part => T.Parse(part, CultureInfo.InvariantCulture))];

    protected static bool ListsThisVersion(string versions) => versions.Split('|').Contains(Application.Version);

    protected static T ParseObject<T>(string value)
        where T : class => RecordJson.Read<T>(value) ?? throw new InvalidDataException("The value is null.");

    /// <summary>The value in a reply's text, or null when the reply is not a good one.</summary>
    protected static string? ReadValue(string reply)
    {
        RemoteConfResponse? envelope;
        try
        {
            envelope = RecordJson.Read<RemoteConfResponse>(reply);
        }
        catch (JsonException)
        {
            return null;
        }

        return envelope switch
        {
            { success: true, data.v: { Length: > 0 } value } => value,
            { success: true, data: null } => throw new InvalidDataException("The reply has no data."),
            _ => null,
        };
    }

    /// <summary>Requests the key, applies a good reply's value and then sends the event, if there is one.</summary>
    protected void Fetch(string key, string channelId, Action<string> apply, CreditEventID? announcement = null) =>
        Fetch(key, channelId, (value, _) => apply(value), announcement);

    /// <summary>The same, for a handler that wants the reply's whole text beside the value.</summary>
    protected void Fetch(string key, string channelId, Action<string, string> apply, CreditEventID? announcement) =>
        CreditRemoteConfMgr.S.GetRequestHelper_Get(key, channelId).Send()
            .Then(reply =>
            {
                if (reply.StatusCode != HTTP_OK)
                {
                    Log.e("{0} >>> {1}", reply.StatusCode, reply.Error);
                }
                else if (ReadValue(reply.Text) is { } value)
                {
                    apply(value, reply.Text);
                    isFetched = true;
                    if (announcement is { } id)
                    {
                        EventSystem.S.Send(id);
                    }
                }
            })
            .Catch(e => Log.e(e is WebRequestException ? e.Message : $"{GetType().Name} remote conf :{e.Message}"));
}
