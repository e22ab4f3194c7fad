/*
 * Starts the purchase manager, lets a frame pass and asks for one item, which raises the purchase
 * sheet.
 */
using Norvex;

namespace Plumbrix.Dev;

/// <summary>The sample store.</summary>
internal static class StoreShots
{
    [Shot]
    public static void PurchaseSheet(Driver run)
    {
        run.StartPlaying();
        PurchaseMgr.S.Init();
        run.Frame();
        PurchaseMgr.S.DoPurchase("coin_chest");
    }
}
