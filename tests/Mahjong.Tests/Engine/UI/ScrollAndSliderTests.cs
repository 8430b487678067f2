using System.Numerics;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Tests.Engine.UI;

[Collection(UiCollection.Name)]
public class ScrollAndSliderTests
{
    /// <summary>A vertical list of ten rows of 50 units in a window 200 units tall, laid out by a grid.</summary>
    private static (ScrollView View, Node First) List(Node root)
    {
        var n = root.AddChild("list");
        var panel = n.AddComponent<Panel>();
        panel.ClipSize = new Vector2(300, 200);
        var view = n.AddComponent<ScrollView>();
        var grid = n.AddChild("grid").AddComponent<Grid>();
        grid.CellHeight = 50;
        for (var i = 0; i < 10; i++) UiStage.Box(grid.Node, $"row{i}", Vector2.Zero, new Vector2(300, 50));
        grid.Reposition();
        view.ResetPosition();
        return (view, grid.Node.Children[0]);
    }

    [Fact]
    public void A_scroll_view_starts_at_the_top_follows_drags_and_the_wheel_and_springs_back()
    {
        using var stage = new UiStage();
        var (view, first) = List(stage.Root);
        Assert.Equal(100 - 25, first.WorldPosition.Y, 2); // the first row's top at the window's top
        Assert.Equal(first, DrawOrder.HitTest(new Vector2(0, 90))?.Node);

        Input.PointerMove(427, 240);
        Input.PointerDown();
        for (var y = 230; y >= 140; y -= 10) Input.PointerMove(427, y); // drag up by 100
        Input.PointerUp();
        Assert.Equal(175, first.WorldPosition.Y, 2);
        Assert.Equal("row2", DrawOrder.HitTest(new Vector2(0, 90))?.Node.Name);

        Input.Wheel(-100); // far past the end: held at the bottom
        Assert.Equal(-100 + 25, first.WorldPosition.Y - 450, 2);

        view.ResetPosition();
        view.MoveContent(new Vector2(0, -200)); // pulled down past the top
        UiStage.Steps(30);
        Assert.Equal(75, first.WorldPosition.Y, 1);
    }

    [Fact]
    public void A_scroll_bar_shows_the_window_and_moves_the_content()
    {
        using var stage = new UiStage();
        var (view, first) = List(stage.Root);
        var barNode = UiStage.Box(stage.Root, "bar", new Vector2(200, 0), new Vector2(10, 200));
        var bar = barNode.AddComponent<ScrollBar>();
        bar.Direction = Axis.Vertical;
        bar.Foreground = barNode.AddChild("thumb").AddComponent<Sprite>();
        view.VerticalScrollBar = bar;
        view.UpdateBars();
        Assert.Equal((0f, 0.4f), (bar.Value, bar.BarSize)); // 200 of 500 units shown, at the top
        Assert.Equal(100, bar.Foreground.WorldCorners[1].Y, 2);
        bar.Value = 1;
        Assert.Equal(375, first.WorldPosition.Y, 2); // the last row at the bottom
        Input.TapUnits(new Vector2(200, 0)); // off the bar: its centre jumps there, half way down its free run
        Assert.Equal(0.5f, bar.Value, 3);
        Assert.Equal(225, first.WorldPosition.Y, 2);
    }

    [Fact]
    public void A_slider_takes_its_value_from_the_pointer_in_steps()
    {
        using var stage = new UiStage();
        var n = UiStage.Box(stage.Root, "slider", Vector2.Zero, new Vector2(200, 20));
        var slider = n.AddComponent<Slider>();
        var fg = n.AddChild("fg").AddComponent<Sprite>();
        fg.Type = SpriteType.Filled;
        slider.Foreground = fg;
        var seen = new List<float>();
        slider.Changed += seen.Add;
        Input.TapUnits(new Vector2(50, 0));
        Assert.Equal(0.75f, slider.Value, 3);
        Assert.Equal(0.75f, fg.FillAmount, 3);
        slider.Steps = 3;
        Input.PointerMove(427 - 90, 240);
        Input.PointerDown();
        Input.PointerMove(427 - 30, 240);
        Input.PointerUp();
        Assert.Equal([0.75f, 0f, 0.5f], seen);
    }
}
