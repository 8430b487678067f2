namespace Mahjong.Engine.Scene3D;

/// <summary>One clip added to an animation component, with its own play position.</summary>
public sealed class AnimationState(string name, AnimationClip clip)
{
    public string Name { get; } = name;

    public AnimationClip Clip { get; } = clip;

    /// <summary>Play position in seconds; may run past the clip's length, which the wrap handles.</summary>
    public float Time { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>True while the state advances and poses its node each frame.</summary>
    public bool Enabled { get; set; }

    public float Length => Clip.Length;
}
