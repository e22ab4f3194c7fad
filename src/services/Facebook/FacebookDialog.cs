namespace Plumbrix.Services;

/// <summary>The sample login dialog, in which the player picks how the login ends.</summary>
internal static class FacebookDialog
{
    public static void Show(string request, Action<Outcome> chosen)
    {
        var view = OverlayView.Show(nameof(FacebookDialog), modal: true);
        view.Find<Text>("Request").Value = $"{Application.ProductName} {request}";
        view.CloseOn("BtnAccept", () => chosen(Outcome.Succeed));
        view.CloseOn("BtnError", () => chosen(Outcome.Fail));
        view.CloseOn("BtnCancel", () => chosen(Outcome.Refuse), orBackKey: true);
    }
}
