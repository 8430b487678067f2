using System.Xml.Serialization;
using Mahjong.Client.Platform;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Config;

/// <summary>One offer of the shop: what is sold (an item, or 10000 + coin kind), how many at once and its price.</summary>
public class ShopItem
{
    public int Itemid;
    public string ItemName = "";
    /// <summary>Picture file name.</summary>
    public string ItemImg = "";
    /// <summary>Shop description.</summary>
    public string Shopdesc = "";
    /// <summary>What is sold: an item id, or 10000 + coin kind.</summary>
    public int Srcid;
    /// <summary>How many are sold at once.</summary>
    public int SrcNum;
    public int CoinType;
    public long CoinVal;
    /// <summary>Price factor per VIP level in ten-thousandths (rebate).</summary>
    public int[] VipRebate = [10000, 10000, 10000, 10000, 10000, 10000];
    public string VipTip = "";
    /// <summary>Display order (misspelt "shop order").</summary>
    public int ShorOrder;
    public int ShopType;
    /// <summary>With bit value 2 the purchase goes through the lobby message instead of the web purchase.</summary>
    public int BuyType;
    public int Limit_Num = 1;
    public int Limit_vip;
    public int Num;

    [XmlIgnore]
    public Picture? Texture;

    [XmlIgnore]
    public BuyItemCallback? callback;

    /// <summary>Bit value of <see cref="BuyType"/> that selects the lobby message.</summary>
    public const int BuyTypeLobbyMessage = 2;

    /// <summary>The smallest count a buyer can take: 1 for coins, else the pack size.</summary>
    public int MinBuyNum => Srcid > 9999 ? 1 : SrcNum;

    /// <summary>The kept picture, or asks the picture cache; null until the picture is there.</summary>
    public Picture? GetShopIco()
    {
        if (Texture != null)
            return Texture;
        var urls = GameConfig.hallURL;
        if (urls == null)
            return null;
        GameWWW.GetTexture(GameConfig.ImgDataPath + ItemImg, urls.URL_ItemIco + ItemImg, null, OnPicture);
        return Texture;
    }

    public void SetShopIco(Picture? picture) => Texture = picture;

    private void OnPicture(int ret, Picture? texture, object? arg)
    {
        if (ret != 0 || texture == null)
            return;
        Texture = texture;
        ShopConfig.EventDown(this);
    }
}
