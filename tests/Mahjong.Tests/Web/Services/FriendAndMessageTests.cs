/*
 * Checks OperWWW, which sends friend and message operations, reads the answers into the static
 * lists of MyFriendStore and keeps message histories as files in a folder named after the account.
 * A test serves an answer on /friend, calls friendOper, lets some frames pass and compares events,
 * lists and files. Service creates the component and records its events as texts, while Sms, Msg
 * and List build the answers. The signed-in account is 100001, so an answer whose arr1 names
 * another account has to be ignored.
 */
using Mahjong.Client.Web;
using Mahjong.Engine.Core;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Web.Services;

public sealed class FriendAndMessageTests
{
    /// <summary>2026-12-29 09:00 UTC, where every scenario's clock starts.</summary>
    private const long Start = 1798534800;

    /// <summary>
    /// Builds a message record of ten fields joined by a three-letter separator; the text is at
    /// index 4 and the type at index 8. Passing 9 for fields drops the last one and gives a damaged
    /// record.
    /// </summary>
    private static string Sms(string nick, long stamp, string text, string uid, string type = "1", int fields = 10) =>
        string.Join("υσξ", new[] { nick, "4", "2", stamp.ToString(), text, uid, "900", "12", type, "null" }.Take(fields));

    /// <summary>
    /// Values go into the JSON unescaped, so they must not contain quotes or backslashes.
    /// </summary>
    private static string Msg(string fuid, string sms, long stamp, string read) =>
        $"{{\"fuid\":\"{fuid}\",\"sms\":\"{sms}\",\"stime\":\"{stamp}\",\"read\":\"{read}\"}}";

    /// <summary>
    /// The count is passed apart from the items, so that a test can send more entries than it
    /// announces.
    /// </summary>
    private static string List(string op, string uid, string result, int count, params string[] items) =>
        $"{{\"arr0\":\"{op}\",\"arr1\":\"{uid}\",\"result\":\"{result}\",\"msg\":\"m\",\"arr8\":{{\"count\":\"{count}\",\"jsonarr\":[{string.Join(",", items)}]}}}}";

    /// <summary>
    /// Subscribes before any operation is sent, so no event is missed. Both kinds of event share
    /// one list, which also shows their order; chat events start with "chat".
    /// </summary>
    private static (OperWWW Oper, List<string> Events) Service()
    {
        var oper = new Node("social").AddComponent<OperWWW>();
        var events = new List<string>();
        oper.event_myfriendoper += (id, ret, desc, count) => events.Add($"{id} {ret} {desc} {count}");
        oper.event_mychatoper += (text, op, fuid, sms) => events.Add($"chat {op} {fuid} {sms} {text}");
        return (oper, events);
    }

    [Fact]
    public void Stamps_show_as_a_time_of_day_then_yesterday_the_day_before_and_a_date() => Game.Run(static game =>
    {
        using var web = new WebScope(game);
        // Makes sure of the clock first, because every case subtracts its age from Start.
        Assert.Equal(Start, OperWWW.NowStamp);
        (long Age, int Day, string Shown)[] cases =
        [
            (86400, 0, "09:00"), (90000, 0, "昨天"), (2 * 86400 + 1, 0, "前天"), (3 * 86400 + 1, 0, "2026-12-26"),
            (60, 1, "2026-12-29"), (Start - 1551916800, 0, "2019-3-7"),
        ];
        // An age of exactly one day still shows the time, and 25 hours show yesterday. One second
        // past two days gives the day before, and one second past three gives the date. With day 1
        // even a stamp one minute old shows its date.
        foreach (var (age, day, shown) in cases)
            Assert.Equal(shown, OperWWW.showTimestr((Start - age).ToString(), day));
    });

