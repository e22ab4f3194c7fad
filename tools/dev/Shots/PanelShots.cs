/*
 * ShowMenus is the common start: it readies the resources, registers the gallery pages and the
 * engine's panels, opens the menu page and unfolds its menus. Each shot then puts its own message
 * box, pop-ups, notice or transition on top. No game is started, so a panel that a shot opens by
 * name has to be registered in ShowMenus.
 */
using Norvex;

namespace Plumbrix.Dev;

/// <summary>The framework's own panels, menus and transitions, over a page of the gallery.</summary>
internal static class PanelShots
{
    /// <summary>
    /// The gallery pages take 900 and 901 in the same table as the EngineUI ids, so the two ranges
    /// must stay apart.
    /// </summary>
    private const int FirstGalleryId = 900;

    [Shot]
    public static void Menus(Driver run) => ShowMenus(run);

    [Shot]
    public static void MessageBox(Driver run)
    {
        ShowMenus(run);
        MsgBox.S.Show("Start again?", "The balls on the board will be cleared. Your gold beans stay.");
    }

    [Shot(Settle = 0.9)]
    public static void StackedPopupsAndToast(Driver run)
    {
        ShowMenus(run);
        run.Open("GalleryPopup");
        run.Open(nameof(ExitPanel));
        FloatMessage.S.ShowMsg("Press back again to quit");
    }

    [Shot]
    public static void StackedPopupsAfterEscape(Driver run)
    {
        ShowMenus(run);
        run.Open("GalleryPopup");
        run.Open(nameof(ExitPanel));
        // Sends the back key's event directly, without key input, while both pop-ups are open.
        EventSystem.S.Send(EngineEventID.BackKeyDown, new KeyCodeEventInfo());
        FloatMessage.S.ShowMsg("A long notice wraps onto a second line, and shrinks until it fits on the plate");
    }

    [Shot(Settle = 0.6)]
    public static void CircleWipe(Driver run)
    {
        ShowMenus(run);
        // Nothing waits after Open, so the Settle of 0.6 alone sets how far the wipe has come.
        TransitionHelper.CreateBuilder().SetTransitionAction(new FadeInOutAction()).Open();
    }

    private static void ShowMenus(Driver run)
    {
        ResMgr.S.InitResMgr();
        UIDataTable.SetABMode(true);
        UIDataTable.AddPanelData(FirstGalleryId, null, "GalleryMenus");
        UIDataTable.AddPanelData(FirstGalleryId + 1, null, "GalleryPopup");
        // The member's name doubles as the template's name, so renaming an EngineUI member without
        // its template breaks the entry.
        foreach (EngineUI id in Enum.GetValues<EngineUI>())
        {
            UIDataTable.AddPanelData(id, null, id.ToString());
        }

        run.Open("GalleryMenus");
        // Find returns a single menu, so only that one gets the label and the four buttons, though
        // both controller buttons are tapped below. The buttons have no callback and are there to
        // be seen.
        PopupMenu menu = run.Find<PopupMenu>();
        menu.controllerButtonText = "More";
        Array.ForEach(["Rank", "Sign in", "Tasks", "Jackpot"], name => menu.AddSubButton(name, null));
        run.Tap("Filled/ControllerButton");
        run.Tap("Fixed/ControllerButton");
        run.Wait(1);
    }
}
