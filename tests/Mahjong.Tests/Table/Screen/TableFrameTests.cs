/*
 * Checks how the parts of the table frame stack and how far they reach, on the frame as the hall
 * shows it. One scenario compares panel depths and drawn corners to place the chest icon between
 * the waiting view and the panels, clear of the seat cards. The other builds the stage at a wide
 * and a narrower window and measures the waiting shade with its collider. Both run a frame after
 * Show before they measure.
 */
using Mahjong.Client.Lobby.Chests;
using Mahjong.Client.Table.Screen;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;
using Mahjong.Tests.Support;
using Mahjong.Tests.UI;

namespace Mahjong.Tests.Table.Screen;

[Collection(ScreenCollection.Name)]
public class TableFrameTests
{
    [Fact]
    public void The_chest_icon_lies_above_the_waiting_shade_and_below_the_panels_in_a_corner_of_its_own() => Game.Run(static game =>
    {
        var ui = HallStage.Build();
        var frame = ui.GetFrm<uiGameMain>()!;
        frame.Show();
        game.Frame();
        // Finds the widget below the frame and reads its panel's depth; a missing widget or panel
        // ends the test with an exception.
        int Depth(string widget) => frame.Node.Find(widget)!.GetComponent<Panel>()!.Depth;
        var icon = BaoXiangManager.Self.Icon!;
        Assert.Same(frame.Node, icon.Node.Parent);
        var depth = icon.Node.GetComponent<Panel>()!.Depth;
        // The waiting view's shade swallows touches, so the icon must lie above it to be tapped while waiting.
        Assert.True(depth > Depth("uiGameBegin") && depth > Depth("uiUserinfo"), $"icon {depth}");
        Assert.True(depth < Depth("uiMainOper") && depth < Depth("uiUserfrm") && depth < Depth("uiSuanfen"), $"icon {depth}");

        // In a corner of its own: no seat card overlaps it (that it covers no tile is the layout test's).
        var box = icon.Node.FindInSubtree("box")!.GetComponent<Sprite>()!.WorldCorners;
        for (var seat = 0; seat < 4; seat++)
        {
            var card = frame.Node.Find("uiUserinfo")!.FindInSubtree("seat" + seat)!.FindInSubtree("bg")!.GetComponent<Sprite>()!.WorldCorners;
            // Two rectangles are apart if on either axis one ends before the other begins. The
            // comparison is strict, so edges that merely touch count as overlapping.
            var apart = box.Max(c => c.X) < card.Min(c => c.X) || card.Max(c => c.X) < box.Min(c => c.X)
                || box.Max(c => c.Y) < card.Min(c => c.Y) || card.Max(c => c.Y) < box.Min(c => c.Y);
            Assert.True(apart, $"icon {string.Join(" ", box)} and card {seat} {string.Join(" ", card)}");
        }
    }, new GameOptions { LocalServer = false });

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_waiting_shade_covers_the_whole_screen_at_any_aspect(int width, int height) => Game.Run(static game =>
    {
        var ui = HallStage.Build((int)game.Options.Args[0], (int)game.Options.Args[1]);
        ui.GetFrm<uiGameMain>()!.Show();
        game.Frame();
        var shade = uiGameBegin.Self!.backColor!;
        var box = shade.Node.GetComponent<BoxCollider>()!;
        // Strictly larger on both axes, so a shade of exactly the screen's size fails too.
        Assert.True(shade.Width > UIFrmBase.normalScreenWidth && shade.Height > UIFrmBase.normalScreenHeight,
            $"shade {shade.Width}x{shade.Height}, screen {UIFrmBase.normalScreenWidth}x{UIFrmBase.normalScreenHeight}");
        // The collider must match the picture, or touches near the rim would get past a shade that
        // looks complete.
        Assert.Equal((shade.Width, shade.Height), ((int)box.Size.X, (int)box.Size.Y));
    }, new GameOptions { LocalServer = false, Args = [width, height] });
}
