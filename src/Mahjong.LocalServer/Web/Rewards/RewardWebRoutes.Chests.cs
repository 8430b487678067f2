/*
 * Runs the room chests on one saved record per player and kind: the day, the current stage, the
 * hand count from which that stage is measured (Base) and a pool of prize ids. Chest answers the
 * two configuration tasks from the static tables; for the rest it finds the kind and has ChestOf
 * bring the record up to date before anything reads it. OpenChest draws from the pool, pays and
 * moves the record on. Stage 0 marks the day's stages as used up. Signed holds the gate around all
 * this, which also keeps the shared random to one thread.
 */
using Mahjong.LocalServer.Store;
using Microsoft.AspNetCore.Http;

namespace Mahjong.LocalServer.Web.Rewards;

// Chests: one kind per room; three stages a day, each opened once its hands are played (or won).
public sealed partial class RewardWebRoutes
{
    public const string ChestComponent = "BaoXiang";
    public const string NoChest = "宝箱不存在";
    public const string NotReady = "宝箱进度未满，请继续游戏";
    public const string UsedUp = "今日宝箱已领完";
    public const string ShortOfCoins = "金币不足，无法刷新";
    public const int RefreshPrice = 500, PoolSize = 4;

    /// <summary>A chest kind: id, name, type (1 hands played, 2 hands won), stage group and room index.</summary>
    internal sealed record ChestKind(int Id, string Name, int Type, int Group, int RoomId);

    /// <summary>A stage: number, group and the hands it needs.</summary>
    internal sealed record ChestStage(int Id, int Group, int Need);

    /// <summary>
    /// Id counts only within a catalogue and is what a saved pool stores; Item is a prize id in the
    /// sense of Give, and Val the amount.
    /// </summary>
    internal sealed record ChestPrize(int Id, int Item, int Val);

    internal static readonly ChestKind[] ChestKinds =
    [
        new(1, "新手宝箱", 1, 1, 1), new(2, "初级宝箱", 1, 2, 2), new(3, "中级宝箱", 2, 3, 3), new(4, "高级宝箱", 2, 4, 4),
    ];

    /// <summary>
    /// Stage numbers must run from 1 without a gap in each group: a fresh record starts at 1, and
    /// OpenChest looks for Stage + 1 to learn whether another stage follows.
    /// </summary>
    internal static readonly ChestStage[] ChestStages =
        ChestKinds.SelectMany(k => new[] { new ChestStage(1, k.Group, 2), new ChestStage(2, k.Group, 4), new ChestStage(3, k.Group, 6) }).ToArray();

    /// <summary>What a chest may hold: coins, diamonds and the two exchange tickets, scaled by the room.</summary>
    internal static ChestPrize[] Catalogue(ChestKind kind)
    {
        // The room index is the multiplier: in room 3 prize 1 is 1,500 of 10000 and prize 5 is 6
        // of 1000. Saved pools hold only the ids, so changing what an id stands for also changes
        // the pools already drawn.
        int s = kind.RoomId;
        return
        [
            new(1, 10000, 500 * s), new(2, 10000, 1_000 * s), new(3, 10000, 2_000 * s), new(4, 10001, s),
            new(5, 1000, 2 * s), new(6, 1001, s), new(7, 10000, 3_000 * s),
        ];
    }

    /// <summary>The player's chest of a kind, begun afresh on a new day and given a pool when it has none; saved when changed.</summary>
    private ChestRecord ChestOf(int uid, ChestKind kind)
    {
        var held = options.Store.Rewards(uid).Chests.GetValueOrDefault(kind.Id);
        // Base takes the present count, so earlier hands do not fill the new day's chest: a player
        // who stands at 10 hands fills stage 1, which needs 2, at 12.
        var state = held is null || held.Day != Today ? new ChestRecord(Today, 1, Count(uid, kind), []) : held;
        if (state.Pool.Length == 0) state = state with { Pool = DrawPool(kind) };
        // Both a new record and a copy made by "with" are different objects from the held one, so
        // only an untouched record skips the write.
        return ReferenceEquals(state, held) ? state : SaveChest(uid, kind, state);
    }

    private ChestRecord SaveChest(int uid, ChestKind kind, ChestRecord state) => options.Store.ChangeRewards(uid, r =>
    {
        r.Chests[kind.Id] = state;
        return (state, true);
    });

    /// <summary>The hands that count for a kind: those played, or won, in the kind's own room.</summary>
    private int Count(int uid, ChestKind kind) => options.Store.Rewards(uid).Rooms.GetValueOrDefault(kind.RoomId) is not { } hands ? 0
        : kind.Type == 1 ? hands.Played : hands.Won;

    /// <summary>Distinct prizes of the kind's catalogue (their ids), in a drawn order.</summary>
    private int[] DrawPool(ChestKind kind) => Catalogue(kind).OrderBy(_ => random.Next()).Take(PoolSize).Select(p => p.Id).ToArray();

