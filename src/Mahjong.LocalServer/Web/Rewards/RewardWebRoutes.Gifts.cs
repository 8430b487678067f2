/*
 * Pays two fixed gifts that share one path and differ in their prizes and claim key: the share key
 * contains the day number and so is new each day, while the privilege key is constant. For both,
 * init reports state 2 once the key is claimed and 0 before, and getPrize goes to Claim, which
 * records the key and credits the prizes together.
 */
using Microsoft.AspNetCore.Http;

namespace Mahjong.LocalServer.Web.Rewards;

// The share gift (once a day) and the privilege gift (once per account).
public sealed partial class RewardWebRoutes
{
    public const string ShareComponent = "Share", PrivilegeComponent = "Privilege";
    public const string AlreadyClaimed = "奖励已领取";
    public const string ShareGranted = "分享奖励已发放，请查收！";
    public const string PrivilegeGranted = "特权礼包已发放，请查收！";

    internal static readonly (int Id, int Num)[] SharePrizes = [(10000, 2_000), (1000, 1), (10001, 1)];
    internal static readonly (int Id, int Num)[] PrivilegePrizes = [(10000, 5_000), (10001, 5), (1001, 1)];

    /// <summary>
    /// Worked out on each read, so it follows the local day: day number 20000 gives "share:20000".
    /// </summary>
    private string ShareKey => "share:" + Today.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private const string PrivilegeKey = "privilege";

    private static object Prizes((int Id, int Num)[] prizes) => prizes.Select(p => new { id = p.Id, num = p.Num });

    private IResult Share(int uid, string task)
    {
        // Used only for the state that init shows; for getPrize the decision lies with
        // TryClaimPrize inside the transaction.
        bool claimed = options.Store.HasClaimed(uid, ShareKey);
        switch (task)
        {
            case "init":
                return Ok(new
                {
                    state = claimed ? 2 : 0,
                    prize = Prizes(SharePrizes),
                    info = new { text = "冰城雪夜，一起来打哈尔滨麻将！", title = "哈尔滨麻将", url = options.BaseUrl() + "/page/share" },
                });
            case "getPrize":
                return Claim(uid, ShareKey, SharePrizes, ShareGranted);
            default:
                return Refuse(NotOffered);
        }
    }

    private IResult Privilege(int uid, string task)
    {
        switch (task)
        {
            case "init":
                return Ok(new
                {
                    state = options.Store.HasClaimed(uid, PrivilegeKey) ? 2 : 0,
                    prize = Prizes(PrivilegePrizes),
                    info = new { p = "privilege" },
                });
            case "getPrize":
                return Claim(uid, PrivilegeKey, PrivilegePrizes, PrivilegeGranted);
            default:
                return Refuse(NotOffered);
        }
    }

    /// <summary>Pays a gift once under its key; a second claim is refused.</summary>
    private IResult Claim(int uid, string key, (int Id, int Num)[] prizes, string text)
    {
        bool claimed = options.Store.Transaction(() =>
        {
            // The key is taken first, so a repeated claim leaves before anything is credited. Give
            // is used and not Grant, which would tell the game server once per prize and before
            // the transaction has ended.
            if (!options.Store.TryClaimPrize(uid, key)) return false;
            foreach (var (id, num) in prizes) Give(uid, id, num);
            return true;
        });
        if (!claimed) return Refuse(AlreadyClaimed);
        // Ids below 10000 are items by the rule in Give; one such prize is enough to report
        // changed items along with the coins.
        bool items = prizes.Any(p => p.Id < 10000);
        options.AccountChanged?.Invoke(uid, items);
        return JsonText(new { status = 0, msg = text, data = new { prize = Prizes(prizes) } });
    }
}
