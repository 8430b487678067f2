/*
 * Lets the player pick one of several chows or kongs, and shows the winning-tile hint.
 * showOperSelect lays out tiles for the given offers and stores each offer's list position in the
 * tile's Owner; OperPai_Click uses it to find the offer, preview it or send it. The hint is
 * separate and uses its own tiles, labels and backgrounds. Both reuse fixed tile arrays, so each
 * first hides what the last call left visible.
 */
using System.Globalization;
using System.Numerics;
using Mahjong.Client.Table.Rules;
using Mahjong.Client.Table.Tiles;

namespace Mahjong.Client.Table.Screen;

/// <summary>What the chooser lists: chow groups of three tiles or single kong tiles.</summary>
public enum ChooserMode
{
    /// <summary>
    /// Also used for OPER_CHITING offers, which are drawn as three tiles too.
    /// </summary>
    Chow,
    Kong,
}

public partial class uiGameOper
{
    /// <summary>
    /// Distances in the chooser's local units. Positions are counted leftwards from RightEdge, so
    /// they are all negative.
    /// </summary>
    private const float RightEdge = -50, ChowTileStep = 45, ChowGroupStep = 150, KongStep = 60;

    /// <summary>Opens the chooser for the offers at the given positions.</summary>
    public void showOperSelect(List<int> positions, ChooserMode mode)
    {
        var offers = Offers;
        foreach (var t in operPaiArr) t.Visible = false;
        var desk = GameRun.Self?.currDeskData;
        // Counts tiles over all groups, since a chow takes three places in operPaiArr and a kong
        // takes one.
        int next = 0;
        int count = positions.Count;
        for (int g = 0; g < count; g++)
        {
            var o = offers[positions[g]];
            // Groups stand left to right in list order, the last one ending at the right edge.
            int fromRight = count - 1 - g;
            if (mode == ChooserMode.Chow)
            {
                for (int k = 0; k < 3; k++)
                {
                    // Two chows put the first group at -290, -245, -200 and the second at -140,
                    // -95, -50.
                    float x = RightEdge - ChowGroupStep * fromRight - ChowTileStep * (2 - k);
                    ShowChooserTile(next++, (byte)(o.Pai + k), positions[g], x, desk);
                }
            }
            else
            {
                ShowChooserTile(next++, o.Pai, positions[g], RightEdge - KongStep * fromRight, desk);
            }
        }

        objSelectShow?.SetActive(true);
        // The claim buttons give way to the tiles; only the pass button is kept, so the player can
        // still decline.
        foreach (int slot in (int[])[SlotChi, SlotPeng, SlotGang, SlotHu]) gameBtnArr[slot]?.SetActive(false);
        if (gameBtnArr[SlotGuo] is { } guo)
        {
            guo.LocalPosition = Vector3.Zero;
            guo.SetActive(true);
        }

        // Two chows reach -50 - 150 * 2 = -350, which makes the backgrounds 340 and 320 wide;
        // three kongs reach -230, giving 220 and 200.
        float left = ChooserLeftEdge(count, mode);
        if (operBack[0] is { } b0) b0.Width = -left - 10;
        if (operBack[1] is { } b1) b1.Width = -left - 30;
        if (uiDaojishi.Self is { flgAni: true } d) d.ShowOperAddTime(5);
    }

    /// <summary>The left edge the chooser reaches with that many offers.</summary>
    public static float ChooserLeftEdge(int offers, ChooserMode mode) =>
        RightEdge - (mode == ChooserMode.Chow ? ChowGroupStep : KongStep) * offers;

    private void ShowChooserTile(int index, byte code, int owner, float x, Protocol.DeskData? desk)
    {
        // The tile array has a fixed length, so entries past its end are skipped instead of
        // throwing.
        if (index >= operPaiArr.Length) return;
        var t = operPaiArr[index];
        t.Visible = true;
        t.PaiVal = code;
        // Owner carries the offer's position in the list here, not a seat; all three tiles of a
        // chow share it, so any of them picks that chow.
        t.Owner = (byte)owner;
        ScreenTiles.Place(t, new Vector3(x, 0, 0));
        // Hiding a tile switches its input off, so every shown tile takes input again.
        t.EventsEnable = true;
        t.SetLaizi(desk?.LaiziArr, desk?.GangArr);
    }

    /// <summary>The chooser tiles' event: way 0 click, 1 press or enter, 2 release or leave.</summary>
    public void OperPai_Click(Majiang tile, int way)
    {
        var offers = Offers;
        // The offers are read anew on each event and may be fewer than when the chooser opened, so
        // a position past the end is ignored.
        if (tile.Owner >= offers.Count) return;
        var o = offers[tile.Owner];
        switch (way)
        {
            case 2:
                Recolour();
                break;
            case 1:
                GameRun.Self?.ActiveOperPai(o);
                break;
            case 0:
                if (o.Oper == PaiOper.OPER_CHITING)
                {
                    Send(o.Oper, o.Pai, (byte)o.addOper);
                    GameRun.Self?.ActiveOperPai(o);
                    if (GameRun.Self is { } run) run.isChiTingPai = true;
                }
                else
                {
                    // For OPER_BGANG the type depends on the tile: 64 if BugangPaiNoFen contains
                    // it, 65 if not.
                    Send(o.Oper, o.Pai, TypeByte(o, o.Oper == PaiOper.OPER_BGANG ? tile.PaiVal : o.Pai));
                }

                uiDaojishi.Self?.Hide();
                Recolour();
                Hide();
                break;
        }
    }

    /// <summary>The winning-tile hint: each tile with the number of it still unseen.</summary>
    public void showTingArr(List<byte>? tiles)
    {
        // Null closes the hint. An empty list opens it with no tiles and background widths of 40
        // and 20.
        if (tiles is null)
        {
            HideShowTing();
            return;
        }

        objBtnArr?.SetActive(true);
        objTingShow?.SetActive(true);
        foreach (var t in tingPaiArr) t.Visible = false;
        foreach (var l in paiNumArr)
            if (l is not null) l.Enabled = false;
        int n = tiles.Count;
        var helper = GameRun.Self?.mjHelper;
        // Tiles beyond the array are not drawn, though n still counts them for the centring and
        // the widths.
        for (int i = 0; i < n && i < tingPaiArr.Length; i++)
        {
            var t = tingPaiArr[i];
            t.Visible = true;
            t.PaiVal = tiles[i];
            // Tiles stand 50 apart and centred on 0: three go to -50, 0, 50 and two to -25, 25.
            var pos = new Vector3(25 * (1 - n) + 50 * i, 0, 0);
            ScreenTiles.Place(t, pos);
            if (i < paiNumArr.Length && paiNumArr[i] is { } num)
            {
                num.Enabled = true;
                // Without a running game there is no helper to count with, so the label reads 0.
                num.Text = (helper?.GetDeskNoShow(tiles[i]) ?? 0).ToString(CultureInfo.InvariantCulture);
                num.Node.LocalPosition = pos + new Vector3(13, -18, -20);
            }
        }

        // The backgrounds grow with the tile count: three tiles give widths of 220 and 170.
        if (tingBack[0] is { } b0) b0.Width = 40 + 60 * n;
        if (tingBack[1] is { } b1) b1.Width = 20 + 50 * n;
    }
}
