using System.Collections;
using System.Numerics;
using Mahjong.Client.Platform;
using Mahjong.Client.Table.Effects;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Table.Tiles;

/// <summary>
/// The discard rows ("dachu pai": played-out tiles): four rows of six in front of each seat. A new discard shows
/// enlarged at its seat's display point as the current discard and settles into its row at the next draw; a
/// discard claimed for a meld or a win leaves the row again.
/// </summary>
public sealed class DachuPai : PaiArr
{
    /// <summary>Tiles per row.</summary>
    public const int cnRowNum = 6;

    /// <summary>Rows per seat.</summary>
    public const int cnLineNum = 4;

    public const int SeatTiles = cnRowNum * cnLineNum;

    /// <summary>Where each seat's newest discard shows (world position, rotation and scale).</summary>
    public Node?[] DachuPoint = new Node?[cnPlayerNum];

    /// <summary>Each seat's row; slot = 6 x row + column.</summary>
    public List<Majiang>[] AllPai = [[], [], [], []];

    public Vector3[] allPaiPos = new Vector3[SeatTiles];

    /// <summary>The next free slot of each seat, that is the number of its discards shown.</summary>
    public byte[] DachuIndex = new byte[cnPlayerNum];

    protected override string LayoutName => "Discards";

    protected override void Build()
    {
        if (DachuPoint.Length < cnPlayerNum || DachuPoint.Any(p => p is null)) DachuPoint = TileLayout.DiscardPoints(Node);
        for (var r = 0; r < cnLineNum; r++)
            for (var c = 0; c < cnRowNum; c++)
                allPaiPos[cnRowNum * r + c] = Jitter(c * xoffset + r * zoffset, 0.01f);
        for (var seat = 0; seat < cnPlayerNum; seat++)
        {
            DachuIndex[seat] = 0;
            AllPai[seat] = [];
            for (var s = 0; s < SeatTiles; s++) AllPai[seat].Add(MakeTile(keyPoint[seat]!, allPaiPos[s]));
        }
    }

    public override void Init()
    {
        Array.Clear(DachuIndex);
        CurrDachuPai = null;
        foreach (var list in AllPai)
            foreach (var t in list) t.Visible = false;
    }

    /// <summary>Shows a discard at its seat's display point and makes it the current discard.</summary>
    public void Chupai(int seat, byte code)
    {
        var slot = DachuIndex[seat];
        if (slot >= SeatTiles) return;
        var tile = AllPai[seat][slot];
        // A discard still waiting at its display point (its seat's turn ended without a draw being shown, as when
        // the server played for a seat) settles into its row now, or it would stay there for the rest of the hand.
        if (CurrDachuPai is { Visible: true } waiting && waiting != tile) ClearDachu();
        tile.Visible = true;
        tile.PaiVal = code;
        tile.SetLaizi(LaiziArr, GangArr);
        tile.owner = (byte)seat;
        if (DachuPoint[seat] is { } point) tile.TakePlacement(point);
        CurrDachuPai = tile;
        EffectHelper.Self?.ShowCurrDachu(tile.Node);
        DachuIndex[seat]++;
    }

    /// <summary>Settles the current discard into its row (keeping the display point's turn) and clears the marker.</summary>
    public void ClearDachu()
    {
        if (CurrDachuPai is { } tile && tile.Visible)
        {
            tile.MoveTo(tile.initPos, Vector3.One, 0.2f);
            StartRoutine(PlaySound());
        }
        CurrDachuPai = null;
        EffectHelper.Self?.HideCurrDachu();
    }

    public IEnumerator PlaySound()
    {
        yield return Wait.Seconds(0.2);
        SoundHelper.Self?.PlaySound("dapai");
    }

    /// <summary>The current discard was claimed for a meld: its slot is free again.</summary>
    public void Hide()
    {
        if (CurrDachuPai is not { } tile) return;
        if (tile.owner < cnPlayerNum && DachuIndex[tile.owner] > 0) DachuIndex[tile.owner]--;
        tile.Visible = false;
        CurrDachuPai = null;
    }

    /// <summary>The current discard was claimed for a win; it stays the current discard, so the winner's hand can read it.</summary>
    public void Hide(bool isHu)
    {
        if (!isHu || CurrDachuPai is not { } tile) return;
        if (tile.owner < cnPlayerNum && DachuIndex[tile.owner] > 0) DachuIndex[tile.owner]--;
        var code = tile.paiVal;
        tile.Visible = false;
        // Hiding blanks the tile; the winner's hand still asks the current discard for its code.
        tile.paiVal = code;
    }

    public override void FindPaiChangecol(byte code) => Highlight(AllPai, code);

    /// <summary>Gives the newest shown discard of a seat with one code another code; false when there is none.</summary>
    public bool Recode(int seat, byte from, byte to)
    {
        if (AllPai[seat].LastOrDefault(t => t.Visible && t.paiVal == from) is not { } tile) return false;
        tile.PaiVal = to;
        tile.SetLaizi(LaiziArr, GangArr);
        return true;
    }

    public List<byte> GetPlayerPai(int seat) => CodesOf(AllPai[seat]);

    /// <summary>Rebuilds the rows from a reconnection; the pending seat's last discard, still open to claims, is left out.</summary>
    public void ReConncet(List<byte>[] discards, int pending)
    {
        for (var seat = 0; seat < cnPlayerNum && seat < discards.Length; seat++)
        {
            var list = discards[seat] ?? [];
            var count = Math.Min(seat == pending ? list.Count - 1 : list.Count, SeatTiles);
            for (var i = 0; i < count; i++)
            {
                var tile = AllPai[seat][i];
                tile.Visible = true;
                tile.PaiVal = list[i];
                tile.SetLaizi(LaiziArr, GangArr);
                tile.owner = (byte)seat;
            }
            DachuIndex[seat] = (byte)Math.Max(0, count);
        }
    }
}
