/*
 * Follows broadcasts from chat message to entry, through the waiting queue and into the player
 * history. The queue tests use their own instance, while the history is a static list that its
 * test clears before and after.
 */
using Mahjong.Client.Lobby.Marquee;

namespace Mahjong.Tests.Lobby.Marquee;

[Collection("Statics")]
public class BroadcastTests
{
    [Theory]
    [InlineData(3, 2, 2, true)]
    [InlineData(3, 2, 6, true)]
    [InlineData(1, 0, 2, false)]
    [InlineData(3, 1, 2, false)]
    public void A_broadcast_is_a_players_only_for_type_3_and_2(int type, int type2, int frmId, bool player)
    {
        var entry = BroadcastEntry.FromChat(type, type2, frmId, 1234, 7, "[5aaec9]小雪:[-]来一局");
        Assert.NotNull(entry);
        Assert.Equal(player, entry.IsPlayer);
    }

    /// <summary>
    /// The third argument is a set of bits: 2 and 6 contain the value 2 and count as broadcasts, 0
    /// and 1 do not, whatever the type.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 0)]
    [InlineData(1, 0, 1)]
    public void A_chat_message_without_the_broadcast_bit_is_no_broadcast(int type, int type2, int frmId) =>
        Assert.Null(BroadcastEntry.FromChat(type, type2, frmId, 1, 1, "hello"));

    [Theory]
    [InlineData("今晚υ八点σ开局ξ", "今晚υ八点σ开局ξ")]
    [InlineData("", "")]
    public void A_players_line_keeps_the_separator_characters_and_an_empty_line_stays_a_players(string line, string shown)
    {
        var entry = BroadcastEntry.FromChat(3, 2, 2, 1234, 7, "[5aaec9]小雪:[-]" + line)!;
        Assert.True(entry.IsPlayer);
        // The colour tags are stripped, the nickname keeps its colon, and both ids are held as
        // text.
        Assert.Equal(("小雪:", shown, "1234", "7"), (entry.Nick, entry.Line, entry.Uid, entry.HeadId));
    }

    [Fact]
    public void System_broadcasts_overtake_waiting_player_lines_the_later_first()
    {
        var queue = new BroadcastQueue();
        queue.Add(BroadcastEntry.Player(1, 1, "[5aaec9]甲:[-]一"), false);
        // True puts an entry at the very front, so a second system line lands ahead of the first;
        // false appends.
        queue.Add(BroadcastEntry.FromSystem("停服通知"), true);
        queue.Add(BroadcastEntry.FromSystem("新活动"), true);
        queue.Add(BroadcastEntry.Player(2, 1, "[5aaec9]乙:[-]二"), false);
        Assert.Equal(["新活动", "停服通知", "一", "二"], Enumerable.Range(0, 4).Select(_ => queue.Take()!.Line));
        Assert.Null(queue.Take());
    }

    [Fact]
    public void The_history_keeps_the_newest_fifty_player_broadcasts()
    {
        NoticeItem.NoticeList.Clear();
        var at = new DateTime(2026, 1, 2, 15, 4, 0);
        // A system line yields null and takes no place among the fifty.
        Assert.Null(NoticeItem.Add(BroadcastEntry.FromSystem("系统"), at));
        for (int i = 1; i <= 51; i++)
        {
            NoticeItem.Add(BroadcastEntry.Player(i, 1, "[5aaec9]甲:[-]第" + i), at);
        }

        Assert.Equal(50, NoticeItem.NoticeList.Count);
        // The newest entry sits at index 0. After 51 additions number 1 has dropped out, leaving 2
        // at the end.
        Assert.Equal(["51", "1", "甲:", "第51"], NoticeItem.NoticeList[0].Itemlist);
        Assert.Equal("2", NoticeItem.NoticeList[^1].Itemlist[0]);
        // 15:04 is shown on a twelve-hour clock.
        Assert.Equal("03:04", NoticeItem.NoticeList[0].strTime);
        NoticeItem.NoticeList.Clear();
    }
}
