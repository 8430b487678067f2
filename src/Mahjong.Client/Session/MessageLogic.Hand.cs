using Mahjong.Client.Config;

namespace Mahjong.Client.Session;

// Hooks the round controller calls as a hand starts, is scored and ends.
public partial class MessageLogic
{
    /// <summary>Hand states of the game-state event.</summary>
    public const int HandStarted = 1, HandScoring = 2, HandOver = 3, ScoringClosed = 4;

    /// <summary>Option of the last leave reply ("after scoring, sent 3/1").</summary>
    public static int G_SuanFenOverState => SuanFenOverSend3_1;

    /// <summary>A hand started.</summary>
    public static int OnGameStart()
    {
        IsInSuanFen = false;
        IsInGameing = true;
        Desk.Players[0].State = Player.Playing;
        event_GameState?.Invoke(HandStarted);
        return 0;
    }

    /// <summary>A hand is being scored: count it, refresh the desk and the achievements.</summary>
    public static int OnGameSuanFen()
    {
        Player me = Desk.Players[0];
        IsInSuanFen = true;
        PlayGameNum++;
        me.IsReConnect = false;
        int prizeHands = GameConfig.Cost_PlayGame;
        if (prizeHands > 0)
        {
            event_Prize?.Invoke(2, PlayGameNum);
        }

        me.State = Player.Seated;
        SendMsg_3_3(me.Uid);
        SendMsg_2_60(1, 0, 0);
        event_GameState?.Invoke(HandScoring);
        if (PlayGameNum == prizeHands)
        {
            PlayGameNum = 0;
        }

        return 0;
    }

    /// <summary>The hand ended; a player the room no longer admits leaves the desk and the room.</summary>
    public static int OnGameOver()
    {
        IsInGameing = false;
        Desk.Players[0].IsReConnect = false;
        CurrRoomInfo here = Room.currRoomInfo;
        if (here.matchType <= 2 && Room.GetCurrRoomType() is { } room && !Room.checkCanPlayGame(Desk.Players[0], room))
        {
            if (Desk.Deskid > 0)
            {
                SendSit(LeaveDesk, Desk.Deskid, 0, 0);
            }

            SendMsg_2_11(2, room.RoomIndex, room.RoomId, 0, 0, 0);
            return 1;
        }

        event_GameState?.Invoke(HandOver);
        return 0;
    }

    /// <summary>The hand ended without the room check.</summary>
    public static int OnGameOver_NoTick()
    {
        IsInGameing = false;
        Desk.Players[0].IsReConnect = false;
        event_GameState?.Invoke(HandOver);
        return 0;
    }

    /// <summary>The scoring panel closed, or the player left the table.</summary>
    public static int OnSuanFenOver()
    {
        Desk.Players[0].IsReConnect = false;
        IsInSuanFen = false;
        IsInGameing = false;
        event_GameState?.Invoke(ScoringClosed);
        return 0;
    }
}
