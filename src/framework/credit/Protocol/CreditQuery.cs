using System.Globalization;

namespace Norvex;

/// <summary>A request's parameters, in the order in which they go into the URL.</summary>
public sealed class CreditQuery : OrderedDictionary<string, string?>
{
    public CreditQuery With(string key, string? value)
    {
        this[key] = value;
        return this;
    }

    public CreditQuery With(string key, int value) => With(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Adds the pair only when there is a value.</summary>
    public CreditQuery WithOptional(string key, string? value) => string.IsNullOrEmpty(value) ? this : With(key, value);

    /// <summary>The lower-case MD5 of the key followed by the sorted, unescaped pairs.</summary>
    public string Sign(string signKey)
    {
        var pairs = this.OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => $"{pair.Key}={pair.Value}");
        return EncryptUtil.Md532((signKey + string.Join('&', pairs)).TrimEnd('&')).ToLowerInvariant();
    }

    /// <summary>The query string with its question mark; empty when there are no pairs.</summary>
    public string ToUrlText() =>
        Count == 0 ? "" : "?" + string.Join('&', this.Select(pair => $"{pair.Key}={WebRequest.Escape(pair.Value)}"));
}
