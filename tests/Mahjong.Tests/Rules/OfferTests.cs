/*
 * Checks which claims the engine offers for a tile: chows, pungs, kongs, ready declarations and
 * wins. CheckOper judges another seat's discard, CheckOperQG a kong that may be robbed,
 * CheckOperZimo the own draw and CheckOperNoHu the turn after an own pung. RulesTable supplies
 * hand, melds, ready state and winning tiles, and prints the offers as text: TING 1 {1: 10 13}
 * means throw 1, then wait for 10 or 13. An offered win also sends a query, counted in Queries,
 * whose answer comes in through AskHuCallBack.
 */
using Mahjong.Client.Table.Rules;

namespace Mahjong.Tests.Rules;

public class OfferTests
{
    // One pung of a terminal exposed; the east wind is the tile to throw after the chow 11-12-13.
    private const string ChowReady = "11 12 33 34 35 36 37 26 26 1";

    /// <summary>
    /// Seat 3 sits just before the own seat 0. The chow that declares ready is open to a discard
    /// from any seat. After throwing 1, the tiles 33 to 37 beside the pair of 26 wait on 32, 35 and
    /// 38; 32, for one, makes 32-33-34 and 35-36-37.
    /// </summary>
    [Theory]
    [InlineData(3, "CHI_R 11, CHITING 11 CHI_R {1: 32 35 38}")]
    [InlineData(1, "CHITING 11 CHI_R {1: 32 35 38}")]   // a plain chow only from the seat before
    [InlineData(2, "CHITING 11 CHI_R {1: 32 35 38}")]
    public void A_discard_offers_chows(int discarder, string offers)
    {
        var table = new RulesTable(ChowReady, "PENG 21");
        table.Engine.CheckOper(13, 40, discarder);
        Assert.Equal(offers, table.Offers);
    }

    /// <summary>
    /// The numbers after the melds are the discarded tile, the tiles left in the wall and the
    /// discarder. In the row with all three chows, 13 joins 11 12, 12 14 or 14 15, and each offer
    /// is named by its lowest tile: 11, 12 and 13.
    /// </summary>
    [Theory]
    [InlineData("5 5 1 2 3 4 6 7 10 11", "PENG 1", 5, 40, 3, "PENG 5")]        // honours never chow
    [InlineData("7 7 7 11 12 13 14 15 16 2", "PENG 1", 7, 40, 1, "PENG 7, MGANG 7")]
    [InlineData("7 7 7 11 12 13 14 15 16 2", "PENG 1", 7, 0, 1, "PENG 7")]       // no kong from an empty wall
    [InlineData("11 12 5 5", "PENG 1, PENG 2, PENG 3", 13, 40, 3, "")]          // three melds: only a win
    [InlineData("11 12 12 14 15 22 23 1 2 3", "", 13, 40, 3, "CHI_R 11, CHI_M 12, CHI_L 13")]
    [InlineData("11 12 5 5", "PENG 1, PENG 2, PENG 3", 11, 40, 3, "")]
    public void A_discard_offers_claims(string hand, string melds, byte tile, int left, int discarder, string offers)
    {
        var table = new RulesTable(hand, melds);
        table.Engine.CheckOper(tile, left, discarder);
        Assert.Equal(offers, table.Offers);
        Assert.Equal(0, table.Queries);
    }

    [Fact]
    public void Wild_tiles_never_go_into_a_chow()
    {
        var table = new RulesTable("11 12 22 23 5 5 5 33 34 35", "PENG 1");
        // With 12 wild, the 11 and 12 in hand no longer make a run with the discarded 13, and no
        // other pair of tiles does.
        table.Engine.SetLaizi([12], null);
        table.Engine.CheckOper(13, 40, 3);
        Assert.Equal("", table.Offers);
    }

    [Theory]
    [InlineData("36 36", "")]              // the winning 1 of bamboos would be the only terminal
    [InlineData("40 40", "TING 1 {1: 10 13}")]
    public void The_terminal_must_be_held_before_the_winning_tile(string pair, string offers)
    {
        // The meld 22-23-24 has no terminal, so the pair decides. Throwing 1 leaves 11 12 waiting
        // on 10 or 13, and this is offered only while 40 40 is held.
        var table = new RulesTable("11 12 33 34 35 25 25 25 " + pair + " 1", "CHI_L 22");
        table.Engine.CheckOperZimo(1, 40);
        Assert.Equal(offers, table.Offers);
    }

