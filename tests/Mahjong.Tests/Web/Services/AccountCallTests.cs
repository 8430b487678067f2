/*
 * Checks the GameWWW calls for task reports, prize claims and the bag through the form they send,
 * the arguments their callback gets and the change they make to the local player. A WebScope
 * serves a scripted answer for a path and holds the player as web.Me. Most tests walk a table of
 * answers: serve one, make the call, wait for the callback, compare. The service's own result code
 * is passed on, while 1000 reports an answer that cannot be read or a failed transport.
 */
using Mahjong.Client.Platform;
using Mahjong.Client.Session;
using Mahjong.Client.Web;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Web.Services;

public sealed class AccountCallTests
{
    /// <summary>
    /// The fields arr1 to arr5, the same in each call made here. The operation in arr0 and the
    /// checksum in arr6 differ, so Expect places them around these.
    /// </summary>
    private const string Head = "arr1=100001|arr2=1001|arr3=0123456789abcdef0123456789abcdef|arr4=11|arr5=1767000000";

    /// <summary>
    /// Builds the whole expected form in sending order. Arguments are numbered from arr7, so "7",
    /// "1" become arr7=7 and arr8=1.
    /// </summary>
    private static string[] Expect(string op, string checksum, params string[] args) =>
        ["arr0=" + op, .. Head.Split('|'), "arr6=" + checksum, .. args.Select((a, i) => "arr" + (7 + i) + "=" + a)];

    [Fact]
    public void A_task_report_sends_its_form_and_applies_only_an_accepted_answer() => Game.Run(static game =>
    {
        using var web = new WebScope(game);
        // Task 9 is never reported; it is there to show that an answer for task 7 leaves other
        // tasks alone.
        web.Me.Task.TaskList = [new PTask { TaskID = 7 }, new PTask { TaskID = 9 }];
        // answer text, expected callback (result, msg, task, state), expected state of task 7 afterwards
        (string Answer, string Callback, int State)[] cases =
        [
            ("{\"arr0\":\"2\",\"arr1\":\"100001\",\"result\":\"0\",\"msg\":\"好\",\"arr7\":\"7\",\"arr8\":\"1\"}", "0 好 7 1", 1),
            ("{\"arr0\":\"2\",\"arr1\":\"100001\",\"result\":\"5\",\"msg\":\"不行\",\"arr7\":\"7\",\"arr8\":\"2\"}", "5 不行 7 2", 0),
            ("{\"result\":\"0\",\"arr7\":\"x\",\"arr8\":\"1\"}", "1000  0 0", 0),
            ("not json", "1000  0 0", 0),
            ("", "1000  0 0", 0),
        ];
        // A refusal with arr8 "2" must keep state 0 although its values reach the callback. A task
        // id of "x" makes the answer unreadable, so even result 0 turns into 1000.
        foreach (var (answer, expected, state) in cases)
        {
            // Resets the state, otherwise the 1 set by the accepted answer would still be there in
            // the later cases.
            web.Me.Task.SetTaskState(7, 0);
            web.Serve("/task", answer);
            var got = new List<string>();
            GameWWW.SetTaskInfo(WebScope.Uid, WebScope.Pwd, WebScope.Sp, 7, 1, null, (r, m, t, s) => got.Add($"{r} {m} {t} {s}"));
            web.Until(() => got.Count > 0, answer);
            Assert.Equal([expected], got);
            Assert.Equal(state, web.Me.Task.GetTaskState(7));
        }
        // Every case sends the same arguments, so one look at the form after the loop is enough.
        Assert.Equal(Expect("2", "93ba1af5b9470571b3b98dfdb645027e", "7", "1"), web.Form("/task"));
        Assert.Equal(0, web.Me.Task.GetTaskState(9));
    });

