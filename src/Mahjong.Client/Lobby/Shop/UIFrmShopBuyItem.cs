using System.Globalization;
using Mahjong.Client.Config;
using Mahjong.Client.Lobby.Pay;
using Mahjong.Client.Platform;
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Shop;

/// <summary>Buys a number of units of one offer, through the game server or the web purchase form.</summary>
public class UIFrmShopBuyItem : UIFrmBase
{
    /// <summary>The web purchase's code for a balance that is too small.</summary>
    public const int TooPoor = 101;

    public Label? lbName, lbDesc, lbMyCoin, lbUnitPrice, lbAllPrice, lbResult, lbVipPriceTitle, lbVipPrice, lbVipTip;
    public Sprite? lbVipTipStar;
    public Node? NoVip;
    public TextInput? InputCount;
    public UITexture? TextItem;
    public ShopItem? mShopItem;
    public string coinName = "";
    public int BuyCount;
    public bool IsBuying;
    public int VipLevel;

    private bool socketOpen;

    /// <summary>Results of the socket purchase reply.</summary>
    public const int SocketBought = 1, SocketRefused = 2;

    protected override void OnCreate()
    {
        // The count is set with plus and minus only and the purchase takes that count; a box that took typing
        // would show a number that is not the one bought, so it only shows the count.
        if (InputCount?.Node.GetComponent<BoxCollider>() is { } typing)
        {
            typing.Enabled = false;
        }

        ShopConfig.DownIco += ShopConfig_DownIco;
        MessageLogic.event_Socket_Close += MessageLogic_event_Socket_Close;
        Player.event_PlayerChange += Player_event_PlayerChange;
    }

    protected override void OnDestroy()
    {
        ShopConfig.DownIco -= ShopConfig_DownIco;
        MessageLogic.event_Socket_Close -= MessageLogic_event_Socket_Close;
        Player.event_PlayerChange -= Player_event_PlayerChange;
        EndSocketPurchase();
    }

    public static void ShowBuyItem(ShopItem? item) => UIManage.Self?.GetFrm<UIFrmShopBuyItem>()?.Open(item);

    public void Open(ShopItem? item)
    {
        if (item is null)
        {
            return;
        }

        base.Show();
        NoVip?.SetActive(false);
        mShopItem = item;
        var me = UiFrmPay.Me;
        VipLevel = ClampVip(me.VipInfo?.VipLevel ?? 0, item.VipRebate.Length);
        coinName = ConstString.CoinName is { } names && item.CoinType >= 0 && item.CoinType < names.Length ? names[item.CoinType] : "";
        UiFrmPay.SetText(lbName, item.ItemName);
        string? srcDesc = GameConfig.SrcItemList?.GetSrcItemById(item.Srcid)?.SrcDesc;
        UiFrmPay.SetText(lbDesc, srcDesc ?? item.Shopdesc);
        ShowBalance();
        UiFrmPay.SetText(lbUnitPrice, item.CoinVal.ToString(CultureInfo.InvariantCulture) + coinName);
        UiFrmPay.SetText(lbAllPrice, (item.CoinVal * item.MinBuyNum).ToString(CultureInfo.InvariantCulture) + coinName);
        foreach (var n in new[] { lbVipTip?.Node, lbVipTipStar?.Node, lbVipPriceTitle?.Node, lbVipPrice?.Node })
        {
            n?.SetActive(false);
        }

        // The VIP price is worked out but stays hidden: the server charges its own price.
        long rebate = item.VipRebate.Length > 0 ? item.VipRebate[VipLevel] : 10000;
        UiFrmPay.SetText(lbVipPrice, (item.CoinVal * item.MinBuyNum * rebate / 10000).ToString(CultureInfo.InvariantCulture) + coinName);
        SetItemTexture();
        BuyCount = item.MinBuyNum;
        ShowCount();
        lbResult?.Node.SetActive(false);
    }

    /// <summary>"You still have N" in the coin kind the item is paid in, as the local player holds it now.</summary>
    private void ShowBalance()
    {
        if (mShopItem is { } item)
        {
            UiFrmPay.SetText(lbMyCoin, string.Format(CultureInfo.InvariantCulture, UIManage.Texts.strNiHaiYou is { Length: > 0 } f ? f : "{0}{1}",
                UiFrmPay.Me.GetCoin(item.CoinType), coinName));
        }
    }

    // A purchase is paid for in a push after its answer: the dialog, still open, shows what is left.
    private void Player_event_PlayerChange(Player p, int type, long ovalue, long nvalue, string nick)
    {
        if (Visible && mShopItem is { } item && type == item.CoinType && p == UiFrmPay.Me)
        {
            ShowBalance();
        }
    }

