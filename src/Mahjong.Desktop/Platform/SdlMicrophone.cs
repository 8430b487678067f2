using Mahjong.Client.Platform;
using Mahjong.Engine.Core;
using SDL;
using static SDL.SDL3;

namespace Mahjong.Desktop.Platform;

/// <summary>
/// The default recording device as the game's microphone: mono float samples at the asked rate, gathered from
/// SDL's stream when recording stops. A desktop asks no permission of its own, so the answer is yes.
/// </summary>
public sealed unsafe class SdlMicrophone : IMicrophone, IDisposable
{
    private SDL_AudioStream* stream;
    private int limit;

    public bool HasDevice
    {
        get
        {
            if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)) return false;
            int count;
            var ids = SDL_GetAudioRecordingDevices(&count);
            if (ids != null) SDL_free(ids);
            return count > 0;
        }
    }

    public void RequestPermission(Action<bool> answer) => answer(true);

    public bool Start(int sampleRate, int maxSeconds)
    {
        Dispose();
        var wanted = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = sampleRate };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_RECORDING, &wanted, null, 0);
        if (stream == null)
        {
            Log.Warning("No microphone: " + SDL_GetError());
            return false;
        }
        limit = sampleRate * maxSeconds;
        SDL_ResumeAudioStreamDevice(stream);
        return true;
    }

    public float[] Stop()
    {
        if (stream == null) return [];
        SDL_PauseAudioStreamDevice(stream);
        var available = Math.Min(SDL_GetAudioStreamAvailable(stream) / sizeof(float), limit);
        var samples = new float[Math.Max(0, available)];
        if (samples.Length > 0)
            fixed (float* p = samples)
                SDL_GetAudioStreamData(stream, (nint)p, samples.Length * sizeof(float));
        Dispose();
        return samples;
    }

    public void Dispose()
    {
        if (stream != null) SDL_DestroyAudioStream(stream);
        stream = null;
    }
}
