/*
 * Takes a new password, trims it, checks its length and passes it to UIManage.ChangeUserInfo,
 * closing only when the edit was handed over.
 */
using Mahjong.Client.Config;
using Mahjong.Client.UI;
using Mahjong.Client.Web;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Profile;

/// <summary>The password editor ("edit password"): 6 to 20 characters, sent only as its digest.</summary>
public class UIFrmEditPWD : UIFrmBase
{
    public const int MinLength = 6, MaxLength = 20;

    public TextInput? txtPwd;

    public override void Show()
    {
        if (txtPwd is not null)
        {
            txtPwd.Value = "";
        }

        base.Show();
    }

    /// <summary>
    /// Expects text already trimmed, as spaces at the ends would count: 6 and 20 characters pass, 5
    /// and 21 do not.
    /// </summary>
    public static bool Acceptable(string trimmed) => trimmed.Length is >= MinLength and <= MaxLength;

    public void sm_OK_click()
    {
        if (GameConfig.ThirdAcccount != 0)
        {
            return;
        }

        string pwd = (txtPwd?.Value ?? "").Trim();
        if (!Acceptable(pwd))
        {
            return;
        }

        UIManage.Self?.ChangeUserInfo(Regest.EditPassword, pwd);
        Hide();
    }

    public void sm_Close_click() => Hide();
}
