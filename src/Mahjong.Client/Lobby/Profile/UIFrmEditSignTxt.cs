using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Client.Web;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Profile;

/// <summary>The signature editor ("edit sign text").</summary>
public class UIFrmEditSignTxt : UIFrmBase
{
    public TextInput? txtSignTxt;

    /// <summary>The signature as shown: cut at its first NUL.</summary>
    public static string Current(Player p)
    {
        string s = p.Autograph ?? "";
        int nul = s.IndexOf('\0', StringComparison.Ordinal);
        return nul < 0 ? s : s[..nul];
    }

    public override void Show()
    {
        // The editor starts from the current signature, so an untouched OK keeps it.
        if (txtSignTxt is not null)
        {
            txtSignTxt.Value = Current(Desk.Players[0] ??= new Player());
        }

        base.Show();
    }

    public void sm_OK_click()
    {
        string typed = txtSignTxt?.Value ?? "";
        if (typed.Trim() != Current(Desk.Players[0] ??= new Player()).Trim())
        {
            UIManage.Self?.ChangeUserInfo(Regest.EditSignature, typed);
        }

        Hide();
    }

    public void sm_close_click() => Hide();
}
