/*
 * Decodes the shipped .ogg files from the Sound folder and measures channels, length and peak
 * amplitude. VoiceLines builds the numbered names and the inline data adds the rest, so each sound
 * is a test case of its own. A missing file fails in Decode with an exception, before an assertion
 * is reached.
 */
using Mahjong.Engine.Audio;
using Mahjong.Engine.Services;

namespace Mahjong.Tests.Platform;

/// <summary>The shipped sounds: every name the game plays is there, nothing clips, music sits below voices.</summary>
public sealed class SoundAssetsTests
{
    private static readonly string Folder = Path.Combine(Resources.FindAssets(AppContext.BaseDirectory)!, "Sound");

    private static AudioClip Decode(string name) => AudioClip.Decode(File.ReadAllBytes(Path.Combine(Folder, name + ".ogg")), name);

    /// <summary>
    /// Takes the absolute value first, so samples of 0.2 and -0.7 give a peak of 0.7.
    /// </summary>
    private static float Peak(AudioClip clip) => clip.Samples.Max(MathF.Abs);

    /// <summary>Tile codes of three suits and the honours, and the claim codes of the voice lines.</summary>
    public static TheoryData<string> VoiceLines()
    {
        // Range takes a start and a count, so Range(10, 9) is 10 to 18. That makes 34 tile codes
        // and 8 claim codes; with ten phrases, each voice adds 52 names.
        int[] codes = [.. Enumerable.Range(1, 7), .. Enumerable.Range(10, 9), .. Enumerable.Range(21, 9), .. Enumerable.Range(32, 9),
            51, 52, 53, 55, 56, 57, 58, 59];
        var data = new TheoryData<string>();
        foreach (var voice in new[] { 1, 5 })
        {
            foreach (var code in codes) data.Add($"1_{voice}_0_{code}");
            for (var phrase = 1; phrase <= 10; phrase++) data.Add($"2_{voice}_{phrase}");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(VoiceLines))]
    [InlineData("begin"), InlineData("saizi"), InlineData("mouseIn"), InlineData("mouseClick"), InlineData("hupai")]
    [InlineData("qipai"), InlineData("dapai"), InlineData("daopai"), InlineData("effHu"), InlineData("effDianpao")]
    [InlineData("camera"), InlineData("eMove"), InlineData("eFlower"), InlineData("eEgg"), InlineData("getcoin")]
    [InlineData("btnHu"), InlineData("btnChi"), InlineData("second"), InlineData("back"), InlineData("back2")]
    public void Every_played_sound_ships_and_never_clips(string name)
    {
        var clip = Decode(name);
        Assert.Equal(1, clip.Channels);
        Assert.InRange(clip.Length, 0.02f, 60f);
        // The lower bound rejects a silent file, the upper one keeps samples below full scale,
        // 1.0.
        Assert.InRange(Peak(clip), 0.05f, 0.98f);
    }

    [Fact]
    public void The_music_loops_are_long_and_sit_below_the_voices()
    {
        var voice = Peak(Decode("1_1_0_23"));
        foreach (var name in new[] { "back", "back2" })
        {
            var music = Decode(name);
            Assert.True(music.Length >= 30, name + " is shorter than 30 s");
            // A voice peak of 0.9 would demand music below 0.45.
            Assert.True(Peak(music) < voice / 2, name + " is not well below the voices");
        }
        var total = Directory.GetFiles(Folder, "*.ogg").Sum(f => new FileInfo(f).Length);
        // At least one byte must be there, and at most 15 MiB, 15,728,640 bytes.
        Assert.InRange(total, 1, 15L * 1024 * 1024);
    }
}
