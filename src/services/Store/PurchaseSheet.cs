namespace Plumbrix.Services;

/// <summary>The sample payment sheet, in which the player picks how the purchase ends.</summary>
internal static class PurchaseSheet
{
    public static void Show(StoreProduct product, Action<Outcome> chosen)
    {
        var view = OverlayView.Show(nameof(PurchaseSheet), modal: true);
        view.Find<Text>("Product").Value = product.Id.Replace('_', ' ').ToUpperInvariant();
        view.Find<Text>("Price").Value = product.LocalPrice;
        view.CloseOn("BtnBuy", () => chosen(Outcome.Succeed));
        view.CloseOn("BtnError", () => chosen(Outcome.Fail));
        view.CloseOn("BtnCancel", () => chosen(Outcome.Refuse), orBackKey: true);
    }
}
