/*
 * Applies the server's match replies to the shared lists in GameMatchs. DecodeMsg_2_20 creates the
 * entries; the other decoders look a match up by type and bsIndex, change that same object, and
 * pass over one that is not listed. Some replies lead to further requests: a new match asks for
 * its details, a call to a room enters it, and a state change may refresh details. Fields are read
 * by position, so values nobody needs are still read and dropped.
 */
using System.Text;
using Mahjong.Client.Net;
using Mahjong.Client.Platform;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Session;

// Lobby replies about matches: lists, details, rankings, applications and states.
public partial class MessageLogic
{
    /// <summary>The match list: known matches are updated, new ones appended and asked about.</summary>
    public static int DecodeMsg_2_20(MessageData msg)
    {
        msg.ReadByte();
        int n = msg.ReadByte();
        // Holds one entry per row read, null for a type without a list, because the second block
        // refers to matches by row position.
        var entries = new List<GameMatchInfo?>();
        // The loop ends at the announced count or at the end of the payload, whichever comes
        // first.
        for (int i = 0; i < n && msg.ReadIndex < msg.MessageSize; i++)
        {
            byte type = msg.ReadByte();
            int bsIndex = msg.ReadInt32();
            if (GameMatchs.ListOf(type) is not { } list)
            {
                Log.Info(" not define match_type =" + type);
                entries.Add(null);
                continue;
            }

            // Updating the known object in place keeps what other replies stored in it, such as
            // PlayerState and the awards.
            GameMatchInfo? known = list.Find(m => m.bsIndex == bsIndex);
            GameMatchInfo match = known ?? new GameMatchInfo { match_type = type, bsIndex = bsIndex };
            match.matchId = msg.ReadInt32();
            match.applyTime = msg.ReadInt32();
            match.btime = msg.ReadInt32();
            match.etime = msg.ReadInt32();
            match.match_minnum = msg.ReadInt32();
            match.match_maxnum = msg.ReadInt32();
            match.applyNum = msg.ReadInt32();
            match.match_order = msg.ReadInt32();
            match.roomIndex = msg.ReadInt32();
            match.matchName = GameSDK.GetUTF8String(msg.ReadUTf8String(32));
            entries.Add(match);
            if (known is null)
            {
                list.Add(match);
                // Sent after matchId has been read, since the request needs it. A match already
                // known is not asked about again here.
                SendMsg_2_21(type, bsIndex, match.matchId);
            }
        }

        int rows = msg.ReadByte();
        for (int i = 0; i < rows && msg.ReadIndex < msg.MessageSize; i++)
        {
            // The declarators run from left to right, which is the order on the wire. The whole
            // 9-byte row is read before the check below, so a row without a match does not disturb
            // the next one.
            int count = msg.ReadByte(), value = msg.ReadByte(), normal = msg.ReadByte(), vip = msg.ReadByte();
            int prizeCoin = msg.ReadByte();
            int prizeValue = msg.ReadInt32();
            // Row i belongs to match i of the first block; surplus rows and null entries are
            // dropped.
            if (i < entries.Count && entries[i] is { } m)
            {
                m.bskCount = count;
                m.bsk_Value = value;
                m.normalMaxNum = normal;
                m.vipMaxNum = vip;
                m.bsk_PrizeCoin = prizeCoin;
                m.bsk_PrizeValue = prizeValue;
            }
        }

        // Needs the filled lists, so it runs after both blocks and before the listeners.
        GameMatchs.CheckReconnectMachInfo();
        event_DecodeMsg_2_20?.Invoke();
        // Set after the event, so listeners of the first list still find the flag as it was
        // before.
        GameMatchs.IsInitMatchInfo = true;
        return 0;
    }

