/*
 * Checks that redrawing just the changed rectangles of the UI gives the same pixels as drawing the
 * whole frame. The cycle is OverlayDiff.Update to compare the scene with the last committed frame,
 * Renderer2D.Draw to paint the Dirty rectangles onto the kept bitmap, then Commit to make the new
 * state the base. The tests run it on a scene from Build or BuildCovered, change one thing and
 * compare with a fresh bitmap. Others check when a whole frame is asked for, how rectangles merge,
 * and kept world matrices.
 */
using System.Numerics;
using Mahjong.Engine.Core;
using Mahjong.Engine.Render2D;
using Mahjong.Engine.Scene3D;
using Mahjong.Engine.UI;
using SkiaSharp;

namespace Mahjong.Tests.Engine.UI;

[Collection(UiCollection.Name)]
public class OverlayDiffTests
{
    /// <summary>
    /// At 480 pixels of height one unit is one pixel, so a node at (x, y) has its centre at pixel
    /// (427 + x, 240 - y).
    /// </summary>
    private const int W = 854, H = 480;
    private static readonly PixelRect Window = new(0, 0, W, H);

    /// <summary>A backdrop over the whole screen, boxes and labels of other colours over it, and one box that stays put.</summary>
    private static void Build(Node root)
    {
        UiStage.FlatArt("diff-back", new SKColor(20, 40, 90));
        UiStage.FlatArt("diff-red", SKColors.Red);
        UiStage.FlatArt("diff-green", SKColors.Lime);
        Sprite Art(Node n, string art)
        {
            var s = n.GetComponent<Sprite>()!;
            s.SpriteName = art;
            return s;
        }
        Art(UiStage.Box(root, "back", Vector2.Zero, new Vector2(W, H), depth: 0), "diff-back");
        // The red box overlaps "under" from x -200 to -170 and lies above it, so moving, hiding or
        // fading it must bring the green back.
        Art(UiStage.Box(root, "mover", new Vector2(-200, 100), new Vector2(60, 40), depth: 2), "diff-red");
        Art(UiStage.Box(root, "under", new Vector2(-170, 90), new Vector2(60, 60), depth: 1), "diff-green");
        Art(UiStage.Box(root, "still", new Vector2(300, -150), new Vector2(40, 40), depth: 1), "diff-green");
        var text = root.AddChild("text");
        text.LocalPosition = new Vector3(0, -60, 0);
        var label = text.AddComponent<Label>();
        label.Size = new Vector2(40, 30);
        label.FontSize = 28;
        label.Depth = 3;
        label.Overflow = LabelOverflow.Resize;
        label.Text = "等待";
        // A list clipped by its panel, rows of half-transparent colour over the paper behind it.
        UiStage.FlatArt("diff-row", new SKColor(60, 30, 10, 150));
        var list = root.AddChild("list");
        list.LocalPosition = new Vector3(120, 60, 0);
        var panel = list.AddComponent<Panel>();
        panel.Depth = 5;
        panel.Clipping = true;
        panel.ClipSize = new Vector2(200, 100);
        Art(UiStage.Box(list, "paper", Vector2.Zero, new Vector2(220, 120), depth: 0), "diff-green");
        Art(UiStage.Box(list, "row", new Vector2(0, 10), new Vector2(300, 30), depth: 1), "diff-row");
    }

    private static SKBitmap Blank() => new(new SKImageInfo(W, H, SKColorType.Rgba8888, SKAlphaType.Premul));

    private static void DrawWhole(SKBitmap target)
    {
        using var canvas = new SKCanvas(target);
        canvas.Clear(SKColors.Black);
        Renderer2D.Draw(canvas, W, H);
    }

    /// <summary>
    /// The comparison is exact, without tolerance, so a pixel blended twice or left stale counts as
    /// a difference.
    /// </summary>
    private static int Differing(SKBitmap a, SKBitmap b)
    {
        var n = 0;
        for (var y = 0; y < H; y++)
            for (var x = 0; x < W; x++)
                if (a.GetPixel(x, y) != b.GetPixel(x, y)) n++;
        return n;
    }

    private static void Apply(Node root, string change)
    {
        switch (change)
        {
            case "move": root.Find("mover")!.LocalPosition += new Vector3(150, -40, 0); break;
            // keepWorld leaves the mover where it is while it changes parents; the shift of
            // "still" then carries both boxes along.
            case "move the parent": root.Find("mover")!.SetParent(root.Find("still"), keepWorld: true); root.Find("still")!.LocalPosition += new Vector3(-30, 20, 0); break;
            case "hide": root.Find("mover")!.SetActive(false); break;
            case "fade": root.Find("mover")!.GetComponent<Sprite>()!.Alpha = 0.3f; break;
            case "recolour": root.Find("under")!.GetComponent<Sprite>()!.SpriteName = "diff-red"; break;
            case "longer text": root.Find("text")!.GetComponent<Label>()!.Text = "等待其他玩家出牌"; break;
            case "new box": UiStage.Box(root, "late", new Vector2(100, 150), new Vector2(30, 30), depth: 4).GetComponent<Sprite>()!.SpriteName = "diff-red"; break;
            // The new place lies wholly behind the opaque paper of the list, whose panel has the
            // higher depth, so the red must vanish from the old place without appearing over the
            // list.
            case "under the list": root.Find("mover")!.LocalPosition = new Vector3(100, 70, 0); break;
            // The row is half-transparent, so the paper below has to be repainted first; blending
            // the row onto its old pixels would tint them twice.
            case "in the list": root.Find("list/row")!.LocalPosition += new Vector3(13, 7, 0); break;
        }
    }

