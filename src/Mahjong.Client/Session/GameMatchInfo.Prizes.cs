/*
 * Works out what each place of a match wins and sends the player's application for one. The prize
 * texts share one calculation: Share turns a place into its tenths of the pool, and PlaceAmount
 * turns those into whole coins, adding the winner's extra. Both apply methods run CheckApplyMatch
 * first and send nothing unless it passes. They then choose the message by match type and, for
 * type 2, by the room held in Room.currRoomInfo, where a negative index means no room. The
 * returned code reports only local checks, not the server's answer.
 */
using System.Globalization;
using System.Text;
using Mahjong.Client.Config;

namespace Mahjong.Client.Session;

// Place prizes and the apply rules.
public sealed partial class GameMatchInfo
{
    /// <summary>The prize of place <paramref name="idx"/> (0 the winner) as amounts joined by " + ".</summary>
    public string GetMatchPrizeByIndex(int idx)
    {
        // Places from the fourth on share entry 3 of awardGiving, so idx 3 and idx 7 both read it.
        // The range check below must come before Share, which indexes the list unguarded.
        int shareIndex = Math.Min(idx, 3);
        if (peopleWinNum < idx || shareIndex >= awardGiving.Count || awardGiving[shareIndex] <= 0)
        {
            return string.Empty;
        }

        float share = Share(idx);
        if (share <= 0)
        {
            return string.Empty;
        }

        // Amounts are filtered again after the calculation because a small pool can round down to
        // 0 for this place.
        return string.Join(" + ", Award.Where(c => c.coinNum > 0)
            .Select(c => (c, amount: PlaceAmount(c, share, idx)))
            .Where(x => x.amount > 0)
            .Select(x => x.amount.ToString(CultureInfo.InvariantCulture) + Room.CoinName(x.c.coinType)));
    }

    /// <summary>One line per prized place group with its amounts.</summary>
    public string GetMatchPrizeDesc()
    {
        ConstChinese? texts = ConstString.Constring;
        var text = new StringBuilder();
        // The limit keeps Share within awardGiving when fewer than four shares were given. Index 3
        // stands for the whole group from fourth place on, and its line shows what one place gets,
        // not the group's total.
        for (int i = 0; i < Math.Min(4, awardGiving.Count); i++)
        {
            float share = Share(i);
            if (awardGiving[i] <= 0 || share <= 0)
            {
                continue;
            }

            var amounts = Award.Where(c => c.coinNum > 0).Select(c => (c, amount: PlaceAmount(c, share, i)))
                .Where(x => x.amount > 0).ToList();
            if (amounts.Count == 0)
            {
                continue;
            }

            // With peopleWinNum 8 the last title starts "4-8". Share is 0 unless peopleWinNum
            // exceeds 3, so a range such as "4-3" never gets here. If the texts are not loaded,
            // the null parts join as empty strings.
            string title = i switch
            {
                0 => texts?.strGuanJun + ":",
                1 => texts?.strYaJun + ":",
                2 => texts?.strJiJun + ":",
                _ => "4-" + peopleWinNum.ToString(CultureInfo.InvariantCulture) + texts?.strMing + ":",
            };
            text.Append(title)
                .Append(string.Join("+", amounts.Select(x => x.amount.ToString(CultureInfo.InvariantCulture) + Room.CoinName(x.c.coinType))))
                .Append('\n');
        }

        return text.ToString();
    }

    /// <summary>
    /// Results of the apply checks: sent (or nothing to do), the room refuses the player, a fee he cannot pay, already
    /// applied, seated or at a settlement in another room.
    /// </summary>
    public const int ApplySent = 0, ApplyRoomRefuses = 1, ApplyCannotPay = 2, ApplyAlreadyApplied = 10, ApplyBusyElsewhere = 11;

    /// <summary>Whether the player may apply: <see cref="ApplyRoomRefuses"/>, <see cref="ApplyCannotPay"/> or <see cref="ApplySent"/>.</summary>
    public static int CheckApplyMatch(GameMatchInfo matchinfo, Player p)
    {
        // Only type 2 is tested against a room, and a room index that resolves to nothing skips
        // the test.
        if (matchinfo.match_type == 2 && Room.GetRoomTypeByRoomIndex(matchinfo.roomIndex) is { } room &&
            !Room.checkCanEnterRoom(p, room))
        {
            return ApplyRoomRefuses;
        }

        // Holding exactly the fee is enough, and a match without fees passes.
        return matchinfo.applyMoney.Any(c => c.coinNum > p.GetCoin(c.coinType)) ? ApplyCannotPay : ApplySent;
    }

