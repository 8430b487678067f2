/*
 * Drives the table's side menu and the small displays around it. The menu node slides between
 * hidePos and showPos, with isHideState recording which end it is at or heading for. The stake
 * label is filled by ShowDijin and revealed later by a routine, or shown at once by ReShow.
 * Screenshots run as a routine that hides the menu, waits for the picture file to appear and hands
 * its path to the platform bridge; isOnclick blocks a second one meanwhile.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Mahjong.Client.Config;
using Mahjong.Client.Platform;
using Mahjong.Client.Session;
using Mahjong.Client.Table.Protocol;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Table.Screen;

/// <summary>The table menu (btn function: function buttons): leave, recharge, screenshots, the last settlement, the clock and the stake.</summary>
public class uiBtnFunction : Component
{
    private const float ClockInterval = 5;
    private const double CaptureGiveUp = 2;

    public Vector3 hidePos;
    public Vector3 showPos;
    public Node? transOther;
    public bool isHideState = true;
    public float ani_time = 0.2f;
    public string shotName = "";
    /// <summary>
    /// True while a screenshot routine is running; Done clears it.
    /// </summary>
    public bool isOnclick;
    public Label? txtAni;
    public Label? txtCurrShow;
    public Node? transEnd;
    public Label? timelb;
    /// <summary>
    /// Starts at the full interval, so the clock is written as soon as any time has passed instead
    /// of five seconds later.
    /// </summary>
    public float timetick = ClockInterval;
    public bool haveInitStr;

    public static uiBtnFunction? self;

    public static uiBtnFunction? Self => self;

    protected override void OnFirstFrame()
    {
        // The first instance keeps the place until it is destroyed.
        self ??= this;
        Init();
    }

    protected override void OnDestroy()
    {
        if (self == this) self = null;
    }

    public void Init()
    {
        txtAni?.Node.SetActive(false);
        txtCurrShow?.Node.SetActive(false);
        // Collapse whatever state the scene left.
        isHideState = false;
        // Hide does nothing while isHideState is true, which is why the flag is cleared just
        // before.
        Hide();
    }

    public void Hide()
    {
        if (isHideState || transOther is null) return;
        Tween.Position(transOther, hidePos, ani_time);
        // The flag turns when the slide begins, not when it ends, so a click during the slide
        // already asks for the opposite direction.
        isHideState = true;
    }

    public void Show()
    {
        if (!isHideState || transOther is null) return;
        Tween.Position(transOther, showPos, ani_time);
        isHideState = false;
    }

    public void sm_btnFun_click()
    {
        if (isHideState) Show();
        else Hide();
    }

    /// <summary>
    /// The stake of the current desk, or 0 when no round exists.
    /// </summary>
    private static int Dijin => GameRun.Self?.currDeskData.DeskDijin ?? 0;

    /// <summary>
    /// Only prepares the text and leaves the label hidden; playani or ShowDijinAni reveals it.
    /// </summary>
    public void ShowDijin()
    {
        if (txtCurrShow is null) return;
        txtCurrShow.Text = Dijin.ToString(CultureInfo.InvariantCulture);
        txtCurrShow.Node.SetActive(false);
    }

    public void playani() => StartRoutine(DijinPop());

    public void ShowDijinAni() => StartRoutine(DijinPop());

    private IEnumerator DijinPop()
    {
        yield return Wait.Seconds(0.5);
        if (txtCurrShow is null) yield break;
        txtCurrShow.Node.SetActive(true);
        // Starts almost at nothing and grows to full size in 0.3 seconds.
        txtCurrShow.Node.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        Tween.Scale(txtCurrShow.Node, Vector3.One, 0.3f);
    }

    /// <summary>
    /// Brings the stake back without the animation. Init has to come first, because it hides the
    /// label that is shown here.
    /// </summary>
    public void ReShow()
    {
        Init();
        if (txtCurrShow is null) return;
        txtCurrShow.Text = Dijin.ToString(CultureInfo.InvariantCulture);
        txtCurrShow.Node.SetActive(true);
        txtCurrShow.Node.LocalScale = Vector3.One;
    }

    protected override void OnFrame()
    {
        // Rewrites the time only after more than five seconds have added up, so the shown minute
        // can lag by about that much.
        timetick += Clock.DeltaTime;
        if (timetick <= ClockInterval) return;
        timetick = 0;
        if (timelb is not null) timelb.Text = Clock.Now.ToString("HH:mm", CultureInfo.InvariantCulture);
    }

    public void sm_btnBack_click()
    {
        // During a game the player only gets a message and stays at the table.
        if (MessageLogic.IsInGameing)
        {
            ScreenHall.ShowHostess(ConstString.Constring?.strNoLeave ?? "");
            Hide();
            return;
        }

        Hide();
        // A player in state 20 sends this message first, while he is still at the table.
        if (Desk.Players[0]?.m_State == 20) GameMsg.Self?.SendMsg_4_1(false);
        ScreenHall.LeaveGame();
    }

    public void sm_kchong_click()
    {
        // The offer is made for the first room of the list, so an empty list has nothing to offer.
        if (Room.RoomList.Count == 0) return;
        ScreenHall.ShowPayOne(3, Room.RoomList[0]);
    }

    public void sm_pic_click() => Screenshot(false);

    public void sm_share_click() => Screenshot(true);

    public void sm_zhanji_click() => uiSuanfen.Self?.ShowSuanfen(true);

    public void sm_duanyu() { }

    public void Screenshot(bool isshare)
    {
        if (isOnclick) return;
        StartRoutine(ScreenshotRoutine(isshare));
    }

    /// <summary>The screenshot's file name: the game's name as a plain file name, never a path.</summary>
    public static string ShotFileName(string? gameName)
    {
        string name = (gameName ?? "") + ".png";
        // A missing game name leaves just ".png", four characters long, and falls back to
        // "screenshot.png"; "abc" becomes "abc.png".
        return SafePath.IsPlainName(name) && name.Length > 4 ? name : "screenshot.png";
    }

    private IEnumerator ScreenshotRoutine(bool isshare)
    {
        // The menu's state is remembered so that Done can restore it; the menu is hidden to stay
        // out of the picture.
        bool menuShown = transOther?.ActiveSelf ?? false;
        transOther?.SetActive(false);
        isOnclick = true;
        shotName = ShotFileName(GameConfig.GameName);
        // Without a data directory nothing is captured, and the loop below simply runs until it
        // gives up.
        string? path = Files.HasDataDir ? Files.InData(shotName) : null;
        // The old picture goes first, so that what is handed over is always the new one.
        if (path is not null && File.Exists(path)) File.Delete(path);
        yield return Wait.EndOfFrame;
        if (path is not null) ScreenCapture.CaptureToFile(path);
        // Rounded down to the whole second, so the real wait can be shorter than two seconds: a
        // start at 10.7 counts from 10 and ends after 12, about 1.3 seconds later.
        double start = Math.Floor(Clock.Time);
        while (true)
        {
            // The file's appearance is the signal that the capture has worked. It is tested before
            // the time limit, so a picture that arrives at the last poll still counts.
            if (path is not null && File.Exists(path))
            {
                // The menu and the flag are restored before the bridge is called.
                Done(menuShown);
                Plugins.CallBridge(isshare ? "CaptureScreenshot" : "printScreen", path);
                yield break;
            }

            if (Clock.Time - start > CaptureGiveUp)
            {
                Done(menuShown);
                yield break;
            }

            yield return Wait.Seconds(0.1);
        }
    }

    private void Done(bool menuShown)
    {
        isOnclick = false;
        transOther?.SetActive(menuShown);
    }

    /// <summary>
    /// The bridge's answer split at "|", or null when it returns no string.
    /// </summary>
    public string[]? getShareString() => (Plugins.CallBridge("getShareString") as string)?.Split('|');
}
