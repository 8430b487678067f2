/*
 * Keeps a draggable node inside a RangeMod area centred on its parent's origin. OnFirstFrame takes
 * the size from the collider, sm_ScaleVal replaces it from the scroll bar, and OnFrame pulls the
 * position back into the resulting Range.
 */
using System.Numerics;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.UI;

/// <summary>A square that can be dragged only within an area and resized by a scroll bar.</summary>
public class DragRange : Component
{
    public Vector2 RangeMod = new(640, 480);
    public ScrollBar? scb;
    private Vector2 Range, size;
    private Node? tranself;
    private Sprite? uisp;
    private BoxCollider? box;

    protected override void OnFirstFrame()
    {
        tranself = Node;
        box = Node.GetComponent<BoxCollider>() ?? throw new InvalidOperationException("DragRange needs a box collider");
        size = new Vector2(box.Size.X, box.Size.Y);
        uisp = Node.GetComponent<Sprite>();
        // Half the free space each way: a side of 80 in 640 by 480 gives 280 and 200. The collider
        // must not exceed RangeMod, or a negative limit makes Math.Clamp throw.
        Range = (RangeMod - size) / 2;
    }

    protected override void OnFrame()
    {
        if (tranself is null)
        {
            return;
        }

        var pos = tranself.LocalPosition;
        tranself.LocalPosition = new Vector3(Math.Clamp(pos.X, -Range.X, Range.X), Math.Clamp(pos.Y, -Range.Y, Range.Y), pos.Z);
    }

    public void sm_ScaleVal()
    {
        // Bar values 0, 0.5 and 1 give sides of 80, 280 and 480; without a bar it is 80.
        float s = (int)(80 + (480 - 80) * (scb?.Value ?? 0));
        size = new Vector2(s, s);
        if (box is not null)
        {
            box.Size = new Vector3(s, s, 0);
        }

        if (uisp is not null)
        {
            uisp.Size = size;
        }

        Range = (RangeMod - size) / 2;
    }
}
