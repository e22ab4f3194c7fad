/*
 * Receives the system's answer for each permission and passes the name on to the subscribers of
 * the matching event; handlers given to the constructor are simply the first subscribers.
 */
namespace Norvex;

/// <summary>Turns the answers to a permission request into events, which carry the permission's name.</summary>
public sealed class AndroidPermissionCallback(
    Action<string>? onGranted = null, Action<string>? onDenied = null, Action<string>? onDeniedAndDontAskAgain = null)
    : IPermissionRequestResult2
{
    public event Action<string>? OnPermissionGrantedAction = onGranted;

    public event Action<string>? OnPermissionDeniedAction = onDenied;

    public event Action<string>? OnPermissionDeniedAndDontAskAgainAction = onDeniedAndDontAskAgain;

    public void OnPermissionGranted(string permission) => OnPermissionGrantedAction?.Invoke(permission);

    public void OnPermissionDenied(string permission) => OnPermissionDeniedAction?.Invoke(permission);

    /// <summary>
    /// Raises only its own event, so a caller that treats both refusals alike has to subscribe to
    /// both.
    /// </summary>
    public void OnPermissionDeniedAndDontAskAgain(string permission) =>
        OnPermissionDeniedAndDontAskAgainAction?.Invoke(permission);
}
