/*
 * Pins the arithmetic and wording of room entry, coin texts and match-list refresh by calling the
 * static members of Room, GameMatchInfo and GameMatchs directly. These rest on process-wide state,
 * so the constructor installs known unit and coin names before each case, Dispose puts the old
 * ones back and clears both classes, and the collection keeps other session tests from running
 * alongside.
 */
using Mahjong.Client.Config;
using Mahjong.Client.Session;

namespace Mahjong.Tests.Session;

[Collection(SessionCollection.Name)]
public sealed class RoomModelTests : IDisposable
{
    private readonly string[]? savedScale = ConstString.coinScale;
    private readonly string[]? savedNames = ConstString.CoinName;

    public RoomModelTests()
    {
        // The index is the power of ten a unit stands for: 1500 is 1 times ten to the third, so
        // entry 3 gives 1千500. Entries 5 to 7 are empty because 万 serves up to 亿, as in 2345万.
        ConstString.coinScale = ["", "十", "百", "千", "万", "", "", "", "亿"];
        ConstString.CoinName = ["金币", "钻石", "保险箱"];
    }

    public void Dispose()
    {
        ConstString.coinScale = savedScale;
        ConstString.CoinName = savedNames;
        Room.Clear();
        GameMatchs.Clear();
    }

    /// <summary>
    /// Each tuple's position becomes its coin type, so a second tuple limits type 1; a 0 in either
    /// place sets no bound.
    /// </summary>
    private static RoomType RoomOf(int level, params (int Min, int Max)[] bounds) => new()
    {
        Limit_Level = level,
        LimitCoin = [.. bounds.Select((b, k) => new Limit_RoomCoin { type = (byte)k, limitMin = b.Min, limitMax = b.Max })],
    };

    private static Player PlayerOf(int level, long coins, long safeBox = 0)
    {
        var p = new Player { chatLevel = level };
        p.m_Coin[0] = coins;
        p.m_Coin[2] = safeBox;
        return p;
    }

    /// <summary>
    /// Reason 0 admits, 1 means too few coins, 2 too many and 3 too low a level. In the second case
    /// 999 is under 1000, but 999 + 5000 with the safe box passes; the play test still refuses, as
    /// it leaves the box out.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0, 0, true, true)]            // no bounds admit everyone
    [InlineData(0, 1000, 0, 0, 999, 5000, 1, true, false)]   // the safe box counts only when asked
    [InlineData(5, 1000, 0, 4, 10, 0, 3, false, false)]      // the level is looked at first
    [InlineData(0, 100, 500, 0, 900, 0, 2, false, true)]     // an upper bound does not stop play
    [InlineData(0, 100, 500, 0, 300, 0, 0, true, true)]
    public void The_entry_test_gives_its_reason(int level, int min, int max, int playerLevel, long coins, long safeBox,
        int reason, bool withSafeBox, bool mayPlay)
    {
        RoomType room = RoomOf(level, (min, max));
        Player p = PlayerOf(playerLevel, coins, safeBox);
        Assert.Equal(reason, Room.checkCanEnterRoom2(p, room));
        Assert.Equal(reason == 0, Room.checkCanEnterRoom(p, room));
        Assert.Equal(withSafeBox, Room.checkCanEnterRoom(p, room, true));
        Assert.Equal(mayPlay, Room.checkCanPlayGame(p, room));
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(-5, "")]
    [InlineData(999, "999")]
    [InlineData(1500, "1千500")]
    [InlineData(10500, "1万500")]
    [InlineData(123456789, "1亿2345万6千789")]
    public void Coin_amounts_read_in_units(long amount, string text) => Assert.Equal(text, Room.GetCoinNumStr(amount));

    [Theory]
    [InlineData(0, "")]
    [InlineData(999, "999")]
    [InlineData(1500, "1千")]
    [InlineData(123456789, "1亿")]
    public void Short_amounts_keep_only_the_leading_unit(long amount, string text) =>
        Assert.Equal(text, GameMatchInfo.GetCoinNumStr(amount));

    [Fact]
    public void Entry_conditions_join_their_bounds_and_coin_names()
    {
        Assert.Equal("1千金币", Room.GetLimitDesc(RoomOf(0, (1000, 0))));
        // The first coin has no bounds and adds no text, so only type 1 shows, with the name at
        // index 1.
        Assert.Equal("500-2万钻石", Room.GetLimitDesc(RoomOf(0, (0, 0), (500, 20000))));
    }

    [Fact]
    public void Ended_and_empty_match_lists_are_asked_for_again()
    {
        MessageLogic.Time_Server = 1000;
        GameMatchs.matchList3.Add(new GameMatchInfo { match_type = 3, bsIndex = 1, etime = 900 });
        GameMatchs.matchList4.Add(new GameMatchInfo { match_type = 4, bsIndex = 2, etime = 2000 });
        // The counter is static and may already have grown, so the test measures its increase.
        int refused = Mahjong.Client.Net.MessageManage.msgErrCount;

        // Without a connection every request is counted as refused: type 2 (empty) and type 3 (ended) ask.
        GameMatchs.CheckUpdate();
        Assert.Equal(refused + 2, Mahjong.Client.Net.MessageManage.msgErrCount);
        Assert.True(GameMatchs.matchList3[0].IsUpdate);
        Assert.False(GameMatchs.matchList4[0].IsUpdate);

        // A marked list goes on being asked for; the running one does not.
        GameMatchs.CheckUpdate();
        Assert.Equal(refused + 4, Mahjong.Client.Net.MessageManage.msgErrCount);
        MessageLogic.Time_Server = 0;
    }
}
