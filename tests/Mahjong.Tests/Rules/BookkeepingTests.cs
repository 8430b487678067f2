/*
 * Checks how the table engine books operations: which tiles leave the own hand, which count as
 * shown on the table and which melds are listed. Each test builds a RulesTable from tile codes,
 * feeds its Engine through Oper or Re_Oper and compares count arrays indexed by tile code. Seat 0
 * is the own seat; operations of other seats add to the shown tiles but leave the hand alone.
 * Re_Oper replays past events without taking tiles from the hand.
 */
using Mahjong.Client.Table.Rules;

namespace Mahjong.Tests.Rules;

public class BookkeepingTests
{
    private const string Start = "11 11 12 12 13 13 14 14 21 21 21 21 35";

    /// <summary>
    /// A chow is named by its lowest tile and the side the claimed tile fills: CHI_M 11 is the run
    /// 11-12-13 with 12 claimed, so 11 and 13 leave the hand. The claimed tile is not shown again,
    /// so a pung adds two tiles and a claimed kong three. For OPER_CHITING the type picks the side,
    /// 5 being the middle and 0 doing nothing; for OPER_HU, type 4 shows the winning tile and type
    /// 1 does not.
    /// </summary>
    [Theory]
    [InlineData(0, PaiOper.OPER_CHUPAI, 35, 0, "35", "35", "")]
    [InlineData(0, PaiOper.OPER_TING, 35, 0, "35", "35", "")]          // the declaration is the discard
    [InlineData(0, PaiOper.OPER_CHI_L, 11, 0, "12 13", "12 13", "CHI_L 11")]
    [InlineData(0, PaiOper.OPER_CHI_M, 11, 0, "11 13", "11 13", "CHI_M 11")]
    [InlineData(0, PaiOper.OPER_CHI_R, 11, 0, "11 12", "11 12", "CHI_R 11")]
    [InlineData(0, PaiOper.OPER_CHITING, 12, 5, "12 14", "12 14", "CHI_M 12")]
    [InlineData(0, PaiOper.OPER_CHITING, 12, 0, "", "", "")]
    [InlineData(0, PaiOper.OPER_PENG, 35, 0, "", "35 35", "PENG 35")]    // held once: the hand is left alone
    [InlineData(0, PaiOper.OPER_PENGTING, 11, 0, "11 11", "11 11", "PENG 11")]
    [InlineData(0, PaiOper.OPER_MGANG, 21, 0, "21 21 21", "21 21 21", "MGANG 21")]
    [InlineData(0, PaiOper.OPER_AGANG, 21, 0, "21 21 21 21", "21 21 21 21", "AGANG 21")]
    [InlineData(0, PaiOper.OPER_HU, 35, 4, "", "35", "")]
    [InlineData(0, PaiOper.OPER_HU, 35, 1, "", "", "")]
    [InlineData(0, PaiOper.OPER_GUO, 35, 0, "", "", "")]
    [InlineData(0, PaiOper.OPER_CHUPAI, 46, 0, "", "", "")]            // a code the arrays cannot hold
    [InlineData(0, PaiOper.OPER_CHI_L, 44, 0, "", "", "")]
    [InlineData(2, PaiOper.OPER_CHI_L, 11, 0, "", "12 13", "")]
    [InlineData(3, PaiOper.OPER_AGANG, 21, 0, "", "21 21 21 21", "")]
    public void An_announced_operation(byte seat, PaiOper oper, byte tile, byte type, string leftHand, string shown, string meld)
    {
        var table = new RulesTable(Start);

        table.Engine.Oper(seat, oper, tile, type);

        var hand = RulesTable.Counts(Start);
        foreach (var t in RulesTable.Tiles(leftHand))
            hand[t]--;
        Assert.Equal(hand, table.Engine.MyHandsPai);
        Assert.Equal(RulesTable.Counts(shown), table.Engine.DeskShow);
        // Cutting five characters drops the OPER_ prefix, so OPER_CHI_L prints as CHI_L.
        Assert.Equal(meld, string.Join(", ", table.Engine.MyOper.Select(m => m.Oper.ToString()[5..] + " " + m.Pai)));
    }

    [Fact]
    public void An_added_kong_turns_the_pung_and_only_that()
    {
        var table = new RulesTable(Start);
        table.Engine.Oper(0, PaiOper.OPER_PENG, 11, 0);
        table.Engine.Oper(0, PaiOper.OPER_CHI_L, 12, 0);
        // No pung of 14 exists, so this changes nothing; the chow 12-13-14 must not be mistaken
        // for one.
        table.Engine.Oper(0, PaiOper.OPER_BGANG, 14, 65);
        table.Engine.Oper(0, PaiOper.OPER_BGANG, 11, 65);

        Assert.Equal(["BGANG 11", "CHI_L 12"], table.Engine.MyOper.Select(m => m.Oper.ToString()[5..] + " " + m.Pai));
        // The pung used both 11s. The added tile was not in the hand, so the count must stay at 0
        // and not drop to -1.
        Assert.Equal(0, table.Engine.MyHandsPai[11]);
    }

    [Fact]
    public void A_replayed_history_only_shows_tiles()
    {
        var table = new RulesTable("21");
        var e = table.Engine;
        // In a replay a meld shows all its tiles, the claimed one included: this kong adds four
        // and the discard after it a fifth 21. OPER_PENGTING adds none.
        e.Re_Oper(1, PaiOper.OPER_MGANG, 21, 0);
        e.Re_Oper(2, PaiOper.OPER_CHUPAI, 21, 0);
        e.Re_Oper(2, PaiOper.OPER_CHI_M, 32, 0);
        e.Re_Oper(3, PaiOper.OPER_PENG, 5, 0);
        e.Re_Oper(3, PaiOper.OPER_PENGTING, 6, 0);
        e.Re_Oper(0, PaiOper.OPER_HU, 7, 4);

        Assert.Equal(RulesTable.Counts("21 21 21 21 21 32 33 34 5 5 5 7"), e.DeskShow);
        Assert.Equal(RulesTable.Counts("21"), e.MyHandsPai);
        // Tiles left unseen are four less those shown, but not below zero: five 21s give 0, three
        // 5s give 1.
        Assert.Equal(0, e.GetDeskNoShow(21));
        Assert.Equal(1, e.GetDeskNoShow(5));
        Assert.Equal(4, e.GetDeskNoShow(6));
    }

    [Fact]
    public void A_new_hand_empties_everything()
    {
        var table = new RulesTable(Start, "PENG 1");
        var e = table.Engine;
        // Fills the state first, so that the checks after Init cannot pass on values that were
        // empty from the start.
        e.Oper(1, PaiOper.OPER_CHUPAI, 35, 0);
        e.SetLaizi([7], []);
        e.CurrOper.Add(new(0, PaiOper.OPER_PENG, 11));
        e.flgAskingServerHu = true;

        e.Init();

        Assert.All(e.MyHandsPai.Concat(e.DeskShow), c => Assert.Equal(0, c));
        Assert.Empty(e.MyOper);
        Assert.Empty(e.CurrOper);
        Assert.Null(e.CurrLaizi);
        Assert.Null(e.CurrGangpai);
        Assert.False(e.IsAskingHu);
    }
}
