namespace Norvex;

/// <summary>A pop-up: it dims what lies below, springs open, and closes once it has animated away.</summary>
public class AbstractPopupPanel : AbstractAnimPanel
{
    /// <summary>Whether the back key dismisses the pop-up. If not, the key passes on to the panels below.</summary>
    protected virtual bool closesOnBackKey => true;

    /// <summary>Whether it opens the shared dim mask. If not, its template brings a blocker of its own.</summary>
    protected virtual bool opensDimMask => true;

    /// <summary>Closes the pop-up: after its hide animation when it has one, else at once.</summary>
    public void Dismiss()
    {
        if (rootElement == null)
        {
            CloseSelfPanel();
        }
        else
        {
            HideSelfWithAnim();
        }
    }

    public override BackKeyCodeResult OnBackKeyDown()
    {
        if (!closesOnBackKey)
        {
            return BackKeyCodeResult.NONE;
        }

        Dismiss();
        return BackKeyCodeResult.PROCESS_AND_BLOCK;
    }

    protected override void OnPanelOpen(params object[] args)
    {
        if (opensDimMask)
        {
            OpenDimMask();
        }

        // Opened again on its way out: it comes back, or the end of the animation would swallow this opening.
        if (rootElement is { IsVisible: false } element)
        {
            element.Show();
        }
    }

    protected override void OnPanelHideComplete()
    {
        base.OnPanelHideComplete();
        if (hasOpen)
        {
            CloseSelfPanel();
        }
    }
}
