/*
 * Tests how MessageManage orders the login addresses and tries them one after another until one
 * connects, both with a callback and blocking the caller. Scripted peers on different loopback
 * addresses play the live and the silent servers, and a fake clock drives the connect timeout.
 * MessageManage, Clock and clientSocket keep static state, so the old values are saved when an
 * instance is built and put back in Dispose, and the class belongs to the session collection.
 */
using Mahjong.Client.Net;
using Mahjong.Engine.Core;
using Mahjong.Tests.Session;
using Mahjong.Tests.Support;
using Microsoft.Extensions.Time.Testing;

namespace Mahjong.Tests.Net;

[Collection(SessionCollection.Name)]
public sealed class AddressWalkTests : IDisposable
{
    /// <summary>
    /// Filled by Record, which may run on a socket thread, hence the lock there and in ResultCount.
    /// </summary>
    private readonly List<(clientSocket? Socket, bool Connected)> results = [];
    private readonly TimeProvider savedClock = Clock.Provider;
    private readonly int savedTimeOut = clientSocket.ConnectTimeOut;
    private readonly Func<int> savedDraw = MessageManage.Draw;

    /// <summary>
    /// Clear drops the current socket state first; the clock, timeout and draw source then go back
    /// to what they were, so later tests do not inherit them.
    /// </summary>
    public void Dispose()
    {
        MessageManage.Clear();
        Clock.Provider = savedClock;
        clientSocket.ConnectTimeOut = savedTimeOut;
        MessageManage.Draw = savedDraw;
    }

    private void Record(clientSocket? socket, bool connected)
    {
        lock (results)
        {
            results.Add((socket, connected));
        }
    }

    private int ResultCount
    {
        get
        {
            lock (results)
            {
                return results.Count;
            }
        }
    }

    /// <summary>
    /// Each pair of draws names two positions to swap, one pair for each primary. In the third row,
    /// modulo 3, the pairs are (0,1), (2,0), (2,1): a b c becomes b a c, then c a b, then c b a.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0 }, "a b c z")]
    [InlineData(new[] { 0, 1, 1, 2, 0, 0 }, "b c a z")]
    [InlineData(new[] { 99, 97, 5, 3, 50, 1 }, "c b a z")] // draws are taken modulo the count
    public void The_primaries_are_shuffled_by_pairs_of_draws_and_the_backup_comes_last(int[] draws, string order)
    {
        int next = 0;
        // A seventh draw would run off the array and throw; the check of next below also catches
        // too few. The backup therefore uses no draw.
        MessageManage.Draw = () => draws[next++];
        List<string> list = MessageManage.BuildAddressList(["a", "b", "c"], ["z"]);
        Assert.Equal(order, string.Join(' ', list));
        Assert.Equal(6, next);
    }

    [Fact]
    public void Past_a_dead_and_a_silent_primary_the_backup_connects()
    {
        using var live = new ScriptedSocketPeer("127.0.0.3");
        using var silent = ScriptedSocketPeer.Silent("127.0.0.4", live.Port);
        var clock = new FakeTimeProvider();
        Clock.Provider = clock;
        clientSocket.ConnectTimeOut = 5000;
        MessageManage.Draw = () => 0; // keep the primaries in the order given

        // The silent address comes first, so its watchdog is armed before the call returns.
        MessageManage.AsyncConnectLoginServer(["127.0.0.4", "127.0.0.2"], ["127.0.0.3"], live.Port, 1, Record);
        // One millisecond short of the timeout nothing may be reported; the next one ends the wait
        // on the silent address.
        clock.Advance(TimeSpan.FromMilliseconds(4999));
        Assert.Equal(0, ResultCount);
        clock.Advance(TimeSpan.FromMilliseconds(1));

        // The remaining attempts use real sockets and finish in their own time, so the result is
        // polled for.
        TransportTests.Settle(() => ResultCount == 1);
        live.Accept();
        Assert.True(results[0].Connected);
        Assert.Equal("127.0.0.3", results[0].Socket!.Address);
        // Two addresses were passed over before this one, and the callback still ran only once for
        // the whole walk.
        Assert.Equal(2, results[0].Socket!.Count);
        Assert.Same(results[0].Socket, MessageManage.Socket);
        Assert.True(MessageManage.IsConnected);
    }

    /// <summary>
    /// The failure is reported before the call returns, so no wait is needed here.
    /// </summary>
    [Fact]
    public void An_empty_list_fails_once()
    {
        MessageManage.AsyncConnectLoginServer([], null, 4002, 1, Record);
        Assert.Single(results);
        Assert.False(results[0].Connected);
        Assert.False(MessageManage.IsConnected);
    }

    /// <summary>
    /// After a failed callback connect the last socket stays in MessageManage.Socket but is not
    /// connected. A send then returns -1 and adds one to msgErrCount, without a second callback.
    /// </summary>
    [Fact]
    public void A_single_refusing_address_fails_once_and_stays_current_unconnected()
    {
        MessageManage.AsyncConnectLoginServer(["127.0.0.1"], null, ScriptedSocketPeer.DeadPort(), 1, Record);
        TransportTests.Settle(() => ResultCount == 1);
        Assert.False(results[0].Connected);
        Assert.NotNull(MessageManage.Socket);
        Assert.False(MessageManage.IsConnected);
        Assert.Equal(-1, MessageManage.SendMessage(new MessageData()));
        Assert.Equal(1, MessageManage.msgErrCount);
        Assert.Equal(1, ResultCount);
    }

    [Fact]
    public void The_blocking_connect_walks_the_list_on_the_callers_thread_and_counts_bytes()
    {
        using var live = new ScriptedSocketPeer("127.0.0.3");
        MessageManage.Draw = () => 0;
        clientSocket.ConnectTimeOut = 0;

        // Unlike the callback form, a failed blocking connect leaves no current socket.
        Assert.False(MessageManage.connectLoginServer(["127.0.0.1"], null, ScriptedSocketPeer.DeadPort(), 1));
        Assert.Null(MessageManage.Socket);
        Assert.True(MessageManage.connectLoginServer(["127.0.0.2"], ["127.0.0.3"], live.Port, 1));
        live.Accept();
        // Ip holds the backup that answered, not the first address tried.
        Assert.Equal(("127.0.0.3", live.Port, 1), (MessageManage.Ip, MessageManage.Port, MessageManage.SocketKey));
        Assert.Equal("127.0.0.3", MessageManage.Socket!.Address);
        Assert.True(MessageManage.IsConnected);

        var msg = new MessageData();
        MessageManage.SetMessageUid(5);
        MessageManage.SetMessageToken(9);
        MessageManage.InitMessageHead(msg, 100, 1);
        Assert.Equal(0, MessageManage.SendMessage(msg));
        // A message without payload is just the 20-byte head, with the user id at offset 10 and
        // the token at 14. Those same 20 bytes are the total written below.
        byte[] frame = live.Expect(20);
        Assert.Equal((5, 9), (BitConverter.ToInt32(frame, 10), BitConverter.ToInt32(frame, 14)));
        Assert.Equal(" totalBytesWrite =20  totalBytesRead =0", MessageManage.GetSendAndRevSize());
    }
}
