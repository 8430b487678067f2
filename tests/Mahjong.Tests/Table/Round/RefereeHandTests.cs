/*
 * Plays whole hands with the table controller connected to the local server's referee, so both
 * sides of the protocol are checked against each other. Start deals from a fixed seed with short
 * timings, and Play advances the game until a condition holds and then requires that the referee
 * has refused nothing. The tests compare the controller's desk data with the messages logged in
 * Sent and Received and with the referee's Results.
 */
using Mahjong.Client.Table;
using Mahjong.Client.Table.Dice;
using Mahjong.Client.Table.Protocol;
using Mahjong.Desktop;
using Mahjong.LocalServer.Hand;
using Mahjong.Tests.Support;
using static Mahjong.Tests.Table.Round.GameRunTests;

namespace Mahjong.Tests.Table.Round;

/// <summary>Whole hands of the real table protocol and controller against the local server's referee.</summary>
[Collection(RoundCollection.Name)]
public class RefereeHandTests
{
    /// <summary>
    /// Message ids. Deal and Wilds are looked up among the sent messages, as acknowledgements, Draw
    /// and Snapshot among the received ones.
    /// </summary>
    private const byte Draw = 20, Deal = 10, Wilds = 11, Snapshot = 60;

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void Two_seeded_hands_run_from_the_deal_to_their_settlement(int seed) => Game.Run(static game =>
    {
        var table = Start(game, (int)Arg(game, 0));
        var run = table.Run;
        for (var hand = 1; hand <= 2; hand++)
        {
            // Results grows over the whole test, so the expected count is the hand's number, not
            // 1.
            Play(game, table, () => table.Results.Count == hand, 400);
            var result = table.Results[^1];
            // The referee's result comes before the table has finished showing it, so the desk
            // data is read only after this second wait.
            Play(game, table, () => run.currDeskData.CurrGameState is GameState.Settlement or GameState.Idle, 10);
            // The acknowledgements carry the own seat id.
            Assert.Equal(hand, table.Sent.Count(s => s.sub == Deal && s.payload.SequenceEqual(new byte[] { 2 })));
            Assert.Equal(hand, table.Sent.Count(s => s.sub == Wilds && s.payload.SequenceEqual(new byte[] { 2 })));
            // The wall count and the compass agree with the last draw the server announced.
            var last = table.Received.Last(m => m.sub == Draw).payload;
            // The draw message holds the wall count from before the draw as a four-byte integer at
            // offset 6. A 40 there means 39 tiles are left, shown as units 9 and tens 3.
            var left = BitConverter.ToInt32(last, 6) - 1;
            Assert.Equal(left, run.currDeskData.DeskLeftPai);
            var compass = run.deskSeat!;
            Assert.Equal((left % 10, left / 10), (compass.DigitShown(0), compass.DigitShown(1)));
            if (result.IsDrawn)
            {
                Assert.All(run.currDeskData.HaveHupai, Assert.False);
            }
            else
            {
                // The referee names the winner by seat id, while HaveHupai is indexed by local
                // seat, so the id is converted first.
                var winner = table.GetPlayerIndexBySiteId((byte)result.Winner);
                Assert.True(run.currDeskData.HaveHupai[winner]);
                Assert.Equal(GameState.Settlement, run.currDeskData.CurrGameState);
            }
            // Between hands: the reset and the ready that the between-hands panel would send.
            run.G_Init(true);
            // Sent after G_Init so that the next deal meets a table already cleared of the last
            // hand's winners. It also runs after hand 2, so a third deal is started.
            table.Msg.SendMsg_4_1(true);
            Play(game, table, () => run.currDeskData.CurrGameState == GameState.Playing, 10);
            Assert.All(run.currDeskData.HaveHupai, Assert.False);
        }
    }, Options(seed));

    /// <summary>
    /// Twelve draws put the cut in the middle of a hand.
    /// </summary>
    [Fact]
    public void After_a_cut_connection_the_snapshot_restores_the_hand_and_play_goes_on() => Game.Run(static game =>
    {
        var table = Start(game, 5);
        var run = table.Run;
        Play(game, table, () => table.Received.Count(m => m.sub == Draw) >= 12, 200);
        table.Cut = true;
        table.Desk.Dropped(table.MySeat);
        Play(game, table, () => table.Received.Count(m => m.sub == Draw) >= 12, 3);
        // The line must be open again, the reconnect flag set and the table reset before Reconnect
        // makes the referee send the snapshot.
        table.Cut = false;
        table.IsReConnect = true;
        run.G_Init(true);
        table.Desk.Reconnect(table.MySeat);
        Play(game, table, () => table.Received.Any(m => m.sub == Snapshot), 5);
        Play(game, table, () => true, 0.5);
        // The rebuilt hand holds 13 or 14 tiles, counting three for each meld.
        var helper = run.mjHelper;
        // A meld counts as three even when it is a kong: two melds and seven loose tiles give 13,
        // and a drawn tile waiting for its discard makes 14.
        var held = helper.MyHandsPai.Sum(c => c) + 3 * helper.MyOper.Count;
        Assert.InRange(held, 13, 14);
        Assert.InRange(run.currDeskData.DeskLeftPai, 1, 83);
        Play(game, table, () => table.Results.Count == 1, 400);
        Play(game, table, () => run.currDeskData.CurrGameState is GameState.Settlement or GameState.Idle, 10);
    });

    /// <summary>
    /// Seats the player at id 2, the byte expected in the acknowledgements. The sub-second timings
    /// let whole hands finish within the limits given to Play.
    /// </summary>
    private static RefereeTable Start(GameDriver game, int seed)
    {
        return game.DealByReferee(new HandOptions
        {
            Seed = seed,
            BotThink = TimeSpan.FromSeconds(0.2),
            TurnTimeout = TimeSpan.FromSeconds(0.4),
            ClaimTimeout = TimeSpan.FromSeconds(0.3),
            BotReadyDelay = TimeSpan.FromSeconds(0.1),
        }, mySeat: 2, withScreen: false);
    }

    /// <summary>
    /// Checking Refused after each stretch ties a rejected message to the stretch in which it was
    /// sent.
    /// </summary>
    private static void Play(GameDriver game, RefereeTable table, Func<bool> until, double seconds)
    {
        game.PlayUntil(table, until, seconds);
        Assert.Equal(0, table.Desk.Refused);
    }
}
