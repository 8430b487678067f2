/*
 * Answers claims for the daily VIP prize and the daily login prize. GetPrize chooses by the prize
 * type in the first argument, and each branch must win a store claim, keyed by the server's day,
 * before Grant pays out. A second claim on the same day therefore pays nothing. PrizeCell and
 * Offer only shape prizes and gift packs for the client.
 */
namespace Mahjong.LocalServer.Web.Services;

// Prize claims: the VIP prize and the daily login prize once a day, with the gift-pack offers; no king-hu prizes here.
public static partial class AccountWebServices
{
    public const int OperGetPrize = 3;

    public const int PrizeVip = 1, PrizeKingHu = 2, PrizeLogin = 3;

    internal const string TextNoPrize = "暂无可领取的奖励", TextNoVip = "您还不是VIP", TextVipTaken = "今天的VIP奖励已经领取过了";

    /// <summary>
    /// Indexed by coin kind, so the order must follow the kind numbers. PrizeCell shows an empty
    /// name for a kind past the end.
    /// </summary>
    private static readonly string[] CoinNames = ["金币", "钻石", "保险箱", "魅力", "奖券", "兑换券", "等级积分", "积分"];

    private static Dictionary<string, object?> GetPrize(IndexedRequest q, AccountServiceOptions options, ServiceCatalogue catalogue)
    {
        var account = q.Account!;
        var type = q.Number(0) ?? 0;
        // The day sent by the client is only echoed back. The claim keys use the server's clock,
        // so sending another day does not open another claim.
        var day = q.Number(1) ?? 0;
        Dictionary<string, object?> Answer(int result, string msg, long value)
        {
            var a = q.Answer(result, msg);
            a["arr7"] = Text(type);
            a["arr8"] = Text(value);
            return a;
        }
        if (q.Oper != Text(OperGetPrize))
            return Answer(Unknown, TextUnknown, day);
        var today = Text(Today(options));
        switch (type)
        {
            case PrizeVip:
                // The level is looked up before claiming, so an account without one does not use
                // up its claim for the day.
                if (catalogue.Vip(account.Vip) is not { } vip)
                    return Answer(Refused, TextNoVip, day);
                if (!options.Store.TryClaimPrize(account.Uid, VipClaimKey(options.Time.GetUtcNow())))
                    return Answer(Refused, TextVipTaken, day);
                Grant(options, account.Uid, vip.Prizes);
                // On success the value field carries the VIP level instead of the day.
                return Answer(Ok, "", vip.Level);
            case PrizeLogin:
                return LoginPrize(Answer(Ok, "", day), account.Uid, account.LoginDays, today, options, catalogue);
            default:
                return Answer(Refused, TextNoPrize, day);
        }
    }

    // Accepted also when taken before (without the daily prize), so that the exit offer and the banner still come.
    private static Dictionary<string, object?> LoginPrize(Dictionary<string, object?> answer, int uid, int loginDay, string today,
        AccountServiceOptions options, ServiceCatalogue catalogue)
    {
        answer["arr12"] = Offer(options.Offers.Exit, catalogue);
        // The hand is tested first, and the short circuit then skips the claim. A player still in
        // a hand keeps the day's prize and can ask again after it.
        if (options.IsInHand(uid) || !options.Store.TryClaimPrize(uid, "login-" + today))
            return answer;
        // Day 0 would give an empty list, so it is raised to 1. Days past the table get the last
        // entry.
        var prizes = catalogue.LoginPrize(Math.Max(1, loginDay));
        Grant(options, uid, prizes);
        answer["arr10"] = prizes.Select(p => PrizeCell(p.Type, p.Amount, catalogue)).ToList();
        answer["arr11"] = Offer(options.Offers.Login, catalogue);
        answer["arr13"] = new List<object> { Offer(options.Offers.Login, catalogue), Offer(options.Offers.Exit, catalogue) };
        return answer;
    }

    private static Dictionary<string, object?> PrizeCell(int type, long amount, ServiceCatalogue catalogue)
    {
        // Type 10000 with amount 5000 becomes coin kind 0 and the text "金币x5000". Type 57 stays
        // item 57 and takes its name from the catalogue, or none if unknown.
        var coin = type >= ServiceCatalogue.CoinPrizeBase;
        var id = coin ? type - ServiceCatalogue.CoinPrizeBase : type;
        var name = coin ? (id < CoinNames.Length ? CoinNames[id] : "") : catalogue.ItemNames.GetValueOrDefault(id, "");
        return new()
        {
            ["type"] = coin ? "0" : "1",
            ["val"] = Text(amount),
            ["prizeid"] = Text(id),
            ["des"] = "",
            ["s"] = name + "x" + Text(amount),
            ["t"] = "",
        };
    }

    /// <summary>
    /// Tools use the same keys as PrizeCell, but their caption comes ready-made from the offer. The
    /// title is sent twice, as s3 and as title.
    /// </summary>
    private static Dictionary<string, object?> Offer(GiftPackOffer offer, ServiceCatalogue catalogue) => new()
    {
        ["id"] = offer.Id,
        ["m"] = Text(offer.Price),
        ["t"] = "1",
        ["s1"] = offer.Line1,
        ["s2"] = offer.Line2,
        ["s3"] = offer.Title,
        ["s4"] = "",
        ["s5"] = "",
        ["s6"] = offer.BuyText,
        ["title"] = offer.Title,
        ["tools"] = offer.Tools.Select(t => new Dictionary<string, object?>
        {
            ["type"] = t.IsItem ? "1" : "0",
            ["val"] = Text(t.Amount),
            ["prizeid"] = Text(t.Id),
            ["des"] = "",
            ["s"] = t.Caption,
            ["t"] = "",
        }).ToList(),
    };
}
