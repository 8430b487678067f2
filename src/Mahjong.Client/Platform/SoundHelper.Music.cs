using System.Collections;
using Mahjong.Client.Table.Rules;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Platform;

// Background music with its fade, the voice lines of table actions, and lowering the rest for a voice message.
public sealed partial class SoundHelper
{
    private const float HallFactor = 0.8f;
    private const float TableFactor = 0.3f;

    /// <summary>The voice number of the player in a desk slot.</summary>
    public static Func<byte, int> SoundIdOf { get; set; } = static slot =>
        slot < Session.Desk.Players.Length && Session.Desk.Players[slot] is { } p ? p.SoundID : 1;

    /// <summary>
    /// The round's current tile: 0 from each draw until a discard or added kong lays one, so a win on it is
    /// self-drawn. 0 too while no table exists.
    /// </summary>
    public static byte CurrentTile() => Table.GameRun.Self is { } run ? run.currDeskData.CurrPaiVal : (byte)0;

    /// <summary>Starts or switches the music of the current scene and fades it to the scene's level.</summary>
    public void PlayBackSound()
    {
        if (!backSoundEnable) return;
        var atTable = CurrentScene() == SceneTable;
        var name = atTable ? TableMusic : HallMusic;
        if (backSource is null)
        {
            var source = PlaySound(name, true);
            if (source is null) return;
            source.Volume = 0;
            backSource = source;
            backSound = source.Node;
        }
        else
        {
            if (backClipName == name) return;
            var clip = ClipByName(name);
            if (clip is null) return;
            backSource.Enabled = false;
            backSource.Clip = clip;
            backSource.Enabled = true;
        }
        backClipName = name;
        SetBackSound(atTable ? TableFactor : HallFactor, 1);
    }

    /// <summary>Fades the music to the music volume times a factor over some seconds.</summary>
    public void SetBackSound(float to, float tm)
    {
        if (!backSoundEnable || backSource is null) return;
        StopRoutine(fade);
        fade = StartRoutine(Fade(backSource, soundValBack * to, tm));
    }

    private static IEnumerator Fade(Engine.Audio.AudioSource source, float target, float seconds)
    {
        var from = source.Volume;
        var start = Clock.Time;
        while (Clock.Time - start < seconds)
        {
            source.Volume = from + (target - from) * (float)((Clock.Time - start) / seconds);
            yield return null;
        }
        source.Volume = target;
    }

    /// <summary>The voice-line code of a table action: the tile for a discard, 51 to 59 for claims, else 0.</summary>
    public static int OperCode(PaiOper oper, byte pai) => oper switch
    {
        PaiOper.OPER_CHUPAI => pai,
        PaiOper.OPER_CHI_L or PaiOper.OPER_CHI_M or PaiOper.OPER_CHI_R => 51,
        PaiOper.OPER_PENG => 52,
        PaiOper.OPER_MGANG or PaiOper.OPER_BGANG or PaiOper.OPER_AGANG => 53,
        PaiOper.OPER_PIZI => pai == 6 ? 57 : 56,
        PaiOper.OPER_LAIZIG => 55,
        PaiOper.OPER_HU => CurrentTile() == 0 ? 59 : 58,
        _ => 0,
    };

    /// <summary>The clip name of a seat's table action.</summary>
    public static string OperClipName(byte playerIndex, PaiOper oper, byte pai) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "1_{0}_0_{1}", SoundIdOf(playerIndex), OperCode(oper, pai));

    /// <summary>Plays the voice line of a table action of the player in a desk slot.</summary>
    public void PlayOper(byte playerIndex, PaiOper oper, byte pai) => PlaySound(OperClipName(playerIndex, oper, pai));

    /// <summary>Plays an uncompressed voice clip with every other sound lowered meanwhile.</summary>
    public void PlaySound(byte[] date, bool isloop)
    {
        var clip = RecordSound.byte2AudioClip(date);
        var source = TakeSource();
        if (source is null) return;
        SoundOtherBegin();
        source.Clip = clip;
        source.Volume = soundValOther * 2;
        source.Loop = isloop;
        Start(source);
        if (isloop) return;
        StartRoutine(Release(source, clip.Length + 0.1f, clearClip: true));
        StartRoutine(RestoreAfter(clip.Length));
    }

    private IEnumerator RestoreAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        SoundOtherEnd(TableFactor);
    }

    /// <summary>Lowers every pool source to a tenth of its volume.</summary>
    public void SoundOtherBegin()
    {
        StopRoutine(fade);
        foreach (var source in allAudio)
            source.Volume = source == backSource ? soundValBack * 0.1f : soundValOther * 0.1f;
    }

    /// <summary>Restores the effects and puts the music at its volume times a factor.</summary>
    public void SoundOtherEnd(float val)
    {
        foreach (var source in allAudio)
            source.Volume = source == backSource ? soundValBack * val : soundValOther;
    }
}
