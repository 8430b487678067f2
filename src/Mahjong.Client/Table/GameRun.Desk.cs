using Mahjong.Client.Table.Protocol;
using Mahjong.Client.Table.Screen;
using Mahjong.Engine.Scene3D;

namespace Mahjong.Client.Table;

public partial class GameRun
{
    private const int LeaveRoomOption = 2;
    private const int TooRich = 2;
    private const int ReadyAgainOption = 8;
    private const float PrivateDeskNoticeSeconds = 10;

    /// <summary>Desk event codes of the session hub.</summary>
    public static class DeskEvent
    {
        public const int Seated = 1;
        public const int Full = 2;
        public const int Left = 4;
        public const int SeatedNowhere = 5;
    }

    /// <summary>Seat change codes of the session hub.</summary>
    public static class SeatChange
    {
        public const int Coins = 0;
        public const int Taken = 20;
        public const int Vacated = 21;
    }

    /// <summary>Item ids of the item-use message that the table shows.</summary>
    public static class TableItem
    {
        public const int Doubling = 3;
        public const int Mute = 4;
        public const int GiftA = 5;
        public const int GiftB = 6;
    }

    /// <summary>The leave-room reply: back to the hall, after the too-rich notice when that was the reason.</summary>
    public void MessageLogic_event_DecodeMsg_2_11(int ret, int opt, int roomIndex, string desc)
    {
        if (ret != 1 || opt != LeaveRoomOption)
            return;
        uiMainOper.Self?.Hide();
        uiDaojishi.Self?.Hide();
        Host?.HideWaitBox();
        if (roomIndex >= 0 || Host is null)
            return;
        if (EnterRoomRet == TooRich)
            Host.ShowGirlTips(Host.HallText("strmenkan"), t0_eventFrmHide);
        else
            Host.LeaveGame();
    }

    /// <summary>Leaves the table once the too-rich notice is closed.</summary>
    public void t0_eventFrmHide() => Host?.LeaveGame();

    /// <summary>Desk events: seated, full, left, seated nowhere.</summary>
    public void MessageLogic_event_Desk(int type, string desc)
    {
        switch (type)
        {
            case DeskEvent.Seated:
                if (Host?.SuanFenOverSend3_1 == ReadyAgainOption)
                    Msg?.SendMsg_4_1(true);
                if (Host is { DeskType: not 0 })
                {
                    // The notice hides by itself, so that the owner can still reach the leave button. Only the
                    // player who made the desk hears that it was made; one who joined by number is told the number
                    // and when the hand starts.
                    var notice = Host.IsDeskOwner
                        ? string.Format(System.Globalization.CultureInfo.InvariantCulture, Host.HallText("strCreateDeskTip"), Host.DeskPwd)
                        : Host.HallText("strBaoFangHao") + "：" + Host.DeskPwd + "，" + Host.HallText("strBaoFangTip2");
                    Host.ShowTips(notice, PrivateDeskNoticeSeconds);
                    uiMainOper.Self?.ShowGameOper(BetweenHandsMode.Idle);
                }
                else
                {
                    uiMainOper.Self?.Hide();
                }
                break;
            case DeskEvent.Full:
                Msg?.SendMsg_4_1(true);
                Host?.HideWaitBox();
                break;
            case DeskEvent.Left:
                if (currDeskData.CurrGameState == GameState.Settlement)
                    currDeskData.rec4_100Cmd = 2;
                else
                    uiMainOper.Self?.ShowGameOper(BetweenHandsMode.Idle);
                break;
            case DeskEvent.SeatedNowhere:
                uiMainOper.Self?.Hide();
                break;
        }
    }

    /// <summary>A seat's player changed: coins, arrival or departure.</summary>
    public void MessageLogic_event_DeskPlayerChangeInfo(int playerIndex, int type)
    {
        switch (type)
        {
            case SeatChange.Coins when Host?.IsInSuanFen != true:
                uiUserinfo.Self?.SetUserInfo(playerIndex);
                break;
            case SeatChange.Taken when Host?.DeskType == 1:
                uiUserinfo.Self?.ShowUserInfo(playerIndex);
                break;
            case SeatChange.Vacated when Host is { DeskType: 1 } && playerIndex != 0:
                uiUserinfo.Self?.HideUser(playerIndex, false);
                break;
        }
    }

    /// <summary>Item use at the desk: doubling, mute and gifts.</summary>
    public void MessageLogic_event_DecodeMsg_2_75(int itemid, int num, int effictid, int use_uid, int usetarget_uid,
        int cointype, int coinval, int len, string desc)
    {
        var u = Host?.IndexOfUser(use_uid) ?? -1;
        var t = Host?.IndexOfUser(usetarget_uid) ?? -1;
        switch (itemid)
        {
            case TableItem.Doubling:
                if (u is >= 0 and < Seats)
                    currDeskData.JiaBeiVal[u] = num;
                break;
            case TableItem.Mute:
                if (t == 0)
                    UIFrmGameChat.NoChat(1, Session.Desk.GetPlayerByID(use_uid));
                uiEffObj.self?.ShowEff(u, t, itemid, 0);
                break;
            case TableItem.GiftA or TableItem.GiftB:
                uiEffObj.self?.ShowEff(u, t, itemid, coinval);
                break;
        }
    }

    /// <summary>Shows a text in the self-hiding notice for 3 s; nothing calls it.</summary>
    public void Rec_Gift(string desc) => Host?.ShowTips(desc, 3);

    /// <summary>A downloaded advert picture for the table's surface; nothing requests one.</summary>
    public void GetimgCallback(int ret, Texture? tex, object? arg)
    {
        if (ret != 0 || arg is not 3 || tex is null || ad_Material is null)
            return;
        ad_Material.OwnMaterial().Texture = tex;
        ad_Material.Node.SetActive(true);
    }
}
