namespace Plumbrix.Game;

/// <summary>What the two egg draws share: a number of draws a day, and no way out while one is under way.</summary>
public abstract partial class AbstractEggDrawPanel : AbstractPopupPanel
{
    protected bool m_Drawing;

    [Authored] private Button m_BtnClose = null!;
    [Authored] private Button m_BtnDraw = null!;
    [Authored] private Text m_TxtLeft = null!;

    protected static CreditDrawData Draws => CreditLocalInfoMgr.data.drawData;

    protected abstract int DrawsLeft { get; }

    protected abstract bool NeedsVideo { get; }

    public override BackKeyCodeResult OnBackKeyDown()
    {
        OnClickClose();
        return BackKeyCodeResult.PROCESS_AND_BLOCK;
    }

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_BtnClose.Bind(OnClickClose);
        m_BtnDraw.Bind(OnClickDraw);
    }

    protected override void OnPanelOpen(params object[] args)
    {
        base.OnPanelOpen(args);
        ResetDraw();
        UpdateDrawInfo();
    }

    protected virtual void UpdateDrawInfo()
    {
        m_TxtLeft.Value = $"剩余{DrawsLeft}次";
        m_BtnDraw.Interactable = DrawsLeft > 0;
    }

    /// <summary>Ends any draw, and puts the picture back to its start.</summary>
    protected abstract void ResetDraw();

    /// <summary>Plays one draw through to its reward.</summary>
    protected abstract void PlayDraw();

    private void OnClickDraw()
    {
        if (m_Drawing || DrawsLeft <= 0)
        {
            return;
        }

        if (NeedsVideo)
        {
            CustomExtensions.PlayAd("DoDraw", _ => StartDraw());
        }
        else
        {
            StartDraw();
        }
    }

    private void StartDraw()
    {
        // A video's answer comes later, when the screen may be gone.
        if (!hasOpen)
        {
            return;
        }

        ResetDraw();
        m_Drawing = true;
        PlayDraw();
    }

    private void OnClickClose()
    {
        if (!m_Drawing)
        {
            Dismiss();
        }
    }
}
