using System.Buffers.Binary;
using System.Globalization;
using Mahjong.Engine.Audio;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;

namespace Mahjong.Client.Platform;

/// <summary>Answer of a recording start: 0 no microphone, 1 permission refused, 10 recording.</summary>
public delegate void BeginRecord_CallBack(int state);

/// <summary>
/// Records short voice messages from the microphone into the compact voice-clip format (a 14-byte header and
/// 16-bit samples, LZMA-compressed), and reads them back into playable clips.
/// </summary>
public sealed class RecordSound : Component
{
    /// <summary>Recording rate in Hz.</summary>
    public const int frequency = 11025;
    /// <summary>Format version of a voice clip.</summary>
    public const int ver = 1;
    public const int HeaderSize = 14;
    public const int NoMicrophone = 0;
    public const int PermissionRefused = 1;
    public const int Recording = 10;
    /// <summary>Longest clip that is read back; anything longer is taken as damaged.</summary>
    public const int MaxReadSeconds = 60;

    /// <summary>Longest recording in seconds.</summary>
    public static int maxTime = 10;

    /// <summary>The device microphone; the desktop host sets it. Without one, recording answers 0.</summary>
    public static IMicrophone? Microphone { get; set; }

    /// <summary>The clip being recorded or read.</summary>
    public AudioClip? RecordAudio;
    public string LastSoundName = "recordsound";
    /// <summary>Engine time at the start of recording.</summary>
    public double btime;
    /// <summary>Engine time at the end of recording.</summary>
    public double etime;

    /// <summary>Starts recording once the microphone is allowed, and tells the caller how it went.</summary>
    public void BeginMicrophone(BeginRecord_CallBack callback)
    {
        var mic = Microphone;
        if (mic is not { HasDevice: true })
        {
            callback(NoMicrophone);
            return;
        }
        mic.RequestPermission(granted =>
        {
            if (!granted)
            {
                callback(PermissionRefused);
                return;
            }
            mic.Start(frequency, maxTime);
            btime = Clock.Time;
            callback(Recording);
        });
    }

    /// <summary>Stops the microphone and returns the recording as a compressed voice clip.</summary>
    public byte[]? EndMicrophone()
    {
        var samples = Microphone?.Stop() ?? [];
        etime = Clock.Time;
        var full = new float[maxTime * frequency];
        samples.AsSpan(0, Math.Min(samples.Length, full.Length)).CopyTo(full);
        RecordAudio = new AudioClip(LastSoundName, 1, frequency, full);
        return SaveRecordAudio();
    }

    /// <summary>The recorded clip as a compressed voice clip; null when nothing was recorded.</summary>
    public byte[]? SaveRecordAudio()
    {
        if (RecordAudio is null) return null;
        var seconds = (int)Math.Ceiling(Math.Min(etime - btime, maxTime));
        if (seconds <= 0) return null;
        var clip = RecordAudio;
        Log.Info("samples=" + clip.Samples.Length.ToString(CultureInfo.InvariantCulture) + " channels= "
                 + clip.Channels.ToString(CultureInfo.InvariantCulture) + "len=" + clip.Length.ToString(CultureInfo.InvariantCulture));
        var count = Math.Min(seconds * clip.Channels * frequency, clip.Samples.Length);
        return Zip.ZipDate(ToVoiceClip(clip.Samples.AsSpan(0, count), seconds));
    }

    /// <summary>Samples as an uncompressed voice clip: the header, then the upper half of each float.</summary>
    public static byte[] ToVoiceClip(ReadOnlySpan<float> samples, int seconds)
    {
        var bytes = new byte[HeaderSize + samples.Length * 2];
        BinaryPrimitives.WriteUInt16LittleEndian(bytes, ver);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(2), seconds);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(6), frequency);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(10), samples.Length * 2);
        for (var i = 0; i < samples.Length; i++)
        {
            var bits = BitConverter.SingleToUInt32Bits(samples[i]);
            BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(HeaderSize + i * 2), (ushort)(bits >> 16));
        }
        return bytes;
    }

    /// <summary>A playable mono clip from an uncompressed voice clip; the missing low half of each sample is zero.</summary>
    public static AudioClip byte2AudioClip(byte[] date)
    {
        if (date is null || date.Length < HeaderSize) throw new InvalidDataException("A voice clip has a 14-byte header.");
        var seconds = BinaryPrimitives.ReadInt32LittleEndian(date.AsSpan(2));
        var rate = BinaryPrimitives.ReadInt32LittleEndian(date.AsSpan(6));
        var byteCount = BinaryPrimitives.ReadInt32LittleEndian(date.AsSpan(10));
        if (seconds is < 0 or > MaxReadSeconds || rate is < 1000 or > 48000)
            throw new InvalidDataException("The voice clip's header is out of range.");
        var samples = new float[Math.Max(1, rate * seconds)];
        var available = Math.Min(Math.Max(0, byteCount), date.Length - HeaderSize) / 2;
        var n = Math.Min(available, samples.Length);
        for (var i = 0; i < n; i++)
        {
            uint high = BinaryPrimitives.ReadUInt16LittleEndian(date.AsSpan(HeaderSize + i * 2));
            var value = BitConverter.UInt32BitsToSingle(high << 16);
            samples[i] = float.IsFinite(value) ? value : 0;
        }
        return new AudioClip("MySinoid", 1, rate, samples);
    }

    /// <summary>Reads the last recording, or the named one, from the data directory; a missing file changes nothing.</summary>
    public void ReadAudioByFile() => ReadAudioByFile(LastSoundName);

    public void ReadAudioByFile(string filename)
    {
        var path = SafePath.Combine(Files.DataDir, filename + ".mp3");
        if (path is null || !File.Exists(path)) return;
        RecordAudio = byte2AudioClip(Zip.UnZipDate(File.ReadAllBytes(path)));
    }
}
