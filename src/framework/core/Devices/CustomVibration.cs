namespace Norvex;

/// <summary>Makes the device vibrate. Durations are milliseconds.</summary>
public class CustomVibration
{
    protected CustomVibration()
    {
    }

    private static IVibrator vibrator => Runtime.Current.Get<IVibrator>();

    public static bool HasVibrator() => true;

    /// <inheritdoc cref="IVibrator.Vibrate()"/>
    public static void Vibrate() => vibrator.Vibrate();

    public static void Vibrate(long milliseconds) => vibrator.Vibrate(milliseconds);

    /// <inheritdoc cref="IVibrator.Vibrate(long[], int)"/>
    public static void Vibrate(long[] pattern, int repeat) => vibrator.Vibrate(pattern, repeat);

    public static void Cancel() => vibrator.Cancel();
}

/// <summary>A second name for <see cref="CustomVibration"/>.</summary>
public sealed class AndroidVibration : CustomVibration;
