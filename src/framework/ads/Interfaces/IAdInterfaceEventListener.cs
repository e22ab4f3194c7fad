namespace Norvex;

/// <summary>Whoever is showing an interface's ad, and so hears its results.</summary>
public interface IAdInterfaceEventListener
{
    string adPlacementID { get; }

    void OnAdLoadEvent()
    {
    }

    void OnAdLoadFailedEvent()
    {
    }

    void OnAdRewardEvent()
    {
    }

    void OnAdCloseEvent()
    {
    }

    void OnOffwallCloseEvent(string rewardId, double currencyCount)
    {
    }

    void OnAdClickEvent()
    {
    }
}
