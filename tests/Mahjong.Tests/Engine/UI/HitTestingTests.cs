/*
 * Checks which node a point reaches and how screen pixels map to UI units. Build lays out
 * overlapping panels for the tests of DrawOrder.HitTest and of clicks sent through Input; the
 * others vary the window size and check the viewport, anchors and clicks. Units count from the
 * centre of the picture with Y upwards, and the picture is 480 units high. UIRoot and Input are
 * static, so each test first makes its own UiStage and disposes it at the end.
 */
using System.Numerics;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Tests.Engine.UI;

[Collection(UiCollection.Name)]
public class HitTestingTests
{
    /// <summary>
    /// A list panel clipping a wide row, a dialog panel above with a blocker over the right side and its own
    /// button, and a button of the root panel lying under the blocker.
    /// </summary>
    private static void Build(Node root)
    {
        var list = UiStage.PanelNode(root, "list", 1);
        var lp = list.GetComponent<Panel>()!;
        lp.Clipping = true;
        lp.ClipSize = new Vector2(100, 100);
        UiStage.Box(list, "row", Vector2.Zero, new Vector2(300, 40));
        var dialog = UiStage.PanelNode(root, "dialog", 2);
        UiStage.Box(dialog, "blocker", new Vector2(300, 0), new Vector2(200, 480));
        UiStage.Box(dialog, "ok", new Vector2(300, 0), new Vector2(80, 40), depth: 1);
        // Depth 50 is more than that of anything in the dialog, yet the blocker wins at this spot:
        // panel depth is compared before widget depth.
        UiStage.Box(root, "under", new Vector2(300, 100), new Vector2(80, 40), depth: 50);
    }

    [Theory]
    [InlineData(0, 0, "row")]
    [InlineData(120, 0, null)] // the row reaches here, but its panel clips it away
    [InlineData(300, 0, "ok")]
    [InlineData(300, 100, "blocker")] // the root panel's button is covered
    [InlineData(-300, 0, null)]
    public void The_topmost_unclipped_collider_takes_the_point(float x, float y, string? expected)
    {
        using var stage = new UiStage();
        Build(stage.Root);
        Assert.Equal(expected, DrawOrder.HitTest(new Vector2(x, y))?.Node.Name);
    }

    [Fact]
    public void A_covered_or_clipped_button_takes_no_click_and_a_hidden_blocker_stops_covering()
    {
        using var stage = new UiStage();
        Build(stage.Root);
        var clicks = new List<string>();
        foreach (var name in new[] { "row", "ok", "under", "blocker" })
        {
            var n = stage.Root.FindInSubtree(name)!;
            UIEvents.Get(n).Click += () => clicks.Add(name);
        }
        // The row spans x -150 to 150 but its panel shows only -50 to 50, so this tap adds nothing
        // to the list.
        Input.TapUnits(new Vector2(120, 0));
        Assert.Equal("blocker", Input.TapOn(stage.Root.Find("under")!)?.Name);
        Assert.Equal(["blocker"], clicks);
        stage.Root.Find("dialog/blocker")!.SetActive(false);
        Input.TapUnits(new Vector2(300, 100));
        Assert.Equal(["blocker", "under"], clicks);
    }

    [Theory]
    [InlineData(854, 480, 854, 480, 0, 0, 854, 480)]
    [InlineData(854, 480, 1280, 720, 0, 0, 1280, 720)]
    [InlineData(854, 480, 2560, 1440, 0, 0, 2560, 1440)]
    [InlineData(854, 480, 1000, 480, 73, 0, 854, 480)] // wider: bars left and right
    [InlineData(1280, 720, 1280, 1000, 0, 140, 1280, 720)] // taller: bars above and below
    [InlineData(2160, 1080, 1000, 1000, 0, 250, 1000, 500)] // the aspect of the first size is kept
    public void The_first_size_fixes_the_aspect_and_later_sizes_add_bars(int w0, int h0, int w, int h,
        int vx, int vy, int vw, int vh)
    {
        // The scale is the smaller of the two ratios: 1280x720 shown in 1280x1000 keeps 720 rows,
        // leaving (1000 - 720) / 2 = 140 above.
        using var stage = new UiStage(w0, h0);
        UIRoot.SetScreenSize(w, h);
        Assert.Equal((vx, vy, vw, vh), UIRoot.Viewport);
        Assert.Equal(vh / 480f, UIRoot.PixelsPerUnit, 3);
        Assert.Equal(480f * w0 / h0, UIRoot.UnitWidth, 2);
    }

    // A 4:3 first window makes the picture 640 by 480 units.
    [Theory]
    [InlineData(Pivot.TopLeft, 10, -10, -310, 230)]
    [InlineData(Pivot.Right, -20, 0, 300, 0)]
    [InlineData(Pivot.Bottom, 0, 30, 0, -210)]
    public void An_anchor_holds_its_node_to_a_side_of_the_picture(Pivot side, float dx, float dy, float x, float y)
    {
        using var stage = new UiStage(1024, 768);
        var holder = stage.Root.AddChild("holder");
        // The holder's own offset must not show in the result: the top left is (-320, 240), and
        // the offset (10, -10) gives (-310, 230).
        holder.LocalPosition = new Vector3(55, 66, 0);
        var anchor = holder.AddChild("bar").AddComponent<Anchor>();
        anchor.Side = side;
        anchor.Offset = new Vector2(dx, dy);
        UiStage.Steps(1);
        Assert.Equal(new Vector3(x, y, 0), anchor.Node.WorldPosition);
    }

    [Fact]
    public void A_click_lands_on_the_button_after_a_resize_and_not_on_the_bars()
    {
        using var stage = new UiStage(1280, 720);
        var button = UiStage.Box(stage.Root, "b", new Vector2(100, 50), new Vector2(40, 40));
        var clicks = 0;
        UIEvents.Get(button).Click += () => clicks++;
        // At 1.5 pixels per unit the button's centre (100, 50) lies 150 pixels right of the middle
        // and 75 above it.
        Input.Tap(640 + 150, 360 - 75);
        Assert.Equal(1, clicks);
        UIRoot.SetScreenSize(1600, 720); // bars of 160 pixels on each side
        // The same pixel is now 10 pixels left of the shifted centre, about -7 units, and misses
        // the button.
        Input.Tap(640 + 150, 360 - 75);
        Assert.Equal(1, clicks);
        Input.Tap(160 + 640 + 150, 360 - 75);
        Assert.Equal(2, clicks);
        Assert.Null(UIRoot.ScreenToUI(50, 360));
        Assert.Equal(new Vector2(-426.67f, 240), UIRoot.ScreenToUI(160, 0)!.Value, new Vector2Comparer(0.01f));
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash code; a constant
        /// ensures it.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
