using Mahjong.LocalServer.Store;

namespace Mahjong.LocalServer.Lobby.Features;

/// <summary>One line of a leaderboard.</summary>
public sealed record RankLine(int Uid, string Nick, long Value, int Rank);

/// <summary>
/// The four leaderboards (0 coins, 1 VIP value, 2 level, 3 charm) over the real accounts, topped up with regulars
/// of the tea house so that a fresh install already has a list long enough to page through.
/// </summary>
public sealed class RankingBoard(AccountStore store)
{
    public const int Coins = 0, VipValue = 1, Level = 2, Charm = 3;

    /// <summary>Lines sent per list; the client keeps fewer.</summary>
    public const int ListLength = 30;

    /// <summary>User ids of the regulars, below every real account's.</summary>
    public const int RegularUidBase = 1000;

    private static readonly string[] Regulars =
    [
        "冰城老炮儿", "松花江畔", "中央大街", "索菲亚的钟", "太阳岛主", "雪乡来客", "红肠大王", "秋林掌柜", "格瓦斯", "冻梨甜",
        "马迭尔", "防洪纪念", "老道外", "大列巴", "锅包肉", "冰灯匠人", "江上渔火", "哈啤一扎", "雪花飘飘", "杀猪菜",
        "铁锅炖", "大秧歌", "俄式面包", "冰雪大世界", "五常大米", "东北虎", "黑土地", "林海雪原",
    ];

    public static bool IsKnownType(int type) => type is >= Coins and <= Charm;

    /// <summary>The list of a type, best first, ranks from 1.</summary>
    public IReadOnlyList<RankLine> List(int type)
    {
        var lines = store.Snapshot().Select(a => (a.Uid, a.Nick, Value: ValueOf(a, type))).ToList();
        for (int i = 0; i < Regulars.Length; i++)
        {
            lines.Add((RegularUidBase + i, Regulars[i], RegularValue(type, i)));
        }

        return lines.OrderByDescending(l => l.Value).ThenBy(l => l.Uid).Take(ListLength)
            .Select((l, i) => new RankLine(l.Uid, l.Nick, l.Value, i + 1)).ToList();
    }

    private static long ValueOf(AccountRecord a, int type) => type switch
    {
        Coins => a.Coin(CoinKind.Coins),
        VipValue => a.Vip,
        Level => a.Level,
        Charm => a.Coin(CoinKind.Charm),
        _ => 0,
    };

    // Each board has its own order of the regulars, as a real hall would: the richest player is seldom also the most
    // charming. Board t seats regular i at place (i * step + shift) mod n; every step shares no factor with n, so each
    // place is taken exactly once.
    private static readonly (int Step, int Shift)[] Orders = [(1, 0), (5, 7), (9, 3), (11, 12)];

    private static int RegularPlace(int type, int i)
    {
        var (step, shift) = Orders[type];
        return (i * step + shift) % Regulars.Length;
    }

    // Spread out and falling with the place, so that a new player lands somewhere inside the list rather than at an end.
    private static long RegularValue(int type, int i)
    {
        int place = RegularPlace(type, i);
        return type switch
        {
            Coins => (long)(200_000 * Math.Pow(0.85, place)),
            VipValue => Math.Max(0, 2_000 - place * 80),
            Level => Math.Max(1, 36 - place * 2),
            Charm => Math.Max(0, 600 - place * 25),
            _ => 0,
        };
    }
}
