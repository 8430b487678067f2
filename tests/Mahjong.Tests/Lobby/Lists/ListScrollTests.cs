using System.Numerics;
using Mahjong.Client.Lobby.Pay;
using Mahjong.Client.Lobby.Ranking;
using Mahjong.Client.Lobby.Settings;
using Mahjong.Client.Lobby.Shop;
using Mahjong.Client.Lobby.Tasks;
using Mahjong.Client.UI;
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

    /// <summary>A press, a slow drag by a distance in UI units and a release, as a player drags.</summary>
    private static void Drag(GameDriver game, Vector2 from, Vector2 by)
    {
        var p = UIRoot.UIToScreen(from);
        var q = UIRoot.UIToScreen(from + by);
        Input.PointerMove(p.X, p.Y);
        Input.PointerDown();
        for (int i = 1; i <= 10; i++)
        {
            var m = Vector2.Lerp(p, q, i / 10f);
            Input.PointerMove(m.X, m.Y);
            game.Frame();
        }

        Input.PointerUp();
        game.Frames(30);
    }

    [Fact]
    public void The_vip_cards_scroll_from_anywhere_in_their_window() => Game.Run(static game =>
    {
        var ui = HallStage.Build();
        ui.ShowChongzhi();
        game.Frames(3);
        var pay = ui.GetFrm<UiFrmPay>()!;
        pay.ToggleTypes[1].Value = true;
        game.Frames(20);
        var panel = pay.Scor2!.GetComponent<Panel>()!;
        var (vb, vt) = Span(panel.WorldClipCorners);
        var firstCard = pay.vipitems[0].Node;
        var home = firstCard.WorldPosition.X;

        // Low in the window, on the cards' lower half, before anything has scrolled.
        var low = new Vector2(Centre(panel).X, vb + (vt - vb) * 0.15f);
        Drag(game, low, new Vector2(-300, 0));
        Assert.True(firstCard.WorldPosition.X < home - 100, "a drag low on the cards moves them");

        Wheel(game, low, 20);
        Assert.Equal(home, firstCard.WorldPosition.X, 1);
        Wheel(game, low, -20);
        Assert.True(firstCard.WorldPosition.X < home - 100, "the wheel low on the cards moves them");
    });

    [Fact]
    public void Every_list_takes_the_pointer_over_its_whole_window() => Game.Run(static game =>
    {
        var ui = HallStage.Build();
        // Every list the hall opens, by its opener; some lay their window off the node's centre.
        (string Name, Func<UIFrmBase> Open)[] lists =
        [
            ("recharge", () => Open<UiFrmPay>(ui, ui.ShowChongzhi)),
            ("vip", () =>
            {
                var pay = Open<UiFrmPay>(ui, ui.ShowChongzhi);
                game.Frames(3);
                pay.ToggleTypes[1].Value = true;
                return pay;
            }),
            ("pay channel", () => Open<UIFrmPayChannel>(ui, () => ui.GetFrm<UIFrmPayChannel>()!.Show())),
            ("shop", () => Open<UIFrmShop>(ui, ui.ShowShop)),
            ("tasks", () => Open<UIFrmTask>(ui, ui.ShowTask)),
            ("ranking", () => Open<UIFrmPaiHang>(ui, ui.ShowPaiHang)),
            ("help", () =>
            {
                var set = Open<UIFrmSeting>(ui, ui.ShowGameSet);
                game.Frames(3);
                set.btnHelpOnClick();
                return set;
            }),
            ("account removal", () => Open<UIFrmAccountRemove>(ui, () => ui.GetFrm<UIFrmAccountRemove>()!.Show())),
        ];
        var misses = new List<string>();
        foreach (var (list, open) in lists)
        {
            var frame = open();
            game.Frames(20);
            var views = frame.Node.GetComponentsInChildren<ScrollView>(includeInactive: false)
                .Where(v => v.IsActiveAndEnabled && v.Node.GetComponent<BoxCollider>() is not null).ToList();
            Assert.True(views.Count > 0, list + " shows a list");
            foreach (var view in views)
            {
                // Near each corner and at the middle of the window: the pointer reaches the list or a row in it.
                var c = view.Panel.WorldClipCorners;
                var mid = (c[0] + c[2]) / 2;
                foreach (var at in c.Select(k => Vector2.Lerp(k, mid, 0.1f)).Append(mid))
                {
                    var hit = DrawOrder.HitTest(at)?.Node;
                    var inside = false;
                    for (var n = hit; n is not null && !inside; n = n.Parent) inside = n == view.Node;
                    if (!inside) misses.Add($"{list}: at {at} in '{view.Node}' the pointer meets '{hit}'");
                }
            }

            frame.Hide();
            game.Frames(3);
        }

        Assert.Empty(misses);
    });

    private static T Open<T>(UIManage ui, Action open) where T : UIFrmBase
    {
        open();
        return ui.GetFrm<T>()!;
    }
}
