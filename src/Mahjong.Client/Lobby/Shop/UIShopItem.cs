/*
 * Shows one offer in a shop row and opens the buy dialog for it. UIFrmShop keeps its rows and
 * calls Init on them again at each fill, so Init overwrites all that the row shows. An icon that
 * finishes downloading later arrives through ShopConfig.DownIco.
 */
using System.Globalization;
using Mahjong.Client.Config;
using Mahjong.Client.Lobby.Pay;
using Mahjong.Client.Platform;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Shop;

/// <summary>One shop row: name, description, price and icon, and the way to the buy dialog.</summary>
public class UIShopItem : Component
{
    public Label? lbName, lbDesc, lbCoin;
    public UITexture? TexIco;
    public Sprite? TexCoin;
    public ShopItem? shopItem;
    public bool IsAddEvent;

    public void Init(ShopItem item)
    {
        // Init runs many times per row; without this flag each run would add another handler.
        if (!IsAddEvent)
        {
            IsAddEvent = true;
            ShopConfig.DownIco += ShopConfig_DownIco;
        }

        shopItem = item;
        UiFrmPay.SetText(lbName, item.ItemName);
        UiFrmPay.SetText(lbDesc, item.Shopdesc);
        UiFrmPay.SetText(lbCoin, item.CoinVal.ToString(CultureInfo.InvariantCulture));
        if (TexCoin is not null)
        {
            TexCoin.SpriteName = item.CoinType == 0 ? "icon_coin" : "icon_diamond";
        }

        if (TexIco is not null)
        {
            TexIco.Picture = null;
            TexIco.Picture = item.GetShopIco();
            TexIco.Size = new(60, 60);
        }
    }

    protected override void OnDestroy()
    {
        if (IsAddEvent)
        {
            ShopConfig.DownIco -= ShopConfig_DownIco;
        }
    }

    public void BtnBuy_OnClick()
    {
        if (shopItem is not null)
        {
            UIFrmShopBuyItem.ShowBuyItem(shopItem);
        }
    }

    public void ShopConfig_DownIco(ShopItem item)
    {
        // A row that is not active skips the icon; the next Init asks GetShopIco again.
        if (!Enabled || !Node.ActiveInHierarchy || TexIco is null || item.Itemid != shopItem?.Itemid)
        {
            return;
        }

        TexIco.Picture = item.Texture;
        if (ResHelper.Self?.AddItemGradeToUI(item.Itemid, TexIco.Node, (int)TexIco.Width, (int)TexIco.Height) is { } grade)
        {
            // Whole-number division: a width of 61 gives x 30.
            grade.LocalPosition = new System.Numerics.Vector3((int)TexIco.Width / 2, -3, 0);
        }
    }
}
