namespace Plumbrix.Services;

/// <summary>Stands in for Firebase's dependency check.</summary>
public sealed class FirebaseAppStandIn() : StandIn("firebase"), IFirebaseApp
{
    public void CheckAndFixDependencies(Action<DependencyStatus> done)
    {
        Record("check");
        Answer("check", outcome => done(outcome switch
        {
            Outcome.Succeed => DependencyStatus.Available,
            Outcome.Refuse => DependencyStatus.UnavailableDisabled,
            _ => DependencyStatus.UnavailableOther,
        }));
    }
}
