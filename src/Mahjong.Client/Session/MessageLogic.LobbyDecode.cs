using System.Globalization;
using System.Text;
using Mahjong.Client.Config;
using Mahjong.Client.Net;

namespace Mahjong.Client.Session;

// Lobby replies: rooms, desks by number, relief coins, account values and rewards.
public partial class MessageLogic
{
    /// <summary>The room list, read once per login, then the details and counts of its rooms.</summary>
    public static int DecodeMsg_2_10(MessageData msg)
    {
        if (Room.RoomList.Count > 0)
        {
            return 0;
        }

        int n = msg.ReadByte();
        for (int i = 0; i < n && msg.ReadIndex < msg.MessageSize; i++)
        {
            var room = new RoomType
            {
                RoomIndex = msg.ReadInt32(),
                roomtype = msg.ReadByte(),
                CoinType = msg.ReadByte(),
                DiJin = msg.ReadInt32(),
                Limit_Level = msg.ReadInt32(),
                CurrNum = msg.ReadInt32(),
                RoomPower = msg.ReadInt32(),
                IsCreate = msg.ReadByte() == 1,
                RoomState = msg.ReadByte(),
                IsFengDing = msg.ReadByte(),
                RoomName = msg.ReadUTf8String(36),
            };
            int k = msg.ReadByte();
            var lower = new int[k];
            for (int b = 0; b < k; b++)
            {
                lower[b] = msg.ReadInt32();
            }

            for (int b = 0; b < k; b++)
            {
                room.LimitCoin.Add(new Limit_RoomCoin { type = (byte)b, limitMin = lower[b], limitMax = msg.ReadInt32() });
            }

            Room.RoomList.Add(room);
        }

        event_DecodeMsg_2_10?.Invoke(Room.RoomList);
        foreach (RoomType room in Room.RoomList.ToArray())
        {
            SendMsg_2_12(room.RoomIndex);
        }

        SendMsg_2_14(1);
        return 0;
    }

    /// <summary>Enter or leave reply; after entering, the client asks for a seat unless it has one.</summary>
    public static int DecodeMsg_2_11(MessageData msg)
    {
        int ret = msg.ReadByte();
        int opt = 0;
        string desc = string.Empty;
        byte isMatch = 0;
        CurrRoomInfo here = Room.currRoomInfo;
        if (ret == ReplyOk)
        {
            opt = msg.ReadByte();
            if (opt == LeaveRoom)
            {
                here.roomIndex = -1;
            }
            else if (opt == EnterRoom)
            {
                here.roomIndex = msg.ReadInt32();
                here.matchType = msg.ReadByte();
                here.bsIndex = msg.ReadInt32();
                here.matchId = msg.ReadInt32();
                here.coinType = msg.ReadByte();
                here.diJin = msg.ReadInt32();
                isMatch = msg.ReadByte();
                byte multiplier = msg.ReadByte();
                int deskNumber = msg.ReadInt32();
                if (!Desk.IsInDesk())
                {
                    if (multiplier > 0)
                    {
                        SendMsg_3_1(SitAtStake, 0, 0, multiplier);
                    }
                    else if (deskNumber != 0)
                    {
                        SendMsg_3_1(SitByNumber, 0, deskNumber);
                    }
                    else
                    {
                        SendMsg_3_1(SitAnywhere, 0, 0);
                    }
                }
            }
        }
        else
        {
            desc = msg.ReadString(Encoding.UTF8);
        }

        event_DecodeMsg_2_11?.Invoke(ret, opt, here, desc);
        if (ret == ReplyOk && opt == EnterRoom && isMatch == 1 && here.matchType == 2)
        {
            if (GameMatchs.GetGameMatchByTypeAndID(2, here.bsIndex) is { PlayerState: GameMatchInfo.NotApplied } match)
            {
                SendMsg_2_23(1, match.match_type, match.bsIndex, match.matchId);
            }
            else
            {
                Mahjong.Engine.Core.Log.Info("errr: not find match where roonIndex=" + here.roomIndex);
            }
        }

        return 0;
    }

    /// <summary>Room details.</summary>
    public static int DecodeMsg_2_12(MessageData msg)
    {
        int index = msg.ReadInt32();
        int max = msg.ReadByte();
        Skip(msg, 8);
        string d1 = msg.ReadUTf8String(128), d2 = msg.ReadUTf8String(128), d3 = msg.ReadUTf8String(128);
        if (Room.GetRoomTypeByRoomIndex(index) is { } room)
        {
            room.max_Dijing = max;
            room.roomDesc1 = d1;
            room.roomDesc2 = d2;
            room.roomDesc3 = d3;
        }

        return 0;
    }

