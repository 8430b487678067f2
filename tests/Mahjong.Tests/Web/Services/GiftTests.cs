/*
 * Drives the gift operations of OperWWW against a scripted web peer: giving, listing, receiving,
 * asking for another player's gifts, and the local file of sent gifts. Service builds the
 * component and turns its two events into lines of text, so a test serves an answer, starts an
 * operation, lets some frames pass and compares lines, form fields, bag and file. Gift records are
 * texts of ten fields joined by υσξ. A given gift reaches the file through the same store that
 * SendGiftLocal updates directly.
 */
using Mahjong.Client.Config;
using Mahjong.Client.Web;
using Mahjong.Engine.Core;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Web.Services;

public sealed class GiftTests
{
    /// <summary>
    /// The time written into new gift records; the sent-file test subtracts ages in seconds from
    /// it.
    /// </summary>
    private const long Start = 1798534800;
    /// <summary>
    /// The five fields that follow arr0 in the forms checked here. The one exception is the query
    /// for another player's gifts, which replaces arr1. The signature arr6 comes after them and
    /// changes with the operation.
    /// </summary>
    private const string HeadFields = "arr1=100001|arr2=1001|arr3=0123456789abcdef0123456789abcdef|arr4=11|arr5=1767000000";

    private static (OperWWW Oper, List<string> Events) Service()
    {
        var oper = new Node("social").AddComponent<OperWWW>();
        var events = new List<string>();
        oper.event_mygiftoper += (id, ret, desc, count) => events.Add($"{id} {ret} {desc} {count}");
        // A null list prints as "none" and an empty one as nothing, so the expected lines can tell
        // a missing list from an empty one.
        oper.event_mygetgiftoper += (id, ret, desc, list) =>
            events.Add($"{id} {ret} {desc} " + (list == null ? "none" : string.Join(",", list.Select(g => g.id + ":" + g.num))));
        return (oper, events);
    }

    /// <summary>
    /// Reads the file from disk, so a test sees what was really written and not the list the
    /// service holds in memory.
    /// </summary>
    private static SendList SentFile(GameDriver game) =>
        WebJson.Map<SendList>(File.ReadAllText(Path.Combine(game.DataDir, "100001", "gift_send100001")));

    [Fact]
    public void Giving_a_flower_signs_the_form_reports_the_task_takes_it_from_the_bag_and_records_it() => Game.Run(static game =>
    {
        using var web = new WebScope(game);
        var (oper, _) = Service();
        var flower = new ItemSrc { Srcid = 5, SrcName = "鲜花" };
        GameConfig.mSrcItemList = new SrcItemConfig { ItemList = [flower] };
        web.Me.Bag.MyItem.Add(new ItemSrc { Srcid = 5, Count = 2 });
        // Field 0 is the giver's nick, field 3 the time, field 4 the sentence and field 5 the
        // giver's id. The same text must go out as arr8 and come back as sms, from which the sent
        // entry takes its sentence.
        const string record = "阿华υσξ3υσξ0υσξ1798534800υσξ阿华送给小王一个鲜花υσξ100001υσξ0υσξ0υσξ3υσξnull";
        web.Serve("/gift", "{\"arr0\":\"5\",\"arr1\":\"100001\",\"result\":\"0\",\"msg\":\"送出了\",\"arr8\":{\"tid\":\"5\",\"sms\":\"" + record + "\",\"stime\":\"1798534800\"}}");
        oper.get_send_giftOper(OperWWW.OperGiveGift, flower, "300003", "小王");
        // The frames let the request, its answer and the write of the file finish before anything
        // is compared.
        game.Frames(4);
        Assert.Equal(["arr0=5", .. HeadFields.Split('|'), "arr6=4628fcacde6b98a0c5f74ae4abe4c87d", "arr7=300003", "arr8=" + record,
            "arr9=5", "arr10=1", "arr11=1"], web.Form("/gift"));
        // The waiting box must be gone before the task report and the notice. An accepted gift
        // ends in notice kind 3, the failed ones below in kind 5.
        Assert.Equal(["wait 请稍候", "hide", "task 10 1", "notice 送出了 3"], web.Calls);
        Assert.Equal(1, web.Me.Bag.FindItem(5)!.Count);
        var sent = Assert.Single(SentFile(game).sendlist!);
        Assert.Equal(("1798534800", "5", "阿华送给小王一个鲜花", "300003", "小王"), (sent.sendt, sent.toolid, sent.msg, sent.ToUid, sent.ToNick));
        Assert.True(sent.SameAs(Assert.Single(oper.SendList_OnTime)));

        // A refusal shows the server's own msg, while an unreadable answer shows the general
        // network text. Neither reports the task, takes a flower or adds a record, so the bag
        // stays at 1 and the file at one entry.
        web.Calls.Clear();
        web.Serve("/gift", "{\"result\":\"6\",\"msg\":\"不能送\"}");
        oper.get_send_giftOper(OperWWW.OperGiveGift, flower, "300003", "小王");
        game.Frames(4);
        web.Serve("/gift", "]");
        oper.get_send_giftOper(OperWWW.OperGiveGift, flower, "300003", "小王");
        game.Frames(4);
        Assert.Equal(["wait 请稍候", "hide", "notice 不能送 5", "wait 请稍候", "hide", "notice 网络连接失败 5"], web.Calls);
        Assert.Equal(1, web.Me.Bag.FindItem(5)!.Count);
        Assert.Single(SentFile(game).sendlist!);
    });

