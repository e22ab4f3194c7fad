namespace Plumbrix.Game;

/// <summary>A pop-up that interrupts a run with a card over a mix ad. Only its own buttons let the run go on.</summary>
public abstract class RunResultPanel : AbstractPopupPanel
{
    protected override bool closesOnBackKey => false;

    protected override bool opensDimMask => false;

    protected override void OnOpen()
    {
        base.OnOpen();
        RegisterEvent(SDKEventID.OnMixViewViewClicked, OnMixViewClicked);
        RegisterEvent(CreditEventID.OnOfflineBack, (_, _) => HideMixViews());
    }

    protected override void OnClose() => HideMixViews();

    protected abstract void HideMixViews();

    protected void CloseAndResume()
    {
        CloseSelfPanel();
        BallMgr.S.GameResume();
    }

    private void OnMixViewClicked(int key, params object[] args)
    {
        // Under the full-screen mix ad, the tap was on that ad and not on ours.
        if (UIMgr.S.FindTopPanel() != (int)CreditUI.CreditMixAdDisplayPanel)
        {
            HideMixViews();
        }
    }
}
