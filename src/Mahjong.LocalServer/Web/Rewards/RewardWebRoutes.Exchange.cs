/*
 * Lists the prizes, stores a player's contact details and trades tickets for a prize. The overload
 * of Exchange that takes a task reads the form; for ticketExchange it calls the other one, which
 * wants a prize of the requested type and a sufficient contact before it turns to the store.
 * TryExchangePrize then receives stock, limit, period number and price in a single call and
 * decides the trade. Bag, StockLeft and UserLeft only supply figures for the answers.
 */
using Mahjong.LocalServer.Store;
using Microsoft.AspNetCore.Http;

namespace Mahjong.LocalServer.Web.Rewards;

// The ticket exchange: phone-credit prizes for item 1000, goods for item 1001; stock and per-player limits.
public sealed partial class RewardWebRoutes
{
    public const string ExchangeComponent = "Act";
    public const string NoPrize = "奖品不存在";
    public const string NoStock = "奖品已兑完";
    public const string LimitReached = "已达兑换次数上限";
    public const string TooFewTickets = "兑换券不足";
    public const string NeedContact = "请先填写联系方式";
    public const string Exchanged = "兑换成功！奖品将在7个工作日内发放。";
    public const string BadContact = "联系方式不完整";

    /// <summary>One prize: id, type, ticket item, price, stock, per-player limit and its period, name, description.</summary>
    internal sealed record ExchangePrize(int Id, int Type, int Item, int Price, int Stock, int Limit, int Period, string Name, string Info);

    /// <summary>
    /// Ids must stay within RewardPictures.PrizeCount, since Info builds the picture's address from
    /// them. Type 2 is priced in item 1000 and type 3 in 1001, and ticketExchangeInit relies on
    /// that when it picks the balance to show.
    /// </summary>
    internal static readonly ExchangePrize[] ExchangePrizes =
    [
        new(1, 2, 1000, 5, 500, 1, 1, "5元话费", "凭手机号充值5元话费，兑换后7个工作日内到账。"),
        new(2, 2, 1000, 10, 300, 1, 2, "10元话费", "凭手机号充值10元话费，兑换后7个工作日内到账。"),
        new(3, 2, 1000, 30, 100, 1, 3, "30元话费", "凭手机号充值30元话费，兑换后7个工作日内到账。"),
        new(4, 3, 1001, 3, 50, 1, 3, "保温杯", "不锈钢真空保温杯，冬日暖手好伴侣。"),
        new(5, 3, 1001, 5, 30, 1, 3, "羊绒围巾", "柔软羊绒围巾，冰城雪夜不怕冷。"),
        new(6, 3, 1001, 8, 20, 1, 4, "冰灯台灯", "冰灯造型的护眼台灯，温暖一整个冬天。"),
    ];

    /// <summary>
    /// An unknown account and an item that is not in the bag both count as 0.
    /// </summary>
    private int Bag(int uid, int item) => options.Store.Get(uid)?.Bag.TryGetValue(item, out int n) == true ? n : 0;

    /// <summary>
    /// The store is asked by prize id without a uid, so this stock is common to the players, unlike
    /// the limit in UserLeft.
    /// </summary>
    private int StockLeft(ExchangePrize p) => p.Stock - options.Store.StockTaken(p.Id);

    /// <summary>
    /// A prize the player has not exchanged has no record, which leaves the full limit.
    /// </summary>
    private int UserLeft(int uid, ExchangePrize p) =>
        p.Limit - (options.Store.Rewards(uid).ExchangedInPeriod.GetValueOrDefault(p.Id)?.In(PeriodOf(p.Period)) ?? 0);

    /// <summary>
    /// The number of the limit period the host's local date falls in: the day (periods 1 and 5), the week from
    /// Monday (2), the month (3) or the year (4).
    /// </summary>
    internal int PeriodOf(int period)
    {
        var date = DateOnly.FromDateTime(options.Time.GetLocalNow().DateTime);
        // A week is numbered by its Monday: (1 + 6) % 7 steps back 0 days from a Monday, (0 + 6) %
        // 7 steps back 6 from a Sunday. Twelve per year plus the month keeps months apart across
        // years: December of year Y gives 12Y + 12 and the next January 12Y + 13.
        return period switch
        {
            2 => date.DayNumber - ((int)date.DayOfWeek + 6) % 7,
            3 => date.Year * 12 + date.Month,
            4 => date.Year,
            _ => date.DayNumber,
        };
    }

