using System.Collections;
using Mahjong.Client.Table.Rules;
using Mahjong.Client.Table.Screen;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Table;

public partial class GameRun
{
    private const int NoPendingSeat = 100;

    /// <summary>Rebuilds a running hand from the server's snapshot for a player who comes back.</summary>
    public virtual void G_ReConnect(byte[] hands, List<byte> mypai, byte leftNum, byte zhuangidx, byte[] saizi, int caifu,
        int dijin, List<byte[]> dachuArr, byte[] tingP, byte waitfor, byte lastPai)
    {
        // A history cut short would lay melds from records that are not there; such a snapshot is not used at all.
        if (!HistoryIsComplete(dachuArr))
        {
            Log.Warning("GameRun.G_ReConnect: dropped, a meld's records are missing from the history");
            return;
        }
        localDiscardsAhead.Clear();
        restorePending = false;
        wallEmptied = leftNum == 0;
        Host?.OnGameStart();
        uiMainOper.Self?.Hide();
        uiUserinfo.Self?.Reconnect();
        currDeskData.CaifuPower = caifu;
        currDeskData.DeskDijin = caifu * dijin;
        currDeskData.DeskLeftPai = leftNum;
        for (byte site = 0; site < Seats; site++)
        {
            if (Host is null || Host.GetPlayerIndexBySiteId(site) is var local && local >= Seats)
                continue;
            currDeskData.JiaBeiVal[local] = Host.JiabeiNum(site);
            currDeskData.JinYan[local] = Host.JinYan(site);
        }
        if (currDeskData.JinYan[0] == 1)
            UIFrmGameChat.NoChat(1, null);
        uiUserinfo.Self?.ReShowUserBei(currDeskData.JiaBeiVal);
        uiBtnFunction.Self?.ReShow();
        ctrCamera?.Begin();
        Host?.HideWaitBox();
        deskSeat?.ShowZhuang(zhuangidx);

        var replay = Replay(dachuArr);
        var pendingSeat = NoPendingSeat;
        // Only a plain discard is left open for a claim; an added kong's tile is no discard.
        if (waitfor >= 2 && dachuArr.Count > 0 && dachuArr[^1][0] == (byte)PaiOper.OPER_CHUPAI)
            pendingSeat = LocalOf(dachuArr[^1][1]);
        var mine = new List<byte>(mypai);
        if (waitfor == 1 || IsLastTileDecision(leftNum, hands))
            mine.Remove(lastPai);

        playerHandsPai?.ReConncet(hands, mine);
        playerCpgPai?.ReConnect(replay.MeldTiles, replay.MeldKinds);
        playerBuhuaPai?.ReConncet(replay.Flowers);
        playerDeskPai?.ReConncet(zhuangidx, saizi, leftNum, replay.Replacements, 0);
        playerDachupai?.ReConncet(replay.Discards, pendingSeat);
        mjHelper.ReConncet(mine, replay.MeldTiles[0], replay.MeldKinds[0]);
        if (pendingSeat < Seats && dachuArr.Count > 0)
            currDeskData.CurrPaiVal = dachuArr[^1][2];

        // The protocol has already turned the ready flags, like the hand sizes, from seat ids into local seats.
        playerIsTing = new bool[Seats];
        for (var local = 0; local < Seats && local < tingP.Length; local++)
        {
            if (tingP[local] != 1)
                continue;
            playerIsTing[local] = true;
            if (local == 0)
            {
                currHuList = mjHelper.getTingArr(lastPai) ?? [];
                playerHandsPai?.allPaiBlock();
            }
            playerHandsPai?.TingpaiCaozuo(local);
            Log.Info($"player:{local} isting");
        }
        Log.Info($"self:{playerIsTing[0]} currhu:{currHuList.Count}");
        StartRoutine(waitForLaizi(waitfor, lastPai, leftNum, hands));
    }

    private int LocalOf(byte site) => Host?.GetPlayerIndexBySiteId(site) ?? 255;

    /// <summary>Resumes the local turn after a reconnect; a ready player first needs the wild tiles.</summary>
    public IEnumerator waitForLaizi(byte waitfor, byte lastPai, byte leftNum, byte[] hands)
    {
        // The wild tiles of an earlier hand do not count: only a 4/11 since the last reset does. A reset while
        // waiting ends the hand this turn belonged to.
        var hand = handSerial;
        if (playerIsTing[0])
            yield return Wait.Until(() => wildsSinceReset || hand != handSerial);
        if (hand != handSerial)
            yield break;
        if (IsLastTileDecision(leftNum, hands))
        {
            ResumeLastTile(lastPai);
            yield break;
        }
        switch (waitfor)
        {
            case 2:
                Msg?.SendMsg_4_21(PaiOper.OPER_GUO, 0, 0);
                break;
            case 1:
                if (playerIsTing[0])
                {
                    currHuList = mjHelper.getTingArr(lastPai) ?? [];
                    playerHandsPai?.TingpaiCaozuo(0);
                }
                playerHandsPai?.Qipai(0, PaiOper.OPER_FAPAI, lastPai);
                mjHelper.AddPai(PaiOper.OPER_FAPAI, lastPai);
                currDeskData.DeskLeftPai = leftNum;
                currDeskData.CurrPlayerIndex = 0;
                currDeskData.CurrPlayerSeat = SeatOf(0);
                mjHelper.CheckOperZimo(lastPai, leftNum);
                uiGameOper.Self?.CheckOper(false, lastPai);
                uiDaojishi.Self?.ShowOper(Countdown.Discard, DiscardSeconds);
                break;
        }
    }

