namespace Plumbrix.Services;

/// <summary>Stands in for the app store's pages, with a drawn one unless scripted otherwise.</summary>
public sealed class StorePagesStandIn() : StandIn("store-pages"), IStorePages
{
    public void Open(string link)
    {
        Record("open", ("link", link));
        WhenSucceeding("open", () => Show(link.Split("id=")[^1].Split('&')[0]));
    }

    public void OpenMarket(string appId)
    {
        Record("market", ("app", appId));
        WhenSucceeding("market", () => Show(appId));
    }

    private static void Show(string appId)
    {
        bool isThisGame = appId == Application.Identifier;
        var view = OverlayView.Show("StorePage", modal: true);
        view.Find<Text>("AppName").Value = isThisGame ? Application.ProductName : "Another app";
        view.Find<Text>("AppId").Value = appId;
        view.Find<Image>("OwnIcon").SceneObject.SetActive(isThisGame);
        view.Find<Image>("OtherIcon").SceneObject.SetActive(!isThisGame);
        view.CloseOn("BtnClose", orBackKey: true);
    }
}
