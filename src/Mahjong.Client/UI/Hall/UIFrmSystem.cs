/*
 * Shows the local player's name, VIP level, head picture and coins, and routes the hall's buttons
 * to other frames, LobbyLink or the native side. Show subscribes once to player and configuration
 * events, sets the buttons and the summary, and asks the native side what it supports; later
 * events update the display in place. The exit path runs from the click through LobbyLink's offer
 * to Exit, which relies on the native answer that Show stored.
 */
using System.Globalization;
using Mahjong.Client.Config;
using Mahjong.Client.Platform;
using Mahjong.Client.Session;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.UI;

/// <summary>The hall's home bar: the player's summary and the buttons to the hall's features ("system" bar).</summary>
public class UIFrmSystem : UIFrmBase
{
    public const string NoRoomFits = "没有满足进入条件的房间";

    public UITexture? headimg_web;
    public Label? nickName, coinNum0, coinNum1;
    public Sprite? VipLv;
    private bool IsAddEvent;

    /// <summary>[0] the more-games button, [1] what shows in its place when there is no such page.</summary>
    public Node?[] btnMore = new Node?[2];

    /// <summary>
    /// Stays -1 until Show has asked the native side; any answer of 0 or more is kept and not asked
    /// for again.
    /// </summary>
    private int canshowmore = -1;

    /// <summary>Whether the native side has an exit dialog of its own; -1 not asked yet.</summary>
    public int canshoweixt = -1;

    public Node? btnTicketExchange, btnFreeCoin, btnDailyGiftBag, btnKefu;

    /// <summary>The bars along the top and the bottom, kept at the screen's edges on taller screens.</summary>
    public Node? topGroup, bottomGroup;

    /// <summary>
    /// Seat 0 of the desk is the local player, looked up anew on each use.
    /// </summary>
    private static Player Me => Desk.Players[0];

    private static UIManage? Manage => UIManage.Self;

    protected override void Init()
    {
        base.Init();
        // Half of the extra height goes to each end: on a screen 100 units taller than the
        // minimum, the top bar rises by 50 and the bottom bar sinks by 50. The shift is added to
        // the present position, so running this twice would move the bars twice.
        float lift = (normalScreenHeight - UIManage.MinFixHeight) / 2f;
        if (topGroup is not null)
        {
            topGroup.LocalPosition += new System.Numerics.Vector3(0, lift, 0);
        }

        if (bottomGroup is not null)
        {
            bottomGroup.LocalPosition -= new System.Numerics.Vector3(0, lift, 0);
        }
    }

    public override void Show()
    {
        // Without this guard each Show would subscribe again, and one change would run the
        // handlers several times.
        if (!IsAddEvent)
        {
            MessageLogic.event_DeskPlayerChangeInfo += MessageLogic_event_DeskPlayerChangeInfo;
            LobbyLink.GetConfEvent += GetConfEventCb;
            IsAddEvent = true;
        }

        refresh();
        setInfo();
        // Both native answers are fetched together, so this one test covers the exit dialog too.
        if (canshowmore < 0)
        {
            canshowmore = CanShowMore();
            canshoweixt = CanShowExit();
            btnMore[0]?.SetActive(canshowmore > 0);
            btnMore[1]?.SetActive(canshowmore <= 0);
        }

        base.Show();
    }

    public void refresh()
    {
        btnTicketExchange?.SetActive(GameConfig.IsTicketExchangeEnable);
        btnFreeCoin?.SetActive(GameConfig.FreeCoinEnable > 0);
        btnDailyGiftBag?.SetActive(LobbyLink.IsShowDailyGiftBag());
        btnKefu?.SetActive(GameConfig.KefuEnable > 0);
    }

