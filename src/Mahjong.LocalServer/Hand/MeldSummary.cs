namespace Mahjong.LocalServer.Hand;

/// <summary>What a seat's melds contribute to the Harbin conditions.</summary>
internal readonly struct MeldSummary
{
    public MeldSummary(IReadOnlyList<Meld> melds)
    {
        Count = melds.Count;
        foreach (var meld in melds)
        {
            var suit = Tiles.Suit(meld.Tile);
            if (suit >= 0)
            {
                Suits |= 1 << suit;
            }
            // A run holds a terminal when it starts at a one or ends at a nine.
            HasTerminal |= Tiles.IsTerminal(meld.Tile) || (meld.IsChow && Tiles.Rank(meld.Tile) == 7);
            if (meld.IsChow)
            {
                Sequences++;
            }
            else
            {
                Triplets++;
            }
        }
    }

    public int Count { get; }

    /// <summary>Bit 0 bamboos, bit 1 characters, bit 2 dots.</summary>
    public int Suits { get; }

    public bool HasTerminal { get; }

    public int Sequences { get; }

    public int Triplets { get; }
}
