using System.Numerics;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Table.Screen;

/// <summary>
/// Keeps a table widget in a free pocket of the table picture. The table does not scale like the window's edges:
/// at 4:3 the camera stands further back and the UI is taller in units, so the pockets between the seats' rows lie
/// elsewhere than at 16:9. The widget keeps to a side of the picture with one offset for 16:9 and one for 4:3,
/// blended in between and held at the 4:3 value on narrower screens.
/// </summary>
public sealed class TableAnchor : Component
{
    private const float WideAspect = 16f / 9f;
    private const float NarrowAspect = 4f / 3f;

    public Pivot Side { get; set; } = Pivot.Center;

    /// <summary>Units from the side's point at 16:9, x to the right and y up.</summary>
    public Vector2 Wide { get; set; }

    /// <summary>Units from the side's point at 4:3.</summary>
    public Vector2 Narrow { get; set; }

    /// <summary>0 at 16:9 and wider, 1 at 4:3 and narrower.</summary>
    public static float Narrowness(float aspect) => Math.Clamp((WideAspect - aspect) / (WideAspect - NarrowAspect), 0, 1);

    public Vector2 Offset => Vector2.Lerp(Wide, Narrow, Narrowness(UIRoot.Aspect));

    public void Apply()
    {
        var target = Anchor.SidePoint(Side) + Offset;
        var p = Node.WorldPosition;
        if (p.X != target.X || p.Y != target.Y) Node.WorldPosition = new Vector3(target, p.Z);
    }

    protected override void OnEnable() => Apply();

    protected override void OnFrame() => Apply();
}
