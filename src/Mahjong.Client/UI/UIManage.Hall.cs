using System.Globalization;
using Mahjong.Client.Config;
using Mahjong.Client.Platform;
using Mahjong.Client.Session;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.UI;

// The back key, web pages, the coin report to the native side, and the session's hooks into the screens.
public partial class UIManage
{
    private void MessageLogic_event_KeyCode(Key key)
    {
        if (key != Key.Escape)
        {
            return;
        }

        LobbyLink.OfferBeforeExit(tmpfrm_OnOperRet);
    }

    /// <summary>The exit offer's answer: 1 buy it, 0 go on to the exit.</summary>
    public void tmpfrm_OnOperRet(int val) => LobbyLink.AnswerExitOffer(val, BackKeyExit);

    private void BackKeyExit()
    {
        var bar = GetFrm<UIFrmSystem>();
        if (bar is { canshoweixt: > 0 })
        {
            bar.sm_exit_click();
        }
        else if (GameConfig.ThirdExit > 0)
        {
            sm_Android_Events(AndroidEvent.Exit);
        }
        else if (currScene == 1)
        {
            Ask(Texts.strRestart, 2, envet_ExitAPP);
        }
        else
        {
            GetFrm<UIFrmExit>()?.Show();
        }
    }

    /// <summary>The quit question at the table ("event exit app").</summary>
    private void envet_ExitAPP(int val)
    {
        if (val == 0)
        {
            GameSDK.ExitApp();
        }
    }

    /// <summary>Opens a web page: in the desktop editors in the browser, elsewhere through the native side.</summary>
    public void OpenUrl(string url)
    {
        if (GameConfig.PlatformId is GameConfig.PlatformMacEditor or GameConfig.PlatformWindowsEditor)
        {
            GameSDK.OpenNewURL(url);
            return;
        }

        SendUserMoney();
        QuietBridge.Call("ShowGameAct", url);
    }

    /// <summary>Said when a button's web page could not be opened.</summary>
    public const string PageNotOpened = "无法打开网页，请确认本机已安装浏览器后再试。";

    // The page was the whole answer to the tap, so its absence has to be said.
    private void Browser_NotOpened(string url) => GetFrm<AllSuccesTips>()?.Show(PageNotOpened, 3);

    /// <summary>Reports the local player's coins of kinds 0, 1 and 5 to the native side.</summary>
    public static void SendUserMoney()
    {
        if (GameConfig.PlatformId is GameConfig.PlatformMacEditor or GameConfig.PlatformWindowsEditor)
        {
            return;
        }

        var p = Desk.Players[0];
        string c0 = p.GetCoin(0).ToString(CultureInfo.InvariantCulture), c1 = p.GetCoin(1).ToString(CultureInfo.InvariantCulture),
            c5 = p.GetCoin(5).ToString(CultureInfo.InvariantCulture);
        // Every coin change comes here: an ordinary event, not an error.
        Log.Info("SendUserMoney " + c0 + "_" + c1 + "_" + c5);
        QuietBridge.Call("changUserMoney", c0, c1, c5);
    }

    private void Desk_event_DeskPlayerChangeInfo(Player player, int type)
    {
        if (player.PlayerIndex != 0)
        {
            return;
        }

        if (type is 0 or 1 or 5)
        {
            SendUserMoney();
        }
        else if (type == 23)
        {
            if (player.VipInfo is not null && player.VipLevel > 0)
            {
                LobbyLink.DoTask2Server(14, 1);
            }

            LobbyLink.DoTask2Server(9, 1);
        }
    }

    // The session's hooks into the screens.
    private void LinkSession()
    {
        SessionHooks.ShowLoginChoice = channelLogin =>
        {
            StartupTimes.Mark("login choice shown");
            StartupTimes.EndWhenShown("login choice drawn");
            GetFrm<UIFrmBG>()?.Show(true);
            if (channelLogin)
            {
                GetFrm<UIFrmLoginSel>()?.Show(true);
            }
            else
            {
                GetFrm<UIFrmLoginSel>()?.Show();
            }
        };
        SessionHooks.HideAllFrames = HideAll;
        SessionHooks.ShowNotice = (text, seconds) => Tips?.Show(text, seconds);
        SessionHooks.ShowHostess = text =>
        {
            // The device's word that a purchase failed: no credit push will take the pay wait box down.
            Lobby.Pay.PayHookup.PaymentFailed();
            Girl?.Show(2, text, 1);
        };
        Plugins.Hooks.ShowTips = (text, seconds) => Tips?.Show(text, seconds);
        SoundHelper.CurrentScene = () => Self?.CurrScene ?? 0;
        GameVerInterface.ShowUpdateBox = (type, desc, answer) =>
        {
            if (GetFrm<UIFrmTop>() is { } top)
            {
                top.Show(type, desc);
                top.OnOperRet += val => answer(val);
            }
        };
        GameVerInterface.OpenNewURL ??= GameSDK.OpenNewURL;
    }
}
