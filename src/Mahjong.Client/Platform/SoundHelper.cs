using System.Collections;
using Mahjong.Client.Config;
using Mahjong.Engine.Audio;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Platform;

/// <summary>
/// The only sound player: looped music of hall or table with a fade, one-shot effects by clip name on a pool of
/// at most ten sources, and the voice line of each table action. A source is free while it is disabled; the
/// music source is never lent to an effect, even while music is switched off.
/// </summary>
public sealed partial class SoundHelper : Component
{
    public const int MaxSources = 10;
    public const string HallMusic = "back";
    public const string TableMusic = "back2";

    private static SoundHelper? self;

    /// <summary>The template that pool sources copy.</summary>
    public AudioSource? sourceAudio;
    /// <summary>Music on.</summary>
    public bool backSoundEnable = true;
    /// <summary>Effects on.</summary>
    public bool otherSoundEnable = true;
    /// <summary>The object of the music source, once music has started.</summary>
    public Node? backSound;
    /// <summary>The music source, one of the pool.</summary>
    public AudioSource? backSource;
    /// <summary>The pool; a source is free while disabled.</summary>
    public readonly List<AudioSource> allAudio = [];
    /// <summary>Music volume, 0..1.</summary>
    public float soundValBack = 1;
    /// <summary>Effects volume, 0..1.</summary>
    public float soundValOther = 1;

    private string? backClipName;
    private Routine? fade;

    public static SoundHelper? Self => self;

    /// <summary>Values of <see cref="CurrentScene"/>.</summary>
    public const int SceneHall = 0, SceneTable = 1;

    /// <summary>Whether the hall or the table is shown; the UI root sets it.</summary>
    public static Func<int> CurrentScene { get; set; } = static () => SceneHall;

    /// <summary>Clips by name; the resource loader's sound lookup unless a test sets its own.</summary>
    public static Func<string, AudioClip?> ClipByName { get; set; } = static name => ResHelper.Self?.LoadSound(name);

    protected override void OnCreate()
    {
        self ??= this;
        if (sourceAudio is null)
        {
            var template = Node.AddChild("sourceAudio");
            template.SetActive(false);
            sourceAudio = template.AddComponent<AudioSource>();
        }
        // Sources that came with the scene start free.
        foreach (var source in Node.GetComponentsInChildren<AudioSource>().Where(s => s != sourceAudio))
        {
            source.Enabled = false;
            if (!allAudio.Contains(source) && allAudio.Count < MaxSources) allAudio.Add(source);
        }
    }

    protected override void OnDestroy()
    {
        if (self == this) self = null;
    }

    /// <summary>Applies the saved settings: switches and volumes. Starts no music.</summary>
    public void Init(GameSet gset)
    {
        backSoundEnable = gset.MusicMute == 0;
        if (backSource is not null && backSource.Enabled != backSoundEnable) backSource.Enabled = backSoundEnable;
        otherSoundEnable = gset.SountMute == 0;
        SoundValBack = gset.MusicVoice / 100f;
        SoundValOther = gset.SoundVoice / 100f;
    }

    /// <summary>Music on or off; turning it on with no music yet starts it.</summary>
    public bool BackSoundEnable
    {
        get => backSoundEnable;
        set
        {
            backSoundEnable = value;
            if (backSource is not null) backSource.Enabled = value;
            else if (value) PlayBackSound();
        }
    }

    /// <summary>Effects on or off; effects already playing go on.</summary>
    public bool OtherSoundEnable
    {
        get => otherSoundEnable;
        set => otherSoundEnable = value;
    }

    /// <summary>The music volume, put on the music source as it stands (the scene factor comes with the next switch).</summary>
    public float SoundValBack
    {
        get => soundValBack;
        set
        {
            soundValBack = value;
            StopRoutine(fade);
            fade = null;
            if (backSource is not null) backSource.Volume = value;
        }
    }

    /// <summary>The effects volume, put on every pool source but the music source.</summary>
    public float SoundValOther
    {
        get => soundValOther;
        set
        {
            soundValOther = value;
            foreach (var source in allAudio.Where(s => s != backSource)) source.Volume = value;
        }
    }

    /// <summary>A one-shot effect.</summary>
    public void PlaySound(string name) => PlaySound(name, false);

    /// <summary>Plays a clip by name on a free pool source; null when effects are off, the clip is missing or the pool is busy.</summary>
    public AudioSource? PlaySound(string name, bool isloop)
    {
        if (!isloop && !otherSoundEnable) return null;
        var clip = ClipByName(name);
        if (clip is null) return null;
        var source = TakeSource();
        if (source is null) return null;
        source.Clip = clip;
        source.Loop = isloop;
        source.Volume = soundValOther;
        Start(source);
        if (!isloop) StartRoutine(Release(source, clip.Length + 0.1f, clearClip: false));
        return source;
    }

    /// <summary>The first free source that is not the music source, or a new one while the pool has room.</summary>
    private AudioSource? TakeSource()
    {
        foreach (var source in allAudio)
            if (!source.Enabled && source != backSource && !source.IsDestroyed) return source;
        if (allAudio.Count >= MaxSources) return null;
        var node = Node.AddChild("AudioSource" + allAudio.Count);
        var made = node.AddComponent<AudioSource>();
        made.Enabled = false;
        made.Volume = sourceAudio?.Volume ?? 1;
        allAudio.Add(made);
        return made;
    }

    /// <summary>Enabling a source plays its clip from the start.</summary>
    private static void Start(AudioSource source)
    {
        source.PlayOnAwake = true;
        source.Enabled = true;
        if (!source.IsPlaying) source.Play();
    }

    private static IEnumerator Release(AudioSource source, float after, bool clearClip)
    {
        yield return Wait.Seconds(after);
        source.Enabled = false;
        if (clearClip) source.Clip = null;
    }
}