    private static List<ChestPrize> PoolPrizes(ChestKind kind, ChestRecord state)
    {
        var catalogue = Catalogue(kind);
        // An id missing from the catalogue gives null, which OfType drops, so the result can be
        // shorter than the pool or even empty.
        return state.Pool.Select(id => catalogue.FirstOrDefault(p => p.Id == id)).OfType<ChestPrize>().ToList();
    }

    private object Jd(int uid, ChestKind kind, ChestRecord state)
    {
        var need = ChestStages.FirstOrDefault(s => s.Group == kind.Group && s.Id == state.Stage)?.Need ?? 0;
        // With Base 10 and 13 hands in stage 2 this shows 3 of the 4 needed. Stage 0 matches no
        // stage and shows 0 of 0, and a count below Base shows as 0 instead of a negative number.
        int val = state.Stage == 0 ? 0 : Math.Max(0, Count(uid, kind) - state.Base);
        return new { uid, boxid = kind.Id, val, num1 = state.Stage, num2 = 0, time = 0, vtime = 0, id = kind.Id, need };
    }

    private static object Pool(ChestKind kind, ChestRecord state) => new
    {
        list = PoolPrizes(kind, state).Select(p => new { id = p.Id, group = kind.Group, item = p.Item, val = p.Val, gtype = 0, boxtype = kind.Type }),
        cost = new { item = 10000, val = RefreshPrice },
    };

    private IResult Chest(int uid, string task, IFormCollection form)
    {
        switch (task)
        {
            // This task and getJdConf concern no single chest, so they are answered before boxid
            // is looked at and without touching the player's record.
            case "getBoxInfo":
                return Ok(new
                {
                    list = ChestKinds.Select(k => new
                    {
                        id = k.Id,
                        name = k.Name,
                        type = k.Type,
                        count = ChestStages.Count(s => s.Group == k.Group),
                        reset = 1,
                        retime = 0,
                        stime = 0,
                        etime = 0,
                        state = 1,
                        group1 = 0,
                        group2 = 0,
                        group3 = k.Group,
                        icon = "",
                        roomid = k.RoomId,
                    }),
                });
            case "getJdConf":
                return Ok(new { list = ChestStages.Select(s => new { id = s.Id, group = s.Group, val1 = s.Need, val2 = 0 }) });
        }

        // A missing or unreadable boxid is read as 0, which no kind has, so it is refused here
        // too.
        if (ChestKinds.FirstOrDefault(k => k.Id == Int(form, "boxid")) is not { } kind) return Refuse(NoChest);
        var state = ChestOf(uid, kind);
        switch (task)
        {
            case "getUserJd":
                return Ok(new { jd = Jd(uid, kind, state) });
            case "getBoxPrize":
                return Ok(Pool(kind, state));
            case "refresh":
                // The price is taken before the draw, so a player who is short keeps the old pool.
                // Only Pool is replaced afterwards; the stage and its progress stay.
                if (!options.Store.TrySpend(uid, Store.CoinKind.Coins, RefreshPrice)) return Refuse(ShortOfCoins);
                options.AccountChanged?.Invoke(uid, false);
                return Ok(Pool(kind, SaveChest(uid, kind, state with { Pool = DrawPool(kind) })));
            case "getReward":
                return OpenChest(uid, kind, state);
            default:
                return Refuse(NotOffered);
        }
    }

    private IResult OpenChest(int uid, ChestKind kind, ChestRecord state)
    {
        // This must come before the lookup below, where First would throw because no stage has the
        // number 0.
        if (state.Stage == 0) return Refuse(UsedUp);
        var need = ChestStages.First(s => s.Group == kind.Group && s.Id == state.Stage).Need;
        var pool = PoolPrizes(kind, state);
        if (Count(uid, kind) - state.Base < need) return Refuse(NotReady);
        if (pool.Count == 0) return Refuse(NoChest);
        var won = pool[random.Next(pool.Count)];
        Grant(uid, won.Item, won.Val);
        bool last = !ChestStages.Any(s => s.Group == kind.Group && s.Id == state.Stage + 1);
        // Base moves to the present count, so surplus hands are not carried over: stage 1 opened
        // at 5 hands from Base 0 leaves stage 2, which needs 4, full at 9. After stage 3 there is
        // no stage 4, so 0 is stored until ChestOf sees another day.
        state = SaveChest(uid, kind, new ChestRecord(Today, last ? 0 : state.Stage + 1, Count(uid, kind), DrawPool(kind)));
        var prize = new { id = won.Id, group = kind.Group, item = won.Item, val = won.Val, gtype = 0, boxtype = kind.Type };
        return Ok(new { list = prize, jd = Jd(uid, kind, state) });
    }
}
