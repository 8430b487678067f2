/*
 * Shows one prize in full and decides what its exchange button does. Show clears and refills the
 * view, so one instance can serve prize after prize, and the picture may follow later from its
 * callback. The button asks NextStep and then reports a shortage, opens a contact form through the
 * frame, or sends the exchange through the manager. On closing, the view first has the frame
 * forget it, since the frame would otherwise reuse a destroyed view.
 */
using System.Globalization;
using Mahjong.Client.Config;
using Mahjong.Client.Lobby.Ads;
using Mahjong.Client.Lobby.Chests;
using Mahjong.Client.Platform;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Exchange;

/// <summary>A prize's detail: price, what the player has, the period's limit, description and the exchange button.</summary>
public class UITicketExchangeItemDetail : Component
{
    public const int MAX_WIDTH = 110;
    public const string NotEnough = "您的{0}数量不足，无法兑换！";

    public UITexture? ItemTexture;
    public Label? Txt1Label, Txt2Label, Txt3Label, Tip3Label;
    public string Tip3 = "{0}剩余{1}次";
    public Node? backCollider;
    public Picture? ItemMainTexture;
    public TicketExchangeInfo? Info;

    protected override void OnCreate()
    {
        ItemTexture ??= NodePath.Find(Node, "itemBg/item")?.GetComponent<UITexture>();
        Txt1Label ??= NodePath.Find(Node, "txt1Label")?.GetComponent<Label>();
        Txt2Label ??= NodePath.Find(Node, "txt2Label")?.GetComponent<Label>();
        Txt3Label ??= NodePath.Find(Node, "txt3Input/Label")?.GetComponent<Label>();
        Tip3Label ??= NodePath.Find(Node, "tip3Label")?.GetComponent<Label>();
        // Must be read here, before Show overwrites the label. Text found in the label replaces
        // the default format, with {0} for the period and {1} for the exchanges left.
        if (Tip3Label is { Text.Length: > 0 }) Tip3 = Tip3Label.Text;
    }

    public void Show(TicketExchangeInfo prize)
    {
        Info = prize;
        ItemMainTexture = null;
        if (ItemTexture is not null) ItemTexture.Picture = null;
        foreach (var l in new[] { Txt1Label, Txt2Label, Txt3Label, Tip3Label }) if (l is not null) l.Text = "";
        // Made on the first Show and kept, so showing another prize does not stack a second
        // blocker.
        backCollider ??= Blocker.Behind(ResHelper.Self?.AddBackCollider(Node));
        var n = GameConfig.SrcItemList?.GetSrcItemById(prize.ex_item)?.SrcName ?? "";
        if (Txt1Label is not null) Txt1Label.Text = prize.ex_val.ToString(CultureInfo.InvariantCulture) + n;
        if (Txt2Label is not null) Txt2Label.Text = prize.my_val.ToString(CultureInfo.InvariantCulture) + n;
        // With the default format, u_type 1 and u_left 3 give "今日剩余3次".
        if (Tip3Label is not null)
            Tip3Label.Text = string.Format(CultureInfo.InvariantCulture, Tip3, TicketExchangeManager.GetTypeDesc(prize.u_type), prize.u_left);
        if (Txt3Label is not null) Txt3Label.Text = prize.info;
        ItemMainTexture = UITicketExchangeItem.PrizePicture(prize.pic, (ret, tex, _) =>
        {
            // The download can outlast the view, so a destroyed view ignores it.
            if (ret != 0 || IsDestroyed) return;
            ItemMainTexture = tex;
            UITicketExchangeItem.SetIcon(ItemTexture, tex, MAX_WIDTH);
        });
        // Draws the picture if it was returned at once; a null one only leaves the texture blank.
        UITicketExchangeItem.SetIcon(ItemTexture, ItemMainTexture, MAX_WIDTH);
    }

    /// <summary>What the exchange button does for a prize: 0 too few tickets, 1 ask for the contact, 2 exchange.</summary>
    public static int NextStep(TicketExchangeInfo prize, TicketExchangeContact? contact)
    {
        // Having exactly the price is enough: 50 tickets pay for a prize that costs 50.
        if (prize.my_val < prize.ex_val) return 0;
        // The && binds tighter than the ||, so the phone is required whatever the type, and name
        // and address only for type 3.
        if (contact is null || contact.tel.Length == 0 || prize.type == 3 && (contact.address.Length == 0 || contact.name.Length == 0)) return 1;
        return 2;
    }

    public void btnExchg()
    {
        if (Info is not { } prize) return;
        switch (NextStep(prize, TicketExchangeManager.Self.Contact))
        {
            case 0:
                RewardBoxes.Modal(string.Format(CultureInfo.InvariantCulture, NotEnough, TicketExchangeManager.GetItemTypeName(prize.type)));
                break;
            case 1:
                // Passing the prize's id lets the frame carry on with the exchange once the
                // contact is saved.
                UIManage.Self?.GetFrm<UIFrmTicketExchange>()?.ShowContact(prize.type, prize.autoid);
                break;
            default:
                TicketExchangeManager.Self.exchange(prize.type, prize.autoid);
                break;
        }
    }

    public void btnClose()
    {
        UIManage.Self?.GetFrm<UIFrmTicketExchange>()?.Forget(this);
        Node.Destroy();
    }
}
