/*
 * Checks where the dice break the wall of 112 tiles and how tiles leave it. SetSaiziArr fills
 * PaiIndex with the draw order; Fapai then takes from its head or its tail, and SetLeftPai turns
 * the remaining tiles face up along it. The dice must therefore be set before tiles are taken or
 * revealed, and the wall must be shown.
 */
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Table.Tiles;

[Collection(TilesCollection.Name)]
public class WallTests
{
    /// <summary>
    /// The last value, n, is the break: the order starts at n - 1, runs down to 0, wraps to 111 and
    /// ends at n. Dice 3 and 5 give 106, three stacks of two below 112, so the order is 105 to 0,
    /// then 111 to 106.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 5, 106)]
    [InlineData(0, 1, 1, 54)]
    [InlineData(3, 6, 6, 72)]
    public void The_dice_break_the_wall_and_the_head_runs_down_from_the_break(int dealer, int d0, int d1, int n) => Game.Run(static game =>
    {
        var (dealer, d0, d1, n) = ((byte)Arg(game, 0), (byte)Arg(game, 1), (byte)Arg(game, 2), (int)Arg(game, 3));
        var rig = new TileRig(game);
        rig.Wall.SetSaiziArr(dealer, [d0, d1]);
        var order = rig.Wall.PaiIndex;
        Assert.Equal(112, order.Distinct().Count());
        Assert.Equal((n - 1, 0, 111, n), (order[0], order[n - 1], order[n], order[^1]));
    }, Options(dealer, d0, d1, n));

    [Fact]
    public void Tiles_leave_from_both_ends_and_a_hidden_wall_stays_as_it_is() => Game.Run(static game =>
    {
        var rig = new TileRig(game);
        var wall = rig.Wall;
        wall.SetSaiziArr(0, [3, 5]);
        wall.Show();
        // A whole tail stack gives its top tile first: 107 is the top of the stack 106-107.
        wall.Fapai(1, false);
        wall.Fapai(1, false);
        wall.Fapai(1, false);
        Assert.Equal((false, false, false, true), (wall.AllPai[107].Visible, wall.AllPai[106].Visible, wall.AllPai[109].Visible, wall.AllPai[108].Visible));
        wall.Fapai(2, true);
        // Five of the 112 tiles are gone, three from the tail and two, 105 and 104, from the head.
        // That leaves 107, with 103 next.
        Assert.Equal((103, 2 * 14 * 4 - 5), (wall.PaiIndex[0], wall.PaiIndex.Count));
        Assert.Same(wall.AllPai[108], wall.Tail);

        // Too few tiles: nothing is taken.
        wall.PaiIndex.RemoveRange(0, wall.PaiIndex.Count - 4);
        wall.Fapai(5, true);
        Assert.Equal(4, wall.PaiIndex.Count);

        wall.Hide();
        // While the wall is hidden, drawing, new dice and revealed codes are all ignored. The
        // frames below give a late reveal time to show up before the check.
        wall.Fapai(1, true);
        wall.SetSaiziArr(0, [1, 1]);
        wall.SetLeftPai([21, 22, 23, 24]);
        game.Frames(5);
        Assert.Equal(4, wall.PaiIndex.Count);
        Assert.All(wall.AllPai, t => Assert.Equal((byte)0, t.paiVal));
        wall.Show();
        Assert.All(wall.AllPai, t => Assert.True(t.Visible));
    }, Options());

    [Fact]
    public void The_rest_of_the_wall_shows_its_faces_in_draw_order() => Game.Run(static game =>
    {
        var rig = new TileRig(game);
        rig.Wall.SetSaiziArr(0, [3, 5]);
        rig.Wall.Show();
        rig.Wall.SetLeftPai([21, 22]);
        // The codes appear over the following frames, not within the call. They go to 105 and 104,
        // the head of the order, and 103 stays blank because only two codes were given.
        game.Frames(4);
        Assert.Equal(((byte)21, (byte)22, (byte)0), (rig.Wall.AllPai[105].paiVal, rig.Wall.AllPai[104].paiVal, rig.Wall.AllPai[103].paiVal));
    }, Options());

    private static GameOptions Options(params long[] values) => new() { LocalServer = false, Args = values };

    private static long Arg(GameDriver game, int index) => game.Options.Args[index];
}
