using System.Numerics;
using Mahjong.Engine.Core;

namespace Mahjong.Engine.UI;

/// <summary>
/// Keeps its node at a side or corner of the picture plus an offset in units, so that bars and corner buttons
/// hug the edges whatever aspect the screen fit chose.
/// </summary>
public sealed class Anchor : Component
{
    public Pivot Side { get; set; } = Pivot.Center;

    /// <summary>Units from the side's point, x to the right and y up.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The point of the picture's edge this side names, in world units.</summary>
    public static Vector2 SidePoint(Pivot side)
    {
        var f = Widget.PivotOffset(side);
        return new Vector2((f.X - 0.5f) * UIRoot.UnitWidth, (f.Y - 0.5f) * UIRoot.UnitHeight);
    }

    /// <summary>Moves the node to its place now.</summary>
    public void Apply()
    {
        var target = SidePoint(Side) + Offset;
        var p = Node.WorldPosition;
        if (p.X != target.X || p.Y != target.Y) Node.WorldPosition = new Vector3(target, p.Z);
    }

    protected internal override void OnEnable() => Apply();

    protected internal override void OnFrame() => Apply();
}