    /// <summary>Applies for a match, entering its room first for a room match.</summary>
    public static int ApplyMatch(GameMatchInfo matchinfo, Player p)
    {
        int check = CheckApplyMatch(matchinfo, p);
        if (check != ApplySent)
        {
            return check;
        }

        switch (matchinfo.match_type)
        {
            case 4:
                MessageLogic.SendMsg_2_23(1, 4, 200000000, matchinfo.matchId);
                return ApplySent;
            case 3:
                MessageLogic.SendMsg_2_23(1, 3, matchinfo.bsIndex, matchinfo.matchId);
                return ApplySent;
            case 2:
                CurrRoomInfo here = Room.currRoomInfo;
                // Already in the match's room, so a direct application suffices. A knocked-out
                // player also counts as already applied here.
                if (here.roomIndex >= 0 && here.roomIndex == matchinfo.roomIndex)
                {
                    if (matchinfo.PlayerState != GameMatchInfo.NotApplied)
                    {
                        return ApplyAlreadyApplied;
                    }

                    MessageLogic.SendMsg_2_23(1, 2, matchinfo.bsIndex, matchinfo.matchId);
                    return ApplySent;
                }

                if (here.roomIndex >= 0)
                {
                    // Checked before the leave message goes out, so a refused player stays in the
                    // current room.
                    if (Desk.IsInDesk() || MessageLogic.IsInSuanFen)
                    {
                        return ApplyBusyElsewhere;
                    }

                    MessageLogic.SendMsg_2_11(MessageLogic.LeaveRoom, here.roomIndex, 0, 0, 0, 0);
                }

                // The series index travels with the enter request, and no separate 2/23
                // application is sent on this path.
                MessageLogic.SendMsg_2_11(MessageLogic.EnterRoom, matchinfo.roomIndex, 0, 1, 2, matchinfo.bsIndex);
                return ApplySent;
            default:
                return ApplySent;
        }
    }

    /// <summary>Applies for a match without leaving the current room.</summary>
    public static int ApplyMatchNoEnterRoom(GameMatchInfo matchinfo, Player p)
    {
        int check = CheckApplyMatch(matchinfo, p);
        if (check != ApplySent)
        {
            return check;
        }

        CurrRoomInfo here = Room.currRoomInfo;
        switch (matchinfo.match_type)
        {
            case 4:
                MessageLogic.SendMsg_2_23(1, 4, 200000000, matchinfo.matchId);
                break;
            case 3:
                MessageLogic.SendMsg_2_23(1, 3, matchinfo.bsIndex, matchinfo.matchId);
                break;
            // Without a current room there is none to leave, so the match's room is entered. In a
            // different room neither type 2 case matches: nothing is sent and the result is still
            // ApplySent.
            case 2 when here.roomIndex < 0:
                MessageLogic.SendMsg_2_11(MessageLogic.EnterRoom, matchinfo.roomIndex, 0, 1, 2, matchinfo.bsIndex);
                break;
            case 2 when here.roomIndex == matchinfo.roomIndex:
                if (matchinfo.PlayerState != GameMatchInfo.NotApplied)
                {
                    return ApplyAlreadyApplied;
                }

                MessageLogic.SendMsg_2_23(1, 2, matchinfo.bsIndex, matchinfo.matchId);
                break;
        }

        return ApplySent;
    }

    // The places from the fourth on split their share; with no such places there is nothing to split.
    private float Share(int idx) =>
        idx < 3 ? awardGiving[idx] : peopleWinNum > 3 ? awardGiving[3] / (float)(peopleWinNum - 3) : 0f;

    /// <summary>
    /// Shares are tenths, hence the division by 10, and the cast drops fractions. With
    /// awardGiving[3] = 2 and peopleWinNum = 7, four places get 0.5 each, so a pool of 1000 pays 50
    /// per place. The winner's extra is added whole, outside the share.
    /// </summary>
    private long PlaceAmount(MatchCoin c, float share, int idx)
    {
        long amount = (long)(share * c.coinNum / 10f);
        return idx == 0 ? amount + GetExtraFirstAward(c.coinType) : amount;
    }
}
