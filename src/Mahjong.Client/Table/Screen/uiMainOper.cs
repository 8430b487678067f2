/*
 * Runs the button panel shown between hands and during auto-play. ShowGameOper picks the buttons
 * for a mode, SetButtons applies them and LayOutRow centres those that are visible. The click
 * handlers reset the table, send messages that depend on the player's state and desk type, and
 * then close the panel. haveClickJixu links two modes: pressing continue after a game over lets
 * the next idle mode begin at once instead of showing the begin button. The countdown in
 * uiDaojishi is shared, so closing the panel also resets its timeout count and auto flag.
 */
using Mahjong.Client.Config;
using Mahjong.Client.Session;
using Mahjong.Client.Table.Protocol;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Table.Screen;

/// <summary>The between-hands panel (main oper: main operations): begin, continue, change desk, leave, cancel auto-play.</summary>
public class uiMainOper : Component
{
    /// <summary>Modes of the panel.</summary>
    public static class Mode
    {
        public const int Idle = 1, GameOver = 2, Auto = 3;
    }

    /// <summary>Buttons by index: 0 begin, 1 continue, 2 change or quit desk, 3 cancel auto-play, 4 share,
    /// 5 private desk's leave, 6 quick recharge, 7 back to the hall.</summary>
    public const int BtnBegin = 0, BtnContinue = 1, BtnChange = 2, BtnUnAuto = 3, BtnShare = 4, BtnPrivate = 5,
        BtnRecharge = 6, BtnBack = 7;

    private const int LoginInGame = MessageLogic.LoginInGame;

    /// <summary>
    /// The first instance created takes this place and only that instance clears it on destruction.
    /// </summary>
    public static uiMainOper? self;

    /// <summary>The player pressed continue since the last game over (jixu: continue).</summary>
    public bool haveClickJixu;
    public Node?[] btnArr = new Node?[8];
    public Label? btnTxtArr;
    public Node? objSelf;

    public static uiMainOper? Self => self;

    protected override void OnCreate()
    {
        self ??= this;
        objSelf ??= Node;
        btnTxtArr ??= btnArr[BtnChange]?.Find(Button.CaptionPath)?.GetComponent<Label>();
        Hide();
    }

    protected override void OnDestroy()
    {
        if (self == this) self = null;
    }

    private static Player? Me => Desk.Players[0];
    /// <summary>
    /// An empty seat also reads as state 0, which the click handlers treat as not being seated.
    /// </summary>
    private static int MyState => Me?.m_State ?? 0;
    private static bool PrivateDesk => Desk.DeskType == 1;

    public void Hide()
    {
        if (uiDaojishi.Self is { } d)
        {
            d.Hide();
            d.outTimeCount = 0;
            d.isAutoState = false;
        }

        objSelf?.SetActive(false);
    }

    /// <summary>
    /// Unlike Hide, this leaves the countdown itself on screen and only resets its timeout count
    /// and auto flag, so cancelling auto-play does not remove a countdown that is running.
    /// </summary>
    public void HideSelf()
    {
        if (uiDaojishi.Self is { } d)
        {
            d.outTimeCount = 0;
            d.isAutoState = false;
        }

        objSelf?.SetActive(false);
    }

    /// <summary>
    /// Forgets the continue press once a hand starts; otherwise a later idle mode would begin again
    /// without asking the player.
    /// </summary>
    public void GameBegin()
    {
        haveClickJixu = false;
        Hide();
    }

