using System.Numerics;
using Mahjong.Engine.Core;

namespace Mahjong.Engine.Scene3D;

/// <summary>What a clip does past its end.</summary>
public enum ClipWrap
{
    /// <summary>Plays once and stops at its last pose.</summary>
    Once,
    Loop,
    PingPong,

    /// <summary>Holds its last pose and keeps playing.</summary>
    ClampForever,
}

/// <summary>Keyed curves of position, rotation and scale for a node and the nodes below it.</summary>
public sealed class AnimationClip(string name)
{
    private float? length;

    public string Name { get; set; } = name;

    public List<ClipCurve> Curves { get; } = [];

    public ClipWrap Wrap { get; set; } = ClipWrap.Once;

    /// <summary>Seconds; the last key's time unless set.</summary>
    public float Length
    {
        get => length ?? (Curves.Count == 0 ? 0 : Curves.Max(c => c.EndTime));
        set => length = value;
    }

    public ClipCurve Curve(string path, ClipProperty property)
    {
        var c = new ClipCurve(path, property);
        Curves.Add(c);
        return c;
    }

    public AnimationClip Position(string path, params (float Time, Vector3 Value)[] keys) => Add(path, ClipProperty.Position, keys);

    public AnimationClip Euler(string path, params (float Time, Vector3 Value)[] keys) => Add(path, ClipProperty.Euler, keys);

    public AnimationClip Scale(string path, params (float Time, Vector3 Value)[] keys) => Add(path, ClipProperty.Scale, keys);

    /// <summary>Clip time for a play time, after wrapping.</summary>
    public float WrapTime(float time)
    {
        var len = Length;
        if (len <= 0) return 0;
        return Wrap switch
        {
            ClipWrap.Loop => Mod(time, len),
            ClipWrap.PingPong => len - MathF.Abs(Mod(time, 2 * len) - len),
            _ => Math.Clamp(time, 0, len),
        };
    }

    /// <summary>Poses the node and the nodes at the curves' paths as the clip stands at that time.</summary>
    public void Sample(Node node, float time)
    {
        var t = WrapTime(time);
        foreach (var curve in Curves)
            if ((curve.Path.Length == 0 ? node : node.Find(curve.Path)) is { } target)
                curve.Apply(target, t);
    }

    private AnimationClip Add(string path, ClipProperty property, (float Time, Vector3 Value)[] keys)
    {
        var c = Curve(path, property);
        foreach (var (t, v) in keys) c.Key(t, v);
        return this;
    }

    private static float Mod(float a, float m)
    {
        var r = a % m;
        return r < 0 ? r + m : r;
    }
}
