/*
 * Opens a stream on the default playback device and lets SDL pull sound from the mixer through
 * Feed. The native side knows the mixer by a GCHandle, which must stay allocated for as long as
 * the stream can call back. When a step of the opening fails, the object still exists and a line
 * in the log tells of the silence.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Corvane.Desktop;

/// <summary>Plays the mixer through the default audio device. Without one the game runs silent.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int ChunkSamples = 512 * AudioMixer.Channels;

    private readonly SDL_AudioStream* _stream;
    /// <summary>
    /// Not readonly, because Free changes the struct and would otherwise work on a copy.
    /// </summary>
    private GCHandle _mixer;

    public Speaker(AudioMixer mixer, EngineLog log)
    {
        // Without a sound card only a sound server can help, and trying ALSA would fill the terminal with its complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
        {
            // SDL reads the hint while the audio subsystem starts, so it has to be set before
            // that.
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        }

        _mixer = GCHandle.Alloc(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioMixer.Channels, freq = AudioMixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(_mixer));
        }

        // A stream opened this way starts paused and needs the resume.
        if (_stream is null || !SDL_ResumeAudioStreamDevice(_stream))
        {
            log.Info($"No audio device, so the game runs silent: {SDL_GetError()}");
        }
    }

    public void Dispose()
    {
        // The stream goes first, so that no callback can meet a freed handle.
        SDL_DestroyAudioStream(_stream);
        _mixer.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint state, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        const int chunkBytes = ChunkSamples * sizeof(float);
        var mixer = (AudioMixer)GCHandle.FromIntPtr(state).Target!;
        var chunk = stackalloc float[ChunkSamples];
        // Whole chunks are queued, 2048 bytes per channel: a need of one byte still adds a full
        // chunk, and the surplus waits in the stream.
        for (; bytesNeeded > 0; bytesNeeded -= chunkBytes)
        {
            mixer.Read(new Span<float>(chunk, ChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)chunk, chunkBytes);
        }
    }
}