    /// <summary>A match's details: description, money lists, prize shares.</summary>
    public static int DecodeMsg_2_21(MessageData msg)
    {
        byte type = msg.ReadByte();
        int bsIndex = msg.ReadInt32();
        msg.ReadInt32();
        // For an unlisted match the rest of the body stays unread; ListedMatch has logged it.
        if (ListedMatch(type, bsIndex) is not { } match)
        {
            return 0;
        }

        match.applyNum = msg.ReadInt32();
        match.match_order = msg.ReadInt32();
        match.MatchDesc = msg.ReadUTf8String(100);
        // Each list takes seven ints, 28 bytes, whether or not the amounts are zero.
        ReadMoneyList(msg, match.Award);
        ReadMoneyList(msg, match.applyMoney);
        ReadMoneyList(msg, match.extraFirstAward);
        // Cleared first, so that a repeated reply leaves four shares instead of eight.
        match.awardGiving.Clear();
        for (int i = 0; i < 4; i++)
        {
            match.awardGiving.Add(msg.ReadByte());
        }

        match.peopleWinNum = msg.ReadInt32();
        match.FirstNick = msg.ReadUTf8String(32);
        // Raised after the last field, so that observers see the complete details.
        match.OnUpdateChange();
        return 0;
    }

    /// <summary>A match's ranking.</summary>
    public static int DecodeMsg_2_22(MessageData msg)
    {
        byte type = msg.ReadByte();
        int bsIndex = msg.ReadInt32();
        if (ListedMatch(type, bsIndex) is not { } match)
        {
            return 0;
        }

        match.MatchAllNum = msg.ReadInt32();
        match.myRanking = msg.ReadInt32();
        match.myJiFen = msg.ReadInt32();
        // A row takes 40 bytes; the count is never trusted beyond what the payload carries.
        int rows = Math.Min(msg.ReadInt32(), (msg.MessageSize - msg.ReadIndex) / 40);
        // Filled separately and then assigned, so a holder of the previous list does not see it
        // change. A negative count runs no loop and leaves an empty ranking.
        var ranking = new List<MatchRanking>();
        for (int i = 0; i < rows; i++)
        {
            // The initialisers run in the order written: 32 bytes of nick, then 4 for uid and 4
            // for JiFen, making the 40 of a row. Reordering them would change what is read. The
            // index starts at 0.
            ranking.Add(new MatchRanking { Nick = msg.ReadUTf8String(32), uid = msg.ReadInt32(), JiFen = msg.ReadInt32(), index = i });
        }

        match.matchRanking = ranking;
        match.myJiFenJiaChen = msg.ReadInt16();
        match.MyBskCount = msg.ReadByte();
        // The count is read before the remaining size is taken. With 7 bytes left, at most 3
        // values are read.
        int values = Math.Min((int)msg.ReadInt16(), (msg.MessageSize - msg.ReadIndex) / 2);
        for (int i = 0; i < values; i++)
        {
            short value = msg.ReadInt16();
            // Values beyond the ranking are read and dropped; rows without a value keep their
            // default.
            if (i < ranking.Count)
            {
                ranking[i].BskValue = value;
            }
        }

        match.OnUpdateChange();
        return 0;
    }

    /// <summary>Apply reply.</summary>
    public static int DecodeMsg_2_23(MessageData msg)
    {
        int ret = msg.ReadByte();
        int opt = msg.ReadByte();
        GameMatchInfo? match = null;
        string desc = string.Empty;
        // The body depends on the result: an accepted request carries the match, a refused one a
        // text.
        if (ret == ReplyOk)
        {
            byte type = msg.ReadByte();
            int bsIndex = msg.ReadInt32();
            msg.ReadInt32();
            msg.ReadInt32();
            match = GameMatchs.GetGameMatchByTypeAndID(type, bsIndex);
            if (match is not null)
            {
                // Option 1 means the player has applied; another option puts the match back to not
                // applied.
                match.PlayerState = opt == 1 ? GameMatchInfo.Applied : GameMatchInfo.NotApplied;
                match.OnUpdateChange();
            }
        }
        else
        {
            desc = msg.ReadString(Encoding.UTF8);
        }

        // Raised in both cases. The match is null after a refusal and also when an accepted one is
        // not listed.
        event_DecodeMsg_2_23?.Invoke(match, opt, desc);
        return 0;
    }

