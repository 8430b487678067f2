namespace Mahjong.Engine.Audio;

/// <summary>
/// Adds every playing sound into one stereo stream. The host pulls blocks of it for the audio device; without a
/// device nobody pulls and the sounds still end on time through <see cref="Advance"/>.
/// </summary>
public static class AudioMixer
{
    private static readonly List<Voice> Voices = [];
    private static readonly Lock Gate = new();

    /// <summary>Scales everything, 0..1.</summary>
    public static float MasterVolume { get; set; } = 1;

    public static int PlayingCount
    {
        get { lock (Gate) return Voices.Count(v => !v.Ended); }
    }

    internal static Voice Start(AudioClip clip, AudioSource? owner, float volumeScale, bool loop)
    {
        var v = new Voice(clip, owner, volumeScale, loop);
        lock (Gate) Voices.Add(v);
        return v;
    }

    internal static void Stop(Voice v)
    {
        lock (Gate)
        {
            v.Ended = true;
            Voices.Remove(v);
        }
    }

    internal static void StopOwnedBy(AudioSource owner)
    {
        lock (Gate)
            foreach (var v in Voices.Where(v => v.Owner == owner).ToArray())
            {
                v.Ended = true;
                Voices.Remove(v);
            }
    }

    /// <summary>Plays a clip on no source at all, for short effects.</summary>
    public static void PlayOneShot(AudioClip clip, float volume = 1) => Start(clip, null, volume, false);

    public static void StopAll()
    {
        lock (Gate)
        {
            foreach (var v in Voices) v.Ended = true;
            Voices.Clear();
        }
    }

    /// <summary>
    /// Fills interleaved stereo samples (left, right, ...) with the mix at a sample rate, and moves every voice on.
    /// A mono clip plays on both sides. Peaks are softened rather than cut.
    /// </summary>
    public static void Mix(Span<float> stereo, int sampleRate)
    {
        stereo.Clear();
        var frames = stereo.Length / 2;
        lock (Gate)
        {
            foreach (var v in Voices.ToArray())
            {
                MixVoice(v, stereo[..(frames * 2)], sampleRate);
                if (v.Ended) Voices.Remove(v);
            }
        }
        var master = Math.Clamp(MasterVolume, 0, 1);
        for (var i = 0; i < stereo.Length; i++) stereo[i] = SoftLimit(stereo[i] * master);
    }

    /// <summary>Moves every voice on by some seconds without producing sound, when no device takes it.</summary>
    public static void Advance(double seconds)
    {
        lock (Gate)
        {
            foreach (var v in Voices.ToArray())
            {
                v.Position += seconds * v.Clip.SampleRate;
                if (v.Position >= v.Clip.FrameCount)
                {
                    if (v.Loop && v.Clip.FrameCount > 0) v.Position %= v.Clip.FrameCount;
                    else v.Ended = true;
                }
                if (v.Ended) Voices.Remove(v);
            }
        }
    }

    private static void MixVoice(Voice v, Span<float> stereo, int sampleRate)
    {
        var clip = v.Clip;
        var count = clip.FrameCount;
        if (count == 0)
        {
            v.Ended = true;
            return;
        }
        var gain = v.Gain;
        var step = (double)clip.SampleRate / sampleRate;
        var src = clip.Samples;
        var ch = clip.Channels;
        var pos = v.Position;
        for (var i = 0; i < stereo.Length; i += 2)
        {
            if (pos >= count)
            {
                if (!v.Loop)
                {
                    v.Ended = true;
                    break;
                }
                pos %= count;
            }
            var i0 = (int)pos;
            var frac = (float)(pos - i0);
            // The frame after the last is the first again for a loop, silence otherwise.
            var i1 = i0 + 1 < count ? i0 + 1 : v.Loop ? 0 : -1;
            float l = Lerp(src[i0 * ch], i1 < 0 ? 0 : src[i1 * ch], frac);
            float r = ch == 1 ? l : Lerp(src[i0 * ch + 1], i1 < 0 ? 0 : src[i1 * ch + 1], frac);
            stereo[i] += l * gain;
            stereo[i + 1] += r * gain;
            pos += step;
        }
        v.Position = pos;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Straight up to 0.8, then a smooth knee that never passes 1.</summary>
    private static float SoftLimit(float x)
    {
        var a = MathF.Abs(x);
        if (a <= 0.8f) return x;
        return MathF.CopySign(0.8f + 0.2f * MathF.Tanh((a - 0.8f) / 0.2f), x);
    }
}
