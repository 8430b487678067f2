/*
 * Drives the client through a scripted login and then through desk traffic on the game connection,
 * checking what it sends, announces and stores. Both tests log in first, because the seating
 * replies are matched against the user id 1234 the scripted login hands out. Record and DeskReply
 * build the 3/3 seating message byte by byte. WaitForMarker is the barrier between sending replies
 * and asserting: without it an assertion could run before the client has read them.
 */
using Mahjong.Client.Session;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Session;

public class DeskWireTests
{
    /// <summary>
    /// Builds one player's entry in field order, so every width counts: one wrong size shifts all
    /// that follows. The tests rely on the seat byte, the 10 read back as State, the user id, and
    /// the nick padded to 32 bytes.
    /// </summary>
    internal static byte[] Record(int seat, int uid, string nick) => new Payload()
        .Byte(seat).Zeros(4).Int(10).Int(uid).Text(nick, 32).Int(1).Byte(1).Int(0).Int(0).Int(0)
        .Long(5000).Long(0).Long(0).Long(0).Int(0).Int(0).Long(0).Int(0).Byte(11).Byte(1).Short(0).Short(0)
        .Byte(0).Byte(0).ToArray();

    internal static byte[] DeskReply(params byte[][] records)
    {
        // The head carries desk number 7, which the seating test reads back as Desk.Deskid, and
        // ends with the record count. The count comes from the array, so it cannot disagree with
        // the records appended after it.
        var payload = new Payload().Int(7).Int(100).Int(1).Int(0).Zeros(2).Byte(records.Length);
        byte[] head = payload.ToArray();
        return [.. head, .. records.SelectMany(r => r)];
    }

    /// <summary>Sends a marker message and steps frames until it is read: every earlier message is read by then.</summary>
    internal static void WaitForMarker(GameDriver game, ScriptedSocketPeer server)
    {
        // Latches to true, so a later 3/8 message of another type cannot clear it. The type 0xEE
        // is the first payload byte; the wait gives up after 30.
        var seen = false;
        Event_DecodeMsg_3_8 marker = (type, _, _) => seen |= type == 0xEE;
        MessageLogic.event_DecodeMsg_3_8 += marker;
        SessionScript.Reply(server, 3, 8, [0xEE, 0, 0, 0, 0, 0, 0, 0, 0]);
        game.WaitUntil(() => seen, 30, "the marker message");
        MessageLogic.event_DecodeMsg_3_8 -= marker;
    }

    [Fact]
    public void Entering_a_room_seats_the_player_and_a_full_desk_is_announced_once() => Game.Run(static game =>
    {
        using var login = new ScriptedSocketPeer();
        using var server = new ScriptedSocketPeer();
        SessionScript.Configure(login.Port, [login.Address]);
        SessionScript.StartHub(game);
        SessionScript.LogIn(game, login, server);
        var desk = new List<int>();
        var seats = new List<(int Index, int Code)>();
        var losses = new List<int>();
        MessageLogic.event_Desk += (type, _) => desk.Add(type);
        MessageLogic.event_DeskPlayerChangeInfo += (p, code) =>
        {
            // Keeps just arrivals (20) and departures (21), since the same event also reports
            // changes to single player fields under other codes.
            if (code is 20 or 21)
            {
                seats.Add((p.PlayerIndex, code));
            }
        };
        MessageLogic.event_Socket_Close += losses.Add;

        Assert.Equal(0, MessageLogic.SendMsg_2_11(1, 5, 0, 0, 0, 0, 0, 0));
        // The room number follows the leading 01 as a little-endian int, so 5 appears as 05000000.
        Assert.Equal("2/11:0105000000000000000000000000000000000000", SessionScript.Describe(SessionScript.NextFrame(game, server)));
        SessionScript.Reply(server, 2, 11, new Payload().Byte(1).Byte(1).Int(5).Byte(0).Int(0).Int(0).Byte(0).Int(100)
            .Byte(0).Byte(0).Int(0).ToArray());
        // The client asks for a seat unprompted once the enter reply names room 5. With neither a
        // multiplier nor a desk number in that reply, the request starts with 01 and the rest is
        // zero.
        Assert.Equal("3/1:01000000000000000000", SessionScript.Describe(SessionScript.NextFrame(game, server)));
        Assert.Equal(5, Room.currRoomInfo.roomIndex);

        SessionScript.Reply(server, 3, 1, new Payload().Byte(1).Byte(1).Byte(2).Int(7).Int(0).Int(100).ToArray());
        // Three seats are filled here, four in the next reply, and the last reply repeats the full
        // desk to show that it raises no second announcement.
        SessionScript.Reply(server, 3, 3, DeskReply(Record(2, 1234, "Li"), Record(3, 2001, "东"), Record(0, 2002, "南")));
        SessionScript.Reply(server, 3, 3, DeskReply(Record(2, 1234, "Li"), Record(3, 2001, "东"), Record(0, 2002, "南"),
            Record(1, 2003, "西")));
        SessionScript.Reply(server, 3, 3, DeskReply(Record(2, 1234, "Li"), Record(3, 2001, "东"), Record(0, 2002, "南"),
            Record(1, 2003, "西")));
        WaitForMarker(game, server);

        // Type 2 marks the full desk and appears once although two full replies arrived.
        Assert.Equal([1, 2], desk);
        Assert.Equal([(1, 20), (2, 20), (3, 20)], seats); // the local seat is taken since the game login
        // Indexes count from the local player's seat: with the local player at seat 2, seat 3 is
        // index 1, seat 0 is index 2 and seat 1 is index 3.
        Assert.Equal("西", Desk.Players[3].Nick);
        Assert.Equal((2, 7, 10), (Desk.Players[0].Siteid, Desk.Deskid, Desk.Players[0].State));

        server.CloseClient();
        game.WaitUntil(() => losses.Count > 0);
        // Extra frames give a duplicate loss report time to show up. Type 2 stands for the game
        // connection.
        game.Frames(5);
        Assert.Equal([2], losses);
    });

    [Fact]
    public void A_credited_recharge_is_announced_only_for_the_local_player() => Game.Run(static game =>
    {
        using var login = new ScriptedSocketPeer();
        using var server = new ScriptedSocketPeer();
        SessionScript.Configure(login.Port, [login.Address]);
        SessionScript.StartHub(game);
        SessionScript.LogIn(game, login, server);
        var credited = new List<(int Kind, long Amount)>();
        MessageLogic.event_InputMoney += (kind, amount) => credited.Add((kind, amount));
        SessionScript.Reply(server, 3, 3, DeskReply(Record(0, 1234, "Li"), Record(1, 2001, "东")));

        // Three cases: the local player with direction 1, another player, and the local player
        // with direction 2, which is announced as a negative amount.
        foreach (var (seat, uid, direction, amount) in new[] { (0, 1234, 1, 500L), (1, 2001, 1, 700L), (0, 1234, 2, 500L) })
        {
            SessionScript.Reply(server, 3, 5, new Payload().Int(3).Byte(0).Byte(direction).Long(amount).Byte(seat).Zeros(8)
                .Int(uid).Int(0).Int(0).Long(0).Zeros(5).Int(0).Int(0).Long(0).Long(0)
                .Long(9000).Long(0).Long(0).Long(0).Long(0).Long(0).Long(0).Int(0).Zeros(9).ToArray());
        }

        WaitForMarker(game, server);
        Assert.Equal([(0, 500L), (0, -500L)], credited);
        // The other player's message is still applied: its balance of 9000 is stored even though
        // no recharge was announced.
        Assert.Equal(9000, Desk.Players[1].m_Coin0);
    });
}
