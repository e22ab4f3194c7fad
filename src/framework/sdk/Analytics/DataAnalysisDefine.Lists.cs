namespace Norvex;

public static partial class DataAnalysisDefine
{
    private const int UNKNOWN_PLATFORM = 37;

    /// <summary>The ad networks. Analytics reports a network as its index here.</summary>
    public static readonly List<string> PLATFORMLIST =
    [
        "mopub", "adx", "admob", "facebook", "applovin", "max", "engineads", "fyber", "ironsource", "adcolony",
        "chartboost", "vungle", "displayio", "alt", "senjoy", "appnext", "bat", "inmobi", "inneractive", "csj",
        "gdt", "spread", "dspmob", "trisk", "360", "4399", "baidu", "mobvista", "oppo", "vivo",
        "xiaomi", "creative", "duadplatform", "amazon", "flurry", "tapjoy", "nend", "unknown", "adgeneration", "maio",
        "aligames",
    ];

    /// <summary>The ad networks in the order in which the mediation SDK numbers them.</summary>
    public static readonly List<string> QolvaPlatformList =
    [
        "unknown", "adcolony", "admob", "applovin", "chartboost", "facebook", "ironsource", "mopub", "engineads", "dspmob",
        "fyber", "inmobi", "vungle", "adx", "creative", "duadplatform", "baidu", "displayio", "csj", "gdt",
        "amazon", "flurry", "tapjoy", "360", "xiaomi", "4399", "oppo", "vivo", "mobvista", "nend",
        "adgeneration", "maio", "aligames",
    ];

    /// <summary>What an ad is worth by the device's language. A language listed twice takes the first ratio.</summary>
    public static readonly OrderedDictionary<float, List<string>> countryRatioDic = new()
    {
        [1.0f] = ["Dutch", "English", "German", "Swedish", "German", "Dutch", "Japanese", "Norwegian", "Danish"],
        [0.6f] = ["ChineseTraditional", "Icelandic", "English", "French", "Finnish", "Spanish"],
        [0.36f] = ["Korean", "Spanish", "Portuguese", "Estonian", "Slovenian", "Latvian", "Italian", "Greek", "Bulgarian"],
        [0.1f] =
        [
            "Romanian", "Belarusian", "Polish", "Slovak", "Czech", "SerboCroatian", "Indonesian", "Hungarian",
            "Russian", "Ukrainian",
        ],
    };

    /// <summary>Turns the mediation SDK's number for a network into the one that analytics reports.</summary>
    public static int GetPlatformIndexByQolvaIndex(int index) =>
        QolvaPlatformList.ElementAtOrDefault(index) is { } name && PLATFORMLIST.IndexOf(name) is >= 0 and int found
            ? found
            : UNKNOWN_PLATFORM;
}
