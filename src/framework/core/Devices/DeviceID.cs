using Plumbrix.Game;

namespace Norvex;

/// <summary>The identity under which the credit server knows this device.</summary>
public static class DeviceID
{
    /// <summary>
    /// The system's id, or "android" when that can't be read, then "_" and the engine's id. Never fails.
    /// </summary>
    public static string Get()
    {
        string? systemId = null;
        if (!ERunner.Run(out var error, () => systemId = AndroidMgr.GetAndroidID()))
        {
            Log.e(error.Message);
        }

        return $"{(string.IsNullOrEmpty(systemId) ? "android" : systemId)}_{Device.UniqueId}";
    }
}
