using System.Buffers.Binary;
using System.Text;
using Mahjong.LocalServer;
using Mahjong.LocalServer.Wire;
using Microsoft.Extensions.Time.Testing;

namespace Mahjong.Tests.LocalServer;

/// <summary>A local server on free ports with a manual clock, a temporary data folder and settings of its own.</summary>
public sealed class ServerFixture : IDisposable
{
    public const byte CheckConstant = 0x21;
    public const string MessageKey = "TestOnlyKey00000000000000000000X";

    /// <summary>Digest of "secret1" with <see cref="MessageKey"/>, worked out by hand.</summary>
    public const string Secret1Digest = "8bfafbb503ce75b8040e6d7e73053817";

    public static readonly WireSettings Wire = new()
    {
        MessageKey = MessageKey,
        CheckConstant = CheckConstant,
        TokenTransform = new TokenTransform([1, 2, 3, 0], [0x10, 0x20, 0x30, 0x40]),
    };

    public ServerFixture(bool withHands = false, int maxConnections = FrameListener.DefaultMaxConnections)
    {
        Directory.CreateDirectory(DataDirectory);
        Host = LocalServerHost.Start(new LocalServerOptions
        {
            DataDirectory = DataDirectory,
            LoginPort = 0,
            GamePort = 0,
            Seed = 7,
            Time = Clock,
            Wire = Wire,
            MaxConnections = maxConnections,
            Log = line =>
            {
                lock (Lines)
                {
                    Lines.Add(line);
                }
            },
        });
        if (!withHands)
        {
            Host.Server.GameFactory = null;
        }
    }

    public string DataDirectory { get; } = Path.Combine(Path.GetTempPath(), "mahjong-server-" + Guid.NewGuid().ToString("N"));

    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 12, 29, 8, 0, 0, TimeSpan.Zero));

    public LocalServerHost Host { get; }

    /// <summary>What the server has logged so far.</summary>
    public List<string> Lines { get; } = [];

    public RawClient ConnectLogin() => new(Host.LoginPort, CheckConstant);

    public RawClient ConnectGame() => new(Host.GamePort, CheckConstant);

    /// <summary>The 1/1 request as the client lays it out: 165 bytes.</summary>
    public static byte[] LoginRequest(string name, string digest)
    {
        byte[] p = new byte[165];
        Encoding.UTF8.GetBytes(name).CopyTo(p, 0);
        Encoding.UTF8.GetBytes(digest).CopyTo(p, 32);
        BinaryPrimitives.WriteInt16LittleEndian(p.AsSpan(64), 3);
        p[98] = 11;
        BinaryPrimitives.WriteInt32LittleEndian(p.AsSpan(99), 1);
        BinaryPrimitives.WriteInt32LittleEndian(p.AsSpan(103), 100);
        p[107] = 2;
        Encoding.UTF8.GetBytes("device-1").CopyTo(p, 115);
        return p;
    }

    /// <summary>The 2/1 request: 81 bytes.</summary>
    public static byte[] GameLoginRequest(string name, string digest)
    {
        byte[] p = new byte[81];
        BinaryPrimitives.WriteInt32LittleEndian(p, 3);
        BinaryPrimitives.WriteInt32LittleEndian(p.AsSpan(4), 1);
        Encoding.UTF8.GetBytes(name).CopyTo(p, 8);
        Encoding.UTF8.GetBytes(digest).CopyTo(p, 40);
        p[72] = 2;
        p[76] = 11;
        BinaryPrimitives.WriteInt32LittleEndian(p.AsSpan(77), 100);
        return p;
    }

    /// <summary>The header token the client derives from the token field, with this fixture's transform.</summary>
    public static int HeaderToken(int field)
    {
        Span<byte> b = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(b, field);
        return BinaryPrimitives.ReadInt32LittleEndian([(byte)(b[1] ^ 0x10), (byte)(b[2] ^ 0x20), (byte)(b[3] ^ 0x30), (byte)(b[0] ^ 0x40)]);
    }

    public int AddAccount(string name, string digest = Secret1Digest)
    {
        Host.AddAccount(name, digest);
        return Host.Store.FindByName(name)!.Uid;
    }

    /// <summary>Logs in through both servers and returns the game connection, the 2/1 reply already read.</summary>
    public RawClient LogIn(string name, string digest = Secret1Digest) => LogIn(name, out _, digest);

    public RawClient LogIn(string name, out RawFrame gameLogin, string digest = Secret1Digest) =>
        LogIn(name, out gameLogin, digest, takeOver: false);

    /// <summary>
    /// Logs in again right after an own connection was dropped: the server may not have seen that drop yet and
    /// answer "online elsewhere", so the account is taken over as a client would.
    /// </summary>
    public RawClient LogInAgain(string name, string digest = Secret1Digest) => LogIn(name, out _, digest, takeOver: true);

    private RawClient LogIn(string name, out RawFrame gameLogin, string digest, bool takeOver)
    {
        const byte onlineElsewhere = 3;
        RawFrame accepted;
        using (RawClient login = ConnectLogin())
        {
            login.Send(1, 1, LoginRequest(name, digest));
            accepted = login.Expect(1, 1);
            if (takeOver && accepted.Payload[0] == onlineElsewhere)
            {
                login.Send(1, 2);
                login.Expect(1, 2);
                login.Send(1, 1, LoginRequest(name, digest));
                accepted = login.Expect(1, 1);
            }
            Assert.Equal(1, accepted.Payload[0]);
        }

        RawClient game = ConnectGame();
        game.Uid = accepted.Int32(41);
        game.Token = HeaderToken(accepted.Int32(5));
        game.Send(2, 1, GameLoginRequest(name, digest));
        gameLogin = game.Expect(2, 1);
        Assert.Equal(1, gameLogin.Payload[0]);
        return game;
    }

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
