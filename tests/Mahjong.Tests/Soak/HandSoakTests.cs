using Mahjong.LocalServer.Hand;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Soak;

/// <summary>Many seeded hands of the real table against the local server's referee, with a random player.</summary>
[Collection(SoakCollection.Name)]
public class HandSoakTests
{
    private const double HandSeconds = 900;

    [Fact]
    public void Random_hands_keep_the_table_equal_to_the_referee() => Game.Run(static game =>
    {
        var desk = new SoakDesk(game, SoakSize.Seed);
        var table = desk.Table;
        long[] shown = new long[4], booked = new long[4];
        for (var hand = 1; hand <= SoakSize.Hands; hand++)
        {
            desk.Until(() => table.Results.Count == hand, HandSeconds, $"hand {hand} over");
            var result = table.Results[^1];
            desk.Settle(result, shown);
            for (var seat = 0; seat < 4; seat++) booked[seat] += result.Scores[seat];
            Assert.Equal(booked, shown);
        }
        Assert.True(desk.Checks >= 10 * SoakSize.Hands, $"only {desk.Checks} turns compared");
        Assert.True(desk.Player.Choices > 0 && desk.Player.Timeouts > 0);
    });
}
