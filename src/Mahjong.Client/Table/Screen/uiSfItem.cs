/*
 * Draws one player's row in the settlement. Init must run first for each settlement: it writes the
 * nick, colours the score for winner or others, and hides every line and flag. The Show methods
 * then only turn on or fill what applies to this seat, so without Init old lines and flags would
 * remain. ShowDefen finishes the row by rolling the score up from zero.
 */
using System.Globalization;
using Mahjong.Client.Config;
using Mahjong.Client.Table.Protocol;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Table.Screen;

/// <summary>One seat's row of the settlement panel (sf item: settlement item): nick, lines, doubling, flags and score.</summary>
public class uiSfItem : Component
{
    /// <summary>
    /// The gradient pair colours the final score by whether the seat is the winner in the result;
    /// the line colours follow the isWin argument of each ShowItem call.
    /// </summary>
    private static readonly Rgba WinTop = new(255, 227, 135), WinBottom = new(255, 58, 0);
    private static readonly Rgba OtherTop = new(229, 229, 229), OtherBottom = new(117, 145, 168);
    private static readonly Rgba WinLine = new(240, 109, 25), OtherLine = new(142, 142, 142);

    public Label? lbNick;
    public Label? lbChumen;
    public Node? flgBaohu;
    public Sprite? flgFengding;
    public List<Node> objItem = [];
    public Label? txtDefen;
    public Sprite? imgDafei;
    public Label? lbJiabei;
    /// <summary>
    /// Labels by line and column: column 0 holds the description, column 1 its score. An entry
    /// stays null when the line's node has no such label.
    /// </summary>
    public Label?[,] itemArr = new Label?[8, 2];

    protected override void OnCreate()
    {
        // Stops at eight because itemArr has eight rows, even if more line nodes are assigned.
        for (int i = 0; i < objItem.Count && i < 8; i++)
        {
            itemArr[i, 0] = objItem[i]?.FindInSubtree("txt00")?.GetComponent<Label>();
            itemArr[i, 1] = objItem[i]?.FindInSubtree("txt01")?.GetComponent<Label>();
        }
    }

    public void Init(SuanfenRet ret, int index)
    {
        if (lbNick is not null) lbNick.Text = ret.userNames[index] ?? "";
        foreach (var o in objItem) o?.SetActive(false);
        if (txtDefen is not null)
        {
            txtDefen.Text = "";
            bool winner = index == ret.WinnerIndex;
            txtDefen.Color = Rgba.White;
            txtDefen.GradientTop = winner ? WinTop : OtherTop;
            txtDefen.GradientBottom = winner ? WinBottom : OtherBottom;
            txtDefen.Alpha = 1;
        }

        if (imgDafei is not null) imgDafei.Enabled = false;
        lbJiabei?.Node.SetActive(false);
        flgBaohu?.SetActive(false);
        if (flgFengding is not null) flgFengding.Enabled = false;
        if (lbChumen is not null) lbChumen.Text = "";
    }

    public void ShowItem(string txt, string fen, int line, bool isWin)
    {
        // A line number outside the assigned nodes is dropped silently.
        if (line < 0 || line >= objItem.Count) return;
        objItem[line]?.SetActive(true);
        for (int c = 0; c < 2; c++)
        {
            if (itemArr[line, c] is not { } l) continue;
            l.Text = c == 0 ? txt : fen;
            l.Color = isWin ? WinLine : OtherLine;
        }
    }

    public void ShowJiabei(int val)
    {
        if (lbJiabei is null) return;
        lbJiabei.Node.SetActive(true);
        var t = ConstString.Constring;
        lbJiabei.Text = val.ToString(CultureInfo.InvariantCulture) + (t?.strLoginTip10 ?? "") + (t?.strKaiShi ?? "");
    }

    public void ShowBaohu() => flgBaohu?.SetActive(true);

    public void ShowDafei()
    {
        if (imgDafei is not null) imgDafei.Enabled = true;
    }

    public void ShowFengding(int index)
    {
        if (flgFengding is null) return;
        flgFengding.Enabled = true;
        // The index selects the picture by name, so 2 gives "tbl_fengd2".
        flgFengding.SpriteName = "tbl_fengd" + index.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowChumen(string txt)
    {
        if (lbChumen is not null) lbChumen.Text = txt;
    }

    public void ShowPaixinfen(string txt) { }

    public void ShowDefen(long defen)
    {
        if (txtDefen is null) return;
        // The magnitude of long.MinValue does not fit; the widened magnitude saturates instead of overflowing.
        long magnitude = defen == long.MinValue ? long.MaxValue : Math.Abs(defen);
        // The number rolls without its sign, which is passed as text: -1200 rolls from 0 to 1200
        // behind "-", and zero gets "+".
        StartRoutine(numberAni(txtDefen, 0, magnitude, defen < 0 ? "-" : "+", 1));
    }

    /// <summary>
    /// Only builds the routine; nothing moves until it is handed to StartRoutine.
    /// </summary>
    public System.Collections.IEnumerator numberAni(Label lable, long num1, long num2, string flg, float time) =>
        RollingNumber.Animate(lable, num1, num2, flg, time);
}
