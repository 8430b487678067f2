using Mahjong.Client.Table.Protocol;

namespace Mahjong.Client.Table.Rules;

public sealed partial class MJHelper
{
    /// <summary>Books an operation that the server announced, for any seat.</summary>
    /// <remarks>Only the local seat's hand and melds change; every seat's tiles become visible. A claimed
    /// tile was counted as visible when it was discarded, so a claim adds only what leaves the claimer's hand.</remarks>
    public void Oper(byte seat, PaiOper oper, byte tile, byte type)
    {
        if (oper == PaiOper.OPER_CHITING)
        {
            // The chow kind travels in the type byte; any other type books nothing.
            if (type is < (byte)PaiOper.OPER_CHI_L or > (byte)PaiOper.OPER_CHI_R)
                return;
            oper = (PaiOper)type;
        }
        if (!TouchedSlotsFit(oper, tile))
            return;
        var own = seat == 0;
        var p = tile;
        switch (oper)
        {
            // A ready declaration is itself the discard.
            case PaiOper.OPER_CHUPAI or PaiOper.OPER_TING or PaiOper.OPER_PIZI or PaiOper.OPER_LAIZIG or PaiOper.OPER_BUHUA:
                Move(own, p, 1);
                break;
            case PaiOper.OPER_CHI_L:
                Move(own, p + 1, 1);
                Move(own, p + 2, 1);
                AddMeld(own, oper, p);
                break;
            case PaiOper.OPER_CHI_M:
                Move(own, p, 1);
                Move(own, p + 2, 1);
                AddMeld(own, oper, p);
                break;
            case PaiOper.OPER_CHI_R:
                Move(own, p, 1);
                Move(own, p + 1, 1);
                AddMeld(own, oper, p);
                break;
            case PaiOper.OPER_PENG or PaiOper.OPER_PENGTING:
                Move(own, p, 2);
                AddMeld(own, PaiOper.OPER_PENG, p);
                break;
            case PaiOper.OPER_MGANG:
                Move(own, p, 3);
                AddMeld(own, oper, p);
                break;
            case PaiOper.OPER_BGANG:
                Move(own, p, 1);
                if (own)
                    UpgradePung(p);
                break;
            case PaiOper.OPER_AGANG:
                Move(own, p, 4);
                AddMeld(own, oper, p);
                break;
            case PaiOper.OPER_HU:
                // Type 4 marks a win on the winner's own draw, whose tile nobody has seen yet.
                if (type == 4)
                    DeskShow[p]++;
                break;
        }
    }

    /// <summary>Books one operation of the history replayed after a reconnection: visible tiles only.</summary>
    public void Re_Oper(byte seat, PaiOper oper, byte tile, byte type)
    {
        if (!TouchedSlotsFit(oper, tile))
            return;
        switch (oper)
        {
            case PaiOper.OPER_CHUPAI or PaiOper.OPER_BGANG or PaiOper.OPER_PIZI or PaiOper.OPER_LAIZIG or PaiOper.OPER_BUHUA:
                DeskShow[tile]++;
                break;
            case PaiOper.OPER_CHI_L or PaiOper.OPER_CHI_M or PaiOper.OPER_CHI_R:
                DeskShow[tile]++;
                DeskShow[tile + 1]++;
                DeskShow[tile + 2]++;
                break;
            case PaiOper.OPER_PENG:
                DeskShow[tile] += 3;
                break;
            case PaiOper.OPER_MGANG or PaiOper.OPER_AGANG:
                DeskShow[tile] += 4;
                break;
            case PaiOper.OPER_HU when type == 4:
                DeskShow[tile]++;
                break;
        }
    }

    /// <summary>Rebuilds the local hand and melds after a reconnection.</summary>
    public void ReConncet(IEnumerable<byte> handTiles, IReadOnlyList<byte> meldTiles, IReadOnlyList<PaiOper> meldOpers)
    {
        AddPai(handTiles);
        var n = Math.Min(meldTiles.Count, meldOpers.Count);
        for (var i = 0; i < n; i++)
        {
            if (meldOpers[i] == PaiOper.OPER_BGANG)
                UpgradePung(meldTiles[i]);
            else
                MyOper.Add(new PlayerOper(0, meldOpers[i], meldTiles[i]));
        }
    }

    // The server's echo and the local view can disagree; a slot is never lowered below zero.
    private void Move(bool own, int slot, int n)
    {
        DeskShow[slot] += (sbyte)n;
        if (own && MyHandsPai[slot] >= n)
            MyHandsPai[slot] -= (sbyte)n;
    }

    private void AddMeld(bool own, PaiOper oper, byte tile)
    {
        if (own)
            MyOper.Add(new PlayerOper(0, oper, tile));
    }

    private void UpgradePung(byte tile)
    {
        var pung = MyOper.Find(m => m.Oper == PaiOper.OPER_PENG && m.Pai == tile);
        if (pung != null)
            pung.Oper = PaiOper.OPER_BGANG;
    }

    // A code the arrays cannot hold books nothing at all.
    private static bool TouchedSlotsFit(PaiOper oper, int tile) =>
        TileSet.Fits(tile) && (!TileSet.IsChow(oper) || TileSet.Fits(tile + 2));
}
