/*
 * Feeds a desk random messages from human seat 2 while three computer players play on, and checks
 * the tiles and scores at the end of each hand through the host's callback. The loop mixes noise
 * with half-valid payloads, ticks the desk and now and then jumps the clock to the next deadline.
 * Both seeds are fixed, so a failure can be repeated.
 */
using Mahjong.LocalServer.Hand;

namespace Mahjong.Tests.LocalServer.Hand;

public class RandomInputTests
{
    /// <summary>
    /// A human seat that sends random table messages at random moments, among computer players: nothing throws, the
    /// hands still end, and every tile stays where it belongs.
    /// </summary>
    [Fact]
    public void Random_messages_from_a_human_break_nothing()
    {
        var host = new FakeHandHost(new HandOptions { Seed = 9 });
        var random = new Random(17);
        host.OnHandOver = result =>
        {
            var census = host.Desk.Census();
            Assert.All(WallLayout.TileCodes, code => Assert.Equal(4, census[code]));
            Assert.Equal(0, result.Scores.Sum());
        };
        host.Desk.Seat(2, 5, isBot: false);
        foreach (var seat in new[] { 0, 1, 3 })
        {
            host.Desk.Seat(seat, 50 + seat, isBot: true);
        }
        byte[] subs = [TableMessage.Ready, TableMessage.Deal, TableMessage.Bao, TableMessage.Operation, TableMessage.WinCheck, TableMessage.AfterSettlement, 99];

        // The step cap only stops a stuck desk from looping forever; reaching it before 40 hands
        // fails the count below.
        for (var step = 0; step < 100_000 && host.Over.Count < 40; step++)
        {
            var payload = new byte[random.Next(0, 6)];
            random.NextBytes(payload);
            if (payload.Length > 0 && random.Next(2) == 0)
            {
                // Half the time the message names the sender's own seat, so more of the noise gets
                // past a seat check and reaches the deeper rules.
                payload[0] = 2;
            }
            if (payload.Length > 1 && random.Next(2) == 0)
            {
                payload[1] = (byte)random.Next(0, 22);
            }
            if (payload.Length > 2 && random.Next(2) == 0)
            {
                payload[2] = WallLayout.TileCodes[random.Next(WallLayout.TileCodes.Count)];
            }
            host.Desk.Receive(2, subs[random.Next(subs.Length)], payload);
            if (random.Next(4) == 0)
            {
                // Without a steady supply of proper readies the human seat would hold up the next
                // hand.
                host.Desk.Receive(2, TableMessage.Ready, [20]);
            }
            host.Desk.Tick();
            if (random.Next(3) == 0 && host.Desk.NextDue is { } due)
            {
                // Jumping in only one step of three lets several messages arrive before the same
                // deadline.
                host.Clock.SetUtcNow(due);
            }
        }

        Assert.Equal(40, host.Over.Count);
        Assert.Equal(0, host.Desk.ComputerRefused);
    }
}
