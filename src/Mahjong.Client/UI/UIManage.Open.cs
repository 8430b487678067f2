/*
 * Opens frames in two ways. Frames known by type go through GetFrm, and if the frame is missing
 * the call does nothing. Lobby feature frames go through ShowNamed, which looks the class up by
 * its name and shows a short notice when there is none. ShowEditPWD and ShowEditUser open only for
 * own accounts.
 */
using Mahjong.Client.Config;
using Mahjong.Client.Session;

namespace Mahjong.Client.UI;

// Openers of the often used frames. Frames of the lobby features are reached by class name, so that the hall
// does not depend on them.
public partial class UIManage
{
    public void ShowAllSuccesTips(string val, int stoptime) => GetFrm<AllSuccesTips>()?.Show(val, stoptime);

    /// <summary>The hall: home bar, marquee and room list.</summary>
    public void ShowRoom()
    {
        GetFrm<UIFrmSystem>()?.Show();
        LobbyLink.ShowLaba();
        GetFrm<UIFrmRoom>()?.Show();
    }

    public void ShowRoomInfo(int idx) => GetFrm<UIFrmRoomInfo>()?.Show(idx);

    public void ShowUIFrmCharteredRoom() => GetFrm<UIFrmCharteredRoom>()?.Show();

    /// <summary>
    /// Passes no input check; the entered number is judged by CheckDeskPwdRet and handled by
    /// InputNumFinish, both in UIFrmFindDesk.
    /// </summary>
    public void ShowFrmFindDesk() =>
        ShowInputNum(Texts.strShuRuBaoFang, string.Empty, string.Empty, null, UIFrmFindDesk.CheckDeskPwdRet, UIFrmFindDesk.InputNumFinish);

    public void ShowInputNum(string title, string val, string des, CheckVal? checkIn, CheckRet checkret, InputNumClose? callback) =>
        GetFrm<UIFrmInputNum>()?.Show(title, val, des, checkIn, checkret, callback);

    public void ShowInputPwd(string title, string val, string des, CheckVal? checkIn, CheckRet? checkret, InputNumClose? callback) =>
        GetFrm<UIFrmInputPwd>()?.Show(title, val, des, checkIn, checkret, callback);

    /// <summary>
    /// Clears the marquee and home bar away first; ShowRoom is what shows both again.
    /// </summary>
    public void ShowPlayerInfo(Player info)
    {
        LobbyLink.HideLaba();
        GetFrm<UIFrmSystem>()?.Hide();
        LobbyLink.ShowPlayerInfo(info);
    }

    public void ShowShop() => ShowNamed("UIFrmShop");

    /// <summary>
    /// The same spelling is the key by which MessageLogic_event_Socket_Close detects an open pay
    /// frame, so a rename has to change both.
    /// </summary>
    public void ShowChongzhi() => ShowNamed("UiFrmPay");

    public void ShowMyBag() => ShowNamed("UIFrmBagItem");

    public void ShowEditHead() => ShowNamed("UIFrmEditHead");

    public void ShowEditNick() => ShowNamed("UIFrmEditNick");

    public void ShowEditSignTxt() => ShowNamed("UIFrmEditSignTxt");

    /// <summary>
    /// Does nothing, without a notice, when ThirdAcccount is not 0, as the password then belongs to
    /// a channel login.
    /// </summary>
    public void ShowEditPWD()
    {
        if (GameConfig.ThirdAcccount == 0)
        {
            ShowNamed("UIFrmEditPWD");
        }
    }

    public void ShowEditUser()
    {
        if (GameConfig.ThirdAcccount == 0)
        {
            ShowNamed("UIFrmEditUser");
        }
    }

    public void ShowVIP() => ShowNamed("UIFrmVipPrize");

    public void ShowGameSet() => ShowNamed("UIFrmSeting");

    public void ShowTask() => ShowNamed("UIFrmTask");

    public void ShowPaiHang() => ShowNamed("UIFrmPaiHang");

    public void ShowBank()
    {
    }

    public void ShowSendLaba()
    {
    }

    /// <summary>Shows the frame of a class known by name; a feature not built yet says so instead of failing.</summary>
    public void ShowNamed(string className)
    {
        if (GetFrmByName(className) is { } frm)
        {
            frm.Show();
        }
        else
        {
            // The length pattern fails for a null cnString, a null text and an empty one alike, so
            // all three fall back to the built-in text.
            Tips?.Show(GameString.cnString?.strZanWeiKaiFang is { Length: > 0 } soon ? soon : "敬请期待", 2);
        }
    }
}
