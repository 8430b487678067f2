/*
 * Handles presses and hovers on the claim buttons of the decision panel. Each press reads the
 * current Offers again, sends the chosen one through Send and hides the panel; several chows or
 * kongs open the chooser instead. The ready button sends nothing itself: it sets isInTing or
 * tingPaiChupai and lays out a second set of buttons, and isInTing makes the chow and pung presses
 * look for ready claims. A pass clears these states again.
 */
using System.Collections;
using Mahjong.Client.Table.Protocol;
using Mahjong.Client.Table.Rules;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Table.Screen;

public partial class uiGameOper
{
    private static readonly PaiOper[] Chows = [PaiOper.OPER_CHI_L, PaiOper.OPER_CHI_M, PaiOper.OPER_CHI_R];
    private static readonly PaiOper[] Kongs =
        [PaiOper.OPER_LAIZIG, PaiOper.OPER_BGANG, PaiOper.OPER_AGANG, PaiOper.OPER_PIZI, PaiOper.OPER_MGANG];

    /// <summary>Positions in the offer list of the offers of the given operations.</summary>
    public static List<int> Positions(List<PlayerOper> offers, params PaiOper[] opers)
    {
        // The result holds indexes into the full offer list, which the chooser stores on its tiles
        // to find the offer again. For the offers PENG, CHI_L, CHI_R and the operations in Chows
        // it is 1, 2.
        var list = new List<int>();
        for (int i = 0; i < offers.Count; i++)
            if (Array.IndexOf(opers, offers[i].Oper) >= 0) list.Add(i);
        return list;
    }

    public void sm_chi_click()
    {
        var offers = Offers;
        if (offers.Count == 0) return;
        // After the ready button only OPER_CHITING offers count; otherwise only the three plain
        // chows do.
        var candidates = Positions(offers, isInTing ? [PaiOper.OPER_CHITING] : Chows);
        if (candidates.Count > 1)
        {
            showOperSelect(candidates, ChooserMode.Chow);
            return;
        }

        if (candidates.Count == 0) return;
        var o = offers[candidates[0]];
        // A hover may have called ActiveOperPai for this offer, so the press does here what
        // leaving the button would do.
        Recolour();
        Send(o.Oper, o.Pai, TypeByte(o, o.Pai));
        if (o.Oper == PaiOper.OPER_CHITING && GameRun.Self is { } run) run.isChiTingPai = true;
        uiDaojishi.Self?.Hide();
        Hide();
    }

    public void sm_peng_click()
    {
        var offers = Offers;
        // The ready pung needs both flags: isPengTing says it is on offer, isInTing that the
        // player pressed the ready button. Otherwise the plain pung below is looked up.
        var o = isInTing && isPengTing ? offers.Find(x => x.Oper == PaiOper.OPER_PENGTING) : null;
        if (o is not null)
        {
            Recolour();
            Send(o.Oper, o.Pai, 0);
            uiDaojishi.Self?.Hide();
            GameRun.Self?.ActiveOperPai(o);
            if (GameRun.Self is { } run) run.isPengTingPai = true;
        }
        else if (offers.Find(x => x.Oper == PaiOper.OPER_PENG) is { } peng)
        {
            Recolour();
            Send(peng.Oper, peng.Pai, 0);
            uiDaojishi.Self?.Hide();
        }
        else
        {
            // With no pung on offer the panel stays open, since nothing was chosen.
            return;
        }

        Hide();
    }

    public void sm_gang_click()
    {
        var offers = Offers;
        if (offers.Count == 0) return;
        var candidates = Positions(offers, Kongs);
        if (candidates.Count > 1)
        {
            showOperSelect(candidates, ChooserMode.Kong);
            return;
        }

        if (candidates.Count == 0) return;
        var o = offers[candidates[0]];
        Recolour();
        // The type byte tells the kinds of kong apart: OPER_AGANG gives 66, and OPER_MGANG depends
        // on the current seat, for example 34 for seat 2.
        Send(o.Oper, o.Pai, TypeByte(o, o.Pai));
        uiDaojishi.Self?.Hide();
        Hide();
    }

    public void sm_hu_click()
    {
        if (Offers.Find(x => x.Oper == PaiOper.OPER_HU) is not { } hu) return;
        Send(hu.Oper, hu.Pai, TypeByte(hu, hu.Pai));
        // The countdown runs on until the server's echo stops it.
        Hide();
    }

    public void sm_guo_click()
    {
        // DaojishiOver also comes here when the countdown ends, so a pass counts only while its
        // button is really on screen.
        if (gameBtnArr[SlotGuo]?.ActiveInHierarchy != true) return;
        var run = GameRun.Self;
        // The ready button was pressed on the own turn but the player is not ready yet, so the
        // pass takes that choice back and returns to a normal discard.
        if (run is { tingPaiChupai: true } && !run.playerIsTing[0])
        {
            run.chaTingClick = false;
            run.CurrOperTingGUO(false);
            // The discard countdown starts a frame later, once the rest of this method has stopped
            // the ready countdown and hidden the panel.
            StartRoutine(DiscardCountdownNextFrame());
        }

        isInTing = false;
        // Only the countdowns that a pass answers are stopped; one of another kind, such as
        // Discard, runs on.
        if (uiDaojishi.Self is { flgAni: true, currOperType: uiDaojishi.Kind.Claim or uiDaojishi.Kind.ReadyDiscard or uiDaojishi.Kind.ReadyClaim } d)
            d.Hide();
        // CheckOper sets this flag from afterDiscard. When it is false, the pass only closes the
        // panel and nothing goes to the server.
        if (flgNeedSendGuo) Send(PaiOper.OPER_GUO, 0, 0);
        Hide();
    }

