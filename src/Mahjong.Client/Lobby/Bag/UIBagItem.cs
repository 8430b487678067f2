/*
 * Draws one bag slot and reports taps on it. ShowItem fills or empties the slot and can be called
 * again on the same slot with another item. An icon that arrives later comes in through a static
 * event of ItemSrc, matched by item id. A tap frames the slot and raises eventSelectItem;
 * unframing the slot chosen before is left to the listener.
 */
using System.Globalization;
using Mahjong.Client.Config;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Bag;

/// <summary>Raised when a filled bag slot is tapped.</summary>
public delegate void SelectItem(UIBagItem item);

/// <summary>One slot of the bag: the item's icon and count, framed when selected.</summary>
public class UIBagItem : Component
{
    public const string BackNameSelDefault = "diban_neikuang_1", BackNameUnSelDefault = "zhuye_labakuang";

    public static event SelectItem? eventSelectItem;

    public Sprite? back;
    public UITexture? itemico;
    public Label? itemCount;
    public Button? Ani;
    public string BackNameSel = BackNameSelDefault, BackNameUnSel = BackNameUnSelDefault;
    public ItemSrc? mItemSrc;
    public bool IsAddEvent;

    public void ShowItem(ItemSrc? item)
    {
        Ani ??= Node.GetComponent<Button>();
        SetBack(BackNameUnSel);
        mItemSrc = item;
        if (item is null)
        {
            SetParts(false);
            return;
        }

        // The flag keeps a refilled slot from subscribing twice. Slots that never held an item
        // never subscribe.
        if (!IsAddEvent)
        {
            IsAddEvent = true;
            ItemSrc.eventDownSrcItemIco += ItemSrc_eventDownSrcItemIco;
        }

        if (itemCount is not null)
        {
            // A vehicle's count is its expiry time in Unix seconds, so the label shows 1 instead
            // of that number.
            itemCount.Text = item.SrcType == BagText.Vehicle ? "1" : item.Count.ToString(CultureInfo.InvariantCulture);
        }

        if (itemico is not null)
        {
            itemico.Picture = item.GetItemIco();
        }

        SetParts(true);
    }

    private void SetParts(bool on)
    {
        if (itemico is not null)
        {
            itemico.Enabled = on;
        }

        if (itemCount is not null)
        {
            itemCount.Enabled = on;
        }

        if (Ani is not null)
        {
            Ani.Enabled = on;
        }
    }

    private void SetBack(string name)
    {
        if (back is not null)
        {
            back.SpriteName = name;
        }
    }

    protected override void OnDestroy()
    {
        // The event is static and would keep a destroyed slot referenced and called.
        if (IsAddEvent)
        {
            ItemSrc.eventDownSrcItemIco -= ItemSrc_eventDownSrcItemIco;
        }
    }

    public void SelectItem()
    {
        if (mItemSrc is null)
        {
            return;
        }

        SetBack(BackNameSel);
        eventSelectItem?.Invoke(this);
    }

    public void unSelectItem() => SetBack(BackNameUnSel);

    public void ItemSrc_eventDownSrcItemIco(ItemSrc item)
    {
        // The id is compared with the item held now, so an icon for an item the slot showed
        // earlier is ignored.
        if (Enabled && Node.ActiveInHierarchy && itemico is not null && item.Srcid == mItemSrc?.Srcid)
        {
            itemico.Picture = item.Texture;
        }
    }
}
