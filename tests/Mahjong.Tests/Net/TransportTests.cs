/*
 * Runs clientSocket against a scripted peer over real loopback sockets: decoding from the receive
 * ring, framing of sends, sequence numbers, and the ways a connection ends. Connect gives each
 * test a joined pair, and Settle waits for what the socket does on other threads. Received bytes
 * gather in MessageBuff until the test calls pre_Decode, which takes out one whole frame at a time
 * or returns null.
 */
using Mahjong.Client.Net;
using Mahjong.Tests.Session;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Net;

[Collection(SessionCollection.Name)]
public class TransportTests
{
    /// <summary>
    /// Upper limit for each wait; a test that passes normally never spends it.
    /// </summary>
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(15);

    // 2/11 from uid 7 with payload 0A 0B 0C, then 100/1 with no payload.
    private static readonly byte[] FirstFrame =
    [
        0xFF, 0x00, 0x03, 0x00, 0x01, 0x00, 0x02, 0x00, 0x0B, 0x00,
        0x07, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0xFF, 0x0A, 0x0B, 0x0C,
    ];

    private static readonly byte[] SecondFrame =
    [
        0xFF, 0x00, 0x00, 0x00, 0x02, 0x00, 0x64, 0x00, 0x01, 0x00,
        0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0xFF,
    ];

    /// <summary>
    /// The handler is attached before the connect starts, so a quick result is not missed. The
    /// client side can finish before peer.Accept is called, because the system completes the
    /// handshake for a listening socket.
    /// </summary>
    internal static clientSocket Connect(ScriptedSocketPeer peer)
    {
        var socket = new clientSocket(peer.Address, peer.Port, 1);
        var done = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        socket.ConnectFinish += (_, ok) => done.TrySetResult(ok);
        _ = socket.SockAsyncConnect();
        Assert.True(done.Task.Wait(Guard) && done.Task.Result, "connect failed");
        peer.Accept();
        return socket;
    }

    /// <summary>
    /// Polls until the condition holds and fails the test when Guard runs out. Conditions may be
    /// called many times.
    /// </summary>
    internal static void Settle(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(condition, Guard));

    [Fact]
    public void Frames_split_at_any_byte_or_glued_decode_alike()
    {
        using var peer = new ScriptedSocketPeer();
        var socket = Connect(peer);
        byte[] stream = [.. FirstFrame, .. SecondFrame];
        var decoded = new List<MessageData>();
        int sent = 0;
        int consumed = 0;

        // The stream is 23 + 20 = 43 bytes, cut at every place from 0 to 43. At both ends one part
        // is empty and the two frames arrive glued together.
        for (int split = 0; split <= stream.Length; split++)
        {
            foreach (var part in new[] { stream[..split], stream[split..] })
            {
                peer.Send(part);
                sent += part.Length;
                // Waits until every byte sent and not yet decoded is in the ring; decoding earlier
                // could return null just because bytes were still on their way.
                Settle(() => socket.MessageBuff.GetUseDateNum() == sent - consumed);
                while (socket.pre_Decode() is { } msg)
                {
                    decoded.Add(msg);
                    consumed += MessageData.MessageHeadSize + msg.MessageSize;
                }

                // Whole frames are out; what stays is the start of the next one.
                Assert.True(sent - consumed < stream.Length);
            }
        }

        // 44 cuts with two frames each make 88 messages, the even positions holding the first
        // frame and the odd ones the second.
        Assert.Equal(2 * (stream.Length + 1), decoded.Count);
        Assert.All(decoded.Where((_, i) => i % 2 == 0), m =>
            Assert.Equal((2, 11, 1, 7, "0A0B0C"),
                ((int)m.MessageCmd, (int)m.MessageSCmd, (int)m.MessageOrder, m.MessageUid,
                    Convert.ToHexString(m.MessageValue))));
        Assert.All(decoded.Where((_, i) => i % 2 == 1), m =>
            Assert.Equal((100, 1, 0), ((int)m.MessageCmd, (int)m.MessageSCmd, m.MessageValue.Length)));
    }

    [Fact]
    public async Task A_full_ring_pauses_reading_and_loses_no_byte()
    {
        using var peer = new ScriptedSocketPeer();
        var socket = Connect(peer);
        const int frames = 2100; // 2100 x 1044 bytes is more than the ring holds
        // Sending has its own task because the peer may block once the ring and the system's
        // buffers are full, and only the decoding below makes room again.
        var writer = Task.Run(() =>
        {
            for (int i = 0; i < frames; i++)
            {
                var frame = new byte[20 + 1024];
                frame[0] = 0xFF;
                frame[3] = 0x04; // size 1024
                frame[19] = 0xFF;
                // The frame number is split over the first and last payload bytes, so a lost,
                // repeated or shifted byte shows. Frame 300 = 0x012C carries 2C in front and 01 at
                // the end.
                frame[20] = (byte)i;
                frame[20 + 1023] = (byte)(i >> 8);
                peer.Send(frame);
            }
        });

        // Decoding starts only once the ring is full, so the pause is certain to happen.
        Settle(() => socket.MessageBuff.IsFull);
        for (int i = 0; i < frames; i++)
        {
            MessageData? msg = null;
            // The condition itself decodes. It stops at the first message, so none is taken out
            // and dropped.
            Settle(() => (msg = socket.pre_Decode()) is not null);
            Assert.Equal(((byte)i, (byte)(i >> 8)), (msg!.MessageValue[0], msg.MessageValue[1023]));
        }

        await writer.WaitAsync(Guard);
    }

