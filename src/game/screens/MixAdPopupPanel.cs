namespace Plumbrix.Game;

/// <summary>A card over a mix ad. The ad goes when it is tapped, when the offline screen comes, and with the card.</summary>
public abstract class MixAdPopupPanel : AbstractPopupPanel
{
    protected override void OnOpen()
    {
        base.OnOpen();
        RegisterEvent(SDKEventID.OnMixViewViewClicked, OnMixViewClicked);
        RegisterEvent(CreditEventID.OnOfflineBack, (_, _) => HideMixAds());
    }

    protected override void OnClose() => HideMixAds();

    protected abstract void HideMixAds();

    private void OnMixViewClicked(int key, params object[] args)
    {
        // Under the full-screen mix ad, the tap was on that ad and not on ours.
        if (UIMgr.S.FindTopPanel() != (int)CreditUI.CreditMixAdDisplayPanel)
        {
            HideMixAds();
        }
    }
}
