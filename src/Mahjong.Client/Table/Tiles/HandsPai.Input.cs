using Mahjong.Client.Platform;
using Mahjong.Client.Table.Protocol;
using Mahjong.Client.Table.Rules;

namespace Mahjong.Client.Table.Tiles;

public sealed partial class HandsPai
{
    /// <summary>The own hand's input: the tile and the way (0 click, 1 press or hover in, 2 release or hover out).</summary>
    public event MjClick? eventsHandsPai;

    /// <summary>Passes an own tile's input on to the round controller.</summary>
    public void myPaiEvents(Majiang tile, int way) => eventsHandsPai?.Invoke(tile, way);

    /// <summary>Switches the input of every shown own tile on or off.</summary>
    public void OpenEvents(bool on)
    {
        foreach (var t in AllPai[0])
            if (t.Visible) t.EventsEnable = on;
    }

    /// <summary>Switches off the input of the shown own tiles in slots 1 to 13; slot 0 keeps its state.</summary>
    public void allPaiBlock()
    {
        for (var s = 1; s < cnPaiNum; s++)
            if (AllPai[0][s].Visible) AllPai[0][s].EventsEnable = false;
    }

    /// <summary>Switches the input of all 14 own tiles on.</summary>
    public void ReConncetEnable()
    {
        foreach (var t in AllPai[0]) t.EventsEnable = true;
    }

    /// <summary>Marks active the own tiles that an offered claim would take from the hand.</summary>
    public void ActiveOperPai(byte code, PaiOper oper)
    {
        switch (oper)
        {
            case PaiOper.OPER_CHI_L or PaiOper.OPER_CHI_M or PaiOper.OPER_CHI_R:
                foreach (var c in OperTiles(oper, code)) FindpaiChangecol(c);
                break;
            case PaiOper.OPER_PENG: FindpaiChangecol(code, 2); break;
            case PaiOper.OPER_MGANG: FindpaiChangecol(code, 3); break;
            case PaiOper.OPER_AGANG: FindpaiChangecol(code, 4); break;
            case PaiOper.OPER_BGANG or PaiOper.OPER_PIZI or PaiOper.OPER_LAIZIG: FindpaiChangecol(code, 1); break;
        }
    }

    /// <summary>Marks active the first shown own tile with the code.</summary>
    public void FindpaiChangecol(byte code) => FindpaiChangecol(code, 1);

    /// <summary>Marks active up to count shown own tiles with the code, in slot order.</summary>
    public void FindpaiChangecol(byte code, int count)
    {
        foreach (var t in AllPai[0])
        {
            if (count <= 0) return;
            if (!t.Visible || t.paiVal != code) continue;
            ChangeColor(t, MjColor.active);
            count--;
        }
    }

    /// <summary>
    /// For a ready offer: the own tiles that the offer's ready table lets go stay normal and clickable, every other
    /// shown tile is greyed and takes no input.
    /// </summary>
    public void LockOperPai(PlayerOper offer)
    {
        var keys = offer.tingPaiDic;
        foreach (var t in AllPai[0])
        {
            if (!t.Visible) continue;
            if (keys is not null && keys.ContainsKey(t.paiVal))
            {
                t.ReColor();
                t.EventsEnable = true;
            }
            else
            {
                ChangeColor(t, MjColor.unclick);
                t.EventsEnable = false;
            }
        }
    }

    /// <summary>A seat has declared ready: its hand in slots 1 to 13 is locked; another seat's is laid face down.</summary>
    public void TingpaiCaozuo(int seat)
    {
        for (var s = 1; s < cnPaiNum; s++)
        {
            var t = AllPai[seat][s];
            if (!t.Visible) continue;
            if (seat != 0) t.PlayAni(MjAni.mjPupai, true);
            t.islock = true;
        }
        if (seat == 0) reColorUnclick();
    }

    /// <summary>Greys the own slots 1 to 13, lowered, without remembering them for a restore; slot 0 keeps its state.</summary>
    public void reColorUnclick()
    {
        for (var s = 1; s < cnPaiNum; s++)
        {
            var t = AllPai[0][s];
            if (!t.Visible) continue;
            t.ISelected = false;
            t.SetColor(MjColor.unclick);
        }
    }

    /// <summary>
    /// The tile discarded for a player who ran out of time. In the ready-discard choice it must be a tile the ready
    /// table lets go, so that the hand is left waiting on something: the first such tile in slot order; else the
    /// first tile still taking input. Otherwise the drawn tile, or the last of the hand.
    /// </summary>
    public Majiang? GetMyHandRandomPai()
    {
        var run = Controller;
        var tiles = AllPai[0];
        if (run is not null && (run.isChiTingPai || run.isPengTingPai || run.tingPaiChupai))
        {
            var keys = ReadyKeys(run);
            if (keys is not null && tiles.FirstOrDefault(t => t.Visible && keys.ContainsKey(t.paiVal)) is { } key) return key;
            if (tiles.FirstOrDefault(t => t.Visible && t.EventsEnable) is { } free) return free;
        }
        return tiles[0].Visible ? tiles[0] : tiles[cnPaiNum - 1];
    }

    private static Dictionary<byte, List<byte>>? ReadyKeys(GameRun run) =>
        run.mjHelper.CurrOper.FirstOrDefault(o => o.Oper is PaiOper.OPER_TING or PaiOper.OPER_CHITING or PaiOper.OPER_PENGTING
            && o.tingPaiDic is { Count: > 0 })?.tingPaiDic;
}
