/*
 * Turns Ogg Vorbis bytes into a clip of float samples that AudioMixer reads directly. Load asks
 * Resources for a path, and the loader registered here fetches the ".ogg" bytes and passes them to
 * Decode. Decode checks the format, reads to the end within a length limit, and builds the clip
 * through the constructor, which checks the values again.
 */
using Mahjong.Engine.Services;
using NVorbis;

namespace Mahjong.Engine.Audio;

/// <summary>A sound held whole in memory: interleaved float samples of one or two channels.</summary>
public sealed class AudioClip
{
    /// <summary>Longest sound that is decoded; anything longer is taken as a damaged or hostile file.</summary>
    public const int MaxSeconds = 600;

    /// <summary>
    /// Runs before the first call to Load, so the loader is registered by the time Resources needs
    /// it.
    /// </summary>
    static AudioClip() => Resources.RegisterLoader(path => Resources.LoadBytes(path, ".ogg") is { } b ? Decode(b, path) : null);

    public AudioClip(string name, int channels, int sampleRate, float[] samples)
    {
        if (channels is < 1 or > 2) throw new ArgumentException("A clip has one or two channels.");
        if (sampleRate is < 1000 or > 384000) throw new ArgumentException("Sample rate out of range.");
        // The mixer reads the right sample at frame * 2 + 1, so a stereo array of 5 samples would
        // take it past the end.
        if (samples.Length % channels != 0) throw new ArgumentException("Samples must fill whole frames.");
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        // The array is kept, not copied; a caller that changes it later changes the sound.
        Samples = samples;
    }

    public string Name { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    public float[] Samples { get; }

    public int FrameCount => Samples.Length / Channels;

    /// <summary>Seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>The built-in sound at a resource path ("Sound/dice"), cached; null when missing or undecodable.</summary>
    public static AudioClip? Load(string resourcePath) => Resources.Load<AudioClip>(resourcePath);

    /// <summary>Decodes Ogg Vorbis bytes; throws InvalidDataException for anything else.</summary>
    public static AudioClip Decode(byte[] ogg, string name = "clip")
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(ogg, writable: false), closeOnDispose: true);
            var channels = reader.Channels;
            var rate = reader.SampleRate;
            if (channels is < 1 or > 2 || rate is < 1000 or > 384000)
                throw new InvalidDataException($"{name}: unsupported channels or rate.");
            // Counted in samples across channels: 600 s of 44100 Hz stereo gives 52,920,000.
            var limit = (long)MaxSeconds * rate * channels;
            // The stated total only sizes the list; an unknown or excessive one starts at 65,536.
            var samples = new List<float>(reader.TotalSamples > 0 && reader.TotalSamples * channels < limit
                ? (int)(reader.TotalSamples * channels) : 1 << 16);
            var buf = new float[4096 * channels];
            int n;
            while ((n = reader.ReadSamples(buf, 0, buf.Length)) > 0)
            {
                // Checked against decoded data before appending, so a wrong stated total cannot
                // get round the limit.
                if (samples.Count + n > limit) throw new InvalidDataException($"{name}: longer than {MaxSeconds} s.");
                samples.AddRange(buf.AsSpan(0, n));
            }
            // Drops an incomplete last frame, which the constructor would reject: 7 stereo samples
            // become 6.
            var whole = samples.Count - samples.Count % channels;
            return new AudioClip(name, channels, rate, [.. samples.GetRange(0, whole)]);
        }
        catch (Exception e) when (e is not InvalidDataException && e is ArgumentException or IOException or InvalidOperationException or IndexOutOfRangeException or NotSupportedException)
        {
            throw new InvalidDataException($"{name}: no Ogg Vorbis sound ({e.Message}).", e);
        }
    }
}
