/*
 * Takes a new login name and passes it, trimmed, to UIManage.ChangeUserInfo; a blank name leaves
 * the frame open.
 */
using Mahjong.Client.Config;
using Mahjong.Client.UI;
using Mahjong.Client.Web;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Profile;

/// <summary>The user-name editor: a new login name for the account.</summary>
public class UIFrmEditUser : UIFrmBase
{
    public TextInput? txtUname;

    public override void Show()
    {
        if (txtUname is not null)
        {
            txtUname.Value = "";
        }

        base.Show();
    }

    public void sm_ok_click()
    {
        // With a non-zero ThirdAcccount, OK does nothing and the frame stays open.
        if (GameConfig.ThirdAcccount != 0)
        {
            return;
        }

        string name = (txtUname?.Value ?? "").Trim();
        if (name.Length == 0)
        {
            return;
        }

        UIManage.Self?.ChangeUserInfo(Regest.EditUserName, name);
        Hide();
    }

    public void sm_Close_click() => Hide();
}
