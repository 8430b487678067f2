using System.Globalization;
using Mahjong.Client.Config;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Ranking;

/// <summary>One row of the leaderboard ("pai hang", ranking).</summary>
public class PaiHangItem : Component
{
    /// <summary>The ranking frame ("my pai hang").</summary>
    public UIFrmPaiHang? mypaihang;

    public Label? lbrank;
    public Label? lbnick;
    public Label? lbval;

    /// <summary>Fills the row, or hides it for none.</summary>
    public void Show(RankStore? val)
    {
        if (val is null)
        {
            Node.SetActive(false);
            return;
        }

        Node.SetActive(true);
        if (lbrank is not null)
        {
            lbrank.Text = val.Rank.ToString(CultureInfo.InvariantCulture);
        }

        if (lbnick is not null)
        {
            lbnick.Text = val.Nick;
        }

        if (lbval is not null)
        {
            lbval.Text = ValueText(val);
        }
    }

    /// <summary>What the value column shows: a level name for the level list, else the number.</summary>
    public static string ValueText(RankStore val)
    {
        if (val.RankType != RankStore.Level)
        {
            return val.val.ToString(CultureInfo.InvariantCulture);
        }

        // A negative level shows the lowest name.
        int v = Math.Max(0, unchecked((int)val.val));
        var names = ConstString.LevelName ?? [];
        int index = v < 30 ? v / 5 : 5;
        return (index < names.Length ? names[index] : "") + UIManage.Texts.strHuiYuan;
    }

    /// <summary>A drag of the row asks the frame whether to turn the page.</summary>
    public void OnDrag() => mypaihang?.BtnDrag();
}
