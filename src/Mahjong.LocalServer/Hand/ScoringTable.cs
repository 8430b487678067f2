namespace Mahjong.LocalServer.Hand;

/// <summary>
/// How a win is scored. Its fan is the product of the multipliers of its win-mask bits; each loser pays shares of
/// stake x fan x the winner's doubling x his own doubling, and never more than he holds.
/// </summary>
public static class ScoringTable
{
    /// <summary>One line of the table: a win-mask bit, its name in the rules text, its multiplier.</summary>
    public sealed record Entry(long Mask, string Name, int Multiplier);

    public static IReadOnlyList<Entry> Entries { get; } =
    [
        new(WinMask.Plain, "屁胡", 1),
        new(WinMask.ClosedWait, "夹胡", 2),
        new(WinMask.SelfDrawn, "自摸", 2),
        new(WinMask.DrawnBao, "摸宝", 2),
        new(WinMask.BaoInBao, "宝中宝", 4),
        new(WinMask.RobbedKong, "抢杠", 2),
        new(WinMask.LastTile, "海底捞月", 2),
    ];

    /// <summary>Shares the discarder of the winning tile pays; the other two losers pay one each.</summary>
    public const int DiscarderShares = 2;

    /// <summary>Shares each loser pays for a self-drawn win.</summary>
    public const int SelfDrawnShares = 1;

    /// <summary>Shares the player whose added kong was robbed pays; he pays for the whole desk.</summary>
    public const int RobbedKongShares = 3;

    /// <summary>Doubling factor for one, two or four doubling cards; 0 for any other count.</summary>
    public static int DoublingFactor(int cards) => cards switch
    {
        1 => 2,
        2 => 4,
        4 => 8,
        _ => 0,
    };

    public static int Fan(long mask)
    {
        var fan = 1;
        foreach (var entry in Entries)
        {
            if ((mask & entry.Mask) != 0)
            {
                fan *= entry.Multiplier;
            }
        }
        return fan;
    }

    /// <summary>
    /// The scores of a win: <paramref name="discarder"/> is -1 for a self-drawn win; with <paramref name="robbed"/> the
    /// discarder is the player whose added kong was robbed. The scores sum to zero.
    /// </summary>
    public static long[] Settle(int winner, int discarder, bool robbed, int fan, long stake, int[] doubling, long[] balances)
    {
        var scores = new long[4];
        for (var seat = 0; seat < 4; seat++)
        {
            if (seat == winner)
            {
                continue;
            }
            var shares = discarder < 0 ? SelfDrawnShares
                : robbed ? (seat == discarder ? RobbedKongShares : 0)
                : seat == discarder ? DiscarderShares : 1;
            var owed = shares * stake * fan * doubling[winner] * doubling[seat];
            var paid = Math.Min(owed, Math.Max(0, balances[seat]));
            scores[seat] = -paid;
            scores[winner] += paid;
        }
        return scores;
    }
}
