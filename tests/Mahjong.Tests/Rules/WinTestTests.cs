using Mahjong.Client.Table.Rules;

namespace Mahjong.Tests.Rules;

public class WinTestTests
{
    [Theory]
    [InlineData("", false)]
    [InlineData("W W", true)]
    [InlineData("14 W", true)]
    [InlineData("10 10 17 18", false)]
    [InlineData("10 10 17 18 W", true)]          // the wild pays for the gap after the 9
    [InlineData("1 2 3 4 4", false)]             // honours never run
    [InlineData("1 1 1 4 4", true)]
    [InlineData("10 10 10 11 11 11 12 12 12 13 13", true)]
    [InlineData("21 22 23 24 25 26 27 28 29 W 5 5 5 32", true)]
    [InlineData("18 21 22 5 5", false)]          // no run across the gap between suits
    public void Completeness(string tiles, bool complete)
    {
        var engine = new RulesTable().Engine;
        var counts = RulesTable.Counts(tiles);

        Assert.Equal(complete, engine.hu23333(counts));
        Assert.Equal(RulesTable.Counts(tiles), counts);
    }

    // Runs and triplets are counted over the melds and one decomposition, never over abandoned branches.
    [Theory]
    [InlineData("5 5 10 11 12 13 14 15", 0, 0, true)]     // a pair of red dragons stands in for the triplet
    [InlineData("22 22 10 11 12 13 14 15", 0, 0, false)]  // runs only
    [InlineData("22 22 10 11 12 13 14 15", 0, 1, true)]   // an exposed pung supplies the triplet
    [InlineData("22 22 23 23 23 10 11 12", 0, 0, true)]
    [InlineData("10 10 10 11 11 11 12 12 12 13 13", 0, 0, false)] // all triplets or all runs, never both
    [InlineData("10 10 10 11 11 11 12 12 12 13 13", 1, 0, true)]
    [InlineData("5 5 5 1 1 1 2 2", 0, 0, false)]          // no run at all
    public void Harbin_test(string tiles, int meldRuns, int meldTriplets, bool wins)
    {
        var engine = new RulesTable().Engine;
        engine.shunZi = meldRuns;
        engine.keZi = meldTriplets;

        Assert.Equal(wins, engine.getHu2333Haerbing(RulesTable.Counts(tiles)));
        Assert.Equal((meldRuns, meldTriplets), (engine.shunZi, engine.keZi));
    }

    [Theory]
    [InlineData("CHI_L 11", "1 1 1 2 2 2 6 6 6 7 7", 0)]
    [InlineData("PENG 1", "2 2 2 6 6 6 7 7 3 3 3", 1)]
    [InlineData("PENG 11", "14 14 14 22 22 25 25 25 36 36 36", 1)]
    [InlineData("PENG 12", "14 14 14 22 22 25 25 25 36 36 36", 0)]
    [InlineData("PENG 1", "14 14 14 22 22 25 25 25 36 36 36", 0)]
    public void All_honours_or_all_258(string melds, string hand, int expected)
    {
        var table = new RulesTable(melds: melds);
        Assert.Equal(expected, table.Engine.huLuanfj(RulesTable.Counts(hand)));
    }

    [Theory]
    [InlineData("11 12 33 34 35 36 37 38 26 26 7", "PENG 3", "7", true)]
    [InlineData("11 12 33 34 35 36 37 38 26 26 7", "PENG 3", "", false)]
    [InlineData("11 12 33 34 35 36 37 38 26 26 7 3 3 3", "", "7", false)]  // no meld, no win
    [InlineData("14 14 14 22 22 25 25 25 36 36 11", "PENG 11", "", true)]  // all 2-5-8 counts without completeness
    public void Last_tile_win(string hand, string melds, string wilds, bool offered)
    {
        var table = new RulesTable(hand, melds);
        table.Engine.SetLaizi(RulesTable.Tiles(wilds).ToList(), null);

        table.Engine.CheckHaidinao(7);

        Assert.Equal(offered ? "HU 7" : "", table.Offers);
        Assert.Equal(offered ? 1 : 0, table.Queries);
        Assert.Equal(offered, table.Engine.flgAskingServerHu);
    }
}
