using Mahjong.Client.Table.Rules;
using Mahjong.LocalServer.Hand;

namespace Mahjong.Tests.CrossCheck;

/// <summary>
/// Seeded hands for comparing the client's rules with the referee's: up to four melds of any kind (the three chow
/// kinds, pungs and the three kongs), a hand made of a pair and sets with up to two tiles swapped, so that most are
/// a tile or two from complete, and a bao tile. No code is held more than four times, melds included.
/// </summary>
internal sealed class CrossHands(int seed)
{
    /// <summary>The codes of the wall: the three suits and the red dragon.</summary>
    public static readonly byte[] Codes = [.. WallLayout.TileCodes];

    private static readonly PaiOper[] MeldKinds =
        [PaiOper.OPER_CHI_L, PaiOper.OPER_CHI_M, PaiOper.OPER_CHI_R, PaiOper.OPER_PENG, PaiOper.OPER_MGANG, PaiOper.OPER_BGANG,
            PaiOper.OPER_AGANG];

    private readonly Random random = new(seed);

    public Random Random => random;

    /// <summary>A hand of <paramref name="extra"/> + 13 tiles less three per meld (extra 1: a hand that must discard).</summary>
    public Hand Next(int extra, int maxMelds = 4)
    {
        while (true)
        {
            var melds = new List<(PaiOper Oper, byte Tile)>();
            var meldCount = random.Next(0, maxMelds + 1);
            for (var i = 0; i < meldCount; i++)
            {
                var kind = MeldKinds[random.Next(MeldKinds.Length)];
                melds.Add((kind, kind <= PaiOper.OPER_CHI_R ? RunStart() : Any()));
            }
            var size = 13 + extra - 3 * meldCount;
            var hand = new List<byte>();
            var pair = Any();
            hand.AddRange([pair, pair]);
            while (hand.Count < size)
            {
                if (random.Next(2) == 0)
                {
                    var s = RunStart();
                    hand.AddRange([s, (byte)(s + 1), (byte)(s + 2)]);
                }
                else
                {
                    var t = Any();
                    hand.AddRange([t, t, t]);
                }
            }
            // A waiting hand has one tile less than pair and sets: one more is taken away.
            while (hand.Count > size)
                hand.RemoveAt(random.Next(hand.Count));
            for (var swaps = random.Next(0, 3); swaps > 0; swaps--)
                hand[random.Next(hand.Count)] = Any();
            var result = new Hand([.. hand], [.. melds], Any());
            if (result.Fits)
                return result;
        }
    }

    public byte Any() => Codes[random.Next(Codes.Length)];

    private byte RunStart() => (byte)(new[] { 10, 21, 32 }[random.Next(3)] + random.Next(7));

    /// <summary>A hand, its melds as the client's table shows them, and the bao tile.</summary>
    public sealed record Hand(byte[] Tiles, (PaiOper Oper, byte Tile)[] Melds, byte Bao)
    {
        /// <summary>The melds as the referee keeps them.</summary>
        public Meld[] RefereeMelds => [.. Melds.Select(m => new Meld((TileOp)m.Oper, m.Tile))];

        public int[] Counts => Mahjong.LocalServer.Hand.Tiles.Count(Tiles);

        /// <summary>No code more than four times, and every chow within its suit.</summary>
        public bool Fits
        {
            get
            {
                var all = Tiles.ToList();
                foreach (var m in RefereeMelds)
                    all.AddRange(m.Tiles());
                return all.All(t => Mahjong.LocalServer.Hand.Tiles.IsValid(t)) && all.GroupBy(t => t).All(g => g.Count() <= 4)
                    && all.Count(t => t == Bao) < 4;
            }
        }

        public Hand With(params byte[] more) => this with { Tiles = [.. Tiles, .. more] };

        public override string ToString() =>
            $"hand {string.Join(' ', Tiles.Order())} melds [{string.Join(", ", Melds.Select(m => $"{(int)m.Oper}:{m.Tile}"))}] bao {Bao}";
    }
}