    [Fact]
    public void Vip_and_king_hu_claims_change_their_counters_and_every_refusal_reaches_the_callback() => Game.Run(static game =>
    {
        using var web = new WebScope(game);
        // The VIP value and these three coin counts are sent with a claim; they appear in the form
        // below as arr10 to arr13.
        web.Me.VipValue = 150;
        web.Me.m_Coin[0] = 5000;
        web.Me.m_Coin[1] = 20;
        web.Me.m_Coin[3] = 8;
        (string Answer, int Type, string Callback, int VipCount, int KingHu, int KingCount)[] cases =
        [
            ("{\"result\":\"0\",\"arr7\":\"1\",\"arr8\":\"2\"}", 1, "0  1 2", 1, 0, 1),
            ("{\"result\":\"0\",\"arr7\":\"2\",\"arr8\":\"15\"}", 2, "0  2 15", 2, 15, 0),
            ("{\"result\":\"2\",\"msg\":\"领过了\",\"arr7\":\"1\",\"arr8\":\"\"}", 1, "2 领过了 1 0", 2, 0, 1),
            ("{\"result\":\"3\",\"msg\":\"不行\"}", 1, "3 不行 0 0", 2, 0, 1),
            ("{\"result\":\"0\",\"arr7\":\"1\",\"arr8\":\"\"}", 1, "1000  0 0", 2, 0, 1),
            ("<html>", 1, "1000  0 0", 2, 0, 1),
        ];
        // The counters start afresh for each case. An accepted type 1 lowers VipPrizeCount from 2
        // to 1; an accepted type 2 puts arr8, here 15, into KingHuKG. An empty arr8 is read as 0
        // in a refusal but makes an accepted answer unreadable, giving 1000 and no change.
        foreach (var (answer, type, expected, vipCount, kingHu, kingCount) in cases)
        {
            (web.Me.VipPrizeCount, web.Me.KingHuKG, web.Me.Kinghucount) = (2, 0, type == 2 ? 0 : 1);
            web.Serve("/prize", answer);
            var got = new List<string>();
            GameWWW.GetPrize(WebScope.Uid, WebScope.Pwd, WebScope.Sp, type, 4, null, (r, m, t, d) => got.Add($"{r} {m} {t} {d}"));
            web.Until(() => got.Count > 0, answer);
            Assert.Equal([expected], got);
            Assert.Equal((vipCount, kingHu, kingCount), (web.Me.VipPrizeCount, web.Me.KingHuKG, web.Me.Kinghucount));
        }
        Assert.Equal(Expect("3", "7890eced3096bb29f4f795cbf7e292f1", "1", "4", "1", "150", "5000", "20", "8", "7", "1001"), web.Form("/prize"));
        // Refusals are for the callback to handle, so the call itself must not open a dialog.
        Assert.Empty(web.Dialogs);
    });

    [Fact]
    public void A_transport_failure_of_a_claim_reports_prize_type_zero() => Game.Run(static game =>
    {
        using var web = new WebScope(game);
        web.Serve("/prize", "", 500);
        var got = new List<string>();
        GameWWW.GetPrize(WebScope.Uid, WebScope.Pwd, WebScope.Sp, 1, 4, null, (r, m, t, d) => got.Add($"{r} {m} {t} {d}"));
        web.Until(() => got.Count > 0, "callback");
        // The claim asked for type 1, yet the callback gets 0: with no answer there is no type to
        // pass on.
        Assert.Equal(["1000  0 0"], got);
    });

    [Fact]
    public void The_bag_query_rebuilds_the_bag_only_from_an_accepted_answer() => Game.Run(static game =>
    {
        using var web = new WebScope(game);
        // Defines the two item ids that the answers below refer to.
        Mahjong.Client.Config.GameConfig.mSrcItemList = new Mahjong.Client.Config.SrcItemConfig
        {
            ItemList = [new() { Srcid = 3, SrcName = "加倍卡" }, new() { Srcid = 5, SrcName = "鲜花" }],
        };
        (string Answer, string Callback, string Bag)[] cases =
        [
            ("{\"result\":\"0\",\"arr8\":[{\"toolid\":\"3\",\"num\":\"2\",\"type\":\"1\"},{\"toolid\":\"5\",\"num\":\"0\",\"type\":\"1\"},"
             + "{\"toolid\":\"5\",\"num\":\"4\",\"type\":\"2\"},{\"toolid\":\"3\",\"num\":\"1\",\"type\":\"3\"}]}", "0 ", "3x2|5x4"),
            ("{\"result\":\"5\",\"msg\":\"忙\"}", "5 忙", "3x2|5x4"),
            ("{\"result\":\"0\"}", "0 ", "|"),
            ("[1,2", "1000 ", "|"),
        ];
        // The bag is not reset between cases, so their order matters. The first answer fills it,
        // skipping the entry with num 0 and the one of type 3. The refusal keeps it, and an
        // accepted answer without a list empties it.
        foreach (var (answer, expected, bag) in cases)
        {
            web.Serve("/item", answer);
            var got = new List<string>();
            GameWWW.GetBagItem(WebScope.Uid, WebScope.Pwd, WebScope.Sp, null, (r, m) => got.Add($"{r} {m}"));
            web.Until(() => got.Count > 0, answer);
            Assert.Equal([expected], got);
            var b = web.Me.Bag;
            // Writes the bag as own items, a bar, then received items. Type 1 entries land left of
            // the bar and type 2 entries right, as in "3x2|5x4".
            Assert.Equal(bag, string.Join(",", b.MyItem.Select(i => i.Srcid + "x" + i.Count)) + "|" + string.Join(",", b.RecItem.Select(i => i.Srcid + "x" + i.Count)));
        }
        // The checksum equals that of the task report, which has the same first six fields but
        // other arguments: the arguments are not signed.
        Assert.Equal(Expect("2", "93ba1af5b9470571b3b98dfdb645027e", "100001"), web.Form("/item"));
    });
}
