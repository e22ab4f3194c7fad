namespace Plumbrix.Services;

/// <summary>Stands in for sharing through other apps, with a drawn sheet unless scripted otherwise.</summary>
public sealed class ShareStandIn() : StandIn("share"), IShareService
{
    private const string Heading = "Share";

    public void StartChooser(ShareIntent intent, string title)
    {
        Record("chooser", ("title", title), ("type", intent.Type), ("subject", intent.Subject), ("text", intent.Text));
        WhenSucceeding("chooser", () => ShareSheet.ShowText(Heading, intent.Subject, intent.Text, OnChosen));
    }

    public void ShareText(string title, string text, string package)
    {
        Record("text", ("title", title), ("text", text), ("package", package));
        WhenSucceeding("text", () => ShareSheet.ShowText(Heading, title, text, OnChosen));
    }

    public void SharePicture(string title, string path)
    {
        Record("picture", ("title", title), ("path", path));
        WhenSucceeding("picture", () =>
        {
            if (File.Exists(path) && Texture.Decode(File.ReadAllBytes(path)) is { } picture)
            {
                ShareSheet.ShowPicture(Heading, title, picture, OnChosen);
            }
            else
            {
                OnChosen(Outcome.Fail);
            }
        });
    }

    private void OnChosen(Outcome outcome) => Record("ended", ("outcome", outcome));
}
