using SkiaSharp;

namespace Norvex.Engine;

/// <summary>All that the engine asks of the machine. Input comes the other way, through <see cref="Runtime.Input"/>.</summary>
public interface IHost
{
    /// <summary>The wall clock and its time zone.</summary>
    TimeProvider Clock { get; }

    /// <summary>The one folder that the game may write to.</summary>
    string DataFolder { get; }

    /// <summary>
    /// Where this frame is drawn, or null when it is not. The host has cleared, scaled and clipped it, so that the
    /// screen runs from (0, 0) at the top left to its size.
    /// </summary>
    SKCanvas? Surface { get; }

    /// <summary>The size of the screen in screen units. A window letterboxes the standard one.</summary>
    Vector2 ScreenSize => Screen.StandardSize;

    /// <summary>The text on the clipboard.</summary>
    string Clipboard { get; set; }

    /// <summary>Names this installation, the same in every run.</summary>
    string DeviceId { get; }

    /// <summary>The user's language and region, as in "pt_BR"; empty when it isn't known.</summary>
    string Locale { get; }

    /// <summary>The kind of network that the device is on.</summary>
    Reachability Reachability { get; }

    /// <summary>Shows a web page in the user's browser.</summary>
    void OpenLink(Uri address);

    /// <summary>Turns text entry on, for a field at that screen rectangle, or off.</summary>
    void SetTextEntry(Rect? field);

    /// <summary>Asks the host to end the run after this frame.</summary>
    void RequestQuit();
}