    [Theory]
    [InlineData("move")]
    [InlineData("move the parent")]
    [InlineData("hide")]
    [InlineData("fade")]
    [InlineData("recolour")]
    [InlineData("longer text")]
    [InlineData("new box")]
    [InlineData("under the list")]
    [InlineData("in the list")]
    public void A_frame_drawn_only_where_the_comparison_found_changes_equals_the_frame_drawn_whole(string change)
    {
        using var stage = new UiStage(W, H);
        Build(stage.Root);
        var diff = new OverlayDiff();
        // Nothing has been committed yet, so there is no earlier frame to compare with and the
        // whole one is due.
        diff.Update(W, H, Window);
        Assert.True(diff.Whole);
        using var kept = Blank();
        DrawWhole(kept);
        diff.Commit();

        diff.Update(W, H, Window);
        Assert.True(diff.Unchanged);

        Apply(stage.Root, change);
        diff.Update(W, H, Window);
        Assert.False(diff.Whole);
        Assert.NotEmpty(diff.Dirty);
        // The box that stayed put, away from the change, is left alone.
        var still = new PixelRect(727 - 25, 390 - 25, 50, 50);
        // "still" is centred at pixel (427 + 300, 240 + 150) = (727, 390) and 40 wide, so the
        // rectangle leaves 5 pixels around it. The check is skipped for the one change that moves
        // "still" itself.
        if (change != "move the parent") Assert.DoesNotContain(diff.Dirty, r => PixelRects.Overlap(r, still));
        // The canvas is not cleared here: outside the dirty rectangles the pixels of the previous
        // frame have to stand.
        using (var canvas = new SKCanvas(kept)) Renderer2D.Draw(canvas, W, H, diff, diff.Dirty);
        diff.Commit();

        using var fresh = Blank();
        DrawWhole(fresh);
        Assert.Equal(0, Differing(kept, fresh));
        diff.Update(W, H, Window);
        Assert.True(diff.Unchanged);
    }

    /// <summary>
    /// A rounded card of SVG art with a transparent margin, drawn over a box and under a label: the middle of the
    /// card hides the box, its margin and corners do not.
    /// </summary>
    private static void BuildCovered(Node root)
    {
        UiStage.FlatArt("diff-back", new SKColor(20, 40, 90));
        UiStage.FlatArt("diff-red", SKColors.Red);
        SpriteArt.RegisterSvg("diff-card", """
            <svg xmlns="http://www.w3.org/2000/svg" width="40" height="40">
              <rect x="4" y="4" width="32" height="32" rx="6" fill="#C8922E"/>
            </svg>
            """);
        UiStage.Box(root, "back", Vector2.Zero, new Vector2(W, H), depth: 0).GetComponent<Sprite>()!.SpriteName = "diff-back";
        UiStage.Box(root, "mover", new Vector2(-100, 50), new Vector2(30, 20), depth: 2).GetComponent<Sprite>()!.SpriteName = "diff-red";
        // Stretched from 40x40 to 200x160, the margin of 4 becomes 20 units at the sides and 16
        // above and below. The opaque body thus spans x -180 to -20.
        UiStage.Box(root, "card", new Vector2(-100, 50), new Vector2(200, 160), depth: 5).GetComponent<Sprite>()!.SpriteName = "diff-card";
        var text = root.AddChild("text");
        text.LocalPosition = new Vector3(-100, 40, 0);
        var label = text.AddComponent<Label>();
        label.Size = new Vector2(120, 30);
        label.FontSize = 20;
        label.Depth = 6;
        label.Text = "等待";
    }

