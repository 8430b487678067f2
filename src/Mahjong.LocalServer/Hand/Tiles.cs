namespace Mahjong.LocalServer.Hand;

/// <summary>Tile codes and count arrays (46 slots indexed by code; slot 43 counts wild tiles).</summary>
public static class Tiles
{
    public const int Slots = 46;
    public const int Wild = 43;
    public const byte RedDragon = 5;

    /// <summary>Every code a real tile can have: the seven honours and the three suits.</summary>
    public static IReadOnlyList<byte> Codes { get; } =
    [
        1, 2, 3, 4, 5, 6, 7,
        10, 11, 12, 13, 14, 15, 16, 17, 18,
        21, 22, 23, 24, 25, 26, 27, 28, 29,
        32, 33, 34, 35, 36, 37, 38, 39, 40,
    ];

    public static bool IsValid(byte code) => code is >= 1 and <= 7 or >= 10 and <= 18 or >= 21 and <= 29 or >= 32 and <= 40;

    /// <summary>0 bamboos, 1 characters, 2 dots, -1 an honour or no tile.</summary>
    public static int Suit(int code) => code switch
    {
        >= 10 and <= 18 => 0,
        >= 21 and <= 29 => 1,
        >= 32 and <= 40 => 2,
        _ => -1,
    };

    /// <summary>1 to 9 within the suit, 0 for an honour.</summary>
    public static int Rank(int code) => Suit(code) switch
    {
        0 => code - 9,
        1 => code - 20,
        2 => code - 31,
        _ => 0,
    };

    /// <summary>The ones, the nines and the red dragon: a winning hand needs one of them.</summary>
    public static bool IsTerminal(int code) => code is RedDragon or 10 or 18 or 21 or 29 or 32 or 40;

    /// <summary>The twos, fives and eights of the suits.</summary>
    public static bool Is258(int code) => code is 11 or 14 or 17 or 22 or 25 or 28 or 33 or 36 or 39;

    public static int[] Count(ReadOnlySpan<byte> tiles)
    {
        var counts = new int[Slots];
        foreach (var tile in tiles)
        {
            if (tile >= Slots)
            {
                throw new ArgumentOutOfRangeException(nameof(tiles), tile, "No tile has this code.");
            }
            counts[tile]++;
        }
        return counts;
    }

    public static int Total(ReadOnlySpan<int> counts)
    {
        var total = 0;
        for (var i = 1; i < Slots; i++)
        {
            total += Math.Max(0, counts[i]);
        }
        return total;
    }

    /// <summary>The tiles of a count array in ascending order (the wild slot excluded).</summary>
    public static List<byte> List(ReadOnlySpan<int> counts)
    {
        var list = new List<byte>();
        for (var i = 1; i < Wild; i++)
        {
            for (var n = 0; n < counts[i]; n++)
            {
                list.Add((byte)i);
            }
        }
        return list;
    }
}
