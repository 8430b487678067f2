namespace Mahjong.Client.Table.Rules;

/// <summary>Facts about tile codes that every part of the rules shares.</summary>
public static class TileSet
{
    /// <summary>Slots of a count array.</summary>
    public const int Slots = 46;

    /// <summary>The wild slot.</summary>
    public const int Wild = (int)MajiangVal.ANYTHING_MAJIANG;

    /// <summary>The red dragon, which counts as a terminal and, as a pair, stands in for a triplet.</summary>
    public const byte RedDragon = (byte)MajiangVal.HONGZHONG_MAJIANG;

    /// <summary>Suit class of a code: 1 honours, 2 bamboos, 3 characters, 4 dots, 0 none.</summary>
    public static byte SuitClass(int code) => code switch
    {
        < 8 => 1,
        < 19 => 2,
        < 30 => 3,
        < 41 => 4,
        _ => 0,
    };

    /// <summary>The red dragon and the 1 and 9 of each suit.</summary>
    public static bool IsTerminal(int code) => code is 5 or 10 or 18 or 21 or 29 or 32 or 40;

    /// <summary>The lowest tile of a 7-8-9 run, which makes that chow count as holding a terminal.</summary>
    public static bool IsSevenOfSuit(int code) => code is 16 or 27 or 38;

    /// <summary>The 2, 5 and 8 of each suit.</summary>
    public static bool Is258(int code) => code is 11 or 14 or 17 or 22 or 25 or 28 or 33 or 36 or 39;

    /// <summary>A real suit tile (not an honour, not a gap).</summary>
    public static bool IsSuitTile(int code) => code is >= 10 and <= 18 or >= 21 and <= 29 or >= 32 and <= 40;

    /// <summary>The gaps between the suits, which never hold a tile.</summary>
    public static bool IsGap(int code) => code is 8 or 9 or 19 or 20 or 30 or 31 or 41 or 42;

    /// <summary>A code a count array can hold.</summary>
    public static bool Fits(int code) => code is >= 0 and < Slots;

    public static bool IsChow(PaiOper oper) => oper is PaiOper.OPER_CHI_L or PaiOper.OPER_CHI_M or PaiOper.OPER_CHI_R;

    /// <summary>Count array of the given tiles.</summary>
    public static sbyte[] Count(IEnumerable<byte> tiles)
    {
        var counts = new sbyte[Slots];
        foreach (var t in tiles)
        {
            if (Fits(t))
                counts[t]++;
        }
        return counts;
    }
}
