namespace Norvex;

/// <summary>Loads one adapter's units of an interface from the most valuable down, one a tick, until one fills.</summary>
public sealed class AdWaterfall(AdFullScreenInterface adInterface, IAdAdapter adapter)
{
    private readonly List<AdHandler> m_AdHandler = [];
    private readonly TimerSlot m_ReloadTimer = new();
    private readonly AdFullScreenInterface m_AdInterface = adInterface;
    private readonly IAdAdapter m_AdAdapter = adapter;

    public IAdAdapter adAdapter => m_AdAdapter;

    public void AddAdHandler(AdHandler handler) => m_AdHandler.Add(handler);

    public void Rebuild() => m_AdHandler.Sort(AdInterface.HighestEcpmFirst);

    /// <summary>Starts the ticks, which then never stop.</summary>
    public void PreLoadAd()
    {
        if (!m_ReloadTimer.isRunning)
        {
            m_ReloadTimer.StartReal(DoPreLoadWork, AdInterface.FULLSCREEN_AD_LOAD_OFFSET, repeat: -1);
        }
    }

    private void DoPreLoadWork(int tick)
    {
        if (m_AdHandler.Count == 0 || m_AdInterface.GetAlreadyLoadCount() >= AdInterface.MAX_LOADED_AD_COUNT)
        {
            return;
        }

        m_AdInterface.CheckAdState();

        // A loaded unit ends the walk, and so does an idle one that two better ads in stock make needless.
        AdHandler? next = m_AdHandler.Find(handler =>
            handler.isAdHandleEnable && handler.adState is AdState.NONE or AdState.Loaded);
        if (next?.adState == AdState.NONE && m_AdInterface.CalcualteHandlerSortInLoadedAd(next.ecpm) <= 1)
        {
            next.PreLoadAd();
        }
    }
}
