/*
 * Sends raw messages to a test server and checks the answering frames byte by byte, and often the
 * store behind them. Each test gets a new server with lihua logged in, holding 20,000 coins and 20
 * diamonds. Buy and Use build the longer requests, with integers in little-endian order. A reply
 * carries the same pair of numbers as its request, and a (3, 5) frame brings the new balances when
 * money has moved.
 */
using System.Buffers.Binary;
using System.Text;
using Mahjong.LocalServer.Store;

namespace Mahjong.Tests.LocalServer;

public sealed class AccountMessageTests : IDisposable
{
    /// <summary>
    /// Offsets of the 64-bit balances in the payload of a (3, 5) frame; the diamonds follow right
    /// after the eight bytes of the coins.
    /// </summary>
    private const int CoinsAt = 72;
    private const int DiamondsAt = 80;

    private readonly ServerFixture server = new();
    private readonly RawClient game;

    public AccountMessageTests()
    {
        server.AddAccount("lihua");
        game = server.LogIn("lihua");
    }

    public void Dispose()
    {
        // The client closes first, while its server is still running.
        game.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Nine bytes: the item at 0, the count at 4 and the kind of money at 8, where 0 pays with
    /// coins and 1 with diamonds.
    /// </summary>
    private static byte[] Buy(int item, int count, byte kind)
    {
        byte[] p = new byte[9];
        BinaryPrimitives.WriteInt32LittleEndian(p, item);
        BinaryPrimitives.WriteInt32LittleEndian(p.AsSpan(4), count);
        p[8] = kind;
        return p;
    }

    /// <summary>
    /// The text starts at 21, after its length at 17, which counts UTF-8 bytes and not characters:
    /// three Chinese characters make 9, so the payload is 30 long. Bytes 9 to 16 stay zero.
    /// </summary>
    private static byte[] Use(int item, int count, byte useType, string text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        byte[] p = new byte[21 + bytes.Length];
        BinaryPrimitives.WriteInt32LittleEndian(p, item);
        BinaryPrimitives.WriteInt32LittleEndian(p.AsSpan(4), count);
        p[8] = useType;
        BinaryPrimitives.WriteInt32LittleEndian(p.AsSpan(17), bytes.Length);
        bytes.CopyTo(p, 21);
        return p;
    }

    [Fact]
    public void A_purchase_is_answered_then_the_balance_follows()
    {
        game.Send(2, 76, Buy(3, 2, 0));
        // A result of 1, the request's nine bytes again, then item 3 with 2 as a 64-bit number.
        Assert.Equal("01" + "03000000" + "02000000" + "00" + "03000000" + "0200000000000000",
            Convert.ToHexString(game.Expect(2, 76).Payload));
        // Two of item 3 cost 2,000 of the 20,000 coins.
        Assert.Equal(18_000, game.Expect(3, 5).Int64(CoinsAt));
        game.Send(2, 72, 1);
        // The bag lists its entries after a 16-bit count: one entry, item 3 held twice.
        Assert.Equal("01" + "0100" + "03000000" + "02000000" + "0000", Convert.ToHexString(game.Expect(2, 72).Payload));
    }

    [Fact]
    public void On_a_full_disk_a_purchase_is_refused_with_the_reason_and_the_player_stays_connected()
    {
        int uid = server.Host.Store.FindByName("lihua")!.Uid;
        // Replaced only after the log-in, so the purchase is the write that fails.
        server.Host.Store.WriteFile = (_, _) => throw new IOException("No space left on device");
        game.Send(2, 76, Buy(3, 2, 0));
        RawFrame reply = game.Expect(2, 76);
        // The reason starts at byte 10, after the result byte and the nine bytes of the request.
        Assert.Equal((2, StoreWriteException.PlayerText), (reply.Payload[0], Encoding.UTF8.GetString(reply.Payload, 10, reply.Payload.Length - 10)));
        // No balance frame may follow, as nothing was spent.
        Assert.Empty(game.Drain());
        AccountRecord a = server.Host.Store.Get(uid)!;
        Assert.Equal((20_000L, false), (a.Coin(CoinKind.Coins), a.Bag.ContainsKey(3)));
    }

    // Too little money gets the code that offers a recharge, and no text; other refusals say why.
    [Theory]
    [InlineData(1, 11, 1, 101)]
    [InlineData(99, 1, 0, 2)]
    [InlineData(3, 0, 0, 2)]
    public void A_purchase_beyond_the_balance_or_of_nothing_is_refused(int item, int count, byte kind, int result)
    {
        // Eleven of item 1 cost 22 diamonds against a balance of 20, which gives 101; item 99 and
        // a count of 0 give 2.
        game.Send(2, 76, Buy(item, count, kind));
        RawFrame reply = game.Expect(2, 76);
        Assert.Equal(result, reply.Payload[0]);
        Assert.Equal(result == 2, Encoding.UTF8.GetString(reply.Payload, 10, reply.Payload.Length - 10).Length > 0);
        Assert.Empty(game.Drain());
        Assert.Equal((20_000, 20), (server.Host.Store.Balance(game.Uid, CoinKind.Coins), server.Host.Store.Balance(game.Uid, CoinKind.Diamonds)));
    }

    [Fact]
    public void Diamonds_exchange_for_coins()
    {
        game.Send(2, 77, 1, 5, 0, 0, 0);
        // 8813 is 0x1388 in little-endian order, so 5 diamonds bring 5,000 coins.
        Assert.Equal("01" + "01" + "05000000" + "00" + "8813000000000000" + "00000000", Convert.ToHexString(game.Expect(2, 77).Payload));
        RawFrame own = game.Expect(3, 5);
        Assert.Equal((25_000, 15), (own.Int64(CoinsAt), own.Int64(DiamondsAt)));
    }

    [Fact]
    public void Relief_coins_go_only_to_the_broke()
    {
        game.Send(2, 30, 1, 0, 0, 0, 0, 0, 0, 0, 0);
        Assert.Equal("0101000000000000000000", Convert.ToHexString(game.Expect(2, 30).Payload));
        // Spent directly in the store, leaving 500 coins, few enough for relief.
        Assert.True(server.Host.Store.TrySpend(game.Uid, CoinKind.Coins, 19_500));
        game.Send(2, 30, 1, 0, 0, 0, 0, 0, 0, 0, 0);
        // D007 is 0x07D0, the 2,000 coins given, which with the 500 left make 2,500.
        Assert.Equal("0100D00700000000000000", Convert.ToHexString(game.Expect(2, 30).Payload));
        Assert.Equal(2_500, server.Host.Store.Balance(game.Uid, CoinKind.Coins));
    }

    [Fact]
    public void A_horn_broadcasts_its_line_to_everyone_online()
    {
        server.AddAccount("wangwu");
        using RawClient other = server.LogIn("wangwu");
        // The bag holds no horn yet, so this first use is refused with 2.
        game.Send(2, 74, Use(1, 1, 3, "大家好"));
        Assert.Equal(2, game.Expect(2, 74).Payload[0]);

        game.Send(2, 76, Buy(1, 1, 1));
        game.Expect(2, 76);
        // Takes the purchase's balance frame, so that the one read at the end is the one that
        // follows the use.
        game.Expect(3, 5);
        game.Send(2, 74, Use(1, 1, 3, "大家好"));
        Assert.Equal("01" + "01000000" + "01000000" + "03" + "00000000", Convert.ToHexString(game.Expect(2, 74).Payload));
        // The sender is among the listeners and must get the line too.
        foreach (RawClient listener in new[] { game, other })
        {
            RawFrame line = listener.Expect(3, 10);
            // The sender's uid is at 11 and the text runs from 23 to the end; of the number at 3
            // only one bit is checked.
            Assert.Equal((2, game.Uid, "大家好"), (line.Int32(3) & 2, line.Int32(11), Encoding.UTF8.GetString(line.Payload, 23, line.Payload.Length - 23)));
        }

        // The 2 diamonds went on buying the horn; using it costs none.
        Assert.Equal(18, game.Expect(3, 5).Int64(DiamondsAt));
    }

    [Fact]
    public void A_recharge_pushes_the_balance_with_its_reason_then_the_card()
    {
        // The store is changed first and Recharged then announces it, so the frame already shows
        // 20 + 60 = 80 diamonds.
        server.Host.Store.Credit(game.Uid, CoinKind.Diamonds, 60);
        server.Host.Store.SetVip(game.Uid, 600);
        server.Host.Recharged(game.Uid, CoinKind.Diamonds, 60);

        RawFrame refresh = game.Expect(3, 5);
        Assert.Equal("03000000" + "01" + "01" + "3C00000000000000", Convert.ToHexString(refresh.Payload, 0, 14));
        Assert.Equal(80, refresh.Int64(DiamondsAt));
        RawFrame card = game.Expect(3, 7);
        Assert.Equal((1, game.Uid, 600), ((int)card.Payload[0], card.Int32(11), card.Int32(136)));
    }

    [Fact]
    public void A_card_of_a_bag_too_big_for_one_frame_still_goes_out()
    {
        for (int item = 100; item < 200; item++)
        {
            server.Host.Store.AddItem(game.Uid, item, 1);
        }

        byte[] ask = new byte[6];
        BinaryPrimitives.WriteInt32LittleEndian(ask.AsSpan(1), game.Uid);
        game.Send(3, 7, ask);
        RawFrame card = game.Expect(3, 7);
        // Of the 100 entries only 60 go out: 264 fixed bytes, a 16-bit count, 60 entries of 8
        // bytes and 2 closing bytes, 748 in all.
        Assert.Equal((60, 264 + 2 + 60 * 8 + 2), (card.Int16(264), card.Payload.Length));
    }

    [Fact]
    public void A_card_carries_the_whole_bag()
    {
        server.Host.Store.AddItem(game.Uid, 3, 4);
        server.Host.Store.AddItem(game.Uid, 12, 1);
        byte[] ask = new byte[6];
        // The test above leaves this byte at 0; the bag is sent either way.
        ask[0] = 1;
        BinaryPrimitives.WriteInt32LittleEndian(ask.AsSpan(1), game.Uid);
        game.Send(3, 7, ask);
        RawFrame card = game.Expect(3, 7);
        Assert.Equal(264 + 2 + 16 + 2, card.Payload.Length);
        // Two entries of item and count, 12 being 0C, between the 16-bit count and two zero bytes.
        Assert.Equal("0200" + "03000000" + "04000000" + "0C000000" + "01000000" + "0000", Convert.ToHexString(card.Payload, 264, 20));
    }
}
