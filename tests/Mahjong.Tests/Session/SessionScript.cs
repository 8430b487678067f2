using System.Buffers.Binary;
using System.Text;
using Mahjong.Client.Config;
using Mahjong.Client.Net;
using Mahjong.Client.Session;
using Mahjong.Engine.Core;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Session;

/// <summary>
/// The common moves of a session scenario: the deployment values of the local stand-in, a hub on its own node, and
/// scripted servers that answer the client's frames. Runs inside a scenario, so every static starts fresh.
/// </summary>
internal static class SessionScript
{
    public const int Uid = 1234;
    public const int TokenField = 0x11223344;

    public static void Configure(int loginPort, IReadOnlyList<string> loginIps, IReadOnlyList<string>? backup = null)
    {
        MessageData.pwdKey = "LocalStandInKey0000000000000000A";
        MessageData.CheckConstant = 0x5A;
        TokenTransform.Current = new TokenTransform([2, 0, 3, 1], [0x3C, 0xA5, 0x96, 0x0F]);
        GameConfig.PlatformId = GameConfig.PlatformWindows;
        urls = new HallURL { LoginIP = [.. loginIps], LoginIPBak = [.. backup ?? []] };
        ApplyRecords();
        MessageLogic.LoginPort = loginPort;
        MessageLogic.DeviceUniqueIdentifier = "dev-1";
        MessageManage.Draw = static () => 0; // keep the primary addresses in the order given
        SessionHooks.StartConfigCheck = static done => done(1, 2); // nothing to download
    }

    /// <summary>A session wired straight to a scripted server, as after a login, with the desk set up.</summary>
    public static ScriptedSocketPeer Wired(GameDriver game)
    {
        var peer = new ScriptedSocketPeer();
        Configure(peer.Port, [peer.Address]);
        StartHub(game);
        MessageManage.Socket_ConnectFinish(Mahjong.Tests.Net.TransportTests.Connect(peer), true);
        return peer;
    }

    /// <summary>
    /// The next <paramref name="count"/> frames the client sent, described, and any further frame already there, so
    /// that an extra one shows. Loopback delivery can lag behind the client's write, so the count is waited for.
    /// </summary>
    public static List<string> Sent(ScriptedSocketPeer peer, int count)
    {
        var frames = new List<string>();
        for (int i = 0; i < count; i++)
        {
            frames.Add(Describe(peer.ExpectFrame()));
        }

        while (peer.Available > 0)
        {
            frames.Add(Describe(peer.ExpectFrame()));
        }

        return frames;
    }

    /// <summary>Frames the client sends once it is logged into the game server, keep-alives included.</summary>
    public const int FollowUpCount = 13;

    /// <summary>Creates the hub and runs its first frame, which loads the shipped configuration.</summary>
    public static MessageLogic StartHub(GameDriver game)
    {
        var hub = new Node("MessageLogic").AddComponent<MessageLogic>();
        game.Frame();
        ApplyRecords();
        return hub;
    }

    private static HallURL urls = new();

    // The scripted game record and addresses replace the shipped ones.
    private static void ApplyRecords()
    {
        GameConfig.configxml = new GameConfigXML { GameId = 7, VersionId = 258, GameCurrSP = 1 };
        GameConfig.hallURL = urls;
    }

    /// <summary>Steps frames until the client connects, then accepts it.</summary>
    public static void Accept(GameDriver game, ScriptedSocketPeer peer)
    {
        game.WaitUntil(() => peer.HasPendingClient, 30, "a connect to " + peer.Address);
        peer.Accept();
    }

    /// <summary>Steps frames until the client has closed its connection to <paramref name="peer"/>.</summary>
    public static void Closed(GameDriver game, ScriptedSocketPeer peer) =>
        game.WaitUntil(() => peer.ClientClosed, 30, "the client's close");

    /// <summary>Steps frames until the client has sent a frame, and reads it.</summary>
    public static byte[] NextFrame(GameDriver game, ScriptedSocketPeer peer)
    {
        game.WaitUntil(() => peer.Available >= MessageData.MessageHeadSize, 30, "a frame");
        return peer.ExpectFrame();
    }

