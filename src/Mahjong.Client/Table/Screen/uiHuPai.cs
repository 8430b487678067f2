/*
 * Builds the panel for the player's own win from a GameHuRet. uiSuanfen.ShowHupai calls Show, and
 * uiSuanfen hides the panel again when the settlement panel opens. Show first turns off all five
 * rows, then calls Line only for the rows that have something to say, and last starts the rolling
 * score. Row 0 and row 3 hold the first two hand names, row 1 the daigen factor, row 2 the way of
 * winning and row 4 the doubling.
 */
using System.Globalization;
using Mahjong.Client.Config;
using Mahjong.Client.Table.Protocol;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Table.Screen;

/// <summary>The own-win panel (hu pai: winning hand): stake, hand names and fan, the way of winning, the score.</summary>
public class uiHuPai : Component
{
    public Label? txtDijin;
    public Label? txtHuType;
    public Label?[] txtHuname = new Label?[5];
    public Label?[] txtHufan = new Label?[5];
    public Label? txtDefen;
    public Node? objself;

    protected override void OnCreate()
    {
        objself ??= Node;
        objself.SetActive(false);
    }

    public void Hide() => objself?.SetActive(false);

    public void Show(GameHuRet ret)
    {
        objself?.SetActive(true);
        if (txtDijin is not null)
            txtDijin.Text = (GameRun.Self?.currDeskData.DeskDijin ?? 0).ToString(CultureInfo.InvariantCulture);
        // Line only turns rows on, so without this reset a row filled by an earlier win would stay
        // visible.
        for (int i = 0; i < 5; i++)
        {
            if (txtHuname[i] is { } n) n.Enabled = false;
            if (txtHufan[i] is { } f) f.Enabled = false;
        }

        if (ret.huname.Count > 0) Line(0, ret.huname[0], ret.hufanshu.ElementAtOrDefault(0) ?? "");
        if (ret.huname.Count > 1) Line(3, ret.huname[1], ret.hufanshu.ElementAtOrDefault(1) ?? "");
        // Each daigen doubles the factor, so 2 gives 1 << 2 and shows "x4"; at zero, row 1 stays
        // hidden.
        if (ret.daigen > 0) Line(1, "", "x" + (1L << ret.daigen).ToString(CultureInfo.InvariantCulture));
        var cn = GameString.cnString;
        string losers = "(" + ret.losecount.ToString(CultureInfo.InvariantCulture) + cn?.Hu_Jia + ")";
        (string type, string name, string value) = ret.huway switch
        {
            HuWay.Discard => (cn?.sf_dianpao ?? "", "", ""),
            HuWay.SelfDrawn => (cn?.Sf_zimo + losers, cn?.Sf_zimo ?? "", "+1"),
            HuWay.KongDraw => (cn?.Hu_GangKai + losers, cn?.Hu_GangKai ?? "", "x2"),
            HuWay.KongDiscard => (cn?.Hu_GangPao ?? "", cn?.Hu_GangPao ?? "", "x2"),
            HuWay.RobbedKong => (cn?.Hu_QiangGang ?? "", cn?.Hu_QiangGang ?? "", "x2"),
            _ => ("", "", ""),
        };
        if (txtHuType is not null) txtHuType.Text = type;
        Line(2, name, value);
        // The doubling falls back to 1 without a running game, so row 4 then reads "x1".
        int doubling = GameRun.Self?.currDeskData.JiaBeiVal[0] ?? 1;
        Line(4, "", "x" + doubling.ToString(CultureInfo.InvariantCulture));
        if (txtDefen is not null)
        {
            // Math.Abs throws on long.MinValue, so that one value is capped at long.MaxValue; the
            // sign is passed separately.
            long magnitude = ret.defen == long.MinValue ? long.MaxValue : Math.Abs(ret.defen);
            StartRoutine(RollingNumber.Animate(txtDefen, 0, magnitude, ret.defen > 0 ? "+" : "-", 2.2f));
        }
    }

    private void Line(int i, string name, string value)
    {
        if (txtHuname[i] is { } n)
        {
            n.Enabled = true;
            n.Text = name;
        }

        if (txtHufan[i] is { } f)
        {
            f.Enabled = true;
            f.Text = value;
        }
    }
}