    // The wall is empty and the own hand still holds the tile it drew: the return came in the middle of the
    // last-tile decision, which allows only a win or a pass, whatever the snapshot says the player waits for.
    private static bool IsLastTileDecision(byte leftNum, byte[] hands) => leftNum == 0 && hands.Length > 0 && hands[0] % 3 == 2;

    // The last tile is drawn again as the live draw lays it: the hand stays closed, the last-tile win is offered when
    // it stands, and otherwise the player passes at once.
    private void ResumeLastTile(byte lastPai)
    {
        if (playerIsTing[0])
            playerHandsPai?.TingpaiCaozuo(0);
        // A snapshot that left the drawn tile in the hand (or named none) has it laid already.
        var drawn = lastPai != 0 && playerHandsPai?.CanChupai == false;
        if (drawn)
        {
            playerHandsPai?.Qipai(0, PaiOper.OPER_HAIDILAO, lastPai);
            mjHelper.AddPai(PaiOper.OPER_HAIDILAO, lastPai);
        }
        currDeskData.DeskLeftPai = 0;
        SetCurrentPlayer(0);
        playerHandsPai?.OpenEvents(false);
        if (drawn)
            mjHelper.CheckHaidinao(lastPai);
        else
            mjHelper.CurrOper.Clear();
        uiGameOper.Self?.CheckOper(true, lastPai);
    }

    // How many records a meld record takes with it, its own included.
    private static int RecordsOf(PaiOper code) => code switch
    {
        >= PaiOper.OPER_CHI_L and <= PaiOper.OPER_PENG => 3,
        PaiOper.OPER_MGANG or PaiOper.OPER_AGANG => 4,
        _ => 1,
    };

    /// <summary>Whether every meld in the history is followed by the records it consumes.</summary>
    public static bool HistoryIsComplete(List<byte[]> history)
    {
        for (var k = 0; k < history.Count; k++)
        {
            if (history[k].Length < 3)
                return false;
            var code = (PaiOper)history[k][0];
            if (code is < PaiOper.OPER_CHUPAI or > PaiOper.OPER_BUHUA)
                continue;
            var span = RecordsOf(code);
            if (k + span > history.Count)
                return false;
            k += span - 1;
        }
        return true;
    }

    private Replayed Replay(List<byte[]> records)
    {
        var r = new Replayed();
        var consumed = new bool[records.Count];
        for (var k = 0; k < records.Count; k++)
        {
            var code = (PaiOper)records[k][0];
            if (consumed[k] || code is < PaiOper.OPER_CHUPAI or > PaiOper.OPER_BUHUA)
                continue;
            var p = LocalOf(records[k][1]);
            var t = records[k][2];
            switch (code)
            {
                case PaiOper.OPER_CHUPAI:
                    if (p < Seats) r.Discards[p].Add(t);
                    break;
                case >= PaiOper.OPER_CHI_L and <= PaiOper.OPER_PENG:
                    p = LocalOf(records[k + 1][1]);
                    t = Math.Min(t, Math.Min(records[k + 1][2], records[k + 2][2]));
                    r.AddMeld(p, t, code);
                    consumed[k + 1] = consumed[k + 2] = true;
                    break;
                case PaiOper.OPER_MGANG:
                    p = LocalOf(records[k + 1][1]);
                    r.AddMeld(p, t, code);
                    consumed[k + 1] = consumed[k + 2] = consumed[k + 3] = true;
                    r.Replacements++;
                    break;
                case PaiOper.OPER_BGANG:
                    r.AddMeld(p, t, code);
                    r.Replacements++;
                    break;
                case PaiOper.OPER_AGANG:
                    r.AddMeld(p, t, code);
                    consumed[k + 1] = consumed[k + 2] = consumed[k + 3] = true;
                    r.Replacements++;
                    break;
                default:
                    if (p < Seats) r.Flowers[p].Add(t);
                    r.Replacements++;
                    break;
            }
            if (p < Seats)
                mjHelper.Re_Oper((byte)p, code, t, 0);
        }
        return r;
    }

    /// <summary>What a replayed history leaves on the table, per local seat.</summary>
    private sealed class Replayed
    {
        public readonly List<byte>[] Discards = [[], [], [], []];
        public readonly List<byte>[] Flowers = [[], [], [], []];
        public readonly List<byte>[] MeldTiles = [[], [], [], []];
        public readonly List<PaiOper>[] MeldKinds = [[], [], [], []];
        public int Replacements;

        public void AddMeld(int seat, byte tile, PaiOper kind)
        {
            if (seat >= Seats)
                return;
            MeldTiles[seat].Add(tile);
            MeldKinds[seat].Add(kind);
        }
    }
}
