using Mahjong.Engine.Core;

namespace Mahjong.Engine.Audio;

/// <summary>Plays clips at its node: one main clip that may loop, and any number of one-shot sounds on top.</summary>
public sealed class AudioSource : Component
{
    private Voice? main;

    public AudioClip? Clip { get; set; }

    public bool Loop
    {
        get;
        set
        {
            field = value;
            if (main is not null) main.Loop = value;
        }
    }

    /// <summary>0..1, applied at once to what is playing.</summary>
    public float Volume
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>Silences the source; its sounds go on playing unheard.</summary>
    public bool Mute { get; set; }

    public bool PlayOnAwake { get; set; }

    /// <summary>True while the main clip plays (one-shots do not count).</summary>
    public bool IsPlaying => main is { Ended: false };

    /// <summary>Play position of the main clip in seconds.</summary>
    public float Time
    {
        get => main is null || main.Ended ? 0 : (float)(main.Position / main.Clip.SampleRate);
        set
        {
            if (main is not null) main.Position = Math.Clamp(value, 0, main.Clip.Length) * main.Clip.SampleRate;
        }
    }

    /// <summary>Plays the clip from its start, replacing the main clip if one is playing.</summary>
    public void Play()
    {
        if (main is not null) AudioMixer.Stop(main);
        main = null;
        if (Clip is null || !Node.ActiveInHierarchy) return;
        main = AudioMixer.Start(Clip, this, 1, Loop);
    }

    /// <summary>Stops the main clip and every one-shot of this source.</summary>
    public void Stop()
    {
        AudioMixer.StopOwnedBy(this);
        main = null;
    }

    /// <summary>Plays a clip once on top of whatever plays, at the source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1)
    {
        if (clip is null || !Node.ActiveInHierarchy) return;
        AudioMixer.Start(clip, this, Math.Max(0, volumeScale), loop: false);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null && !IsPlaying) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();
}
