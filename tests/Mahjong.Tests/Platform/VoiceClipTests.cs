/*
 * Pins the byte format of recorded voice clips and of their compressed form. RecordSound turns
 * float samples into a header with two bytes per sample and back, and Zip wraps the result in the
 * stand-alone LZMA format. The tests compare exact bytes, round trips and error messages, and one
 * has the external xz program unpack the data, so xz must be installed where it runs.
 */
using System.Diagnostics;
using System.Text;
using Mahjong.Client.Platform;

namespace Mahjong.Tests.Platform;

public sealed class VoiceClipTests
{
    [Fact]
    public void Samples_keep_the_upper_half_of_each_float_behind_a_14_byte_header()
    {
        // Only the upper 16 bits of a float are stored, low byte first. So 0.3 is written as 99 3E
        // and returns as 3E990000, about 0.2988.
        var bytes = RecordSound.ToVoiceClip([1.0f, -2.5f, 0.3f], 1);
        byte[] expected =
        [
            0x01, 0x00, // version
            0x01, 0x00, 0x00, 0x00, // seconds
            0x11, 0x2B, 0x00, 0x00, // 11025 Hz
            0x06, 0x00, 0x00, 0x00, // sample bytes
            0x80, 0x3F, 0x20, 0xC0, 0x99, 0x3E, // 1.0 = 3F800000, -2.5 = C0200000, 0.3 = 3E99999A
        ];
        Assert.Equal(expected, bytes);

        var clip = RecordSound.byte2AudioClip(bytes);
        // The length comes from the seconds in the header, not from the three samples sent: one
        // second is 11025 frames, and the rest, from the fourth on, are zero.
        Assert.Equal((1, 11025, 11025), (clip.Channels, clip.SampleRate, clip.FrameCount));
        Assert.Equal([1.0f, -2.5f, BitConverter.UInt32BitsToSingle(0x3E990000), 0f], clip.Samples.Take(4));
    }

    /// <summary>
    /// The first input is shorter than the five property bytes; the second has them, but only three
    /// of the eight length bytes.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3, 4 }, "input .lzma is too short")]
    [InlineData(new byte[] { 0x5D, 0, 0, 0x80, 0, 1, 2, 3 }, "Can't Read 1")]
    public void Short_compressed_clips_fail_with_their_message(byte[] data, string message) =>
        Assert.Equal(message, Assert.Throws<InvalidDataException>(() => Zip.UnZipDate(data)).Message);

    [Fact]
    public void A_compressed_clip_has_the_stand_alone_header_and_reads_back()
    {
        // 4000 samples make 14 + 8000 = 8014 bytes, or 0x1F4E, seen below as 4E 1F.
        var clip = RecordSound.ToVoiceClip(Enumerable.Range(0, 4000).Select(i => MathF.Sin(i / 9f) * 0.5f).ToArray(), 1);
        var packed = Zip.ZipDate(clip);
        // Properties 93 (lc 3, lp 0, pb 2), an 8 MiB dictionary, then the length as 64 bits.
        Assert.Equal(new byte[] { 0x5D, 0x00, 0x00, 0x80, 0x00, 0x4E, 0x1F, 0, 0, 0, 0, 0, 0 }, packed.Take(13));
        Assert.Equal(clip, Zip.UnZipDate(packed));
    }

    [Fact]
    public void A_compressed_clip_is_readable_by_xz()
    {
        var original = Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat("voice clip ", 300)));
        var path = Path.Combine(Path.GetTempPath(), "mj-voice-" + Guid.NewGuid().ToString("N") + ".mp3");
        File.WriteAllBytes(path, Zip.ZipDate(original));
        try
        {
            // With --stdout, xz needs no known file suffix and writes no file of its own.
            var xz = Process.Start(new ProcessStartInfo("xz", ["--format=lzma", "--decompress", "--stdout", path])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            using var output = new MemoryStream();
            // Reads to the end before waiting, since xz could block on a full pipe and never exit.
            xz.StandardOutput.BaseStream.CopyTo(output);
            xz.WaitForExit();
            Assert.Equal(0, xz.ExitCode);
            Assert.Equal(original, output.ToArray());
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_recording_of_3_2_seconds_keeps_4_seconds_of_samples()
    {
        var recorder = new RecordSound
        {
            RecordAudio = new Mahjong.Engine.Audio.AudioClip("r", 1, RecordSound.frequency, new float[10 * RecordSound.frequency]),
            btime = 10.0,
            etime = 13.2,
        };
        // 13.2 - 10.0 = 3.2 s is rounded up to 4, so the clip has 14 + 88,200 bytes.
        var clip = Zip.UnZipDate(recorder.SaveRecordAudio()!);
        Assert.Equal(14 + 4 * 11025 * 2, clip.Length);
        // The seconds follow the two-byte version, hence offset 2.
        Assert.Equal(4, BitConverter.ToInt32(clip, 2));
        Assert.Null(new RecordSound().SaveRecordAudio());
    }
}
