using System.Numerics;
using Mahjong.Client.Platform;
using Mahjong.Client.Table.Art;
using Mahjong.Client.Table.Protocol;
using Mahjong.Client.Table.Rules;

namespace Mahjong.Client.Table.Tiles;

/// <summary>
/// The meld rows ("cpg pai": chow, pung and kong tiles): up to four melds per seat, and the list of those melds
/// for the rules and the settlement. The tiles a meld takes from the hand are removed by the hand.
/// </summary>
public sealed class CpgPai : PaiArr
{
    /// <summary>Melds per seat.</summary>
    public const int cnOperNum = 4;

    /// <summary>Tile places per meld; the fourth is a kong's.</summary>
    public const int cnOperPai = 4;

    public const int SeatTiles = cnOperNum * cnOperPai;

    /// <summary>The extra gap after each meld.</summary>
    public Vector3 Oper_width = 0.2f * xoffset;

    /// <summary>Each seat's tiles; slot = 4 x meld + place.</summary>
    public List<Majiang>[] AllPai = [[], [], [], []];

    public Vector3[] allPaiPos = new Vector3[SeatTiles];

    /// <summary>Each seat's melds in the order shown; entry j is meld j.</summary>
    public List<PlayerOper>[] currOper = [[], [], [], []];

    protected override string LayoutName => "Melds";

    protected override void Build()
    {
        Oper_width = 0.2f * xoffset;
        for (var m = 0; m < cnOperNum; m++)
        {
            for (var k = 0; k < 3; k++)
                allPaiPos[cnOperPai * m + k] = Jitter((3 * m + k) * xoffset + m * Oper_width, 0.03f);
            // The fourth tile of a kong rests on the second, a little towards the top of its face, so that it
            // still shows when the meld stands up in the own line.
            allPaiPos[cnOperPai * m + 3] = Jitter(allPaiPos[cnOperPai * m + 1] + TileLayout.KongStack, 0.03f);
        }
        for (var seat = 0; seat < cnPlayerNum; seat++)
        {
            currOper[seat] = [];
            AllPai[seat] = [];
            for (var s = 0; s < SeatTiles; s++) AllPai[seat].Add(MakeTile(keyPoint[seat]!, allPaiPos[s]));
        }
    }

    public override void Init()
    {
        foreach (var list in currOper) list.Clear();
        foreach (var list in AllPai)
            foreach (var t in list) t.Visible = false;
    }

    /// <summary>Shows a meld of operation 4 to 10 in the seat's next meld; an added kong completes its pung.</summary>
    public void ShowOper(int seat, PaiOper oper, byte code, bool animate)
    {
        if (oper == PaiOper.OPER_BGANG)
        {
            AddKong(seat, code);
            return;
        }
        if (oper is < PaiOper.OPER_CHI_L or > PaiOper.OPER_AGANG) return;
        var m = currOper[seat].Count;
        if (m >= cnOperNum) return;
        var a = cnOperPai * m;
        byte[] codes = oper switch
        {
            PaiOper.OPER_CHI_L => [code, (byte)(code + 1), (byte)(code + 2)],
            PaiOper.OPER_CHI_M => [(byte)(code + 1), code, (byte)(code + 2)],
            PaiOper.OPER_CHI_R => [(byte)(code + 2), code, (byte)(code + 1)],
            PaiOper.OPER_PENG => [code, code, code],
            _ => [code, code, code, code],
        };
        for (var k = 0; k < codes.Length; k++)
        {
            var tile = Show(seat, a + k, codes[k]);
            if (oper == PaiOper.OPER_AGANG) tile.TurnRound = !(k == 3 && seat == 0);
        }
        currOper[seat].Add(new PlayerOper((byte)seat, oper, code));
        if (animate && oper != PaiOper.OPER_AGANG && CurrDachuPai is { } discard)
        {
            var first = AllPai[seat][a];
            first.TakePlacement(discard.Node);
            first.MoveBack(0.3f);
        }
    }

    private void AddKong(int seat, byte code)
    {
        var j = currOper[seat].FindIndex(o => o.Oper == PaiOper.OPER_PENG && o.Pai == code);
        if (j < 0) return;
        CurrDachuPai = Show(seat, cnOperPai * j + 3, code);
        currOper[seat][j].Oper = PaiOper.OPER_BGANG;
    }

    private Majiang Show(int seat, int slot, byte code)
    {
        var tile = AllPai[seat][slot];
        tile.Visible = true;
        // Tiles take the layer of their anchor: the own melds stand in the own line on the own-hand camera.
        if (tile.Node.Parent is { } anchor) Majiang.SetLayer(tile.Node, anchor.Layer);
        tile.PaiVal = code;
        tile.SetLaizi(LaiziArr, GangArr);
        tile.owner = (byte)seat;
        return tile;
    }

    /// <summary>Replays every meld of a reconnection without animation.</summary>
    public void ReConnect(List<byte>[] codes, List<PaiOper>[] opers)
    {
        for (var seat = 0; seat < cnPlayerNum && seat < codes.Length && seat < opers.Length; seat++)
            for (var i = 0; i < codes[seat].Count && i < opers[seat].Count; i++)
                ShowOper(seat, opers[seat][i], codes[seat][i], false);
    }

    public List<byte> GetPlayerPai(int seat) => CodesOf(AllPai[seat]);

    /// <summary>The seat's meld list itself.</summary>
    public List<PlayerOper> GetPlayerOper(int seat) => currOper[seat];

    /// <summary>The concealed kongs at the end of a hand: the rows stay as they are, other seats' kongs face down.</summary>
    public void SetLeftPai(List<byte>[] kongs)
    {
    }

    public override void FindPaiChangecol(byte code) => Highlight(AllPai, code);

    /// <summary>Moves a seat's shown melds to the table's layer, with the own hand when it is laid down.</summary>
    public void To3D(int seat)
    {
        foreach (var t in AllPai[seat])
            if (t.Visible) Majiang.SetLayer(t.Node, "3d");
    }

    /// <summary>How far in front of the own line the own melds lie once the hand is laid down.</summary>
    public const float OwnFrontRow = 0.5f;

    /// <summary>
    /// Lays the own melds down with the hand, in one row just in front of it and centred on the hand's middle place
    /// (x along the own line, in this group's frame): the close-up of a win then frames the hand with its melds
    /// below it instead of a line wider than the picture, at any aspect. A kong's fourth tile lies on its second.
    /// </summary>
    public void LayDownOwn(float middleX)
    {
        var tiles = AllPai[0];
        var shown = Enumerable.Range(0, cnOperNum).Where(m => tiles[cnOperPai * m].Visible).ToList();
        if (shown.Count == 0) return;
        var step = xoffset.X;
        var width = (3 * shown.Count - 1) * step + (shown.Count - 1) * Oper_width.X;
        var x = middleX - width / 2;
        foreach (var m in shown)
        {
            for (var k = 0; k < cnOperPai; k++)
            {
                var tile = tiles[cnOperPai * m + k];
                if (!tile.Visible) continue;
                var at = k < 3 ? new Vector3(x + k * step, OwnFrontRow, 0) : new Vector3(x + step, OwnFrontRow, TileGeometry.Thickness);
                tile.MoveTo(at, 0);
                tile.PlayAni(MjAni.mjDaopai, true);
            }
            x += 3 * step + Oper_width.X;
        }
    }
}
