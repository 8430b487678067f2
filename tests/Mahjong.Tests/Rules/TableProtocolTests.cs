/*
 * Drives the table protocol with raw payloads written as hex. Incoming bytes go through Receive
 * into DealGameMsg, and the tests check what reaches the recording controller, the rules engine,
 * the desk data or the session. Outgoing messages are called by method and read back from the
 * session double. One rule runs through the receiving tests: a message that names an empty seat or
 * an impossible tile causes no controller call at all.
 */
using Mahjong.Client.Net;
using Mahjong.Client.Table.Protocol;
using Mahjong.Client.Table.Rules;

namespace Mahjong.Tests.Rules;

// The local player sits on seat 2, so seat ids 2, 3, 0, 1 are local indexes 0, 1, 2, 3.
public class TableProtocolTests
{
    private readonly SeatTwoSession session = new();
    private readonly RecordingRun run = new();
    private readonly GameMsg protocol;

    /// <summary>
    /// Field initialisers run first, so the protocol shares the run and session the tests inspect.
    /// xUnit creates a new instance for each case, so no calls carry over.
    /// </summary>
    public TableProtocolTests() => protocol = new GameMsg(run, session);

    /// <summary>
    /// Spaces just make the rows readable; Convert.FromHexString rejects them, so they are removed
    /// first.
    /// </summary>
    private void Receive(int sub, string hex) =>
        protocol.DealGameMsg(new MessageData(4, (ushort)sub, Convert.FromHexString(hex.Replace(" ", ""))));

    /// <summary>
    /// Numbers are little-endian and seats arrive as seat ids: "03 14" is seat 3, local index 1,
    /// with state 20. In message 49 a hand is a seat, a total and then tile and count pairs, so "02
    /// 03 0B 02 0C 01" gives index 0 the tiles 11 11 12. A total of 255 with one pair yields one
    /// tile, as reading ends with the payload. A short message 60 likewise leaves zeros and is
    /// still delivered. Subcommands 48 and 99 are not routed, so they expect no call.
    /// </summary>
    [Theory]
    [InlineData(1, "03 14", "ready 1 20")]
    [InlineData(10, "02 00 03 05 00 00 09 03 0B 15 20", "begin 2 dice 3 5 0 0 tiles 11 21 32")]
    [InlineData(10, "01 00 03 05 00 00 09 03 0B 15 20", "")]                  // another seat's deal
    [InlineData(11, "01 00 05 00 10 00", "wilds 1 5 0 16 0")]
    [InlineData(11, "00 00 00 00 00 00", "wilds 0 0 0 0 0")]
    [InlineData(12, "03 00 00 00 64 00 00 00 FF FF FF FF 00 00 00 00", "stakes 3 100")]
    [InlineData(20, "00 12 00 00 00 21 01 00 00 00", "draw 2 18 33 1")]
    [InlineData(21, "01 13 0B 05", "oper 3 19 11 5")]
    [InlineData(21, "02 03 28 00", "oper 0 3 40 0")]
    [InlineData(48, "02 0A 00 00 00 02 00 00 00 00 00 00 00 00 00 00 00 80 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 03 00 00 00 01 00", "")]
    [InlineData(49, "04 02 03 0B 02 0C 01 03 02 05 02 00 01 28 01 01 00 02 15 16 01 03 04 17 17 17 17 04 00 00 0C 00",
        "reveal hands [11 11 12|5 5|40|] kongs [|23 23 23 23||] wall [21 22] last [12 0 0 0]")]
    [InlineData(49, "04 02 FF 0B 01", "reveal hands [11|||] kongs [|||] wall [] last [0 0 0 0]")]   // ends with the payload
    [InlineData(50, "02 00 0A 00 00 00 02 00 00 00", "drawn")]
    [InlineData(50, "01 00 0A 00 00 00 02 00 00 00 00 00 00 00 00 00 00 03"
        + " 11 01 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 04 00 04"
        + " 00 00 00 00 E2 FF FF FF FF FF FF FF 00 00 00 00 00 00 00 00 01 00"
        + " 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00"
        + " 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00"
        + " 07 00 00 00 1E 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 01 01",
        "win 1 bao -1 from 2 stakes 10x2 name <Hu_MoBao><Hu_KaDang> seats [n0:0:0:0:0|n1:7:30:1:1|n2:0:-30:1:0|n3:0:0:0:0]")]
    [InlineData(50, "01 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 02"
        + " 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 01 02 00",
        "win 0 bao 3 from 0 stakes 0x0 name  seats [:0:0:0:0|:0:0:0:0|:0:0:0:0|:0:0:0:0]")]
    [InlineData(60, "00 0D 0D 0E 0D 0B 03 0C 03 0D 03 15 02 16 02 17 01 02 04 00 00 02 03 00 05 00 07 02 05 00"
        + " 01 50 01 02 00 00 00 64 00 00 00 00 00 01 00 17",
        "reconnect hands 14 13 13 13 mine 11 11 11 12 12 12 13 13 13 21 21 22 22 23 left 80 dealer 3 dice 2 4 0 0"
        + " stakes 2x100 history 3.0.5.0;7.2.5.0 ting 1 0 0 0 wait 1 last 23")]
    [InlineData(60, "00 0D 0D 0E 0D",
        "reconnect hands 14 13 13 13 mine  left 0 dealer 2 dice 0 0 0 0 stakes 0x0 history  ting 0 0 0 0 wait 0 last 0")]
    [InlineData(99, "00", "")]
    public void A_table_message_reaches_the_controller(int sub, string payload, string call)
    {
        // Joining the calls also catches a second, unexpected one; an empty expectation means the
        // controller was not called.
        Receive(sub, payload);
        Assert.Equal(call, string.Join(" / ", run.Calls));
    }

