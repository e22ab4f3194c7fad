namespace Norvex;

/// <summary>Makes adapters from the class names that configuration blocks give.</summary>
public static class SDKAdapterRegistry
{
    private static readonly Dictionary<string, Func<object>> s_Creators = [];

    static SDKAdapterRegistry()
    {
        Register(() => new AppsflyerDataAdapter());
        Register(() => new UmengAdapter());
        Register(() => new FacebookDataAdapter());
        Register(() => new TalkingDataAdapter());
        Register(() => new FirebaseDataAdapter());
        Register(() => new TTEvtAdapter());
        Register(() => new MediationAdsAdapter());
    }

    /// <summary>Makes a class known under its full name.</summary>
    public static void Register<T>(Func<T> create)
        where T : class => s_Creators[typeof(T).FullName!] = create;

    /// <summary>The adapter of that class, or null when no such class is known.</summary>
    public static object? Create(string className) => s_Creators.GetValueOrDefault(className)?.Invoke();
}
