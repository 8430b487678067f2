/*
 * Moves a task through its states, 0 to done to prize taken, and pays its prize on the last step.
 * SetTask checks the operation, the task and the current state in that order, then claims and pays
 * inside one store transaction. Grant and Give are the shared payout: Give changes the store only,
 * while Grant wraps it in a transaction and then notifies the game server.
 */
using Mahjong.LocalServer.Store;

namespace Mahjong.LocalServer.Web.Services;

// Task state: a task is reported done (1), then its prize is taken (2) once.
public static partial class AccountWebServices
{
    public const int OperSetTask = 2;

    public const int TaskDone = 1, TaskPrizeTaken = 2;

    internal const string TextNoTask = "没有这个任务", TextNotDone = "任务尚未完成", TextTaken = "奖励已经领取过了";

    private static Dictionary<string, object?> SetTask(IndexedRequest q, AccountServiceOptions options, ServiceCatalogue catalogue)
    {
        var account = q.Account!;
        var id = q.Number(0);
        var wanted = q.Number(1);
        // A task with no stored state, or a request without an id, counts as state 0.
        var current = id is { } known ? account.Tasks.GetValueOrDefault((int)known, 0) : 0;
        Dictionary<string, object?> Answer(int result, string msg, long state)
        {
            var a = q.Answer(result, msg);
            a["arr7"] = Text(id ?? 0);
            a["arr8"] = Text(state);
            return a;
        }
        if (q.Oper != Text(OperSetTask))
            return Answer(Unknown, TextUnknown, current);
        // The pattern also refuses a missing or non-numeric state, since null matches neither
        // constant.
        if (id is not { } taskId || !catalogue.Tasks.TryGetValue((int)taskId, out var prize) || wanted is not (TaskDone or TaskPrizeTaken))
            return Answer(Refused, TextNoTask, current);
        if (wanted == TaskDone)
        {
            // A repeated report never lowers the state. If the prize was already taken, 2 stays
            // stored and Max(2, 1) answers 2.
            if (current < TaskDone)
                options.Store.SetTaskState(account.Uid, (int)taskId, TaskDone);
            return Answer(Ok, "", Math.Max(current, TaskDone));
        }
        if (current < TaskDone)
            return Answer(Refused, TextNotDone, current);
        if (current >= TaskPrizeTaken)
            return Answer(Refused, TextTaken, current);
        // The claim, the task's state and the prize are saved as one, or none of them is.
        bool? items = options.Store.Transaction(() =>
        {
            // The key holds no day, so a task pays once per account. Null means the claim was
            // already taken, which keeps it apart from false, a prize given without items.
            if (!options.Store.TryClaimPrize(account.Uid, "task-" + Text(taskId)))
                return (bool?)null;
            options.Store.SetTaskState(account.Uid, (int)taskId, TaskPrizeTaken);
            // A task prize is a coin kind, so kind 1 with amount 50 is passed as (10001, 50).
            return Give(options, account.Uid, [(ServiceCatalogue.CoinPrizeBase + prize.Kind, prize.Amount)]);
        });
        if (items is not { } itemsChanged)
            return Answer(Refused, TextTaken, current);
        // Called after the transaction has returned, so the game server is told only of saved
        // changes.
        options.AccountChanged(account.Uid, itemsChanged);
        return Answer(Ok, "", TaskPrizeTaken);
    }

    /// <summary>Gives prizes (10000 + k coin kind k, else an item) and has the game server push the change.</summary>
    internal static void Grant(AccountServiceOptions options, int uid, IEnumerable<(int Type, long Amount)> prizes)
    {
        bool items = options.Store.Transaction(() => Give(options, uid, prizes));
        options.AccountChanged(uid, items);
    }

    /// <summary>Gives prizes in the store only; true when items moved. The caller tells the game server afterwards.</summary>
    internal static bool Give(AccountServiceOptions options, int uid, IEnumerable<(int Type, long Amount)> prizes)
    {
        var items = false;
        // Zero and negative amounts are skipped, so Give never takes anything away.
        foreach (var (type, amount) in prizes.Where(p => p.Amount > 0))
        {
            // 10000 plus a known coin kind is credited, and 1 to 9999 is an item. Other types
            // match neither branch and give nothing.
            if (type >= ServiceCatalogue.CoinPrizeBase && type - ServiceCatalogue.CoinPrizeBase < AccountRecord.CoinKinds)
            {
                options.Store.Credit(uid, (CoinKind)(type - ServiceCatalogue.CoinPrizeBase), amount);
            }
            else if (type is > 0 and < ServiceCatalogue.CoinPrizeBase)
            {
                // Item counts are int in the store, so a larger amount is capped instead of
                // wrapping to a negative number.
                options.Store.AddItem(uid, type, (int)Math.Min(amount, int.MaxValue));
                items = true;
            }
        }
        return items;
    }
}
