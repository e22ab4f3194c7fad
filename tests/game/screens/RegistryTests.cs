/*
 * Checks that registered screen paths load a template whose instance carries an AbstractPanel on
 * its root, with one named exception.
 */
namespace Plumbrix.Tests;

public class RegistryTests
{
    [Fact]
    public void EveryRegisteredScreenHasATemplateWithAPanelOnItsRoot() => Isolated.Game(run =>
    {
        run.StartPlaying();
        Type[] idSpaces = [typeof(UIID), typeof(EngineUI), typeof(SDKUI), typeof(CreditUI)];
        // Ids whose lookup gives null are dropped by OfType, so only registered rows are checked.
        var rows = idSpaces.SelectMany(space => Enum.GetValues(space).Cast<int>()).Select(UIDataTable.Get).OfType<UIData>();
        ResLoader loader = ResLoader.Allocate();

        // The shop has a row and nothing else: no button leads to it.
        Assert.Equal(["ShopPanel"], rows.Select(row => row.fullPath).Where(path => !HasPanel(path)));

        // Instances are created inactive, so no screen starts working.
        bool HasPanel(string path) => loader.LoadSync(path) is ObjectTemplate template
            && template.Instantiate(UIMgr.S.uiRoot.panelRoot, active: false).Get<AbstractPanel>() is not null;
    });
}
