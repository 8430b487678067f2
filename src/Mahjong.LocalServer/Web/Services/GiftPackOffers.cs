namespace Mahjong.LocalServer.Web.Services;

/// <summary>The gift packs the login-prize answer offers: one after the daily prize, one on leaving the game.</summary>
public sealed record GiftPackOffers(GiftPackOffer Login, GiftPackOffer Exit)
{
    public static GiftPackOffers Default { get; } = new(
        new GiftPackOffer("101", 6, "登录礼包", "今日登录特惠", "6元即得6万金币和2张加倍卡", "6元购买",
            [new(0, 60_000, "6万金币"), new(3, 2, "加倍卡x2", IsItem: true)]),
        new GiftPackOffer("102", 12, "离别礼包", "留下来再玩一局吧", "12元即得15万金币和5束鲜花", "12元购买",
            [new(0, 150_000, "15万金币"), new(5, 5, "鲜花x5", IsItem: true)]));
}

/// <summary>One gift pack: its id (sent as coin type when bought), price in yuan, texts and contents.</summary>
public sealed record GiftPackOffer(string Id, int Price, string Title, string Line1, string Line2, string BuyText,
    IReadOnlyList<GiftPackItem> Tools);

/// <summary>One content of a gift pack: a coin kind or an item, with its amount and caption.</summary>
public sealed record GiftPackItem(int Id, long Amount, string Caption, bool IsItem = false);