    public void setInfo()
    {
        var me = Me;
        if (nickName is not null)
        {
            nickName.Text = me.Nick;
        }

        if (VipLv is not null)
        {
            // The digit is the level of the record, not the player's VIP value (which the player calls its level).
            VipLv.Node.SetActive(me.VipInfo is not null);
            if (me.VipInfo is { } vip)
            {
                // Level 3, for example, selects the sprite named num3.
                VipLv.SpriteName = "num" + vip.VipLevel.ToString(CultureInfo.InvariantCulture);
            }
        }

        if (headimg_web is not null)
        {
            // The local picture is set first, so that something shows while the download runs or
            // if it fails.
            headimg_web.Picture = ResHelper.Self?.GetHeadImg(me.HeadImgName);
            if (!string.IsNullOrEmpty(me.Newhead))
            {
                GameWWW.GetHeadImg(me.Newhead, me.Uid, cb_loadHead);
            }
        }

        if (coinNum0 is not null)
        {
            // Grouped without decimals and independent of the device's language: 1234567 becomes
            // 1,234,567.
            coinNum0.Text = me.GetCoin(0).ToString("N0", CultureInfo.InvariantCulture);
        }

        if (coinNum1 is not null)
        {
            coinNum1.Text = me.GetCoin(1).ToString("N0", CultureInfo.InvariantCulture);
        }
    }

    private void cb_loadHead(int ret, Picture? texture, object? uid)
    {
        // The answer may arrive after the frame is gone, and a failed download must leave the
        // local picture in place.
        if (ret == 0 && texture is not null && headimg_web is not null && !IsDestroyed)
        {
            headimg_web.Picture = texture;
        }
    }

    private void MessageLogic_event_DeskPlayerChangeInfo(Player player, int type)
    {
        // Changes of the other players at the desk do not concern this bar.
        if (player.PlayerIndex == 0 && !IsDestroyed)
        {
            setInfo();
        }
    }

    /// <summary>
    /// Sets the gift button alone; the other feature buttons follow at the next refresh.
    /// </summary>
    private void GetConfEventCb() => btnDailyGiftBag?.SetActive(LobbyLink.IsShowDailyGiftBag());

    private static bool OnAndroid => GameConfig.PlatformId == GameConfig.PlatformAndroid;

    /// <summary>
    /// Other platforms get 0 without a native call, which also counts as an answer and so ends the
    /// asking in Show.
    /// </summary>
    public static int CanShowMore() => OnAndroid ? QuietBridge.CallInt("Vantor_CanShowMore") : 0;

    public static int CanShowExit() => OnAndroid ? QuietBridge.CallInt("Vantor_CanShowExit") : 0;

    public void sm_PlayerClick() => Manage?.ShowPlayerInfo(Me);

    public void sm_shop_click() => Manage?.ShowShop();

    public void sm_kchong_click()
    {
        // The first room is passed on, so an empty list has to be caught here.
        if (Room.RoomList.Count > 0)
        {
            LobbyLink.ShowPayOne(Me, 3, Room.RoomList[0]);
        }
    }

    public void sm_vip_click() => Manage?.ShowNamed("UIFrmExchange");

    public void sm_task_click() => Manage?.ShowTask();

    public void sm_set_click() => Manage?.ShowGameSet();

    public void sm_chongzhi_click() => Manage?.ShowChongzhi();

    public void sm_ticket_exchange_click()
    {
        LobbyLink.MarketPraiseStep(1);
        Manage?.ShowNamed("UIFrmTicketExchange");
    }

    public void sm_PaiHang_click() => Manage?.ShowPaiHang();

    public void sm_active_click() => Manage?.ShowNamed("UIFrmActivity");

    public void sm_convert_click()
    {
        string? flag = LobbyLink.DuijiangFlag();
        // A missing flag and "0" both mean closed. If the notice has no text either, the hostess
        // box ignores the call and nothing appears.
        if (flag is null || flag == "0")
        {
            Manage?.GetFrm<UIFrmGirlTips>()?.Show(2, GameString.cnString?.strZanWeiKaiFang ?? string.Empty, 1);
            return;
        }

        Manage?.OpenUrl(RedeemAddress(GameConfig.Active_Url, Me.Uid, MessageLogic.Time_Server));
    }

