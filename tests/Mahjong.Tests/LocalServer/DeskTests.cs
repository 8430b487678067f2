/*
 * Plays the lobby's room and desk protocol through raw clients: entering, sitting, private desks,
 * leaving, lost connections and chat. A client enters a room with 2/11, then sits or leaves with
 * 3/1, and the people at a desk receive its seat list as 3/3. Seated runs those steps and reads
 * their replies, so a test starts with nothing pending. Computer players arrive by the fixture's
 * clock, which moves only when a test advances it.
 */
using System.Buffers.Binary;
using System.Text;

namespace Mahjong.Tests.LocalServer;

public sealed class DeskTests : IDisposable
{
    /// <summary>
    /// A 3/3 payload has a head of 19 bytes, whose last byte is the number of seats taken, then one
    /// record of 122 bytes for each of them.
    /// </summary>
    private const int RecordSize = 122;
    private const int DeskHead = 19;

    private readonly ServerFixture server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Builds a 20-byte room request, where opt 1 enters and 2 leaves. Bytes not written here stay
    /// zero.
    /// </summary>
    private static byte[] EnterRoom(byte opt, int room, byte multiplier = 0, int number = 0)
    {
        byte[] p = new byte[20];
        p[0] = opt;
        BinaryPrimitives.WriteInt32LittleEndian(p.AsSpan(1), room);
        p[15] = multiplier;
        BinaryPrimitives.WriteInt32LittleEndian(p.AsSpan(16), number);
        return p;
    }

    /// <summary>
    /// Builds a 10-byte desk request. Option 1 sits at an ordinary desk, 2 leaves, 3 joins the
    /// private desk with the given number and 4 opens a private desk at the given stake.
    /// </summary>
    private static byte[] Sit(byte option, int deskId = 0, int number = 0, byte stake = 0)
    {
        byte[] p = new byte[10];
        p[0] = option;
        BinaryPrimitives.WriteInt32LittleEndian(p.AsSpan(1), deskId);
        BinaryPrimitives.WriteInt32LittleEndian(p.AsSpan(5), number);
        p[9] = stake;
        return p;
    }

    /// <summary>
    /// Reads the uid at offset 9 of each seat record, so the second seat's uid starts at 19 + 122 +
    /// 9 = 150.
    /// </summary>
    private static int[] Uids(RawFrame desk)
        => Enumerable.Range(0, desk.Payload[18]).Select(i => desk.Int32(DeskHead + i * RecordSize + 9)).ToArray();

    private RawClient Seated(string name, byte multiplier = 0) => Seated(name, out _, multiplier);

    /// <summary>
    /// Logs a new account in and seats it in room 1. A multiplier above zero opens a private desk,
    /// and zero takes an ordinary one. The seat reply is handed out because it holds the desk
    /// number that friends need.
    /// </summary>
    private RawClient Seated(string name, out RawFrame seat, byte multiplier = 0)
    {
        server.AddAccount(name);
        RawClient game = server.LogIn(name);
        game.Send(2, 11, EnterRoom(1, 1, multiplier));
        game.Expect(2, 11);
        game.Send(3, 1, multiplier > 0 ? Sit(4, stake: multiplier) : Sit(1));
        seat = game.Expect(3, 1);
        // The first seat list is consumed here, so a later 3/3 can only come from a change at the
        // desk.
        game.Expect(3, 3);
        return game;
    }

    [Fact]
    public void Entering_a_room_gives_its_reply_then_a_seat_then_the_desk()
    {
        int uid = server.AddAccount("lihua");
        using RawClient game = server.LogIn("lihua");
        game.Send(2, 11, EnterRoom(1, 1));
        RawFrame entered = game.Expect(2, 11);
        Assert.Equal("0101" + "01000000" + "00" + "00000000" + "00000000" + "00" + "64000000" + "00" + "00" + "00000000",
            Convert.ToHexString(entered.Payload));

        game.Send(3, 1, Sit(1));
        RawFrame seat = game.Expect(3, 1);
        // The seat reply reads: success, the option echoed, seat 0, desk 1, no desk number, and a
        // stake of 100.
        Assert.Equal("01" + "01" + "00" + "01000000" + "00000000" + "64000000", Convert.ToHexString(seat.Payload));

        RawFrame desk = game.Expect(3, 3);
        Assert.Equal((1, 100, DeskHead + RecordSize), (desk.Int32(0), desk.Int32(4), desk.Payload.Length));
        Assert.Equal([uid], Uids(desk));
        Assert.Equal((0, 10, "lihua"), ((int)desk.Payload[DeskHead], desk.Int32(DeskHead + 5), desk.Text(DeskHead + 13, 32)));
    }

