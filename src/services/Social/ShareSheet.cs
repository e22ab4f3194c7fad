namespace Plumbrix.Services;

/// <summary>The sample share sheet: it shows what would be shared, and can copy a text for real.</summary>
internal static class ShareSheet
{
    public static void ShowText(string heading, string title, string text, Action<Outcome> chosen)
    {
        OverlayView view = Show(heading, title, chosen);
        view.Find<Text>("Message").Value = text;
        view.CloseOn("BtnCopy", () =>
        {
            Application.Clipboard = text;
            chosen(Outcome.Succeed);
        });
    }

    /// <summary>Shows the picture, and disposes of it afterwards.</summary>
    public static void ShowPicture(string heading, string title, Texture picture, Action<Outcome> chosen)
    {
        OverlayView view = Show(heading, title, outcome =>
        {
            picture.Dispose();
            chosen(outcome);
        });
        var preview = view.Find<Image>("Picture");
        preview.Sprite = new Sprite(picture);
        preview.SceneObject.SetActive(true);
        view.Find<Button>("BtnCopy").SceneObject.SetActive(false);
    }

    private static OverlayView Show(string heading, string title, Action<Outcome> chosen)
    {
        var view = OverlayView.Show(nameof(ShareSheet), modal: true);
        view.Find<Text>("Title").Value = heading;
        view.Find<Text>("Subject").Value = title;
        view.CloseOn("BtnSend", () => chosen(Outcome.Succeed));
        view.CloseOn("BtnClose", () => chosen(Outcome.Refuse), orBackKey: true);
        return view;
    }
}
