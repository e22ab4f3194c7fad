namespace Norvex;

public static partial class CustomExtensions
{
    private const long BUZZ_MILLISECONDS = 10;

    /// <summary>A short vibration, unless the player has switched that off.</summary>
    public static void DoBuzz()
    {
        if (StoredSettings.GetInt(EngineDefine.BUZZ_STATE, 1) > 0)
        {
            CustomVibration.Vibrate(BUZZ_MILLISECONDS);
        }
    }

    /// <summary>Whether the attribution service traced this install to a campaign.</summary>
    public static bool IsAfNonOrganic() =>
        StoredSettings.GetString("AppsFlyerAttr", "").Trim().Equals("non-organic", StringComparison.OrdinalIgnoreCase);

    public static bool IsPermissionGranted(string permission) =>
        AndroidPermissionsManager.IsPermissionGranted(permission);

    /// <summary>Asks for the permission. When it is granted already, nothing is called back.</summary>
    public static void RequestPermission(
        string permission,
        Action<string>? onGrantedCallback = null,
        Action<string>? onDeniedCallback = null,
        Action<string>? onDeniedAndDontAskAgainCallback = null)
    {
        if (!IsPermissionGranted(permission))
        {
            RequestPermissions([permission], onGrantedCallback, onDeniedCallback, onDeniedAndDontAskAgainCallback);
        }
    }

    /// <summary>Asks for all the permissions, granted or not.</summary>
    public static void RequestPermissions(
        string[] permissions,
        Action<string>? onGrantedCallback = null,
        Action<string>? onDeniedCallback = null,
        Action<string>? onDeniedAndDontAskAgainCallback = null) => AndroidPermissionsManager.RequestPermission(
        permissions, new AndroidPermissionCallback(onGrantedCallback, onDeniedCallback, onDeniedAndDontAskAgainCallback));

    /// <summary>Asks for what the SDKs would like to have. The game runs whatever the answers are.</summary>
    public static void RequestSensitivePermissions()
    {
        RequestPermission(AndroidPermissionDefine.READ_PHONE_STATE);
        RequestPermission(AndroidPermissionDefine.WRITE_EXTERNAL_STORAGE);
        RequestPermission(AndroidPermissionDefine.ACCESS_COARSE_LOCATION);
    }
}