    [Fact]
    public void A_separator_letter_in_a_nick_cannot_split_a_gift_record() => Game.Run(static game =>
    {
        using var web = new WebScope(game);
        web.Me.m_Nick = "σ阿υ华ξ";
        // The letters υ, σ and ξ are dropped from both names even when they stand alone, since
        // loose letters could join with a neighbouring separator and shift the fields. So σ阿υ华ξ
        // becomes 阿华 and 小ξ王 becomes 小王.
        var fields = SmsRecord.Fields(OperWWW.GiftRecord("小ξ王", "鲜花"));
        Assert.Equal(("阿华", "阿华送给小王一个鲜花"), (fields?[0], fields?[4]));
    });

    [Fact]
    public void The_gift_list_adds_one_entry_per_count_and_checks_the_echo() => Game.Run(static game =>
    {
        using var web = new WebScope(game);
        var (oper, events) = Service();
        const string good = "{\"autoid\":\"77\",\"toolid\":\"5\",\"num\":\"3\",\"sendt\":\"9\",\"str\":\"小李υσξ2υσξ1υσξ9υσξ送你υσξ200002υσξ50υσξ6υσξ3υσξ200002_1\"}";
        const string short9 = "{\"autoid\":\"78\",\"toolid\":\"5\",\"num\":\"1\",\"str\":\"aυσξbυσξcυσξdυσξeυσξfυσξgυσξhυσξi\"}";
        (string Answer, string Event, int Entries)[] cases =
        [
            ("{\"arr0\":\"3\",\"arr1\":\"100001\",\"result\":\"0\",\"msg\":\"m\",\"arr8\":[" + good + "," + short9 + "]}", "3 1 m 2", 3),
            ("{\"arr0\":\"3\",\"arr1\":\"100009\",\"result\":\"0\",\"arr8\":[" + good + "]}", "", 0),
            ("{\"arr0\":\"3\",\"arr1\":\"100001\",\"result\":\"2\",\"msg\":\"忙\"}", "3 2 忙 0", 0),
            ("nope", "3 2 网络连接失败 0", 0),
        ];
        // The first answer holds two gifts: one with num 3, which gives three entries, and one
        // whose record has nine fields instead of ten, which gives none. The event still reports
        // 2, the number of gifts sent. An answer whose arr1 is not the local id raises no event,
        // and the list ends empty there and after both failures.
        foreach (var (answer, expected, entries) in cases)
        {
            events.Clear();
            web.Serve("/gift", answer);
            oper.giftOper(OperWWW.OperGiftList, "", 0);
            game.Frames(3);
            Assert.Equal(expected.Length == 0 ? [] : [expected], events);
            Assert.Equal(entries, GiftList.giftlist.Count);
        }
        Assert.Equal(["arr0=3", .. HeadFields.Split('|'), "arr6=7890eced3096bb29f4f795cbf7e292f1"], web.Form("/gift"));
        // The last case left the list empty, so the good answer is served again to have entries to
        // inspect. Their nick, msg, uid and newhead come from record fields 0, 4, 5 and 9.
        web.Serve("/gift", cases[0].Answer);
        oper.giftOper(OperWWW.OperGiftList, "", 0);
        game.Frames(3);
        Assert.All(GiftList.giftlist, g => Assert.Equal(("77", "小李", "送你", "200002", "200002_1", 0), (g.autoid, g.nick, g.msg, g.uid, g.newhead, g.isread)));
    });