    [Fact]
    public void A_bad_header_closes_the_connection()
    {
        using var peer = new ScriptedSocketPeer();
        var socket = Connect(peer);
        int closes = 0;
        socket.SocketClose += _ => closes++;
        byte[] bad = [.. SecondFrame];
        bad[19] = 0xFE;
        peer.Send(bad);

        // All 20 bytes must be in before decoding, or the null could mean an unfinished header
        // instead of a bad end marker.
        Settle(() => socket.MessageBuff.GetUseDateNum() == 20);
        Assert.Null(socket.pre_Decode());
        Assert.False(socket.Connected);
        Assert.Equal(1, closes);
        peer.ExpectClosed();
    }

    [Fact]
    public void Sends_are_framed_whole_and_oversize_payloads_refused()
    {
        using var peer = new ScriptedSocketPeer();
        var socket = Connect(peer);
        string? error = null;
        socket.SocketError += (_, text) => error = text;

        var full = new MessageData();
        full.InitMessageHead(4, 21, 1024, 0, 0);
        full.WriteDate(new byte[1024]);
        Assert.Equal(0, socket.SendMessage(full));
        byte[] frame = peer.ExpectFrame();
        Assert.Equal(new byte[] { 0xFF, 0x00, 0x00, 0x04, 0x00, 0x00, 0x04, 0x00, 0x15, 0x00 }, frame[..10]);
        Assert.Equal(1044, frame.Length);

        var big = new MessageData();
        // Room for 1100 bytes lets the message itself take 1025, so the refusal comes from the
        // socket's own limit of 1024.
        big.InitMessageHead(4, 21, 1100, 0, 0);
        big.WriteDate(new byte[1025]);
        Assert.Equal(-1, socket.SendMessage(big));
        Assert.Equal(" the messageSize is to big  [1024]", error);

        var next = new MessageData();
        next.InitMessageHead(100, 1, 1024, 0, 0);
        Assert.Equal(0, socket.SendMessage(next));
        Assert.Equal(new byte[] { 0x01, 0x00 }, peer.ExpectFrame()[4..6]); // the refused one took no number
    }

    /// <summary>
    /// Each send fails with -1 but still takes a number, unlike an oversize one. The 29999 sends of
    /// the loop use 0 to 29998, the next uses 29999, and the one after starts again at 0.
    /// </summary>
    [Fact]
    public void The_sequence_number_wraps_after_29999_even_without_a_connection()
    {
        var socket = new clientSocket("127.0.0.1", 1, 1);
        var msg = new MessageData();
        msg.InitMessageHead(100, 1, 0, 0, 0);
        for (int i = 0; i < 29999; i++)
        {
            Assert.Equal(-1, socket.SendMessage(msg));
        }

        Assert.Equal(29998, msg.MessageOrder);
        socket.SendMessage(msg);
        Assert.Equal(29999, msg.MessageOrder);
        socket.SendMessage(msg);
        Assert.Equal(0, msg.MessageOrder);
    }

    [Fact]
    public void A_peer_close_disconnects_once()
    {
        using var peer = new ScriptedSocketPeer();
        var socket = Connect(peer);
        int closes = 0;
        // The close is noticed on another thread, hence the interlocked count and the volatile
        // read.
        socket.SocketClose += _ => Interlocked.Increment(ref closes);
        peer.CloseClient();

        Settle(() => Volatile.Read(ref closes) == 1);
        Assert.False(socket.Connected);
        // Neither call may raise SocketClose again once the connection is down.
        socket.DisConnect();
        socket.CheckSockState();
        Assert.Equal(1, closes);
        Assert.Null(socket.NetStream);
    }

    [Fact]
    public void A_failed_write_returns_minus_one_and_closes_the_connection()
    {
        using var peer = new ScriptedSocketPeer();
        var socket = Connect(peer);
        int closes = 0;
        socket.SocketClose += _ => Interlocked.Increment(ref closes);
        socket.NetStream!.Dispose(); // the stream breaks under the sender

        var msg = new MessageData();
        msg.InitMessageHead(100, 1, 1024, 0, 0);
        Assert.Equal(-1, socket.SendMessage(msg));
        Assert.False(socket.Connected);
        // Checked without waiting, so the close must have been raised by the time SendMessage
        // returns.
        Assert.Equal(1, closes);
        Assert.Equal(-1, socket.SendMessage(msg));
    }
}
