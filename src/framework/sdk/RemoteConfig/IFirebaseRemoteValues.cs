using System.Globalization;

namespace Norvex;

/// <summary>How a fetch of the remote values ended.</summary>
public enum LastFetchStatus
{
    Success,
    Failure,
    Pending,
}

/// <summary>A remote value. One that is missing or of another type reads as empty, 0 or false.</summary>
public readonly record struct ConfigValue(string StringValue)
{
    public long LongValue => long.TryParse(StringValue, CultureInfo.InvariantCulture, out long value) ? value : 0;

    public double DoubleValue => double.TryParse(StringValue, CultureInfo.InvariantCulture, out double value) ? value : 0;

    public bool BooleanValue => bool.TryParse(StringValue, out bool value) ? value : LongValue == 1;
}

/// <summary>The Firebase remote-config service.</summary>
public interface IFirebaseRemoteValues
{
    void SetDefaults(IReadOnlyDictionary<string, object?> defaults);

    /// <summary>Fetches unless the last fetch is younger than the expiry, and answers later.</summary>
    void Fetch(TimeSpan cacheExpiry, Action<LastFetchStatus> done);

    /// <summary>Makes the fetched values the ones that reads give.</summary>
    void ActivateFetched();

    ConfigValue GetValue(string key);
}
