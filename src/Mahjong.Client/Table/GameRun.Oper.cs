using System.Collections;
using Mahjong.Client.Platform;
using Mahjong.Client.Table.Effects;
using Mahjong.Client.Table.Rules;
using Mahjong.Client.Table.Screen;
using Mahjong.Client.Table.Tiles;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Table;

public partial class GameRun
{
    /// <summary>One operation announced by the server, the echo of the local player's own included.</summary>
    public virtual void G_Oper(byte playerIndex, PaiOper oper, byte pai, byte hold)
    {
        uiDaojishi.Self?.Hide();
        mjHelper.Oper(playerIndex, oper, pai, hold);
        EffectHelper.Self?.ShowOperEffect(playerIndex, oper);
        SoundHelper.Self?.PlayOper(playerIndex, oper, pai);
        deskSeat?.ShowOper(playerIndex);
        if (playerIndex == 0)
            ctrCamera?.Shake(oper);
        if (playerIndex != 0 && IsClaim(oper))
            DropClaimWithReady();
        // The turn passes with every discard, ready declaration and meld, so a win's type byte can tell a self-draw.
        if (oper is PaiOper.OPER_CHUPAI or PaiOper.OPER_TING or (>= PaiOper.OPER_CHI_L and <= PaiOper.OPER_AGANG)
            or PaiOper.OPER_CHITING or PaiOper.OPER_PENGTING)
            SetCurrentPlayer(playerIndex);
        switch (oper)
        {
            case PaiOper.OPER_CHUPAI:
                if (playerIndex == 0)
                    EndLocalTurnChoice();
                if (playerIndex != 0 || !TakeLocalEcho(pai))
                    StartRoutine(playDapaiAni(playerIndex, pai));
                break;
            case >= PaiOper.OPER_CHI_L and <= PaiOper.OPER_AGANG:
            case PaiOper.OPER_PENGTING:
                if (oper == PaiOper.OPER_BGANG)
                    currDeskData.CurrPaiVal = pai;
                StartRoutine(playOperAni(playerIndex, oper, pai, 0));
                break;
            case >= PaiOper.OPER_PIZI and <= PaiOper.OPER_BUHUA:
                StartRoutine(playLzgangAni(playerIndex, oper, pai));
                break;
            case PaiOper.OPER_TING:
                playerIsTing[playerIndex] = true;
                if (playerIndex == 0)
                {
                    // The declaration may be the server's own, made for a player whose time ran out: the winning
                    // list comes from the hand itself, not from a choice the client may never have seen.
                    EndLocalTurnChoice();
                    RefreshWinningList();
                    if (!TakeLocalEcho(pai))
                        StartRoutine(playDapaiAni(0, pai));
                }
                StartRoutine(TingPaiAni(playerIndex, pai));
                break;
            case PaiOper.OPER_HU:
                currDeskData.HaveHupai[playerIndex] = true;
                playerHandsPai?.PlayerHuAni(playerIndex, pai);
                playerDachupai?.Hide(true);
                uiGameOper.Self?.ShowTingBtn(false);
                break;
            case PaiOper.OPER_ZHAHU:
                PaiArr.ReColor();
                break;
            case PaiOper.OPER_CHITING:
                StartRoutine(playOperAni(playerIndex, oper, pai, hold));
                break;
        }
    }

    /// <summary>
    /// Matches the echo of a local discard with the tile laid on the click; false when none was laid, as when the
    /// server discarded for the player, so that the echo lays it. When the server took another tile than the one
    /// clicked (its own time-out crossed the click), the shown tiles follow the server.
    /// </summary>
    private bool TakeLocalEcho(byte pai)
    {
        if (localDiscardsAhead.Count == 0)
            return false;
        if (localDiscardsAhead.Remove(pai))
            return true;
        var laid = localDiscardsAhead[0];
        localDiscardsAhead.RemoveAt(0);
        if (playerDachupai?.Recode(0, laid, pai) == true && playerHandsPai?.FindPai(pai, 0) is { } kept)
        {
            kept.PaiVal = laid;
            kept.SetLaizi(PaiArr.LaiziArr, PaiArr.GangArr);
            playerHandsPai.SortHandsPai(0, false);
        }
        return true;
    }

    // Operations that take another seat's discard.
    private static bool IsClaim(PaiOper oper) =>
        oper is (>= PaiOper.OPER_CHI_L and <= PaiOper.OPER_MGANG) or PaiOper.OPER_HU or PaiOper.OPER_CHITING
            or PaiOper.OPER_PENGTING;

    /// <summary>A claim with ready that was passed or lost: its choice and the hand's lock go.</summary>
    /// <remarks>A claim that was made clears the choice when its meld comes, so the lock of the ready hand that
    /// follows it stays.</remarks>
    public void DropClaimWithReady()
    {
        if (!isChiTingPai && !isPengTingPai)
            return;
        isChiTingPai = isPengTingPai = false;
        chaTingClick = false;
        PaiArr.ReColor();
        PaiArr.UnLockColor();
        playerHandsPai?.ReConncetEnable();
        inputSerial++;
    }

    // The local discard or ready declaration, the player's own or the server's for him, ends every choice of the
    // turn: a ready-discard mode left on would send the next plain discard as a second declaration.
    private void EndLocalTurnChoice()
    {
        tingPaiChupai = false;
        chaTingClick = false;
        isChiTingPai = isPengTingPai = false;
    }

