using Mahjong.Client.Table.Rules;

namespace Mahjong.Client.Table.Protocol;

/// <summary>One operation: a meld on the table, a replayed operation or an offer to the local player.</summary>
public sealed class PlayerOper
{
    /// <summary>The operation; <see cref="PaiOper.OPER_NULL"/> until set.</summary>
    public PaiOper Oper = PaiOper.OPER_NULL;

    /// <summary>Additional operation: the chow kind of a chow-with-ready offer, otherwise none.</summary>
    public PaiOper addOper = PaiOper.OPER_NULL;

    /// <summary>The tile: the lowest of a chow's run, the tile of a pung or kong, the tile a ready offer concerns.</summary>
    public byte Pai;

    /// <summary>Local seat index the operation belongs to.</summary>
    public byte Pindex;

    /// <summary>Ready table of a ready offer: discard, mapped to the ascending tiles that would then win.</summary>
    public Dictionary<byte, List<byte>>? tingPaiDic;

    public PlayerOper(byte pindex, PaiOper oper, byte pai)
    {
        Pindex = pindex;
        Oper = oper;
        Pai = pai;
    }

    public override string ToString() => $"{Oper} {Pai} (seat {Pindex})";
}
