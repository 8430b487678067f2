using System.Collections;
using Mahjong.Client.Table.Protocol;
using Mahjong.Client.Table.Rules;
using Mahjong.Client.Table.Screen;
using Mahjong.Client.Table.Tiles;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Table;

public partial class GameRun
{
    private const float DealStep = 0.1f;

    /// <summary>The deal: the local hand, the dealer and the dice.</summary>
    public virtual void G_Begin(byte zhuangIdx, byte[] saizi, List<byte> paiArr)
    {
        if (currDeskData.CurrGameState != GameState.New)
            G_Init(false);
        // The reset between hands keeps the stakes, so a win of the last hand must not carry over.
        currDeskData.HaveHupai = new bool[Seats];
        uiUserinfo.Self?.Init();
        UIFrmGameChat.NoChat(0, null);
        Host?.OnGameStart();
        uiMainOper.Self?.GameBegin();
        Host?.HideWaitBox();
        if (Host?.IsReConnect != true)
        {
            uiGameBegin.Self?.Show();
            ctrCamera?.LaiziEnd(0.5f);
        }
        currDeskData.CurrGameState = GameState.Playing;
        mjHelper.AddPai(paiArr);
        playerDeskPai?.SetSaiziArr(zhuangIdx, saizi);
        playerHandsPai?.SetPlayerHandsPai(0, paiArr);
        dealRoutine = StartRoutine(playFapaiAni(zhuangIdx, saizi));
    }

    /// <summary>The deal routine: dice, then three rounds of four tiles, then the single tiles.</summary>
    public IEnumerator playFapaiAni(byte zhuangIdx, byte[] saizi)
    {
        yield return Wait.Seconds(5);
        uiGameBegin.Self?.Hide();
        yield return Wait.Seconds(1);
        uiUserinfo.Self?.ShowUserBei(currDeskData.JiaBeiVal);
        yield return Wait.Seconds(1);
        deskSeat?.ShowZhuang(zhuangIdx);
        PlaySound("begin");
        yield return Wait.Seconds(0.5);
        playerDeskPai?.Show();
        ctrSaizi?.Play(saizi.Length > 0 ? saizi[0] : (byte)1, saizi.Length > 1 ? saizi[1] : (byte)1, 1.5f, true);
        yield return Wait.Seconds(1.5);
        var s = zhuangIdx;
        for (var r = 0; r < 3; r++)
        {
            for (var step = 0; step < Seats; step++)
            {
                playerDeskPai?.Fapai(4, true);
                playerHandsPai?.Fapai(s, 4 * r + 1, 4);
                s = (byte)((s + 1) % Seats);
                yield return Wait.Seconds(DealStep);
            }
        }
        // The dealer takes the first and the fifth tile: the jump over one stack of the traditional deal.
        playerDeskPai?.Fapai(0);
        playerDeskPai?.Fapai(3);
        playerHandsPai?.Fapai(s, 13, 1);
        playerHandsPai?.Fapai(s, 0, 1);
        s = (byte)((s + 1) % Seats);
        yield return Wait.Seconds(DealStep);
        for (var step = 0; step < 3; step++)
        {
            playerDeskPai?.Fapai(1, true);
            playerHandsPai?.Fapai(s, 13, 1);
            s = (byte)((s + 1) % Seats);
            yield return Wait.Seconds(DealStep);
        }
        Msg?.SendMsg_4_10();
        yield return Wait.Seconds(1);
        playerHandsPai?.SortHandsPai(0, false);
        dealRoutine = null;
    }

    /// <summary>The wild ("bao") tiles; type 0 also sets four tiles aside from the wall's tail.</summary>
    public virtual void showBaopaiAni(byte[] bp, int type)
    {
        var list = bp.Where(b => b != 0).ToList();
        uiLaizi.Self?.Show(list, type);
        mjHelper.SetLaizi(list, null);
        PaiArr.SetLaizi(list, []);
        wildsSinceReset = true;
        if (type == 0)
            StartRoutine(hide4pai());
    }

    /// <summary>Sets four tiles aside from the wall's tail and acknowledges.</summary>
    public IEnumerator hide4pai()
    {
        yield return Wait.Frame;
        playerDeskPai?.Fapai(4, false);
        Msg?.SendMsg_4_11();
    }

    /// <summary>The wild-flip variant; kept for completeness, no message leads here.</summary>
    public void G_Fanlaizi(byte pizi, List<byte> laiziArr, List<byte> gangArr)
    {
        mjHelper.SetLaizi(laiziArr, gangArr);
        PaiArr.SetLaizi(laiziArr, gangArr);
        currDeskData.LaiziArr = laiziArr;
        currDeskData.GangArr = gangArr;
        currDeskData.LaiziPi = pizi;
        wildsSinceReset = true;
        StartRoutine(playFanlaiziAni(pizi));
    }

