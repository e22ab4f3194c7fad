using System.Net.NetworkInformation;
using Plumbrix.App;
using SkiaSharp;
using static SDL.SDL3;

namespace Plumbrix.Desktop;

/// <summary>The real machine: a window, the system's clock, its clipboard and its browser.</summary>
internal sealed class DesktopHost(DataFolder folder) : IHost
{
    private volatile bool m_IsQuitRequested;

    public TimeProvider Clock => TimeProvider.System;

    public string DataFolder => folder.FullPath;

    /// <summary>Opened while the game's first assets are being read.</summary>
    public GameWindow? Window { get; set; }

    public SKCanvas? Surface { get; set; }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public string DeviceId { get; } = folder.ReadOrCreateDeviceId();

    public string Locale => Environment.GetEnvironmentVariable("LANG")?.Split('.', '@')[0] ?? "";

    /// <summary>The local server can be reached on a machine with no network at all.</summary>
    public Reachability Reachability =>
        UsesLocalServer || NetworkInterface.GetIsNetworkAvailable() ? Reachability.LocalNetwork : Reachability.None;

    public bool UsesLocalServer { get; set; }

    public bool IsQuitRequested => m_IsQuitRequested;

    public void OpenLink(Uri address)
    {
        // SDL hands the address to the system's opener as one argument, with no shell in between.
        if (!SDL_OpenURL(address.AbsoluteUri))
        {
            EngineLog.Warning($"No browser could be opened: {SDL_GetError()}");
        }
    }

    public void SetTextEntry(Rect? field) => Window?.SetTextEntry(field);

    /// <summary>Any thread may call this.</summary>
    public void RequestQuit() => m_IsQuitRequested = true;
}
