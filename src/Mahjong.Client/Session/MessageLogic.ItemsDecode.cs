/*
 * Decodes the lobby replies that change what the local player owns or where they are, and raises
 * an event for most of them so that the screens can follow. DecodeLobby calls these methods; they
 * read the payload in order, update Desk.Players[0] or the room state, and raise the event last,
 * so handlers see the new values. The bag and mount replies raise none, and a good bag reply sends
 * the request for the mount. The exchange and item-effect replies change nothing here and leave
 * the work to subscribers.
 */
using System.Text;
using Mahjong.Client.Config;
using Mahjong.Client.Net;

namespace Mahjong.Client.Session;

// Lobby replies about the bag, items, the shop, exchanges, tasks and the reconnect position.
public partial class MessageLogic
{
    /// <summary>The bag, then the mount request.</summary>
    public static int DecodeMsg_2_72(MessageData msg)
    {
        if (msg.ReadByte() != ReplyOk)
        {
            return 0;
        }

        // The two lists are read left to right in payload order. The mount is asked for only after
        // a good bag reply.
        Desk.Players[0].Bag.Refill(ReadItemPairs(msg), ReadItemPairs(msg));
        SendMsg_2_73(1);
        return 0;
    }

    /// <summary>The mount.</summary>
    public static int DecodeMsg_2_73(MessageData msg)
    {
        int a = msg.ReadByte();
        int b = msg.ReadByte();
        short id = msg.ReadInt16();
        int time = msg.ReadInt32();
        // Both flags must be 1; otherwise the mount already stored stays.
        if (a == 1 && b == 1)
        {
            Desk.Players[0].MotoringID = id;
            Desk.Players[0].MotoringTime = time;
        }

        return 0;
    }

    /// <summary>Item-use reply; a success lowers the bag count.</summary>
    public static int DecodeMsg_2_74(MessageData msg)
    {
        int ret = msg.ReadByte();
        int item = msg.ReadInt32();
        int count = msg.ReadInt32();
        int useType = msg.ReadByte();
        int target = msg.ReadInt32();
        // Any other result is dropped without an event, so a caller waiting for an answer hears
        // nothing.
        if (ret is not (ReplyOk or ReplyRefused))
        {
            return 0;
        }

        string desc = string.Empty;
        if (ret == ReplyOk)
        {
            // Using 3 adds -3. With unchecked, a count of int.MinValue wraps to itself instead of
            // throwing where overflow checks are on.
            Desk.Players[0].Bag.AddItem(item, unchecked(-count));
        }
        else
        {
            desc = msg.ReadString(Encoding.UTF8);
        }

        event_DecodeMsg_2_74?.Invoke(ret, item, count, useType, target, desc);
        return 0;
    }

    /// <summary>An item's effect, played by the table.</summary>
    public static int DecodeMsg_2_75(MessageData msg)
    {
        int item = msg.ReadInt32(), count = msg.ReadInt32(), effect = msg.ReadInt32();
        int user = msg.ReadInt32(), target = msg.ReadInt32();
        int coinType = msg.ReadByte();
        int coinVal = msg.ReadInt32();
        int length = msg.ReadInt32();
        // The event gets the length as the server stated it, so it can be larger than the text
        // that was really in the frame.
        string text = ReadCountedText(msg, length);
        event_DecodeMsg_2_75?.Invoke(item, count, effect, user, target, coinType, coinVal, length, text);
        return 0;
    }

    /// <summary>Shop purchase reply: pay for the item and hand over what it gives.</summary>
    public static int DecodeMsg_2_76(MessageData msg)
    {
        int ret = msg.ReadByte();
        int item = msg.ReadInt32();
        int count = msg.ReadInt32();
        int coinType = msg.ReadByte();
        string desc = string.Empty;
        int given = 0;
        long amount = 0;
        Player me = Desk.Players[0];
        if (ret == ReplyRefused)
        {
            desc = msg.ReadString(Encoding.UTF8);
        }
        else if (ret == ReplyOk)
        {
            given = msg.ReadInt32();
            amount = msg.ReadInt64();
            // Coins and goods move only if the shop list has the item under this coin type.
            // Otherwise nothing is booked, yet the event below still reports the purchase.
            if (ShopConfig.GetShopItemByCointype(GameConfig.ShopList, coinType, item) is { } bought)
            {
                // The price is widened to long before multiplying: 50000 times 100000 is
                // 5,000,000,000, too large for an int.
                me.UpdatePlayerCoin(coinType, -(long)bought.CoinVal * count, 1);
                // Above 9999 the id stands for a coin type offset by 10000: 10005 credits the
                // amount to coin type 5, while 120 puts it in the bag as item 120.
                if (given > 9999)
                {
                    me.UpdatePlayerCoin(given - 10000, amount, 1);
                }
                else
                {
                    me.Bag.AddItem(given, unchecked((int)amount));
                }
            }
        }

        // Raised for every result; fields that were not read stay 0 or empty.
        event_DecodeMsg_2_76?.Invoke(ret, item, count, coinType, given, amount, desc);
        return 0;
    }

    /// <summary>Exchange reply; its subscriber moves the coins.</summary>
    public static int DecodeMsg_2_77(MessageData msg)
    {
        int ret = msg.ReadByte();
        int paidType = msg.ReadByte();
        int paid = msg.ReadInt32();
        int gotType = msg.ReadByte();
        long got = msg.ReadInt64();
        int length = msg.ReadInt32();
        string text = ReadCountedText(msg, length);
        event_DecodeMsg_2_77?.Invoke(ret, paidType, paid, gotType, got, length, text);
        return 0;
    }

    /// <summary>Task states.</summary>
    public static int DecodeMsg_2_80(MessageData msg)
    {
        if (msg.ReadByte() != ReplyOk)
        {
            return 0;
        }

        // With a flag other than 1 no states are read, but the event is still raised.
        if (msg.ReadByte() == 1)
        {
            int n = msg.ReadByte();
            // An entry takes 3 bytes. The second test ends the loop at the end of the frame,
            // however many entries the count promises.
            for (int i = 0; i < n && msg.ReadIndex < msg.MessageSize; i++)
            {
                int id = msg.ReadInt16();
                Desk.Players[0].Task.SetTaskState(id, msg.ReadByte());
            }
        }

        event_DecodeMsg_2_80?.Invoke();
        return 0;
    }

    /// <summary>Where a reconnecting user is: room, match, seat and desk.</summary>
    public static int DecodeMsg_2_99(MessageData msg)
    {
        // Room, player and password are all written before the event, so its handlers find a
        // complete position.
        CurrRoomInfo here = Room.currRoomInfo;
        here.roomIndex = msg.ReadInt32();
        here.matchType = msg.ReadByte();
        here.bsIndex = msg.ReadInt32();
        here.matchId = msg.ReadInt32();
        here.coinType = msg.ReadByte();
        here.diJin = msg.ReadInt32();
        here.IsInMatch = msg.ReadByte();
        Player me = Desk.Players[0];
        me.Siteid = msg.ReadByte();
        me.Deskid = msg.ReadInt32();
        Desk.DeskPwd = msg.ReadInt32();
        event_DecodeMsg_2_99?.Invoke();
        return 0;
    }

    // A text whose byte count came before it; a count past the end of the frame takes what is there.
    private static string ReadCountedText(MessageData msg, int length) =>
        length > 0 ? msg.ReadUTf8String(Math.Min(length, msg.MessageSize - msg.ReadIndex)) : string.Empty;
}
