/*
 * Fills a popup list with one cell per entry of the app table, read again at each opening; a cell
 * without a CrossExtensionView is left as it is.
 */
namespace Norvex;

/// <summary>Lists the apps of the app table.</summary>
public sealed partial class CrossExtensionPanel : AbstractPopupPanel
{
    [Authored] private USimpleListView m_ListView = null!;
    [Authored] private Button m_BtnClose = null!;

    private IReadOnlyList<TDAppConfigTable.ConfigHandler> m_HandlerList = [];

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_BtnClose.Bind(Dismiss);
        m_ListView.SetCellRenderer((cell, index) =>
            cell.SceneObject.Get<CrossExtensionView>()?.SetIdentifyer(m_HandlerList[index]));
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        // Set before the count, since the cell renderer indexes this list.
        m_HandlerList = TDAppConfigTable.GetConfigHandlerList();
        m_ListView.SetDataCount(m_HandlerList.Count);
    }
}
