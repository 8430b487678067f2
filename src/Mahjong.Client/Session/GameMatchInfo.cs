using System.Globalization;
using System.Text;

namespace Mahjong.Client.Session;

/// <summary>One scheduled match, keyed by its type and series index ("bs": bisai, match).</summary>
public sealed partial class GameMatchInfo
{
    public byte match_type;
    public int bsIndex;
    public string matchName = string.Empty;
    public int matchId;
    public int applyTime;
    public int btime;
    public int etime;
    public int match_minnum;
    public int match_maxnum;
    public int applyNum;
    public int match_order;
    public int roomIndex;

    /// <summary>Values of <see cref="PlayerState"/>.</summary>
    public const int NotApplied = 0, Applied = 1, KnockedOut = 100;

    /// <summary>
    /// Values of <see cref="matchState"/>: before the application opens, open for applications, playing, over; from
    /// the server also removed, and the user knocked out.
    /// </summary>
    public const int StateNotOpen = 0, StateApplying = 1, StatePlaying = 3, StateOver = 4, StateRemoved = 5, StateUserOut = 6;

    /// <summary>The user's standing: not applied, applied or knocked out.</summary>
    public int PlayerState;

    /// <summary>Marked for a refresh of its list.</summary>
    public bool IsUpdate;

    public int bskCount = 1;
    public int bsk_Value;
    public int normalMaxNum = 1;
    public int vipMaxNum = 1;
    public int bsk_PrizeCoin;
    public int bsk_PrizeValue;

    /// <summary>State set by the server; 0 until then.</summary>
    public int m_matchState;

    public string MatchDesc = string.Empty;
    public List<MatchCoin> Award = [];
    public List<MatchCoin> applyMoney = [];
    public List<MatchCoin> extraFirstAward = [];

    /// <summary>Prize shares of places 1, 2, 3 and of the rest, in tenths.</summary>
    public List<int> awardGiving = [];

    public int peopleWinNum;
    public string FirstNick = string.Empty;
    public int MatchAllNum;
    public int myRanking;

    /// <summary>The user's score.</summary>
    public int myJiFen;

    /// <summary>The user's score bonus.</summary>
    public int myJiFenJiaChen;

    public int MyBskCount;
    public List<MatchRanking> matchRanking = [];

    /// <summary>Not used.</summary>
    public string spriteICO = string.Empty;

    /// <summary>Raised by <see cref="OnUpdateChange"/>.</summary>
    public event Event_MatchInfo? event_matchInfo;

    /// <summary>The server's state when it sent one, else derived from the server clock.</summary>
    public int matchState
    {
        get
        {
            if (m_matchState > 0)
            {
                return m_matchState;
            }

            int t = MessageLogic.Time_Server;
            return t < applyTime ? StateNotOpen : t < btime ? StateApplying : t < etime ? StatePlaying : StateOver;
        }
        set => m_matchState = value;
    }

    /// <summary>Tells the match's subscribers that it changed.</summary>
    public void OnUpdateChange() => event_matchInfo?.Invoke(this);

    /// <summary>Whether the match is offered at <paramref name="nowTime"/>.</summary>
    public bool IsShowMatch(int nowTime) =>
        ((applyTime <= nowTime && nowTime < btime) || (PlayerState == Applied && etime >= nowTime)) && matchState != StateRemoved;

    /// <summary>The winner's extra prize of a coin kind.</summary>
    public long GetExtraFirstAward(byte coinType) => extraFirstAward.Find(c => c.coinType == coinType)?.coinNum ?? 0;

    /// <summary>The rule description.</summary>
    public string GetMatchRuleDesc() => MatchDesc;

    /// <summary>The entry fees, one line each.</summary>
    public string GetApplyMoneyDesc()
    {
        var text = new StringBuilder();
        foreach (MatchCoin c in applyMoney.Where(c => c.coinNum > 0))
        {
            text.Append(c.coinNum.ToString(CultureInfo.InvariantCulture)).Append(Room.CoinName(c.coinType)).Append('\n');
        }

        return text.ToString();
    }

    /// <summary>The prize pool as short amounts joined by "+".</summary>
    public string GetAllPrizeDesc() =>
        string.Join("+", Award.Where(c => c.coinNum > 0).Select(c => GetCoinNumStr(c.coinNum) + Room.CoinName(c.coinType)));

    /// <summary>Only the leading unit of an amount.</summary>
    public static string GetCoinNumStr(long num) => num switch
    {
        >= 100000000 => (num / 100000000).ToString(CultureInfo.InvariantCulture) + Room.Scale(8),
        >= 10000 => (num / 10000).ToString(CultureInfo.InvariantCulture) + Room.Scale(4),
        >= 1000 => (num / 1000).ToString(CultureInfo.InvariantCulture) + Room.Scale(3),
        >= 1 => num.ToString(CultureInfo.InvariantCulture),
        _ => string.Empty,
    };
}
