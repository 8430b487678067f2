using System.Diagnostics;
using Mahjong.Bench;
using Mahjong.Client.Table.Rules;

// Times the rules engine's slowest searches. Each case runs many times; the slowest single call is what a player
// would feel, so that is the figure compared with the budget of one frame's share.
const double BudgetMs = 5.0;
var results = new List<(string name, double worstMs, double meanMs)>
{
    Time("ready search, one-suit hand with a meld", () => Cases.OneSuitTurn().getCanhupai()),
    Time("ready search, the slowest of 20000 generated hands", Cases.SlowestGenerated()),
    Time("claim check, three chows and a pung with ready", () => Cases.ClaimOnOneSuit().CheckOper(14, 40, 3)),
    Time("kong check while ready, two quads", () => Cases.ReadyWithQuads().CheckOperZimo(16, 40)),
    Time("last-tile check, four wilds", () => Cases.LastTileWithWilds().CheckHaidinao(5)),
};
var failed = false;
foreach (var (name, worst, mean) in results)
{
    var verdict = worst < BudgetMs ? "ok" : "OVER";
    failed |= worst >= BudgetMs;
    Console.WriteLine($"{verdict,-4} {worst,7:F3} ms worst {mean,7:F3} ms mean  {name}");
}
Console.WriteLine(failed ? $"Some search takes {BudgetMs} ms or more." : $"Every search stays under {BudgetMs} ms.");
Console.WriteLine(FormattableString.Invariant($"ready_search_ms_max {results.Max(r => r.worstMs):0.###}"));
return failed ? 1 : 0;

static (string, double, double) Time(string name, Action action)
{
    for (var i = 0; i < 20; i++)
        action();
    // A shared machine may take the processor away in the middle of any one call, so the slowest call is taken in
    // each of three rounds and the quietest round's figure is kept.
    const int runs = 300, rounds = 3;
    var worst = double.MaxValue;
    var total = Stopwatch.StartNew();
    for (var round = 0; round < rounds; round++)
    {
        var roundWorst = 0.0;
        for (var i = 0; i < runs; i++)
        {
            var start = Stopwatch.GetTimestamp();
            action();
            roundWorst = Math.Max(roundWorst, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        worst = Math.Min(worst, roundWorst);
    }
    return (name, worst, total.Elapsed.TotalMilliseconds / (runs * rounds));
}