    /// <summary>Find-desk reply.</summary>
    public static int DecodeMsg_2_13(MessageData msg)
    {
        int ret = msg.ReadByte();
        int room = 0, deskid = 0, pwd = 0, dijin = 0, opt = 0;
        string desc = string.Empty, host = string.Empty;
        if (ret == ReplyOk)
        {
            room = msg.ReadInt32();
            deskid = msg.ReadInt32();
            pwd = msg.ReadInt32();
            dijin = msg.ReadInt32();
            opt = msg.ReadByte();
            host = msg.ReadString(Encoding.UTF8);
        }
        else
        {
            desc = msg.ReadString(Encoding.UTF8);
        }

        event_DecodeMsg_2_13?.Invoke(ret, desc, room, deskid, pwd, dijin, opt, host);
        return 0;
    }

    /// <summary>Player counts of the rooms.</summary>
    public static int DecodeMsg_2_14(MessageData msg)
    {
        int n = msg.ReadByte();
        for (int i = 0; i < n && msg.ReadIndex < msg.MessageSize; i++)
        {
            int index = msg.ReadInt32();
            int count = msg.ReadInt32();
            if (Room.GetRoomTypeByRoomIndex(index) is { } room)
            {
                room.Peoplenum = count;
            }
        }

        return 0;
    }

    /// <summary>Relief coins.</summary>
    public static int DecodeMsg_2_30(MessageData msg)
    {
        int oper = msg.ReadByte();
        int state = msg.ReadByte();
        long amount = msg.ReadInt64();
        msg.ReadByte();
        event_DecodeMsg_2_30?.Invoke(oper, state, amount);
        if (oper == ReliefClaim && state == ReliefGiven)
        {
            SendMsg_3_5(1);
        }
        else if (oper == ReliefClaim && state == ReliefUsedUp)
        {
            SessionHooks.ShowDibaoCoin();
        }

        return 0;
    }

    /// <summary>Bank reply.</summary>
    public static int DecodeMsg_2_31(MessageData msg)
    {
        int opt = msg.ReadByte();
        int ret = msg.ReadByte();
        long a = msg.ReadInt64();
        long b = msg.ReadInt64();
        event_DecodeMsg_2_31?.Invoke(opt, ret, a, b);
        return 0;
    }

    /// <summary>Phone binding.</summary>
    public static int DecodeMsg_2_32(MessageData msg)
    {
        MyGameInfo.PhoneNum = msg.ReadUInt64().ToString(CultureInfo.InvariantCulture);
        MyGameInfo.flgBindIdentity = msg.ReadByte() == 1;
        return 0;
    }

    /// <summary>Relief amount.</summary>
    public static int DecodeMsg_2_33(MessageData msg)
    {
        if (msg.ReadByte() == ReplyOk)
        {
            int a = msg.ReadByte();
            long amount = msg.ReadInt64();
            msg.ReadInt64();
            if (a == 1)
            {
                GameInfo.DiBaoMoney = amount;
            }
        }

        return 0;
    }

    /// <summary>A reward, then the requests that refresh what it changed.</summary>
    public static int DecodeMsg_2_50(MessageData msg)
    {
        int type = msg.ReadByte();
        if (msg.ReadByte() != ReplyOk)
        {
            return 0;
        }

        var list = new List<MatchCoin>();
        for (byte k = 0; k < 7; k++)
        {
            list.Add(new MatchCoin { coinType = k, coinNum = msg.ReadInt32() });
        }

        event_DecodeMsg_2_50?.Invoke(type, list);
        if (type > 2)
        {
            SendMsg_2_60(1, 0, 0);
            SendMsg_3_5(1);
        }
        else if (type == 2)
        {
            PlayGameNum = 0;
            SendMsg_3_5(1);
        }
        else if (type == 1)
        {
            SendMsg_3_5(1);
        }

        return 0;
    }

    /// <summary>Achievement counters 3 to 10.</summary>
    public static int DecodeMsg_2_60(MessageData msg)
    {
        int ret = msg.ReadByte();
        msg.ReadInt32();
        msg.ReadByte();
        if (ret != ReplyOk)
        {
            return 0;
        }

        List<achieve> list = Desk.Players[0].achieve;
        list.Clear();
        for (int id = 3; id <= 10; id++)
        {
            list.Add(new achieve { id = id, val = msg.ReadInt32() });
        }

        event_DecodeMsg_2_60?.Invoke(list);
        return 0;
    }
}
