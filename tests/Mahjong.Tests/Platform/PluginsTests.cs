/*
 * Checks how Plugins talks to the device and turns its answers into logins. Most tests run inside
 * a PlatformScope, where FakeBridge records the calls to the device and the hooks collect logins
 * and tips. The last test needs a web answer and a running routine, so it uses Game.Run with a
 * ScriptedWeb and sets the statics itself. ConfigCollection keeps the class from running beside
 * others of that collection, since they share static configuration.
 */
using Mahjong.Client.Config;
using Mahjong.Client.Platform;
using Mahjong.Engine.Core;
using Mahjong.Tests.Config;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Platform;

[Collection(ConfigCollection.Name)]
public sealed class PluginsTests
{
    /// <summary>
    /// Only the part up to the first hyphen goes, so a-b-c becomes b-c, and a nick without a hyphen
    /// stays whole. Null comes out as an empty text.
    /// </summary>
    [Theory]
    [InlineData(103, "12-abc", "abc")]
    [InlineData(103, "a-b-c", "b-c")]
    [InlineData(103, "abc", "abc")]
    [InlineData(104, "12-abc", "12-abc")]
    [InlineData(103, null, "")]
    public void Nicks_lose_the_channel_prefix_only_on_that_channel(int channel, string? nick, string shown)
    {
        using var scope = new PlatformScope();
        GameConfig.ThirdSpLogin = channel;
        Assert.Equal(shown, Plugins.FormatNick(nick));
    }

    [Fact]
    public void A_saved_chat_app_pair_logs_in_without_asking_the_device()
    {
        using var scope = new PlatformScope();
        // Nothing is saved yet, so the device is asked. The call also sets LoginSp, which decides
        // below whether GameLoginAccepted keeps the pair.
        Plugins.LoginWx();
        Assert.Equal([("loginWx")], scope.Native.Calls.Select(c => c.Method));
        Assert.Equal(Plugins.LOGIN_SP_WX, Plugins.LoginSp);

        // The accepted login keeps the pair, the password only as its digest.
        Plugins.GameLoginAccepted("wx_user", "secret1");
        Assert.DoesNotContain("secret1", scope.PrefsText, StringComparison.Ordinal);
        // Clears the first request, so that the empty list below speaks for the second LoginWx
        // alone.
        scope.Native.Calls.Clear();
        Plugins.LoginWx();
        Assert.Empty(scope.Native.Calls);
        Assert.Equal([("wx_user", "8adef9d84f9373c9b768e3d64843ab5b")], scope.Logins);

        // Another route forgets it.
        Plugins.LoginSp = 0;
        // With LoginSp no longer at the chat app, an accepted login removes the saved pair, and
        // LoginWxGet then answers false.
        Plugins.GameLoginAccepted("lihua", "x");
        string u = "", p = "";
        Assert.False(Plugins.LoginWxGet(ref u, ref p));
    }

    [Theory]
    [InlineData(1, 103, 0)]
    [InlineData(1, 104, 1)]
    public void On_channel_accounts_only_the_chat_app_channel_asks_the_device(int third, int channel, int calls)
    {
        using var scope = new PlatformScope();
        GameConfig.ThirdAcccount = third;
        GameConfig.ThirdSpLogin = channel;
        Plugins.LoginWx();
        Plugins.LoginQq();
        // Both login buttons are tried, so channel 104 makes two calls to the device and channel
        // 103 none.
        Assert.Equal(calls * 2, scope.Native.Calls.Count);
        Assert.Empty(scope.Logins);
    }

    [Fact]
    public void The_chat_app_form_carries_the_hand_worked_key()
    {
        using var scope = new PlatformScope();
        // A fixed device id is needed because it is sent as imei and the whole form is compared
        // literally.
        Plugins.Hooks.DeviceId = () => "dev1";
        try
        {
            var form = Plugins.LoginWxForm("wx.abcd");
            Assert.Equal(["type", "sp", "gameid", "channel", "ver", "imei", "code", "skey"], form.Fields.Select(f => f.Key));
            Assert.Equal(["11", "1001", "7", "1001", "258", "dev1", "wx.abcd", "15757dad704edf989ab7761df643441e"], form.Fields.Select(f => f.Value));
        }
        finally
        {
            // PlatformScope does not clear this hook on disposal, so the test has to do it.
            Plugins.Hooks.DeviceId = null;
        }
    }

