using System.Globalization;
using System.Xml.Linq;
using Mahjong.LocalServer.Hand;
using Mahjong.LocalServer.Lobby.Shop;
using Mahjong.LocalServer.Store;

namespace Mahjong.LocalServer.Lobby;

/// <summary>
/// The achievement counters a hand moves, and their levels. The client names a reward by the level its counter
/// reaches next, so every level here pays what the shipped achievement catalogue says it pays.
/// </summary>
public static class Achievements
{
    public const int Played = 3, Won = 4, SelfDrawn = 5, ClosedWait = 6, DrawnBao = 7, BaoInBao = 8, BestRun = 9, CoinsWon = 10;

    /// <summary>What one finished hand adds to the counters of a seat; the best run of wins is kept apart.</summary>
    public static IEnumerable<(int Id, long Amount)> Gains(HandResult hand, int seat)
    {
        yield return (Played, 1);
        if (hand.Scores[seat] > 0)
        {
            yield return (CoinsWon, hand.Scores[seat]);
        }

        if (hand.Winner != seat)
        {
            yield break;
        }

        yield return (Won, 1);
        foreach ((long bit, int id) in new[] { (WinMask.SelfDrawn, SelfDrawn), (WinMask.ClosedWait, ClosedWait), (WinMask.DrawnBao, DrawnBao), (WinMask.BaoInBao, BaoInBao) })
        {
            if ((hand.Mask & bit) != 0)
            {
                yield return (id, 1);
            }
        }
    }

    /// <summary>
    /// The levels of "gameAchieveXML.xml" in the folder: each achievement's marks ("@"-separated) with the coin
    /// kind and amount of its prize.
    /// </summary>
    public static IReadOnlyList<AchievementLevel> Load(string configDirectory)
    {
        var levels = new List<AchievementLevel>();
        foreach (XElement list in ShopCatalogue.Load(Path.Combine(configDirectory, "gameAchieveXML.xml")).Descendants()
                     .Where(e => e.Name.LocalName.StartsWith("AchieveList", StringComparison.Ordinal)))
        {
            int id = int.Parse(list.Element("ID")?.Value ?? "0", NumberStyles.Integer, CultureInfo.InvariantCulture);
            string[] marks = Parts(list, "strVal"), kinds = Parts(list, "PrizeType"), amounts = Parts(list, "PrizeVal");
            for (int i = 0; i < marks.Length && i < kinds.Length && i < amounts.Length; i++)
            {
                levels.Add(new AchievementLevel(id, Number(marks[i]), (CoinKind)Number(kinds[i]), Number(amounts[i])));
            }
        }

        return levels;
    }

    private static string[] Parts(XElement e, string name) => (e.Element(name)?.Value ?? "").Split('@');

    private static long Number(string text) => long.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
}

/// <summary>One level of an achievement: the mark its counter must reach and the prize paid once for it.</summary>
public sealed record AchievementLevel(int Id, long Mark, CoinKind Kind, long Amount);
