using Mahjong.Client.Session;
using Mahjong.Client.Table;
using Mahjong.Client.Table.Screen;
using Mahjong.Engine.Services;
using Mahjong.LocalServer.Hand;
using Mahjong.LocalServer.Store;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Soak;

/// <summary>
/// Whole hands of the real client over its sockets: logged in, in by the quick start, a random player at the table,
/// the between-hands panel's button for the next hand. After every turn the table equals the server's referee, after
/// every hand the player's coins equal the server's store.
/// </summary>
[Collection(SoakCollection.Name)]
public class NetHandSoakTests
{
    private const int QuietFrames = 12;

    [Fact]
    public void Hands_over_the_network_keep_table_and_coins_equal_to_the_server() => Game.Run(static game =>
    {
        using var hall = new SoakHall(game);
        // The room list fills in after the login; a quick start before that finds no room yet.
        for (var tries = 0; tries < 5 && !(GameRun.Self is { IsDestroyed: false } && hall.Referee() is not null); tries++)
        {
            game.Seconds(2);
            if (WayOn.Buttons().FirstOrDefault(b => b.Name == "btnQuick") is { } quick) game.Tap(quick);
            game.Seconds(8);
        }
        Assert.True(GameRun.Self is { IsDestroyed: false } && hall.Referee() is not null, "no seat at a desk");
        var run = GameRun.Self!;
        var referee = hall.Referee()!;
        var player = new SoakPlayer(game, run, new Random(SoakSize.Seed));
        var random = new Random(SoakSize.Seed + 1);
        long activity = -1;
        int quiet = 0, checks = 0, nextHandAt = -1, frame = 0;
        var hands = Math.Max(1, SoakSize.Hands / 20);
        for (var hand = 1; hand <= hands; hand++)
        {
            for (var left = (int)(900 / GameDriver.FrameSeconds); referee.Results.Count < hand; left--)
            {
                Assert.True(left > 0, $"hand {hand} stalled");
                frame++;
                player.Step();
                // Between hands: the panel's button for the next one, after a moment.
                if (uiMainOper.Self?.btnArr.FirstOrDefault(b => b?.ActiveInHierarchy == true && b.Name is "btnBegin" or "btnContinue") is { } next)
                {
                    if (nextHandAt < 0) nextHandAt = frame + random.Next(5, 60);
                    if (frame >= nextHandAt && WayOn.Buttons().Contains(next))
                    {
                        game.Tap(next);
                        nextHandAt = -1;
                    }
                }
                game.Frame();
                game.ThrowIfCallbacksFailed();
                Assert.Equal(0, referee.Refused);
                // Either side's traffic restarts the wait: a computer player's move goes out inside the frame's clock step.
                if (NetActivity.Counter + hall.Server.TrafficActivity != activity)
                {
                    activity = NetActivity.Counter + hall.Server.TrafficActivity;
                    quiet = 0;
                    continue;
                }
                if (++quiet != QuietFrames || TableMirror.Phase(referee) is not (DeskPhase.Turn or DeskPhase.Claims or DeskPhase.LastTile))
                    continue;
                var host = run.Host!;
                List<string> faults = [];
                hall.Server.Server.Locked(() => faults = TableMirror.Differences(referee, run, host.GetPlayerIndexBySiteId));
                if (faults.Count > 0) Assert.Fail($"hand {hand}: " + string.Join("; ", faults));
                checks++;
            }
            // The hand's coins come in a push after it ends.
            game.WaitUntil(() => Desk.Players[0].m_Coin[0] == hall.Server.Store.Balance(hall.Uid, CoinKind.Coins), 20,
                $"the coins after hand {hand}: table {Desk.Players[0].m_Coin[0]}, server {hall.Server.Store.Balance(hall.Uid, CoinKind.Coins)}");
        }
        Assert.True(checks >= 10 * hands, $"only {checks} turns compared");
    }, new GameOptions { LocalServer = false });
}
