using System.Globalization;
using Mahjong.Client.Config;
using Mahjong.Client.Lobby.Chests;
using Mahjong.Client.Platform;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.VipPrize;

// The prizes and price of the shown level.
public partial class UIFrmVipPrize
{
    public void SetPrizeContent(Vip? selVip)
    {
        var L = selVip ?? Levels.LastOrDefault();
        if (L is null || prizeContent is null) return;
        if (NodePath.Find(prizeContent, "txt0")?.GetComponent<Label>() is { } t0) t0.Text = string.Format(CultureInfo.InvariantCulture, "贵族{0}", L.VipLevel);
        if (NodePath.Find(prizeContent, "txt3")?.GetComponent<Label>() is { } t3)
            t3.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", L.PrizeCost, ConstString.CoinName is { Length: > 1 } n ? n[1] : "");
        if (NodePath.Find(prizeContent, "prizeList") is not { } list) return;
        var filled = new List<Node>();
        for (int i = 0; i < list.Children.Count; i++)
        {
            var slot = list.Children[i];
            var pic = NodePath.Find(slot, "container/item")?.GetComponent<UITexture>();
            var num = NodePath.Find(slot, "container/num")?.GetComponent<Label>();
            var frame = NodePath.Find(slot, "container/bg")?.GetComponent<Sprite>();
            bool shown = i < L.Prize.Count && ShowPrize(L.Prize[i], pic, frame);
            pic?.Node.SetActive(shown);
            num?.Node.SetActive(shown);
            if (!shown) frame?.Node.SetActive(false);
            if (shown && num is not null) num.Text = L.Prize[i].PrizeVal.ToString(CultureInfo.InvariantCulture);

            // An unused slot is not drawn as an empty box; the filled ones close up in the middle of the row.
            NodePath.Find(slot, "cell")?.SetActive(shown);
            if (shown) filled.Add(slot);
        }

        for (int k = 0; k < filled.Count; k++)
        {
            var at = filled[k].LocalPosition;
            filled[k].LocalPosition = at with { X = (k - (filled.Count - 1) / 2f) * PrizeSlotStep };
        }
    }

    /// <summary>Distance between the centres of two neighbouring prize slots, in units.</summary>
    public float PrizeSlotStep = 120;

    /// <summary>A prize's picture: a coin picture without frame, or the item's icon with its grade frame.</summary>
    public static bool ShowPrize(PrizeItem prize, UITexture? pic, Sprite? frame)
    {
        if (prize.PrizeType >= 10000)
        {
            if (pic is not null) pic.Picture = GameWWW.GetCoinTexture(prize.PrizeType - 10000);
            frame?.Node.SetActive(false);
            return true;
        }

        if (GameConfig.SrcItemList?.GetSrcItemById(prize.PrizeType) is not { } item) return false;
        if (pic is not null) pic.Picture = item.GetItemIco();
        if (frame is not null)
        {
            frame.SpriteName = GradeSprite(item.Grade);
            frame.Node.SetActive(true);
        }

        return true;
    }

    public static string GradeSprite(int grade) => "jibiekuang_" + grade.ToString(CultureInfo.InvariantCulture);
}
