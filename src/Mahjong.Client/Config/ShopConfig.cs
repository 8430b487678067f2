namespace Mahjong.Client.Config;

/// <summary>The shop of "game/shop": pages by coin kind and the hidden shop of gift offers.</summary>
public partial class ShopConfig
{
    public List<ShopType> List = [];
    public ShopType HiddenShop = new();

    /// <summary>Raised with the offer when its picture has arrived (ico: icon).</summary>
    public static event EventDownShopItemIco? DownIco;

    /// <summary>Raises <see cref="DownIco"/> for an offer whose picture arrived.</summary>
    public static void EventDown(ShopItem? item)
    {
        if (item != null)
            DownIco?.Invoke(item);
    }

    /// <summary>The first page selling for that coin kind, or null.</summary>
    public static ShopType? GetShopTypeByCoinType(ShopConfig? shop, int cointype) =>
        shop?.List.Find(page => page.Cointype == cointype);

    /// <summary>The offer in the first page of that coin kind only (later pages of the kind are not searched).</summary>
    public static ShopItem? GetShopItemByCointype(ShopConfig? shop, int cointype, int itemid) =>
        GetShopTypeByCoinType(shop, cointype)?.ItemList.Find(item => item.Itemid == itemid);

    /// <summary>The offer with that id in any page of that shop id, pages in list order; nothing calls it.</summary>
    public static ShopItem? GetShopItemByShopid(ShopConfig? shop, int shopid, int itemid)
    {
        if (shop == null)
            return null;
        foreach (var page in shop.List)
        {
            if (page.ShopID != shopid)
                continue;
            var found = page.ItemList.Find(item => item.Itemid == itemid);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>The offer found on the diamond page, then coins, then kind 4, then the hidden shop.</summary>
    public static ShopItem? GetShopItemByID(int itemid)
    {
        var shop = GameConfig.ShopList;
        if (shop == null)
            return null;
        return GetShopItemByCointype(shop, 1, itemid)
            ?? GetShopItemByCointype(shop, 0, itemid)
            ?? GetShopItemByCointype(shop, 4, itemid)
            ?? shop.HiddenShop?.ItemList.Find(item => item.Itemid == itemid);
    }
}
