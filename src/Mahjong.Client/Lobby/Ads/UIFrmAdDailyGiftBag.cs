/*
 * Shows the contents and price of one ad use in a fixed set of label and picture slots, and hands
 * over to the ad manager when the player accepts. Show must receive the configuration entry, since
 * the frame keeps no copy of it.
 */
using System.Globalization;
using Mahjong.Client.Platform;
using Mahjong.Client.UI;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Ads;

/// <summary>The daily gift bag: what it holds, its price, and the way to the video that unlocks it.</summary>
public class UIFrmAdDailyGiftBag : UIFrmBase
{
    private static UIFrmAdDailyGiftBag? self;

    public static UIFrmAdDailyGiftBag? Self => self;

    public readonly List<Label> GiftLb = [];
    public readonly List<UITexture> GiftTex = [];
    public Label? rmb;

    public UIFrmAdDailyGiftBag() => Chests.RewardArt.Register();

    protected override void OnCreate() => self ??= this;

    public void Show(AdGetConfInfo confInfo)
    {
        base.Show();
        if (rmb is not null) rmb.Text = confInfo.rmb.ToString(CultureInfo.InvariantCulture);
        var gifts = (confInfo.bonus ?? []).ToList();
        for (int i = 0; i < Math.Min(GiftLb.Count, GiftTex.Count); i++)
        {
            // Icons added by an earlier Show are removed first, or they would pile up. Looping
            // over a copy keeps the loop valid while Destroy changes the children.
            foreach (var child in GiftTex[i].Node.Children.ToArray()) child.Destroy();
            GiftTex[i].Picture = null;
            // A key that is not a number leaves its slot blank; later gifts do not move up.
            if (i < gifts.Count && int.TryParse(gifts[i].Key, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
            {
                GiftLb[i].Text = string.Format(CultureInfo.InvariantCulture, "{0}x{1}", ResHelper.GetItemName(id), gifts[i].Value);
                ResHelper.Self?.AddItemToUI(id, GiftTex[i], 45, false, 45);
            }
            else
            {
                GiftLb[i].Text = "";
            }
        }
    }

    public void sm_ok()
    {
        Hide();
        AdManager.Self.ShowDailyGiftBagDo();
    }

    public void sm_close() => Hide();
}
