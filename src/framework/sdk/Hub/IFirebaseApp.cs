namespace Norvex;

/// <summary>Whether what the Firebase services depend on is there.</summary>
public enum DependencyStatus
{
    Available = 0,
    UnavailableDisabled = 1,
    UnavailableOther = 7,
}

/// <summary>The root of the Firebase SDK.</summary>
public interface IFirebaseApp
{
    /// <summary>Checks the dependencies, mends them if it can, and answers later.</summary>
    void CheckAndFixDependencies(Action<DependencyStatus> done);
}
