using Mahjong.Client.Table.Protocol;

namespace Mahjong.Client.Table.Rules;

public sealed partial class MJHelper
{
    /// <summary>1 when the hand and the melds are all honours, or all 2, 5 and 8 tiles; else 0.</summary>
    public int huLuanfj(sbyte[] counts)
    {
        if (GetHuaseNum(counts)[queHuase] != 0)
            return 0;
        bool meldsHonours = true, handHonours = true, melds258 = true, hand258 = true;
        foreach (var meld in MyOper)
        {
            if (TileSet.IsChow(meld.Oper))
                return 0;
            if (meld.Pai >= 8)
                meldsHonours = false;
            if (!TileSet.Is258(meld.Pai))
                melds258 = false;
        }
        for (var i = 1; i <= 42; i++)
        {
            if (counts[i] < 1)
                continue;
            if (i >= 8)
                handHonours = false;
            if (!TileSet.Is258(i))
                hand258 = false;
        }
        return meldsHonours && handHonours || melds258 && hand258 ? 1 : 0;
    }

    /// <summary>The last-tile win check: the one win offered without a ready hand, with wilds as jokers.</summary>
    /// <remarks>The hand already holds the drawn tile. The query goes out at once; the answer keeps or removes the offer.</remarks>
    public void checkHu(byte tile)
    {
        var h = (sbyte[])MyHandsPai.Clone();
        if (CurrGangpai != null && CurrGangpai.Exists(t => TileSet.Fits(t) && h[t] >= 1))
            return;
        if (CurrLaizi != null)
        {
            foreach (var t in CurrLaizi.Distinct())
            {
                if (!TileSet.Fits(t) || t == TileSet.Wild)
                    continue;
                h[TileSet.Wild] += h[t];
                h[t] = 0;
            }
        }
        if (MyOper.Count == 0)
            return;
        if (GetHuaseNum(MyHandsPai)[queHuase] != 0)
            return;
        if (hu23333(h) || huLuanfj(h) == 1)
            OfferHu(tile);
    }

    private void OfferHu(byte tile)
    {
        flgAskingServerHu = true;
        host.AskServerHu();
        CurrOper.Add(new PlayerOper(0, PaiOper.OPER_HU, tile));
    }
}
