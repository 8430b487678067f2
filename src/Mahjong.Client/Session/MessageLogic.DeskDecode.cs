/*
 * Applies the server's desk replies to the shared Desk model and its players, then tells the rest
 * of the client through the session's events. DecodeDesk picks the decoder by sub command, and
 * each decoder reads its payload front to back with a moving read position, so an unwanted field
 * must still be read or skipped to reach the next one. Desk.Players[0] is the local player.
 * Replies about a single player find their target through FindDeskPlayer, and the refresh and the
 * card share ReadTotals. The sit reply stores the seat before its event, while the leave reply
 * clears it afterwards.
 */
using System.Text;
using Mahjong.Client.Config;
using Mahjong.Client.Net;
using Mahjong.Client.Platform;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Session;

// Desk replies (main command 3).
public partial class MessageLogic
{
    /// <summary>Length of one player record of the desk reply.</summary>
    public const int PlayerRecordSize = 122;

    /// <summary>Sit reply: seated, left, refused.</summary>
    public static int DecodeMsg_3_1(MessageData msg)
    {
        if (msg.ReadByte() != ReplyOk)
        {
            // A refusal carries a text in place of the seat fields, so the text goes straight to
            // the subscribers and the desk model keeps its values.
            OnDeskChange(DeskRefused, msg.ReadString(Encoding.UTF8));
            return 0;
        }

        // The fields are read in payload order before the option is judged. An option outside both
        // groups below, such as 5, changes nothing and raises no event.
        int opt = msg.ReadByte();
        byte seat = msg.ReadByte();
        int deskid = msg.ReadInt32();
        int pwd = msg.ReadInt32();
        int stake = msg.ReadInt32();
        Player me = Desk.Players[0];
        if (opt is 1 or 3 or 4 or 6)
        {
            me.Siteid = seat;
            me.Deskid = deskid;
            Desk.Deskid = deskid;
            Desk.DeskPwd = pwd;
            Desk.BaseRate = stake;
            // A desk id of 0 still overwrites the stored desk but leaves State as it was. If the
            // seat is 0 too, subscribers get DeskNoSeat instead of DeskSeated.
            if (me.Deskid > 0)
            {
                me.State = Player.Seated;
            }

            // Option 4 with password 1234 gives type 1 and CreatedHere true; option 1 with that
            // password gives type 1 and false; password 0 gives type 0 and false.
            Desk.DeskType = pwd > 0 ? 1 : 0;
            Desk.CreatedHere = pwd > 0 && opt == SitAtStake;
            if (seat != 0 || deskid != 0)
            {
                // A handler of this event still sees the option of the previous leave.
                OnDeskChange(DeskSeated, string.Empty);
                SuanFenOverSend3_1 = 0;
            }
            else
            {
                OnDeskChange(DeskNoSeat, string.Empty);
            }
        }
        else if (opt is 2 or 7 or 8 or 9)
        {
            // The option is stored before the event so that a handler reading G_SuanFenOverState
            // sees this leave. Seat, desk id and password are cleared after the event, so the
            // handler can still read where the player sat.
            SuanFenOverSend3_1 = opt;
            Desk.DeskType = 0;
            OnDeskChange(DeskLocalLeft, string.Empty);
            me.State = Player.NotSeated;
            Desk.Deskid = 0;
            me.Siteid = 0;
            me.Deskid = 0;
            Desk.DeskPwd = 0;
            Desk.CreatedHere = false;
            // A new bool array is all false, so no seat is reported as occupied.
            Desk.Update_deskPlayer(new bool[Desk.DeskPlayerNum]);
        }

        return 0;
    }

