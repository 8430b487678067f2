/*
 * Records what a stubbed Browser.Opener receives while addresses arrive through both SessionHooks
 * and GameSDK. The list must hold the two http and https addresses once each, in call order, with
 * the file and javascript ones missing.
 */
using Mahjong.Client;
using Mahjong.Client.Platform;
using Mahjong.Client.Session;
using Mahjong.Engine.Services;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Platform;

public class BrowserTests
{
    [Fact]
    public void Pages_reach_the_browser_once_and_only_web_addresses() => Game.Run(static _ =>
    {
        var opened = new List<string>();
        Browser.Opener = url => { opened.Add(url); return true; };
        ClientApp.Link();
        SessionHooks.OpenUrl("http://127.0.0.1:18080/page/redeem");
        GameSDK.OpenNewURL("https://example.org/a?b=1");
        GameSDK.OpenNewURL("file:///etc/passwd");
        GameSDK.OpenNewURL("javascript:alert(1)");
        Assert.Equal(["http://127.0.0.1:18080/page/redeem", "https://example.org/a?b=1"], opened);
    });
}