    /// <summary>The redeem page's address with its signed query.</summary>
    public static string RedeemAddress(string url, int uid, int time)
    {
        string Dec(long v) => v.ToString(CultureInfo.InvariantCulture);
        // The digest covers the values sent as arr0 to arr3, joined in that order without
        // separators: 12, 3, 4 and 500 give 1234500. A change to one of them must be made in both
        // places.
        string chk = Net.MessageData.PwdMd5(Dec(uid) + Dec(GameConfig.GameId) + Dec(GameConfig.GameCurrSP) + Dec(time));
        // An address that already has a query is continued with "&", so page?a=1 gets "&" and page
        // gets "?". The search starts at index 1, and Math.Min lowers that to 0 for an empty
        // address, where a start of 1 would throw.
        string join = url.IndexOf('?', Math.Min(1, url.Length)) > 0 ? "&" : "?";
        // Every platform other than the iPhone is sent as Android.
        int platform = GameConfig.PlatformId == GameConfig.PlatformIPhone ? GameConfig.PlatformIPhone : GameConfig.PlatformAndroid;
        return url + join + "arr0=" + Dec(uid) + "&arr1=" + Dec(GameConfig.GameId) + "&arr2=" + Dec(GameConfig.GameCurrSP) +
               "&arr3=" + Dec(time) + "&arr4=" + chk + "&arr5=2&arr6=" + Dec(platform);
    }

    /// <summary>The exit: the exit offer first when one is held, then the native exit or the exit frame.</summary>
    public void sm_exit_click() => LobbyLink.OfferBeforeExit(tmpfrm_OnOperRet);

    /// <summary>
    /// Passes the answer on together with Exit, leaving it to LobbyLink when Exit runs.
    /// </summary>
    private void tmpfrm_OnOperRet(int val) => LobbyLink.AnswerExitOffer(val, Exit);

    private void Exit()
    {
        // Both 0 and the initial -1 lead to the app's own exit frame.
        if (canshoweixt > 0)
        {
            if (OnAndroid)
            {
                QuietBridge.Call("Vantor_Exit");
            }
        }
        else
        {
            Manage?.GetFrm<UIFrmExit>()?.Show();
        }
    }

    public void sm_login_click() => Manage?.ShowLogin();

    public void sm_more_click()
    {
        if (OnAndroid)
        {
            QuietBridge.Call("Vantor_MoreGame");
        }
    }

    /// <summary>Quick start: the last room of the list that admits the player.</summary>
    public void sm_quick_start()
    {
        if (Room.RoomList.Count == 0)
        {
            return;
        }

        RoomType? room = null;
        // Runs from the end and stops at the first room that admits the player: if the last of
        // four refuses and the third admits, the third is taken and the first two are not checked.
        for (int i = Room.RoomList.Count - 1; i >= 0; i--)
        {
            if (Room.checkCanEnterRoom2(Me, Room.RoomList[i]) == Room.MayEnter)
            {
                room = Room.RoomList[i];
                break;
            }
        }

        var tips = Manage?.GetFrm<UIFrmTips>();
        if (room is null)
        {
            // A time above 0 makes this a notice that hides itself after 3 seconds.
            tips?.Show(NoRoomFits, 3);
            return;
        }

        // The -1 makes this a wait box with a spinner and no timer, so it stays until something
        // hides it or shows another text.
        tips?.Show(UIManage.Texts.strLoadingGame, -1);
        Manage?.EnterRoom(room, 0, 0);
    }

    public void sm_free_coin_click() => LobbyLink.ShowFreeCoin();

    public void sm_daily_gift_click() => LobbyLink.ShowDailyGiftBag();

    public void sm_kefu_click() => Manage?.GetFrm<UIFrmKefu>()?.Show();
}
