/*
 * Feeds mutated messages to the client's decoders and broken bytes to the local server's two
 * ports, and checks that the damage stays contained. The client test first collects real payloads,
 * from a played hand and from ServerFrames, and then hands mutated copies straight to the
 * decoders. The two server tests keep a logged-in bystander beside connections that send broken
 * frames; a frame with main command 1 reaching the bystander counts as a failure. Random choices
 * in the tests start from SoakSize.Seed, and the small helpers turn connection errors into yes or
 * no answers.
 */
using System.Buffers.Binary;
using Mahjong.Client.Net;
using Mahjong.Client.Session;
using Mahjong.Engine.Services;
using Mahjong.LocalServer.Wire;
using Mahjong.Tests.LocalServer;
using Mahjong.Tests.Session;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Soak;

/// <summary>
/// Real frames, broken at random, fed to both ends: the client's readers of every routed message and its table, and
/// the local server's login and game ports.
/// </summary>
[Collection(SoakCollection.Name)]
public class FrameFuzzTests
{
    [Fact]
    public void Broken_frames_of_every_routed_message_leave_the_client_whole_and_its_files_in_place() => Game.Run(static game =>
    {
        var sandbox = Directory.CreateTempSubdirectory("mahjong-soak-").FullName;
        try
        {
            // The data folder sits inside the sandbox, so a path that climbs out with one ../
            // lands in a folder the guard watches.
            var data = Directory.CreateDirectory(Path.Combine(sandbox, "data")).FullName;
            Files.DataDir = data;
            // Watching starts before the desk is made, so its writes are covered too; the guard is
            // released before the finally block deletes the sandbox.
            using var guard = new FileGuard(data, sandbox, AppContext.BaseDirectory, Resources.Root!);
            var desk = new SoakDesk(game, SoakSize.Seed);
            desk.Until(() => desk.Table.Results.Count == 1, 900, "a hand for the corpus");
            var table = desk.Table.Received.Select(m => (Sub: m.sub, Payload: m.payload)).ToList();
            var lobby = ServerFrames();
            // No hub object: nothing decoded here can open a connection to an address it names.
            SessionScript.Configure(1, ["127.0.0.1"]);
            Desk.InitDeskPlayer();
            var random = new Random(SoakSize.Seed);
            for (var i = 0; i < SoakSize.Frames; i++)
            {
                // About one message in three goes to the table, as main command 4; the rest take
                // the routed commands.
                if (random.Next(3) == 0)
                {
                    var (sub, payload) = table[random.Next(table.Count)];
                    desk.Table.Msg.DealGameMsg(new MessageData(4, sub, Mutator.Mutate(payload, random)));
                }
                else
                {
                    var (cmd, subs) = RoutedMessages.All[random.Next(RoutedMessages.All.Length)];
                    var sub = subs[random.Next(subs.Length)];
                    // Real payloads of this command are preferred, because they get further into a
                    // decoder than noise; a command with none recorded starts from up to 299
                    // random bytes.
                    var real = lobby.Where(f => f.Cmd == cmd && f.Sub == sub).Select(f => f.Payload).ToList();
                    var seed = real.Count > 0 ? real[random.Next(real.Count)] : new byte[random.Next(300)];
                    if (real.Count == 0) random.NextBytes(seed);
                    MessageLogic.OnDateArrivaled(new MessageData(cmd, sub, Mutator.Mutate(seed, random)));
                }
                // Steps a frame at i = 0, 50, 100 and so on, so that work the messages put off
                // gets its turn and a failed callback shows up near the message that caused it.
                if (i % 50 == 0)
                {
                    game.Frame();
                    game.ThrowIfCallbacksFailed();
                }
                if (i % 3000 == 0) desk.Run.G_Init(true);
            }
            // Gives delayed work started by the last messages time to run before the final checks.
            game.Seconds(20);
            game.ThrowIfCallbacksFailed();
            Assert.Empty(guard.Outside);
            // The guard was not asked to watch above the sandbox, so the parents are looked at
            // directly: depth 1 is the sandbox itself, depth 2 the folder holding it. At the root
            // GetFullPath stops climbing, which makes larger depths harmless.
            for (var depth = 1; depth <= 8; depth++)
                Assert.False(Directory.Exists(Path.GetFullPath(Path.Combine(data, string.Concat(Enumerable.Repeat("../", depth)), "soak-escape"))));
        }
        finally
        {
            Directory.Delete(sandbox, recursive: true);
        }
    });