    [Theory]
    [InlineData("under the card", true)]
    [InlineData("under the card's edge", false)]
    [InlineData("out from under", false)]
    [InlineData("the card moves", false)]
    [InlineData("the card fades", false)]
    [InlineData("the card goes", false)]
    [InlineData("text on the card", false)]
    public void What_an_opaque_item_above_hides_is_not_drawn_and_the_frame_still_equals_the_whole(string change, bool hidden)
    {
        using var stage = new UiStage(W, H);
        BuildCovered(stage.Root);
        var diff = new OverlayDiff();
        using var kept = Blank();
        // Two frames, so that the card has been drawn and the comparison knows what it hides.
        for (var i = 0; i < 2; i++)
        {
            diff.Update(W, H, Window);
            using (var canvas = new SKCanvas(kept))
            {
                // On the first round the comparison asks for the whole frame, so the bitmap is
                // cleared and null is passed in place of a rectangle list.
                if (diff.Whole) canvas.Clear(SKColors.Black);
                Renderer2D.Draw(canvas, W, H, diff, diff.Whole ? null : diff.Dirty);
            }
            diff.Commit();
        }

        var mover = stage.Root.Find("mover")!;
        var card = stage.Root.Find("card")!;
        switch (change)
        {
            case "under the card": mover.LocalPosition += new Vector3(20, -10, 0); break;
            // The mover now spans x -195 to -165 and straddles the body's edge at -180, so part of
            // it shows through the clear margin.
            case "under the card's edge": mover.LocalPosition += new Vector3(-80, 0, 0); break;
            case "out from under": mover.LocalPosition = new Vector3(200, -150, 0); break;
            case "the card moves": card.LocalPosition += new Vector3(250, 0, 0); break;
            case "the card fades": card.GetComponent<Sprite>()!.Alpha = 0.5f; break;
            case "the card goes": card.SetActive(false); break;
            case "text on the card": stage.Root.Find("text")!.GetComponent<Label>()!.Text = "出牌"; break;
        }
        diff.Update(W, H, Window);
        Assert.False(diff.Whole);
        // A change that stays fully hidden must leave no rectangle at all, though the box did
        // move.
        Assert.Equal(hidden, diff.Dirty.Count == 0);
        using (var canvas = new SKCanvas(kept)) Renderer2D.Draw(canvas, W, H, diff, diff.Dirty);
        diff.Commit();

        using var fresh = Blank();
        DrawWhole(fresh);
        Assert.Equal(0, Differing(kept, fresh));
    }

    [Theory]
    [InlineData("window")]
    [InlineData("order")]
    public void A_new_window_size_or_a_new_order_among_the_items_draws_the_whole_frame(string change)
    {
        using var stage = new UiStage(W, H);
        Build(stage.Root);
        var diff = new OverlayDiff();
        diff.Update(W, H, Window);
        diff.Commit();
        var (w, h) = (W, H);
        // The two boxes of depth 1, "still" and "under", do not even overlap, yet swapping their
        // order is enough for a whole frame.
        if (change == "window") (w, h) = (1280, 720);
        // Same depth, other place in the tree: the later sibling is drawn over the earlier one.
        else stage.Root.Find("still")!.SetSiblingIndex(0);
        diff.Update(w, h, new PixelRect(0, 0, w, h));
        Assert.True(diff.Whole);
    }

    [Fact]
    public void Rectangles_are_joined_where_they_meet_and_a_frame_of_too_many_is_drawn_whole()
    {
        var viewport = new PixelRect(0, 0, 1000, 1000);
        List<PixelRect> rects = [new(0, 0, 10, 10), new(12, 0, 10, 10), new(500, 500, 10, 10)];
        // Merge works on the list in place. The gap of 2 pixels between the first two is small
        // enough to join them into one 22 wide, while the third is too far off.
        Assert.True(PixelRects.Merge(rects, viewport));
        Assert.Equal([new PixelRect(0, 0, 22, 10), new PixelRect(500, 500, 10, 10)], rects);

        List<PixelRect> big = [new(0, 0, 900, 900)];
        // 900 x 900 covers 81% of the viewport, and the false result asks for a whole frame.
        Assert.False(PixelRects.Merge(big, viewport));
        var many = Enumerable.Range(0, PixelRects.MaxRects + 1).Select(i => new PixelRect(i % 30 * 30, i / 30 * 30, 5, 5)).ToList();
        Assert.False(PixelRects.Merge(many, viewport));
    }

    [Fact]
    public void A_kept_world_matrix_follows_every_move_of_the_node_and_its_ancestors()
    {
        var root = new Node("root");
        var mid = root.AddChild("mid");
        var leaf = mid.AddChild("leaf");
        leaf.LocalPosition = new Vector3(1, 0, 0);
        // Reading the matrix here lets it be kept before the ancestors move, so a stale one would
        // show in the next check.
        Assert.Equal(new Vector3(1, 0, 0), leaf.WorldMatrix.Translation);
        root.LocalPosition = new Vector3(0, 5, 0);
        mid.LocalScale = new Vector3(2, 2, 2);
        Assert.Equal(new Vector3(2, 5, 0), leaf.WorldMatrix.Translation);
        mid.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        // The quarter turn puts the offset of 2 along Y; rounding in sine and cosine calls for a
        // tolerance.
        Assert.Equal(2, leaf.WorldMatrix.Translation.Y - 5, 4);
        var other = new Node("other") { LocalPosition = new Vector3(10, 0, 0) };
        mid.SetParent(other);
        // SetParent without keepWorld keeps the local position, so the leaf goes along to the new
        // parent: X is 10 from "other" plus 0, as the leaf's offset points along Y.
        Assert.Equal(10, leaf.WorldMatrix.Translation.X, 4);
        mid.SetParent(null);
        Assert.Equal(0, leaf.WorldMatrix.Translation.X, 4);
    }
}