    /// <summary>Sends one server frame; the client checks neither check byte nor sender.</summary>
    public static void Reply(ScriptedSocketPeer peer, int cmd, int scmd, byte[] payload)
    {
        var frame = new byte[20 + payload.Length];
        frame[0] = 0xFF;
        BinaryPrimitives.WriteUInt16LittleEndian(frame.AsSpan(2), (ushort)payload.Length);
        BinaryPrimitives.WriteUInt16LittleEndian(frame.AsSpan(6), (ushort)cmd);
        BinaryPrimitives.WriteUInt16LittleEndian(frame.AsSpan(8), (ushort)scmd);
        frame[19] = 0xFF;
        payload.CopyTo(frame, 20);
        peer.Send(frame);
    }

    /// <summary>An accepted login reply naming the game server on 127.0.0.1 at <paramref name="gamePort"/>.</summary>
    public static byte[] AcceptedLogin(int gamePort, int result = 1) => new Payload()
        .Byte(result).Int(7).Int(TokenField).Text("Li", 32).Int(Uid)
        .Long(5000).Long(0).Long(0).Long(0).Long(0).Long(0).Long(0)
        .Byte(3).Byte(2).Int(0).Long(0).Long(0).Int(0).Int(0).Int(0)
        .Int(0x0100007F).Int(0x0100007F).Int(gamePort).Int(1000).Byte(0).Int(8).Byte(1).Int(0)
        .Byte(0).Int(0).Byte(0).Byte(0).Int(0).Short(0).Text("", 120).ToArray();

    /// <summary>A refusal or take-over answer with its text.</summary>
    public static byte[] LoginAnswer(int result, string text) => new Payload().Byte(result).Utf8(text).ToArray();

    /// <summary>An accepted game login: seat 0, desk 0, no room.</summary>
    public static byte[] AcceptedGameLogin() => new Payload()
        .Byte(1).Int(99).Text("Li", 32).Int(Uid).Int(3).Byte(2)
        .Long(5000).Long(0).Long(0).Long(0).Long(0).Long(0).Long(0)
        .Long(0).Long(0).Zeros(16).Int(0).Int(0).Zeros(4).Int(1).Int(0).Byte(0).Int(0).Int(0).Byte(1).ToArray();

    /// <summary>Logs in through both scripted servers and returns the frames the game server received after 2/1.</summary>
    public static List<byte[]> LogIn(GameDriver game, ScriptedSocketPeer login, ScriptedSocketPeer server)
    {
        Assert.Equal(0, MessageLogic.Login_server("LiHua", "secret1"));
        Accept(game, login);
        NextFrame(game, login);
        Reply(login, 1, 1, AcceptedLogin(server.Port));
        Accept(game, server);
        byte[] gameLogin = NextFrame(game, server);
        Reply(server, 2, 1, AcceptedGameLogin());
        game.WaitUntil(() => MessageLogic.m_LoginState == MessageLogic.LoginInGame, 30, "the game login");
        game.Frame();
        var frames = new List<byte[]> { gameLogin };
        for (int i = 0; i < FollowUpCount; i++)
        {
            frames.Add(server.ExpectFrame());
        }

        return frames;
    }

    /// <summary>Main and sub command and payload of a frame, as "cmd/scmd:hex".</summary>
    public static string Describe(byte[] frame) =>
        $"{frame[6] | (frame[7] << 8)}/{frame[8] | (frame[9] << 8)}:{Convert.ToHexString(frame, 20, frame.Length - 20)}";
}

/// <summary>Little-endian payload builder for server answers.</summary>
internal sealed class Payload
{
    private readonly List<byte> bytes = [];

    public Payload Byte(int v)
    {
        bytes.Add((byte)v);
        return this;
    }

    public Payload Short(int v) => Put(BitConverter.GetBytes((short)v));

    public Payload Int(int v) => Put(BitConverter.GetBytes(v));

    public Payload Long(long v) => Put(BitConverter.GetBytes(v));

    public Payload Zeros(int n) => Put(new byte[n]);

    public Payload Text(string text, int width)
    {
        var field = new byte[width];
        Encoding.UTF8.GetBytes(text).AsSpan(0, Math.Min(width, Encoding.UTF8.GetByteCount(text))).CopyTo(field);
        return Put(field);
    }

    public Payload Utf8(string text) => Put(Encoding.UTF8.GetBytes(text));

    public byte[] ToArray() => [.. bytes];

    private Payload Put(byte[] b)
    {
        bytes.AddRange(b);
        return this;
    }
}
