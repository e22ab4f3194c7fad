namespace Norvex;

/// <summary>Lets modules wait for the A/B values. No experiment runs, so every query gets its default.</summary>
public sealed class LibraABMgr : TSingleton<LibraABMgr>
{
    public override void OnSingletonInit() => Log.i("LibraABMgr Init");

    /// <summary>Calls the listener when the values have arrived. False when it is registered already.</summary>
    public bool RegisterABFetchCallback(OnEvent listener) =>
        EventSystem.S.Register(SDKEventID.OnLibraABAllFetch, listener);

    /// <inheritdoc cref="RegisterABFetchCallback"/>
    public bool FetchABConfs(OnEvent listener) => RegisterABFetchCallback(listener);

    /// <summary>Does nothing: the event service fetches the values by itself.</summary>
    public void FetchABConfs()
    {
    }

    public T GetLibraConf<T>(string key, T defaultValue) => defaultValue;
}
