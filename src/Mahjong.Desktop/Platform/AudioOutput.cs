using Mahjong.Engine.Audio;
using Mahjong.Engine.Core;
using SDL;
using static SDL.SDL3;

namespace Mahjong.Desktop.Platform;

/// <summary>
/// Feeds the mixer to the default playback device from the main loop. Without a device the mixer only advances,
/// so sounds still end when they should and the game runs silent.
/// </summary>
public sealed unsafe class AudioOutput : IDisposable
{
    public const int SampleRate = 48000;

    /// <summary>Sound kept queued ahead of the device: enough to ride out a slow frame at 30 frames a second.</summary>
    private const double LeadSeconds = 0.12;

    private SDL_AudioStream* stream;
    private float[] buffer = new float[4096];

    private AudioOutput(SDL_AudioStream* stream) => this.stream = stream;

    public bool IsSilent => stream == null;

    public static AudioOutput Open()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Log.Warning($"No audio: {SDL_GetError()}");
            return new AudioOutput(null);
        }
        var wanted = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = SampleRate };
        var s = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, null, 0);
        if (s == null)
        {
            Log.Warning($"No audio device: {SDL_GetError()}");
            return new AudioOutput(null);
        }
        SDL_ResumeAudioStreamDevice(s);
        return new AudioOutput(s);
    }

    /// <summary>Tops the device's queue up to the lead time, or advances the mixer by the frame when silent.</summary>
    public void Pump(double frameSeconds)
    {
        if (stream == null)
        {
            AudioMixer.Advance(frameSeconds);
            return;
        }
        var queuedFrames = SDL_GetAudioStreamQueued(stream) / (2 * sizeof(float));
        var want = (int)(LeadSeconds * SampleRate) - queuedFrames;
        if (want <= 0) return;
        if (buffer.Length < want * 2) buffer = new float[want * 2];
        var span = buffer.AsSpan(0, want * 2);
        AudioMixer.Mix(span, SampleRate);
        fixed (float* p = span)
            SDL_PutAudioStreamData(stream, (nint)p, span.Length * sizeof(float));
    }

    public void Dispose()
    {
        if (stream != null) SDL_DestroyAudioStream(stream);
        stream = null;
    }
}
