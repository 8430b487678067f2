/*
 * Runs two device logins against a web host started in the test, with one list collecting the log
 * lines of client and host alike. The client finds the host through GameConfig.hallURL, and the
 * LoginServer hook only records the pair it is handed. The first login is awaited before the
 * second begins, because the expected names are compared in order.
 */
using Mahjong.Client.Config;
using Mahjong.Client.Net;
using Mahjong.Client.Platform;
using Mahjong.Engine.Core;
using Mahjong.LocalServer.Store;
using Mahjong.LocalServer.Web;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Platform;

/// <summary>The client's logins through the device against the local web services, with the log watched.</summary>
[Collection(Mahjong.Tests.LocalServer.Web.WebCollection.Name)]
public sealed class DeviceLoginRoundTripTests
{
    [Fact]
    public void Chat_app_and_channel_codes_become_logins_and_stay_out_of_the_log() => Game.Run(static game =>
    {
        var lines = new List<string>();
        Log.Written += (_, line) => lines.Add(line);
        // Port 0 lets the system pick a free port, so the addresses below are built from
        // web.BaseUrl.
        using var web = LocalWebHost.Start(new WebOptions
        {
            Port = 0,
            Store = AccountStore.Open(Path.Combine(game.DataDir, "server")),
            ConfigDirectory = game.DataDir,
            Log = lines.Add,
        });
        // Both ends have to work with the same key, so the client takes over the server's.
        MessageData.pwdKey = Mahjong.LocalServer.Wire.WireSettings.LocalDefault.MessageKey;
        GameConfig.configxml = new GameConfigXML { GameId = 1001, GameCurrSP = 1001 };
        GameConfig.hallURL = new HallURL { URL_LOGIN_WX = web.BaseUrl + "/wx/login", URL_API = web.BaseUrl + "/api" };
        var logins = new List<(string User, string Pwd)>();
        Plugins.Hooks.LoginServer = (u, p) => logins.Add((u, p));
        Plugins.Hooks.ShowTips = (t, _) => throw new InvalidOperationException("refused: " + t);
        var host = new Node("hub").AddComponent<Probe>();

        var routine = host.StartRoutine(Plugins.LoginWx("wx.00c0ffee"));
        game.WaitUntil(() => routine.IsDone, 5);
        Plugins.ThirdLoginCallback("ch.00c0ffee");
        game.WaitUntil(() => logins.Count == 2, 5);

        Assert.Equal(["wx_00c0ffee", "ch_00c0ffee"], logins.Select(l => l.User));
        Assert.All(logins, l => Assert.Matches("^[0-9a-f]{32}$", l.Pwd));
        // Proves that requests were logged at all; on an empty list the absence check below would
        // pass for nothing.
        Assert.Contains(lines, l => l.Contains("ApiWWW.request", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("00c0ffee", StringComparison.Ordinal)
                                           || logins.Any(x => l.Contains(x.Pwd, StringComparison.Ordinal)));
    });

    private sealed class Probe : Component;
}
