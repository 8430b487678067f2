/*
 * Builds rules engines loaded with fixed or generated hands for the benchmark to time. Engine
 * parses a text hand and its melds, then connects a Host that answers for melds, readiness and
 * winning tiles. SlowestGenerated also uses Engine, but times one search per generated hand and
 * returns a closure over the slowest engine, so repeated calls search that same instance.
 */
using System.Diagnostics;
using Mahjong.Client.Table.Protocol;
using Mahjong.Client.Table.Rules;

namespace Mahjong.Bench;

/// <summary>Hands that make the searches work hardest.</summary>
internal static class Cases
{
    // Many runs overlap in one suit, so every discard and every candidate has several decompositions.
    public static MJHelper OneSuitTurn() => Engine("10 10 10 11 12 13 14 15 16 17 18", "PENG 21", ready: false);

    public static MJHelper ClaimOnOneSuit() => Engine("11 12 12 13 13 13 15 15 16 17 18 18 18", "", ready: false);

    public static MJHelper ReadyWithQuads() => Engine("12 12 12 12 16 16 16 16 21 22 23", "PENG 21", ready: true);

    public static MJHelper LastTileWithWilds()
    {
        var engine = Engine("5 5 5 5 11 13 16 22 25 28 33", "PENG 1", ready: false);
        // All four 5s in the hand become wilds, leaving seven ordinary tiles.
        engine.SetLaizi([5], null);
        return engine;
    }

    /// <summary>Finds the generated hand whose own-turn search is slowest and returns a search of it.</summary>
    public static Action SlowestGenerated()
    {
        // The fixed seed gives the same hands on each run, so results can be compared.
        var random = new Random(7);
        var tiles = new[] { 1, 2, 3, 4, 5, 6, 7 }.Concat(Enumerable.Range(10, 9)).Concat(Enumerable.Range(21, 9))
            .Concat(Enumerable.Range(32, 9)).Select(t => (byte)t).ToArray();
        var worst = (ms: 0.0, engine: OneSuitTurn());
        for (var n = 0; n < 20000; n++)
        {
            // Mostly one or two suits and few honours: those hands have the most ways to split.
            var suit = random.Next(3);
            var hand = new List<byte>();
            while (hand.Count < 11)
            {
                // Suits start at 10, 21 and 32: suit 1 with a roll of 4 gives 10 + 11 + 4 = 25.
                var t = random.Next(4) == 0 ? tiles[random.Next(tiles.Length)] : (byte)(10 + 11 * suit + random.Next(9));
                // A fifth copy is dropped and the loop draws again until the hand holds 11 tiles.
                if (hand.Count(x => x == t) < 4)
                    hand.Add(t);
            }
            var engine = Engine(string.Join(' ', hand), "CHI_L 16", ready: false);
            var start = Stopwatch.GetTimestamp();
            engine.getCanhupai();
            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (ms > worst.ms)
                worst = (ms, engine);
        }
        return () => worst.engine.getCanhupai();
    }

    private static MJHelper Engine(string hand, string melds, bool ready)
    {
        var host = new Host { Ready = ready };
        var engine = new MJHelper(host);
        engine.AddPai(hand.Split(' ').Select(byte.Parse));
        foreach (var m in melds.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = m.Trim().Split(' ');
            // "PENG 21" becomes OPER_PENG with tile 21; a name missing from PaiOper makes
            // Enum.Parse throw.
            engine.MyOper.Add(new PlayerOper(0, Enum.Parse<PaiOper>("OPER_" + parts[0]), byte.Parse(parts[1])));
        }
        // Assigned only now because the engine takes its host at construction, before its meld
        // list can be read.
        host.Melds = engine.MyOper;
        if (ready)
            host.Winning = [21, 24];
        return engine;
    }

    private sealed class Host : IRulesHost
    {
        public bool Ready;
        public List<PlayerOper> Melds = [];
        public List<byte> Winning = [];
        public IReadOnlyList<PlayerOper> ExposedMelds => Melds;
        public bool LocalPlayerIsReady => Ready;
        public IReadOnlyList<byte> WinningList => Winning;
        public void AskServerHu() { }
    }
}
