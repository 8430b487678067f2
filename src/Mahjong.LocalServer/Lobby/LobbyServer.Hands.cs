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

    /// <summary>Whether the account is logged into this server now.</summary>
    public bool IsOnline(int uid)
    {
        bool online = false;
        Locked(() => online = sessions.ContainsKey(uid));
        return online;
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
    /// <remarks>
    /// The hand has been played, so its outcome is never refused: when the disk cannot take it now it is held in
    /// memory and written by the next save that succeeds (see <see cref="SaveHeldBack"/>).
    /// </remarks>
    void IRefereeHost.HandOver(ServerDesk desk, HandResult result) => Store.Keep(() =>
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

        foreach ((int seat, SeatOccupant occupant) in desk.Seated().Where(s => !s.Occupant.IsComputer))
        {
            CountAchievements(occupant, result, seat);
            Store.CountRoomHand(occupant.Uid, desk.Room.Index, result.Winner == seat);
        }

        Log($"hand over at desk {desk.Id}: winner seat {result.Winner}");
        HandFinished?.Invoke(desk, result);
    });

    /// <summary>Tries again to write what a full disk held back; the server's timer calls it.</summary>
    private void SaveHeldBack(object? state) => Store.SavePending();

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
    /// Moves the counters a hand changed and pays each level reached, once. The rewards go out now, before the
    /// settlement, so that they precede the achievement answer the client asks for after the hand.
    /// </summary>
    private void CountAchievements(SeatOccupant occupant, HandResult result, int seat)
    {
        int uid = occupant.Uid;
        var reached = Achievements.Gains(result, seat).Select(g => (g.Id, Value: Store.AddAchievement(uid, g.Id, g.Amount))).ToList();
        int run = Store.CountWinRun(uid, result.Winner == seat);
        long best = Store.Get(uid)!.Achievements[Achievements.BestRun - Achievements.Played];
        reached.Add((Achievements.BestRun, run > best ? Store.AddAchievement(uid, Achievements.BestRun, run - best) : best));
        foreach ((int id, long value) in reached)
        {
            foreach (AchievementLevel level in Rules.AchievementLevels.Where(l => l.Id == id && value >= l.Mark))
            {
                if ((int)level.Kind is < 0 or > MaxRewardKind || !Store.TryClaimPrize(uid, $"achievement-{id}-{level.Mark}"))
                {
                    continue;
                }

                Store.Credit(uid, level.Kind, level.Amount);
                var w = new Wire.PayloadWriter().Byte((byte)id).Byte(1);
                for (int kind = 0; kind <= MaxRewardKind; kind++)
                {
                    w.Int32(kind == (int)level.Kind ? (int)Math.Min(level.Amount, int.MaxValue) : 0);
                }

                occupant.Session?.Send(MainCmd.Lobby, LobbySub.Reward, w);
            }
        }
    }

    /// <summary>A reward names amounts of coin kinds 0 to 6.</summary>
    private const int MaxRewardKind = 6;

}
