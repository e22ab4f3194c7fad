using Norvex;

namespace Plumbrix.Game;

/// <summary>What the phone's system knows about the device.</summary>
public static class AndroidMgr
{
    /// <summary>The system's id for this device; it throws when the system cannot be asked.</summary>
    public static string? GetAndroidID() => Runtime.Current.Get<ISecureSettings>().GetString("android_id");
}
