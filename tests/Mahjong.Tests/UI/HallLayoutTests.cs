using Mahjong.Client.Lobby.Marquee;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;
using Mahjong.Tests.Lobby;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.UI;

/// <summary>The hall as the player meets it after a login, at the two window shapes the game is tried on.</summary>
[Collection(HallCollection.Name)]
public class HallLayoutTests
{
    // As long as the login's nick field holds, with spaces where a line could break.
    private const string LongNick = "Snow Lantern Fan of Harbin 88";

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_long_nick_keeps_to_one_line_inside_its_box_before_the_purse(int width, int height) => Game.Run(static game =>
    {
        using var hall = new LiveHall(game, LongNick);
        var bar = GameDriver.Find<UIFrmSystem>()!;
        var nick = bar.nickName!;
        Assert.Equal(LongNick, nick.Text);
        Assert.Single(nick.Layout.Lines);
        Assert.InRange(nick.PrintedSize.X, 1, nick.Width + 0.01f);
        Assert.InRange(nick.PrintedSize.Y, 1, nick.Height + 0.01f);
        var purse = bar.Node.Find("top/coins")!.GetComponentsInChildren<Widget>().Select(Bounds).Min(b => b.Left);
        Assert.True(Bounds(nick).Right < purse, $"the nick's box reaches {Bounds(nick).Right}, the purse starts at {purse}");
    }, new GameOptions { Width = width, Height = height });

    // A taller window moves the bars to its edges; the room list must not leave the space between them to the top
    // and a bare strip of floor above the bottom bar.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_room_list_sits_midway_between_the_marquee_and_the_bottom_bar(int width, int height) => Game.Run(static game =>
    {
        using var hall = new LiveHall(game);
        var marquee = Bounds(GameDriver.Find<UIFrmLaba>()!.Node.Find("bar/pill")!.GetComponent<Widget>()!);
        var bottomBar = Bounds(GameDriver.Find<UIFrmSystem>()!.Node.Find("bottom/bottomBar")!.GetComponent<Widget>()!);
        var rooms = GameDriver.Find<UIFrmRoom>()!.root!.GetComponentsInChildren<Widget>(includeInactive: false).Select(Bounds).ToList();
        float above = marquee.Bottom - rooms.Max(r => r.Top), below = rooms.Min(r => r.Bottom) - bottomBar.Top;
        // Sixteen units of the bar's own scale.
        float unit = (bottomBar.Top - bottomBar.Bottom) / 96;
        Assert.True(Math.Abs(above - below) <= 16 * unit, $"{above / unit} units above the rooms, {below / unit} below");
    }, new GameOptions { Width = width, Height = height });

    private static (float Left, float Right, float Top, float Bottom) Bounds(Widget w)
    {
        var c = w.WorldCorners;
        return (c.Min(p => p.X), c.Max(p => p.X), c.Max(p => p.Y), c.Min(p => p.Y));
    }
}
