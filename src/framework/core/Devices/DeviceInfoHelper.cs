namespace Norvex;

/// <summary>What the device says about itself.</summary>
public static class DeviceInfoHelper
{
    public static string GetDeviceModel() => Device.Model;

    public static string GetUUID() => Device.UniqueId;

    /// <summary>Empty: this platform has no advertising identifier.</summary>
    public static string GetIDFA() => "";

    public static bool HasIDFA() => GetIDFA().Length > 0;
}
