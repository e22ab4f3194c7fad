namespace Norvex;

/// <summary>The system's settings that only trusted code may change.</summary>
public interface ISecureSettings
{
    /// <summary>The setting of that name, or null.</summary>
    string? GetString(string name);
}

/// <summary>The device's sensors.</summary>
public interface ISensorService
{
    /// <summary>Whether there is a sensor of that Android type number.</summary>
    bool HasSensor(int type);
}

/// <summary>The device's vibration motor. Durations are milliseconds.</summary>
public interface IVibrator
{
    /// <summary>Vibrates for the system's usual short while.</summary>
    void Vibrate();

    void Vibrate(long milliseconds);

    /// <summary>
    /// Rests and vibrates in turns, starting again from index <paramref name="repeat"/> unless that is -1.
    /// </summary>
    void Vibrate(long[] pattern, int repeat);

    void Cancel();
}

/// <summary>The system's runtime permissions.</summary>
public interface IPermissionService
{
    bool IsPermissionGranted(string permission);

    /// <summary>Asks the player; each permission is answered later.</summary>
    void RequestPermissionAsync(string[] permissions, IPermissionRequestResult2 result);
}

/// <summary>Receives the answer for each requested permission.</summary>
public interface IPermissionRequestResult2
{
    void OnPermissionGranted(string permission);

    void OnPermissionDenied(string permission);

    void OnPermissionDeniedAndDontAskAgain(string permission);
}