    [Fact]
    public void The_friend_list_reads_its_counted_entries_and_drops_answers_for_another_account() => Game.Run(static game =>
    {
        using var web = new WebScope(game);
        var (oper, events) = Service();
        // This entry is complete and is listed; its head becomes "200002_2", from uid and
        // headindx. The second entry has no credit and is left out, and the third lies beyond the
        // announced count of 2.
        const string a = "{\"uid\":\"200002\",\"nick\":\"小李\",\"credit\":\"5\",\"headindx\":\"2\",\"jfen\":\"30\",\"coin1\":\"7000\",\"sex\":\"1\",\"viplv\":\"3\",\"logind\":\"昨天\",\"uinfo\":\"嗨\"}";
        const string noCredit = "{\"uid\":\"200003\",\"nick\":\"无名\"}";
        const string beyondCount = "{\"uid\":\"200004\",\"nick\":\"多余\",\"credit\":\"1\"}";
        (string Answer, string Event, string Friends)[] cases =
        [
            (List("1", "100001", "0", 2, a, noCredit, beyondCount), "1 1  0", "200002:小李:5:200002_2:30:7000:1:3:嗨"),
            (List("1", "100002", "0", 1, a), "", ""),
            (List("1", "100001", "9", 1, a), "1 2 m 0", ""),
            ("{oops", "1 1 暂无好友 0", ""),
        ];
        foreach (var (answer, expected, friends) in cases)
        {
            events.Clear();
            // Plants an old friend in the static list. It is gone after every case, even when the
            // answer is for another account and dropped, so the list is emptied whatever comes
            // back.
            new MyFriendStore(0) { uid = "999" };
            web.Serve("/friend", answer);
            oper.friendOper(OperWWW.OperFriendList, "", "", false);
            // A fixed number of frames instead of a wait, because a dropped answer raises no event
            // to wait for.
            game.Frames(3);
            Assert.Equal(expected.Length == 0 ? [] : [expected], events);
            Assert.Equal(friends, string.Join(",", MyFriendStore.myfriendlist.Select(f =>
                $"{f.uid}:{f.nick}:{f.MemLv}:{f.newhead}:{f.charm}:{f.coin}:{f.sex}:{f.level}:{f.sign}")));
        }
        // With both arguments empty the form ends at arr6; no arr7 or arr8 is sent.
        Assert.Equal(["arr0=1", "arr1=100001", "arr2=1001", "arr3=0123456789abcdef0123456789abcdef", "arr4=11",
            "arr5=1767000000", "arr6=385afdfc95365d9f8a394462dc1bdc76"], web.Form("/friend"));
    });

