using System.Collections;
using System.Globalization;
using System.Numerics;
using Mahjong.Client.Config;
using Mahjong.Client.Lobby.Pay;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Shop;

/// <summary>The shop: the offers of the first shop with id 1 or 2, filled one row per frame, and the balances.</summary>
public class UIFrmShop : UIFrmBase
{
    public UIShopItem? PrebShopItem;
    public Node? itemRoot;
    public Panel? itemRootPanel;
    public ScrollView? rootView;
    public readonly List<UIShopItem> itemList = [];
    public bool IsShowing;
    public Label? coin, diamond;
    public float ItemRootPosX, ItemRootPosY, ItemRootClipOffsetX, ItemRootClipOffsetY;

    private Routine? fill;

    protected override void Init()
    {
        base.Init();
        Node.LocalScale = new Vector3(0.9f);
        PrebShopItem?.Node.SetActive(false);
    }

    public override void Show()
    {
        base.Show();
        UIManage.Self?.GetFrm<UIFrmShopBuyItem>()?.Hide();
        UIManage.Self?.GetFrm<UIFrmBuyResult>()?.Hide();
        var me = UiFrmPay.Me;
        UiFrmPay.SetText(coin, me.GetCoin(0).ToString(CultureInfo.InvariantCulture));
        UiFrmPay.SetText(diamond, me.GetCoin(1).ToString(CultureInfo.InvariantCulture));
        if (itemRoot is not null)
        {
            itemRoot.LocalPosition = new Vector3(ItemRootPosX, ItemRootPosY, 0);
        }

        if (itemRootPanel is not null)
        {
            itemRootPanel.ClipOffset = new Vector2(ItemRootClipOffsetX, ItemRootClipOffsetY);
        }

        if (!IsShowing)
        {
            fill = StartRoutine(IEShowShopType());
        }
    }

    // A fill stopped by closing the frame must not leave the guard set, or the shop never fills again.
    public override void Hide()
    {
        base.Hide();
        if (IsShowing)
        {
            StopRoutine(fill);
            IsShowing = false;
        }
    }

    /// <summary>Where offer k goes: two columns, rows of 111 downward.</summary>
    public static Vector3 RowPosition(int k) => new(k % 2 == 0 ? -50.9f : 308.2f, 123 - (k / 2) * 111, 0);

    /// <summary>The shop shown: the first one with id 1 or 2.</summary>
    public static ShopType? ShownShop(ShopConfig? config) => config?.List.FirstOrDefault(s => s.ShopID is 1 or 2);

    public IEnumerator IEShowShopType()
    {
        if (IsShowing)
        {
            yield break;
        }

        IsShowing = true;
        if (itemRootPanel is not null)
        {
            itemRootPanel.ClipOffset = Vector2.Zero;
        }

        var shop = ShownShop(GameConfig.ShopList);
        int count = shop?.ItemList.Count ?? 0;
        for (int k = 0; k < count; k++)
        {
            UIShopItem? row = k < itemList.Count ? itemList[k] : MakeRow();
            if (row is null)
            {
                break;
            }

            row.Node.SetParent(itemRoot ?? Node);
            row.Node.LocalPosition = RowPosition(k);
            row.Node.LocalScale = new Vector3(0.88f);
            row.Node.SetActive(true);
            row.Init(shop!.ItemList[k]);
            yield return null;
        }

        for (int k = count; k < itemList.Count; k++)
        {
            itemList[k].Node.SetActive(false);
        }

        IsShowing = false;
    }

    private UIShopItem? MakeRow()
    {
        var node = Engine.Templates.Templates.TryInstantiate("UIPrefabs/UIShopItem", itemRoot ?? Node);
        var row = node?.GetComponentInChildren<UIShopItem>();
        if (row is not null)
        {
            itemList.Add(row);
        }

        return row;
    }

    public void btnClose()
    {
        Hide();
        // Opened from the profile, the shop closes to the hall as anywhere else; the profile would otherwise stay
        // open over the home bar and room list that come back.
        UIManage.Self?.GetFrm<Profile.UIFrmPlayerinfo>()?.Hide();
        UIManage.Self?.ShowRoom();
    }

    public void sm_bag_click() => UIManage.Self?.ShowMyBag();

    public void ShowBuyItemResult(ShopItem item, int count, int cointype, int coinval, string desc) =>
        UIManage.Self?.GetFrm<UIFrmBuyResult>()?.Show(item, count, cointype, coinval, desc);
}
