using Mahjong.Client.Table.Protocol;

namespace Mahjong.Client.Table.Rules;

public sealed partial class MJHelper
{
    // The seat before the local player in turn order: plain chows are claimed only from it.
    private const int SeatBefore = 3;

    /// <summary>Offers on another seat's discard.</summary>
    public void CheckOper(byte tile, int leftNum, int discarder)
    {
        CurrOper.Clear();
        if (!TileSet.Fits(tile))
            return;
        if (!host.LocalPlayerIsReady && host.ExposedMelds.Count <= 2)
        {
            checkChi(tile, discarder);
            checkPeng(tile);
            if (leftNum >= 1)
                checkMgang(tile);
        }
        CheckHUHaerbing(tile, false);
    }

    /// <summary>Offers on the local player's own draw.</summary>
    public void CheckOperZimo(byte tile, int leftNum)
    {
        CurrOper.Clear();
        OwnTurn(tile, leftNum, maxMelds: 2);
        CheckHUHaerbing(tile, true);
    }

    /// <summary>Offers on the local player's turn right after an own chow or pung; no win is offered.</summary>
    public void CheckOperNoHu(int leftNum)
    {
        CurrOper.Clear();
        // The meld just made is already counted, hence one more than on a draw.
        OwnTurn(0, leftNum, maxMelds: 3);
    }

    /// <summary>Offers on another seat's added kong: robbing it.</summary>
    public void CheckOperQG(byte tile)
    {
        CurrOper.Clear();
        if (TileSet.Fits(tile))
            CheckHUHaerbing(tile, false);
    }

    /// <summary>Offers on the last tile of the wall.</summary>
    public void CheckHaidinao(byte tile)
    {
        CurrOper.Clear();
        checkHu(tile);
    }

    /// <summary>Offers a win and asks the server when the tile completes a declared ready hand.</summary>
    /// <remarks>Once ready, a self-drawn wild tile wins whatever it is; the same tile from another seat does not.</remarks>
    public bool CheckHUHaerbing(byte tile, bool isZimo)
    {
        var wins = host.WinningList.Contains(tile)
            || isZimo && host.LocalPlayerIsReady && CurrLaizi != null && CurrLaizi.Contains(tile);
        if (wins)
            OfferHu(tile);
        return wins;
    }

    /// <summary>The server's answer to the win query: 0 keeps the win offers, anything else removes them.</summary>
    public void AskHuCallBack(byte ret, long fan0, long fan1, long fan2)
    {
        if (ret != 0)
            CurrOper.RemoveAll(o => o.Oper == PaiOper.OPER_HU);
        flgAskingServerHu = false;
    }

    private void OwnTurn(byte tile, int leftNum, int maxMelds)
    {
        var ready = host.LocalPlayerIsReady;
        var melds = host.ExposedMelds.Count;
        if (!ready && melds >= 1 && getCanhupai() is { } table)
            CurrOper.Add(new PlayerOper(0, PaiOper.OPER_TING, tile) { tingPaiDic = table });
        if (leftNum < 1 || melds > maxMelds)
            return;
        checkBugang(tile);
        if (ready)
            checkAngangTing();
        else
            checkAngang();
    }

    private void checkChi(byte t, int discarder)
    {
        if (t < 8 || t > 42)
            return;
        var h = WithoutWilds();
        TryChow(h, t, discarder, t - 2, t - 1, PaiOper.OPER_CHI_R, t - 2);
        TryChow(h, t, discarder, t - 1, t + 1, PaiOper.OPER_CHI_M, t - 1);
        TryChow(h, t, discarder, t + 1, t + 2, PaiOper.OPER_CHI_L, t);
    }

    // Wild tiles never go into a chow, but the hand left after it is searched with them as held.
    private void TryChow(sbyte[] h, byte t, int discarder, int a, int b, PaiOper kind, int lowest)
    {
        if (!TileSet.Fits(b) || h[a] < 1 || h[b] < 1)
            return;
        var low = (byte)lowest;
        if (discarder == SeatBefore)
            CurrOper.Add(new PlayerOper(0, kind, low));
        var rest = (sbyte[])MyHandsPai.Clone();
        rest[a]--;
        rest[b]--;
        if (getCanhupaiTing(rest, kind, low) is { } table)
            CurrOper.Add(new PlayerOper(0, PaiOper.OPER_CHITING, low) { addOper = kind, tingPaiDic = table });
    }

    private void checkPeng(byte t)
    {
        if (TileSet.SuitClass(t) == queHuase || MyHandsPai[t] < 2)
            return;
        CurrOper.Add(new PlayerOper(0, PaiOper.OPER_PENG, t));
        var rest = (sbyte[])MyHandsPai.Clone();
        rest[t] -= 2;
        if (getCanhupaiTing(rest, PaiOper.OPER_PENG, t) is { } table)
            CurrOper.Add(new PlayerOper(0, PaiOper.OPER_PENGTING, t) { tingPaiDic = table });
    }

    private void checkMgang(byte t)
    {
        if (TileSet.SuitClass(t) != queHuase && MyHandsPai[t] >= 3)
            CurrOper.Add(new PlayerOper(0, PaiOper.OPER_MGANG, t));
    }

    private void checkBugang(byte drawn)
    {
        var ready = host.LocalPlayerIsReady;
        foreach (var meld in MyOper)
        {
            if (meld.Oper != PaiOper.OPER_PENG || !TileSet.Fits(meld.Pai) || MyHandsPai[meld.Pai] < 1)
                continue;
            if (!ready || meld.Pai == drawn)
                CurrOper.Add(new PlayerOper(0, PaiOper.OPER_BGANG, meld.Pai));
        }
    }

    private void checkAngang()
    {
        var h = WithoutWilds();
        for (var i = 1; i < CNT_STRING_MAX_MAJIANG; i++)
        {
            if (h[i] == 4 && TileSet.SuitClass(i) != queHuase)
                CurrOper.Add(new PlayerOper(0, PaiOper.OPER_AGANG, (byte)i));
        }
    }

    // Once ready, a kong may not change the wait: the hand without the four tiles must still be ready. Each quad
    // is tested on the whole hand less its own four tiles. Wild tiles cannot form the quad, but stay in the hand
    // that is tested, as in every other ready search.
    private void checkAngangTing()
    {
        var h = WithoutWilds();
        for (var i = 1; i < CNT_STRING_MAX_MAJIANG; i++)
        {
            if (h[i] != 4)
                continue;
            var rest = (sbyte[])MyHandsPai.Clone();
            rest[i] -= 4;
            if (getCanhupaiTing(rest, PaiOper.OPER_AGANG, (byte)i, true) != null)
                CurrOper.Add(new PlayerOper(0, PaiOper.OPER_AGANG, (byte)i));
        }
    }

    private sbyte[] WithoutWilds()
    {
        var h = (sbyte[])MyHandsPai.Clone();
        foreach (var list in new[] { CurrLaizi, CurrGangpai })
        {
            if (list == null)
                continue;
            foreach (var t in list)
            {
                if (TileSet.Fits(t))
                    h[t] = 0;
            }
        }
        return h;
    }
}
