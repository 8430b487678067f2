/*
 * Checks the mixer's arithmetic by pulling samples straight out of it. Source adds an AudioSource
 * to the one shared node, Play or PlayOneShot hands a sound to the static AudioMixer, and each
 * call of Mix returns the next frames and moves playback on. As the mixer outlives a test, the
 * constructor and Dispose both stop everything, and the collection keeps this class from running
 * in parallel with others in it.
 */
using Mahjong.Engine.Audio;
using Mahjong.Engine.Core;
using Mahjong.Tests.Engine.Scene3D;

namespace Mahjong.Tests.Engine.Audio;

[Collection(SceneCollection.Name)]
public sealed class MixerTests : IDisposable
{
    private readonly Node node = new("speaker");

    public MixerTests() => AudioMixer.StopAll();

    public void Dispose()
    {
        node.Destroy();
        AudioMixer.StopAll();
    }

    private static AudioClip Mono(params float[] samples) => new("mono", 1, 8000, samples);

    /// <summary>
    /// A frame is two floats, left then right, so tests that need one side keep the even indexes.
    /// </summary>
    private static float[] Mix(int frames, int rate = 8000)
    {
        var buf = new float[frames * 2];
        AudioMixer.Mix(buf, rate);
        return buf;
    }

    private AudioSource Source(AudioClip clip, bool loop = false, float volume = 1)
    {
        var s = node.AddComponent<AudioSource>();
        s.Clip = clip;
        s.Loop = loop;
        s.Volume = volume;
        return s;
    }

    [Fact]
    public void A_mono_clip_plays_on_both_sides_at_its_volume_and_then_ends()
    {
        var s = Source(Mono(0.4f, -0.4f, 0.2f), volume: 0.5f);
        s.Play();
        Assert.True(s.IsPlaying);
        // 0.4 * 0.5 = 0.2 on both sides. The fourth frame lies past the three-sample clip and
        // stays silent, and reaching the end within this call already clears IsPlaying.
        Assert.Equal([0.2f, 0.2f, -0.2f, -0.2f, 0.1f, 0.1f, 0, 0], Mix(4));
        Assert.False(s.IsPlaying);
        Assert.Equal(new float[4], Mix(2));
    }

    [Fact]
    public void A_looping_clip_wraps_and_sources_add_up_until_muted_or_stopped()
    {
        var music = Source(Mono(0.1f, 0.2f, 0.3f), loop: true);
        var voice = Source(Mono(0.05f, 0.05f, 0.05f, 0.05f, 0.05f));
        music.Play();
        voice.Play();
        var left = Mix(5).Where((_, i) => i % 2 == 0).ToArray();
        // The fourth frame is 0.1 + 0.05 again because the three-sample music has wrapped.
        Assert.Equal([0.15f, 0.25f, 0.35f, 0.15f, 0.25f], left, new Near());
        // The five-sample voice has run out by now, so the zeros below are due to muting alone; a
        // muted source still counts as playing.
        music.Mute = true;
        Assert.Equal([0, 0, 0, 0], Mix(2));
        Assert.True(music.IsPlaying);
        music.Stop();
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void A_clip_at_half_the_output_rate_is_stretched_by_interpolation()
    {
        var s = Source(Mono(0, 0.4f, 0.8f));
        s.Play();
        var left = Mix(6, rate: 16000).Where((_, i) => i % 2 == 0).ToArray();
        // Each output frame moves half a clip frame. The last one, at position 2.5, blends 0.8
        // with the silence after the end and gives 0.4.
        Assert.Equal([0, 0.2f, 0.4f, 0.6f, 0.8f, 0.4f], left, new Near());
    }

    [Fact]
    public void Loud_sums_are_softened_below_full_scale_and_keep_their_sign()
    {
        var a = Source(Mono(0.9f, -0.9f));
        a.Play();
        a.PlayOneShot(Mono(0.9f, -0.9f));
        // The clip and its one-shot add up to 1.8, well beyond full scale.
        var out4 = Mix(2);
        Assert.InRange(out4[0], 0.95f, 1f);
        Assert.InRange(out4[2], -1f, -0.95f);
        // Well below the knee the mix is untouched.
        a.Play();
        // Both earlier sounds ended with the mix above, so only the restarted clip is heard: 0.9 *
        // 0.5 = 0.45.
        a.Volume = 0.5f;
        Assert.Equal(0.45f, Mix(1)[0], 5);
    }

    [Fact]
    public void Stopping_or_hiding_a_source_silences_its_one_shots_too_and_no_device_still_ends_sounds()
    {
        var s = Source(Mono(0.5f, 0.5f, 0.5f, 0.5f));
        s.PlayOneShot(s.Clip);
        // A one-shot counts in the mixer but does not make its source report that it is playing.
        Assert.False(s.IsPlaying);
        Assert.Equal(1, AudioMixer.PlayingCount);
        s.Stop();
        Assert.Equal(0, AudioMixer.PlayingCount);

        s.Play();
        s.PlayOneShot(s.Clip);
        node.SetActive(false);
        Assert.Equal(0, AudioMixer.PlayingCount);
        node.SetActive(true);
        s.Play();
        // A second Play does not lay a second copy over the first, so the count stays at one.
        s.Play();
        Assert.Equal(1, AudioMixer.PlayingCount);
        // Four frames at 8000 per second last half a millisecond.
        AudioMixer.Advance(0.0004);
        Assert.True(s.IsPlaying);
        // The first step reached 0.4 ms, or 3.2 frames; this one makes it 0.6 ms, or 4.8, past the
        // fourth and last.
        AudioMixer.Advance(0.0002);
        Assert.False(s.IsPlaying);
    }

    private sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-5f;

        /// <summary>
        /// Values that compare equal within the tolerance must share a hash code, and a constant is
        /// the simple way to grant that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
