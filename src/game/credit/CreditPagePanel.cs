namespace Plumbrix.Game;

/// <summary>A credit screen that fills the display and is left by its back button or the back key.</summary>
public abstract partial class CreditPagePanel : AbstractPanel
{
    [Authored] private Button m_BtnBack = null!;

    private protected static CreditLocalData Account => CreditLocalInfoMgr.data;

    public override BackKeyCodeResult OnBackKeyDown()
    {
        CloseSelfPanel();
        return BackKeyCodeResult.PROCESS_AND_BLOCK;
    }

    protected override void OnUIInit() => m_BtnBack.Bind(CloseSelfPanel);
}
