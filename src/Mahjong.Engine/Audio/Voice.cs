namespace Mahjong.Engine.Audio;

/// <summary>One clip being played by the mixer, for a source or on its own.</summary>
internal sealed class Voice(AudioClip clip, AudioSource? owner, float volumeScale, bool loop)
{
    public AudioClip Clip { get; } = clip;

    public AudioSource? Owner { get; } = owner;

    public float VolumeScale { get; } = volumeScale;

    public bool Loop { get; set; } = loop;

    /// <summary>Position in the clip's own frames; fractional when the output rate differs.</summary>
    public double Position { get; set; }

    public bool Ended { get; set; }

    public float Gain => Owner is null ? VolumeScale : Owner.Mute ? 0 : Owner.Volume * VolumeScale;
}
