/*
 * Covers the two steps between a ranking answer and the rows on screen: RankReader fills the
 * static lists of RankStore and notes the player's own rank, and RankPager maps a row to an entry
 * of such a list. The answers are built as XML here. As the lists are static, what one test reads
 * stays there until it is cleared or read anew.
 */
using Mahjong.Client.Lobby.Ranking;

namespace Mahjong.Tests.Lobby.Ranking;

[Collection("Statics")]
public class RankTests
{
    /// <summary>
    /// Entry i has the uid 1000 + i, the value 100 - i and the rank i, so entry 20 is "1020" with
    /// 80. The entry named by badRankAt gets "x" as its rank, which cannot be read as a number.
    /// </summary>
    private static string Answer(int count, string? badRankAt = null)
    {
        var rows = Enumerable.Range(1, count).Select(i =>
            $"<userInfo><userId>{1000 + i}</userId><userNick>n{i}</userNick><userData>{100 - i}</userData>"
            + $"<userRank>{(badRankAt == i.ToString(System.Globalization.CultureInfo.InvariantCulture) ? "x" : i.ToString(System.Globalization.CultureInfo.InvariantCulture))}</userRank></userInfo>");
        return "<allUserInfo><info>" + string.Concat(rows) + "</info></allUserInfo>";
    }

    [Fact]
    public void An_answer_of_25_keeps_20_and_finds_the_own_rank()
    {
        // One slot per board; the charm board writes the own rank to the last one and leaves the
        // others at 0.
        var mine = new int[4];
        Assert.True(RankReader.Read(RankStore.Charm, Answer(25), "1012", mine));
        Assert.Equal(20, RankStore.CharmRankList.Count);
        Assert.Equal(("1020", 20, 80L), (RankStore.CharmRankList[^1].uid, RankStore.CharmRankList[^1].Rank, RankStore.CharmRankList[^1].val));
        Assert.Equal([0, 0, 0, 12], mine);
        RankStore.ClearList(RankStore.Charm);
    }

    [Fact]
    public void A_fault_keeps_the_entries_read_before_it()
    {
        // Reading stops at the fourth entry, so the fifth, which is the player's own, is not
        // reached and his rank stays 0. An answer with another root element also fails, but leaves
        // the list empty.
        var mine = new int[4];
        Assert.False(RankReader.Read(RankStore.Coins, Answer(6, badRankAt: "4"), "1005", mine));
        Assert.Equal(["1001", "1002", "1003"], RankStore.CoinRankList.Select(e => e.uid));
        Assert.Equal(0, mine[0]);
        Assert.False(RankReader.Read(RankStore.Coins, "<other />", "1", mine));
        Assert.Empty(RankStore.CoinRankList);
    }

    [Fact]
    public void Twenty_entries_page_on_to_7_through_19_and_back()
    {
        // A page has 14 rows, 0 to 13. The second page moves on by 7 rather than 14, so row 12
        // shows entry 19 and row 13 has none, given as -1.
        var pager = new RankPager();
        Assert.False(pager.Prev());
        Assert.Equal(13, pager.EntryOf(13, 20));
        Assert.True(pager.Next(20));
        Assert.Equal((7, 19, -1), (pager.EntryOf(0, 20), pager.EntryOf(12, 20), pager.EntryOf(13, 20)));
        Assert.False(pager.Next(20));
        Assert.True(pager.Prev());
        Assert.Equal((0, 13), (pager.curStartid, pager.curEndid));
    }

    [Fact]
    public void Ten_entries_do_not_page()
    {
        // Ten entries fit on the first page, so neither direction moves and row 10 is already
        // empty.
        var pager = new RankPager();
        Assert.False(pager.Next(10));
        Assert.False(pager.Prev());
        Assert.Equal((9, -1), (pager.EntryOf(9, 10), pager.EntryOf(10, 10)));
    }
}
