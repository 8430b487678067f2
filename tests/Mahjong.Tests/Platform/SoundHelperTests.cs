/*
 * Drives SoundHelper inside a test game with generated silent clips, so no audio file is read and
 * playback is checked by letting game seconds pass. MakePlayer sets the clip lookup and attaches a
 * player to a new node; the tests then cover the limited pool of sources, muting, fading and
 * switching music, and the voice line chosen for a table action. ClipByName, CurrentScene and
 * SoundIdOf are static hooks, so a test sets them before the call that reads them.
 */
using Mahjong.Client.Config;
using Mahjong.Client.Platform;
using Mahjong.Client.Table.Rules;
using Mahjong.Engine.Audio;
using Mahjong.Engine.Core;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Platform;

public sealed class SoundHelperTests
{
    /// <summary>A sound player whose clips are silent seconds named as asked.</summary>
    private static SoundHelper MakePlayer(float seconds = 1)
    {
        var clips = new Dictionary<string, AudioClip>();
        // The name "missing" is reserved for a lookup that finds nothing. Other names get a mono
        // clip on first request and the same instance afterwards; at 8000 Hz, 40 seconds are
        // 320,000 samples.
        SoundHelper.ClipByName = name => name == "missing" ? null
            : clips.TryGetValue(name, out var c) ? c : clips[name] = new AudioClip(name, 1, 8000, new float[(int)(8000 * seconds)]);
        return new Node("sound").AddComponent<SoundHelper>();
    }

    [Fact]
    public void The_pool_holds_ten_sources_and_reuses_those_that_ended() => Game.Run(static game =>
    {
        var player = MakePlayer();
        player.PlayBackSound();
        // The music already holds one of the ten sources, so nine effects find a place and the
        // tenth call returns null.
        var played = Enumerable.Range(0, 10).Select(_ => player.PlaySound("dapai", false)).ToList();
        Assert.Equal(9, played.Count(s => s is not null));
        Assert.Null(played[9]);
        Assert.Equal(SoundHelper.MaxSources, player.allAudio.Count);
        Assert.Null(player.PlaySound("missing", false));

        game.Seconds(1.0);
        // At 1.0 s the one-second clips still hold their sources, so the call is refused; the next
        // 0.2 s lets them end.
        Assert.Null(player.PlaySound("dapai", false));
        game.Seconds(0.2);
        var again = player.PlaySound("dapai", false);
        Assert.Contains(again, played);
        Assert.NotSame(player.backSource, again);
    });

    [Fact]
    public void Muted_music_keeps_its_source_and_comes_back_when_unmuted() => Game.Run(static game =>
    {
        var player = MakePlayer();
        // Init with MusicMute 0 starts no music, so backSource stays null until BackSoundEnable is
        // turned on.
        player.Init(new GameSet { MusicMute = 0, MusicVoice = 50, SoundVoice = 50 });
        Assert.Null(player.backSource);
        player.BackSoundEnable = true;
        var music = player.backSource!;
        player.BackSoundEnable = false;
        Assert.False(music.Enabled);

        // The muted source still counts against the ten and is not lent out, so again only nine
        // effects fit.
        var effects = Enumerable.Range(0, 10).Select(_ => player.PlaySound("saizi", false)).ToList();
        Assert.DoesNotContain(music, effects);
        Assert.Null(effects[9]);

        player.BackSoundEnable = true;
        Assert.True(music.Enabled);
        Assert.True(music.IsPlaying);
        Assert.Equal(SoundHelper.HallMusic, music.Clip!.Name);
    });

    [Fact]
    public void Music_switches_with_the_scene_and_fades_to_its_level() => Game.Run(static game =>
    {
        // Clips of 40 s outlast the 3.3 s that this test lets pass, so the music does not reach
        // its end.
        var player = MakePlayer(40);
        player.SoundValBack = 0.5f;
        player.PlayBackSound();
        var music = player.backSource!;
        // New music begins at volume 0 and fades in; after 1.1 s it stands at 0.4, which is 0.8 of
        // the 0.5 set above.
        Assert.Equal(0f, music.Volume);
        game.Seconds(1.1);
        Assert.Equal(0.4f, music.Volume, 3);

        // The same music again changes nothing; the slider sets the volume as it stands.
        player.PlayBackSound();
        player.SoundValBack = 0.6f;
        game.Seconds(1.1);
        // Had the fade run again, the result would be 0.8 of 0.6, or 0.48.
        Assert.Equal(0.6f, music.Volume, 3);

        // Scene 1 selects the table music. It plays on the same source, now with another clip, and
        // settles at 0.18, which is 0.3 of the slider's 0.6.
        SoundHelper.CurrentScene = () => 1;
        player.PlayBackSound();
        game.Seconds(1.1);
        Assert.Equal((SoundHelper.TableMusic, 0.18f), (music.Clip!.Name, MathF.Round(music.Volume, 3)));
        Assert.Same(music, player.backSource);
    });

