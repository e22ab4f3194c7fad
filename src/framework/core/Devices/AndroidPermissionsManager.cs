namespace Norvex;

/// <summary>Checks and requests runtime permissions.</summary>
public static class AndroidPermissionsManager
{
    private static IPermissionService service => Runtime.Current.Get<IPermissionService>();

    public static bool IsPermissionGranted(string permissionName) => service.IsPermissionGranted(permissionName);

    public static void RequestPermission(string permissionName, AndroidPermissionCallback callback) =>
        RequestPermission([permissionName], callback);

    /// <summary>Asks for all of them; the answers come later, one for each.</summary>
    public static void RequestPermission(string[] permissionNames, AndroidPermissionCallback callback) =>
        service.RequestPermissionAsync(permissionNames, callback);
}
