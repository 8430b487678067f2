/*
 * Passes table events on to the widgets of four seats, with the seat number, 0 to 3, as the index
 * into parallel arrays. Other code reaches the live instance through Self, which is set on
 * creation and cleared on destruction. Array entries may be null, and such a seat is skipped.
 * Clear_PiaoFen empties the per-seat anchors that ShowPiaoFen hands to uiFenItem.
 */
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Table.Screen;

/// <summary>The four seat cards of the table and the player popup they open (userinfo: user info).</summary>
public class uiUserinfo : Component
{
    public uiUserItem?[] userArr = new uiUserItem?[4];
    public Node?[] userPiaofen = new Node?[4];
    public Label?[] jiabeiArr = new Label?[4];
    public Label?[] dingQueArr = new Label?[4];
    public uiUserfrm? userFrm;
    public Node?[] transAniRoot = new Node?[4];
    public Node?[] labas = new Node?[4];

    private static uiUserinfo? self;

    public static uiUserinfo? Self => self;

    protected override void OnCreate()
    {
        // The first instance keeps the slot; a later one leaves it alone, so OnDestroy clears it
        // only for its holder.
        self ??= this;
        Init();
        Hide();
    }

    protected override void OnDestroy()
    {
        if (self == this) self = null;
    }

    public Node? AwayPoint(int seat) => seat is >= 0 and < 4 ? transAniRoot[seat] : null;

    public void Init()
    {
        foreach (var l in jiabeiArr) l?.Node.SetActive(false);
        foreach (var l in dingQueArr) l?.Node.SetActive(false);
        Hide();
        foreach (var o in labas) o?.SetActive(false);
    }

    public void Hide()
    {
        foreach (var u in userArr) u?.Hide(false);
    }

    public void ShowUserInfo(int seat)
    {
        if (seat is < 0 or > 3) return;
        userArr[seat]?.ShowUser(seat);
        // Reconnect shows the same cards but leaves labas unchanged.
        labas[seat]?.SetActive(false);
    }

    public void Reconnect()
    {
        for (int s = 0; s < 4; s++) userArr[s]?.ShowUser(s);
    }

    public void SetUserInfo(int seat)
    {
        if (seat is >= 0 and < 4) userArr[seat]?.SetUser(seat);
    }

    public void HideUser(int seat, bool animated)
    {
        if (seat is >= 0 and < 4) userArr[seat]?.Hide(animated);
    }

    /// <summary>
    /// Looks the popup up on first use and keeps it; while none exists nothing opens, and the next
    /// call looks again.
    /// </summary>
    public void ShowUserFrm(int seat) => (userFrm ??= uiUserfrm.Self)?.ShowPlayer(seat);

    /// <summary>The doubling multipliers at the deal; the cards do not show them.</summary>
    public void ShowUserBei(int[] bei) { }

    public void ReShowUserBei(int[] bei) { }

    public void ShowPiaoFen(int seat, long score) => ShowPiaoFen(seat, "", score);

    public void ShowPiaoFen(int seat, string huName, long score)
    {
        if (seat is >= 0 and < 4 && userPiaofen[seat] is { } anchor) uiFenItem.Show(anchor, huName, score);
    }

    public void Clear_PiaoFen()
    {
        try
        {
            // ToList copies the children first, so destroying one cannot disturb the list being
            // walked.
            foreach (var anchor in userPiaofen)
                if (anchor is not null)
                    foreach (var c in anchor.Children.ToList()) c.Destroy();
        }
        catch (InvalidOperationException e)
        {
            Log.Error(e.Message);
        }
    }
}