    [Fact]
    public void Broken_frames_close_only_the_connection_they_came_on()
    {
        using var server = new ServerFixture(withHands: true);
        server.AddAccount("bystander");
        using var bystander = server.LogIn("bystander");
        // A closed connection leaves its account online for a while, so each new offender is another account.
        var offenders = 0;
        RawClient NewOffender()
        {
            var name = "offender" + offenders++;
            server.AddAccount(name);
            return server.LogIn(name);
        }
        var offender = NewOffender();
        var random = new Random(SoakSize.Seed);
        (ushort Cmd, ushort Sub, byte[] Payload)[] requests =
        [
            (2, 1, ServerFixture.GameLoginRequest("offender", ServerFixture.Secret1Digest)),
            .. new ushort[] { 10, 11, 12, 13, 14, 20, 21, 22, 23, 24, 30, 32, 33, 50, 60, 72, 73, 74, 76, 77, 80, 99 }
                .Select(s => ((ushort)2, s, new byte[] { 1, 0, 0, 0, 1, 0, 0, 0, 2, 0, 0, 0 })),
            .. new ushort[] { 1, 3, 5, 7, 10, 11 }.Select(s => ((ushort)3, s, new byte[] { 1, 0, 0, 0, 1, 0, 0, 0, 2, 0, 0, 0 })),
            .. new ushort[] { 1, 10, 11, 21, 22, 100 }.Select(s => ((ushort)4, s, new byte[] { 20, 3, 11, 0 })),
        ];
        try
        {
            for (var i = 0; i < SoakSize.Frames / 5; i++)
            {
                var (cmd, sub, payload) = requests[random.Next(requests.Length)];
                // About one round in twenty goes to the login port on a short-lived connection;
                // continue then leaves the standing offender alone and skips the hundredth-round
                // check if it falls here.
                if (random.Next(20) == 0)
                {
                    // A broken login on a connection of its own.
                    using var login = server.ConnectLogin();
                    login.Send(1, 1, Mutator.Mutate(ServerFixture.LoginRequest("offender", ServerFixture.Secret1Digest), random));
                    continue;
                }
                // A send can succeed although the server has already closed the connection, so
                // false is only the early sign; Answers looks for the rest every hundredth round.
                var alive = Sends(offender, cmd, sub, Mutator.Mutate(payload, random));
                if (i % 100 == 99)
                {
                    server.Clock.Advance(TimeSpan.FromSeconds(1));
                    Assert.All(bystander.Drain(), f => Assert.NotEqual((ushort)1, f.Cmd));
                    alive = alive && Answers(offender);
                }
                if (alive) continue;
                offender.Dispose();
                offender = NewOffender();
            }
        }
        finally
        {
            offender.Dispose();
        }
        // Whatever the offenders sent, the bystander was never dropped nor told to leave.
        Assert.DoesNotContain(bystander.Drain(), f => f.Cmd == 1);
        // The first offender already makes the count 1, so more than 1 proves that at least one
        // was replaced and the test did not pass on harmless input.
        Assert.True(offenders > 1, "no broken frame ever closed a connection");
    }