    [Fact]
    public void Receiving_and_another_players_gifts_report_through_their_events() => Game.Run(static game =>
    {
        using var web = new WebScope(game);
        var (oper, events) = Service();
        var none = new ItemSrc();
        (string Path, string Answer, Action Ask, string Event)[] cases =
        [
            ("/gift", "{\"result\":\"0\",\"arr8\":\"收到了\"}", () => oper.giftOper(OperWWW.OperReceiveGift, "x", 12), "4 1 收到了 12"),
            ("/gift", "{\"result\":\"1\",\"msg\":\"没了\"}", () => oper.giftOper(OperWWW.OperReceiveGift, "x", 12), "4 2 没了 12"),
            ("/gift", "<>", () => oper.giftOper(OperWWW.OperReceiveGift, "x", 12), "4 2 网络连接失败 12"),
            ("/gift", "{\"result\":\"0\",\"msg\":\"m\",\"arr8\":[{\"toolid\":\"5\",\"num\":\"9\",\"type\":\"2\"},{\"toolid\":\"6\",\"num\":\"1\",\"type\":\"1\"}]}",
                () => oper.get_send_giftOper(OperWWW.OperGiftsOf, none, "300003", ""), "2 1 m 5:9"),
            ("/gift", "{\"result\":\"3\",\"msg\":\"查不到\"}", () => oper.get_send_giftOper(OperWWW.OperGiftsOf, none, "300003", ""),
                "2 2 查不到 5:0,6:0,7:0,8:0,11:0,12:0"),
            ("/gift", "x", () => oper.get_send_giftOper(OperWWW.OperGiftsOf, none, "300003", ""), "2 2 网络连接失败 none"),
        ];
        // Result 0 is reported as 1 and other outcomes as 2. Receiving takes its text from arr8 on
        // success and from msg on refusal, and hands back the 12 it was called with. For another
        // player's gifts only the type 2 entry is kept, a refusal gives the six known ids with
        // count 0, and an unreadable answer gives a null list.
        foreach (var (path, answer, ask, expected) in cases)
        {
            events.Clear();
            web.Serve(path, answer);
            ask();
            game.Frames(3);
            Assert.Equal([expected], events);
        }
        // Later cases sent other forms to the same path, so the receive form is searched for among
        // all requests and not read as the last one.
        Assert.Contains(web.Peer.Requests, r => r.Fields.Select(f => f.Key + "=" + f.Value).SequenceEqual(
            ["arr0=4", .. HeadFields.Split('|'), "arr6=18ddf42de5a37cfac9265d8f0546f7d3", "arr7=x", "arr8=12"]));
        // The query names the other player in "arr1" and still signs with the local id.
        Assert.Equal(["arr0=2", "arr1=300003", .. HeadFields.Split('|').Skip(1), "arr6=93ba1af5b9470571b3b98dfdb645027e"], web.Form("/gift"));
    });

