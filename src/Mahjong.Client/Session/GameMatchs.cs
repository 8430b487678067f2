using Mahjong.Engine.Core;

namespace Mahjong.Client.Session;

/// <summary>The scheduled matches of types 2, 3 and 4 ("game matches").</summary>
public static class GameMatchs
{
    /// <summary>Matches of type 2, played in a lobby room.</summary>
    public static List<GameMatchInfo> matchList2 = [];

    /// <summary>Matches of type 3.</summary>
    public static List<GameMatchInfo> matchList3 = [];

    /// <summary>Matches of type 4.</summary>
    public static List<GameMatchInfo> matchList4 = [];

    /// <summary>Set after every match-list reply.</summary>
    public static bool IsInitMatchInfo;

    /// <summary>The list of a match type, or none for another type.</summary>
    public static List<GameMatchInfo>? ListOf(byte type) => type switch
    {
        2 => matchList2,
        3 => matchList3,
        4 => matchList4,
        _ => null,
    };

    /// <summary>The match of that type and series index, or none.</summary>
    public static GameMatchInfo? GetGameMatchByTypeAndID(byte type, int bsIndex) =>
        ListOf(type)?.Find(m => m.bsIndex == bsIndex);

    /// <summary>Removes the first match of that type and series index.</summary>
    public static void RemoveMatch(byte type, int bsIndex)
    {
        if (ListOf(type) is not { } list)
        {
            Log.Info(" not define match_type =" + type);
            return;
        }

        int at = list.FindIndex(m => m.bsIndex == bsIndex);
        if (at >= 0)
        {
            list.RemoveAt(at);
        }
    }

    /// <summary>The first match of the type played in that room.</summary>
    public static GameMatchInfo? GetGameMatchByRoomIndex(byte type, int roomIndex)
    {
        if (ListOf(type) is not { } list)
        {
            Log.Info(" not define match_type =" + type);
            return null;
        }

        return list.Find(m => m.roomIndex == roomIndex);
    }

    /// <summary>The matches played in that room: type 2, then 3, then 4.</summary>
    public static List<GameMatchInfo> GetMatchListByRoomIndex(int roomindex) =>
        [.. matchList2.Concat(matchList3).Concat(matchList4).Where(m => m.roomIndex == roomindex)];

    /// <summary>The match shown for the current room, or none.</summary>
    public static GameMatchInfo? GetCurrRoomMatch()
    {
        CurrRoomInfo here = Room.currRoomInfo;
        if (here.roomIndex < 0)
        {
            return null;
        }

        int now = MessageLogic.Time_Server;
        if (here.bsIndex > 1 && GetGameMatchByTypeAndID(here.matchType, here.bsIndex) is { } current &&
            current.IsShowMatch(now))
        {
            return current;
        }

        return GetMatchListByRoomIndex(here.roomIndex).Find(m => m.IsShowMatch(now));
    }

    /// <summary>After a match list: a reconnecting user's current match counts as applied.</summary>
    public static void CheckReconnectMachInfo()
    {
        CurrRoomInfo here = Room.currRoomInfo;
        if (Desk.Players[0] is { IsReConnect: true } && here.matchType > 1 &&
            GetGameMatchByTypeAndID(here.matchType, here.bsIndex) is { } match)
        {
            match.PlayerState = GameMatchInfo.Applied;
        }
    }

    /// <summary>Asks again for every list with a newly ended match or with only ended matches.</summary>
    public static void CheckUpdate()
    {
        CheckUpdateMatchListByType(2);
        CheckUpdateMatchListByType(3);
        CheckUpdateMatchListByType(4);
    }

    /// <summary>Empties the three lists.</summary>
    public static void Clear()
    {
        matchList2.Clear();
        matchList3.Clear();
        matchList4.Clear();
        IsInitMatchInfo = false;
    }

    private static void CheckUpdateMatchListByType(byte type)
    {
        List<GameMatchInfo> list = ListOf(type)!;
        int now = MessageLogic.Time_Server;
        bool marked = false;
        foreach (GameMatchInfo m in list.Where(m => !m.IsUpdate && m.etime < now))
        {
            m.IsUpdate = true;
            marked = true;
        }

        if (marked || list.TrueForAll(m => m.IsUpdate))
        {
            MessageLogic.SendMsg_2_20(type);
        }
    }
}