    [Fact]
    public void Bad_headers_oversized_lengths_and_half_frames_close_only_the_connection_they_came_on()
    {
        using var server = new ServerFixture(withHands: true);
        server.AddAccount("bystander");
        using var bystander = server.LogIn("bystander");
        var random = new Random(SoakSize.Seed);
        var wire = ServerFixture.Wire;
        // Encodes with the server's own check constant, so the frame is valid until a case below
        // breaks it in one chosen way.
        byte[] Frame(ushort cmd, ushort sub, ushort order, byte[] payload) =>
            FrameCodec.Encode(cmd, sub, order, 0, 0, payload, wire.CheckConstant);
        var login = ServerFixture.LoginRequest("bystander", ServerFixture.Secret1Digest);
        var keepAlive = new byte[] { 0x2A, 0, 0, 0 };
        // At least 200 rounds are played whatever the soak size: 1000 frames alone would give only
        // 50.
        int closed = 0, rounds = Math.Max(200, SoakSize.Frames / 20);
        for (var i = 0; i < rounds; i++)
        {
            // Half of the offenders on the login port, half on the game port, none logged in: the wire alone is at fault.
            using var offender = random.Next(2) == 0 ? server.ConnectLogin() : server.ConnectGame();
            var good = random.Next(2) == 0 ? Frame(1, 1, 0, login) : Frame(100, 1, 0, keepAlive);
            var bytes = (byte[])good.Clone();
            // Stays true where the bytes sent are enough for the server to see that something is
            // wrong. The cases that clear it can leave the server waiting for the rest of a header
            // or payload, where keeping the connection is allowed.
            var mustClose = true;
            switch (random.Next(6))
            {
                // Flipping one bit always changes the byte, so the first or the last header byte
                // is certain to be wrong.
                case 0:
                    // A marker byte wrong.
                    bytes[random.Next(2) == 0 ? 0 : FrameCodec.HeaderSize - 1] ^= (byte)(1 << random.Next(8));
                    break;
                case 1:
                    // A length beyond the largest payload, with or without that many bytes behind it.
                    BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(2), (ushort)random.Next(FrameCodec.MaxPayload + 1, 65536));
                    if (random.Next(2) == 0) bytes = [.. bytes, .. new byte[random.Next(0, 2048)]];
                    break;
                // The first frame on a connection carries number 0, so each value from 1 to 65535
                // is out of sequence.
                case 2:
                    // The check byte or the sequence number wrong.
                    if (random.Next(2) == 0) bytes[18] ^= (byte)(1 << random.Next(8));
                    else BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(4), (ushort)random.Next(1, 65536));
                    break;
                case 3:
                    // A length shorter than the payload sent: the rest is read as the next header.
                    BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(2), (ushort)random.Next(0, good.Length - FrameCodec.HeaderSize - 1));
                    // The length enters the check byte, so it is computed again and the shortened
                    // frame is valid in itself. What is left over, 2 to 4 bytes for the
                    // keep-alive, may be less than a header, so no close is demanded.
                    bytes[18] = FrameCodec.CheckByte(BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(2)), 0,
                        BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(8)), 0, 0, wire.CheckConstant);
                    mustClose = false;
                    break;
                case 4:
                    // Noise from the first byte.
                    bytes = new byte[random.Next(1, 4096)];
                    random.NextBytes(bytes);
                    // Fewer bytes than a header can leave the server waiting, and a first byte
                    // that happens to equal the marker is not wrong yet, so neither demands a
                    // close.
                    mustClose = bytes.Length >= FrameCodec.HeaderSize && bytes[0] != FrameCodec.Marker;
                    break;
                default:
                    // Half a frame, cut in its header or in its payload, and then the connection goes away.
                    bytes = bytes[..random.Next(1, bytes.Length)];
                    mustClose = false;
                    break;
            }
            // A send that fails partway already proves the close, so the round counts without a
            // further read.
            if (!TrySendInPieces(offender, bytes, random)) closed++;
            else if (mustClose)
            {
                Assert.True(ClosedByServer(offender), $"round {i}: the server kept a connection that sent {Convert.ToHexString(bytes.AsSpan(0, Math.Min(24, bytes.Length)))}");
                closed++;
            }
            if (i % 50 != 49) continue;
            // The bystander stays, and a whole frame sent in small pieces is still read whole.
            server.Clock.Advance(TimeSpan.FromSeconds(1));
            Assert.DoesNotContain(bystander.Drain(), f => f.Cmd == 1);
            using var fresh = server.ConnectGame();
            Assert.True(TrySendInPieces(fresh, Frame(100, 1, 0, keepAlive), random));
            Assert.Equal(0x2A, fresh.Expect(100, 1).Int32(0));
        }
        Assert.DoesNotContain(bystander.Drain(), f => f.Cmd == 1);
        // Cases 0 to 2 and nearly all of case 4 must close, about two thirds of the rounds, so one
        // third is a loose floor that an uneven draw still clears.
        Assert.True(closed > rounds / 3, $"only {closed} of {rounds} broken connections were closed");
    }

    // Whether the server closed the connection; a frame or a read that times out means it did not.
    private static bool ClosedByServer(RawClient client)
    {
        try
        {
            client.Receive();
            return false;
        }
        catch (InvalidOperationException)
        {
            return true;
        }
        catch (System.Net.Sockets.SocketException e)
        {
            // A reset or an abort also means closed; a timeout means only that the server kept
            // silent.
            return e.SocketErrorCode != System.Net.Sockets.SocketError.TimedOut;
        }
    }

    // Writes the bytes in pieces of random size; false when the server has already closed the connection.
    private static bool TrySendInPieces(RawClient client, byte[] bytes, Random random)
    {
        try
        {
            for (var at = 0; at < bytes.Length;)
            {
                // One time in four the whole rest goes at once, otherwise between 1 byte and the
                // rest; a piece is never empty, so the loop ends.
                var piece = random.Next(4) == 0 ? bytes.Length - at : random.Next(1, bytes.Length - at + 1);
                client.SendRaw(bytes[at..(at + piece)]);
                at += piece;
            }
            return true;
        }
        catch (System.Net.Sockets.SocketException)
        {
            return false;
        }
    }

    private static bool Sends(RawClient client, ushort cmd, ushort sub, byte[] payload)
    {
        try
        {
            client.Send(cmd, sub, payload);
            return true;
        }
        catch (System.Net.Sockets.SocketException)
        {
            return false;
        }
    }

    /// <summary>
    /// Reads whatever is waiting. Silence counts as true as well, since only an exception from
    /// Drain is taken to mean that the connection is gone.
    /// </summary>
    private static bool Answers(RawClient client)
    {
        try
        {
            client.Drain();
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or System.Net.Sockets.SocketException)
        {
            return false;
        }
    }

    /// <summary>What the local server really sends after a login and on asking for each lobby list.</summary>
    private static List<RawFrame> ServerFrames()
    {
        using var server = new ServerFixture(withHands: true);
        server.AddAccount("lihua");
        var frames = new List<RawFrame>();
        var client = server.LogIn("lihua", out var gameLogin);
        frames.Add(gameLogin);
        using (var login = server.ConnectLogin())
        {
            login.Send(1, 1, ServerFixture.LoginRequest("lihua", ServerFixture.Secret1Digest));
            frames.Add(login.Receive());
        }
        foreach (var (cmd, sub) in new (ushort, ushort)[] { (2, 10), (2, 12), (2, 14), (2, 20), (2, 24), (2, 72), (2, 80), (2, 60), (2, 33), (2, 11), (3, 1), (3, 3) })
        {
            try
            {
                client.Send(cmd, sub, new byte[] { 1, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0 });
                frames.AddRange(client.Drain());
            }
            catch (Exception e) when (e is InvalidOperationException or System.Net.Sockets.SocketException)
            {
                // A request that ends the connection is not repeated; the next ones go over a new
                // connection for the same account.
                client.Dispose();
                client = server.LogInAgain("lihua");
            }
        }
        client.Dispose();
        return frames;
    }
}