    [Fact]
    public void The_message_list_counts_unread_strangers_and_merges_every_message_into_its_file_once() => Game.Run(static game =>
    {
        using var web = new WebScope(game);
        var (oper, events) = Service();
        var folder = Path.Combine(game.DataDir, "100001");
        Directory.CreateDirectory(folder);
        // A file that is no history must not be lost: it is moved to "600006.unreadable" and a new
        // history is begun.
        File.WriteAllText(Path.Combine(folder, "600006"), "not a record");
        // Makes 200002 a known friend, so its message updates this entry and stays out of the
        // strangers' list.
        new MyFriendStore(0) { uid = "200002", msg = "old" };
        // All senders with a plain id get a file, even for the type 3, nine-field and already read
        // messages. Only the two from 300003 join the message list. "../account" and "C:x" would
        // lead out of the account folder and must leave no file.
        string[] items =
        [
            Msg("300003", Sms("路人", Start - 100, "你好", "300003"), Start - 100, "0"),
            Msg("300003", Sms("路人", Start - 50, "在吗", "300003"), Start - 50, "0"),
            Msg("200002", Sms("小李", Start - 70, "打牌", "200002"), Start - 70, "0"),
            Msg("400004", Sms("送花人", Start - 60, "送你花", "400004", "3"), Start - 60, "0"),
            Msg("500005", Sms("短", Start - 40, "缺一段", "500005", fields: 9), Start - 40, "0"),
            Msg("../account", Sms("坏人", Start - 30, "x", "1"), Start - 30, "1"),
            Msg("C:x", Sms("坏人", Start - 30, "x", "1"), Start - 30, "1"),
            Msg("600006", Sms("新人", Start - 20, "第一句", "600006"), Start - 20, "1"),
        ];
        web.Serve("/friend", List("4", "100001", "0", items.Length, items));
        // The second round serves the same answer again; counts, lists and files must come out as
        // after the first.
        for (var round = 0; round < 2; round++)
        {
            events.Clear();
            oper.friendOper(OperWWW.OperMessageList, "", "", false);
            game.Frames(12);
            Assert.Equal(["4 1 m 3"], events);
            Assert.Equal(["在吗", "你好"], MyFriendStore.myMsgList.Select(m => m.msg));
            Assert.Equal(("打牌", Start - 70 + ""), (MyFriendStore.FindFriend("200002")!.msg, MyFriendStore.FindFriend("200002")!.stime));
        }
        var files = Directory.GetFiles(folder).Select(f => Path.GetFileName(f)).Order().ToArray();
        Assert.Equal(["200002", "300003", "400004", "500005", "600006", "600006.unreadable"], files);
        Assert.Equal("not a record", File.ReadAllText(Path.Combine(folder, "600006.unreadable")));
        var history = WebJson.Map<Smsdetail>(File.ReadAllText(Path.Combine(folder, "300003")));
        Assert.Equal("300003", history.fuid);
        Assert.Equal([(Start - 100).ToString(), (Start - 50).ToString()], history.msgs!.Select(m => m.stime ?? ""));
        // No directory may appear beside the account's own, apart from those whose names end in
        // "head".
        Assert.Equal([Path.Combine(game.DataDir, "100001")], Directory.GetDirectories(game.DataDir).Where(d => !d.EndsWith("head")));

        // After a restart a new service finds the files and adds only what is new.
        oper.Node.Destroy();
        // The list is static and would outlive the destroyed service, so it is cleared to imitate
        // a restart.
        MyFriendStore.myMsgList.Clear();
        var (again, _) = Service();
        // The first item is already in the file and only the second is new, so the history grows
        // from two entries to three.
        web.Serve("/friend", List("4", "100001", "0", 2, items[1], Msg("300003", Sms("路人", Start - 10, "人呢", "300003"), Start - 10, "1")));
        again.friendOper(OperWWW.OperMessageList, "", "", false);
        game.Frames(6);
        history = WebJson.Map<Smsdetail>(File.ReadAllText(Path.Combine(folder, "300003")));
        Assert.Equal(["你好", "在吗", "人呢"], history.msgs!.Select(m => SmsRecord.Fields(m.msg)![4]));
    });

    [Fact]
    public void A_refused_unreadable_or_foreign_message_list_leaves_the_messages() => Game.Run(static game =>
    {
        using var web = new WebScope(game);
        var (oper, events) = Service();
        (string Answer, string Event)[] cases =
        [
            (List("4", "100001", "3", 0), "4 2 m 0"),
            ("{\"arr0\":4", "4 2 网络连接失败 0"),
            (List("4", "100002", "0", 1, Msg("300003", Sms("路人", Start, "你好", "300003"), Start, "0")), ""),
            (List("1", "100001", "0", 1, Msg("300003", Sms("路人", Start, "你好", "300003"), Start, "0")), ""),
        ];
        foreach (var (answer, expected) in cases)
        {
            events.Clear();
            // Plants a message entry before each answer. Finding it still last shows that the
            // answer neither cleared the list nor added to it.
            new MyFriendStore(1) { uid = "800008" };
            web.Serve("/friend", answer);
            oper.friendOper(OperWWW.OperMessageList, "", "", false);
            game.Frames(4);
            Assert.Equal(expected.Length == 0 ? [] : [expected], events);
            Assert.Equal("800008", MyFriendStore.myMsgList.Last().uid);
        }
        // A folder would mean that a message from one of these answers had been stored.
        Assert.False(Directory.Exists(Path.Combine(game.DataDir, "100001")));
        // The checksum differs from the friend list's although only arr0 differs, so the operation
        // is part of the signed text.
        Assert.Equal(["arr0=4", "arr1=100001", "arr2=1001", "arr3=0123456789abcdef0123456789abcdef", "arr4=11",
            "arr5=1767000000", "arr6=18ddf42de5a37cfac9265d8f0546f7d3"], web.Form("/friend"));
    });

