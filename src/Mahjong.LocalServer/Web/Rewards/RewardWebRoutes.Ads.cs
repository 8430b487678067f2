/*
 * Answers the ad tasks that Signed passes on while it holds the gate, so two requests cannot both
 * take the last use of the day. AdCount sets the daily limit per type and AdBonus the pay; both
 * need the same keys, because AdList walks one and indexes the other. In getBonus the use is
 * counted in the account's rewards first and then paid through Grant, which also tells the game
 * server.
 */
using System.Globalization;
using Mahjong.LocalServer.Store;
using Microsoft.AspNetCore.Http;

namespace Mahjong.LocalServer.Web.Rewards;

// Ads: five free-coin videos and one daily gift bag a day; every answer carries the whole list.
public sealed partial class RewardWebRoutes
{
    public const string AdComponent = "Ad";
    public const string AdUsedUp = "今日次数已用完";
    public const int FreeCoinUses = 5, FreeCoinAmount = 500, GiftBagPrice = 6;

    /// <summary>What one use of each ad type pays (prize id, amount).</summary>
    internal static readonly IReadOnlyDictionary<int, (int Prize, int Amount)[]> AdBonus = new Dictionary<int, (int, int)[]>
    {
        // By Grant's rule 10000 and 10001 are coin kinds 0 and 1, while 1000 is below 10000 and is
        // added as an item.
        [1] = [(10000, FreeCoinAmount)],
        [2] = [(10000, 3_000), (10001, 2), (1000, 1)],
    };

    private static readonly IReadOnlyDictionary<int, int> AdCount = new Dictionary<int, int> { [1] = FreeCoinUses, [2] = 1 };

    private int Used(int uid, int type) => options.Store.Rewards(uid).Ads.GetValueOrDefault(type)?.On(Today) ?? 0;

    /// <summary>
    /// The prize ids become JSON keys, so an id may stand only once in a bonus: ToDictionary throws
    /// on a repeat.
    /// </summary>
    private static Dictionary<string, int> BonusMap(IEnumerable<(int Prize, int Amount)> bonus) =>
        bonus.ToDictionary(b => b.Prize.ToString(CultureInfo.InvariantCulture), b => b.Amount);

    private object AdList(int uid) => AdCount.ToDictionary(
        e => e.Key.ToString(CultureInfo.InvariantCulture),
        e => (object)new { count = e.Value, ucount = Used(uid, e.Key), bonus = BonusMap(AdBonus[e.Key]), display = 1, rmb = e.Key == 2 ? GiftBagPrice : 0 });

    private object AdData(int uid, int type, IEnumerable<(int Prize, int Amount)> granted) => new
    {
        type,
        list = AdList(uid),
        bonus = BonusMap(granted),
        insert = new { rate = 3_000, cd = 180 },
    };

    private IResult Ad(int uid, string task, IFormCollection form)
    {
        int type = Int(form, "req_type");
        switch (task)
        {
            case "getConf":
                return Ok(AdData(uid, 0, []));
            case "addShowTime":
                return AdCount.ContainsKey(type) ? Ok(AdData(uid, type, [])) : Refuse(NotOffered);
            case "getBonus":
                if (!AdCount.TryGetValue(type, out int count)) return Refuse(NotOffered);
                int used = Used(uid, type);
                // Built with JsonText because Refuse carries no data, and this refusal still has
                // to bring the list.
                if (used >= count) return JsonText(new { status = 1, msg = AdUsedUp, data = AdData(uid, type, []) });
                options.Store.ChangeRewards(uid, r =>
                {
                    r.Ads[type] = new DailyCount(Today, used + 1);
                    return (true, true);
                });
                foreach (var (prize, amount) in AdBonus[type]) Grant(uid, prize, amount);
                return Ok(AdData(uid, type, AdBonus[type]));
            default:
                return Refuse(NotOffered);
        }
    }
}
