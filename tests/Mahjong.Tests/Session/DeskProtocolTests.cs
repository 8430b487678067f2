/*
 * Tests the session's desk messages, those with command 3, against the static desk, room and
 * config state. Feed hands a payload to MessageLogic as if it had arrived, and the tests then
 * check the events, the desk and the players. For the sending direction a wired peer receives the
 * messages, and SessionScript.Sent returns them as command, subcommand and hex. Each test runs
 * inside Game.Run, and steps within a test build on the state left by earlier ones.
 */
using Mahjong.Client.Config;
using Mahjong.Client.Net;
using Mahjong.Client.Session;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Session;

public class DeskProtocolTests
{
    private static void Feed(int cmd, int scmd, byte[] payload) =>
        MessageLogic.OnDateArrivaled(new MessageData((ushort)cmd, (ushort)scmd, payload));

    /// <summary>
    /// Builds the accepted form, which starts with 1. A refusal starts with 0 and carries a text
    /// instead of these fields.
    /// </summary>
    private static byte[] SitReply(int opt, int seat, int desk, int pwd = 0) =>
        new Payload().Byte(1).Byte(opt).Byte(seat).Int(desk).Int(pwd).Int(100).ToArray();

    [Fact]
    public void Sit_replies_seat_or_release_the_player_in_order() => Game.Run(static game =>
    {
        using var peer = SessionScript.Wired(game);
        var log = new List<string>();
        MessageLogic.event_Desk += (type, desc) => log.Add($"desk{type}{desc}");
        MessageLogic.event_DeskPlayerChangeInfo += (p, code) => log.Add($"{code}@{p.PlayerIndex}");
        Player me = Desk.Players[0];

        // Option 5 raises no event, and option 1 just reports desk5. Option 3 is the one that
        // seats the player.
        Feed(3, 1, SitReply(5, 1, 9));
        Assert.Empty(log);
        Feed(3, 1, SitReply(1, 0, 0));
        Assert.Equal(["desk5"], log);
        log.Clear();
        Feed(3, 1, SitReply(3, 1, 7, pwd: 123456));
        Assert.Equal((1, 7, 10, 1), (me.Siteid, Desk.Deskid, me.State, Desk.DeskType));
        // The player's own changes are reported before desk1, so a listener to the desk event
        // finds the player already seated.
        Assert.Equal(["9@0", "8@0", "desk1"], log);
        log.Clear();
        // Marks the first two places as taken. The release below then reports code 21 for exactly
        // indexes 0 and 1.
        Desk.Update_deskPlayer([true, true, false, false]);
        log.Clear();

        Feed(3, 1, SitReply(8, 0, 0));
        // Order matters here: desk4 comes before the player changes and desk3 after them, so they
        // bracket the release.
        Assert.Equal(["desk4", "8@0", "9@0", "21@0", "21@1", "desk3"], log);
        // The option 8 stays stored after the release, while desk id, password and type go back to
        // 0.
        Assert.Equal((8, 0, 0, 0), (MessageLogic.SuanFenOverSend3_1, Desk.Deskid, Desk.DeskPwd, Desk.DeskType));
        Feed(3, 1, new Payload().Byte(0).Utf8("桌子已满").ToArray());
        Assert.Equal("desk100桌子已满", log[^1]);
    });

    [Fact]
    public void A_desk_reply_with_no_place_for_its_records_is_dropped() => Game.Run(static game =>
    {
        using var peer = SessionScript.Wired(game);
        // One bad place, 5, drops the whole reply, including the good record before it. The
        // rejected replies come first, while the desk id is still 0, so an unchanged 0 proves that
        // nothing was applied.
        Feed(3, 3, DeskWireTests.DeskReply(DeskWireTests.Record(0, 1, "a"), DeskWireTests.Record(5, 2, "b")));
        Assert.Equal(0, Desk.Deskid);
        // The places repeat within 0 to 3, so they are not what gets this reply rejected; five
        // records are more than a desk holds.
        byte[] five = DeskWireTests.DeskReply([.. Enumerable.Range(0, 5).Select(s => DeskWireTests.Record(s % 4, s, "x"))]);
        Feed(3, 3, five);
        Assert.Equal(0, Desk.Deskid);
        // Cuts a good reply off at 60 bytes, inside its data.
        Feed(3, 3, DeskWireTests.DeskReply(DeskWireTests.Record(0, 1, "a"))[..60]);
        Assert.Equal(0, Desk.Deskid);

        Feed(3, 3, DeskWireTests.DeskReply(DeskWireTests.Record(0, 1, "a"), DeskWireTests.Record(1, 2, "b")));
        Assert.Equal((7, 2), (Desk.Deskid, Desk.currDeskPlayerNum));
        // A reply without records is valid and empties the desk, unlike the dropped ones above.
        Feed(3, 3, DeskWireTests.DeskReply());
        Assert.Equal(0, Desk.currDeskPlayerNum);
    });

