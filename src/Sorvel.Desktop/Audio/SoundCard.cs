using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Sorvel.Desktop;

/// <summary>
/// Plays the mix on the system's default device. SDL follows that default when it changes and swallows the sound while
/// nothing is plugged in, so the game never has to know.
/// </summary>
public sealed unsafe class SoundCard : IAudioOutput, IDisposable
{
    /// <summary>10 ms. SDL's own choice is twice that, which a played note would have to wait out.</summary>
    private const string DeviceBlock = "480";

    private static readonly TimeSpan LongestDrain = TimeSpan.FromSeconds(0.25);

    private readonly PlaybackBuffer buffer = new();
    private readonly SDL_AudioStream* stream;
    private GCHandle<PlaybackBuffer> handle;

    private SoundCard()
    {
        handle = new GCHandle<PlaybackBuffer>(buffer);
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = 2,
            freq = AudioEngine.SampleRate,
        };
        stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
            &format,
            &Feed,
            GCHandle<PlaybackBuffer>.ToIntPtr(handle)
        );
    }

    public bool IsLive => true;

    /// <summary>None when the machine has no sound to offer; the game then runs silently.</summary>
    public static SoundCard? Open(Logbook log)
    {
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, DeviceBlock);
        var card = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO) ? new SoundCard() : null;
        if (card is not null && card.stream is not null && SDL_ResumeAudioStreamDevice(card.stream))
            return card;

        log.Warning($"There will be no sound: {SDL_GetError()}");
        card?.Dispose();
        return null;
    }

    public void Write(ReadOnlySpan<Vector2> samples)
    {
        buffer.Write(samples);
        SDL_SetAudioStreamFrequencyRatio(stream, buffer.Speed);
    }

    public void Dispose()
    {
        if (!handle.IsAllocated)
            return;

        // Running out fades the sound; closing in the middle of it would click.
        SpinWait.SpinUntil(() => !buffer.IsFlowing, LongestDrain);
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        handle.Dispose();
    }

    /// <summary>Runs on SDL's audio thread, which keeps going when the game's thread stalls.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint bufferHandle, SDL_AudioStream* stream, int missingBytes, int totalBytes)
    {
        const int Piece = 1024;
        var buffer = GCHandle<PlaybackBuffer>.FromIntPtr(bufferHandle).Target;
        var samples = stackalloc Vector2[Piece];
        for (var missing = missingBytes / sizeof(Vector2); missing > 0; missing -= Piece)
        {
            var count = Math.Min(missing, Piece);
            buffer.Read(new Span<Vector2>(samples, count));
            SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(Vector2));
        }
    }
}
