/*
 * Lists the player's items in reusable slots, describes the selected one and sends the request to
 * use it. Show clears the selection and refills the grid; a tapped slot comes back through the
 * static eventSelectItem, which sets the text and the use button. Using an item only sends message
 * 2_74. Its answer arrives later in MessageLogic_event_DecodeMsg_2_74, which updates the vehicle
 * in use or shows the refusal.
 */
using System.Numerics;
using Mahjong.Client.Lobby.Pay;
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Bag;

/// <summary>The bag: owned items in a grid of at least twenty slots, the selected item's text, and its use.</summary>
public class UIFrmBagItem : UIFrmBase
{
    public const float BeginItemPosX = 33, BeginItemPosY = -40, ItemWidth = 66, ItemHeight = 63;
    public const int MaxItemCount = 20;

    public UIBagItem? bagItemPrfb;
    public Node? bagItemRoot;
    public readonly List<UIBagItem> ListBagItem = [];
    public Label? lbItemInfo;
    public Node? btnUse;
    public UIBagItem? mCurrSelectItem;
    public bool IsAddEvent;

    protected override void Init()
    {
        base.Init();
        bagItemPrfb?.Node.SetActive(false);
        // Subscribed from Init until destruction, so an answer is still handled after the frame
        // was hidden.
        MessageLogic.event_DecodeMsg_2_74 += MessageLogic_event_DecodeMsg_2_74;
    }

    protected override void OnDestroy()
    {
        MessageLogic.event_DecodeMsg_2_74 -= MessageLogic_event_DecodeMsg_2_74;
        if (IsAddEvent)
        {
            UIBagItem.eventSelectItem -= UIBagItem_eventSelectItem;
        }
    }

    internal const string PickHint = "点击左侧的物品，查看说明和用法", EmptyHint = "背包里还没有物品，可以去商城看看";

    public override void Show()
    {
        base.Show();
        // Show runs on every opening; without the flag each one would add another handler to the
        // static event.
        if (!IsAddEvent)
        {
            IsAddEvent = true;
            UIBagItem.eventSelectItem += UIBagItem_eventSelectItem;
        }

        ShowBagItems();
    }

    /// <summary>Where slot i goes: five to a row, rows downward.</summary>
    public static Vector3 SlotPosition(int i) =>
        new(BeginItemPosX + (i % 5) * ItemWidth, BeginItemPosY - (i / 5) * ItemHeight, 0);

    public void ShowBagItems()
    {
        // The selection is dropped before the refill, because the same slot may hold a different
        // item afterwards.
        mCurrSelectItem?.unSelectItem();
        mCurrSelectItem = null;
        btnUse?.SetActive(false);
        int i = 0;
        foreach (var item in UiFrmPay.Me.Bag.MyItem.Where(it => it.Count > 0))
        {
            Slot(i++)?.ShowItem(item);
        }

        // Until a slot is picked the text panel says what to do, or that there is nothing yet.
        UiFrmPay.SetText(lbItemInfo, i > 0 ? PickHint : EmptyHint);

        // Pads the grid with empty slots: 3 items leave slots 3 to 19 empty, while 20 or more
        // items skip this loop.
        while (i <= MaxItemCount - 1)
        {
            Slot(i++)?.ShowItem(null);
        }
    }

    /// <summary>
    /// Reuses the slot at this index or makes one from the template and appends it. Null means the
    /// template gave no slot, and callers skip that position.
    /// </summary>
    private UIBagItem? Slot(int i)
    {
        UIBagItem? slot = i < ListBagItem.Count ? ListBagItem[i] : null;
        if (slot is null)
        {
            var node = Engine.Templates.Templates.TryInstantiate("UIPrefabs/UIBagItem", bagItemRoot ?? Node);
            slot = node?.GetComponentInChildren<UIBagItem>();
            if (slot is null)
            {
                return null;
            }

            ListBagItem.Add(slot);
        }

        slot.Node.SetParent(bagItemRoot ?? Node);
        // Slot 7, for example, is column 2 of row 1: x = 33 + 2 * 66 = 165 and y = -40 - 63 =
        // -103.
        slot.Node.LocalPosition = SlotPosition(i);
        slot.Node.LocalScale = Vector3.One;
        slot.Node.SetActive(true);
        return slot;
    }

    public void UIBagItem_eventSelectItem(UIBagItem item)
    {
        if (item == mCurrSelectItem || item.mItemSrc is not { } src)
        {
            return;
        }

        // The tapped slot has already framed itself, so only the previous one needs its plain back
        // again.
        mCurrSelectItem?.unSelectItem();
        mCurrSelectItem = item;
        long now = MessageLogic.Time_Server;
        UiFrmPay.SetText(lbItemInfo, BagText.Describe(src, now, UiFrmPay.Me.MotoringID, UIManage.Texts));
        btnUse?.SetActive(BagText.CanUse(src, now));
    }

    public void btnUseOnClick()
    {
        if (mCurrSelectItem?.mItemSrc is not { BagCanUse: 1 } src)
        {
            return;
        }

        Log.Info("used item=" + src.Srcid + " name=" + src.SrcName);
        MessageLogic.SendMsg_2_74(src.Srcid, 1, 0, 0, 0, "");
    }

    public void MessageLogic_event_DecodeMsg_2_74(int ret, int itemid, int num, int usetype, int usetarget, string desc)
    {
        if (ret != 1)
        {
            UIManage.Self?.ShowAllSuccesTips(desc, 5);
            return;
        }

        var me = UiFrmPay.Me;
        // Only vehicles change state here; a successful use of another item type needs no further
        // step.
        if (me.Bag.FindItem(itemid) is not { SrcType: BagText.Vehicle } found)
        {
            return;
        }

        me.MotoringID = itemid;
        if (mCurrSelectItem?.mItemSrc is { BagCanUse: 1 } && me.MotoringID == found.Srcid)
        {
            UiFrmPay.SetText(lbItemInfo, UIManage.Texts.strBagCarUse);
        }

        // The frame is found by its class name as text, so renaming that class would silently stop
        // this refresh.
        if (AllFrmArr.Any(f => f.GetType().Name == "UIFrmPlayerinfo" && f.Visible))
        {
            LobbyLink.ShowPlayerInfo(me);
        }
    }

    public void btnCloseOnClick() => Hide();
}