    [Fact]
    public void Channel_account_text_is_kept_for_the_device_and_removed_by_an_empty_text()
    {
        using var scope = new PlatformScope();
        Plugins.ThirdSetAccount("acc-1");
        Plugins.ThirdGetAccount("t");
        Plugins.ThirdSetAccount("");
        Plugins.ThirdGetAccount("t");
        // Two calls for four steps: setting the account only stores it, and each get sends the tag
        // with the stored text. After the empty text the device receives an empty string.
        Assert.Equal([["t", "acc-1"], ["t", ""]], scope.Native.Calls.Select(c => c.Args.Cast<string>().ToArray()));
    }

    [Fact]
    public void Role_information_carries_the_low_32_bits_of_the_coins()
    {
        using var scope = new PlatformScope();
        // (1L << 32) + 5 is 4294967301, whose low 32 bits are 5, the coin value expected in the
        // text.
        Plugins.Hooks.LocalPlayer = () => new LocalRole(100001, "小明", (1L << 32) + 5, 749, 0);
        Plugins.ThirdGetRoleInfo("c9");
        var text = (string)scope.Native.Calls.Single().Args[0]!;
        Assert.Equal("{\"gameid\":7,\"uid\":100001,\"nick\":\"\\u5C0F\\u660E\",\"level\":0,\"vip\":0,\"coin\":5}|c9", text);
    }

    /// <summary>
    /// Null stands for no call at all, which differs from sending "0" when consent is withheld.
    /// </summary>
    [Theory]
    [InlineData(GameConfig.PlatformAndroid, true, "1")]
    [InlineData(GameConfig.PlatformAndroid, false, "0")]
    [InlineData(GameConfig.PlatformIPhone, true, null)]
    [InlineData(GameConfig.PlatformWindowsEditor, true, null)]
    public void Privacy_consent_reaches_the_device_only_on_the_phone(int platform, bool on, string? sent)
    {
        using var scope = new PlatformScope();
        GameConfig.PlatformId = platform;
        Plugins.CheckPrivacyPolicy(on);
        Assert.Equal(sent is null ? [] : [sent], scope.Native.Calls.Select(c => (string)c.Args[0]!));
    }

    [Fact]
    public void A_failing_bridge_call_is_logged_and_the_caller_goes_on()
    {
        using var scope = new PlatformScope();
        scope.Native.Answers["isPrivilege"] = new InvalidOperationException("boom");
        // The exception from the bridge must not reach the caller; the method falls back to false.
        Assert.False(Plugins.IsPrivilege());
        scope.Native.Answers["isPrivilege"] = true;
        Assert.True(Plugins.IsPrivilege());
        // The bridge still has true ready for this method, so the false below can only come from
        // the unknown class name.
        HallConfig.packageName = "no.such.Class";
        Assert.False(Plugins.IsPrivilege());
    }

    [Fact]
    public void The_chat_app_answer_logs_in_or_shows_the_refusal() => Game.Run(static game =>
    {
        using var web = new ScriptedWeb();
        GameConfig.configxml = new GameConfigXML { GameId = 7, GameCurrSP = 1001 };
        GameConfig.hallURL = new HallURL { URL_LOGIN_WX = web.Base + "/wx/login" };
        var logins = new List<string>();
        var tips = new List<string>();
        Plugins.Hooks.LoginServer = (u, p) => logins.Add(u + "/" + p);
        Plugins.Hooks.ShowTips = (t, _) => tips.Add(t);
        var host = new Node("hub").AddComponent<Probe>();

        var answers = new (int Status, string Body)[]
        {
            (200, "{\"ret\":0,\"uname\":\"wx_1\",\"pwd\":\"0123456789abcdef0123456789abcdef\"}"),
            (200, "{\"ret\":1,\"str\":\"授权已过期\"}"),
            (200, "not json"),
            (500, ""),
        };
        // Each routine is finished before the route is changed for the next, which also fixes the
        // order of the tips.
        foreach (var answer in answers)
        {
            web.Routes["/wx/login"] = answer;
            var routine = host.StartRoutine(Plugins.LoginWx("wx.abcd"));
            game.WaitUntil(() => routine.IsDone, 5);
        }
        Assert.Equal(["wx_1/0123456789abcdef0123456789abcdef"], logins);
        // A refusal shows the server's own text. A body that is not JSON and a status of 500 both
        // end in the general WxLoginFailed text.
        Assert.Equal(["授权已过期", Plugins.WxLoginFailed, Plugins.WxLoginFailed], tips);
    });

    private sealed class Probe : Component;
}
