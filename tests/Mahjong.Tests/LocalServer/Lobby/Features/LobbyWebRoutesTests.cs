/*
 * Posts forms to a real local web host and checks both its replies and what it writes to the
 * account store. The constructor builds everything afresh for each test: a temporary directory
 * with a task catalogue and a store, one registered account that counts as online, and a host on a
 * fake clock. Indexed and Signed build the two kinds of checksummed form, and Post or PostText
 * sends them and waits for the answer. Tests bend one field or one piece of state at a time to see
 * which request is refused.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Xml.Linq;
using Mahjong.LocalServer.Store;
using Mahjong.LocalServer.Web;

namespace Mahjong.Tests.LocalServer.Lobby.Features;

/// <summary>The hall's web services over a fresh store and a two-task catalogue.</summary>
public sealed class LobbyWebRoutesTests : IDisposable
{
    private const string Key = "LocalStandInKey0000000000000000A";

    private readonly string dir = Directory.CreateTempSubdirectory("mj-lobby-web-").FullName;
    private readonly AccountStore store;
    private readonly LocalWebHost host;
    /// <summary>
    /// The system proxy is bypassed so that requests go straight to the local host.
    /// </summary>
    private readonly HttpClient http = new(new HttpClientHandler { UseProxy = false });
    /// <summary>
    /// Filled by the host's callback while a request is served, possibly on another thread, so it
    /// is read and written under its own lock.
    /// </summary>
    private readonly List<(int Uid, bool Items)> pushed = [];
    private readonly int uid;
    private readonly string digest = Md5("secret1");
    /// <summary>
    /// The host asks this same set whether an account is online, so changing it during a test takes
    /// effect at the next request.
    /// </summary>
    private readonly HashSet<int> online = [];

    /// <summary>The server clock at 1800000000 s.</summary>
    private readonly Microsoft.Extensions.Time.Testing.FakeTimeProvider clock = new(DateTimeOffset.FromUnixTimeSeconds(1_800_000_000));

    public LobbyWebRoutesTests()
    {
        var config = Directory.CreateDirectory(Path.Combine(dir, "game")).FullName;
        // The version element after the catalogue is how the shipped files end.
        File.WriteAllText(Path.Combine(config, "task.xml"), "<TaskConfig><TaskList1>"
            + "<Task><TaskID>1</TaskID><CoinType>0</CoinType><CoinVal>500</CoinVal></Task>"
            + "<Task><TaskID>6</TaskID><CoinType>1</CoinType><CoinVal>5</CoinVal></Task>"
            + "</TaskList1></TaskConfig>\n<root ver=\"1\" />");
        store = AccountStore.Open(Path.Combine(dir, "store"));
        // The balances are listed by coin kind: 20000 of kind 0, in which task 1 pays its 500, and
        // 20 of kind 1.
        store.Register("lihua", digest, "李华", [20_000, 20, 0, 0, 0, 0, 0, 0], out var created);
        uid = created!.Uid;
        online.Add(uid);
        // Port 0 lets the system pick a free port, so requests must be built from the host's
        // BaseUrl.
        host = LocalWebHost.Start(new WebOptions
        {
            Port = 0,
            Time = clock,
            IsOnline = online.Contains,
            Store = store,
            ConfigDirectory = config,
            AccountChanged = (u, items) => { lock (pushed) pushed.Add((u, items)); },
        });
    }

    public void Dispose()
    {
        // The host is stopped before the directory that holds its store and catalogue is deleted.
        host.Dispose();
        http.Dispose();
        Directory.Delete(dir, recursive: true);
    }

    // An independent digest: MD5 of the text followed by the local key, lower-case hexadecimal.
    private static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text + Key)));

    private string PostText(string path, params (string Name, string Value)[] fields)
    {
        using var content = new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.Name, f.Value)));
        return http.PostAsync(host.BaseUrl + path, content).GetAwaiter().GetResult().Content.ReadAsStringAsync().GetAwaiter().GetResult();
    }

    private string Send(string path, HttpContent content) =>
        http.PostAsync(host.BaseUrl + path, content).GetAwaiter().GetResult().Content.ReadAsStringAsync().GetAwaiter().GetResult();

    /// <summary>
    /// The clone does not depend on the parsed document, so callers can keep the element without
    /// holding the document.
    /// </summary>
    private JsonElement Post(string path, params (string, string)[] fields) => JsonDocument.Parse(PostText(path, fields)).RootElement.Clone();

    /// <summary>
    /// Fields arr0 to arr5 are the head, arr6 is the digest of those six values joined, and the
    /// arguments follow from arr7. For a task request arr7 is the task and arr8 the state. The
    /// digest is made from whatever password is passed, so a wrong password still arrives with a
    /// matching checksum.
    /// </summary>
    private (string, string)[] Indexed(string oper, string password, params string[] args)
    {
        string u = uid.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var head = new[] { oper, u, "0", password, "11", "77" };
        var fields = head.Select((v, i) => ("arr" + i, v)).Append(("arr6", Md5(string.Concat(head)))).ToList();
        fields.AddRange(args.Select((v, i) => ("arr" + (7 + i), v)));
        return [.. fields];
    }

    /// <summary>
    /// The checksum joins "Misc", the service name, mach, gid, pid and tnow in that order. The
    /// service name must therefore match the path the form is posted to.
    /// </summary>
    private static (string, string)[] Signed(string task, string forUid, string tnow = "1800000000") =>
        [("uid", forUid), ("gid", "1001"), ("pid", "1"), ("ver", "1"), ("mach", "11"), ("tnow", tnow), ("chk", Md5("Misc" + task + "11" + "1001" + "1" + tnow))];

    [Fact]
    public void A_task_prize_is_paid_once_after_the_task_was_done_and_the_game_server_is_told()
    {
        // State 2 asks for the prize and state 1 reports the task as done. Asking first is refused
        // with result 1, and the reply repeats the task as text and the state as a number.
        var early = Post("/hall/taskinfo", Indexed("2", digest, "1", "2"));
        Assert.Equal(("1", "1", 2), (early.GetProperty("result").GetString(), early.GetProperty("arr7").GetString(), early.GetProperty("arr8").GetInt32()));

        Assert.Equal("0", Post("/hall/taskinfo", Indexed("2", digest, "1", "1")).GetProperty("result").GetString());
        Assert.Equal("0", Post("/hall/taskinfo", Indexed("2", digest, "1", "2")).GetProperty("result").GetString());
        // A second request for the prize is refused, so the balance is 20000 + 500 = 20500 and the
        // task stays at state 2.
        Assert.Equal("1", Post("/hall/taskinfo", Indexed("2", digest, "1", "2")).GetProperty("result").GetString());
        Assert.Equal(20_500, store.Balance(uid, CoinKind.Coins));
        Assert.Equal(2, store.Get(uid)!.Tasks[1]);
        // Three of the four requests change or could change the task, yet only the payment is
        // reported; the flag is false because coins changed, not items.
        lock (pushed) Assert.Equal([(uid, false)], pushed);
    }

    [Theory]
    [InlineData("9", "1")]
    [InlineData("1", "3")]
    public void Unknown_tasks_and_states_are_refused(string task, string state)
    {
        // The catalogue holds tasks 1 and 6, so 9 is unknown; for the known task 1, state 3 is
        // neither done nor paid.
        Assert.Equal("1", Post("/hall/taskinfo", Indexed("2", digest, task, state)).GetProperty("result").GetString());
        Assert.Empty(store.Get(uid)!.Tasks);
    }

    [Fact]
    public void A_wrong_password_or_checksum_changes_nothing()
    {
        Assert.Equal("1", Post("/hall/taskinfo", Indexed("2", Md5("wrong1"), "1", "1")).GetProperty("result").GetString());
        var forged = Indexed("2", digest, "1", "1");
        // Array index 6 is arr6, so here the password is right and only the checksum is wrong.
        forged[6] = ("arr6", Md5("x"));
        Assert.Equal("1", Post("/hall/taskinfo", forged).GetProperty("result").GetString());
        Assert.Empty(store.Get(uid)!.Tasks);
        // This service answers a wrong password with an empty list instead of a result code.
        Assert.Empty(Post("/reg/randomnick", Indexed("1", Md5("wrong1"), "2")).GetProperty("ret").EnumerateArray());
    }

    [Fact]
    public void Suggested_nicks_are_distinct_and_not_in_use()
    {
        var nicks = Post("/reg/randomnick", Indexed("1", digest, "2")).GetProperty("ret").EnumerateArray().Select(e => e.GetString()!).ToList();
        Assert.Equal(5, nicks.Count);
        Assert.Equal(nicks.Count, nicks.Distinct().Count());
        Assert.DoesNotContain("李华", nicks);
    }

    [Fact]
    public void Removal_marks_the_account_and_its_withdrawal_clears_the_mark()
    {
        string u = uid.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The mark is the value 8, returned as isgm and stored as the account's PlayerType;
        // withdrawing it sets both back to 0.
        Assert.Equal(8, Post("/api/Misc/accountRemove", Signed("accountRemove", u)).GetProperty("data").GetProperty("isgm").GetInt32());
        Assert.Equal(8, store.Get(uid)!.PlayerType);
        Assert.Equal(0, Post("/api/Misc/accountRemoveCancel", Signed("accountRemoveCancel", u)).GetProperty("data").GetProperty("isgm").GetInt32());
        Assert.Equal(0, store.Get(uid)!.PlayerType);
        // A form signed for the withdrawal is refused by the removal service, because the service
        // name is part of the signed text.
        Assert.Equal(1, Post("/api/Misc/accountRemove", Signed("accountRemoveCancel", u)).GetProperty("status").GetInt32());
        Assert.Equal(0, store.Get(uid)!.PlayerType);
    }

    /// <summary>
    /// Against a clock at 1800000000, a time 600 seconds ahead is accepted and one 601 seconds
    /// behind is refused. The last two rows keep a good time and fail on the login and on the
    /// changed pid.
    /// </summary>
    [Theory]
    [InlineData("1800000000", true, "1", 0)]
    [InlineData("1800000600", true, "1", 0)]
    [InlineData("1799999399", true, "1", 1)]
    [InlineData("1800000000", false, "1", 1)]
    [InlineData("1800000000", true, "2", 1)]
    public void A_removal_is_taken_only_fresh_signed_and_for_a_logged_in_account(string tnow, bool loggedIn, string pid, int status)
    {
        string u = uid.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (!loggedIn)
        {
            online.Clear();
        }

        // A changed field that the checksum covers breaks it.
        var fields = Signed("accountRemove", u, tnow).Select(f => f.Item1 == "pid" ? ("pid", pid) : f).ToArray();
        Assert.Equal(status, Post("/api/Misc/accountRemove", fields).GetProperty("status").GetInt32());
        Assert.Equal(status == 0 ? 8 : 0, store.Get(uid)!.PlayerType);
    }

    [Fact]
    public void Feedback_is_kept_and_a_blank_one_refused()
    {
        string u = uid.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(0, Post("/api/Misc/feedback", [.. Signed("feedback", u), ("msg", "牌桌很好看")]).GetProperty("status").GetInt32());
        // A message of spaces alone counts as blank, even though the form is correctly signed.
        var blank = Post("/api/Misc/feedback", [.. Signed("feedback", u), ("msg", "   ")]);
        Assert.Equal((1, "反馈内容不能为空"), (blank.GetProperty("status").GetInt32(), blank.GetProperty("msg").GetString()));
    }


    [Fact]
    public void A_leaderboard_is_long_enough_to_page_best_first_and_holds_the_player()
    {
        string u = uid.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The values stand in the order of the names below, and the checksum covers all eight
        // joined in that order.
        string[] signed = ["0", "0", u, "1001", "1", "1", "11", "55"];
        string[] names = ["type", "sp", "uid", "gid", "pid", "ver", "mach", "tnow"];
        var fields = names.Zip(signed).Append(("chk", Md5(string.Concat(signed)))).ToArray();
        var entries = XElement.Parse(PostText("/rank/list", fields)).Element("info")!.Elements("userInfo").ToList();
        Assert.True(entries.Count > 20);
        var values = entries.Select(e => long.Parse(e.Element("userData")!.Value, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        // The sort is stable, so entries with equal values may stand next to each other without
        // failing the comparison.
        Assert.Equal(values.OrderByDescending(v => v), values);
        Assert.Equal(Enumerable.Range(1, entries.Count).Select(r => r.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            entries.Select(e => e.Element("userRank")!.Value));
        // The player appears with his real starting balance, which ties the list to the store.
        Assert.Contains(entries, e => e.Element("userId")!.Value == u && e.Element("userData")!.Value == "20000");

        // The checksum is the last field; when it is wrong the service answers with an empty body,
        // not with XML.
        fields[^1] = ("chk", Md5("forged"));
        Assert.Equal("", PostText("/rank/list", fields));
    }
}
