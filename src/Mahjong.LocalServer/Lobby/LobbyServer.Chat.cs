using Mahjong.LocalServer.Store;
using Mahjong.LocalServer.Wire;

namespace Mahjong.LocalServer.Lobby;

/// <summary>Table chat and the broadcast marquee.</summary>
public sealed partial class LobbyServer
{
    private const byte ChatTypeTable = 3;
    private const byte ChatTypeBroadcast = 1;

    /// <summary>A frame id with this bit goes to everyone online rather than to the desk.</summary>
    private const int BroadcastBit = 2;

    private const int ChatHeadSize = 24;

    private void HandleChat(GameSession session, byte[] payload)
    {
        PayloadReader r = new(payload);
        byte type = r.Byte();
        byte type2 = r.Byte();
        byte range = r.Byte();
        int frameId = r.Int32();
        r.Skip(ChatHeadSize - 7);
        string text = r.TextToEnd();

        var w = new PayloadWriter().Byte(type).Byte(type2).Byte(range).Int32(frameId)
            .Int32(Store.Get(session.Uid)?.Head ?? 1).Int32(session.Uid).Zeros(8);
        if (type == ChatTypeTable)
        {
            w.Byte(session.Desk is null ? 0 : session.Seat);
        }

        w.TextToEnd(Truncate(text, w.Length));
        IEnumerable<GameSession> to = (frameId & BroadcastBit) != 0 ? sessions.Values
            : session.Desk?.OnlineHumans() ?? [session];
        foreach (GameSession listener in to.ToList())
        {
            listener.Send(MainCmd.Desk, DeskSub.Chat, w);
        }
    }

    /// <summary>A marquee line bought with a horn, shown to everyone online.</summary>
    private void Broadcast(GameSession from, string text)
    {
        var w = new PayloadWriter().Byte(ChatTypeBroadcast).Byte(0).Byte(0).Int32(BroadcastBit)
            .Int32(Store.Get(from.Uid)?.Head ?? 1).Int32(from.Uid).Zeros(8);
        w.TextToEnd(Truncate(text, w.Length));
        foreach (GameSession listener in sessions.Values.ToList())
        {
            listener.Send(MainCmd.Desk, DeskSub.Chat, w);
        }
    }

    /// <summary>Cuts a text so that it fits after a head of the given size, never inside a character.</summary>
    private static string Truncate(string text, int used)
    {
        int room = FrameCodec.MaxPayload - used;
        while (System.Text.Encoding.UTF8.GetByteCount(text) > room)
        {
            text = TextCut.Prefix(text, text.Length - 1);
        }

        return text;
    }
}