    /// <summary>
    /// With -1 every seat is taken, so the tile or a count above four must be the reason for the
    /// drop. The other rows rely on the seat alone: the message 50 row that names seat 1 is the
    /// same payload that is delivered above when that seat is filled.
    /// </summary>
    [Theory]
    [InlineData(1, "03 14", 3)]
    [InlineData(10, "02 03 03 05 00 00 09 01 0B", 3)]                     // the dealer's seat is empty
    [InlineData(10, "02 00 03 05 00 00 09 01 2E", -1)]                    // tile 46
    [InlineData(11, "00 00 05 00 FF 00", -1)]
    [InlineData(20, "01 00 00 00 00 0B 10 00 00 00", 1)]
    [InlineData(20, "02 00 00 00 00 2E 10 00 00 00", -1)]
    [InlineData(21, "00 04 2C 00", -1)]                                   // a chow of 44, 45, 46
    [InlineData(21, "00 03 0B 00", 0)]
    [InlineData(22, "02 01", 2)]
    [InlineData(49, "05", -1)]
    [InlineData(49, "01 02 01 0B 01 00 00 05 00 00 00 00 00", -1)]
    [InlineData(49, "01 00 01 0B 01 00 00 00", 0)]
    [InlineData(50, "01 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 02"
        + " 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 04 02 05", -1)]
    [InlineData(50, "01 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 02"
        + " 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 01 02 00", 1)]
    [InlineData(60, "00 0D 0D 0E 0D 0B 0E 00 00 00 00 01 03 01 05 00", 1)]
    [InlineData(60, "00 0D 0D 0E 0D 0B 0E 00 00 00 00 01 03 02 2E 00", -1)]      // a history tile of 46
    public void A_message_naming_an_empty_seat_or_an_impossible_tile_is_dropped(int sub, string payload, int emptySeat)
    {
        // Has to be set before the message arrives, since seats are looked up during decoding.
        session.EmptySeat = emptySeat;
        Receive(sub, payload);
        Assert.Empty(run.Calls);
    }