    [Fact]
    public void Computer_players_fill_an_ordinary_desk_one_by_one_and_then_stop()
    {
        using RawClient game = Seated("lihua");
        for (int count = 2; count <= 4; count++)
        {
            // Nothing may arrive before the two seconds have passed, so each advance accounts for
            // exactly one new player.
            Assert.Empty(game.Drain());
            server.Clock.Advance(TimeSpan.FromSeconds(2));
            RawFrame desk = game.Expect(3, 3);
            Assert.Equal(count, desk.Payload[18]);
            Assert.Equal(count, Uids(desk).Distinct().Count());
        }

        server.Clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Empty(game.Drain());
    }

    [Fact]
    public void Nobody_at_a_desk_shares_a_name_with_another_seat()
    {
        // Sixteen names for three seats a desk: over a few desks a repeat would turn up if names were drawn blindly.
        for (int i = 0; i < 8; i++)
        {
            using RawClient game = Seated("player" + i);
            RawFrame? desk = null;
            for (int count = 2; count <= 4; count++)
            {
                server.Clock.Advance(TimeSpan.FromSeconds(2));
                desk = game.Expect(3, 3);
            }

            string[] nicks = Enumerable.Range(0, 4).Select(s => desk!.Text(DeskHead + s * RecordSize + 13, 32)).ToArray();
            Assert.Equal(4, nicks.Distinct().Count());
        }
    }

    [Fact]
    public void A_private_desk_waits_half_a_minute_for_friends()
    {
        using RawClient owner = Seated("lihua", multiplier: 2);
        // One second short of the wait must bring nobody; the thirtieth second brings the first
        // computer player.
        server.Clock.Advance(TimeSpan.FromSeconds(29));
        Assert.Empty(owner.Drain());
        server.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(2, owner.Expect(3, 3).Payload[18]);
    }

    [Fact]
    public void A_friend_finds_a_private_desk_by_its_number_and_joins_it()
    {
        using RawClient owner = Seated("lihua", out RawFrame created, multiplier: 2);
        int deskNumber = created.Int32(7);
        // The stake is the room's 100 times the multiplier 2.
        Assert.Equal((4, 200), ((int)created.Payload[1], created.Int32(11)));
        Assert.InRange(deskNumber, 100_000, 999_999);

        int friendUid = server.AddAccount("wangwu");
        using RawClient friend = server.LogIn("wangwu");

        friend.Send(2, 13, [.. BitConverter.GetBytes(deskNumber), 0]);
        RawFrame found = friend.Expect(2, 13);
        Assert.Equal((1, 1, 200), ((int)found.Payload[0], found.Int32(1), found.Int32(13)));
        // The owner's name runs from offset 18 to the end of the payload, with no terminator.
        Assert.Equal("lihua", Encoding.UTF8.GetString(found.Payload, 18, found.Payload.Length - 18));

        friend.Send(2, 11, EnterRoom(1, 1, number: deskNumber));
        Assert.Equal(deskNumber, friend.Expect(2, 11).Int32(22));
        friend.Send(3, 1, Sit(3, number: deskNumber));
        RawFrame seat = friend.Expect(3, 1);
        Assert.Equal((1, 3, 1, deskNumber), ((int)seat.Payload[0], (int)seat.Payload[1], (int)seat.Payload[2], seat.Int32(7)));
        Assert.Equal([owner.Uid, friendUid], Uids(friend.Expect(3, 3)));
        // Both clients must get the same list, in seat order with the owner first.
        Assert.Equal([owner.Uid, friendUid], Uids(owner.Expect(3, 3)));
    }

