/*
 * Checks how lobby replies (main command 2) change rooms, matches and the bag, and which requests
 * they trigger. Feed hands a built payload straight to MessageLogic, so no reply crosses the
 * socket; the peer from SessionScript.Wired is there to collect what the client sends back. The
 * usual order is to feed a reply, run a frame, then read the sent messages and the static state in
 * Room, GameMatchs or Desk. Sent takes the number of messages expected.
 */
using Mahjong.Client.Config;
using Mahjong.Client.Net;
using Mahjong.Client.Session;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Session;

public class LobbyProtocolTests
{
    private static void Feed(int scmd, Payload payload) =>
        MessageLogic.OnDateArrivaled(new MessageData(2, (ushort)scmd, payload.ToArray()));

    private static Payload RoomList(params int[] indexes)
    {
        // The count byte comes first, then one fixed-layout block per room. Each block ends with a
        // single coin limit of minimum 1000 and maximum 0.
        var p = new Payload().Byte(indexes.Length);
        foreach (int index in indexes)
        {
            p.Int(index).Byte(1).Byte(0).Int(100).Int(0).Int(0).Int(0).Byte(1).Byte(0).Byte(0).Text("新手场", 36)
                .Byte(1).Int(1000).Int(0);
        }

        return p;
    }

    private static Payload EnterReply(int multiplier, int desk) =>
        new Payload().Byte(1).Byte(1).Int(5).Byte(0).Int(0).Int(0).Byte(0).Int(100).Byte(0).Byte(multiplier).Int(desk);

    [Fact]
    public void The_room_list_is_read_once_per_login_and_asks_for_details() => Game.Run(static game =>
    {
        using var peer = SessionScript.Wired(game);
        Feed(10, RoomList(5, 6));
        // A second list within the same login must be ignored, so room 9 appears neither in
        // RoomList nor among the requests.
        Feed(10, RoomList(9));
        game.Frame();

        Assert.Equal([5, 6], Room.RoomList.Select(r => r.RoomIndex));
        Assert.Equal("新手场", Room.RoomList[0].RoomName.TrimEnd('\0'));
        Assert.Equal((1000, 0), (Room.RoomList[1].LimitCoin[0].limitMin, Room.RoomList[1].LimitCoin[0].limitMax));
        // One 2/12 request goes out per listed room, followed by a single 2/14 for the whole list.
        Assert.Equal(["2/12:05000000", "2/12:06000000", "2/14:01"], SessionScript.Sent(peer, 3));

        Feed(12, new Payload().Int(6).Byte(3).Zeros(8).Text("一", 128).Text("二", 128).Text("三", 128));
        // Two pairs of room and head count: room 6 gets 42, while room 77 is not in the list and
        // has to be passed over.
        Feed(14, new Payload().Byte(2).Int(6).Int(42).Int(77).Int(1));
        Assert.Equal((3, 42), (Room.RoomList[1].max_Dijing, Room.RoomList[1].Peoplenum));
        Assert.StartsWith("二", Room.RoomList[1].roomDesc2);
    });

    /// <summary>
    /// The three rows give the order of choice. A multiplier of 2 gives kind 04 with 02 in the last
    /// byte and the desk number left at zero; desk 123456 alone gives kind 03 with 40E20100, its
    /// little-endian form; with neither, kind 01 asks for any seat.
    /// </summary>
    [Theory]
    [InlineData(2, 123456, "3/1:04000000000000000002")] // a new private desk wins over a desk number
    [InlineData(0, 123456, "3/1:030000000040E2010000")]
    [InlineData(0, 0, "3/1:01000000000000000000")]
    public void After_entering_a_room_the_player_asks_for_the_seat_the_reply_names(int multiplier, int desk, string sit)
    {
        // The scenario is a static lambda and cannot capture the parameters, so they travel as
        // strings through ScenarioData, and the sent messages come back the same way under "sent".
        ScenarioData.Put(nameof(After_entering_a_room_the_player_asks_for_the_seat_the_reply_names),
            multiplier.ToString(), desk.ToString());
        Game.Run(static game =>
        {
            string[] args = ScenarioData.Get(nameof(After_entering_a_room_the_player_asks_for_the_seat_the_reply_names));
            Payload reply = EnterReply(int.Parse(args[0]), int.Parse(args[1]));
            using var peer = SessionScript.Wired(game);
            Feed(11, reply);
            game.Frame();
            List<string> sent = SessionScript.Sent(peer, 1);
            Assert.Equal(5, Room.currRoomInfo.roomIndex);

            Desk.Players[0].Deskid = 3; // seated now: another enter reply asks for nothing
            Feed(11, EnterReply(int.Parse(args[0]), int.Parse(args[1])));
            // A second byte of 2 instead of 1 resets the room number to -1 but leaves the base
            // stake of 100 from the earlier reply in place.
            Feed(11, new Payload().Byte(1).Byte(2));
            game.Frame();
            Assert.Empty(SessionScript.Sent(peer, 0));
            Assert.Equal((-1, 100), (Room.currRoomInfo.roomIndex, Room.currRoomInfo.diJin));
            ScenarioData.Put("sent", [.. sent]);
        });
        Assert.Equal([sit], ScenarioData.Get("sent"));
    }

