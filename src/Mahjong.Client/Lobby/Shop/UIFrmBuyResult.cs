/*
 * Fills a popup with the bought item's name, count, icon and result text;
 * UIFrmShop.ShowBuyItemResult opens it, and UIFrmShop.Show hides it again.
 */
using System.Globalization;
using Mahjong.Client.Config;
using Mahjong.Client.Lobby.Pay;
using Mahjong.Client.UI;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Shop;

/// <summary>The purchase result popup: what was bought, how many, and the server's text.</summary>
public class UIFrmBuyResult : UIFrmBase
{
    public Label? lbName, lbDesc;
    public UITexture? UITextureItem;

    public void Show(ShopItem item, int count, int cointype, int coinval, string desc)
    {
        base.Show();
        UiFrmPay.SetText(lbName, item.ItemName + "  x" + count.ToString(CultureInfo.InvariantCulture));
        UiFrmPay.SetText(lbDesc, desc);
        if (UITextureItem is not null)
        {
            UITextureItem.Picture = item.GetShopIco();
            // Set on each show, after the picture, so the icon is drawn 60 by 60.
            UITextureItem.Size = new(60, 60);
        }
    }

    public void HiddenBuyResult() => Hide();
}
