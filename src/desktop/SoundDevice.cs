using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Plumbrix.Desktop;

/// <summary>Feeds the mixer to the system's sound output. Without one, sounds run their course in silence.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int BlockSamples = 2048;

    private readonly Mixer m_Mixer;
    private readonly Task m_Opening;
    private GCHandle m_Handle;
    private SDL_AudioStream* m_Stream;

    public SoundDevice(Mixer mixer)
    {
        m_Mixer = mixer;
        m_Handle = GCHandle.Alloc(mixer);

        // Finding a sound server can take longer than the whole start of the game.
        m_Opening = Task.Run(Open);
    }

    /// <summary>Called every frame with its length.</summary>
    public void Update(double seconds)
    {
        if (m_Opening.IsCompleted && m_Stream is null)
        {
            m_Mixer.Skip(seconds);
        }
    }

    public void Dispose()
    {
        m_Opening.Wait();
        if (m_Stream is not null)
        {
            SDL_DestroyAudioStream(m_Stream);
        }

        m_Handle.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixerHandle, SDL_AudioStream* stream, int bytesWanted, int totalBytes)
    {
        var mixer = (Mixer)GCHandle.FromIntPtr(mixerHandle).Target!;
        float* block = stackalloc float[BlockSamples];
        for (int left = bytesWanted / sizeof(float); left > 0; left -= BlockSamples)
        {
            int count = Math.Min(left + (left % Mixer.Channels), BlockSamples);
            mixer.Mix(new Span<float>(block, count));
            SDL_PutAudioStreamData(stream, (nint)block, count * sizeof(float));
        }
    }

    [UnmanagedCallersOnly]
    private static void IgnoreComplaint()
    {
    }

    // On a machine without a sound card, ALSA would print a page of errors of its own.
    private static void QuietenAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&IgnoreComplaint);
        }
    }

    private void Open()
    {
        QuietenAlsa();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            m_Stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(m_Handle));
        }

        if (m_Stream is null)
        {
            EngineLog.Info("There is no sound device; the game is silent.");
        }
        else
        {
            SDL_ResumeAudioStreamDevice(m_Stream);
        }
    }
}