    private object? Contact(int uid) =>
        options.Store.Rewards(uid).Contact is { } c ? new { uid, tel = c.Tel, name = c.Name, address = c.Address } : null;

    private object Info(int uid, ExchangePrize p) => new
    {
        autoid = p.Id,
        type = p.Type,
        item = 0,
        val = 0,
        ex_item = p.Item,
        ex_val = p.Price,
        my_val = Bag(uid, p.Item),
        g_left = StockLeft(p),
        g_val = p.Stock,
        u_left = UserLeft(uid, p),
        u_val = p.Limit,
        u_type = p.Period,
        u_time = "",
        g_type = 0,
        g_time = "",
        name = p.Name,
        info = p.Info,
        pic = options.BaseUrl() + "/img/banner/prize_" + p.Id + ".png",
    };

    private IResult Exchange(int uid, string task, IFormCollection form)
    {
        int type = Int(form, "req_type");
        switch (task)
        {
            case "ticketExchangeInit":
                // Any type but 2 shows the balance of 1001; a type without prizes gets an empty
                // list, not a refusal.
                int item = type == 2 ? 1000 : 1001;
                return Ok(new { list = ExchangePrizes.Where(p => p.Type == type).Select(p => Info(uid, p)), item_val = Bag(uid, item), contact = Contact(uid) });
            case "ticketExchangeContact":
                // The contact is kept with the account for deliveries and never written to the log.
                string tel = form["req_tel"].ToString().Trim(), name = form["req_name"].ToString().Trim(), address = form["req_address"].ToString().Trim();
                // The phone number must be 1 to 20 ASCII digits. && binds tighter than ||, so an
                // empty name or address matters only for type 3, while the length limits hold for
                // every type.
                if (tel.Length is 0 or > 20 || !tel.All(char.IsAsciiDigit) || type == 3 && (name.Length == 0 || address.Length == 0)
                    || name.Length > 32 || address.Length > 120)
                    return Refuse(BadContact);
                options.Store.ChangeRewards(uid, r =>
                {
                    // Types other than 3 replace just the phone number, so a delivery address
                    // given earlier is not wiped.
                    r.Contact = new ContactRecord(tel, type == 3 ? name : r.Contact?.Name ?? "", type == 3 ? address : r.Contact?.Address ?? "");
                    return (true, true);
                });
                return Ok(new { contact = Contact(uid) });
            case "ticketExchange":
                return Exchange(uid, type, Int(form, "req_id"));
            default:
                return Refuse(NotOffered);
        }
    }

    private IResult Exchange(int uid, int type, int id)
    {
        // The type has to fit the id because it decides below which contact fields are required:
        // prize 4 sent as type 2 ends here and cannot skip the address.
        if (ExchangePrizes.FirstOrDefault(p => p.Id == id && p.Type == type) is not { } prize) return Refuse(NoPrize);
        if (options.Store.Rewards(uid).Contact is not { } c || c.Tel.Length == 0 || type == 3 && (c.Name.Length == 0 || c.Address.Length == 0))
            return Refuse(NeedContact);
        // A result without a case here falls through and is answered as a success, so a new kind
        // of failure in ExchangeResult needs its own case.
        switch (options.Store.TryExchangePrize(uid, prize.Id, prize.Stock, prize.Limit, PeriodOf(prize.Period), prize.Item, prize.Price))
        {
            case ExchangeResult.NoStock: return Refuse(NoStock);
            case ExchangeResult.LimitReached: return Refuse(LimitReached);
            case ExchangeResult.TooFewTickets: return Refuse(TooFewTickets);
        }

        // The flag is true because the price was paid in items. The figures below are read again
        // after the trade, so they already include it.
        options.AccountChanged?.Invoke(uid, true);
        return Ok(new
        {
            req_id = prize.Id,
            req_type = type,
            my_val = Bag(uid, prize.Item),
            ex_item = prize.Item,
            g_left = StockLeft(prize),
            g_val = prize.Stock,
            u_left = UserLeft(uid, prize),
            u_val = prize.Limit,
            msg = Exchanged,
        });
    }
}
