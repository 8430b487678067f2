/*
 * Checks which events the pointer sends and in what order. Log records the events of a node as
 * words such as "a.press+", and the drag and tap tests compare the joined text after driving
 * Input. PointerMove comes before PointerDown, since the press goes to what lies under the current
 * position. Further tests cover toggles, hover and a button that is disabled.
 */
using System.Numerics;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Tests.Engine.UI;

[Collection(UiCollection.Name)]
public class PointerEventTests
{
    private static void Log(Node n, List<string> log)
    {
        var e = UIEvents.Get(n);
        e.Press += d => log.Add($"{n.Name}.press{(d ? "+" : "-")}");
        e.Click += () => log.Add($"{n.Name}.click");
        e.DragStart += () => log.Add($"{n.Name}.dragstart");
        e.DragEnd += () => log.Add($"{n.Name}.dragend");
        // The receiver comes first and the dragged node in brackets: "b.drop(a)" means a was let
        // go over b.
        e.Drop += d => log.Add($"{n.Name}.drop({d.Name})");
    }

    // The window is 854x480 pixels, so a unit is a pixel; A sits at x -100, B at x 100.
    [Theory]
    [InlineData(new float[] { }, "a.press+ a.press- a.click")]
    [InlineData(new float[] { -97 }, "a.press+ a.press- a.click")] // 3 pixels: still a tap
    [InlineData(new float[] { 100 }, "a.press+ a.dragstart a.press- a.dragend b.drop(a)")]
    [InlineData(new float[] { 0, -100 }, "a.press+ a.dragstart a.press- a.dragend a.drop(a)")]
    [InlineData(new float[] { 300 }, "a.press+ a.dragstart a.press- a.dragend")] // released over nothing
    public void A_drop_follows_only_a_real_drag_and_a_click_only_a_tap(float[] moves, string expected)
    {
        using var stage = new UiStage();
        var log = new List<string>();
        Log(UiStage.Box(stage.Root, "a", new Vector2(-100, 0), new Vector2(60, 60)), log);
        Log(UiStage.Box(stage.Root, "b", new Vector2(100, 0), new Vector2(60, 60)), log);
        Input.PointerMove(427 - 100, 240);
        Input.PointerDown();
        // The moves are positions counted from the centre, not steps. In { 0, -100 } the drag
        // starts on the way to 0, and coming back to a does not undo it: a gets a drop of itself
        // and no click.
        foreach (var x in moves) Input.PointerMove(427 + x, 240);
        Input.PointerUp();
        Assert.Equal(expected, string.Join(' ', log));
    }

    [Fact]
    public void Releasing_away_from_a_pressed_button_without_dragging_is_no_click_and_no_drop()
    {
        using var stage = new UiStage();
        var log = new List<string>();
        Log(UiStage.Box(stage.Root, "a", new Vector2(-100, 0), new Vector2(60, 60)), log);
        Log(UiStage.Box(stage.Root, "b", new Vector2(-40, 0), new Vector2(60, 60)), log);
        // a ends and b begins at x -70, so press and release fall on different nodes although the
        // pointer moves just 3 pixels.
        Input.PointerMove(427 - 71, 240);
        Input.PointerDown();
        Input.PointerMove(427 - 68, 240); // 3 pixels: onto b, short of a drag
        Input.PointerUp();
        Assert.Equal("a.press+ a.press-", string.Join(' ', log));
    }

    [Fact]
    public void A_toggle_flips_before_the_click_handlers_and_a_group_is_exclusive()
    {
        using var stage = new UiStage();
        var first = UiStage.Box(stage.Root, "first", new Vector2(-100, 0), new Vector2(60, 60));
        var second = UiStage.Box(stage.Root, "second", new Vector2(100, 0), new Vector2(60, 60));
        var seen = new List<bool>();
        // The listener is added before the toggle, so component order alone would run it first.
        UIEvents.Get(second).Click += () => seen.Add(second.GetComponent<Toggle>()!.Value);
        var button = second.AddComponent<Button>();
        var t1 = first.AddComponent<Toggle>();
        var t2 = second.AddComponent<Toggle>();
        button.Click.Add(() => seen.Add(t2.Value));
        t1.Group = t2.Group = 3;
        // With the first toggle on, the tap on the second has to switch it off through the shared
        // group.
        t1.Value = true;
        Input.TapUnits(new Vector2(100, 0));
        // Two entries, one from the UIEvents listener and one from the button's handler; both
        // already read the new value.
        Assert.Equal([true, true], seen);
        Assert.False(t1.Value);
        Input.TapUnits(new Vector2(100, 0)); // the one that is on stays on
        Assert.True(t2.Value);
        Input.TapUnits(new Vector2(-100, 0));
        Assert.Equal((true, false), (t1.Value, t2.Value));
    }

    [Fact]
    public void Hover_enters_and_leaves_and_an_inert_button_runs_no_handler()
    {
        using var stage = new UiStage();
        var n = UiStage.Box(stage.Root, "b", Vector2.Zero, new Vector2(60, 60));
        var hover = new List<bool>();
        UIEvents.Get(n).Hover += hover.Add;
        var button = n.AddComponent<Button>();
        var clicks = 0;
        button.Click.Add(() => clicks++);
        Input.PointerMove(427, 240);
        Input.PointerMove(427 + 100, 240);
        Assert.Equal([true, false], hover);
        button.IsEnabled = false;
        Input.Tap(427, 240);
        Assert.Equal(0, clicks);
        // Enabling the button again is enough; the handler stayed registered while it was inert.
        button.IsEnabled = true;
        Input.Tap(427, 240);
        Assert.Equal(1, clicks);
    }
}
