using Mahjong.LocalServer.Hand;

namespace Mahjong.Tests.LocalServer.Hand;

/// <summary>
/// Tiles written the short way: a suit letter and its numbers, "b" bamboos, "c" characters, "d" dots, and "R" for each
/// red dragon; "b123 c55 R" is bamboo 1, 2, 3, character 5 twice and the red dragon.
/// </summary>
internal static class T
{
    public static byte[] Parse(string text)
    {
        var tiles = new List<byte>();
        foreach (var group in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (group.All(ch => ch == 'R'))
            {
                tiles.AddRange(Enumerable.Repeat((byte)5, group.Length));
                continue;
            }
            var first = group[0] switch
            {
                'b' => 9,
                'c' => 20,
                'd' => 31,
                _ => throw new FormatException(group),
            };
            tiles.AddRange(group[1..].Select(digit => (byte)(first + digit - '0')));
        }
        return [.. tiles];
    }

    /// <summary>Melds written as "p:c9" (pung), "k:d5" (concealed kong), "c:b7" (chow from its lowest tile) ...</summary>
    public static Meld[] Melds(string text) =>
    [
        .. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(item =>
        {
            var op = item[0] switch
            {
                'c' => TileOp.ChowLow,
                'p' => TileOp.Pung,
                'e' => TileOp.ExposedKong,
                'a' => TileOp.AddedKong,
                'k' => TileOp.ConcealedKong,
                _ => throw new FormatException(item),
            };
            return new Meld(op, Parse(item[2..])[0]);
        }),
    ];
}
