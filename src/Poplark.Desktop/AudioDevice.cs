using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Poplark.Desktop;

/// <summary>The default sound output, which pulls from a mixer on a thread of its own.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int ChunkFrames = 512;

    private readonly SDL_AudioStream* stream;
    private GCHandle<Mixer> handle;

    private AudioDevice()
    {
        handle = new GCHandle<Mixer>(Mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(handle));
    }

    public Mixer Mixer { get; } = new();

    /// <summary>Null when the machine has no sound output.</summary>
    public static AudioDevice? TryOpen()
    {
        HushAlsa();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;
        var device = new AudioDevice();
        if (device.stream is null)
        {
            device.Dispose();
            return null;
        }
        SDL_ResumeAudioStreamDevice(device.stream);
        return device;
    }

    /// <summary>A device that writes what would be heard to a file, in <see cref="Format"/>, at the pace of a real one.</summary>
    public static AudioDevice? TryRecord(string file)
    {
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "disk");
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, file);
        return TryOpen();
    }

    /// <summary>What the device itself is fed, after the stream's conversion.</summary>
    public (bool IsFloat, int Channels, int Rate) Format
    {
        get
        {
            SDL_AudioSpec fed;
            int frames;
            SDL_GetAudioDeviceFormat(SDL_GetAudioStreamDevice(stream), &fed, &frames);
            return (fed.format == SDL_AUDIO_F32, fed.channels, fed.freq);
        }
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        handle.Dispose();
    }

    /// <summary>On a machine without a sound card, ALSA would fill the terminal with complaints about it.</summary>
    private static void HushAlsa()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static void Ignore()
        { }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixerHandle, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int FrameBytes = Mixer.Channels * sizeof(float);
        var mixer = GCHandle<Mixer>.FromIntPtr(mixerHandle).Target;
        var chunk = stackalloc float[ChunkFrames * Mixer.Channels];
        for (var wanted = (bytesWanted + FrameBytes - 1) / FrameBytes; wanted > 0; wanted -= ChunkFrames)
        {
            var frames = Math.Min(wanted, ChunkFrames);
            mixer.Mix(new Span<float>(chunk, frames * Mixer.Channels));
            SDL_PutAudioStreamData(stream, (nint)chunk, frames * FrameBytes);
        }
    }
}