    /// <summary>Turns the wild indicator over with a camera close-up.</summary>
    public IEnumerator playFanlaiziAni(byte pizi)
    {
        playerDeskPai?.Fapai(1, true);
        yield return Wait.Seconds(0.7);
        playerDeskPai?.UpdateLaiziPos(true);
        yield return Wait.Seconds(0.1);
        yield return Wait.Seconds(2);
        ctrCamera?.LaiziEnd(0.5f);
        yield return Wait.Seconds(0.5);
        playerHandsPai?.SetLaiziFlg(0);
        playerHandsPai?.SortHandsPai(0, true);
        yield return Wait.Seconds(0.5);
        Msg?.SendMsg_4_11();
    }

    /// <summary>One draw ("qi pai") announced by the server.</summary>
    public virtual void G_Qipai(byte playerIndex, PaiOper oper, byte pai, int leftnum)
    {
        currDeskData.DeskLeftPai = leftnum - 1;
        currDeskData.CurrPaiVal = 0;
        if (oper == PaiOper.OPER_HAIDILAO)
            wallEmptied = true;
        currDeskData.CurrPlayerIndex = playerIndex;
        // A draw closes the claim window: a chosen chow or pung with ready that did not come lost.
        DropClaimWithReady();
        discardSerial++;
        inputSerial++;
        deskSeat?.ShowLeft(currDeskData.DeskLeftPai);
        deskSeat?.ShowOper(playerIndex);
        if (playerIndex == 0)
            localDiscardsAhead.Clear();
        if (pai != 0 && playerIndex == 0)
        {
            currDeskData.FlgNeedGuoZhuang = false;
            mjHelper.AddPai(oper, pai);
        }
        if (pai != 0)
        {
            StartRoutine(playQipaiAni(playerIndex, oper, pai));
            return;
        }
        playerDeskPai?.Hide();
        playerHandsPai?.OpenEvents(true);
        if (playerIndex != 0)
            return;
        mjHelper.CheckOperZimo(0, currDeskData.DeskLeftPai);
        uiGameOper.Self?.CheckOper(false, 0);
        uiDaojishi.Self?.ShowOper(Countdown.Discard, DiscardSeconds);
    }

    /// <summary>The draw routine: the tile leaves the wall and joins the hand; the local seat gets its offers.</summary>
    public IEnumerator playQipaiAni(byte palyeridx, PaiOper oper, byte pai)
    {
        var hand = handSerial;
        playerDachupai?.ClearDachu();
        yield return Wait.Frame;
        if (hand != handSerial)
            yield break;
        var local = palyeridx == 0;
        switch (oper)
        {
            case >= PaiOper.OPER_MGANG and <= PaiOper.OPER_BUHUA:
                playerDeskPai?.Fapai(1, false);
                playerDeskPai?.UpdateLaiziPos(true);
                playerHandsPai?.Qipai(palyeridx, oper, pai);
                if (local)
                {
                    playerHandsPai?.OpenEvents(false);
                    yield return Wait.Seconds(0.3);
                    if (hand != handSerial)
                        yield break;
                }
                break;
            case PaiOper.OPER_HAIDILAO:
                playerDeskPai?.Fapai(1, true);
                playerHandsPai?.Qipai(palyeridx, oper, pai);
                if (local)
                    playerHandsPai?.OpenEvents(false);
                break;
            case PaiOper.OPER_FAPAI:
                playerDeskPai?.Fapai(1, true);
                playerHandsPai?.Qipai(palyeridx, oper, pai);
                break;
        }
        if (!local)
            yield break;
        if (oper == PaiOper.OPER_HAIDILAO)
        {
            mjHelper.CheckHaidinao(pai);
            uiGameOper.Self?.CheckOper(true, pai);
            yield break;
        }
        mjHelper.CheckOperZimo(pai, currDeskData.DeskLeftPai);
        uiGameOper.Self?.CheckOper(false, pai);
        var quick = mjHelper.CurrOper.Count == 0 && playerIsTing[0];
        uiDaojishi.Self?.ShowOper(Countdown.Discard, quick ? 0.5f : DiscardSeconds);
        var input = inputSerial;
        yield return Wait.Seconds(0.2);
        // A choice made in the meantime has set the input itself: ready leaves only its keys open, a discard or a
        // pass has its own say. Opening every tile now would undo it.
        if (input == inputSerial)
            playerHandsPai?.OpenEvents(true);
    }
}