    private static IEnumerator DiscardCountdownNextFrame()
    {
        yield return Wait.Frame;
        uiDaojishi.Self?.ShowOper(uiDaojishi.Kind.Discard, 3);
    }

    public void sm_Ting_MouseClick()
    {
        var run = GameRun.Self;
        var offers = Offers;
        if (isPengTing || isChiTing)
        {
            isInTing = true;
            uiDaojishi.Self?.ShowOper(uiDaojishi.Kind.ReadyClaim, 5);
            var readyClaims = new List<PlayerOper>();
            // These made-up offers only choose which buttons appear. Their tile 0 is never sent,
            // because the click handlers read the real Offers. The plain operations are used
            // because MarkSlots maps them to the chow and pung buttons, while the ready ones map
            // to the ready button.
            if (isPengTing) readyClaims.Add(new PlayerOper(0, PaiOper.OPER_PENG, 0));
            if (isChiTing) readyClaims.Add(new PlayerOper(0, PaiOper.OPER_CHI_L, 0));
            readyClaims.Add(new PlayerOper(0, PaiOper.OPER_GUO, 0));
            StartRoutine(LayOutLater(readyClaims, () => isInTing));
            return;
        }

        // Without a ready claim the button works only while the local player may discard and an
        // OPER_TING offer exists.
        if (run is not { CanChupai: true }) return;
        if (offers.Find(o => o.Oper == PaiOper.OPER_TING) is not { } ting) return;
        // This must be set before LayOutLater tests it; sm_guo_click also reads it to know that
        // there is a ready choice to cancel.
        run.tingPaiChupai = true;
        uiDaojishi.Self?.ShowOper(uiDaojishi.Kind.ReadyDiscard, 5);
        run.ActiveOperPai(ting);
        StartRoutine(LayOutLater([new PlayerOper(0, PaiOper.OPER_GUO, 0)], () => run.tingPaiChupai));
    }

    // The buttons of the ready choice come a moment after the press; by then the player may have made the choice
    // (a tile, a claim, a pass) or the countdown may have made it, and the panel must not come back for it.
    private IEnumerator LayOutLater(List<PlayerOper> buttons, Func<bool> stillChoosing)
    {
        yield return Wait.Seconds(0.1);
        // Every choice hides the panel, the ready button with it.
        if (!stillChoosing() || gameBtnArr[SlotTing]?.ActiveSelf != true)
            yield break;
        // Only the buttons' layout changes: the flags of the ready claim stay as they are.
        bool peng = isPengTing, chi = isChiTing;
        ShowOper(buttons);
        isPengTing = peng;
        isChiTing = chi;
    }

    public void sm_chi_MouseIn()
    {
        var offers = Offers;
        var chows = Positions(offers, Chows);
        // Only a single chow is previewed. With several the button cannot tell which is meant, and
        // the chooser tiles do the preview.
        if (chows.Count == 1) GameRun.Self?.ActiveOperPai(offers[chows[0]]);
    }

    public void sm_peng_MouseIn()
    {
        if (Offers.Find(x => x.Oper == PaiOper.OPER_PENG) is { } peng) GameRun.Self?.ActiveOperPai(peng);
    }

    public void sm_gang_MouseIn()
    {
        var offers = Offers;
        var kongs = Positions(offers, Kongs);
        if (kongs.Count == 1) GameRun.Self?.ActiveOperPai(offers[kongs[0]]);
    }

    public void sm_Btn_MouseOut() => Recolour();

    public void sm_Ting_MouseIn()
    {
        // On the own turn the hover changes nothing, so a hint already showing stays;
        // sm_Ting_MouseOut keeps to the same rule.
        if (GameRun.Self?.CanChupai == true) return;
        // The winning list outside the own turn (an open choice: shown when known).
        if (GameRun.Self?.mjHelper.CurrCanhuPai is { Count: > 0 } list) showTingArr(list);
        else HideShowTing();
    }

    public void sm_Ting_MouseOut()
    {
        if (GameRun.Self?.CanChupai != true && objTingShow?.ActiveSelf == true) HideShowTing();
    }

    /// <summary>Hover over a claim button: in the button's hover event (over) or out.</summary>
    public void sm_chi_Hover(bool over) { if (over) sm_chi_MouseIn(); else sm_Btn_MouseOut(); }

    public void sm_peng_Hover(bool over) { if (over) sm_peng_MouseIn(); else sm_Btn_MouseOut(); }

    public void sm_gang_Hover(bool over) { if (over) sm_gang_MouseIn(); else sm_Btn_MouseOut(); }

    public void sm_Ting_Hover(bool over) { if (over) sm_Ting_MouseIn(); else sm_Ting_MouseOut(); }

    private static void Recolour() => GameRun.Self?.reColorHandPai();
}
