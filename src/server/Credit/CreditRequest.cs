using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Plumbrix.Server;

/// <summary>A credit request's parameters, and the local time at which it arrived.</summary>
internal sealed class CreditRequest(IQueryCollection query, DateTime time, Accounts accounts)
{
    public string Now => time.ToString("s", CultureInfo.InvariantCulture);

    public string Today => DaysAgo(0);

    public string DaysAgo(int days) => time.AddDays(-days).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>A parameter, empty when absent.</summary>
    public string Optional(string key) => query[key].ToString();

    /// <summary>A parameter that must be there and not be empty.</summary>
    public string Text(string key) => Refusal.Require(Optional(key) is { Length: > 0 } text ? text : null);

    public int Number(string key, int min = int.MinValue, int max = int.MaxValue)
    {
        var isNumber = int.TryParse(Text(key), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n);
        Refusal.If(!isNumber || n < min || n > max, ResultCode.BadParameter);
        return n;
    }

    /// <summary>The device that sends the request. Whoever knows its id can act as it, so it is never logged.</summary>
    public string Device => Text("device_id");

    /// <summary>When the client made the request, in milliseconds since 1970; null when missing or unreadable.</summary>
    public long? Stamp =>
        long.TryParse(Optional("timestamp"), NumberStyles.None, CultureInfo.InvariantCulture, out var ms) ? ms : null;

    /// <summary>The account that the request names, which must be one of the sending device's.</summary>
    public Account User() => Refusal.Require(accounts.OfDevice(Text("user_id"), Device));

    /// <summary>Whether "sign" is the MD5 of the key followed by every other pair, sorted.</summary>
    public bool IsSignedWith(string signKey)
    {
        var pairs = query
            .Where(pair => pair.Key != "sign")
            .OrderBy(pair => pair.Key, StringComparer.Ordinal)
            .Select(pair => $"{pair.Key}={pair.Value}");
        var digest = MD5.HashData(Encoding.UTF8.GetBytes((signKey + string.Join('&', pairs)).TrimEnd('&')));
        return query.All(pair => pair.Value.Count == 1) && Digests.Match(digest, Optional("sign"));
    }
}