    /// <summary>The VIP level used for the VIP price, within the rebate table.</summary>
    public static int ClampVip(int level, int rebates) => Math.Clamp(level, 0, Math.Max(0, rebates - 1));

    private void ShowCount()
    {
        if (mShopItem is null)
        {
            return;
        }

        UiFrmPay.SetText(lbAllPrice, (mShopItem.CoinVal * BuyCount).ToString(CultureInfo.InvariantCulture) + coinName);
        if (InputCount is not null)
        {
            InputCount.Value = BuyCount.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void SetItemTexture()
    {
        if (TextItem is null || mShopItem?.GetShopIco() is not { } picture)
        {
            return;
        }

        TextItem.Picture = picture;
        TextItem.Size = new(70, 70);
        foreach (var child in TextItem.Node.Children.ToArray())
        {
            child.Destroy();
        }

        if (ResHelper.Self?.AddItemGradeToUI(mShopItem.Itemid, TextItem.Node, 80, 80) is { } grade
            && grade.GetComponentInChildren<Sprite>() is { } frame)
        {
            frame.Depth = TextItem.Depth - 1;
        }
    }

    public void ShopConfig_DownIco(ShopItem item)
    {
        if (Enabled && Node.ActiveInHierarchy && item.Itemid == mShopItem?.Itemid)
        {
            SetItemTexture();
        }
    }

    public void btnAdd()
    {
        if (mShopItem is not null)
        {
            BuyCount = BuyCountSteps.Add(BuyCount, mShopItem.MinBuyNum, mShopItem.Limit_Num != 0);
            ShowCount();
        }
    }

    public void btnSub()
    {
        if (mShopItem is not null)
        {
            BuyCount = BuyCountSteps.Sub(BuyCount, mShopItem.MinBuyNum, mShopItem.Limit_Num != 0);
            ShowCount();
        }
    }

    public void btnClose() => Hide();

    public void btnBuyItem()
    {
        if (IsBuying || mShopItem is not { } item)
        {
            return;
        }

        UiFrmPay.SetText(lbResult, "");
        IsBuying = true;
        if ((item.BuyType & ShopItem.BuyTypeLobbyMessage) != 0)
        {
            socketOpen = true;
            MessageLogic.event_DecodeMsg_2_76 += MessageLogic_event_DecodeMsg_2_76;
            if (MessageLogic.SendMsg_2_76(item.Itemid, BuyCount, (byte)item.CoinType) != 0)
            {
                // Nothing went out, so no answer will come.
                EndSocketPurchase();
            }

            return;
        }

        var me = UiFrmPay.Me;
        ShopConfig.BuyItemByWeb(me.Uid, Session.Account.Digest(MessageLogic.MyGameInfo.pwd), me.sp, item, BuyCount, null, BuyCallback);
    }

    private void EndSocketPurchase()
    {
        if (socketOpen)
        {
            socketOpen = false;
            MessageLogic.event_DecodeMsg_2_76 -= MessageLogic_event_DecodeMsg_2_76;
        }

        IsBuying = false;
    }

    private void MessageLogic_event_Socket_Close(int reason)
    {
        if (socketOpen)
        {
            EndSocketPurchase();
        }
    }

    public void MessageLogic_event_DecodeMsg_2_76(int ret, int itemid, int num, int ucoin, int giveitem, long givenum, string desc)
    {
        EndSocketPurchase();
        // Only result 1 is a purchase made; a 0 must not read as the web road's success code.
        BuyCallback(ret == SocketBought ? 0 : ret == 0 ? SocketRefused : ret, desc, itemid, num, ucoin, 0);
    }

    public void BuyCallback(int ret, string retdesc, int itemid, int num, int cointype, int coinval)
    {
        IsBuying = false;
        if (ret == 0)
        {
            if (ShopConfig.GetShopItemByCointype(GameConfig.ShopList, cointype, itemid) is { } offer)
            {
                UIManage.Self?.GetFrm<UIFrmShop>()?.ShowBuyItemResult(offer, num, cointype, coinval, retdesc);
                return;
            }

            ShowResult(retdesc);
            return;
        }

        ShowResult(retdesc);
        Log.Info("ret = " + ret.ToString(CultureInfo.InvariantCulture));
        if (ret == TooPoor)
        {
            UIManage.Self?.GetFrm<UIFrmPayOne>()?.Show(UiFrmPay.Me, UIFrmPayOne.FromShop, null);
        }
    }

    private void ShowResult(string text)
    {
        UiFrmPay.SetText(lbResult, text);
        lbResult?.Node.SetActive(true);
    }
}
