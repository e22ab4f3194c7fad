namespace Plumbrix.Game;

/// <summary>The record of payments. All that it shows is in its template.</summary>
public sealed partial class CreditPopRecordPanel : AbstractPopupPanel
{
    [Authored] private Button m_BtnBack = null!;

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_BtnBack.Bind(Dismiss);
    }
}
