namespace Mahjong.LocalServer.Hand;

public sealed partial class HandDesk
{
    /// <summary>
    /// Every tile of the current or last hand, wherever it is now: hands, melds, discards, the wall's rest and the tiles
    /// set aside. A sound desk always counts each tile code four times.
    /// </summary>
    internal int[] Census()
    {
        var counts = new int[Tiles.Slots];
        foreach (var st in seats)
        {
            if (st is null)
            {
                continue;
            }
            for (var code = 0; code < Tiles.Slots; code++)
            {
                counts[code] += st.Hand[code];
            }
            foreach (var meld in st.Melds)
            {
                foreach (var tile in meld.Tiles())
                {
                    counts[tile]++;
                }
            }
            foreach (var tile in st.Discards)
            {
                counts[tile]++;
            }
        }
        for (var i = head; i <= tail; i++)
        {
            counts[wall[i]]++;
        }
        for (var i = WallLayout.Size - WallLayout.SetAside; i < WallLayout.Size; i++)
        {
            counts[wall[i]]++;
        }
        return counts;
    }
}