    [Fact]
    public void Effects_off_plays_no_one_shot_but_still_loops() => Game.Run(static game =>
    {
        var player = MakePlayer();
        player.OtherSoundEnable = false;
        // The second argument asks for looping, and the switch for effects stops only sounds that
        // do not loop.
        Assert.Null(player.PlaySound("dapai", false));
        Assert.NotNull(player.PlaySound("dapai", true));
    });

    /// <summary>
    /// The expected name is 1, the sound id, 0 and a code. A discard uses the tile's own code,
    /// while claims use fixed codes from 51 up whatever the tile; OPER_PIZI is split by tile, 7
    /// giving 56 and 6 giving 57, and OPER_GUO gives 0.
    /// </summary>
    [Theory]
    [InlineData(PaiOper.OPER_CHUPAI, 23, "1_2_0_23")]
    [InlineData(PaiOper.OPER_CHI_M, 23, "1_2_0_51")]
    [InlineData(PaiOper.OPER_PENG, 23, "1_2_0_52")]
    [InlineData(PaiOper.OPER_AGANG, 23, "1_2_0_53")]
    [InlineData(PaiOper.OPER_LAIZIG, 23, "1_2_0_55")]
    [InlineData(PaiOper.OPER_PIZI, 7, "1_2_0_56")]
    [InlineData(PaiOper.OPER_PIZI, 6, "1_2_0_57")]
    [InlineData(PaiOper.OPER_GUO, 23, "1_2_0_0")]
    public void Table_actions_name_their_voice_line(PaiOper oper, byte pai, string clip)
    {
        // The hook is static, so it is put back in the finally block; otherwise a failed assertion
        // would leave id 2 for later tests.
        var soundId = SoundHelper.SoundIdOf;
        SoundHelper.SoundIdOf = _ => 2;
        try
        {
            Assert.Equal(clip, SoundHelper.OperClipName(1, oper, pai));
        }
        finally
        {
            SoundHelper.SoundIdOf = soundId;
        }
    }

    [Fact]
    public void A_win_on_a_discard_and_a_self_drawn_win_speak_their_own_lines() => Game.Run(static game =>
    {
        var asked = new List<string>();
        var clips = new Dictionary<string, AudioClip>();
        // Records each requested name in order, so the last one starting with 1_ is the latest
        // table voice line. Clips last 0.1 s: 800 samples at 8000 Hz.
        SoundHelper.ClipByName = name =>
        {
            asked.Add(name);
            return clips.TryGetValue(name, out var c) ? c : clips[name] = new AudioClip(name, 1, 8000, new float[800]);
        };
        var rig = new Mahjong.Tests.Table.Tiles.TileRig(game);
        rig.Table.AddComponent<SoundHelper>();
        var run = rig.Run;

        // The seat after draws and wins on its own tile.
        run.G_Qipai(1, PaiOper.OPER_FAPAI, 0, 80);
        run.G_Oper(1, PaiOper.OPER_HU, 23, 0);
        // Only the ending is compared, as the part before it depends on the seat's sound id.
        Assert.EndsWith("_0_59", asked.Last(n => n.StartsWith("1_", StringComparison.Ordinal)));

        // Another seat's discard is taken for a win.
        run.G_Qipai(2, PaiOper.OPER_FAPAI, 0, 79);
        run.G_Oper(2, PaiOper.OPER_CHUPAI, 24, 0);
        // Lets the discard play out for a few frames before the win on it is announced.
        game.Frames(5);
        run.G_Oper(3, PaiOper.OPER_HU, 24, 0);
        Assert.EndsWith("_0_58", asked.Last(n => n.StartsWith("1_", StringComparison.Ordinal)));
    });
}
