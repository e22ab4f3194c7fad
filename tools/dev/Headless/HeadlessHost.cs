using SkiaSharp;

namespace Plumbrix.Dev;

/// <summary>A host without a window, a sound device or a browser, on a stepped clock.</summary>
public sealed class HeadlessHost(string dataFolder, int seed = 0) : IHost
{
    public SteppedClock Clock { get; } = new(dataFolder, seed);

    TimeProvider IHost.Clock => Clock;

    public string DataFolder => dataFolder;

    /// <summary>Set before the game starts, for a phone of another shape; its layout is read once.</summary>
    public Vector2 ScreenSize { get; set; } = Screen.StandardSize;

    /// <summary>Frames are drawn only while a canvas is set here.</summary>
    public SKCanvas? Surface { get; set; }

    public string Clipboard { get; set; } = "";

    /// <summary>The device that every headless run is, so that two runs of one seed say the same.</summary>
    public const string StandardDeviceId = "0123456789abcdef0123456789abcdef";

    public string DeviceId { get; set; } = StandardDeviceId;

    public string Locale { get; set; } = "en_US";

    public Reachability Reachability { get; set; } = Reachability.LocalNetwork;

    /// <summary>The links that a browser would have shown.</summary>
    public List<Uri> OpenedLinks { get; } = [];

    /// <summary>The field that is taking text, if any.</summary>
    public Rect? TextEntry { get; private set; }

    public bool IsQuitRequested { get; private set; }

    public void OpenLink(Uri address) => OpenedLinks.Add(address);

    public void SetTextEntry(Rect? field) => TextEntry = field;

    public void RequestQuit() => IsQuitRequested = true;
}
