/*
 * Fills the static hooks of LobbyLink, LobbyPolicy and WebLink with calls into the UI, so that
 * lobby and web code can open frames without holding them. Nearly all hooks look up UIManage.Self
 * at the moment they are called, so they follow the current UI root and mostly do nothing while
 * there is none. The two offer helpers attach the caller's answer to the gift dialog and answer 0
 * themselves when it does not open.
 */
using Mahjong.Client.Lobby.Marquee;
using Mahjong.Client.Lobby.Profile;
using Mahjong.Client.Lobby.Settings;
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Client.Web;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Lobby.Prizes;

/// <summary>
/// Connects the profile, settings, task, prize, ranking and marquee features to the hall and the web calls, and
/// subscribes the UI root's reward handlers once per run. Safe to call more than once.
/// </summary>
public static class LobbyHookup
{
    private static bool installed;

    private static UIManage? Ui => UIManage.Self;

    public static void Install()
    {
        LobbyArt.Register();
        LobbyLink.ShowLaba = static () => Ui?.GetFrm<UIFrmLaba>()?.Show();
        LobbyLink.HideLaba = static () => Ui?.GetFrm<UIFrmLaba>()?.Hide();
        LobbyLink.ShowPlayerInfo = static p => Ui?.GetFrm<UIFrmPlayerinfo>()?.Show(p);
        LobbyLink.DoTask2Server = static (id, state) => Ui?.DoTask2Server(id, state);
        LobbyLink.AskPrize = static (type, tag) => Ui?.AskPrize(type, tag);
        // Tests for tools, the same condition under which UIFrmLibaoDl.Show accepts an exit offer,
        // so a pack without an item list does not count.
        LobbyLink.HasExitOffer = static () => WebLink.LibaoVal?.arr12?.tools is not null;
        LobbyLink.ShowExitOffer = ShowExitOffer;
        LobbyLink.DropExitOffer = static () =>
        {
            if (WebLink.LibaoVal is { } held)
            {
                held.arr12 = null;
            }
        };
        LobbyLink.BuyExitOffer = static () =>
        {
            if (WebLink.LibaoVal?.arr12 is { } offer)
            {
                WebLink.PayBuyItem(offer);
            }
        };
        LobbyPolicy.ShowPolicy = static type => Ui?.GetFrm<UIFrmLoginRegPrivacyPolicy>()?.Show(type);

        WebLink.ShowLibao = ShowLibao;
        WebLink.ShowGirlTips = static (text, answer) =>
        {
            if (Ui?.GetFrm<UIFrmGirlTips>() is { } girl)
            {
                girl.OnOperRet += v => answer(v);
                girl.Show(2, text, 1);
            }
        };
        WebLink.ShowWait = static text => Ui?.GetFrm<UIFrmTips>()?.Show(text, -1, true);
        WebLink.HideWait = static () => Ui?.GetFrm<UIFrmTips>()?.Hide();
        WebLink.ShowAllSuccesTips = static (text, seconds) => Ui?.ShowAllSuccesTips(text, seconds);
        WebLink.DoTask2Server = static (id, state) => Ui?.DoTask2Server(id, state);
        // Falls back to the web host while no UI root exists.
        WebLink.UIRootHost = static () => (Component?)Ui ?? Platform.GameWWW.Host;

        // The hooks above are plain assignments, so a repeated call only replaces them. The
        // subscriptions below would add up, and each message would then be handled twice.
        if (installed)
        {
            return;
        }

        installed = true;
        MessageLogic.event_DecodeMsg_3_8 += UIManage.MessageLogic_event_DecodeMsg_3_8;
        MessageLogic.event_GameState += UIManage.MessageLogic_event_GameState;
        MessageLogic.event_DecodeMsg_2_50 += UIManage.MessageLogic_event_DecodeMsg_2_50;
        MessageLogic.event_DecodeMsg_2_30 += UIManage.MessageLogic_event_DecodeMsg_2_30;
        MessageLogic.event_DecodeMsg_2_74 += UIManage.MessageLogic_event_DecodeMsg_2_74;
        MessageLogic.event_DecodeMsg_3_11 += UIManage.MessageLogic_event_DecodeMsg_3_11;
    }

    // An offer that the dialog cannot show is no offer: the caller's chain goes on as if it were closed.
    private static void ShowLibao(int mode, Json_GetPrize_LoginPrize prize, Action<int> answer)
    {
        if (Ui?.GetFrm<UIFrmLibaoDl>() is not { } dialog)
        {
            answer(0);
            return;
        }

        // Kept in a variable because the removal below needs the same delegate that was added.
        UIFrmOperRet handler = v => answer(v);
        dialog.OnOperRet += handler;
        if (!dialog.Show(prize, (byte)mode))
        {
            // A refused Show raises no answer, so the handler would stay attached and receive the
            // result of the next offer.
            dialog.OnOperRet -= handler;
            answer(0);
        }
    }

    private static void ShowExitOffer(UIFrmOperRet answer)
    {
        if (WebLink.LibaoVal is { } held && Ui?.GetFrm<UIFrmLibaoDl>() is { } dialog)
        {
            // Set before the dialog opens, so the current offer is already in place when the
            // player answers. A null arr12 makes Show return false, which leads to the answer 0
            // below.
            WebLink.Curr_libao = held.arr12;
            dialog.OnOperRet += answer;
            if (dialog.Show(held, UIFrmLibaoDl.ExitOffer))
            {
                return;
            }

            dialog.OnOperRet -= answer;
        }

        answer(0);
    }
}