    /// <summary>
    /// Desk reply: the desk's settings and its player records. A reply naming more than four records, a seat above 3
    /// or more records than it carries has no place in the model and is dropped whole.
    /// </summary>
    public static int DecodeMsg_3_3(MessageData msg)
    {
        // Works on a copy, clipped to the shorter of the stated size and the buffer, so the checks
        // below leave the read position of msg alone. The count is at byte 18 and the records
        // start at byte 19: two records need 19 + 2 * 122 = 263 bytes. A reply of 18 bytes or
        // fewer counts as 0 records and still fails the length test.
        byte[] data = msg.MessageValue.AsSpan(0, Math.Min(msg.MessageSize, msg.MessageValue.Length)).ToArray();
        int n = data.Length > 18 ? data[18] : 0;
        if (n > Desk.DeskPlayerNum || data.Length < 19 + n * PlayerRecordSize)
        {
            Log.Info("MessageLogic.DecodeMsg_3_3: dropped a desk of " + n + " records in " + data.Length + " bytes");
            return 0;
        }

        // The first byte of a record is its seat. All seats are checked before anything is stored,
        // so a dropped reply cannot leave the desk half updated.
        for (int r = 0; r < n; r++)
        {
            if (data[19 + r * PlayerRecordSize] > 3)
            {
                Log.Info("MessageLogic.DecodeMsg_3_3: dropped a desk with seat " + data[19 + r * PlayerRecordSize]);
                return 0;
            }
        }

        Desk.Deskid = msg.ReadInt32();
        Desk.BaseRate = msg.ReadInt32();
        Desk.CoinRate = msg.ReadInt32();
        Desk.Owner = msg.ReadInt32();
        // Seats that no record names stay false, which lets Update_deskPlayer tell them from the
        // ones filled here.
        var occupied = new bool[Desk.DeskPlayerNum];
        for (int r = 0; r < n; r++)
        {
            int start = 19 + r * PlayerRecordSize;
            byte index = Desk.GetSiteIndexBySiteId(data[start]);
            occupied[index] = true;
            Bytes2PlayerInfo(data, start, Desk.Players[index]);
        }

        Desk.Update_deskPlayer(occupied);
        return 0;
    }

    /// <summary>Decodes one 122-byte player record at <paramref name="startIndex"/>; returns its length.</summary>
    public static int Bytes2PlayerInfo(byte[] data, int startIndex, Player player)
    {
        // A record that runs past the end is clipped: 200 bytes with a start of 141 leave 59. The
        // return value is the full record length even then.
        int length = Math.Clamp(data.Length - startIndex, 0, PlayerRecordSize);
        var msg = new MessageData(CmdDesk, DeskSub.DeskInfo, data.AsSpan(startIndex, length).ToArray());
        player.Siteid = msg.ReadByte();
        Skip(msg, 4);
        player.State = msg.ReadInt32();
        player.m_Uid = msg.ReadInt32();
        player.Nick = msg.ReadUTf8String(32);
        player.m_TouX = msg.ReadInt32();
        player.Usex = msg.ReadByte();
        player.VipLevel = msg.ReadInt32();
        player.chatLevel = msg.ReadInt32();
        player.playerType = msg.ReadInt32();
        player.m_Coin0 = msg.ReadInt64();
        player.m_Coin5 = msg.ReadInt64();
        player.m_Coin3 = msg.ReadInt64();
        player.m_Coin6 = msg.ReadInt64();
        player.GameWinNum = msg.ReadInt32();
        player.GameLoseNum = msg.ReadInt32();
        player.m_Coin7 = msg.ReadInt64();
        player.Ip = msg.ReadInt32();
        player.PlatformType = msg.ReadByte();
        player.JiabeiNum = msg.ReadByte();
        player.MotoringID = msg.ReadInt16();
        // HeadName needs the uid, so m_Uid must have been read from this record first.
        player.Newhead = HeadName(player.m_Uid, msg.ReadInt16());
        player.JinYan = msg.ReadByte();
        return PlayerRecordSize;
    }

