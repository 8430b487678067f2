namespace Mahjong.Client.Config;

/// <summary>One page of the shop, selling for one coin kind.</summary>
public class ShopType
{
    public int ShopID;
    public string ShopName = "";
    /// <summary>The coin kind this page sells for.</summary>
    public int Cointype;
    public List<ShopItem> ItemList = [];
}
