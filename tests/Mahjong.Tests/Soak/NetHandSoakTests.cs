using System.Reflection;
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.LocalServer.Lobby;
using Mahjong.LocalServer.Store;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Soak;

/// <summary>
/// Whole hands of the real client over its sockets against the local server: after every turn the table equals the
/// server's referee, after every hand the player's coins equal the server's store; and the connection cut at random
/// moments, after which the player comes back into the hand.
/// </summary>
[Collection(SoakCollection.Name)]
public class NetHandSoakTests
{
    [Fact]
    public void Hands_over_the_network_keep_table_and_coins_equal_to_the_server() => Game.Run(static game =>
    {
        using var hall = new SoakHall(game);
        var desk = new NetDesk(game, hall);
        for (var hand = 1; hand <= SoakSize.NetHands; hand++)
        {
            var played = desk.Referee.Results.Count;
            desk.Until(() => desk.Referee.Results.Count > played || desk.InHall, 900, $"hand {hand} over");
            if (desk.Referee.Results.Count == played)
            {
                // Sent back to the hall between hands (too few coins left for the room): sit down again.
                desk.Sit();
                hand--;
                continue;
            }
            // The hand's coins come in a push after it ends.
            desk.Until(() => Desk.Players[0].m_Coin[0] == hall.Server.Store.Balance(hall.Uid, CoinKind.Coins), 20,
                $"the coins after hand {hand}: table {Desk.Players[0].m_Coin[0]}, server {hall.Server.Store.Balance(hall.Uid, CoinKind.Coins)}");
        }
        Assert.True(desk.Checks >= 10 * SoakSize.NetHands, $"only {desk.Checks} turns compared");
    }, new GameOptions { LocalServer = false });

    [SoakFact("SOAK_NET_CUTS")]
    public void After_a_cut_at_a_random_moment_the_player_comes_back_into_the_hand() => Game.Run(static game =>
    {
        using var hall = new SoakHall(game);
        var desk = new NetDesk(game, hall);
        var random = new Random(SoakSize.Seed + 2);
        for (var cut = 0; cut < SoakSize.NetCuts; cut++)
        {
            for (var frames = random.Next(1, 1200); frames > 0; frames--) desk.Step();
            var before = desk.Checks;
            Cut(hall);
            desk.Note("cut");
            desk.PlayerActs = false;
            // The client says it lost the connection; the player takes the offered way back.
            var girl = UIManage.Self!.GetFrm<UIFrmGirlTips>()!;
            desk.Until(() => girl.Visible && WayOn.Buttons().Any(b => IsIn(b, girl.Node)), 60, "word of the cut");
            game.Tap(WayOn.Buttons().First(b => IsIn(b, girl.Node) && !b.Name.Contains("Cancel", StringComparison.OrdinalIgnoreCase)));
            desk.Until(() => MessageLogic.m_LoginState == MessageLogic.LoginInGame, 60, "the login again");
            desk.Note("logged in again");
            desk.PlayerActs = true;
            // Back in: the table and the referee agree again at the next quiet turn. A hand that the computer finished
            // meanwhile leaves the player in the hall, from where he sits down again.
            desk.Until(() => desk.Checks > before || desk.InHall, 120, "back into the hand");
            if (desk.Checks > before) continue;
            // In the hall only when his hand is over: the seat the referee kept for him is gone.
            Assert.False(desk.Referee.InHand && Enumerable.Range(0, 4).Any(s => TableMirror.Seat(desk.Referee, s)?.Uid == hall.Uid),
                "back in the hall while his hand goes on");
            desk.Sit();
        }
    }, new GameOptions { LocalServer = false });

    private static void Cut(SoakHall hall)
    {
        var sessions = (Dictionary<int, GameSession>)typeof(LobbyServer).GetField("sessions", BindingFlags.NonPublic | BindingFlags.Instance)!
            .GetValue(hall.Server.Server)!;
        hall.Server.Server.Locked(() => sessions[hall.Uid].Connection.Close("soak cut"));
    }

    private static bool IsIn(Mahjong.Engine.Core.Node node, Mahjong.Engine.Core.Node frame)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n == frame) return true;
        return false;
    }
}