    /// <summary>Refresh of one player's coins and totals; a credited recharge is announced for the local player.</summary>
    public static int DecodeMsg_3_5(MessageData msg)
    {
        int reason = msg.ReadInt32();
        int kind = msg.ReadByte();
        int direction = msg.ReadByte();
        long amount = msg.ReadInt64();
        byte seat = msg.ReadByte();
        Skip(msg, 8);
        int uid = msg.ReadInt32();
        // Math.Abs throws on long.MinValue, so that value becomes long.MaxValue. Direction then
        // sets the sign: 500 with direction 2 gives -500, -500 with direction 1 gives 500, and
        // other directions keep the amount as sent.
        long size = amount == long.MinValue ? long.MaxValue : Math.Abs(amount);
        amount = direction switch { 2 => -size, 1 => size, _ => amount };

        // Without a matching player the reply is given up here, before any total is written.
        Player? p = FindDeskPlayer(uid, seat, bySeat: true);
        if (p is null)
        {
            return 0;
        }

        ReadTotals(msg, p);
        p.Title = msg.ReadInt32();
        if (reason == 3 && p.PlayerIndex == 0)
        {
            event_Chat?.Invoke(1, 1, 0, 3, ConstString.Constring?.strCongzhiOK ?? string.Empty);
            event_InputMoney?.Invoke(kind, amount);
        }

        return 0;
    }

    /// <summary>Read and dropped.</summary>
    public static int DecodeMsg_3_6(MessageData msg)
    {
        msg.ReadInt32();
        msg.ReadByte();
        msg.ReadByte();
        msg.ReadInt64();
        msg.ReadInt64();
        return 0;
    }

    /// <summary>A player's card: totals, head, VIP, signature (others only) and bag.</summary>
    public static int DecodeMsg_3_7(MessageData msg)
    {
        if (msg.ReadByte() != ReplyOk)
        {
            return 0;
        }

        Skip(msg, 1);
        byte seat = msg.ReadByte();
        Skip(msg, 8);
        int uid = msg.ReadInt32();
        // The card is matched by uid alone; the seat serves only the log line when nobody is
        // found.
        Player? p = FindDeskPlayer(uid, seat, bySeat: false);
        if (p is null)
        {
            return 0;
        }

        ReadTotals(msg, p);
        p.Title = msg.ReadInt32();
        Skip(msg, 9);
        p.m_TouX = msg.ReadInt32();
        p.Usex = msg.ReadByte();
        p.Newhead = HeadName(p.m_Uid, msg.ReadInt16());
        // The VIP lookup runs before and after VipLevel is written. The prize count becomes 1 only
        // when the lookup goes from nothing to an entry and no positive count is there already.
        bool hadVip = VipConfig.GetVip(p.VipValue) is not null;
        p.VipLevel = msg.ReadInt32();
        if (p.VipPrizeCount <= 0 && !hadVip && VipConfig.GetVip(p.VipValue) is not null)
        {
            p.VipPrizeCount = 1;
        }

        p.KingHuKG = msg.ReadInt32();
        // Read for the local player too, because the item lists follow it, but the local autograph
        // is kept.
        string signature = GameSDK.GetUTF8String(msg.ReadUTf8String(120));
        if (p.PlayerIndex != 0)
        {
            p.autograph = signature;
        }

        // Arguments are evaluated left to right, so the first list in the payload becomes the
        // first argument. Swapping the calls would swap the lists.
        p.Bag.Refill(ReadItemPairs(msg), ReadItemPairs(msg));
        // This event is raised whether or not there is a connection; the relay below needs one.
        event_DecodeMsg_3_7?.Invoke(1, p);
        if (uid == p.Uid)
        {
            OnDeskPlayerChangeInfo(p, 1);
        }

        return 0;
    }

    /// <summary>A notice of items.</summary>
    public static int DecodeMsg_3_8(MessageData msg)
    {
        int type = msg.ReadByte();
        int id = msg.ReadInt32();
        int num = msg.ReadInt32();
        event_DecodeMsg_3_8?.Invoke(type, id, num);
        return 0;
    }

