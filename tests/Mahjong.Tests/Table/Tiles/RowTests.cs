/*
 * Checks the three groups that lay tiles out in rows: melds, discards and flowers. Each scenario
 * feeds one group of a TileRig table and reads the slots back by seat. Discards and completed
 * kongs also set the static PaiArr.CurrDachuPai, which further steps depend on, so the order of
 * calls within a scenario matters.
 */
using Mahjong.Client.Table.Rules;
using Mahjong.Client.Table.Tiles;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Table.Tiles;

[Collection(TilesCollection.Name)]
public class RowTests
{
    /// <summary>
    /// The code handed over is 21 in each case, the lowest tile of the run, and the operation tells
    /// which tile was claimed. OPER_CHI_M therefore claims 22 and shows 22, 21, 23; OPER_CHI_R
    /// claims 23 and shows 23, 21, 22.
    /// </summary>
    [Theory]
    [InlineData(PaiOper.OPER_CHI_L, 21, 22, 23)]
    [InlineData(PaiOper.OPER_CHI_M, 22, 21, 23)]
    [InlineData(PaiOper.OPER_CHI_R, 23, 21, 22)]
    [InlineData(PaiOper.OPER_PENG, 21, 21, 21)]
    public void A_chow_shows_the_claimed_tile_first_then_the_others_in_order(PaiOper oper, int a, int b, int c) => Game.Run(static game =>
    {
        var rig = new TileRig(game);
        rig.Melds.ShowOper(1, (PaiOper)(int)game.Options.Args[0], 21, false);
        // A meld owns four slots, so after three tiles the fourth still reads 0.
        Assert.Equal(game.Options.Args[1..].Select(v => (byte)v).Append((byte)0), rig.Melds.GetPlayerPai(1).Take(4));
        Assert.Single(rig.Melds.GetPlayerOper(1));
    }, new GameOptions { LocalServer = false, Args = [(long)oper, a, b, c] });

    [Fact]
    public void Kongs_show_their_backs_to_others_and_an_added_kong_completes_its_pung() => Game.Run(static game =>
    {
        var rig = new TileRig(game);
        var melds = rig.Melds;
        melds.ShowOper(2, PaiOper.OPER_AGANG, 33, false);
        melds.ShowOper(0, PaiOper.OPER_AGANG, 33, false);
        Assert.All(melds.AllPai[2].Take(4), t => Assert.True(t.isBack));
        // The own concealed kong turns its fourth tile face up; that of another seat shows four
        // backs.
        Assert.Equal(new[] { true, true, true, false }, melds.AllPai[0].Take(4).Select(t => t.isBack));

        melds.ShowOper(0, PaiOper.OPER_PENG, 7, false);
        // The pung of 7 fills slots 4 to 6. There is no pung of 6 to extend, so this call changes
        // nothing and slot 7 stays free until the kong of 7 arrives. That one turns the existing
        // entry into a kong instead of adding another.
        melds.ShowOper(0, PaiOper.OPER_BGANG, 6, false);
        Assert.False(melds.AllPai[0][7].Visible);
        melds.ShowOper(0, PaiOper.OPER_BGANG, 7, false);
        Assert.Equal((true, PaiOper.OPER_BGANG), (melds.AllPai[0][7].Visible, melds.GetPlayerOper(0)[1].Oper));
        Assert.Same(melds.AllPai[0][7], PaiArr.CurrDachuPai);

        // Neither operation forms a meld, so the seat keeps its two entries.
        melds.ShowOper(0, PaiOper.OPER_CHUPAI, 7, false);
        melds.ShowOper(0, PaiOper.OPER_PIZI, 7, false);
        Assert.Equal(2, melds.GetPlayerOper(0).Count);
    }, new GameOptions { LocalServer = false });

    [Fact]
    public void Discards_fill_rows_of_six_and_a_claimed_one_frees_its_slot() => Game.Run(static game =>
    {
        var rig = new TileRig(game);
        var rows = rig.Discards;
        for (var i = 0; i < 7; i++)
        {
            rows.ClearDachu();
            rows.Chupai(1, (byte)(21 + i));
        }
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], TileRig.Shown(rows.AllPai[1]));
        Assert.Same(rows.AllPai[1][6], PaiArr.CurrDachuPai);

        // Hiding takes the claimed discard off the table and gives back slot 6, where the next
        // discard lands.
        rows.Hide();
        Assert.Null(PaiArr.CurrDachuPai);
        rows.Chupai(1, 9);
        Assert.Equal((byte)9, rows.GetPlayerPai(1)[6]);

        // A discard taken for a win stays the current one for the winner's hand.
        rows.Hide(true);
        Assert.Equal(((byte)9, false), (PaiArr.CurrDachuPai!.paiVal, rows.AllPai[1][6].Visible));
        // Nothing was dealt to seat 3, so the 9 its hand reports in slot 0 comes from the current
        // discard.
        Assert.Equal((byte)9, rig.Hands.GetPlayerPai(3)[0]);
        rows.ClearDachu();
        Assert.Null(PaiArr.CurrDachuPai);

        rows.Init();
        rows.ReConncet([[], [], [1, 2, 3], []], 2);
        Assert.Equal(((byte)2, 2), (rows.DachuIndex[2], TileRig.Shown(rows.AllPai[2]).Length));
    }, new GameOptions { LocalServer = false });

    [Fact]
    public void Flower_rows_hold_twelve_and_mark_wild_tiles() => Game.Run(static game =>
    {
        var rig = new TileRig(game);
        PaiArr.SetLaizi([5], []);
        // The row has twelve slots and the thirteenth tile is dropped without an error. The tile
        // in the last slot still gets its wild marker.
        for (var i = 0; i < 13; i++) rig.Flowers.ShowOper(3, PaiOper.OPER_BUHUA, 5);
        Assert.Equal(12, TileRig.Shown(rig.Flowers.AllPai[3]).Length);
        Assert.True(rig.Flowers.AllPai[3][11].objLaiziFlg?.ActiveSelf);
    }, new GameOptions { LocalServer = false });
}
