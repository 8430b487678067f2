/*
 * Finds a private desk by its number and lets the player join it. The static InputNumFinish takes
 * the keypad's result and sends the search, and OnFindReply either shows the error or opens this
 * form with the desk's details. Show keeps the room index and number that btnEnterOnClick later
 * uses to enter. The form then waits for MessageLogic.event_Desk and hides once the player is
 * seated.
 */
using System.Globalization;
using Mahjong.Client.Session;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.UI;

/// <summary>A private desk found by its number, and joining it.</summary>
public class UIFrmFindDesk : UIFrmBase
{
    public Node? Deskinfo;
    public Label? lbDeskDesc, lbDijing, lbHost, lbMenkan, lbDeskTip, InputDeskPwd;
    /// <summary>
    /// The labels' initial texts serve as format patterns. Init must save them before the first
    /// Show, which overwrites the labels with filled-in text.
    /// </summary>
    private string const_Dijing = string.Empty, const_Host = string.Empty, const_Menkan = string.Empty;
    private int mRoomIndex, mPwd;

    /// <summary>The desk number shown.</summary>
    public int DeskNumber => mPwd;

    protected override void Init()
    {
        base.Init();
        const_Dijing = lbDijing?.Text ?? string.Empty;
        const_Host = lbHost?.Text ?? string.Empty;
        const_Menkan = lbMenkan?.Text ?? string.Empty;
    }

    public void Show(int opt, int roomIndex, int Deskid, int pwd, int dijin, string hostName)
    {
        base.Show();
        mRoomIndex = roomIndex;
        mPwd = pwd;
        // An unknown room leaves the description and entry terms blank, but the desk is still
        // shown; entering it is then refused.
        var room = Room.GetRoomTypeByRoomIndex(roomIndex);
        SetText(lbDeskDesc, room?.roomDesc1 ?? string.Empty);
        SetText(lbDijing, string.Format(CultureInfo.InvariantCulture, const_Dijing, dijin));
        SetText(lbHost, string.Format(CultureInfo.InvariantCulture, const_Host, hostName));
        SetText(lbMenkan, string.Format(CultureInfo.InvariantCulture, const_Menkan, room is null ? string.Empty : Room.GetLimitDesc(room)));
        SetText(InputDeskPwd, pwd.ToString(CultureInfo.InvariantCulture));
        Deskinfo?.SetActive(true);
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    /// <summary>The keypad's acceptance test: 4 to 9 characters.</summary>
    public static bool CheckDeskPwdRet(string val) => val is { Length: >= 4 and <= 9 };

    /// <summary>The keypad's result: look the desk up by its number.</summary>
    public static void InputNumFinish(string val, byte oper)
    {
        // Only plain digits pass, without sign or spaces: "0012" gives 12, while "-512" and "0000"
        // are dropped. Any oper other than 1 ends here without a search.
        if (oper != 1 || !int.TryParse(val, NumberStyles.None, CultureInfo.InvariantCulture, out int pwd) || pwd <= 0)
        {
            return;
        }

        // The handler is attached before the request goes out, so that the reply cannot arrive
        // unheard. It is static because the search starts from the keypad and needs no instance of
        // this form.
        MessageLogic.event_DecodeMsg_2_13 += OnFindReply;
        MessageLogic.SendMsg_2_13(pwd, 0);
    }

    private static void OnFindReply(int ret, string desc, int room_index, int deskid, int pwd, int dijin, int opt, string hostname)
    {
        // Detached before the result is looked at, so a failed search and a successful one both
        // end the subscription made for the request.
        MessageLogic.event_DecodeMsg_2_13 -= OnFindReply;
        var manage = UIManage.Self;
        // On failure the server's text is shown and the keypad is not hidden, so another number
        // can be tried. Only a found desk replaces the keypad with this form.
        if (ret != 1)
        {
            manage?.GetFrm<UIFrmGirlTips>()?.Show(2, desc, 1);
            return;
        }

        manage?.GetFrm<UIFrmFindDesk>()?.Show(0, room_index, 0, pwd, dijin, hostname);
        manage?.GetFrm<UIFrmInputNum>()?.Hide();
    }

    public void btnEnterOnClick()
    {
        var manage = UIManage.Self;
        if (MessageLogic.IsInGameing)
        {
            manage?.GetFrm<UIFrmGirlTips>()?.Show(2, UIManage.Texts.strRoomInGameEnterFalse, 1);
            return;
        }

        var room = Room.GetRoomTypeByRoomIndex(mRoomIndex);
        if (room is not null && Room.checkCanEnterRoom(Desk.Players[0], room))
        {
            // Removing before adding keeps a single subscription when the button is pressed
            // repeatedly; removing a handler that is not attached does nothing.
            MessageLogic.event_Desk -= OnDesk;
            MessageLogic.event_Desk += OnDesk;
            manage?.EnterRoom(room, 0, mPwd);
        }
        else
        {
            manage?.GetFrm<UIFrmGirlTips>()?.Show(2, UIManage.Texts.strRoomEnterFalse, 1);
        }
    }

    private void OnDesk(int type, string desc)
    {
        // The destroyed test comes before Node is read, because the static event may still call a
        // form that is gone. The handler is detached only when a seat is confirmed while the form
        // is in view.
        if (type == 1 && !IsDestroyed && Node.ActiveInHierarchy)
        {
            Hide();
            MessageLogic.event_Desk -= OnDesk;
        }
    }

    public void btnCloseOnClick() => Hide();
}