    [Fact]
    public void A_sent_message_is_added_with_its_mark_and_old_sent_ones_are_pruned() => Game.Run(static game =>
    {
        using var web = new WebScope(game);
        var (oper, _) = Service();
        var folder = Path.Combine(game.DataDir, "100001");
        Directory.CreateDirectory(folder);
        // Two stored messages: one marked as sent, eight days old, which must be pruned, and one
        // of yesterday without a mark, which must stay.
        File.WriteAllText(Path.Combine(folder, "300003"),
            $"{{\"fuid\":\"300003\",\"msgs\":[{{\"msg\":\"旧\",\"ToOrRecive\":\"To\",\"stime\":\"{Start - 8 * 86400}\"}},{{\"msg\":\"近\",\"stime\":\"{Start - 86400}\"}}]}}");
        oper.addlocalsms(Start.ToString(), Sms("阿华", Start, "晚上好", "100001"), "300003");
        // Neither the nine-field record nor the contact with a path in its name may create a file,
        // so "300003" remains the only one.
        oper.addlocalsms(Start.ToString(), Sms("阿华", Start, "九段", "100001", fields: 9), "700007");
        oper.addlocalsms(Start.ToString(), Sms("阿华", Start, "越界", "100001"), "..\\300003");
        game.Frames(3);
        var history = WebJson.Map<Smsdetail>(File.ReadAllText(Path.Combine(folder, "300003")));
        // The new message stands first and carries "To". The stored "近" is a bare text with no
        // field 4, so the comparison falls back to the raw message.
        Assert.Equal([("晚上好", "To"), ("近", null)], history.msgs!.Select(m => (SmsRecord.Split(m.msg).ElementAtOrDefault(4) ?? m.msg!, m.ToOrRecive)));
        Assert.Equal(["300003"], Directory.GetFiles(folder).Select(f => Path.GetFileName(f)));
    });

    [Fact]
    public void Friend_operations_forward_their_answer_and_a_message_removal_clears_the_entry() => Game.Run(static game =>
    {
        using var web = new WebScope(game);
        var (oper, events) = Service();
        web.Serve("/friend", "{\"result\":\"0\"}");
        // The same contact is both in the friend list and in the message list, so the removals
        // below can be told apart.
        new MyFriendStore(0) { uid = "300003", msg = "最后一句" };
        new MyFriendStore(1) { uid = "300003", stime = "55" };
        oper.friendOper(OperWWW.OperSendMessage, "300003", "hi", false);
        game.Frames(3);
        Assert.Equal(["chat 5 300003 hi {\"result\":\"0\"}"], events);
        // Skips arr0 to arr6 and leaves the two arguments of the operation.
        Assert.Equal(["arr7=300003", "arr8=hi"], web.Form("/friend").Skip(7));
        Assert.Equal("arr6=4628fcacde6b98a0c5f74ae4abe4c87d", web.Form("/friend")[6]);

        events.Clear();
        // With "0" the friend's last message is cleared and the message list stays as it is. With
        // the stamp "55" the entry with that stime is removed. Only the second call raises an
        // event.
        oper.friendOper(OperWWW.OperMessage, "300003", "0", false);
        game.Frames(3);
        Assert.Equal(("", 1), (MyFriendStore.FindFriend("300003")!.msg, MyFriendStore.myMsgList.Count));
        oper.friendOper(OperWWW.OperMessage, "300003", "55", false);
        game.Frames(3);
        Assert.Equal(["chat 10 300003 55 {\"result\":\"0\"}"], events);
        Assert.Empty(MyFriendStore.myMsgList);

        web.Serve("/friend", "", 500);
        // The two failing calls differ only in the last argument, and exactly one of them may show
        // the connection text.
        oper.friendOper(OperWWW.OperFriendList, "", "", true);
        oper.friendOper(OperWWW.OperFriendList, "", "", false);
        game.Frames(3);
        Assert.Equal(["girl 网络连接失败"], web.Calls);
    });
}
