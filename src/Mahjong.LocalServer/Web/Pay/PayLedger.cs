using System.Collections.Concurrent;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Security;
using System.Text;
using Mahjong.LocalServer.Store;
using Mahjong.LocalServer.Web.Services;

namespace Mahjong.LocalServer.Web.Pay;

/// <summary>
/// The local stand-in for the payment side: the recharge options, the orders handed out, credits (each order and
/// each receipt at most once; the first purchase at a price gives double) and the store-rating steps. No money
/// moves anywhere: a credit only adds diamonds and VIP value to the account.
/// </summary>
public sealed class PayLedger
{
    /// <summary>Coins one diamond is worth, as the recharge text states it.</summary>
    public const long CoinsPerDiamond = 1_000;

    /// <summary>VIP value added per yuan.</summary>
    public const long VipPerYuan = 100;

    private static readonly ConditionalWeakTable<AccountStore, PayLedger> Ledgers = new();

    private readonly AccountStore store;
    private readonly ConcurrentDictionary<string, (int Uid, RechargeOption Option)> orders = new(StringComparer.Ordinal);
    private int orderCounter;

    private PayLedger(AccountStore store) => this.store = store;

    /// <summary>The ledger of an account store; one per store.</summary>
    public static PayLedger For(AccountStore store) => Ledgers.GetValue(store, s => new PayLedger(s));

    public IReadOnlyList<RechargeOption> Options { get; } =
    [
        new(6, 60, 1, ""),
        new(12, 120, 2, ""),
        new(30, 300, 3, "热卖"),
        new(68, 680, 4, ""),
        new(128, 1_280, 5, "超值"),
        new(328, 3_280, 6, "豪华"),
    ];

    /// <summary>Tells the game server that an account was credited: user id and diamonds.</summary>
    public Action<int, long>? Recharged { get; set; }

    /// <summary>Tells the game server that a gift pack was handed out: user id and the coins it held.</summary>
    public Action<int, long>? GiftPackCredited { get; set; }

    private static string FirstKey(int rmb) => "recharge-first:" + rmb.ToString(CultureInfo.InvariantCulture);

    /// <summary>The recharge text of one account: its options, the coin ratio and the prices it has bought before.</summary>
    public string RechargeText(int uid)
    {
        var xml = new StringBuilder("<root><list>");
        foreach (var o in Options)
        {
            xml.Append(CultureInfo.InvariantCulture, $"<money rmb=\"{o.Rmb}\" ld=\"{o.Diamonds}\" pic=\"{o.Pic}\" vip=\"\" giftbag=\"\" st=\"{SecurityElement.Escape(o.Tag)}\" />");
        }

        xml.Append(CultureInfo.InvariantCulture, $"<label val=\"1{"钻石"}={CoinsPerDiamond}金币\" val2=\"首次充值双倍钻石\" bl=\"{CoinsPerDiamond}\" />");
        xml.Append("<imp_p>");
        foreach (var o in Options.Where(o => store.HasClaimed(uid, FirstKey(o.Rmb))))
        {
            xml.Append(CultureInfo.InvariantCulture, $"<val money=\"{o.Rmb}\" num=\"1\" />");
        }

        return xml.Append("</imp_p></list></root>").ToString();
    }

    /// <summary>A new order for an option of that price; null when there is no such option or account.</summary>
    public string? NewOrder(int uid, int rmb)
    {
        var option = Options.FirstOrDefault(o => o.Rmb == rmb);
        if (option is null || store.Get(uid) is null)
        {
            return null;
        }

        string order = "LS" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture)
            + Interlocked.Increment(ref orderCounter).ToString("D4", CultureInfo.InvariantCulture);
        orders[order] = (uid, option);
        return order;
    }

    /// <summary>Credits a paid order once; false for an unknown or already credited order.</summary>
    public bool CreditOrder(string order)
    {
        if (!orders.TryRemove(order, out var paid))
        {
            return false;
        }

        long diamonds;
        try
        {
            diamonds = Credit(paid.Uid, paid.Option);
        }
        catch (StoreWriteException)
        {
            // Nothing was credited: the order stays open, so paying it again later still counts.
            orders[order] = paid;
            throw;
        }

        Recharged?.Invoke(paid.Uid, diamonds);
        return true;
    }

    /// <summary>
    /// Credits a phone receipt once per order id. True when the receipt is settled (now or before); false when it
    /// names no account or no price on offer.
    /// </summary>
    public bool CreditReceipt(int uid, int rmb, string orderId)
    {
        var option = Options.FirstOrDefault(o => o.Rmb == rmb);
        if (option is null || store.Get(uid) is null)
        {
            return false;
        }

        long? diamonds = store.Transaction(() => store.TryClaimPrize(uid, "receipt:" + orderId) ? Credit(uid, option) : (long?)null);
        if (diamonds is { } credited)
        {
            Recharged?.Invoke(uid, credited);
        }

        return true;
    }

    /// <summary>
    /// Hands out a paid gift pack: its coins and items, and VIP value for its price. False when the account is
    /// unknown or no offer has that id and price.
    /// </summary>
    public bool CreditGiftPack(int uid, string packId, long price, GiftPackOffers offers)
    {
        var offer = new[] { offers.Login, offers.Exit }.FirstOrDefault(o => o.Id == packId && o.Price == price);
        if (offer is null || store.Get(uid) is null)
        {
            return false;
        }

        long coins = store.Transaction(() => GivePack(uid, offer, price));
        GiftPackCredited?.Invoke(uid, coins);
        return true;
    }

    private long GivePack(int uid, GiftPackOffer offer, long price)
    {
        long coins = 0;
        foreach (var tool in offer.Tools)
        {
            if (tool.IsItem)
            {
                store.AddItem(uid, tool.Id, (int)Math.Min(int.MaxValue, tool.Amount));
            }
            else if (tool.Id is >= 0 and < AccountRecord.CoinKinds)
            {
                store.Credit(uid, (CoinKind)tool.Id, tool.Amount);
                coins += tool.Id == (int)CoinKind.Coins ? tool.Amount : 0;
            }
        }

        store.SetVip(uid, (store.Get(uid)?.Vip ?? 0) + price * VipPerYuan);
        return coins;
    }

    /// <summary>Credits a recharge in the store (the first of a price counts twice) and returns the diamonds given.</summary>
    private long Credit(int uid, RechargeOption option) => store.Transaction(() =>
    {
        long diamonds = store.TryClaimPrize(uid, FirstKey(option.Rmb)) ? option.Diamonds * 2 : option.Diamonds;
        store.Credit(uid, CoinKind.Diamonds, diamonds);
        store.SetVip(uid, (store.Get(uid)?.Vip ?? 0) + option.Rmb * VipPerYuan);
        return diamonds;
    });

    /// <summary>The moment at which the account is asked to rate the app: 1 or 2, 0 none, -1 done.</summary>
    public int RatingStep(int uid) => store.Get(uid)?.Rewards.RatingStep ?? FirstRatingStep;

    /// <summary>
    /// A rating report: done after a rating, else the next moment, and none after the second. Kept with the
    /// account, so a player who rated is not asked again after the server restarts.
    /// </summary>
    public int RatingReport(int uid, bool finished)
    {
        if (store.Get(uid) is null)
            return 0;
        return store.ChangeRewards(uid, r =>
        {
            int step = r.RatingStep ?? FirstRatingStep;
            int next = finished ? -1 : step == 1 ? 2 : step == 2 ? 0 : step;
            bool changed = r.RatingStep != next;
            r.RatingStep = next;
            return (next, changed);
        });
    }

    private const int FirstRatingStep = 1;
}