    public void ShowGameOper(int mode)
    {
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "uiMainOper.ShowGameOper: mode={0}", mode));
        objSelf?.SetActive(true);
        // Outside the in-game login state no button could send anything useful, so the panel just
        // switched on is closed again, countdown included.
        if (MessageLogic.m_LoginState != LoginInGame)
        {
            Hide();
            return;
        }

        switch (mode)
        {
            case Mode.Auto:
                // The last entry is null, so the back button keeps whatever visibility the
                // previous mode gave it.
                SetButtons(false, false, false, true, false, false, false, null);
                break;
            case Mode.GameOver:
                if (btnTxtArr is not null)
                    btnTxtArr.Text = (PrivateDesk ? GameString.cnString?.btn_QuitDesk : GameString.cnString?.btn_ChangeDesk) ?? "";
                SetButtons(false, true, true, false, false, false, false, true);
                // Cleared here so that only a press made after this game over counts as continue.
                haveClickJixu = false;
                if (!(PrivateDesk && Desk.Owner == Me?.m_Uid))
                    uiDaojishi.Self?.ShowOper(uiDaojishi.Kind.GameOver, 10, false);
                break;
            case Mode.Idle:
                // On a public desk an earlier continue press stands in for the begin button: the
                // begin steps run at once, which also closes the panel, and no buttons are set.
                if (!PrivateDesk && haveClickJixu)
                {
                    sm_Begin_Click();
                    uiGameBegin.Self?.ShowReady();
                    MessageLogic.SendMsg_3_1(1, 0, 0);
                    return;
                }

                // While a hand is being played the buttons are left as they were.
                if (GameRun.Self?.currDeskData.CurrGameState == GameState.Playing) return;
                // A public desk gets the begin button, a private desk its own leave button; both
                // get the way back to the hall.
                SetButtons(!PrivateDesk, false, false, false, false, PrivateDesk, false, true);
                break;
        }
    }

    /// <summary>Shows or hides each button; null leaves it as it is.</summary>
    private void SetButtons(params bool?[] shown)
    {
        for (int i = 0; i < shown.Length && i < btnArr.Length; i++)
            if (shown[i] is { } on) btnArr[i]?.SetActive(on);
        // The layout reads which buttons are active, so it must follow the loop.
        LayOutRow();
    }

    /// <summary>Spaces the shown buttons of the row evenly about its middle, cancel auto-play first and back to the hall next.</summary>
    private void LayOutRow()
    {
        // Sorting is stable, so the buttons that share rank 2 keep their order in btnArr.
        var row = btnArr.Where(b => b is { ActiveSelf: true })
            .OrderBy(b => b == btnArr[BtnUnAuto] ? 0 : b == btnArr[BtnBack] ? 1 : 2).ToList();
        // Offsets are measured from the middle of the row: two buttons land at -56 and 56, three
        // at -112, 0 and 112.
        for (int i = 0; i < row.Count; i++)
            row[i]!.LocalPosition = new System.Numerics.Vector3(ButtonSpacing * (i - (row.Count - 1) / 2f), 0, 0);
    }

    private const float ButtonSpacing = 112;

    private static bool InGame => MessageLogic.m_LoginState == LoginInGame;

    private static void SendReady(bool ready) => GameMsg.Self?.SendMsg_4_1(ready);

    private static void ResetTable()
    {
        GameRun.Self?.G_Init(true);
        uiGameBegin.Self?.ShowReady();
    }

    /// <summary>
    /// The state decides what is sent. State 0 sends 3_1 with 1, and state 20 sends nothing. In
    /// other states a private desk sends its leaving messages and goes to the hall unless a hand is
    /// running, while a public desk reports ready.
    /// </summary>
    public void sm_Begin_Click()
    {
        if (InGame)
        {
            ResetTable();
            int state = MyState;
            if (state == 0)
            {
                MessageLogic.SendMsg_3_1(1, 0, 0);
            }
            else if (state == 20)
            {
            }
            else if (PrivateDesk)
            {
                MessageLogic.SendMsg_3_1(2, 0, 0);
                MessageLogic.SendMsg_2_11(2, Room.currRoomInfo.roomIndex, 0, 0, 0, 0);
                if (MessageLogic.IsInGameing) ScreenHall.ShowHostess(ConstString.Constring?.strNoLeave ?? "");
                else ScreenHall.LeaveGame();
            }
            else
            {
                SendReady(true);
            }
        }

        Hide();
    }

    public void sm_Ready_Click()
    {
        if (InGame)
        {
            // Remembered for the next idle mode, which then begins without showing the button.
            haveClickJixu = true;
            ResetTable();
            int state = MyState;
            if (state == 0) MessageLogic.SendMsg_3_1(1, 0, 0);
            else if (state != 20) SendReady(true);
        }

        Hide();
    }

    public void sm_Leave_Click()
    {
        if (InGame)
        {
            ResetTable();
            // Read once before sending, so both decisions below rest on the same state.
            bool seated = MyState != 0;
            if (seated) MessageLogic.SendMsg_3_1(2, 0, 0);
            // A seated player on a public desk sends 3_1 with 2 and then with 1, which makes this
            // a change of desk. On a private desk 2_11 takes the place of the second message, so
            // the player only leaves. An unseated player sends just the 3_1 with 1.
            if (seated && PrivateDesk) MessageLogic.SendMsg_2_11(2, Room.currRoomInfo.roomIndex, 0, 0, 0, 0);
            else MessageLogic.SendMsg_3_1(1, 0, 0);
        }

        Hide();
    }

    public void sm_back_click()
    {
        // In auto-play this button stays on the panel while the hand runs; leaving then is refused, as from the menu,
        // and the panel stays so that auto-play can still be cancelled.
        if (MessageLogic.IsInGameing)
        {
            ScreenHall.ShowHostess(ConstString.Constring?.strNoLeave ?? "");
            return;
        }

        // In state 20 the ready report is withdrawn before leaving.
        if (MyState == 20) SendReady(false);
        ScreenHall.LeaveGame();
        Hide();
    }

    public void sm_UnAuto_Click() => HideSelf();

    public void sm_share_click() => uiBtnFunction.Self?.Screenshot(true);

    public void sm_kuaichong_click() => ScreenHall.ShowPayOne(3, Room.GetRoomTypeByRoomIndex(Room.currRoomInfo.roomIndex));
}
