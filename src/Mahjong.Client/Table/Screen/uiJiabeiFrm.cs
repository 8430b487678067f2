/*
 * Offers the player the use of one, two or four doubling cards and sends the choice to the server.
 * Show slides the panel from the twAni position to its home position, and Hide slides it back
 * before switching it off. The three card buttons end in Use, which checks the bag, sends the
 * message and closes both the offer and the countdown; refusing closes both without sending
 * anything.
 */
using System.Globalization;
using System.Numerics;
using Mahjong.Client.Config;
using Mahjong.Client.Session;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Table.Screen;

/// <summary>The doubling offer (jiabei: double the stake): one, two or four doubling cards, or none.</summary>
public class uiJiabeiFrm : Component
{
    /// <summary>Bag item of the doubling card.</summary>
    public const int DoublingItem = 3;

    private const float SlideTime = 0.3f;

    public Label? currHave;
    public Node? objself;
    /// <summary>Where the offer slides in from.</summary>
    public Node? twAni;

    /// <summary>
    /// The resting position, read once in OnCreate before a slide can move the panel; later slides
    /// aim at it.
    /// </summary>
    private Vector3? home;

    protected override void OnCreate()
    {
        objself ??= Node;
        home = objself.LocalPosition;
        objself.SetActive(false);
    }

    private static int Owned => Desk.Players[0]?.Bag.FindItem(DoublingItem)?.Count ?? 0;

    public void Show()
    {
        if (objself is null) return;
        objself.SetActive(true);
        if (currHave is not null) currHave.Text = Owned.ToString(CultureInfo.InvariantCulture);
        if (twAni is not null && home is { } h)
        {
            objself.LocalPosition = twAni.LocalPosition;
            Tween.Position(objself, h, SlideTime).Ease = Ease.OutBack;
        }
    }

    public void Hide()
    {
        if (objself is null || !objself.ActiveSelf) return;
        if (twAni is null)
        {
            hide();
            return;
        }

        // The node must stay active while it slides, so it is switched off only when the tween
        // ends.
        Tween.Position(objself, twAni.LocalPosition, SlideTime).Then(hide);
    }

    private void hide() => objself?.SetActive(false);

    public void sm_1_Click() => Use(1);

    public void sm_2_Click() => Use(2);

    public void sm_4_Click()
    {
        // Four cards need a VIP record on the player; without one a notice appears and the offer
        // stays open.
        if (Desk.Players[0]?.VipInfo is null)
        {
            ScreenHall.ShowNotice(ConstString.Constring?.strCanSai2 ?? "", 10);
            return;
        }

        Use(4);
    }

    public void sm_No_click()
    {
        Hide();
        uiDaojishi.Self?.Hide();
    }

    private void Use(int count)
    {
        // With one card owned and two asked for, the purchase window opens, nothing is sent, and
        // the offer and countdown remain so the player can still choose.
        if (Owned < count)
        {
            ScreenHall.ShowBuyItem(DoublingItem, 0);
            return;
        }

        MessageLogic.SendMsg_2_74(DoublingItem, count, 0, 0, 0, "");
        Hide();
        uiDaojishi.Self?.Hide();
    }
}