    [Fact]
    public void A_player_card_keeps_the_local_signature_and_fills_the_bag() => Game.Run(static game =>
    {
        using var peer = SessionScript.Wired(game);
        // Both item ids used by the card are made known first, so that its items can be matched to
        // the config.
        GameConfig.mSrcItemList = new SrcItemConfig { ItemList = [new() { Srcid = 3 }, new() { Srcid = 4 }] };
        Desk.Players[0].m_Uid = 1234;
        Desk.Players[0].autograph = "mine";
        Desk.Players[2].m_Uid = 2002;
        Desk.Players[2].Enable = true;

        // The uid decides which player the card belongs to. At the end come two lists, each led by
        // a short count: items 3 and 4 with counts 1 and 0, then item 4 with count 6.
        byte[] Card(int uid) => new Payload().Byte(1).Byte(0).Byte(2).Zeros(8).Int(uid).Int(3).Int(0).Long(0).Zeros(5)
            .Int(1).Int(2).Long(0).Long(0).Long(800).Long(0).Long(0).Long(0).Long(0).Long(0).Long(0).Int(0).Zeros(9)
            .Int(4).Byte(1).Short(2).Int(0).Int(0).Text("他的签名", 120)
            .Short(2).Int(3).Int(1).Int(4).Int(0).Short(1).Int(4).Int(6).ToArray();

        Feed(3, 7, Card(1234));
        Feed(3, 7, Card(2002));
        Feed(3, 7, Card(777)); // nobody at the desk: dropped

        // Both cards carry the same signature text. The local player keeps the one already set,
        // while the other player takes it from the card.
        Assert.Equal("mine", Desk.Players[0].autograph);
        Assert.Equal("他的签名", Desk.Players[2].autograph);
        Assert.Equal(("2002_2", 800L), (Desk.Players[2].Newhead, Desk.Players[2].m_Coin0));
        // Item 4 came with count 0 and is left out of the bag.
        Assert.Equal([(3, 1)], Desk.Players[2].Bag.MyItem.Select(i => (i.Srcid, i.Count)));
        Assert.Equal([(4, 6)], Desk.Players[2].Bag.RecItem.Select(i => (i.Srcid, i.Count)));
    });

    [Fact]
    public void A_sit_request_the_room_refuses_becomes_a_leave() => Game.Run(static game =>
    {
        using var peer = SessionScript.Wired(game);
        // Starts at -1 so that a hook that was not called can be told from one that reported a
        // result.
        int refusal = -1;
        SessionHooks.SetEnterRoomRet = r => refusal = r;
        // The room asks for at least 1000 coins, which the player does not have, so an entry test
        // fails.
        Room.RoomList.Add(new RoomType { RoomIndex = 5, LimitCoin = [new() { type = 0, limitMin = 1000 }] });
        Room.currRoomInfo.roomIndex = 5;
        Desk.Players[0].Deskid = 7;
        Desk.Deskid = 7;

        MessageLogic.SendMsg_3_1(2, 7, 0);
        Assert.Equal(-1, refusal); // a leave starts no entry test
        Assert.Equal(["3/1:02070000000000000000"], SessionScript.Sent(peer, 1));
        // Asks to sit. The entry test fails, so leave messages go out and no sit request does.
        MessageLogic.SendMsg_3_1(1, 0, 0);
        game.Frame();

        Assert.Equal(1, refusal);
        // The leave of the desk, then the leave of the room, which itself leaves the desk first.
        Assert.Equal(["3/1:02070000000000000000", "3/1:02070000000000000000", "2/11:0205000000000000000000000000000000000000"],
            SessionScript.Sent(peer, 3));
    });

    [Fact]
    public void Scored_hands_count_towards_the_play_prize() => Game.Run(static game =>
    {
        using var peer = SessionScript.Wired(game);
        // Two hands complete a prize. The counter therefore reads 1, 2 and then 1 again, and the
        // third hand leaves PlayGameNum at 1.
        GameConfig.Cost_PlayGame = 2;
        var prizes = new List<int>();
        var states = new List<int>();
        MessageLogic.event_Prize += (_, n) => prizes.Add(n);
        MessageLogic.event_GameState += states.Add;

        // Start, scoring and end are called in playing order and raise the states 1, 2 and 4.
        for (int hand = 0; hand < 3; hand++)
        {
            MessageLogic.OnGameStart();
            MessageLogic.OnGameSuanFen();
            MessageLogic.OnSuanFenOver();
        }

        Assert.Equal([1, 2, 1], prizes);
        Assert.Equal(1, MessageLogic.PlayGameNum);
        Assert.Equal([1, 2, 4, 1, 2, 4, 1, 2, 4], states);
        game.Frame();
        Assert.Equal(6, SessionScript.Sent(peer, 6).Count); // a desk and an achievement request per scored hand
    });

    [Fact]
    public void Chat_lines_carry_the_local_seat_and_are_cut_to_one_frame() => Game.Run(static game =>
    {
        using var peer = SessionScript.Wired(game);
        // The local seat is filled in by the sender, not passed by the caller; it shows up as the
        // 02 right before the text.
        Desk.Players[0].m_Siteid = 2;
        var heard = new List<string>();
        MessageLogic.event_Chat += (type, _, index, frm, text) => heard.Add($"{type}/{index}/{frm}:{text}");

        MessageLogic.SendMsg_3_10(3, 1, 1, 0x103, "你好");
        MessageLogic.SendMsg_3_10(3, 1, 1, 3, new string('中', 400));
        List<string> sent = SessionScript.Sent(peer, 2);
        Assert.Equal("3/10:03010103" + new string('0', 30) + "0300" + "0000" + "02" + "E4BDA0E5A5BD", sent[0]);
        // Each of these characters takes three bytes in UTF-8, so 333 of them take 999, and with
        // the 24 bytes in front the payload is 1023. A 334th would make 1026. The factor 2 is for
        // hex digits.
        Assert.Equal(2 * (24 + 333 * 3), sent[1].Length - "3/10:".Length); // 333 whole characters fit

        // Puts a second player on seat 3, so the incoming line can be reported under local index
        // 1.
        Desk.Players[1].m_Siteid = 3;
        Desk.Players[1].Enable = true;
        byte[] line = new Payload().Byte(3).Byte(1).Byte(0).Int(3).Int(7).Int(2001).Zeros(8).Byte(3).Utf8("好").ToArray();
        MessageLogic.OnDateArrivaled(new MessageData(3, 10, line));
        Assert.Equal(["3/1/3:好"], heard);
    });
}
