/*
 * Turns sharing calls into requests to the share service and store calls into market links for the
 * store service. Leaderboard, achievement and notification calls keep the empty bodies of the base
 * class. Both services are looked up at each use, so they must be registered by the time of the
 * call, not when the adapter is made.
 */
namespace Norvex;

/// <summary>Shares through intents, and opens store pages by their links.</summary>
public sealed class AndroidSocialAdapter : AbstractSocialAdapter
{
    public override bool supportShare2Social => true;

    private static IShareService Share => Runtime.Current.Get<IShareService>();

    private static IStorePages Store => Runtime.Current.Get<IStorePages>();

    /// <summary>
    /// The link travels inside the text, on a line of its own; the title serves as both subject and
    /// chooser heading.
    /// </summary>
    public override void ShareTextWithURL(string title, string msg, string url) =>
        Share.StartChooser(new ShareIntent("text/plain", title, $"{msg}\n{url}"), title);

    public override void ShareTextWithURLByPackage(string title, string msg, string url, string package) =>
        Share.ShareText(title, $"{msg}\n{url}", package);

    public override void ShareImage(string title, string path) => Share.SharePicture(title, path);

    public override void RecommandApp(string AppId) => Store.OpenMarket(AppId);

    public override string GetMarketDetailPageURL() => DetailPageOf(Application.Identifier);

    public override void OpenMarketRatePage() => Store.Open(GetMarketDetailPageURL());

    /// <summary>
    /// The identifier is escaped, so a&amp;b becomes a%26b and cannot add a parameter to the link.
    /// </summary>
    public override void OpenMarketDownloadPage(string identifyer) => Store.Open(DetailPageOf(identifyer));

    // Other apps' identifiers come from a downloaded table.
    private static string DetailPageOf(string identifier) => $"market://details?id={Uri.EscapeDataString(identifier)}";
}
