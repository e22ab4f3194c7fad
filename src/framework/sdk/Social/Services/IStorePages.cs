namespace Norvex;

/// <summary>The app store's pages.</summary>
public interface IStorePages
{
    /// <summary>Opens a link in the store's own scheme.</summary>
    void Open(string link);

    /// <summary>Opens an app's page in whichever store the device has.</summary>
    void OpenMarket(string appId);
}
