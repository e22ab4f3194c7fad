/*
 * Pins down the arithmetic of the driver: how many frames a wait takes, how far each clock moves,
 * and what the sound meter reads. Waits advance 60 frames a second, so 75 seconds are 4500 frames.
 */
namespace Plumbrix.Tests;

public class DriverTests
{
    [Fact]
    public void AWaitRunsExactlyThatManySecondsOnEveryClock() => Isolated.Engine(run =>
    {
        DateTime start = WallClock.UtcNow;
        run.Wait(75);
        Assert.Equal((75.0, 4500, start.AddSeconds(75)), (Time.Real, Time.FrameCount, WallClock.UtcNow));
        run.Wait(585);
        Assert.Equal((660.0, 39600, start.AddMinutes(11)), (Time.Real, Time.FrameCount, WallClock.UtcNow));

        // What is left after the whole frames is one shorter frame.
        run.Wait(0.05);
        Assert.Equal(39603, Time.FrameCount);
        // This is 60 whole frames and one short one, so the count goes from 39603 to 39664.
        run.Wait(1.01);
        Assert.Equal((39664, 661.06), (Time.FrameCount, Math.Round(Time.Real, 9)));
    });

    [Fact]
    public void TheSoundLevelIsTheLastSecondOfTheMix() => Isolated.Engine(run =>
    {
        var source = new SceneObject("Sound").Add<AudioSource>();
        (source.Clip, source.Loop, source.Volume) =
            (new AudioClip("square", [16384, -16384], channels: 1, Mixer.SampleRate), true, 0.5f);
        // Half of full scale at volume 0.5 gives 0.25, and a square wave has the same RMS as its
        // peak.
        Assert.Equal((0f, 0f), run.SoundLevel);

        source.Play();
        run.Wait(2);
        Assert.Equal((0.25, 0.25), Rounded(run.SoundLevel));
        source.Stop();
        run.Wait(0.5);
        // Half of the measured second is now silent, so the RMS is 0.25 / √2 = 0.1768, while the
        // peak is still within the window.
        Assert.Equal((0.1768, 0.25), Rounded(run.SoundLevel));
        run.Wait(0.5);
        Assert.Equal((0, 0), Rounded(run.SoundLevel));

        // A long step is heard only at its end.
        source.Play();
        run.Step(3600);
        Assert.Equal((0.25, 0.25), Rounded(run.SoundLevel));
    });

    private static (double, double) Rounded((float Rms, float Peak) level) =>
        (Math.Round(level.Rms, 4), Math.Round(level.Peak, 4));
}
