using System.Globalization;

namespace Mahjong.Client.Lobby.Marquee;

/// <summary>A player broadcast in the history ("notice item"), newest first, at most fifty.</summary>
public sealed class NoticeItem
{
    public const int MaxNotices = 50;

    /// <summary>The whole history of this run, newest first.</summary>
    public static readonly List<NoticeItem> NoticeList = [];

    /// <summary>The pieces: uid, head id, nick, line.</summary>
    public readonly List<string> Itemlist;

    /// <summary>Local time of display, "hh:mm" on the twelve-hour clock.</summary>
    public readonly string strTime;

    public NoticeItem(BroadcastEntry entry, DateTime localNow)
    {
        Itemlist = [.. entry.Pieces];
        strTime = localNow.ToString("hh:mm", CultureInfo.InvariantCulture);
        NoticeList.Insert(0, this);
    }

    /// <summary>Records a player broadcast, dropping the oldest record when the history is full.</summary>
    public static NoticeItem? Add(BroadcastEntry? entry, DateTime localNow)
    {
        if (entry is null || !entry.IsPlayer)
        {
            return null;
        }

        if (NoticeList.Count >= MaxNotices)
        {
            NoticeList.RemoveAt(NoticeList.Count - 1);
        }

        return new NoticeItem(entry, localNow);
    }
}
