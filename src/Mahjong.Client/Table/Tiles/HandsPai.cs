using System.Numerics;
using Mahjong.Client.Platform;
using Mahjong.Client.Table.Rules;

namespace Mahjong.Client.Table.Tiles;

/// <summary>
/// The four hands ("hands pai": hand tiles): the own hand face up on the own-hand camera's layer, the others
/// standing with their faces hidden until the end of the hand. Slots 1 to 13 hold the hand, slot 0 the tile just
/// drawn; after every sort the hidden slots come first and the shown tiles are packed towards slot 13.
/// </summary>
public sealed partial class HandsPai : PaiArr
{
    /// <summary>Slots per hand.</summary>
    public const int cnPaiNum = 14;

    /// <summary>Each seat's tiles; the list index is the slot.</summary>
    public List<Majiang>[] AllPai = [[], [], [], []];

    /// <summary>The rest positions of the 14 slots, shared by the four seats.</summary>
    public Vector3[] allPaiPos = new Vector3[cnPaiNum];

    protected override string LayoutName => "Hands";

    /// <summary>Rest position of a slot: slot s from 1 up at (s - 14) steps, slot 0 one and a half steps past slot 13.</summary>
    public static Vector3 SlotPosition(int slot) => slot == 0 ? 0.5f * xoffset : (slot - cnPaiNum) * xoffset;

    protected override void Build()
    {
        for (var s = 0; s < cnPaiNum; s++) allPaiPos[s] = SlotPosition(s);
        for (var seat = 0; seat < cnPlayerNum; seat++)
        {
            AllPai[seat] = [];
            for (var s = 0; s < cnPaiNum; s++)
            {
                var tile = MakeTile(keyPoint[seat]!, allPaiPos[s]);
                if (seat == 0) tile.eventPai += myPaiEvents;
                AllPai[seat].Add(tile);
            }
        }
        if (keyPoint[0] is { } own && own.Layer == "2d")
            TileLayout.OwnHandCamera(Node).Anchor = own;
    }

    /// <summary>Re-binds every tile to the rest position of the slot it now holds, and hides it.</summary>
    public override void Init()
    {
        for (var seat = 0; seat < cnPlayerNum; seat++)
            for (var s = 0; s < AllPai[seat].Count; s++)
            {
                AllPai[seat][s].SetLocalPos(allPaiPos[s]);
                AllPai[seat][s].Visible = false;
            }
    }

    /// <summary>Writes codes into a seat's tiles without showing them: 14 codes fill slots 0 to 13, fewer go to slots 1, 2, ...</summary>
    public void SetPlayerHandsPai(int seat, List<byte> codes)
    {
        var tiles = AllPai[seat];
        if (codes.Count == cnPaiNum)
        {
            for (var s = 0; s < cnPaiNum; s++) tiles[s].PaiVal = codes[s];
            return;
        }
        for (var i = 0; i < codes.Count && i + 1 < cnPaiNum; i++) tiles[i + 1].PaiVal = codes[i];
    }

    /// <summary>Deals tiles into slots first .. first + count - 1; a request past slot 13 does nothing.</summary>
    public void Fapai(int seat, int first, int count)
    {
        if (first < 0 || count < 1 || first + count > cnPaiNum) return;
        for (var s = first; s < first + count; s++)
        {
            var tile = AllPai[seat][s];
            if (seat == 0)
            {
                var code = tile.paiVal;
                tile.To2D = true;
                tile.PaiVal = code;
                tile.PlayAni(MjAni.mjStandAni, true);
            }
            else
            {
                tile.Visible = true;
                tile.PlayAni(MjAni.mjStandAni1, true);
            }
        }
        SoundHelper.Self?.PlaySound("qipai");
    }

    /// <summary>A draw into slot 0; another seat first sorts a tile still standing there into its hand.</summary>
    public void Qipai(int seat, PaiOper oper, byte code)
    {
        var tiles = AllPai[seat];
        if (seat != 0)
        {
            if (tiles[0].Visible) SortHandsPai(seat, false);
            tiles[0].Visible = true;
            return;
        }
        var tile = tiles[0];
        tile.To2D = true;
        tile.PaiVal = code;
        if (oper is >= PaiOper.OPER_MGANG and <= PaiOper.OPER_BUHUA) tile.PlayAni(MjAni.mjStandBigAni, true);
        tile.SetLaizi(LaiziArr, GangArr);
        tile.islock = false;
        if (IsTing(0)) reColorUnclick();
    }

    /// <summary>A discard leaves the hand: a random tile of another seat, the first own tile of the code.</summary>
    public void Chupai(int seat, byte code)
    {
        if (seat != 0)
        {
            FindRndPaiHide(seat, 1);
            return;
        }
        if (FindPai(code, 0) is not { } tile) return;
        tile.Visible = false;
        ReColor();
    }

    /// <summary>Takes out of the hand the tiles that a meld, kong or flower uses.</summary>
    public void HideOperPai(int seat, PaiOper oper, byte code)
    {
        var own = OperTiles(oper, code);
        if (own.Length == 0) return;
        if (seat != 0)
        {
            FindRndPaiHide(seat, own.Length);
            return;
        }
        foreach (var c in own) FindAndHide(c, 0);
    }

    /// <summary>The codes a claim takes from the hand; a chow's code is the lowest tile of its run.</summary>
    public static byte[] OperTiles(PaiOper oper, byte code) => oper switch
    {
        PaiOper.OPER_CHI_L => [(byte)(code + 1), (byte)(code + 2)],
        PaiOper.OPER_CHI_M => [code, (byte)(code + 2)],
        PaiOper.OPER_CHI_R => [code, (byte)(code + 1)],
        PaiOper.OPER_PENG => [code, code],
        PaiOper.OPER_MGANG => [code, code, code],
        PaiOper.OPER_AGANG => [code, code, code, code],
        PaiOper.OPER_BGANG or PaiOper.OPER_PIZI or PaiOper.OPER_LAIZIG or PaiOper.OPER_BUHUA => [code],
        _ => [],
    };

    /// <summary>
    /// Hides tiles of a face-hidden hand. A ready seat's drawn tile goes first: its hand is locked, so a discard is
    /// the tile it just drew; a concealed kong still takes its other three tiles from the hand.
    /// </summary>
    public void FindRndPaiHide(int seat, int count)
    {
        var tiles = AllPai[seat];
        if (IsTing(seat) && tiles[0].Visible)
        {
            tiles[0].Visible = false;
            if (--count <= 0) return;
        }
        var shown = Enumerable.Range(0, cnPaiNum).Where(s => tiles[s].Visible).ToList();
        if (count == 0 || count >= shown.Count) return;
        var a = Random.Next(100) % (shown.Count - count);
        for (var i = 0; i < count; i++) tiles[shown[a + i]].Visible = false;
    }

    /// <summary>The first shown tile of the seat with the code, in slot order.</summary>
    public Majiang? FindPai(byte code, int seat) => AllPai[seat].FirstOrDefault(t => t.Visible && t.paiVal == code);

    public void FindAndHide(byte code, int seat)
    {
        if (FindPai(code, seat) is { } tile) tile.Visible = false;
    }
}
