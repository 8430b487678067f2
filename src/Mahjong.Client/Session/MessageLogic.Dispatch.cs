/*
 * Routes each arrived message first by main command and then by sub command to the decoder that
 * updates the session's state, and passes outgoing messages to MessageManage. OnDateArrivaled is
 * the way in: it runs DecodeGameMsg and then raises the arrival event with the same message
 * object. Subscribers therefore find the hub's state already updated, and the message's read
 * position wherever the decoder left it. Messages without a case here pass through undecoded and
 * reach the event alone.
 */
using Mahjong.Client.Net;

namespace Mahjong.Client.Session;

// Sending through the connection manager and dispatching what arrives.
public partial class MessageLogic
{
    /// <summary>Main commands of the protocol.</summary>
    public const ushort CmdLogin = 1, CmdLobby = 2, CmdDesk = 3, CmdTable = 4, CmdKeepLive = 100;

    /// <summary>Starts an outbound message with the current header values.</summary>
    public static void InitMessageHead(MessageData msg, ushort cmd, ushort scmd) => MessageManage.InitMessageHead(msg, cmd, scmd);

    /// <summary>Hands a message to the connection: 0 when sent, -1 when there is none.</summary>
    public static int SendMessage(MessageData msg) => MessageManage.SendMessage(msg);

    /// <summary>The hub's own dispatch, then the arrival event for everyone else (the table among them).</summary>
    public static void OnDateArrivaled(MessageData msg)
    {
        // The order matters: a subscriber may rely on what the decoder has just stored. An
        // exception thrown by a decoder leaves this method before the event is raised.
        DecodeGameMsg(msg);
        event_MessageArrivaled?.Invoke(msg);
    }

    /// <summary>A lost connection is found by the per-frame loop instead.</summary>
    public static void OnSocket_Close(int type)
    {
    }

    /// <summary>Routes a message by its main and sub command; unlisted pairs are left to the arrival event.</summary>
    public static int DecodeGameMsg(MessageData msg)
    {
        // There is no default case, so CmdTable and unknown commands fall through untouched. The
        // result is 0 in every case and says nothing about whether a decoder ran.
        switch (msg.MessageCmd)
        {
            case CmdLogin:
                switch (msg.MessageSCmd)
                {
                    case LoginSub.Login: DecodeMsg_1_1(msg); break;
                    case LoginSub.TakeOver: DecodeMsg_1_2(msg); break;
                }

                break;
            case CmdLobby:
                DecodeLobby(msg);
                break;
            case CmdDesk:
                DecodeDesk(msg);
                break;
            // The sub command is part of the case, so a keep-live message with another sub command
            // is not read at all.
            case CmdKeepLive when msg.MessageSCmd == KeepLiveSub:
                // The first number is read only to move on to the second, which is the one kept as
                // the server time.
                msg.ReadInt32();
                Time_Server = msg.ReadInt32();
                break;
        }

        return 0;
    }

    /// <summary>Does nothing.</summary>
    public static int DecodeMsg_4_1(MessageData msg) => 0;

    /// <summary>Does nothing; 1/10 is not routed.</summary>
    public static int DecodeMsg_1_10(MessageData msg) => 0;

    /// <summary>
    /// Picks the lobby decoder and ignores its return value, so a decoder reports failure through
    /// its own event or not at all. A decoder for a new sub command runs only once it has a case
    /// here. Some decoders also send: a good bag reply asks for the mount.
    /// </summary>
    private static void DecodeLobby(MessageData msg)
    {
        switch (msg.MessageSCmd)
        {
            case LobbySub.GameLogin: DecodeMsg_2_1(msg); break;
            case LobbySub.Kicked: DecodeMsg_2_2(msg); break;
            case LobbySub.RoomList: DecodeMsg_2_10(msg); break;
            case LobbySub.EnterRoom: DecodeMsg_2_11(msg); break;
            case LobbySub.RoomDetail: DecodeMsg_2_12(msg); break;
            case LobbySub.FindDesk: DecodeMsg_2_13(msg); break;
            case LobbySub.PlayerCounts: DecodeMsg_2_14(msg); break;
            case LobbySub.MatchList: DecodeMsg_2_20(msg); break;
            case LobbySub.MatchDetail: DecodeMsg_2_21(msg); break;
            case LobbySub.MatchRanking: DecodeMsg_2_22(msg); break;
            case LobbySub.MatchApply: DecodeMsg_2_23(msg); break;
            case LobbySub.MyApplications: DecodeMsg_2_24(msg); break;
            case LobbySub.MatchCall: DecodeMsg_2_25(msg); break;
            case LobbySub.MatchState: DecodeMsg_2_26(msg); break;
            case LobbySub.Relief: DecodeMsg_2_30(msg); break;
            case LobbySub.Bank: DecodeMsg_2_31(msg); break;
            case LobbySub.Phone: DecodeMsg_2_32(msg); break;
            case LobbySub.ReliefAmount: DecodeMsg_2_33(msg); break;
            case LobbySub.Reward: DecodeMsg_2_50(msg); break;
            case LobbySub.Achievements: DecodeMsg_2_60(msg); break;
            case LobbySub.Bag: DecodeMsg_2_72(msg); break;
            case LobbySub.Mount: DecodeMsg_2_73(msg); break;
            case LobbySub.UseItem: DecodeMsg_2_74(msg); break;
            case LobbySub.ItemEffect: DecodeMsg_2_75(msg); break;
            case LobbySub.Buy: DecodeMsg_2_76(msg); break;
            case LobbySub.Exchange: DecodeMsg_2_77(msg); break;
            case LobbySub.Tasks: DecodeMsg_2_80(msg); break;
            case LobbySub.Position: DecodeMsg_2_99(msg); break;
        }
    }

    /// <summary>
    /// Picks the desk decoder in the same way. These decoders work on Desk and its players, so
    /// their changes are in place before the table receives the message through the arrival event.
    /// </summary>
    private static void DecodeDesk(MessageData msg)
    {
        switch (msg.MessageSCmd)
        {
            case DeskSub.Sit: DecodeMsg_3_1(msg); break;
            case DeskSub.DeskInfo: DecodeMsg_3_3(msg); break;
            case DeskSub.Refresh: DecodeMsg_3_5(msg); break;
            case DeskSub.Dropped: DecodeMsg_3_6(msg); break;
            case DeskSub.Card: DecodeMsg_3_7(msg); break;
            case DeskSub.ItemNotice: DecodeMsg_3_8(msg); break;
            case DeskSub.Chat: DecodeMsg_3_10(msg); break;
            case DeskSub.Voice: DecodeMsg_3_11(msg); break;
        }
    }
}
