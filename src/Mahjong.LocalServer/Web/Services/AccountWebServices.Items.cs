/*
 * Answers the item service for an account that Indexed has already checked. Items picks the bag
 * listing or Buy by the operation field. Buy looks up the offer, scales its price and yield by the
 * count, and lets one store call take the payment and give the goods. The game server is told only
 * after that call succeeds.
 */
using Mahjong.LocalServer.Lobby.Shop;
using Mahjong.LocalServer.Store;

namespace Mahjong.LocalServer.Web.Services;

// The item service: buying a shop item (1) and the bag (2).
public static partial class AccountWebServices
{
    public const int OperBuy = 1, OperBag = 2;

    public const int MaxBuyCount = 999;

    public const int BagOwned = 1, BagReceived = 2;

    internal const string TextNoSuchItem = "没有这个商品", TextTooPoor = "余额不足，购买失败";

    private static Dictionary<string, object?> Items(IndexedRequest q, AccountServiceOptions options, ServiceCatalogue catalogue)
    {
        if (q.Oper == Text(OperBag))
        {
            var account = q.Account!;
            var answer = q.Answer(Ok, "");
            // Owned entries come first, then received ones. An item id present in both is listed
            // twice and told apart by its type.
            answer["arr8"] = account.Bag.Select(b => BagEntry(b.Key, b.Value, BagOwned))
                .Concat(account.Received.Select(b => BagEntry(b.Key, b.Value, BagReceived))).ToList();
            return answer;
        }
        return q.Oper == Text(OperBuy) ? Buy(q, options, catalogue) : q.Answer(Unknown, TextUnknown);
    }

    private static Dictionary<string, object?> BagEntry(int id, int count, int kind) =>
        new() { ["toolid"] = Text(id), ["num"] = Text(count), ["type"] = Text(kind) };

    private static Dictionary<string, object?> Buy(IndexedRequest q, AccountServiceOptions options, ServiceCatalogue catalogue)
    {
        var uid = q.Account!.Uid;
        // A missing or non-numeric argument becomes item 0, count 0 or kind -1. Count 0 is refused
        // below, and the answer echoes these replaced values.
        long item = q.Number(0) ?? 0, count = q.Number(1) ?? 0, kind = q.Number(2) ?? -1;
        Dictionary<string, object?> Answer(int result, string msg)
        {
            var a = q.Answer(result, msg);
            a["arr8"] = new Dictionary<string, object?>
            {
                ["uid"] = Text(uid),
                ["tid"] = Text(item),
                ["tcount"] = Text(count),
                ["coin_type"] = Text(kind),
            };
            return a;
        }
        // The first shop paid in that coin kind decides, as the client looks items up.
        var offer = catalogue.Shop.FirstOrDefault(s => s.ShopKind == kind && s.ItemId == item);
        // The count is bounded before it is multiplied, and the price kind must be a valid coin
        // kind because it is cast to CoinKind below.
        if (offer is null || count is < 1 or > MaxBuyCount || offer.PriceKind is < 0 or >= AccountRecord.CoinKinds)
            return Answer(Refused, TextNoSuchItem);
        // With a price of 500, a yield of 10 and a count of 3, the player pays 1500 and gets 30.
        var price = offer.Price * count;
        var given = (long)offer.GivesCount * count;
        var paid = (CoinKind)offer.PriceKind;
        // What the offer gives picks the store call. From 10000 up it is a coin kind, so 10002
        // exchanges into kind 2, and a kind out of range fails without reaching the store.
        // Vehicles are held until a time, so they also need the current time. Other ids are added
        // by count.
        var bought = offer.Gives >= ServiceCatalogue.CoinPrizeBase
            ? offer.Gives - ServiceCatalogue.CoinPrizeBase < AccountRecord.CoinKinds
              && options.Store.TryExchange(uid, paid, price, (CoinKind)(offer.Gives - ServiceCatalogue.CoinPrizeBase), given)
            : catalogue.Vehicles.Contains(offer.Gives)
                ? Vehicles.For(options.Store).TryBuy(uid, paid, price, offer.Gives, (int)given, options.Time.GetUtcNow().ToUnixTimeSeconds())
                : options.Store.TryBuy(uid, paid, price, offer.Gives, (int)given);
        if (!bought)
            return Answer(TooPoor, TextTooPoor);
        // The flag says whether items moved: false for a coin exchange, true for an item or
        // vehicle.
        options.AccountChanged(uid, offer.Gives < ServiceCatalogue.CoinPrizeBase);
        return Answer(Ok, "");
    }
}
