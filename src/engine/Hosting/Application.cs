using System.Globalization;
using System.Reflection;

namespace Norvex.Engine;

/// <summary>The running application, as the game sees it.</summary>
public static class Application
{
    /// <summary>The name that players know the application by.</summary>
    public const string ProductName = "Plumbrix";

    /// <summary>The build's version, such as "1.0.0".</summary>
    public static string Version { get; } =
        typeof(Application).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    /// <summary>The version as one growing number, as stores count it: 1.2.3 is 10203.</summary>
    public static int VersionCode =>
        Version.Split('-')[0].Split('.').Aggregate(0, (code, part) => (code * 100) + int.Parse(part, CultureInfo.InvariantCulture));

    /// <summary>The package identifier.</summary>
    public static string Identifier => "com.norvex.plumbrix";

    /// <summary>Whether this build is for those who work on the game.</summary>
    public static bool IsDevelopmentBuild =>
#if DEBUG
        true;
#else
        false;
#endif

    /// <inheritdoc cref="IHost.DataFolder"/>
    public static string DataFolder => Runtime.Current.Host.DataFolder;

    /// <summary>The frames a second that a paced host aims for.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Whether a paced host also waits for the display.</summary>
    public static bool VerticalSync { get; set; }

    /// <inheritdoc cref="IHost.Clipboard"/>
    public static string Clipboard
    {
        get => Runtime.Current.Host.Clipboard;
        set => Runtime.Current.Host.Clipboard = value;
    }

    /// <summary>Ends the run after this frame.</summary>
    public static void Quit() => Runtime.Current.Host.RequestQuit();
}
