using Mahjong.Client.Config;
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Marquee;

/// <summary>Sends a player broadcast with one loudspeaker from the bag ("send laba"). No hall button opens it.</summary>
public class UIfrmSendLaba : UIFrmBase
{
    /// <summary>The lobby's own art must be known before the template's sprites are.</summary>
    public UIfrmSendLaba() => Prizes.LobbyArt.Register();

    /// <summary>The loudspeaker item.</summary>
    public const int HornItem = 1;

    /// <summary>Use type of a broadcast.</summary>
    public const byte UseAsBroadcast = 3;

    public TextInput? inputLaba;
    public Label? lblabaNum;

    private bool listening;

    /// <summary>Opens the buy dialog for a shop item; the shop feature sets it.</summary>
    public static Action<ShopItem> ShowBuyItem { get; set; } = static _ => { };

    private static Player Me => Desk.Players[0] ??= new Player();

    public override void Show()
    {
        base.Show();
        var horn = Me.Bag.FindItem(HornItem);
        if (lblabaNum is not null)
        {
            lblabaNum.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, UIManage.Texts.strNiYou,
                horn is null ? "0" : horn.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        if (horn is not null && !listening)
        {
            MessageLogic.event_DecodeMsg_2_74 += OnUseItem;
            listening = true;
        }

        if (inputLaba is not null)
        {
            inputLaba.Value = "";
            inputLaba.DefaultText = UIManage.Texts.strLbsActivity;
        }
    }

    public void btnSendLaba()
    {
        string typed = inputLaba?.Value ?? "";
        if (typed.Length == 0)
        {
            return;
        }

        if (Me.Bag.FindItem(HornItem) is { Count: > 0 })
        {
            string text = typed.Trim().Replace("\n", " ", StringComparison.Ordinal).Replace("\r", " ", StringComparison.Ordinal);
            MessageLogic.SendMsg_2_74(HornItem, 1, UseAsBroadcast, 0, 0, "[5aaec9]" + Me.Nick + ":[-]" + text);
        }
        else if (ShopConfig.GetShopItemByID(HornItem) is { } item)
        {
            ShowBuyItem(item);
        }
    }

    public void btnClose() => Hide();

    private void OnUseItem(int ret, int itemid, int num, int usetype, int usetarget, string desc)
    {
        if (itemid == HornItem)
        {
            Hide();
        }
    }

    protected override void hideDone()
    {
        if (listening)
        {
            MessageLogic.event_DecodeMsg_2_74 -= OnUseItem;
            listening = false;
        }

        base.hideDone();
    }
}
