/*
 * Follows one human among three computer players through leaving in the middle of a hand: the desk
 * finishes the hand without him, still books it under his uid, and frees the seat only afterwards.
 * A newcomer then has to send his own ready before the next hand starts.
 */
using Mahjong.LocalServer.Hand;

namespace Mahjong.Tests.LocalServer.Hand;

public class LeaveTests
{
    [Fact]
    public void A_player_who_leaves_mid_hand_is_played_out_and_his_seat_freed_after_it()
    {
        var host = new FakeHandHost(new HandOptions { Seed = 4 });
        Assert.True(host.Desk.Seat(0, 77, isBot: false));
        for (var seat = 1; seat < 4; seat++)
        {
            Assert.True(host.Desk.Seat(seat, 100 + seat, isBot: true));
        }
        // The seat is already taken, so the desk turns the second player away.
        Assert.False(host.Desk.Seat(2, 5, isBot: false));
        Assert.False(host.Desk.InHand);
        host.Desk.Receive(0, TableMessage.Ready, [20]);
        Assert.True(host.Desk.InHand);
        host.Desk.Receive(0, TableMessage.Deal, [0]);
        host.Desk.Receive(0, TableMessage.Bao, [0]);

        host.Desk.Leave(0);
        // Leaving twice must change nothing: the seat stays occupied until the hand is over.
        host.Desk.Leave(0);
        Assert.True(host.Desk.IsSeated(0));
        // Counted after the leave, so anything sent from here on would show as a difference.
        var sent = host.Sent.Count(m => m.Seat == 0);
        Assert.True(host.RunUntil(() => host.Over.Count == 1));

        Assert.Equal(sent, host.Sent.Count(m => m.Seat == 0));
        Assert.Equal(77, host.Over[0].Uids[0]);
        Assert.False(host.Desk.IsSeated(0));
        Assert.False(host.Desk.InHand);

        // A newcomer takes the seat; the next hand waits for him.
        Assert.True(host.Desk.Seat(0, 78, isBot: false));
        host.Clock.Advance(TimeSpan.FromSeconds(5));
        host.Desk.Tick();
        Assert.False(host.Desk.InHand);
        host.Desk.Receive(0, TableMessage.Ready, [20]);
        Assert.True(host.Desk.InHand);
    }
}
