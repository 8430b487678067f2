namespace Mahjong.Tests.Support;

/// <summary>
/// Random hands that are mostly a tile or two from complete: a pair and sets, up to two melds (chow as its lowest
/// tile with operation 4, pung with operation 7), then up to two tiles swapped for random ones.
/// </summary>
public static class NearReadyHands
{
    private static readonly byte[] RealTiles =
        [1, 2, 3, 4, 5, 6, 7, .. Enumerable.Range(10, 9).Select(i => (byte)i), .. Enumerable.Range(21, 9).Select(i => (byte)i),
         .. Enumerable.Range(32, 9).Select(i => (byte)i)];

    public const byte ChowLow = 4, Pung = 7;

    public static (byte[] Hand, (byte Op, byte Tile)[] Melds) Next(Random random)
    {
        var melds = new List<(byte, byte)>();
        var meldCount = random.Next(0, 3);
        for (var i = 0; i < meldCount; i++)
            melds.Add(random.Next(2) == 0 ? (ChowLow, RunStart(random)) : (Pung, Any(random)));
        var hand = new List<byte>();
        var pair = Any(random);
        hand.AddRange([pair, pair]);
        while (hand.Count < 14 - 3 * meldCount)
        {
            if (random.Next(2) == 0)
            {
                var s = RunStart(random);
                hand.AddRange([s, (byte)(s + 1), (byte)(s + 2)]);
            }
            else
            {
                var t = Any(random);
                hand.AddRange([t, t, t]);
            }
        }
        for (var swaps = random.Next(0, 3); swaps > 0; swaps--)
            hand[random.Next(hand.Count)] = Any(random);
        return (hand.ToArray(), melds.ToArray());
    }

    private static byte Any(Random random) => RealTiles[random.Next(RealTiles.Length)];

    private static byte RunStart(Random random) => (byte)(new[] { 10, 21, 32 }[random.Next(3)] + random.Next(7));
}
