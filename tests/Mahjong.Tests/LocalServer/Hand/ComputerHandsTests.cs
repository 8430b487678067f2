using Mahjong.LocalServer.Hand;

namespace Mahjong.Tests.LocalServer.Hand;

public class ComputerHandsTests
{
    [Fact]
    public void A_hundred_computer_hands_end_soundly() => Play(hands: 100, seed: 7);

    internal static Dictionary<string, int> Play(int hands, int seed)
    {
        var host = new FakeHandHost(new HandOptions { Seed = seed, BotReadyDelay = TimeSpan.FromSeconds(2) });
        var kinds = new Dictionary<string, int>();
        host.OnHandOver = result =>
        {
            var census = host.Desk.Census();
            foreach (var code in WallLayout.TileCodes)
            {
                Assert.Equal(4, census[code]);
            }
            Assert.Equal(0, result.Scores.Sum());
        };
        for (var seat = 0; seat < 4; seat++)
        {
            Assert.True(host.Desk.Seat(seat, 1000 + seat, isBot: true));
        }
        Assert.True(host.RunUntil(() => host.Over.Count >= hands), $"only {host.Over.Count} hands ended");
        Assert.Equal(0, host.Desk.ComputerRefused);
        foreach (var result in host.Over)
        {
            foreach (var e in result.Events)
            {
                var name = e.Op.ToString();
                kinds[name] = kinds.GetValueOrDefault(name) + 1;
            }
            foreach (var entry in ScoringTable.Entries)
            {
                if ((result.Mask & entry.Mask) != 0)
                {
                    kinds[entry.Name] = kinds.GetValueOrDefault(entry.Name) + 1;
                }
            }
            kinds[result.IsDrawn ? "drawn" : "won"] = kinds.GetValueOrDefault(result.IsDrawn ? "drawn" : "won") + 1;
        }
        return kinds;
    }
}