    [Fact]
    public void A_room_beyond_the_balance_is_refused()
    {
        server.AddAccount("lihua");
        using RawClient game = server.LogIn("lihua");
        game.Send(2, 11, EnterRoom(1, 3));
        RawFrame reply = game.Expect(2, 11);
        Assert.Equal(0, reply.Payload[0]);
        Assert.NotEmpty(reply.Text(1, reply.Payload.Length));
        // The refused entry must leave the client outside the room, so sitting down is refused as
        // well.
        game.Send(3, 1, Sit(1));
        Assert.Equal(0, game.Expect(3, 1).Payload[0]);
    }

    [Fact]
    public void A_leave_is_answered_once_and_repeats_are_ignored()
    {
        using RawClient game = Seated("lihua");
        game.Send(3, 1, Sit(2, deskId: 1));
        Assert.Equal("010200000000000000000000000000", Convert.ToHexString(game.Expect(3, 1).Payload));
        // The seat is already gone, so this second leave must bring no reply, not even a refusal.
        game.Send(3, 1, Sit(2));
        Assert.Empty(game.Drain());
        game.Send(2, 11, EnterRoom(2, 1));
        Assert.Equal("0102", Convert.ToHexString(game.Expect(2, 11).Payload));
    }

    [Fact]
    public void Changing_desk_is_a_leave_and_a_sit_back_to_back()
    {
        using RawClient game = Seated("lihua");
        game.Send(3, 1, Sit(2, deskId: 1));
        // Both requests go out before either reply is read, so the server must answer them in
        // order: first the leave, then the seat at a new desk, number 2.
        game.Send(3, 1, Sit(1));
        Assert.Equal(2, game.Expect(3, 1).Payload[1]);
        RawFrame seat = game.Expect(3, 1);
        Assert.Equal((1, 2), ((int)seat.Payload[1], seat.Int32(3)));
        Assert.Equal([game.Uid], Uids(game.Expect(3, 3)));
    }

    [Fact]
    public void A_lost_connection_frees_the_seat_for_the_others()
    {
        using RawClient owner = Seated("lihua", out RawFrame created, multiplier: 1);
        int number = created.Int32(7);
        server.AddAccount("wangwu");
        // Not a using declaration, because closing this connection is the event under test.
        RawClient friend = server.LogIn("wangwu");
        friend.Send(2, 11, EnterRoom(1, 1, number: number));
        friend.Expect(2, 11);
        friend.Send(3, 1, Sit(3, number: number));
        friend.Expect(3, 1);
        Assert.Equal(2, owner.Expect(3, 3).Payload[18]);

        friend.Dispose();
        Assert.Equal([owner.Uid], Uids(owner.Expect(3, 3)));
    }

    [Fact]
    public void Table_chat_is_echoed_to_its_sender_without_a_trailing_nul()
    {
        using RawClient game = Seated("lihua");
        byte[] text = Encoding.UTF8.GetBytes("你好");
        // The array has one byte more than the text needs, and the send cuts it off again, so the
        // request ends with the last byte of the text.
        byte[] chat = new byte[24 + text.Length + 1];
        chat[0] = 3;
        chat[2] = 1;
        chat[3] = 3;
        BinaryPrimitives.WriteUInt16LittleEndian(chat.AsSpan(19), 3);
        text.CopyTo(chat, 24);
        game.Send(3, 10, chat[..^1]);

        RawFrame echo = game.Expect(3, 10);
        // The echo keeps the 24-byte head but carries the sender's uid at offset 11, and the value
        // 3 sent at offset 19 comes back as zero.
        Assert.Equal("03" + "00" + "01" + "03000000" + "01000000" + Convert.ToHexString(BitConverter.GetBytes(game.Uid))
            + "0000000000000000" + "00" + "E4BDA0E5A5BD", Convert.ToHexString(echo.Payload));
    }
}
