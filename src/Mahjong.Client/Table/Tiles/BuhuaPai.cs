using System.Numerics;
using Mahjong.Client.Table.Rules;

namespace Mahjong.Client.Table.Tiles;

/// <summary>
/// The flower rows ("buhua pai": flower tiles): per seat up to twelve single tiles that left the hand by a special
/// kong, a wild kong or a flower, in three rows of four beside the seat's line.
/// </summary>
public sealed class BuhuaPai : PaiArr
{
    /// <summary>Rows per seat.</summary>
    public const int cnLineNum = 3;

    /// <summary>Tiles per row.</summary>
    public const int cnRowNum = 4;

    public const int SeatTiles = cnLineNum * cnRowNum;

    public List<Majiang>[] AllPai = [[], [], [], []];

    public Vector3[] allPaiPos = new Vector3[SeatTiles];

    /// <summary>The next free slot of each seat.</summary>
    public byte[] BuhuaIndex = new byte[cnPlayerNum];

    protected override string LayoutName => "Flowers";

    protected override void Build()
    {
        for (var r = 0; r < cnLineNum; r++)
            for (var c = 0; c < cnRowNum; c++)
                allPaiPos[cnRowNum * r + c] = Jitter(c * xoffset - r * zoffset, 0.03f);
        for (var seat = 0; seat < cnPlayerNum; seat++)
        {
            BuhuaIndex[seat] = 0;
            AllPai[seat] = [];
            for (var s = 0; s < SeatTiles; s++) AllPai[seat].Add(MakeTile(keyPoint[seat]!, allPaiPos[s]));
        }
    }

    public override void Init()
    {
        Array.Clear(BuhuaIndex);
        foreach (var list in AllPai)
            foreach (var t in list) t.Visible = false;
    }

    /// <summary>Lays a tile in the seat's next free place; nothing when the rows are full.</summary>
    public void ShowOper(int seat, PaiOper oper, byte code)
    {
        var slot = BuhuaIndex[seat];
        if (slot >= SeatTiles || AllPai[seat][slot].Visible) return;
        Place(seat, slot, code);
        BuhuaIndex[seat]++;
    }

    private void Place(int seat, int slot, byte code)
    {
        var tile = AllPai[seat][slot];
        tile.Visible = true;
        tile.PaiVal = code;
        tile.owner = (byte)seat;
        tile.SetLaizi(LaiziArr, GangArr);
    }

    /// <summary>Rebuilds the rows from a reconnection.</summary>
    public void ReConncet(List<byte>[] flowers)
    {
        for (var seat = 0; seat < cnPlayerNum && seat < flowers.Length; seat++)
        {
            var count = Math.Min(flowers[seat]?.Count ?? 0, SeatTiles);
            for (var i = 0; i < count; i++) Place(seat, i, flowers[seat]![i]);
            BuhuaIndex[seat] = (byte)count;
        }
    }

    public override void FindPaiChangecol(byte code) => Highlight(AllPai, code);

    public List<byte> GetPlayerPai(int seat) => CodesOf(AllPai[seat]);
}
