using System.Numerics;
using Mahjong.Engine.Core;

namespace Mahjong.Engine.UI;

/// <summary>
/// A box in its node's local space that takes pointer input: 2D hit-testing for nodes on layer "2d",
/// picking by ray for nodes on layer "3d". A zero depth is fine for flat UI.
/// </summary>
public sealed class BoxCollider : Component
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = new(100, 100, 0);

    /// <summary>True when the point, given in the node's local plane, lies in the box's rectangle.</summary>
    public bool ContainsLocal(Vector2 p) =>
        MathF.Abs(p.X - Center.X) <= Size.X / 2 && MathF.Abs(p.Y - Center.Y) <= Size.Y / 2;
}
