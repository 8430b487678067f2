/*
 * Drives the retrying, timed and mirrored downloads of GameWWW and HttpHelper against a
 * ScriptedWeb that answers by rule or keeps silent. The download routines hang on a Host component
 * and advance only while the game is stepped, so each test starts them, lets game time pass and
 * then compares what the callbacks recorded. In those records result 0 is a success and 1 a
 * failure, the latter with no request text.
 */
using Mahjong.Client.Platform;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;
using Mahjong.Tests.Config;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Platform;

public sealed class GameWWWTests
{
    [Fact]
    public void A_retry_request_replaces_failing_tries_and_gives_up_after_its_tries() => Game.Run(static game =>
    {
        using var web = new ScriptedWeb();
        var served = 0;
        // Counts the requests to /flaky: the first two get 500 and the third gets 200. Null for
        // any other target leaves /missing to fail on every try.
        web.Answer = target => target == "/flaky" ? (++served < 3 ? (500, "") : (200, "ok")) : null;
        var results = new List<(int Result, string? Text)>();
        GameWWW.WWWCallBack done = (r, _, _, _, www, arg) => results.Add((r, www?.Text));
        var host = new Node("host").AddComponent<Host>();

        // The numbers are the tries and the seconds they share: up to 5 tries here, 2 for /missing
        // below.
        host.StartRoutine(GameWWW.WWW(web.Base + "/flaky", null, 5, 5, 0, done, null));
        host.StartRoutine(GameWWW.WWW(web.Base + "/missing", null, 2, 5, 0, done, null));
        game.Seconds(1);

        // The failure comes first because /missing is finished after two tries, while /flaky needs
        // a third to succeed.
        Assert.Equal([(1, (string?)null), (0, "ok")], results);
        Assert.Equal(3, web.Count("/flaky"));
        Assert.Equal(2, web.Count("/missing"));
    });

    [Fact]
    public void A_timed_download_answers_null_when_its_limit_passes_first() => Game.Run(static game =>
    {
        using var silent = new ScriptedWeb(silent: true);
        var answers = new List<HttpRequest?>();
        var host = new Node("host").AddComponent<Host>();
        GameWWW.Host = host;
        GameWWW.DownLoad(silent.Base + "/slow", null, "arg", (www, arg) => answers.Add(www), 1);
        // Stepping by hand lets the loop stop at the first answer. At 30 frames a second, 45
        // frames are 1.5 seconds, enough to pass the limit of 1 second given above.
        for (var i = 0; i < 45 && answers.Count == 0; i++)
        {
            Runtime.Step(GameDriver.FrameSeconds);
            Runtime.EndFrame();
        }
        Assert.Equal([null], answers);
    });

    [Fact]
    public void A_silent_server_gets_a_new_try_each_share_of_the_budget_and_then_a_failure() => Game.Run(static game =>
    {
        using var silent = new ScriptedWeb(silent: true);
        var results = new List<int>();
        var host = new Node("host").AddComponent<Host>();
        host.StartRoutine(GameWWW.WWW(silent.Base + "/x", null, 5, 5, 0, (r, _, _, _, _, _) => results.Add(r), null));
        var heldAt = new List<int>();
        // Five tries in 5 seconds leave each a share of one second. After second n the peer
        // therefore holds n connections; the sixth second adds none, which is why the wait below
        // is capped at 5, and only then is there a single failure.
        for (var second = 1; second <= 6; second++)
        {
            for (var i = 0; i < 30; i++)
            {
                Runtime.Step(GameDriver.FrameSeconds);
                Runtime.EndFrame();
            }
            // Let the sockets of the tries started in this second reach the peer.
            SpinWait.SpinUntil(() => silent.Held >= Math.Min(second, 5), 2000);
            heldAt.Add(silent.Held);
        }
        Assert.Equal([1, 2, 3, 4, 5, 5], heldAt.Take(6));
        Assert.Equal([1], results);
    });

    [Fact]
    public void A_mirror_race_takes_the_first_in_list_order_and_fails_at_once_when_all_err() => Game.Run(static game =>
    {
        using var web = new ScriptedWeb();
        web.Routes["/a"] = (200, "a");
        web.Routes["/b"] = (200, "b");
        var results = new List<(int Result, string? Text)>();
        GameWWW.WWWCallBack done = (r, btime, etime, _, www, _) => results.Add((r, www?.Text));
        var host = new Node("host").AddComponent<Host>();
        // Both mirrors answer, so the expected "a" shows that the place in the list decides.
        host.StartRoutine(GameWWW.WWW([web.Base + "/a", web.Base + "/b"], null, 0, 10, 0, done, null));
        host.StartRoutine(GameWWW.WWW([web.Base + "/gone1", web.Base + "/gone2"], null, 0, 10, 0, done, null));
        // An empty list must also end in a failure callback and not wait for a mirror that cannot
        // come.
        host.StartRoutine(GameWWW.WWW(Array.Empty<string>(), null, 0, 10, 0, done, null));
        // Half a second against a budget of 10 shows that the failures do not wait for the time to
        // run out.
        game.Seconds(0.5);
        // The three routines may finish in any order, so the results are sorted, failures first.
        Assert.Equal([(1, null), (1, null), (0, "a")], results.OrderByDescending(r => r.Result).ThenBy(r => r.Text));
    });

    [Fact]
    public void The_traced_retry_hands_its_log_and_arguments_to_the_callback() => Game.Run(static game =>
    {
        using var web = new ScriptedWeb();
        var served = 0;
        web.Answer = target => target == "/flaky" ? (++served < 3 ? (500, "") : (200, "ok")) : null;
        var results = new List<(int Result, string? Text, string Msg, object?[] Args)>();
        HttpHelper.WWWCallBack done = (r, _, _, delay, www, msg, args) => results.Add((r, www?.Text, msg, args));
        var host = new Node("host").AddComponent<Host>();

        host.StartRoutine(HttpHelper.WWW(web.Base + "/flaky", null, 5, 5, 0, done, "a", 2));
        host.StartRoutine(HttpHelper.WWW(web.Base + "/missing", null, 1, 5, 0, done));
        game.Seconds(1);

        var (_, text, msg, args) = Assert.Single(results, r => r.Result == 0);
        Assert.Equal("ok", text);
        Assert.Equal(["a", 2], args);
        var lines = msg.Split('\n');
        // One line for the beginning, a create and err pair for each of the two failed tries, the
        // create of the third try and the end line: seven in all.
        string[] starts = ["WWW is begin time=", "WWW: create index=0", "WWW err: time=", "WWW: create index=1", "WWW err: time=",
            "WWW: create index=2", "WWW is end endtime="];
        // Zip stops at the shorter list, so a missing or extra line would go unnoticed without
        // this count.
        Assert.Equal(starts.Length, lines.Length);
        Assert.All(starts.Zip(lines), p => Assert.StartsWith(p.First, p.Second, StringComparison.Ordinal));
        Assert.EndsWith(" state=0 count=3 errcount=2 url=" + web.Base + "/flaky", lines[^1], StringComparison.Ordinal);
        var failed = Assert.Single(results, r => r.Result == 1);
        Assert.Contains(" state=1 count=1 errcount=1 url=", failed.Msg, StringComparison.Ordinal);
        // A call without extra arguments hands over an empty array, not null.
        Assert.Empty(failed.Args);
    });

    private sealed class Host : Component;
}
