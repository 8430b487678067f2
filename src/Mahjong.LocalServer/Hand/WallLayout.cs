namespace Mahjong.LocalServer.Hand;

/// <summary>
/// The order of a wall of 112 tiles as the desk uses it. Index 0 to 13 go to the dealer, the next three runs of 13 to the
/// seats after him in turn; draws take from index 53 upward; the last four (108 to 111) are set aside and index 111 is the
/// bao tile; replacement draws after a kong take from index 107 downward.
/// </summary>
public static class WallLayout
{
    public const int Size = 112;
    public const int Dealt = 53;
    public const int SetAside = 4;
    public const int BaoIndex = Size - 1;

    /// <summary>Tiles left to draw after the deal and the set-aside.</summary>
    public const int Drawable = Size - Dealt - SetAside;

    /// <summary>Every tile code of the wall, each four times: the three suits and the red dragon.</summary>
    public static IReadOnlyList<byte> TileCodes { get; } =
    [
        10, 11, 12, 13, 14, 15, 16, 17, 18,
        21, 22, 23, 24, 25, 26, 27, 28, 29,
        32, 33, 34, 35, 36, 37, 38, 39, 40,
        5,
    ];

    /// <summary>A wall in random order.</summary>
    public static byte[] Shuffle(Random random)
    {
        var wall = Full();
        random.Shuffle(wall);
        return wall;
    }

    /// <summary>The 112 tiles in code order.</summary>
    public static byte[] Full() => [.. TileCodes.SelectMany(code => Enumerable.Repeat(code, 4))];

    /// <summary>
    /// A wall with the given hands (dealer first, then in turn), the given draws from the head, the bao tile, the given
    /// replacement draws after kongs, and the remaining tiles in random order between them.
    /// </summary>
    public static byte[] Compose(
        IReadOnlyList<IReadOnlyList<byte>> hands, IReadOnlyList<byte> draws, byte bao, Random random,
        IReadOnlyList<byte>? replacements = null)
    {
        replacements ??= [];
        var rest = Full().ToList();
        void Take(byte tile)
        {
            if (!rest.Remove(tile))
            {
                throw new ArgumentException($"The wall has no more tiles {tile}.");
            }
        }
        var front = new List<byte>();
        for (var i = 0; i < 4; i++)
        {
            var count = i == 0 ? 14 : 13;
            if (hands[i].Count != count)
            {
                throw new ArgumentException($"Hand {i} must hold {count} tiles.");
            }
            front.AddRange(hands[i]);
        }
        front.AddRange(draws);
        foreach (var tile in front)
        {
            Take(tile);
        }
        foreach (var tile in replacements)
        {
            Take(tile);
        }
        Take(bao);
        var shuffled = rest.ToArray();
        random.Shuffle(shuffled);
        // Three of the shuffled tiles go beside the bao tile among the four set aside.
        var wall = front.Concat(shuffled[3..]).Concat(replacements.Reverse()).Concat(shuffled[..3]).ToList();
        wall.Add(bao);
        return [.. wall];
    }

    /// <summary>Refuses a wall that is not exactly the 112 tiles.</summary>
    public static void Validate(byte[] wall)
    {
        if (wall.Length != Size || !wall.Order().SequenceEqual(Full().Order()))
        {
            throw new ArgumentException("A wall holds each of the 28 tile codes four times.");
        }
    }
}