    /// <summary>The winning tiles of the local waiting hand, worked out again after the hand changed while ready.</summary>
    private void RefreshWinningList()
    {
        // Judged on the rules engine's count, which the echo has already booked, not on the tiles shown: a
        // declaration the server made for the player comes before any tile left the shown hand.
        if (playerIsTing[0] && mjHelper.MyHandsPai.Sum(c => Math.Max(0, (int)c)) % 3 == 1)
            currHuList = mjHelper.getTingArr(0) ?? [];
    }

    /// <summary>A discard ("da pai"): the tile leaves the hand for the row; another seat's discard offers claims.</summary>
    public IEnumerator playDapaiAni(byte playIndex, byte val)
    {
        var serial = LayDiscard(playIndex, val);
        yield return Wait.Seconds(0.1);
        playerHandsPai?.SortHandsPai(playIndex, playIndex != 0);
        if (playIndex == 0)
            localSortPending = false;
        else
            OfferClaims(playIndex, val, serial);
    }

    private int LayDiscard(byte playIndex, byte val)
    {
        currDeskData.CurrPaiVal = val;
        playerHandsPai?.Chupai(playIndex, val);
        playerDachupai?.Chupai(playIndex, val);
        if (playIndex == 0)
            localSortPending = true;
        return ++discardSerial;
    }

    // Claims are only offered while the discard is still the current one: a draw or a claim may have come meanwhile,
    // or the hand may have been settled, and then neither the server is asked about a win nor buttons shown.
    private void OfferClaims(byte playIndex, byte val, int serial)
    {
        if (serial != discardSerial || currDeskData.CurrPaiVal != val || currDeskData.CurrGameState == Protocol.GameState.Settlement)
            return;
        mjHelper.CheckOper(PaiArr.CurrDachuPai?.paiVal ?? val, currDeskData.DeskLeftPai, playIndex);
        uiGameOper.Self?.CheckOper(true, val);
    }

    /// <summary>A ready declaration ("ting pai"): another seat's carries its discard; then the hand locks.</summary>
    public IEnumerator TingPaiAni(byte playerindex, byte val)
    {
        if (playerindex != 0)
        {
            var serial = LayDiscard(playerindex, val);
            yield return Wait.Seconds(0.1);
            playerHandsPai?.SortHandsPai(playerindex, true);
            OfferClaims(playerindex, val, serial);
        }
        playerHandsPai?.OpenEvents(true);
        inputSerial++;
        var hand = handSerial;
        // The lock goes by slot, so it must wait for the local discard's sort; a quick echo comes before it.
        yield return Wait.Until(() => playerindex != 0 || !localSortPending);
        yield return Wait.Frame;
        if (hand == handSerial)
            playerHandsPai?.TingpaiCaozuo(playerindex);
    }

    /// <summary>A meld: chow, pung or kong, also with ready.</summary>
    public IEnumerator playOperAni(byte playIndex, PaiOper oper, byte pai, byte hold)
    {
        var meld = oper;
        // The claim with ready has come: from here on it is the ready-discard mode that holds the choice.
        var choseReady = playIndex == 0 && (isChiTingPai || isPengTingPai);
        if (playIndex == 0)
            isChiTingPai = isPengTingPai = false;
        if (oper == PaiOper.OPER_CHITING)
        {
            if (hold is >= (byte)PaiOper.OPER_CHI_L and <= (byte)PaiOper.OPER_CHI_R)
                meld = (PaiOper)hold;
            if (playIndex == 0)
                tingPaiChupai = true;
        }
        else if (oper == PaiOper.OPER_PENGTING)
        {
            meld = PaiOper.OPER_PENG;
            if (playIndex == 0)
                tingPaiChupai = true;
        }
        playerHandsPai?.HideOperPai(playIndex, meld, pai);
        playerCpgPai?.ShowOper(playIndex, meld, pai, true);
        playerHandsPai?.SortHandsPai(playIndex, false);
        if (meld != PaiOper.OPER_BGANG)
        {
            playerDachupai?.Hide();
            discardSerial++;
        }
        // A kong while ready changes what the hand waits on; the replacement draw that follows must be judged on
        // the new list.
        if (playIndex == 0 && meld is PaiOper.OPER_AGANG or PaiOper.OPER_BGANG)
            RefreshWinningList();
        var hand = handSerial;
        yield return Wait.Frame;
        if (hand != handSerial)
            yield break;
        if (playIndex == 0)
        {
            if (!CanChupai)
                yield break;
            mjHelper.CheckOperNoHu(currDeskData.DeskLeftPai);
            if (choseReady)
            {
                foreach (var offer in mjHelper.CurrOper.Where(IsReadyOffer).ToList())
                    ActiveOperPai(offer);
                tingPaiChupai = true;
            }
            else
            {
                uiGameOper.Self?.CheckOper(false, pai);
            }
            uiDaojishi.Self?.ShowOper(Countdown.Discard, DiscardSeconds);
            yield break;
        }
        if (meld == PaiOper.OPER_BGANG)
        {
            mjHelper.CheckOperQG(PaiArr.CurrDachuPai?.paiVal ?? pai);
            uiGameOper.Self?.CheckOper(true, pai);
        }
    }

    private static bool IsReadyOffer(Protocol.PlayerOper o) =>
        o.Oper is PaiOper.OPER_TING or PaiOper.OPER_CHITING or PaiOper.OPER_PENGTING;

    /// <summary>A flower, wild kong or special kong: the tile goes to the flower row; the replacement follows.</summary>
    public IEnumerator playLzgangAni(byte playIndex, PaiOper oper, byte pai)
    {
        playerHandsPai?.HideOperPai(playIndex, oper, pai);
        playerBuhuaPai?.ShowOper(playIndex, oper, pai);
        playerHandsPai?.SortHandsPai(playIndex, false);
        yield return Wait.Frame;
    }
}
