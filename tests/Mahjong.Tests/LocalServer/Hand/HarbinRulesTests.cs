using Mahjong.LocalServer.Hand;

namespace Mahjong.Tests.LocalServer.Hand;

public class HarbinRulesTests
{
    [Theory]
    // A single wait on the pair; the pung gives the triplet and the run of one bamboo the terminal.
    [InlineData("b123456 c567 c1", "p:d9", new byte[] { 21 })]
    // Two-sided wait.
    [InlineData("b123 c456 c11 b78", "p:c9", new byte[] { 15, 18 })]
    // The only terminal would be the winning tile itself: not ready.
    [InlineData("b234 b567 c33 c78", "p:d5", new byte[0])]
    // One suit only.
    [InlineData("b456 b789 b22 b3", "c:b1", new byte[0])]
    // A pair of red dragons stands in for the triplet.
    [InlineData("c456 d789 RR d23", "c:b1", new byte[] { 32, 35 })]
    // No triplet and no red pair.
    [InlineData("c456 d789 c99 d23", "c:b1", new byte[0])]
    // A 7-8-9 chow gives the terminal.
    [InlineData("c234 c567 d6", "c:b7 p:d5", new byte[] { 37 })]
    // No sequence anywhere: triplets and a pair only.
    [InlineData("c222 d333 c55 d77", "p:b9", new byte[0])]
    public void Winning_tiles_follow_the_conditions(string hand, string melds, byte[] expected) =>
        Assert.Equal(expected, HarbinRules.WinningTiles(T.Parse(hand), T.Melds(melds)));

    [Fact]
    public void The_ready_table_maps_each_good_discard_to_its_waits()
    {
        var table = HarbinRules.ReadyTable(T.Parse("b123 c4 c6 c789 b55 R"), T.Melds("p:d9"));
        Assert.NotNull(table);
        Assert.Equal(new byte[] { 5 }, table.Keys);
        Assert.Equal(new byte[] { 25 }, table[5]);
        Assert.Null(HarbinRules.ReadyTable(T.Parse("b135 c46 c79 d14 b8 R"), T.Melds("p:d9")));
    }

    [Theory]
    // Chow bamboo 5 on 3 and 4, then throw the red dragon to wait on dot 4 or 7.
    [InlineData("b34 d123 c11 d56 R", "p:c9", "c:b3", "b5", 5, new byte[] { 35, 38 })]
    // Pung character 1 and throw the red dragon: dots 4 and 7 again, with the pair of dot 1.
    [InlineData("b345 d11 c11 d56 R", "p:c9", "p:c1", "c1", 5, new byte[] { 35, 38 })]
    // Pung character 2: no terminal would be left.
    [InlineData("b345 d234 d56 c22", "p:c8", "p:c2", "c2", 0, new byte[0])]
    public void A_claim_with_ready_needs_a_ready_table_after_the_claim(
        string hand, string melds, string claim, string claimed, int discard, byte[] waits)
    {
        var table = HarbinRules.ReadyTableAfterClaim(T.Parse(hand), T.Melds(melds), T.Melds(claim)[0], T.Parse(claimed)[0]);
        if (waits.Length == 0)
        {
            Assert.Null(table);
            return;
        }
        Assert.NotNull(table);
        Assert.Equal(waits, table[(byte)discard]);
    }

    [Theory]
    [InlineData("b123 c4 c6 c789 b55", "p:d9", 25)]
    [InlineData("b123 c4 c5 c789 b55", "p:d9", 0)]
    [InlineData("b123 c456 c1 c789", "p:d9", 0)]
    public void A_closed_wait_is_the_only_wait_in_the_middle_of_a_run(string hand, string melds, int expected) =>
        Assert.Equal(expected, HarbinRules.ClosedWaitTile(T.Parse(hand), T.Melds(melds)));

    [Theory]
    [InlineData("", 0, false)]
    [InlineData("", 1, true)]
    [InlineData("c5", 1, true)]
    [InlineData("b11 b89", 0, false)]
    [InlineData("b11 b89", 1, true)]
    [InlineData("b111 b222 b333 c55", 0, true)]
    [InlineData("RRR b11", 0, true)]
    [InlineData("b11 b24", 0, false)]
    [InlineData("b11 b24", 1, true)]
    public void Completeness_lets_wild_tiles_fill_gaps(string tiles, int wilds, bool expected) =>
        Assert.Equal(expected, HarbinRules.IsComplete(T.Parse(tiles), wilds));

    [Theory]
    [InlineData("b123 c456 b789 d22", "", 0, false)]
    [InlineData("b123 c456 b789 d2 d3", "p:d9", 0, false)]
    [InlineData("b123 c456 b789 d22", "p:d9", 0, true)]
    // The bao tile stands for any tile.
    [InlineData("b123 c456 b789 d2 d6", "p:d9", 37, true)]
    // All twos, fives and eights need no shape at all.
    [InlineData("b55 b8 c22 c58 d25 d88", "p:b2", 0, true)]
    [InlineData("b55 b8 c22 c58 d25 d88", "c:b2", 0, false)]
    public void The_last_tile_wins_without_a_ready_hand(string hand, string melds, byte wild, bool expected) =>
        Assert.Equal(expected, HarbinRules.IsLastTileWin(T.Parse(hand), T.Melds(melds), wild));

    [Theory]
    [InlineData("RR c456 d789 b111", "c:b1", true)]
    [InlineData("RR c456 d789 d123", "c:b1", true)]
    [InlineData("c99 c456 d789 d123", "c:b1", false)]
    [InlineData("c99 c456 d789 d123", "p:b1", true)]
    public void A_win_needs_a_run_and_a_triplet_or_red_pair(string tiles, string melds, bool expected) =>
        Assert.Equal(expected, HarbinRules.IsHarbinWin(T.Parse(tiles), T.Melds(melds)));
}
