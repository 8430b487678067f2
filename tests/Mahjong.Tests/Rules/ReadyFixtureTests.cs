/*
 * Follows one fixed hand through its ready declaration: the offer on the own turn, the waits
 * rebuilt after a reconnection, and the offers that remain once ready. Most steps go through the
 * engine of a RulesTable, while ReadySearch is also called directly to show that plain tile lists
 * give the same waits.
 */
using Mahjong.Client.Table.Protocol;
using Mahjong.Client.Table.Rules;

namespace Mahjong.Tests.Rules;

// A 7-8-9 chow is the hand's only terminal, and the ready declaration is itself the discard.
public class ReadyFixtureTests
{
    /// <summary>
    /// With 23 as triplet, 25 as pair and 33-34-35 as run, 12 13 is left open and waits on 11 or
    /// 14.
    /// </summary>
    private const string Hand = "12 13 23 23 23 25 25 33 34 35";
    private const string Chow789 = "CHI_L 16";

    [Fact]
    public void The_own_turn_offers_ready_on_discarding_39()
    {
        var table = new RulesTable(Hand, Chow789);
        table.Engine.AddPai(PaiOper.OPER_FAPAI, 39);

        table.Engine.CheckOperZimo(39, 50);

        Assert.Equal("TING 39 {39: 11 14}", table.Offers);
        Assert.Equal(0, table.Queries);
    }

    [Fact]
    public void The_waits_survive_a_reconnection()
    {
        var table = new RulesTable(melds: Chow789);
        // The meld arrives as two parallel lists, lowest tile and kind: 16 with OPER_CHI_L is
        // 16-17-18, whose 18 is the terminal.
        table.Engine.ReConncet(RulesTable.Tiles(Hand), [16], [PaiOper.OPER_CHI_L]);

        Assert.Equal([11, 14], table.Engine.getTingArr(0));
        Assert.Equal([11, 14], ReadySearch.WinningTiles(RulesTable.Tiles(Hand), (PaiOper.OPER_CHI_L, 16)));
    }

    [Fact]
    public void Once_ready_the_fourth_23_offers_a_kong_and_11_wins()
    {
        var table = new RulesTable(Hand, Chow789);
        table.Engine.AddPai(PaiOper.OPER_FAPAI, 39);
        table.Engine.Oper(0, PaiOper.OPER_TING, 39, 0);
        // Declaring ready already moves 39 from the hand to the shown tiles, so no OPER_CHUPAI
        // follows.
        Assert.Equal(0, table.Engine.MyHandsPai[39]);
        Assert.Equal(1, table.Engine.DeskShow[39]);
        table.Ready = true;
        table.Winning = [11, 14];

        table.Engine.AddPai(PaiOper.OPER_FAPAI, 23);
        table.Engine.CheckOperZimo(23, 40);
        Assert.Equal("AGANG 23", table.Offers);

        // Passing on the kong and throwing the 23 brings the hand back to its waiting shape before
        // 11 is drawn.
        table.Engine.Oper(0, PaiOper.OPER_GUO, 0, 0);
        table.Engine.Oper(0, PaiOper.OPER_CHUPAI, 23, 0);
        table.Engine.AddPai(PaiOper.OPER_FAPAI, 11);
        table.Engine.CheckOperZimo(11, 39);
        Assert.Equal("HU 11", table.Offers);
        Assert.True(table.Engine.IsAskingHu);
        // The kong offer sent no query; the single one belongs to the win on 11.
        Assert.Equal(1, table.Queries);
    }

    /// <summary>
    /// Claiming 26 uses up the pair, and no discard then leaves a ready hand.
    /// </summary>
    [Theory]
    [InlineData(PaiOper.OPER_CHI_R, 11, "1: 32 35 38")]
    [InlineData(PaiOper.OPER_CHI_L, 11, "none")]        // needs a 13 the hand does not hold
    [InlineData(PaiOper.OPER_PENG, 26, "none")]
    public void A_claim_can_be_searched_from_plain_lists(PaiOper claim, byte tile, string table)
    {
        var hand = RulesTable.Tiles("11 12 33 34 35 36 37 26 26 1");
        Assert.Equal(table, RulesTable.Describe(ReadySearch.AfterClaim(hand, claim, tile, (PaiOper.OPER_PENG, 21))));
    }
}