    /// <summary>A chat line.</summary>
    public static int DecodeMsg_3_10(MessageData msg)
    {
        int type = msg.ReadByte();
        int type2 = msg.ReadByte();
        msg.SetReadSize(3);
        int frmId = msg.ReadInt32();
        int head = msg.ReadInt32();
        int uid = msg.ReadInt32();
        msg.SetReadSize(23);
        // The seat byte is consumed only for type 3. For other types the text is read from that
        // very position and the index is 0.
        int index = type == 3 ? Desk.GetPlayerIndexBySiteId(msg.ReadByte()) : 0;
        string text = msg.ReadString(Encoding.UTF8);
        event_Chat?.Invoke(type, type2, index, frmId, text);
        event_MoreChat?.Invoke(type, type2, index, frmId, uid, head, text);
        return 0;
    }

    /// <summary>A voice message.</summary>
    public static int DecodeMsg_3_11(MessageData msg)
    {
        if (msg.ReadByte() != ReplyOk)
        {
            return 0;
        }

        int uid = msg.ReadInt32();
        int site = msg.ReadByte();
        int autoplay = msg.ReadByte();
        string nick = msg.ReadUTf8String(32);
        // A zero or negative length means no file name, and the event then carries an empty
        // string.
        int length = msg.ReadInt16();
        string file = length > 0 ? msg.ReadUTf8String(length) : string.Empty;
        event_DecodeMsg_3_11?.Invoke(1, uid, site, autoplay, nick, file);
        return 0;
    }

    /// <summary>
    /// Finds the player a reply is about, or logs and returns null. The local uid wins whatever the
    /// seat says. With bySeat, the seat must map to index 1 to 3 and the player there must have the
    /// same uid, so a late reply cannot change somebody who has since taken that seat.
    /// </summary>
    private static Player? FindDeskPlayer(int uid, byte seat, bool bySeat)
    {
        Player me = Desk.Players[0];
        if (uid == me.Uid)
        {
            return me;
        }

        byte index = Desk.GetSiteIndexBySiteId(seat);
        Player? p = bySeat
            ? index is >= 1 and <= 3 && Desk.Players[index].Uid == uid ? Desk.Players[index] : null
            : Desk.GetPlayerByID(uid);
        if (p is null)
        {
            Log.Info($" not find uid={uid} player uid={me.Uid}  sIndex={index} siteid={seat}");
        }

        return p;
    }

    /// <summary>
    /// Reads the block that the refresh and the card have in common. Both callers read Title
    /// straight after it, so a change in the bytes consumed here shifts everything behind it in
    /// both replies.
    /// </summary>
    private static void ReadTotals(MessageData msg, Player p)
    {
        p.chatLevel = msg.ReadInt32();
        p.playerType = msg.ReadInt32();
        p.DiBao = msg.ReadInt64();
        Skip(msg, 5);
        p.GameWinNum = msg.ReadInt32();
        p.GameLoseNum = msg.ReadInt32();
        p.WinNun = msg.ReadInt64();
        p.LoseNum = msg.ReadInt64();
        ReadCoins(msg, p);
    }

    // Pairs beyond what the payload carries are not read, so a wild count costs nothing.
    private static List<(int Id, int Count)> ReadItemPairs(MessageData msg)
    {
        int count = msg.ReadInt16();
        // A pair takes 8 bytes. A count of 1000 with 20 bytes left reads 2 pairs, and a negative
        // count reads none. The limit is taken once, before the loop moves ReadIndex.
        int available = (msg.MessageSize - msg.ReadIndex) / 8;
        var pairs = new List<(int, int)>();
        for (int i = 0; i < Math.Min(count, available); i++)
        {
            pairs.Add((msg.ReadInt32(), msg.ReadInt32()));
        }

        return pairs;
    }
}