    [Fact]
    public void The_sent_gift_file_keeps_two_updates_of_one_frame_removes_by_fields_and_prunes_by_age() => Game.Run(static game =>
    {
        using var web = new WebScope(game);
        var (oper, events) = Service();
        // The age is in seconds: 10 * 86400 gives a sendt of 1797670800, ten days before Start.
        SendListItem Item(long age, string tool, string to) => new() { sendt = (Start - age).ToString(), toolid = tool, msg = "m" + tool, ToUid = to, ToNick = "n" };
        oper.SendGiftLocal(Item(10 * 86400, "11", "1"), OperWWW.SentGiftAdd);
        oper.SendGiftLocal(Item(8 * 86400, "7", "2"), OperWWW.SentGiftAdd);
        oper.SendGiftLocal(Item(60, "5", "3"), OperWWW.SentGiftAdd);
        game.Frames(2);
        // Item 7 is over a week old, so the next update drops it; item 11 keeps for sixty days.
        Assert.Equal(["11", "5"], SentFile(game).sendlist!.Select(e => e.toolid));

        // The entry to remove is a new object, so it can only be matched by its field values. The
        // add follows in the same frame, and neither update may overwrite the other.
        oper.SendGiftLocal(Item(60, "5", "3"), OperWWW.SentGiftRemove);
        oper.SendGiftLocal(Item(60, "6", "4"), OperWWW.SentGiftAdd);
        game.Frames(2);
        Assert.Equal(["11", "6"], SentFile(game).sendlist!.Select(e => e.toolid));
        Assert.Equal(["11", "6"], oper.SendList_OnTime.Select(e => e.toolid));
        // Three updates in the first batch and two in the second give five events, so updates that
        // share a frame are still reported one by one.
        Assert.Equal(5, events.Count(e => e == "100 1  0"));

        // A new service after a restart reads the file and adds to it.
        oper.Node.Destroy();
        var (again, _) = Service();
        again.SendGiftLocal(Item(30, "8", "5"), OperWWW.SentGiftAdd);
        game.Frames(2);
        Assert.Equal(["11", "6", "8"], SentFile(game).sendlist!.Select(e => e.toolid));

        oper = again;
        // Clearing ignores the entry passed with it. The file stays in place with an empty list,
        // which is why it can still be read below.
        oper.SendGiftLocal(Item(0, "0", "0"), OperWWW.SentGiftClear);
        game.Frames(2);
        Assert.Empty(SentFile(game).sendlist!);
    });

    [Fact]
    public void A_hidden_shop_gift_is_recorded_without_touching_the_bag() => Game.Run(static game =>
    {
        using var web = new WebScope(game);
        var (oper, _) = Service();
        web.Me.Bag.MyItem.Add(new ItemSrc { Srcid = 21, Count = 1 });
        const string record = "阿华υσξ3υσξ0υσξ1798534800υσξ阿华送给小王一个跑车υσξ100001υσξ0υσξ0υσξ3υσξnull";
        // Here arr8 is the tool id and arr10 the record, unlike the plain gift, where arr8 holds
        // both.
        web.Serve("/hidden", "{\"result\":\"0\",\"msg\":\"已送出\",\"arr8\":\"21\",\"arr10\":\"" + record + "\"}");
        oper.Send_HiddenGift(OperWWW.OperGiveGift, new ShopItem { Itemid = 9, ItemName = "跑车" }, "300003", "小王");
        game.Frames(4);
        Assert.Equal(["arr0=5", .. HeadFields.Split('|'), "arr6=4628fcacde6b98a0c5f74ae4abe4c87d", "arr7=1", "arr8=9", "arr9=300003",
            "arr10=" + record], web.Form("/hidden"));
        Assert.Equal(["notice 已送出 3"], web.Calls);
        var sent = Assert.Single(SentFile(game).sendlist!);
        // The recorded tool is 21 from the answer, not the shop id 9 that was sent. The bag holds
        // one item 21 beforehand, so a wrong deduction would show as a changed count.
        Assert.Equal(("21", "阿华送给小王一个跑车", "300003"), (sent.toolid, sent.msg, sent.ToUid));
        Assert.Equal(1, web.Me.Bag.FindItem(21)!.Count);
    });
}
