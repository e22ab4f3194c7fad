/*
 * Checks the decoding of WAV files and what the mixer makes of playing sources. Sounds are short
 * ramps at the mixer's own rate, so at normal pitch one sample fills one output frame. Listen
 * advances the mixer by the given frames, so consecutive calls continue where the last one
 * stopped.
 */
namespace Plumbrix.Tests;

public class SoundTests
{
    /// <summary>
    /// Steps of 4096 are an eighth of full scale, which Listen reports as 4.
    /// </summary>
    private static AudioClip Ramp => new("ramp", [0, 4096, 8192, 12288], channels: 1, Mixer.SampleRate);

    [Theory]
    [InlineData(1, 8, new byte[] { 192, 64 })]
    [InlineData(1, 16, new byte[] { 0, 0x40, 0, 0xC0 })]
    [InlineData(1, 24, new byte[] { 0, 0, 0x40, 0, 0, 0xC0 })]
    [InlineData(3, 32, new byte[] { 0, 0, 0, 0x3F, 0, 0, 0, 0xBF })]
    public void DecodesWavFiles(byte kind, byte bits, byte[] data)
    {
        // The note chunk has an odd length of 1 and so a padding byte, which the reader must skip
        // to find the format. Two channels at a rate of 100 make one frame of 0.01 seconds.
        byte[] file =
        [
            .. "RIFF\0\0\0\0WAVEnote\u0001\0\0\0x\0fmt \u0010\0\0\0"u8, kind, 0, 2, 0, 100, 0, 0, 0, 0, 0, 0, 0, 0, 0, bits, 0,
            .. "data"u8, (byte)data.Length, 0, 0, 0, .. data,
        ];

        AudioClip clip = AudioClip.FromWav("blip", file);
        Assert.Equal(0.01f, clip.Length);
        Assert.Equal(0.5, clip.Sample(0, 0), 1e-4);
        Assert.Equal(-0.5, clip.Sample(0, 1), 1e-4);
        Assert.Throws<InvalidDataException>(() => AudioClip.FromWav("cut", file[..30]));
    }

    [Fact]
    public void SourcesLoopPauseAndFollowVolumeAndPitch() => Isolated.Engine(run =>
    {
        var source = new SceneObject("Sound").Add<AudioSource>();
        source.Clip = Ramp;
        source.Play();
        Assert.Equal([0, 4, 8, 12, 0, 0], Listen(run, 6));
        Assert.False(source.IsPlaying);

        (source.Loop, source.Volume, source.Pitch) = (true, 0.5f, 0.5f);
        source.Play();
        Assert.Equal([0, 1, 2], Listen(run, 3));
        source.Pause();
        Assert.Equal([0], Listen(run, 1));
        source.Play();
        // Half pitch reads between samples and half volume halves them: position 3.5 lies between
        // 12 and the loop's first 0, giving 6 and then 3.
        Assert.Equal([3, 4, 5, 6, 3, 0, 1], Listen(run, 7));

        using (run.Runtime.Suspend())
        {
            Assert.Equal([0, 0], Listen(run, 2));
        }

        Assert.Equal([2], Listen(run, 1));
        source.Enabled = false;
        Assert.Equal([0, 0], Listen(run, 2));
        source.Enabled = true;
        Assert.Equal([0, 1], Listen(run, 2));
    });

    [Fact]
    public void ManySoundsAtOnceAddUpWithoutClipping() => Isolated.Engine(run =>
    {
        var source = new SceneObject("Sound").Add<AudioSource>();
        for (int i = 0; i < 3; i++)
        {
            source.PlayOneShot(Ramp);
        }

        float[] heard = Listen(run, 4);
        Assert.Equal([0, 12, 24], heard[..3]);
        // The plain sum would be 36, above the full scale of 32, so it is pressed below it while
        // 24 passes unchanged.
        Assert.InRange(heard[3], 26, 31.9);
    });

    /// <summary>The left channel, in 32nds of full scale.</summary>
    private static float[] Listen(TestRun run, int frames)
    {
        float[] output = new float[frames * Mixer.Channels];
        run.Mixer.Mix(output);
        return [.. output.Where((_, i) => i % 2 == 0).Select(sample => sample * 32)];
    }
}