    /// <summary>
    /// The first byte is the answering seat and the second is 0 for a confirmed win. An answer for
    /// the own seat settles the question either way, but just a refusal takes the offer away.
    /// </summary>
    [Theory]
    [InlineData("02 01", "")]          // a refusal withdraws the win
    [InlineData("02 00", "HU 11")]
    [InlineData("03 01", "HU 11")]     // another seat's answer
    public void The_win_check_answer_goes_to_the_rules_engine(string payload, string offers)
    {
        // Tile 11 must be in the winning list before the check, so that the engine offers the win
        // and asks the server. The assertion below makes sure a question is open, otherwise the
        // answer would have nothing to settle.
        run.currHuList.Add(11);
        run.mjHelper.CheckOperQG(11);
        Assert.True(run.mjHelper.IsAskingHu);

        Receive(22, payload + " 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00");

        Assert.Equal(offers, string.Join(", ", run.mjHelper.CurrOper.Select(o => o.Oper.ToString()[5..] + " " + o.Pai)));
        // Another seat's answer must leave the question open, so that the own answer can still
        // settle it.
        Assert.Equal(payload == "03 01", run.mjHelper.IsAskingHu);
    }

    /// <summary>
    /// The byte is stored in each case. Command 2 also ends the game and then shows panel 2, unless
    /// OnGameOver returns something other than 0.
    /// </summary>
    [Theory]
    [InlineData("01", 0, "")]
    [InlineData("02", 0, "game over / panel 2")]
    [InlineData("02", 1, "game over")]       // the session has already left desk and room
    public void The_command_after_a_settlement_is_kept(string payload, int gameOver, string calls)
    {
        session.GameOverResult = gameOver;
        Receive(100, payload);
        Assert.Equal(Convert.FromHexString(payload)[0], run.currDeskData.rec4_100Cmd);
        Assert.Equal(calls, string.Join(" / ", session.Calls));
    }

    [Fact]
    public void The_unrouted_own_win_record_still_reads()
    {
        // Doubles the score of local index 0. The record then gives 10 x 2 x 3 x 2 x 2 = 240,
        // where the last factor is this value.
        run.currDeskData.JiaBeiVal[0] = 2;
        // Called directly because DealGameMsg does not route subcommand 48.
        protocol.DealMsg_4_48(new MessageData(4, 48, Convert.FromHexString(
            "02 0A000000 02000000 00000000 000000 0080000000000000 0000000000000000 0000000000000000 03000000 02 0000".Replace(" ", ""))));
        Assert.Equal("own win n0 <Hu_PiHu> fan 3 score 240", Assert.Single(run.Calls));
    }

    /// <summary>
    /// Operation, dealt, set-aside and win-check messages start with the own seat, 02. The ready
    /// message holds just its state, 0x14 for ready and 0x0A for not ready, and the display message
    /// just 01.
    /// </summary>
    [Theory]
    [InlineData("ready", 1, "14")]
    [InlineData("not ready", 1, "0A")]
    [InlineData("dealt", 10, "02")]
    [InlineData("set aside", 11, "02")]
    [InlineData("chow with ready", 21, "02 13 0B 05")]
    [InlineData("win check", 22, "02 00")]
    [InlineData("display ended", 100, "01")]
    public void A_sent_message_carries_the_own_seat(string what, int sub, string payload)
    {
        // The switch picks a delegate and sends nothing yet. A name that matches no arm falls
        // through to SendMsg_4_100, so a new row needs its own arm.
        Action send = what switch
        {
            "ready" => () => protocol.SendMsg_4_1(true),
            "not ready" => () => protocol.SendMsg_4_1(false),
            "dealt" => protocol.SendMsg_4_10,
            "set aside" => protocol.SendMsg_4_11,
            "chow with ready" => () => protocol.SendMsg_4_21(PaiOper.OPER_CHITING, 11, 5),
            "win check" => protocol.SendMsg_4_22,
            _ => protocol.SendMsg_4_100,
        };
        send();

        var msg = Assert.Single(session.Sent);
        Assert.Equal((4, sub, 77, 88), (msg.MessageCmd, msg.MessageSCmd, msg.MessageUid, msg.MessageToken));
        // Compares the first MessageSize bytes, which checks the payload length as well as its
        // content.
        Assert.Equal(Convert.FromHexString(payload.Replace(" ", "")), msg.MessageValue[..msg.MessageSize]);
    }
}