    /// <summary>The user's applications.</summary>
    public static int DecodeMsg_2_24(MessageData msg)
    {
        msg.ReadByte();
        int n = msg.ReadByte();
        for (int i = 0; i < n && msg.ReadIndex < msg.MessageSize; i++)
        {
            byte type = msg.ReadByte();
            int bsIndex = msg.ReadInt32();
            msg.ReadInt32();
            msg.ReadByte();
            // Marks listed matches only and does not reset those missing from the reply, so an
            // earlier mark stays.
            if (GameMatchs.GetGameMatchByTypeAndID(type, bsIndex) is { } match)
            {
                match.PlayerState = GameMatchInfo.Applied;
            }
        }

        return 0;
    }

    /// <summary>A match room calls the user in.</summary>
    public static int DecodeMsg_2_25(MessageData msg)
    {
        int ret = msg.ReadByte();
        int b = msg.ReadByte();
        int roomIndex = msg.ReadInt32();
        byte type = msg.ReadByte();
        int bsIndex = msg.ReadInt32();
        // The pattern "1 or 2" belongs to b alone, so the result must be ReplyOk in both cases.
        if (ret == ReplyOk && b is 1 or 2)
        {
            SendMsg_2_11(EnterRoom, roomIndex, 0, 1, type, bsIndex);
        }

        return 0;
    }

    /// <summary>A match's state from the server.</summary>
    public static int DecodeMsg_2_26(MessageData msg)
    {
        msg.ReadInt32();
        int type = msg.ReadInt32();
        int bsIndex = msg.ReadInt32();
        int state = msg.ReadInt32();
        // The type arrives as an int and is cut to a byte for the lookup, while the event below
        // passes on the full value.
        GameMatchInfo? match = GameMatchs.GetGameMatchByTypeAndID((byte)type, bsIndex);
        // When play starts, details are fetched again only for a match the player has applied to.
        if (state == GameMatchInfo.StatePlaying && match is { PlayerState: GameMatchInfo.Applied })
        {
            SendMsg_2_21(match.match_type, match.bsIndex, match.matchId);
        }

        if (match is not null)
        {
            // StateUserOut concerns the player, not the match: it turns Applied into KnockedOut
            // and leaves m_matchState alone. Other states are stored on the match.
            if (state == GameMatchInfo.StateUserOut)
            {
                if (match.PlayerState == GameMatchInfo.Applied)
                {
                    match.PlayerState = GameMatchInfo.KnockedOut;
                }
            }
            else
            {
                match.m_matchState = state;
            }
        }

        // Does not depend on the match being listed.
        if (state is GameMatchInfo.StatePlaying or GameMatchInfo.StateOver)
        {
            SendMsg_3_5(1);
        }

        // Raised before the removal below, so that listeners can still look the match up.
        event_MatchState?.Invoke(type, bsIndex, state);
        if (state == GameMatchInfo.StateRemoved)
        {
            GameMatchs.RemoveMatch((byte)type, bsIndex);
        }

        return 0;
    }

    /// <summary>
    /// Shared by the details and ranking replies. Null tells the caller to stop reading, and the
    /// miss is logged here.
    /// </summary>
    private static GameMatchInfo? ListedMatch(byte type, int bsIndex)
    {
        GameMatchInfo? match = GameMatchs.GetGameMatchByTypeAndID(type, bsIndex);
        if (match is null)
        {
            Log.Info(" not find match : matchtype=" + type + "  bsIndex=" + bsIndex);
        }

        return match;
    }

    /// <summary>
    /// The position in the list is the coin kind. Amounts 0, 500, 0, 0, 0, 0, 0 give a single entry
    /// with coinType 1 and coinNum 500; zero and negative amounts are read but not listed.
    /// </summary>
    private static void ReadMoneyList(MessageData msg, List<MatchCoin> list)
    {
        list.Clear();
        for (byte k = 0; k < 7; k++)
        {
            int amount = msg.ReadInt32();
            if (amount > 0)
            {
                list.Add(new MatchCoin { coinType = k, coinNum = amount });
            }
        }
    }
}
