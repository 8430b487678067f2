namespace Mahjong.Client.Config;

/// <summary>Result of a web purchase: ret 0 success; the item, count and coin kind of the answer.</summary>
public delegate void BuyItemCallback(int ret, string retdesc, int itemid, int num, int cointype, int coinval);

/// <summary>A picture of a shop offer has arrived.</summary>
public delegate void EventDownShopItemIco(ShopItem item);
