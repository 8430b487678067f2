using System.Text;
using Mahjong.Client.Net;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Session;

// Desk requests (main command 3) and the desk-event relays.
public partial class MessageLogic
{
    /// <summary>Options of the sit request.</summary>
    public const byte SitAnywhere = 1, LeaveDesk = 2, SitByNumber = 3, SitAtStake = 4;

    /// <summary>Hub desk-event codes beyond the desk's own.</summary>
    public const int DeskSeated = 1, DeskLocalLeft = 4, DeskNoSeat = 5, DeskRefused = 100;

    /// <summary>Largest chat text in bytes that fits beside its head in one payload.</summary>
    public const int MaxChatBytes = MessageData.MaxPayloadSize - 24 - 1;

    /// <summary>Sit or leave without a stake.</summary>
    public static int SendMsg_3_1(byte opt, int deskid, int pwd) => SendMsg_3_1(opt, deskid, pwd, 0);

    /// <summary>
    /// Sit or leave. A player the current room no longer admits leaves the desk and the room instead of sitting.
    /// </summary>
    public static int SendMsg_3_1(byte opt, int deskid, int pwd, byte dijin)
    {
        // Only a request to sit starts a new entry test; a leave keeps the reason the last one gave.
        bool sit = opt is SitAnywhere or SitByNumber or SitAtStake;
        if (sit)
        {
            SessionHooks.SetEnterRoomRet(0);
        }

        if (sit && Room.GetCurrRoomType() is { } room)
        {
            int refusal = Room.checkCanEnterRoom2(Desk.Players[0], room);
            if (refusal != Room.MayEnter)
            {
                SessionHooks.SetEnterRoomRet(refusal);
                if (Desk.IsInDesk())
                {
                    SendSit(LeaveDesk, Desk.Deskid, 0, 0);
                }

                SendMsg_2_11(2, room.RoomIndex, room.RoomId, 0, 0, 0);
                return 0;
            }
        }

        SendSit(opt, deskid, pwd, dijin);
        return 0;
    }

    /// <summary>Asks for the desk's player list.</summary>
    public static int SendMsg_3_3(int uid) => SendInt(DeskSub.DeskInfo, uid);

    /// <summary>Asks for the own coins and totals.</summary>
    public static int SendMsg_3_5(int type) => SendInt(DeskSub.Refresh, type);

    /// <summary>Asks for a player's card.</summary>
    public static int SendMsg_3_7(byte type, int uid, byte siteid)
    {
        var msg = NewMessage(CmdDesk, DeskSub.Card);
        msg.WriteDate(type);
        msg.WriteDate(uid);
        msg.WriteDate(siteid);
        SendMessage(msg);
        return 0;
    }

    /// <summary>Sends a chat line with the local seat; a text too long for one frame is cut at a character.</summary>
    public static int SendMsg_3_10(byte type1, byte type2, byte range, int frmID, string str)
    {
        byte[] text = FitUtf8(str ?? string.Empty, MaxChatBytes);
        var msg = NewMessage(CmdDesk, DeskSub.Chat);
        msg.WriteDate(type1);
        msg.WriteDate(type2);
        msg.WriteDate(range);
        msg.WriteDate((byte)frmID);
        msg.WriteDate(new byte[3 + 12]);
        msg.WriteDate((ushort)(Encoding.UTF8.GetCharCount(text) + 1));
        msg.WriteDate((short)0);
        msg.WriteDate(Desk.Players[0]?.m_Siteid ?? 0);
        msg.WriteDate(text);
        SendMessage(msg);
        return 0;
    }

    /// <summary>Sends a voice message; nothing in the client sends one yet.</summary>
    public static int SendMsg_3_11(byte type, int uid, byte site, byte isauto, string nick, string filename)
    {
        byte[] name = FitUtf8(filename ?? string.Empty, MessageData.MaxPayloadSize - 41);
        var msg = NewMessage(CmdDesk, DeskSub.Voice);
        msg.WriteDate(type);
        msg.WriteDate(uid);
        msg.WriteDate(site);
        msg.WriteDate(isauto);
        msg.WriteDate(nick ?? string.Empty, 32);
        msg.WriteDate((short)name.Length);
        msg.WriteDate(name);
        return SendMessage(msg);
    }

    /// <summary>Relays a desk event while connected.</summary>
    public static void OnDeskChange(int type, string errDesc)
    {
        if (MessageManage.IsConnected)
        {
            event_Desk?.Invoke(type, errDesc);
        }
    }

    /// <summary>Relays a desk player's change while connected.</summary>
    public static void OnDeskPlayerChangeInfo(Player p, int type)
    {
        if (MessageManage.IsConnected)
        {
            event_DeskPlayerChangeInfo?.Invoke(p, type);
        }
    }

    private static void SendSit(byte opt, int deskid, int pwd, byte dijin)
    {
        var msg = NewMessage(CmdDesk, DeskSub.Sit);
        msg.WriteDate(opt);
        msg.WriteDate(deskid);
        msg.WriteDate(pwd);
        msg.WriteDate(dijin);
        SendMessage(msg);
    }

    private static int SendInt(ushort scmd, int value)
    {
        var msg = NewMessage(CmdDesk, scmd);
        msg.WriteDate(value);
        SendMessage(msg);
        return 0;
    }

    internal static MessageData NewMessage(ushort cmd, ushort scmd)
    {
        var msg = new MessageData();
        InitMessageHead(msg, cmd, scmd);
        return msg;
    }

    /// <summary>The UTF-8 bytes of a text, cut at a character boundary so they fit in <paramref name="max"/>.</summary>
    internal static byte[] FitUtf8(string text, int max)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        if (bytes.Length <= max)
        {
            return bytes;
        }

        int end = max;
        while (end > 0 && (bytes[end] & 0xC0) == 0x80)
        {
            end--;
        }

        Log.Info("MessageLogic: a text of " + bytes.Length + " bytes was cut to " + end);
        return bytes[..end];
    }
}
