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

    [Fact]
    public void After_a_cut_at_any_moment_the_player_gets_back_into_the_hand() => Game.Run(static game =>
    {
        var desk = new SoakDesk(game, SoakSize.Seed + 1);
        var table = desk.Table;
        var random = new Random(SoakSize.Seed);
        var shown = new long[4];
        var seen = 0;
        for (var cut = 0; cut < SoakSize.Cuts; cut++)
        {
            // Play on for up to 40 s, settling every hand that ends meanwhile.
            for (var frames = random.Next(1, 1200); frames > 0; frames--)
            {
                desk.Step();
                if (table.Results.Count > seen)
                    desk.Settle(table.Results[seen++], shown);
            }
            table.Cut = true;
            desk.PlayerActs = false;
            table.Desk.Dropped(SoakDesk.MySeat);
            for (var frames = random.Next(0, 300); frames > 0; frames--) desk.Step();
            var snapshots = table.Received.Count(m => m.sub == Snapshot);
            table.Cut = false;
            table.IsReConnect = true;
            desk.Run.G_Init(true);
            table.Desk.Reconnect(SoakDesk.MySeat);
            // The real client answers the desk list that comes with the return with a ready.
            table.Msg.SendMsg_4_1(true);
            if (table.Desk.InHand && TableMirror.Phase(table.Desk) != DeskPhase.Settled)
            {
                desk.Until(() => table.Received.Count(m => m.sub == Snapshot) > snapshots || !table.Desk.InHand, 60, "the snapshot");
            }
            table.IsReConnect = false;
            desk.PlayerActs = true;
            if (table.Received.Count(m => m.sub == Snapshot) == snapshots)
            {
                // The hand ended while the player was away: he is back at an idle table and starts the next one.
                seen = table.Results.Count;
                desk.Until(() => !table.Desk.InHand || TableMirror.Phase(table.Desk) == DeskPhase.Settled, 60, "the hand over");
                table.Msg.SendMsg_4_1(true);
                desk.Until(() => desk.Run.currDeskData.CurrGameState == Mahjong.Client.Table.Protocol.GameState.Playing, 60, "the next deal");
            }
        }
        Assert.True(desk.Checks >= SoakSize.Cuts, $"only {desk.Checks} turns compared");
    });

    private const byte Snapshot = 60;
}
