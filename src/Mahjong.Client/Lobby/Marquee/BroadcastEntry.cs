using Mahjong.Client.Platform;

namespace Mahjong.Client.Lobby.Marquee;

/// <summary>
/// One waiting broadcast. The kind is kept beside the pieces rather than guessed from the joined text, so a
/// player's line may hold the separator characters and an empty line stays a player's broadcast.
/// </summary>
public sealed record BroadcastEntry(bool IsPlayer, string Uid, string HeadId, string Nick, string Line)
{
    /// <summary>The separators of a stored record (U+03C5 U+03C3 U+03BE).</summary>
    public const string Separator = "υσξ";

    /// <summary>Frame-id bit of a broadcast.</summary>
    public const int BroadcastBit = 2;

    public const int PlayerType = 3, PlayerType2 = 2;

    /// <summary>A system broadcast: its text as it came.</summary>
    public static BroadcastEntry FromSystem(string text) => new(false, "", "", "", text ?? "");

    /// <summary>A player's broadcast from its chat text "[5aaec9]nick:[-]line".</summary>
    public static BroadcastEntry Player(int uid, int headId, string text)
    {
        GameSDK.GetNickAndChatByChatMsg(text ?? "", out string nick, out string line);
        return new(true, Dec(uid), Dec(headId), nick, line);
    }

    /// <summary>The broadcast a chat message carries, or null for any other chat message.</summary>
    public static BroadcastEntry? FromChat(int type, int type2, int frmId, int uid, int headId, string msg)
    {
        if ((frmId & BroadcastBit) == 0)
        {
            return null;
        }

        return type == PlayerType && type2 == PlayerType2 ? Player(uid, headId, msg) : FromSystem(msg);
    }

    /// <summary>The history record's pieces: uid, head id, nick, line.</summary>
    public IReadOnlyList<string> Pieces => IsPlayer ? [Uid, HeadId, Nick, Line] : [Line];

    /// <summary>The stored form of a player's broadcast, as the history keeps it.</summary>
    public string Joined => IsPlayer ? string.Join(Separator, Uid, HeadId, Nick, Line) : Line;

    private static string Dec(int v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
