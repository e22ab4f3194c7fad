using Norvex;

namespace Dovrel;

/// <summary>Which build this is. The desktop window runs the Android one, over stand-ins for its services.</summary>
public static class Platform
{
    private const int LIGHT_SENSOR = 5;

    public static bool IsAndroid => true;

    public static bool IsIOS => false;

    public static bool IsEditor => false;

    /// <summary>Every real phone has a light sensor, and simulators don't.</summary>
    public static bool IsAndroidSimulator => !Runtime.Current.Get<ISensorService>().HasSensor(LIGHT_SENSOR);

    public static bool IsLinuxSystem() => Environment.OSVersion.Platform is PlatformID.Unix or PlatformID.MacOSX;
}
