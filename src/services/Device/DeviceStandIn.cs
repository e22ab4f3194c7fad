namespace Plumbrix.Services;

/// <summary>
/// The phone's own facilities. Vibrations go to the journal; a script can take the id or the sensors away.
/// </summary>
public sealed class DeviceStandIn() : StandIn("device"), ISecureSettings, ISensorService, IVibrator
{
    private const int SystemIdLength = 16;

    public string? GetString(string name) => Script.OutcomeOf("GetString") switch
    {
        // Derived from the data folder's id, so the same folder is always the same device.
        Outcome.Succeed when name == "android_id" =>
            EncryptUtil.Md532(Device.UniqueId)[..SystemIdLength].ToLowerInvariant(),
        Outcome.Fail => throw new InvalidOperationException("The secure settings can't be read."),
        _ => null,
    };

    public bool HasSensor(int type) => Script.OutcomeOf("HasSensor") == Outcome.Succeed;

    public void Vibrate() => Record("Vibrate");

    public void Vibrate(long milliseconds) => Record("Vibrate", ("milliseconds", milliseconds));

    public void Vibrate(long[] pattern, int repeat) => Record("Vibrate", ("pattern", pattern), ("repeat", repeat));

    public void Cancel() => Record("CancelVibration");
}
