using System.Numerics;
using Mahjong.Engine.Core;

namespace Mahjong.Engine.UI;

/// <summary>The track of a slider or scroll bar: its node's collider along one axis, and the pointer on it.</summary>
internal static class AxisTrack
{
    /// <summary>Start and length of the node's collider along the axis; without a collider, 0 and 1.</summary>
    public static (float Start, float Length) Of(Node node, Axis direction)
    {
        var box = node.GetComponent<BoxCollider>();
        if (box is null) return (0, 1);
        return direction == Axis.Vertical
            ? (box.Center.Y - box.Size.Y / 2, box.Size.Y)
            : (box.Center.X - box.Size.X / 2, box.Size.X);
    }

    /// <summary>The pointer along the axis in the node's own space, or null without a pointer.</summary>
    public static float? PointerAlong(Node node, Axis direction)
    {
        if (Input.PointerUnits is not { } p || !Matrix4x4.Invert(node.WorldMatrix, out var inv)) return null;
        var local = Widget.Transform(p, inv);
        return direction == Axis.Vertical ? local.Y : local.X;
    }
}
