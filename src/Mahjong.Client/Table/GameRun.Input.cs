using Mahjong.Client.Table.Protocol;
using Mahjong.Client.Table.Rules;
using Mahjong.Client.Table.Screen;
using Mahjong.Client.Table.Tiles;

namespace Mahjong.Client.Table;

public partial class GameRun
{
    private const int WayClick = 0;
    private const int WayIn = 1;
    private const int WayOut = 2;

    /// <summary>Input of a local hand tile: hover in and out, and the click that discards.</summary>
    public void playerHandsPai_eventsHandsPai(Majiang val, int way)
    {
        var hands = playerHandsPai;
        var plain = !playerIsTing[0] || hands?.isFirstPai(val) == true;
        switch (way)
        {
            case WayOut:
                if (plain)
                {
                    PaiArr.ReColor();
                    val.ISelected = false;
                }
                else
                {
                    hands?.reColorUnclick();
                    uiGameOper.Self?.HideShowTing();
                }
                if (chaTingClick)
                    uiGameOper.Self?.HideShowTing();
                break;
            case WayIn:
                if (plain)
                {
                    val.ISelected = true;
                    PlaySound("mouseIn");
                    playerDachupai?.FindPaiChangecol(val.paiVal);
                    playerCpgPai?.FindPaiChangecol(val.paiVal);
                }
                else
                {
                    uiGameOper.Self?.showTingArr(currHuList);
                }
                if (!chaTingClick)
                    break;
                if (!playerIsTing[0])
                {
                    if (FirstReadyOffer()?.tingPaiDic is { } dic && dic.TryGetValue(val.paiVal, out var wins))
                        uiGameOper.Self?.showTingArr(wins);
                }
                else
                {
                    uiGameOper.Self?.showTingArr(currHuList);
                }
                break;
            case WayClick:
                PlaySound("mouseClick");
                if (MayDiscard)
                    Discard(val);
                break;
        }
    }

    private PlayerOper? FirstReadyOffer() => mjHelper.CurrOper.FirstOrDefault(o => o.Oper == PaiOper.OPER_TING);

    private void Discard(Majiang val)
    {
        chaTingClick = false;
        if (playerIsTing[0] && val.islock)
            return;
        inputSerial++;
        if (tingPaiChupai)
        {
            if (FirstReadyOffer()?.tingPaiDic is { } dic && dic.TryGetValue(val.paiVal, out var wins))
                currHuList = wins;
            tingPaiChupai = false;
            Msg?.SendMsg_4_21(PaiOper.OPER_TING, val.paiVal, 0);
        }
        else
        {
            Msg?.SendMsg_4_21(PaiOper.OPER_CHUPAI, val.paiVal, 0);
            PaiArr.ReColor();
            PaiArr.UnLockColor();
            if (playerIsTing[0])
                playerHandsPai?.reColorUnclick();
        }
        uiGameOper.Self?.Hide();
        localDiscardsAhead.Add(val.paiVal);
        StartRoutine(playDapaiAni(0, val.paiVal));
    }

    /// <summary>Shows one offer in the hand: a ready offer locks the tiles that lead nowhere.</summary>
    public void ActiveOperPai(PlayerOper oper)
    {
        if (oper.Oper is PaiOper.OPER_TING or PaiOper.OPER_CHITING or PaiOper.OPER_PENGTING)
        {
            playerHandsPai?.LockOperPai(oper);
            chaTingClick = true;
            inputSerial++;
        }
        else
        {
            playerHandsPai?.ActiveOperPai(oper.Pai, oper.Oper);
        }
    }

    /// <summary>Leaves the ready-discard mode ("ting guo": pass on ready); with a discard on its expiry.</summary>
    public void CurrOperTingGUO(bool chupai)
    {
        if (chupai && PickAutomaticDiscard() is { } tile)
            playerHandsPai_eventsHandsPai(tile, WayClick);
        PaiArr.ReColor();
        PaiArr.UnLockColor();
        playerHandsPai?.ReConncetEnable();
        inputSerial++;
        tingPaiChupai = false;
    }

    /// <summary>The discard countdown ran out ("dao ji shi": countdown): discard by itself.</summary>
    public void DaojishiOver()
    {
        if (PickAutomaticDiscard() is { } tile)
            playerHandsPai_eventsHandsPai(tile, WayClick);
        PaiArr.ReColor();
    }

    // In ready-discard mode the pick must be a discard that makes the hand ready, or the player would be locked in
    // with no winning tile.
    private Majiang? PickAutomaticDiscard()
    {
        var hands = playerHandsPai;
        if (hands is null)
            return null;
        var pick = hands.GetMyHandRandomPai();
        if (!tingPaiChupai || FirstReadyOffer()?.tingPaiDic is not { Count: > 0 } dic)
            return pick;
        if (pick is not null && dic.ContainsKey(pick.paiVal))
            return pick;
        foreach (var key in dic.Keys.Order())
        {
            if (hands.FindPai(key, 0) is { } keyTile)
                return keyTile;
        }
        return pick;
    }

    /// <summary>
    /// Restores the local hand's colours: a ready hand is greyed again, as only its drawn tile may go; any other
    /// hand gets back the colours tinted on it. Greying a hand that is not ready would show every tile as blocked
    /// after a countdown ran out.
    /// </summary>
    public void reColorHandPai()
    {
        if (playerIsTing[0])
            playerHandsPai?.reColorUnclick();
        else
            PaiArr.ReColor();
    }

    /// <summary>Restores the local hand's colours; nothing calls it.</summary>
    public void reColorHandPaiUnClick() => playerHandsPai?.reColorUnclick();
}
