namespace Plumbrix.Services;

/// <summary>
/// Grants permissions for the run. Scripted by permission name: "Refuse" denies, "Fail" denies for good.
/// </summary>
public sealed class PermissionStandIn() : StandIn("permissions"), IPermissionService
{
    private readonly HashSet<string> m_Granted = [];

    public bool IsPermissionGranted(string permission) => m_Granted.Contains(permission);

    public void RequestPermissionAsync(string[] permissions, IPermissionRequestResult2 result)
    {
        foreach (string permission in permissions)
        {
            Record("RequestPermission", ("permission", permission));
            Answer(permission, outcome => Deliver(permission, outcome, result));
        }
    }

    private void Deliver(string permission, Outcome outcome, IPermissionRequestResult2 result)
    {
        switch (outcome)
        {
            case Outcome.Succeed:
                m_Granted.Add(permission);
                result.OnPermissionGranted(permission);
                break;
            case Outcome.Refuse:
                result.OnPermissionDenied(permission);
                break;
            default:
                result.OnPermissionDeniedAndDontAskAgain(permission);
                break;
        }
    }
}
