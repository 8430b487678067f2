/*
 * Checks which input AudioClip refuses and how it measures length, from hand-made bytes and sample
 * arrays.
 */
using Mahjong.Engine.Audio;

namespace Mahjong.Tests.Engine.Audio;

public class ClipTests
{
    /// <summary>
    /// The rows are no bytes at all, an Ogg signature cut off after eight bytes, and a different
    /// container.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { (byte)'O', (byte)'g', (byte)'g', (byte)'S', 0, 2, 0, 0 })]
    [InlineData(new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F', 1, 2, 3, 4, 5, 6, 7, 8 })]
    public void Bytes_that_are_no_ogg_sound_are_refused_with_invalid_data(byte[] bytes) =>
        Assert.Throws<InvalidDataException>(() => AudioClip.Decode(bytes, "bad"));

    /// <summary>
    /// Each row breaks one rule: three channels, a rate of 100, and three samples that don't divide
    /// into stereo frames.
    /// </summary>
    [Theory]
    [InlineData(3, 8000, 3)]
    [InlineData(1, 100, 3)]
    [InlineData(2, 8000, 3)]
    public void A_clip_needs_one_or_two_channels_a_sane_rate_and_whole_frames(int channels, int rate, int samples) =>
        Assert.Throws<ArgumentException>(() => new AudioClip("x", channels, rate, new float[samples]));

    [Fact]
    public void Length_is_frames_over_rate()
    {
        var clip = new AudioClip("s", 2, 8000, new float[8000]);
        Assert.Equal(4000, clip.FrameCount);
        Assert.Equal(0.5f, clip.Length);
    }
}
