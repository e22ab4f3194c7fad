namespace Plumbrix.Game;

/// <summary>A pop-up that interrupts a run. Only its own buttons let the run go on.</summary>
public abstract class RunResultPanel : MixAdPopupPanel
{
    protected override bool closesOnBackKey => false;

    protected override bool opensDimMask => false;

    protected void CloseAndResume()
    {
        CloseSelfPanel();
        BallMgr.S.GameResume();
    }
}
