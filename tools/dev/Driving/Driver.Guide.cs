using Norvex;

namespace Plumbrix.Dev;

public partial class Driver
{
    /// <summary>The button of the tutorial's speech bubble.</summary>
    public const string GuideOkButton = "GuideWordItem.buttonOk";

    /// <summary>Whether the text with that key is on the screen.</summary>
    public bool ShowsGuideText(string key) => Texts.Contains(TDLanguageTable.Get(key));

    public void WaitForGuideText(string key) => WaitUntil(() => ShowsGuideText(key), 10, what: $"the text {key}");
}
