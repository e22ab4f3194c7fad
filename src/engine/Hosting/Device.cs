using System.Runtime.InteropServices;

namespace Norvex.Engine;

/// <summary>The machine that the game runs on.</summary>
public static class Device
{
    /// <inheritdoc cref="IHost.DeviceId"/>
    public static string UniqueId => Runtime.Current.Host.DeviceId;

    /// <inheritdoc cref="IHost.Locale"/>
    public static string Locale => Runtime.Current.Host.Locale;

    /// <summary>The kind of machine, such as "Desktop X64".</summary>
    public static string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    public static string OperatingSystem => RuntimeInformation.OSDescription;
}
