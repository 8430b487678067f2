/*
 * Lets the player open a private desk in one of the first three listed rooms. ShowInit reads
 * Room.RoomList on every show and sizes the per-room arrays to the rooms that exist; the click
 * handlers use that length to ignore cards without a room. Plus and minus change the multiplier in
 * maxAdd and redraw the stake, and CreateDesk sends it with EnterRoom. The seat is confirmed later
 * by MessageLogic.event_Desk, where isCreateing tells whether this form asked for the desk.
 */
using System.Globalization;
using System.Numerics;
using Mahjong.Client.Session;
using Mahjong.Engine.UI;

namespace Mahjong.Client.UI;

/// <summary>The private rooms: a private desk in one of the first three rooms with a chosen stake multiplier.</summary>
public class UIFrmCharteredRoom : UIFrmBase
{
    public const int RoomNum = 3;
    public const string EnabledArt = "anniu_1", DisabledArt = "anniu_3", BackgroundPath = "animation/back";

    public Button[] btnAdds = new Button[RoomNum], btnSubs = new Button[RoomNum], btnCreates = new Button[RoomNum];
    /// <summary>The stake shown per room ("input dijin": base stake field) and the room's description.</summary>
    public Label[] InptDijins = new Label[RoomNum], lbDescs = new Label[RoomNum];
    public Label[] lbTip = [];
    private readonly Sprite?[] btnBackImg = new Sprite?[RoomNum];
    /// <summary>The base stake per room ("dijing").</summary>
    private long[] DiJing = [];
    /// <summary>The chosen stake multiplier per room.</summary>
    private int[] maxAdd = [];
    /// <summary>A private desk was asked for and not yet seated ("is creating").</summary>
    private bool isCreateing;

    /// <summary>The multiplier chosen for a room position.</summary>
    public int Multiplier(int i) => i < maxAdd.Length ? maxAdd[i] : 0;

    protected override void Init()
    {
        base.Init();
        MessageLogic.event_Desk += OnDesk;
    }

    protected override void OnDestroy() => MessageLogic.event_Desk -= OnDesk;

    public override void Show()
    {
        base.Show();
        ShowInit();
    }

    private void ShowInit()
    {
        // With two rooms listed, n is 2: both arrays get two entries, and the third card is drawn
        // as empty with its create button off.
        int n = Math.Min(Room.RoomList.Count, RoomNum);
        DiJing = new long[n];
        maxAdd = new int[n];
        var me = Desk.Players[0];
        for (int i = 0; i < RoomNum; i++)
        {
            if (i >= n)
            {
                SetbtnCreateState(i, false);
                SetText(InptDijins[i], "--");
                SetText(lbDescs[i], string.Empty);
                continue;
            }

            var room = Room.RoomList[i];
            DiJing[i] = room.DiJin;
            // Each show starts again at the single stake, so an earlier choice is not kept.
            maxAdd[i] = 1;
            // Creating needs a room that allows it and a player who may enter. Plus and minus need
            // only the first, so a player who cannot enter may still look through the stakes.
            SetbtnCreateState(i, room.IsCreate && Room.checkCanEnterRoom(me, room));
            if (btnAdds[i] is { } add)
            {
                add.IsEnabled = room.IsCreate;
            }

            if (btnSubs[i] is { } sub)
            {
                sub.IsEnabled = room.IsCreate;
            }

            SetText(InptDijins[i], DiJing[i].ToString(CultureInfo.InvariantCulture));
            SetText(lbDescs[i], TwoLines(room.roomDesc1));
        }

        if (lbTip.Length > 0)
        {
            SetText(lbTip[0], UIManage.Texts.strBaoFangTip1 + "\n" + UIManage.Texts.strBaoFangTip2);
        }

        Node.LocalScale = new Vector3(0.9f, 0.9f, 1);
    }

