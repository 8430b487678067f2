using System.Numerics;
using Mahjong.Engine.Core;

namespace Mahjong.Engine.Scene3D;

/// <summary>Which part of a node's transform a curve drives.</summary>
public enum ClipProperty
{
    Position,

    /// <summary>Euler angles in degrees, interpolated per angle so that turns past 180 degrees keep their sense.</summary>
    Euler,

    /// <summary>Quaternion keys (x, y, z, w), interpolated along the shortest arc.</summary>
    Rotation,

    Scale,
}

public enum CurveInterpolation { Linear, Smooth, Step }

/// <summary>One keyed local-transform value of the node at a path below the animated node ("" for itself).</summary>
public sealed class ClipCurve(string path, ClipProperty property)
{
    private readonly List<(float Time, Vector4 Value)> keys = [];

    public string Path { get; } = path;

    public ClipProperty Property { get; } = property;

    public CurveInterpolation Interpolation { get; set; } = CurveInterpolation.Linear;

    public IReadOnlyList<(float Time, Vector4 Value)> Keys => keys;

    public float EndTime => keys.Count == 0 ? 0 : keys[^1].Time;

    /// <summary>Adds a key, kept in time order; a key at an existing time replaces it.</summary>
    public ClipCurve Key(float time, Vector4 value)
    {
        var i = keys.FindIndex(k => k.Time >= time);
        if (i < 0) keys.Add((time, value));
        else if (keys[i].Time == time) keys[i] = (time, value);
        else keys.Insert(i, (time, value));
        return this;
    }

    public ClipCurve Key(float time, Vector3 value) => Key(time, new Vector4(value, 0));

    public ClipCurve Key(float time, Quaternion value) => Key(time, new Vector4(value.X, value.Y, value.Z, value.W));

    /// <summary>The value at a time; before the first key the first, after the last the last.</summary>
    public Vector4 Evaluate(float time)
    {
        if (keys.Count == 0) return Vector4.Zero;
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;
        var i = 1;
        while (keys[i].Time < time) i++;
        var (t0, a) = keys[i - 1];
        var (t1, b) = keys[i];
        var u = (time - t0) / (t1 - t0);
        switch (Interpolation)
        {
            case CurveInterpolation.Step:
                return a;
            case CurveInterpolation.Smooth:
                // Catmull-Rom through the neighbouring keys: no kink where two segments meet.
                var before = i >= 2 ? keys[i - 2].Value : a;
                var after = i + 1 < keys.Count ? keys[i + 1].Value : b;
                if (Property == ClipProperty.Rotation) return Slerp(a, b, u * u * (3 - 2 * u));
                return CatmullRom(before, a, b, after, u);
            default:
                return Property == ClipProperty.Rotation ? Slerp(a, b, u) : Vector4.Lerp(a, b, u);
        }
    }

    internal void Apply(Node target, float time)
    {
        var v = Evaluate(time);
        switch (Property)
        {
            case ClipProperty.Position: target.LocalPosition = new Vector3(v.X, v.Y, v.Z); break;
            case ClipProperty.Scale: target.LocalScale = new Vector3(v.X, v.Y, v.Z); break;
            case ClipProperty.Euler: target.LocalRotation = Core.Euler.FromEuler(new Vector3(v.X, v.Y, v.Z)); break;
            case ClipProperty.Rotation: target.LocalRotation = Quaternion.Normalize(new Quaternion(v.X, v.Y, v.Z, v.W)); break;
        }
    }

    private static Vector4 Slerp(Vector4 a, Vector4 b, float u)
    {
        var q = Quaternion.Slerp(new Quaternion(a.X, a.Y, a.Z, a.W), new Quaternion(b.X, b.Y, b.Z, b.W), u);
        return new Vector4(q.X, q.Y, q.Z, q.W);
    }

    private static Vector4 CatmullRom(Vector4 p0, Vector4 p1, Vector4 p2, Vector4 p3, float u)
    {
        var u2 = u * u;
        var u3 = u2 * u;
        return 0.5f * (2 * p1 + (p2 - p0) * u + (2 * p0 - 5 * p1 + 4 * p2 - p3) * u2 + (3 * p1 - p0 - 3 * p2 + p3) * u3);
    }
}
