/*
 * Shows a list of received prizes in a fixed set of icon and amount slots, matched by index.
 * ShowResult opens the form and fills or hides each slot, leaving the picture choice to
 * UIFrmVipPrize.ShowPrize.
 */
using System.Globalization;
using Mahjong.Client.Config;
using Mahjong.Client.UI;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.VipPrize;

/// <summary>A result frame listing prizes with their amounts and the level's number sprite.</summary>
public class UIFrmVipPrizeResult : UIFrmBase
{
    public readonly List<UITexture> ItemIco = [];
    public readonly List<Label> lbNum = [];
    public Sprite? UISpriteLevel;

    public UIFrmVipPrizeResult() => Chests.RewardArt.Register();

    public void ShowResult(List<PrizeItem> prizelist, int level)
    {
        base.Show();
        if (UISpriteLevel is not null) UISpriteLevel.SpriteName = "num" + level.ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < ItemIco.Count; i++)
        {
            // A slot needs a prize, an amount label and a picture source that ShowPrize accepts;
            // otherwise it is hidden. Prizes beyond the last icon are not shown.
            bool shown = i < prizelist.Count && i < lbNum.Count && UIFrmVipPrize.ShowPrize(prizelist[i], ItemIco[i], null);
            ItemIco[i].Node.SetActive(shown);
            if (i < lbNum.Count)
            {
                lbNum[i].Node.SetActive(shown);
                if (shown) lbNum[i].Text = "+" + prizelist[i].PrizeVal.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    public void btnClose() => Hide();
}