    // The stake and the entry bar each get a line of their own, rather than a line break mid-word.
    internal static string TwoLines(string desc) => desc.Replace("，", "，\n", StringComparison.Ordinal);

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    private void SetbtnCreateState(int idx, bool state)
    {
        if (btnCreates[idx] is not { } button)
        {
            return;
        }

        // The background sprite is looked up once per button and kept for later calls.
        btnBackImg[idx] ??= button.Node.Find(BackgroundPath)?.GetComponent<Sprite>();
        button.IsEnabled = state;
        // The collider follows the button state, so that a disabled button does not take touches
        // either.
        if (button.Node.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = state;
        }
    }

    /// <summary>A room's highest multiplier; 0 from the server counts as 1.</summary>
    private static int MaxOf(RoomType room) => Math.Max(1, room.max_Dijing);

    private void btnAddsOnClick(int i)
    {
        if (i >= maxAdd.Length)
        {
            return;
        }

        // Steps up and wraps to 1 after the maximum. With a maximum of 3, 2 gives 2 % 3 + 1 = 3,
        // and 3 gives 3 % 3 + 1 = 1.
        maxAdd[i] = maxAdd[i] % MaxOf(Room.RoomList[i]) + 1;
        ShowStake(i);
    }

    private void btnSubsOnClick(int i)
    {
        if (i >= maxAdd.Length)
        {
            return;
        }

        // Steps down and wraps the other way: from 1 it reaches 0, which is replaced by the room's
        // maximum.
        maxAdd[i]--;
        if (maxAdd[i] < 1)
        {
            maxAdd[i] = MaxOf(Room.RoomList[i]);
        }

        ShowStake(i);
    }

    /// <summary>
    /// The stake is worked out from the room's base each time, not from the label: a base of 500 at
    /// multiplier 3 shows 1500.
    /// </summary>
    private void ShowStake(int i) => SetText(InptDijins[i], (Room.RoomList[i].DiJin * maxAdd[i]).ToString(CultureInfo.InvariantCulture));

    private void CreateDesk(int index)
    {
        var manage = UIManage.Self;
        // A running game is refused first, with its own tip. A missing room or one that allows no
        // private desks is ignored silently, and a player who may not enter gets a different tip.
        if (MessageLogic.IsInGameing)
        {
            manage?.GetFrm<UIFrmGirlTips>()?.Show(2, UIManage.Texts.strRoomInGameCreateFalse, 1);
            return;
        }

        if (index >= maxAdd.Length || !Room.RoomList[index].IsCreate)
        {
            return;
        }

        var room = Room.RoomList[index];
        if (Room.checkCanEnterRoom(Desk.Players[0], room))
        {
            // A new desk sends the chosen multiplier and 0 as the desk number; joining one from
            // UIFrmFindDesk sends 0 and the number instead.
            manage?.EnterRoom(room, (byte)maxAdd[index], 0);
            isCreateing = true;
        }
        else
        {
            manage?.GetFrm<UIFrmGirlTips>()?.Show(2, UIManage.Texts.strRoomCreateFalse, 1);
        }
    }

    // The refused seat itself is told by the UI root, which also returns to the hall.
    private void OnDesk(int type, string desc)
    {
        // The form closes only for a seat at a desk with a number that was asked for here. This
        // must be tested before the flag is cleared below.
        if (type == 1 && Desk.DeskPwd > 0 && isCreateing)
        {
            Hide();
        }

        // Types 1 and 100 both end the wait; other desk events leave the request pending.
        if (type is 1 or 100)
        {
            isCreateing = false;
        }
    }

    public void btnAdd1OnClick() => btnAddsOnClick(0);
    public void btnAdd2OnClick() => btnAddsOnClick(1);
    public void btnAdd3OnClick() => btnAddsOnClick(2);
    public void btnSub1OnClick() => btnSubsOnClick(0);
    public void btnSub2OnClick() => btnSubsOnClick(1);
    public void btnSub3OnClick() => btnSubsOnClick(2);
    public void btnCreate1OnClick() => CreateDesk(0);
    public void btnCreate2OnClick() => CreateDesk(1);
    public void btnCreate3OnClick() => CreateDesk(2);

    public void btnFindOnClick() => UIManage.Self?.ShowFrmFindDesk();

    public void btnCloseOnClick()
    {
        Hide();
        UIManage.Self?.ShowRoom();
    }
}
