namespace Norvex;

/// <summary>Opens the links to other apps that come with downloaded data.</summary>
internal static class AppLinks
{
    /// <summary>Opens a store link in the store and a web link in the browser. Any other gives false.</summary>
    public static bool Open(string? link)
    {
        if (Uri.TryCreate(link, UriKind.Absolute, out Uri? address) && address.Scheme is "market" or "itms-apps")
        {
            Runtime.Current.Get<IStorePages>().Open(link);
            return true;
        }

        return Network.OpenUrl(link);
    }
}