    [Fact]
    public void A_hand_without_a_meld_is_never_offered_ready()
    {
        // The same shape as the accepted hand above, with its third run, 21-22-23, concealed and
        // not exposed.
        var table = new RulesTable("11 12 33 34 35 25 25 25 40 40 21 22 23 1");
        table.Engine.CheckOperZimo(1, 40);
        Assert.Equal("", table.Offers);
    }

    [Theory]
    [InlineData(true, 7, "HU 7")]      // once ready a self-drawn wild wins on anything
    [InlineData(true, 32, "HU 32")]
    [InlineData(true, 33, "")]
    [InlineData(false, 7, "")]
    public void A_ready_hand_wins_on_its_own_draw(bool ready, byte drawn, string offers)
    {
        var table = new RulesTable("11 12 13 33 34 35 25 25 25 36", "PENG 1") { Ready = ready };
        if (ready)
            table.Winning = [32, 36];
        table.Engine.SetLaizi([7], null);
        table.Engine.AddPai(PaiOper.OPER_FAPAI, drawn);

        // The wall is empty here, which bars a kong but not a win.
        table.Engine.CheckOperZimo(drawn, 0);

        Assert.Equal(offers, table.Offers);
        // An offered win costs exactly one query; without one nothing is asked.
        Assert.Equal(offers == "" ? 0 : 1, table.Queries);
    }

    [Theory]
    [InlineData(7, "")]       // a wild from another seat is only a tile
    [InlineData(36, "HU 36")]
    public void A_ready_hand_wins_on_a_discard_or_a_robbed_kong(byte tile, string offers)
    {
        var table = new RulesTable("11 12 13 33 34 35 25 25 25 36", "PENG 1") { Ready = true, Winning = [32, 36] };
        table.Engine.SetLaizi([7], null);

        table.Engine.CheckOper(tile, 40, 2);
        Assert.Equal(offers, table.Offers);
        // Robbing a kong follows the same rule as a discard, and the offers of the two calls do
        // not pile up.
        table.Engine.CheckOperQG(tile);
        Assert.Equal(offers, table.Offers);
    }

    /// <summary>
    /// Answer 0 keeps the win and 1 removes it. The added kong of 11 stays either way, and the
    /// engine counts as asking only until the answer arrives.
    /// </summary>
    [Theory]
    [InlineData(0, "BGANG 11, HU 11")]
    [InlineData(1, "BGANG 11")]
    public void The_win_query_answer_only_touches_the_win(byte ret, string left)
    {
        var table = new RulesTable("11 22 23 24 33 34 35 36 37 38 11", "PENG 11") { Ready = true, Winning = [11] };
        table.Engine.CheckOperZimo(11, 30);
        Assert.True(table.Engine.IsAskingHu);

        table.Engine.AskHuCallBack(ret, 0, 0, 0);

        Assert.Equal(left, table.Offers);
        Assert.False(table.Engine.IsAskingHu);
    }

    [Fact]
    public void Kongs_after_an_own_pung_allow_one_meld_more_than_on_a_draw()
    {
        var table = new RulesTable("22 22 22 22 33", "PENG 1, PENG 2, PENG 3");

        // With three melds exposed, the quad of 22 is still offered after an own pung, while the
        // check on a draw offers nothing. An empty wall bars the kong here too.
        table.Engine.CheckOperNoHu(20);
        Assert.Equal("AGANG 22", table.Offers);
        table.Engine.CheckOperZimo(33, 20);
        Assert.Equal("", table.Offers);
        table.Engine.CheckOperNoHu(0);
        Assert.Equal("", table.Offers);
    }

    [Fact]
    public void The_own_draw_lists_added_kongs_then_quads_in_order()
    {
        // Both pungs can take a fourth tile; 22 and 37 are quads.
        var table = new RulesTable("11 12 22 22 22 22 37 37 37 37 26", "PENG 11, PENG 12");
        // The drawn 26 makes no kong itself. The whole hand is searched, so kongs that were
        // possible before the draw are listed, each group in order of tile code.
        table.Engine.CheckOperZimo(26, 30);
        Assert.Equal("BGANG 11, BGANG 12, AGANG 22, AGANG 37", table.Offers);
    }
}
