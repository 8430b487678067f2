using System.Numerics;
using Mahjong.Client.Lobby.Settings;
using Mahjong.Client.Lobby.Shop;
using Mahjong.Client.Lobby.Tasks;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;
using Mahjong.Tests.Support;
using Mahjong.Tests.UI;

namespace Mahjong.Tests.Lobby.Lists;

/// <summary>The hall's lists as a player scrolls them: to their last row, and back to the top on reopening.</summary>
[Collection(HallCollection.Name)]
public sealed class ListScrollTests
{
    /// <summary>Wheel steps with the pointer held still at a world point, as a player scrolls; then the spring settles.</summary>
    internal static void Wheel(GameDriver game, Vector2 at, int steps)
    {
        var p = UIRoot.UIToScreen(at);
        Input.PointerMove(p.X, p.Y);
        for (int i = 0; i < Math.Abs(steps); i++)
        {
            Input.Wheel(Math.Sign(steps));
            game.Frame();
        }

        game.Frames(30);
    }

    private static Vector2 Centre(Panel panel)
    {
        var c = panel.WorldClipCorners;
        return (c[0] + c[2]) / 2;
    }

    /// <summary>Bottom and top of the clip window and of a widget, in world units.</summary>
    private static (float Bottom, float Top) Span(Vector2[] corners) => (corners.Min(c => c.Y), corners.Max(c => c.Y));

    private static void AssertInside(Panel panel, Widget w, string what)
    {
        var (vb, vt) = Span(panel.WorldClipCorners);
        var (b, t) = Span(w.WorldCorners);
        Assert.True(b >= vb - 0.5f && t <= vt + 0.5f, $"{what} spans {b:0.#} to {t:0.#}, the window {vb:0.#} to {vt:0.#}");
    }

    [Fact]
    public void The_last_task_scrolls_into_view_and_a_tab_change_starts_at_the_top() => Game.Run(static game =>
    {
        var ui = HallStage.Build();
        ui.ShowTask();
        game.Frames(3);
        var task = ui.GetFrm<UIFrmTask>()!;
        var panel = task.TaskItemRoot!.GetComponent<Panel>()!;
        var at = Centre(panel) - new Vector2(0, 100); // the lower part of the window, clear of the row buttons

        Wheel(game, at, -20);
        var rows = task.itemList.Where(r => r.Node.ActiveSelf).ToList();
        Assert.Equal("每日签到", rows[^1].GetTask()!.TaskName);
        AssertInside(panel, rows[^1].Node.GetComponent<Widget>()!, "the last task");

        // The second tab, then the first again: each starts with its first row whole at the top.
        task.ToggleTypes[1].Value = true;
        game.Frames(30);
        AssertInside(panel, task.itemList[0].Node.GetComponent<Widget>()!, "the first row of the second tab");
        Wheel(game, at, -20);
        task.ToggleTypes[0].Value = true;
        game.Frames(30);
        AssertInside(panel, task.itemList[0].Node.GetComponent<Widget>()!, "the first row of the first tab");
    });

    [Fact]
    public void The_help_scrolls_to_its_last_line() => Game.Run(static game =>
    {
        var ui = HallStage.Build();
        ui.ShowGameSet();
        game.Frames(3);
        var set = ui.GetFrm<UIFrmSeting>()!;
        set.btnHelpOnClick();
        game.Frame();
        var panel = set.PanelContent!;
        Wheel(game, Centre(panel), -60);
        var text = set.lbContent!;
        Assert.True(text.Height > panel.ClipSize.Y, "the help is longer than its window");
        var (vb, _) = Span(panel.WorldClipCorners);
        Assert.Equal(vb, Span(text.WorldCorners).Bottom, 1); // its last line on the window's bottom edge
    });

    [Fact]
    public void The_shop_opens_at_its_first_row_however_far_it_was_scrolled() => Game.Run(static game =>
    {
        var ui = HallStage.Build();
        ui.ShowShop();
        game.Frames(20);
        var shop = ui.GetFrm<UIFrmShop>()!;
        var panel = shop.itemRootPanel!;
        var view = panel.Node;
        var home = view.LocalPosition;
        var window = Centre(panel);
        var firstTop = Span(shop.itemList[0].Node.GetComponentInChildren<Widget>()!.WorldCorners).Top;

        for (int round = 0; round < 3; round++)
        {
            Wheel(game, Centre(panel), -10);
            Assert.NotEqual(home, view.LocalPosition);
            shop.btnClose();
            ui.ShowShop();
            game.Frames(20);
            Assert.Equal(home.Y, view.LocalPosition.Y, 2);
            Assert.Equal(firstTop, Span(shop.itemList[0].Node.GetComponentInChildren<Widget>()!.WorldCorners).Top, 1);
            Assert.Equal(window.Y, Centre(panel).Y, 1); // the window under the balances, where it was
        }
    });
}
