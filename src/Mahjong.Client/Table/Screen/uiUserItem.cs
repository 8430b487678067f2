/*
 * Shows the player of one seat as a card that can slide in and out. ShowUser activates the card,
 * slides it in if it was not yet shown, and calls SetUser to fill it from Desk.Players. Head
 * pictures come in two steps: the built-in one at once, then a downloaded one through cb_loadHead.
 * Hide slides the card to the away point of its seat or removes it at once, and hide puts it back
 * at its home position.
 */
using System.Globalization;
using System.Numerics;
using Mahjong.Client.Platform;
using Mahjong.Client.Session;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Table.Screen;

/// <summary>One seat card (user item): nick, coins, head, VIP badge and vehicle of the player in a seat.</summary>
public class uiUserItem : Component
{
    private const float SlideDelay = 0.5f, SlideTime = 0.3f;
    private const int CarSize = 55;

    public Label? lbNick;
    public Label? lbCoin;
    public UITexture? imgHead;
    public Dictionary<int, Node> carArr = [];
    public int currPlayerIndex = -1;
    /// <summary>Where the card slides from when it is shown; absent for a card that does not slide.</summary>
    public Node? twAni;
    public Node? rootTrans;
    /// <summary>
    /// Set when the card has slid in and cleared by Hide, so repeated ShowUser calls refresh the
    /// contents without sliding again.
    /// </summary>
    public bool haveShow;
    public bool haveCar;
    public Node? trFrom;
    public Node? trTo;

    /// <summary>
    /// The resting position, taken before the first slide moves the card and kept from then on, so
    /// a half-finished slide can never become the home position.
    /// </summary>
    private Vector3? homePos;

    /// <summary>
    /// An index outside 0 to 3, such as the initial -1, gives no player.
    /// </summary>
    private Player? SeatPlayer => currPlayerIndex is >= 0 and < 4 ? Desk.Players[currPlayerIndex] : null;

    public void SetUser(int seat)
    {
        currPlayerIndex = seat;
        var p = SeatPlayer;
        // For an empty seat the index is already changed but the old texts and pictures stay.
        if (p is null) return;
        if (lbNick is not null) lbNick.Text = p.Nick;
        if (lbCoin is not null) lbCoin.Text = CoinText.Format(p.m_Coin[0]);
        var vip = imgHead?.Node.FindInSubtree("icoVip");
        var plain = imgHead?.Node.FindInSubtree("ico");
        int level = p.VipInfo?.VipLevel ?? 0;
        // The badge needs both a level in the VIP record and a positive VIP figure on the player;
        // otherwise the plain icon is shown.
        bool isVip = level > 0 && p.VipLevel > 0;
        vip?.SetActive(isVip);
        plain?.SetActive(!isVip);
        if (isVip && vip?.FindInSubtree("vipLv")?.GetComponent<Label>() is { } lv)
            lv.Text = level.ToString(CultureInfo.InvariantCulture);
        if (imgHead is not null && ResHelper.Self?.GetHeadImg(p.HeadImgName) is { } head) imgHead.Picture = head;
        if (!string.IsNullOrEmpty(p.Newhead)) GameWWW.GetHeadImg(p.Newhead, p.m_Uid, cb_loadHead);
        if (haveCar) ShowCar(p.MotoringID);
    }

    private void ShowCar(int id)
    {
        // Each vehicle is built once and kept by id, so later calls only switch its visibility.
        if (id > 0 && !carArr.ContainsKey(id) && rootTrans is not null && ResHelper.Self?.GetCarObj(id) is { } car)
        {
            // The vehicle's picture and its grade frame both fit the card's small square.
            ResHelper.Self.AddCarToUI(id, car, rootTrans, CarSize, CarSize);
            carArr[id] = car;
        }

        foreach (var c in carArr.Values) c.SetActive(false);
        if (id > 0 && carArr.TryGetValue(id, out var shown)) shown.SetActive(true);
    }

    public void cb_loadHead(int result, Picture? picture, object? uid)
    {
        // The download may finish after someone else has taken the seat, so the picture is used
        // only if the id it was requested for still matches.
        if (result == 0 && picture is not null && uid is int id && SeatPlayer?.m_Uid == id && imgHead is not null)
            imgHead.Picture = picture;
    }

    public void ShowUser(int seat)
    {
        Node.SetActive(true);
        if (!haveShow && twAni is not null)
        {
            homePos ??= Node.LocalPosition;
            Node.LocalPosition = twAni.LocalPosition;
            // The card waits 0.5 seconds at the start point and slides for 0.3, so it rests after
            // 0.8 seconds.
            Tween.Position(Node, homePos.Value, SlideTime).Delay = SlideDelay;
            haveShow = true;
        }

        SetUser(seat);
    }

    public void Hide(bool animated)
    {
        var away = uiUserinfo.Self?.AwayPoint(currPlayerIndex);
        // Sliding out needs a slide point, an away point and a seat; if one is missing the card
        // vanishes at once.
        if (animated && twAni is not null && away is not null && currPlayerIndex >= 0)
        {
            homePos ??= Node.LocalPosition;
            var t = Tween.Position(Node, away.LocalPosition, SlideTime);
            t.Then(hide);
        }
        else
        {
            hide();
        }

        // Cleared without waiting for the slide to end, so the next ShowUser slides in again.
        haveShow = false;
    }

    public void hide()
    {
        Node.SetActive(false);
        // Sliding out left the card at the away point; moving it home keeps a later show without a
        // slide in place.
        if (homePos is { } home) Node.LocalPosition = home;
    }

    public void sm_userClick() => uiUserinfo.Self?.ShowUserFrm(currPlayerIndex);
}
