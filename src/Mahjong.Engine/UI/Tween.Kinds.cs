using System.Numerics;
using Mahjong.Engine.Core;

namespace Mahjong.Engine.UI;

public abstract partial class Tween
{
    /// <summary>Moves the local position.</summary>
    public static Tween Position(Node node, Vector3 to, float seconds) =>
        Begin(new Lerp<Vector3>(node, "position", seconds, node.LocalPosition, to, Vector3.Lerp, (n, v) => n.LocalPosition = v));

    /// <summary>Turns to local Euler angles in degrees.</summary>
    public static Tween Rotation(Node node, Vector3 toEuler, float seconds) =>
        Begin(new Lerp<Quaternion>(node, "rotation", seconds, node.LocalRotation, Euler.FromEuler(toEuler),
            Quaternion.Slerp, (n, q) => n.LocalRotation = q));

    public static Tween Scale(Node node, Vector3 to, float seconds) =>
        Begin(new Lerp<Vector3>(node, "scale", seconds, node.LocalScale, to, Vector3.Lerp, (n, v) => n.LocalScale = v));

    /// <summary>Fades the panel on the node, or else its widget.</summary>
    public static Tween Alpha(Node node, float to, float seconds) =>
        Begin(new Lerp<float>(node, "alpha", seconds, GetAlpha(node), to, float.Lerp, SetAlpha));

    /// <summary>Changes the colour of the node's widget.</summary>
    public static Tween Color(Node node, Rgba to, float seconds) =>
        Begin(new Lerp<Rgba>(node, "color", seconds, node.GetComponent<Widget>()?.Color ?? Rgba.White, to, Rgba.Lerp,
            (n, c) => { if (n.GetComponent<Widget>() is { } w) w.Color = c; }));

    /// <summary>Carries the node from one node's world placement (position, rotation, scale) to another's.</summary>
    public static Tween Placement(Node node, Node from, Node to, float seconds)
    {
        var start = (from.WorldPosition, from.WorldRotation, from.LossyScale);
        var end = (to.WorldPosition, to.WorldRotation, to.LossyScale);
        return Begin(new Lerp<(Vector3 P, Quaternion R, Vector3 S)>(node, "placement", seconds, start, end,
            (a, b, t) => (Vector3.Lerp(a.P, b.P, t), Quaternion.Slerp(a.R, b.R, t), Vector3.Lerp(a.S, b.S, t)),
            (n, v) =>
            {
                n.WorldPosition = v.P;
                n.WorldRotation = v.R;
                var ps = n.Parent?.LossyScale ?? Vector3.One;
                n.LocalScale = new Vector3(v.S.X / Safe(ps.X), v.S.Y / Safe(ps.Y), v.S.Z / Safe(ps.Z));
            }));
    }

    /// <summary>A tween that waits and then does nothing, to fill time in a sequence.</summary>
    internal static Tween Interval(Node node, float seconds) =>
        new Lerp<int>(node, "interval", seconds, 0, 0, (_, _, _) => 0, (_, _) => { });

    private static float GetAlpha(Node n) => n.GetComponent<Panel>()?.Alpha ?? n.GetComponent<Widget>()?.Alpha ?? 1;

    private static void SetAlpha(Node n, float a)
    {
        if (n.GetComponent<Panel>() is { } p) p.Alpha = a;
        else if (n.GetComponent<Widget>() is { } w) w.Alpha = a;
    }

    private static float Safe(float v) => MathF.Abs(v) < 1e-6f ? 1 : v;

    /// <summary>A tween of any value that can be interpolated.</summary>
    private sealed class Lerp<T>(Node node, string kind, float seconds, T from, T to, Func<T, T, float, T> mix,
        Action<Node, T> set) : Tween(node, seconds)
    {
        internal override string Kind => kind;

        protected override void Apply(float t) => set(Node, mix(from, to, t));
    }
}
