using System.Collections;
using System.Numerics;
using Mahjong.Client.Platform;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Table.Tiles;

/// <summary>
/// The wall ("desk pai": table tiles): 112 tiles in four sides of 14 stacks of two. The dice choose the break;
/// tiles leave from the head (the deal and the draws) and from the tail (replacement draws and the four set
/// aside). At the end of a hand the tiles never drawn show their faces. It also holds the wild indicator.
/// </summary>
public sealed class DeskPai : PaiArr
{
    /// <summary>Stacks per side.</summary>
    public const int cnRowNum = 14;

    /// <summary>Layers of a stack.</summary>
    public const int cnLayerNum = 2;

    public const int SideTiles = cnRowNum * cnLayerNum;

    public const int WallTiles = SideTiles * cnPlayerNum;

    /// <summary>All 112 tiles; index = side x 28 + 2 x stack + layer (layer 1 on top).</summary>
    public List<Majiang> AllPai = [];

    /// <summary>Rest positions of one side's 28 places, shared by the four sides.</summary>
    public Vector3[] allPaiPos = new Vector3[SideTiles];

    /// <summary>The wall indices still standing, in draw order from the head; the last ones are the tail.</summary>
    public List<int> PaiIndex = [];

    /// <summary>The wild indicator ("laizi pi": the tile that shows the wild).</summary>
    public Majiang? Laizipi;

    /// <summary>Whether the wall takes part in this hand; while false nothing changes the draw order.</summary>
    public bool visible = true;

    protected override string LayoutName => "Wall";

    /// <summary>The tile next drawn from the head.</summary>
    public Majiang? Head => PaiIndex.Count > 0 ? AllPai[PaiIndex[0]] : null;

    /// <summary>The tile next taken from the tail: the top of the last stack while it is whole.</summary>
    public Majiang? Tail => TailEntry() is var e and >= 0 ? AllPai[PaiIndex[e]] : null;

    public Majiang? LaiziPi => Laizipi;

    protected override void Build()
    {
        for (var j = 0; j < cnRowNum; j++)
            for (var l = 0; l < cnLayerNum; l++)
                allPaiPos[2 * j + l] = Jitter(j * xoffset + l * yoffset, 0.03f);
        AllPai = [];
        for (var side = 0; side < cnPlayerNum; side++)
            for (var k = 0; k < SideTiles; k++)
                AllPai.Add(MakeTile(keyPoint[side]!, allPaiPos[k]));
        Laizipi = MakeTile(Node, Vector3.Zero);
    }

    public override void Init()
    {
        visible = true;
        if (Laizipi is not null) Laizipi.Visible = false;
        foreach (var t in AllPai) t.Visible = false;
    }

    /// <summary>Shows all 112 tiles.</summary>
    public void Show()
    {
        foreach (var t in AllPai) t.Visible = true;
    }

    /// <summary>Takes the wall out of this hand.</summary>
    public void Hide()
    {
        visible = false;
        if (Laizipi is not null) Laizipi.Visible = false;
        foreach (var t in AllPai) t.Visible = false;
    }

    /// <summary>After a reconnection the wall stays off the table until the next hand.</summary>
    public void ReConncet(byte zhuang, byte[] saizi, int left, int gangs, byte pizi) => Hide();

    /// <summary>
    /// Break point and draw order from the dealer (local seat) and the first two dice: the total counts the side
    /// from the dealer's, the smaller die the stacks in from that side's high end.
    /// </summary>
    public void SetSaiziArr(byte zhuang, byte[] saizi)
    {
        if (!visible || saizi.Length < 2) return;
        int d0 = saizi[0], d1 = saizi[1];
        var a = zhuang + ((d0 + d1) % 256);
        var side = ((a - 1) % 4 + 4) % 4;
        var m = Math.Min(Math.Min(d0, d1), 7);
        var n = side * SideTiles + SideTiles - 2 * m;
        PaiIndex.Clear();
        for (var i = n - 1; i >= 0; i--) PaiIndex.Add(i);
        for (var i = WallTiles - 1; i >= n; i--) PaiIndex.Add(i);
    }

    /// <summary>Takes tiles off the head or the tail; nothing unless that many remain.</summary>
    public void Fapai(int count, bool head)
    {
        if (!visible || count < 1 || PaiIndex.Count < count) return;
        for (var i = 0; i < count; i++)
            Take(head ? 0 : TailEntry());
    }

    /// <summary>Takes the tile at a position of the draw order (0 = the head).</summary>
    public void Fapai(int position)
    {
        if (!visible || position < 0 || position >= PaiIndex.Count) return;
        Take(position);
    }

    private void Take(int entry)
    {
        AllPai[PaiIndex[entry]].Visible = false;
        PaiIndex.RemoveAt(entry);
    }

    private int TailEntry()
    {
        var n = PaiIndex.Count;
        if (n == 0) return -1;
        return n >= 2 && PaiIndex[n - 2] - PaiIndex[n - 1] == 1 ? n - 2 : n - 1;
    }

    /// <summary>Puts the wild indicator at the tail: where the tail's top tile lies, or the top place it has left.</summary>
    public void UpdateLaiziPos(bool flag)
    {
        if (!visible || Laizipi is null || PaiIndex.Count < 2) return;
        var n = PaiIndex.Count;
        Majiang target;
        if (PaiIndex[n - 2] - PaiIndex[n - 1] == 1)
        {
            target = AllPai[PaiIndex[n - 2]];
            target.PlayAni(MjAni.mjNextAni, true);
        }
        else
        {
            var top = PaiIndex[n - 1] + 1;
            if (top >= WallTiles) return;
            target = AllPai[top];
        }
        Laizipi.Node.WorldPosition = target.Node.WorldPosition;
        Laizipi.Node.WorldRotation = target.Node.WorldRotation;
    }

    /// <summary>Shows the faces of the tiles left in the wall, one per frame in draw order.</summary>
    public void SetLeftPai(List<byte> codes)
    {
        if (!visible) return;
        StartRoutine(FenLeftPai(codes));
    }

    public IEnumerator FenLeftPai(List<byte> codes)
    {
        var count = PaiIndex.Count;
        for (var i = 0; i < count && i < codes.Count && i < PaiIndex.Count; i++)
        {
            AllPai[PaiIndex[i]].PaiVal = codes[i];
            yield return Wait.Frame;
        }
    }

    public override void FindPaiChangecol(byte code)
    {
        if (visible && Laizipi is { } l && l.Visible && l.paiVal == code) ChangeColor(l, MjColor.select);
    }
}
