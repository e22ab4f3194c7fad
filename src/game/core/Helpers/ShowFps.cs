/*
 * Counts frames until over half a second has passed on Time.Real, then publishes the average and
 * opens a new window; f_Fps is 0 until the first window closes.
 */
namespace Plumbrix.Game;

/// <summary>Measures the frame rate twice a second.</summary>
public sealed class ShowFps : TMonoSingleton<ShowFps>
{
    private const float f_UpdateInterval = 0.5f;

    private double f_LastInterval;
    private int i_Frames;

    public float f_Fps { get; private set; }

    protected override void OnFirstFrame() => f_LastInterval = Time.Real;

    protected override void OnFrame()
    {
        i_Frames++;
        var elapsed = Time.Real - f_LastInterval;
        if (elapsed > f_UpdateInterval)
        {
            // Divides by the measured time, not the nominal interval: 31 frames in 0.51 s give
            // about 60.8.
            f_Fps = (float)(i_Frames / elapsed);
            i_Frames = 0;
            f_LastInterval = Time.Real;
        }
    }
}
