using Mahjong.Client.Net;

namespace Mahjong.Client.Session;

// Lobby requests (main command 2).
public partial class MessageLogic
{
    /// <summary>Options of the enter and leave request.</summary>
    public const byte EnterRoom = 1, LeaveRoom = 2;

    public static int SendMsg_2_3(byte opt, int val) => Send(Lobby(LobbySub.Option).Byte(opt).Int(val), always0: true);

    public static int SendMsg_2_10() => Send(Lobby(LobbySub.RoomList).Byte(1), always0: true);

    /// <summary>Enters or leaves a room; leaving the desk (and the old room) first as needed.</summary>
    public static int SendMsg_2_11(byte opt, int roomIndex, int roomId, byte isMatch, byte matchtype, int bsIndex, byte createflag, int pwd)
    {
        if (opt == LeaveRoom && Desk.IsInDesk())
        {
            SendSit(LeaveDesk, Desk.Deskid, 0, 0);
        }
        else if (opt == EnterRoom)
        {
            if (Desk.IsInDesk())
            {
                SendSit(LeaveDesk, Desk.Deskid, 0, 0);
            }

            if (Room.currRoomInfo.roomIndex != -1)
            {
                SendMsg_2_11(LeaveRoom, Room.currRoomInfo.roomIndex, 0, 0, 0, 0);
            }
        }

        return Send(Lobby(LobbySub.EnterRoom).Byte(opt).Int(roomIndex).Int(roomId).Byte(isMatch).Byte(matchtype).Int(bsIndex)
            .Byte(createflag).Int(pwd));
    }

    /// <summary>The enter and leave request without a private desk.</summary>
    public static int SendMsg_2_11(byte opt, int roomIndex, int roomId, byte isMatch, byte matchtype, int bsIndex) =>
        SendMsg_2_11(opt, roomIndex, roomId, isMatch, matchtype, bsIndex, 0, 0);

    /// <summary>The short enter request; nothing calls it.</summary>
    public static int applyEnterRoom(byte opt, int roomIndex, int roomID, byte ismatch)
    {
        SendMsg_2_11(opt, roomIndex, roomID, ismatch, 0, 0);
        return 0;
    }

    public static int SendMsg_2_12(int roomIndex) => Send(Lobby(LobbySub.RoomDetail).Int(roomIndex), always0: true);

    public static void SendMsg_2_13(int pwd, byte opt) => Send(Lobby(LobbySub.FindDesk).Int(pwd).Byte(opt));

    public static int SendMsg_2_14(byte type) => Send(Lobby(LobbySub.PlayerCounts).Byte(type), always0: true);

    public static int SendMsg_2_20(byte type) => Send(Lobby(LobbySub.MatchList).Byte(type));

    public static int SendMsg_2_21(byte matchType, int bsIndex, int Matchid) => Send(Lobby(LobbySub.MatchDetail).Byte(matchType).Int(bsIndex).Int(Matchid));

    public static int SendMsg_2_22(byte matchType, int bsIndex) => Send(Lobby(LobbySub.MatchRanking).Byte(matchType).Int(bsIndex));

    public static int SendMsg_2_23(byte opt, byte matchType, int bsIndex, int Matchid) =>
        Send(Lobby(LobbySub.MatchApply).Byte(opt).Byte(matchType).Int(bsIndex).Int(Matchid));

    public static int SendMsg_2_24() => Send(Lobby(LobbySub.MyApplications).Byte(1));

    public static int SendMsg_2_25(byte opt, int roomIndex, byte matchType, int bsIndex, int matchID) =>
        Send(Lobby(LobbySub.MatchCall).Byte(opt).Int(roomIndex).Byte(matchType).Int(bsIndex).Int(matchID));

    /// <summary>The relief request's one operation, a claim, and the states of its reply.</summary>
    public const int ReliefClaim = 1, ReliefGiven = 0, ReliefNotNeeded = 1, ReliefUsedUp = 2;

    public static int SendMsg_2_30() => Send(Lobby(LobbySub.Relief).Byte(ReliefClaim).Long(0));

    public static int SendMsg_2_31(byte opt, string pwd_md5, string new_pwd_md5, long val) =>
        Send(Lobby(LobbySub.Bank).Byte(opt).Text(pwd_md5, 32).Text(new_pwd_md5, 32).Long(val));

    public static int SendMsg_2_32(byte opt) => Send(Lobby(LobbySub.Phone).Byte(opt));

    public static int SendMsg_2_33(byte opt) => Send(Lobby(LobbySub.ReliefAmount).Byte(opt));

    public static int SendMsg_2_50(byte opt) => Send(Lobby(LobbySub.Reward).Byte(opt));

    public static int SendMsg_2_60(byte opt, int uid, byte siteid) => Send(Lobby(LobbySub.Achievements).Byte(opt).Int(uid).Byte(siteid));

    public static int SendMsg_2_72(byte opt) => Send(Lobby(LobbySub.Bag).Byte(opt));

    public static int SendMsg_2_73(byte opt) => Send(Lobby(LobbySub.Mount).Byte(opt));

    /// <summary>Uses an item, with a text for the broadcast; a text too long for the frame is cut at a character.</summary>
    public static int SendMsg_2_74(int itemid, int num, byte usetype, int usetarget, int targetSite, string chatmsg)
    {
        byte[] text = FitUtf8(chatmsg ?? string.Empty, MessageData.MaxPayloadSize - 21);
        var msg = Lobby(LobbySub.UseItem).Int(itemid).Int(num).Byte(usetype).Int(usetarget).Int(targetSite).Int(text.Length);
        msg.WriteDate(text);
        return Send(msg);
    }

    public static int SendMsg_2_76(int itemid, int num, byte BuyCoinType) => Send(Lobby(LobbySub.Buy).Int(itemid).Int(num).Byte(BuyCoinType));

    public static int SendMsg_2_77(int cointype, int coinval) => Send(Lobby(LobbySub.Exchange).Byte((byte)cointype).Int(coinval));

    public static int SendMsg_2_80(byte opt) => Send(Lobby(LobbySub.Tasks).Byte(opt));

    private static MessageData Lobby(ushort scmd) => NewMessage(CmdLobby, scmd);

    private static int Send(MessageData msg, bool always0 = false)
    {
        int sent = SendMessage(msg);
        return always0 ? 0 : sent;
    }
}
