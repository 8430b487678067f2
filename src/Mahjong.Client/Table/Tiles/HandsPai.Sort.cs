using System.Collections;
using Mahjong.Client.Platform;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Table.Tiles;

public sealed partial class HandsPai
{
    /// <summary>Whether a sort of the own hand is under way; the ready lock goes by slot, so it waits for this.</summary>
    public bool IsSorting { get; private set; }

    /// <summary>
    /// Sorts a seat. Another seat with animation slides its drawn tile into a random place; otherwise the tiles
    /// take their places at once, and the own hand with a tile to discard keeps its last tile apart in slot 0.
    /// </summary>
    public void SortHandsPai(int seat, bool animate)
    {
        if (seat != 0 && animate)
        {
            StartRoutine(Sort(seat));
            return;
        }
        IsSorting = seat == 0;
        BubbleSort(seat);
        var tiles = AllPai[seat];
        if (seat == 0 && animate && tiles.Count(t => t.Visible) % 3 == 2)
        {
            var last = tiles[cnPaiNum - 1];
            tiles.RemoveAt(cnPaiNum - 1);
            tiles.Insert(0, last);
        }
        for (var s = 0; s < tiles.Count; s++) tiles[s].SetLocalPos(allPaiPos[s]);
        foreach (var t in tiles) t.MoveBack(0);
        IsSorting = false;
    }

    /// <summary>Another seat's drawn tile rises, slides into a random place of the hand and drops in.</summary>
    public IEnumerator Sort(int seat)
    {
        var tiles = AllPai[seat];
        if (!tiles[0].Visible)
        {
            BubbleSort(seat);
            Rebind(seat, 0.3f);
            yield break;
        }
        var moving = tiles[0];
        var n = tiles.Count(t => t.Visible);
        var slot = Random.Next(100) % n + cnPaiNum - n;
        tiles.Insert(slot + 1, moving);
        tiles.RemoveAt(0);
        BubbleSort(seat);
        moving.PlayAni(MjAni.mjMoveBeg, false);
        yield return Wait.Seconds(0.1);
        moving.MoveTo(allPaiPos[slot], 0.3f);
        yield return Wait.Seconds(0.3);
        Rebind(seat, 0.1f);
        yield return Wait.Seconds(0.1);
        moving.PlayAni(MjAni.mjMoveEnd, true);
    }

    private void Rebind(int seat, float seconds)
    {
        var tiles = AllPai[seat];
        for (var s = 0; s < tiles.Count; s++)
        {
            tiles[s].SetLocalPos(allPaiPos[s]);
            tiles[s].MoveTo(allPaiPos[s], seconds);
        }
    }

    /// <summary>
    /// Sorts a seat's list in place: hidden before shown, then the higher suit class first, then the lower code.
    /// Only strictly misordered neighbours swap, so equal tiles keep their order.
    /// </summary>
    public void BubbleSort(int seat)
    {
        var tiles = AllPai[seat];
        for (var i = 0; i < tiles.Count - 1; i++)
            for (var k = tiles.Count - 1; k > i; k--)
                if (ComesFirst(tiles[k], tiles[k - 1]))
                    (tiles[k], tiles[k - 1]) = (tiles[k - 1], tiles[k]);
    }

    private static bool ComesFirst(Majiang a, Majiang b)
    {
        if (a.Visible != b.Visible) return !a.Visible;
        if (a.Huase != b.Huase) return cmpHuase(a.Huase, b.Huase);
        return a.paiVal < b.paiVal;
    }

    /// <summary>True when suit class h1 sorts before h2 (it is the greater).</summary>
    public static bool cmpHuase(byte h1, byte h2) => h1 > h2;

    /// <summary>The shown slots of a seat, in slot order.</summary>
    public List<byte> GetHandsPaiIndex(int seat) =>
        [.. Enumerable.Range(0, cnPaiNum).Where(s => AllPai[seat][s].Visible).Select(s => (byte)s)];

    /// <summary>The own hand holds a tile to discard: 14, 11, 8, 5 or 2 tiles shown.</summary>
    public bool CanChupai => AllPai[0].Count(t => t.Visible) % 3 == 2;

    /// <summary>Whether the tile is the one in the own slot 0.</summary>
    public bool isFirstPai(Majiang tile) => AllPai[0].Count > 0 && AllPai[0][0] == tile;

    /// <summary>Applies the wild and special-kong markers to every shown tile of the seat.</summary>
    public void SetLaiziFlg(int seat)
    {
        foreach (var t in AllPai[seat])
            if (t.Visible) t.SetLaizi(LaiziArr, GangArr);
    }

    /// <summary>
    /// Rebuilds the hands from a reconnection: the other seats show their counts, the own hand its codes, each
    /// sorted at once; the own tiles take input again.
    /// </summary>
    public void ReConncet(byte[] counts, List<byte> mine)
    {
        for (var seat = 1; seat < cnPlayerNum; seat++)
        {
            for (var s = 0; s < Math.Min((int)counts[seat], cnPaiNum); s++) AllPai[seat][s].Visible = true;
            SortHandsPai(seat, false);
        }
        for (var i = 0; i < Math.Min(mine.Count, cnPaiNum); i++)
        {
            var tile = AllPai[0][i];
            tile.To2D = true;
            tile.PaiVal = mine[i];
            tile.SetLaizi(LaiziArr, GangArr);
        }
        SortHandsPai(0, false);
        ReConncetEnable();
    }
}