    [Fact]
    public void Match_lists_skip_unknown_types_and_rankings_take_what_fits() => Game.Run(static game =>
    {
        using var peer = SessionScript.Wired(game);
        // Writes one entry of type 2. The second number is ten times the index so that it can be
        // recognised in the follow-up request: 10 is sent as 0A000000 and 20 as 14000000.
        Payload Entry(Payload p, int bs) =>
            p.Byte(2).Int(bs).Int(bs * 10).Int(0).Int(0).Int(0).Int(0).Int(0).Int(0).Int(0).Int(5).Text("周赛", 32);
        var list = new Payload().Byte(0).Byte(3);
        // The type-7 entry is nothing but a type and an index. Reading must resume right behind
        // it, or the second known match would be misread.
        Entry(list, 1).Byte(7).Int(99);
        // After the entries come two rows of five bytes and an int, matched to entries by
        // position. The first gives match 1 its values 2 and 6; the row of nines falls on the
        // skipped entry.
        Entry(list, 2).Byte(2).Byte(1).Byte(2).Byte(3).Byte(4).Byte(5).Int(6).Byte(9).Byte(9).Byte(9).Byte(9).Byte(9).Int(9);
        Feed(20, list);
        game.Frame();

        Assert.Equal([1, 2], GameMatchs.matchList2.Select(m => m.bsIndex));
        Assert.Equal(("周赛", 2, 6), (GameMatchs.matchList2[0].matchName, GameMatchs.matchList2[0].bsk_Value,
            GameMatchs.matchList2[0].bsk_PrizeValue));
        Assert.Equal(1, GameMatchs.matchList2[1].bskCount); // the row of the type-7 entry was dropped
        Assert.Equal(["2/21:02010000000A000000", "2/21:020200000014000000"], SessionScript.Sent(peer, 2));

        var ranking = new Payload().Byte(2).Int(1).Int(30).Int(2).Int(100).Int(3);
        for (int i = 0; i < 3; i++)
        {
            ranking.Text("p" + i, 32).Int(i).Int(90 - i);
        }

        // Five values, 11 to 15, follow for just three ranked players. The first three are handed
        // out in order and the surplus is dropped.
        ranking.Short(5).Byte(1).Short(5).Short(11).Short(12).Short(13).Short(14).Short(15);
        Feed(22, ranking);
        Assert.Equal([11, 12, 13], GameMatchs.matchList2[0].matchRanking.Select(r => r.BskValue));
    });

    [Fact]
    public void Bag_shop_and_reward_replies_change_only_what_they_carry() => Game.Run(static game =>
    {
        using var peer = SessionScript.Wired(game);
        // The bag accepts ids found in this item list, so it must be set before any bag reply is
        // fed.
        GameConfig.mSrcItemList = new SrcItemConfig { ItemList = [new() { Srcid = 3 }, new() { Srcid = 4 }] };
        GameConfig.mShopList = new ShopConfig();
        Player me = Desk.Players[0];
        me.m_Coin[0] = 1000;

        // Item 3 arrives with count 0 and gets no entry; item 4 arrives with 2.
        Feed(72, new Payload().Byte(1).Short(2).Int(3).Int(0).Int(4).Int(2).Short(0));
        Assert.Equal([(4, 2)], me.Bag.MyItem.Select(i => (i.Srcid, i.Count)));
        Feed(74, new Payload().Byte(1).Int(4).Int(1).Byte(0).Int(0));
        Assert.Equal(1, me.Bag.FindItem(4)!.Count);
        Feed(50, new Payload().Byte(3).Byte(0).Int(5));
        game.Frame();
        Assert.Equal(["2/73:01"], SessionScript.Sent(peer, 1)); // a refused reward asks for nothing

        // With the second byte at 1 the reward is granted, and the client asks for fresh data with
        // 2/60 and 3/5.
        Feed(50, new Payload().Byte(3).Byte(1).Int(5).Int(0).Int(0).Int(0).Int(0).Int(0).Int(0));
        game.Frame();
        Assert.Equal(["2/60:010000000000", "3/5:01000000"], SessionScript.Sent(peer, 2));
    });
}
