/*
 * Runs the view between hands and the opening of a deal. ShowReady puts up the waiting state with
 * only seat 0's card; Show then loads the other seats and starts playani, which fades in the
 * shade, opens the jiabei panel, reveals the wealth ranks and starts the doubling countdown. Hide
 * runs hideani, which fades the view out, brings back the uiUserinfo entries and deactivates the
 * node. Other code reaches the view through the static self, which holds the first instance
 * created until that one is destroyed.
 */
using System.Collections;
using System.Globalization;
using Mahjong.Client.Config;
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Table.Screen;

/// <summary>The start view (game begin): the waiting view between hands and the start sequence of a deal.</summary>
public class uiGameBegin : Component
{
    /// <summary>A seat and its coins, for the wealth ranking (tmp money: temporary money).</summary>
    public sealed record tmpMoney(int index, long coin);

    private const float ShadeAlpha = 0.6f;

    public uiUserItem?[] userArr = new uiUserItem?[4];
    public uiJiabeiFrm? jiabeiFrm;
    public Sprite? backColor;
    public Node?[] bgArr = new Node?[4];
    public Label?[] pMoneyIndex = new Label?[4];

    public static uiGameBegin? self;

    public static uiGameBegin? Self => self;

    protected override void OnCreate()
    {
        self ??= this;
        if (backColor is not null)
        {
            // The shade covers the screen at any aspect, so no touch slips past the waiting view.
            backColor.Width = UIFrmBase.normalScreenWidth + 10;
            backColor.Height = UIFrmBase.normalScreenHeight + 10;
            if (backColor.Node.GetComponent<BoxCollider>() is { } box)
                box.Size = new System.Numerics.Vector3(backColor.Width, backColor.Height, 0);
        }

        // The view starts inactive because ShowReady returns at once when the node is active.
        Node.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (self == this) self = null;
    }

    /// <summary>Seats ranked by coins, most first; equal coins keep their seat order.</summary>
    public static List<tmpMoney> RankByWealth(IReadOnlyList<long> coins) =>
        coins.Select((c, i) => new tmpMoney(i, c)).OrderByDescending(m => m.coin).ToList();

    /// <summary>The rank label's text for a rank counted from 0.</summary>
    public static string RankText(int rank)
    {
        // Rank 0 has a format of its own and the other ranks share one. With no text loaded, "{0}"
        // leaves the bare number, so rank 2 reads "3".
        string? format = rank == 0 ? ConstString.Constring?.strCaifuIndex : ConstString.Constring?.strCaifuIndex1;
        return string.Format(CultureInfo.InvariantCulture, format ?? "{0}", rank + 1);
    }

    public void ShowReady()
    {
        // A view already up is left alone, so a repeated call cannot reset the shade and cards in
        // the middle of the start sequence.
        if (Node.ActiveSelf) return;
        ScreenHall.HideWaitBox();
        Node.SetActive(true);
        if (backColor is not null) backColor.Alpha = 0;
        for (int seat = 1; seat < 4; seat++)
        {
            uiUserinfo.Self?.HideUser(seat, false);
            bgArr[seat]?.SetActive(true);
            userArr[seat]?.Hide(false);
        }

        userArr[0]?.SetUser(0);
        userArr[0]?.ShowUser(0);
        foreach (var l in pMoneyIndex) l?.Node.SetActive(false);
    }

    public void Show()
    {
        Node.SetActive(true);
        for (int seat = 1; seat < 4; seat++) userArr[seat]?.SetUser(seat);
        StartRoutine(playani());
    }

    public void Hide() => StartRoutine(hideani());

    public void HideJiabei()
    {
        jiabeiFrm?.Hide();
        uiDaojishi.Self?.Hide();
    }

    private IEnumerator playani()
    {
        if (backColor is not null)
        {
            backColor.Alpha = 0;
            // The fade waits 0.5 s and lasts 0.5 s, so the shade is full about when the two waits
            // below end and the ranks begin to appear.
            Tween.Alpha(backColor.Node, ShadeAlpha, 0.5f).Delay = 0.5f;
        }

        uiBtnFunction.Self?.ShowDijin();
        for (int seat = 1; seat < 4; seat++)
        {
            bgArr[seat]?.SetActive(false);
            userArr[seat]?.ShowUser(seat);
        }

        yield return Wait.Seconds(0.5);
        jiabeiFrm?.Show();
        yield return Wait.Seconds(0.5);
        // A missing player counts as 0 coins, which keeps the list four long and ranking[r] in
        // range. Coins of 500, 900, 500 and 100 rank the seats 1, 0, 2, 3.
        var ranking = RankByWealth(Enumerable.Range(0, 4).Select(s => Desk.Players[s]?.m_Coin[0] ?? 0).ToList());
        for (int r = 0; r < 4; r++)
        {
            // Labels are indexed by seat, not by rank: if seat 2 is the richest, label 2 gets the
            // text for rank 0.
            if (pMoneyIndex[ranking[r].index] is { } label)
            {
                label.Text = RankText(r);
                label.Node.SetActive(true);
            }

            yield return Wait.Seconds(0.2);
        }

        uiDaojishi.Self?.ShowOper(uiDaojishi.Kind.Doubling, 3, true);
    }

    private IEnumerator hideani()
    {
        if (backColor is not null) Tween.Alpha(backColor.Node, 0, 0.5f);
        uiBtnFunction.Self?.playani();
        foreach (var u in userArr) u?.Hide(true);
        // This matches the 0.5 s fade; deactivating the node sooner would cut the fade short.
        yield return Wait.Seconds(0.5);
        for (byte seat = 0; seat < 4; seat++) uiUserinfo.Self?.ShowUserInfo(seat);
        Node.SetActive(false);
    }
}
