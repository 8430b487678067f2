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
        web.Answer = target => target == "/flaky" ? (++served < 3 ? (500, "") : (200, "ok")) : null;
        var results = new List<(int Result, string? Text)>();
        GameWWW.WWWCallBack done = (r, _, _, _, www, arg) => results.Add((r, www?.Text));
        var host = new Node("host").AddComponent<Host>();

        host.StartRoutine(GameWWW.WWW(web.Base + "/flaky", null, 5, 5, 0, done, null));
        host.StartRoutine(GameWWW.WWW(web.Base + "/missing", null, 2, 5, 0, done, null));
        game.Seconds(1);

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
        for (var i = 0; i < 45 && answers.Count == 0; i++)
        {
            Runtime.Step(GameDriver.FrameSeconds);
            Runtime.EndFrame();
        }
        Assert.Equal([null], answers);
    });

    private sealed class Host : Component;
}
