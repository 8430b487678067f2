using Mahjong.LocalServer.Hand;
using Mahjong.LocalServer.Store;

namespace Mahjong.LocalServer.Lobby;

/// <summary>What the game server does for the hands of its desks.</summary>
public sealed partial class LobbyServer
{
    /// <summary>Whether the account holds a seat in a hand now (its login prize then waits).</summary>
    public bool IsInHand(int uid)
    {
        bool inHand = false;
        Locked(() => inHand = desks.Any(d => d.Game?.InHand == true && d.Seated().Any(s => s.Occupant.Uid == uid)));
        return inHand;
    }

    /// <summary>Raised under the lock after a hand's scores were applied.</summary>
    internal event Action<ServerDesk, HandResult>? HandFinished;

    /// <summary>
    /// The referee for a new desk, seeded from the server's seed and the desk's id, so that the same seed gives the
    /// same hands in every run (unlike <see cref="HashCode"/>, whose mixing changes from process to process).
    /// </summary>
    internal IDeskGame NewReferee(ServerDesk desk) => new RefereeGame(desk, this, Time, DeskSeed(options.Seed, desk.Id),
        options.Deal is { } deal ? ScriptedDeal.Walls(deal) : null);

    internal static int DeskSeed(int seed, int deskId) => unchecked((seed * 1_000_003) ^ (deskId * 7_919));

    long IRefereeHost.Balance(SeatOccupant occupant)
        => occupant.IsComputer ? occupant.ComputerCoins : Store.Balance(occupant.Uid, CoinKind.Coins);

    /// <summary>Scores go to the store for humans and to the desk for computer players; no balance goes below 0.</summary>
    void IRefereeHost.HandOver(ServerDesk desk, HandResult result)
    {
        for (int seat = 0; seat < ServerDesk.Seats; seat++)
        {
            if (desk.Occupants[seat] is not { } occupant || result.Scores[seat] == 0)
            {
                continue;
            }

            long score = result.Scores[seat];
            if (occupant.IsComputer)
            {
                occupant.ComputerCoins = Math.Max(0, occupant.ComputerCoins + score);
            }
            else
            {
                Store.ApplyScore(occupant.Uid, CoinKind.Coins, score);
            }
        }

        foreach (SeatOccupant occupant in desk.Seated().Select(s => s.Occupant).Where(o => !o.IsComputer))
        {
            long played = Store.AddAchievement(occupant.Uid, HandsPlayedAchievement, 1);
            RewardHandsPlayed(occupant, played);
        }

        Log($"hand over at desk {desk.Id}: winner seat {result.Winner}");
        HandFinished?.Invoke(desk, result);
    }

    /// <summary>
    /// Players who left or dropped during the hand give up their seats now; a computer player who has run low
    /// brings fresh coins to the next hand.
    /// </summary>
    void IRefereeHost.AfterHand(ServerDesk desk)
    {
        long stake = (long)desk.BaseStake * Rules.ComputerStakes;
        foreach ((int seat, SeatOccupant occupant) in desk.Seated().ToList())
        {
            if (occupant.IsComputer && occupant.ComputerCoins < stake / 4)
            {
                occupant.ComputerCoins = stake;
            }

            if (!occupant.IsComputer && occupant.Session is null && desks.Contains(desk))
            {
                Unseat(desk, seat);
            }
        }
    }

    /// <summary>
    /// A mark of hands played earns its coins once. The reward goes out now, before the settlement, so that it
    /// precedes the achievement answer the client asks for after the hand.
    /// </summary>
    private void RewardHandsPlayed(SeatOccupant occupant, long played)
    {
        foreach ((int hands, long coins) in Rules.HandsPlayedRewards)
        {
            if (played < hands || !Store.TryClaimPrize(occupant.Uid, $"hands-played-{hands}"))
            {
                continue;
            }

            Store.Credit(occupant.Uid, CoinKind.Coins, coins);
            occupant.Session?.Send(MainCmd.Lobby, LobbySub.Reward, new Wire.PayloadWriter()
                .Byte(AchievementRewardType).Byte(1).Int32((int)coins).Zeros(6 * 4));
        }
    }

    /// <summary>Reward type of an achievement; the client then asks for achievements and balances.</summary>
    private const byte AchievementRewardType = 3;

    /// <summary>Achievement counter of hands played.</summary>
    private const int HandsPlayedAchievement = 3;
}
