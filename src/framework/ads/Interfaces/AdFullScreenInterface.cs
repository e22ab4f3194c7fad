/*
 * Splits loading from showing for full-screen ads. Each adapter has a waterfall, held at its
 * platformIndex, that receives the adapter's handlers and is told to preload. Showing ignores the
 * waterfalls and walks the shared handler list, which is sorted by value. The array must exist
 * before handlers are processed, so BeforeAdHandlerInit creates it.
 */
namespace Norvex;

/// <summary>Keeps ads in stock through one waterfall for each adapter, and shows the most valuable ready one.</summary>
public class AdFullScreenInterface : AdInterface
{
    private AdWaterfall?[]? m_AdWaterfalls;

    private IEnumerable<AdWaterfall> waterfalls => m_AdWaterfalls?.OfType<AdWaterfall>() ?? [];

    public override bool ShowAd(string? rewardID)
    {
        if (m_IsShowing)
        {
            return false;
        }

        m_RewardID = rewardID;
        // Cleared for each show, because OnAdClose uses it to decide whether a rewarded video
        // counts as an impression.
        m_HasReward = false;
        // Exists stops at the first handler that shows, so a unit that refuses hands over to the
        // next in value.
        m_IsShowing = m_AdHandler.Exists(handler => handler.isAdReady && handler.ShowAd());
        if (m_IsShowing)
        {
            CheckAdState();
        }

        return m_IsShowing;
    }

    public override void PreLoadAd()
    {
        foreach (AdWaterfall waterfall in waterfalls)
        {
            waterfall.PreLoadAd();
        }
    }

    public override void OnAdLoad(TDAdConfig config)
    {
        base.OnAdLoad(config);
        CheckAdState();
    }

    /// <summary>The adapter's waterfall, made on first use; null for an adapter registered after this interface.</summary>
    public AdWaterfall? GetAdWaterfall(IAdAdapter? adapter)
    {
        if (adapter is null || m_AdWaterfalls is null)
        {
            return null;
        }

        if (adapter.platformIndex >= m_AdWaterfalls.Length)
        {
            Log.e("AD-Invalid AdWaterfall Index");
            return null;
        }

        return m_AdWaterfalls[adapter.platformIndex] ??= new AdWaterfall(this, adapter);
    }

    /// <summary>
    /// The lowest possible threshold lets every loaded handler count.
    /// </summary>
    public int GetAlreadyLoadCount() => CalcualteHandlerSortInLoadedAd(int.MinValue);

    /// <summary>How many loaded handlers are worth at least that much.</summary>
    public int CalcualteHandlerSortInLoadedAd(int ecpm)
    {
        int count = 0;
        foreach (AdHandler handler in m_AdHandler)
        {
            // With loaded units worth 12, 8 and 5, a threshold of 8 gives 2.
            if (handler.ecpm >= ecpm && handler.adState == AdState.Loaded)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>
    /// Made once and kept when the handler list is rebuilt, so its length stays the platform count
    /// of the first call.
    /// </summary>
    protected override void BeforeAdHandlerInit() => m_AdWaterfalls ??= new AdWaterfall?[AdsMgr.S.platformCount];

    protected override void ProcessNewAdHandler(AdHandler handler)
    {
        if (GetAdWaterfall(handler.adAdapter) is { } waterfall)
        {
            waterfall.AddAdHandler(handler);
        }
        else
        {
            // The handler is already in m_AdHandler, so it can still be shown, but PreLoadAd here
            // does not reach it.
            Log.e("AD-Not Find Waterfall For handler");
        }
    }

    protected override void AfterAdHandlerInit()
    {
        foreach (AdWaterfall waterfall in waterfalls)
        {
            waterfall.Rebuild();
        }
    }
}
