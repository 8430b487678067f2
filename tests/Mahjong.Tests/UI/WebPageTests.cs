/*
 * Taps the login banner with a browser that works and one that fails, and checks the page address
 * and the notice. Browser.Opener is replaced by a delegate that records the address and returns
 * the outcome chosen through Args, so no real browser starts. The device bridge is installed
 * first, and its game string becomes the package name.
 */
using Mahjong.Client.Lobby.Ads;
using Mahjong.Client.UI;
using Mahjong.Device;
using Mahjong.Engine.Services;
using Mahjong.Engine.UI;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.UI;

/// <summary>Buttons whose answer is a web page: the page opens, or the player is told that it cannot.</summary>
[Collection(HallCollection.Name)]
public sealed class WebPageTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void The_login_banner_opens_its_page_or_says_that_it_cannot(long browserWorks) => Game.Run(static game =>
    {
        var ui = HallStage.Build();
        var device = new DeviceBridge(new DeviceOptions { DataDir = game.DataDir });
        device.Install();
        Mahjong.Client.Config.HallConfig.packageName = (string)device.CallStatic(DeviceBridge.UtilsClass, "GetGameString")!;
        var opened = new List<string>();
        bool works = game.Options.Args[0] == 1;
        Browser.Opener = url =>
        {
            opened.Add(url);
            return works;
        };
        var banner = ui.GetFrm<UIFrmAds>()!;
        using var image = SkiaSharp.SKImage.Create(new SkiaSharp.SKImageInfo(8, 8));
        banner.SetAds(Picture.FromImage(image), "http://127.0.0.1:18080/page/activity");
        banner.Show();
        game.Tap<UIFrmAds>("pic");

        // The banner closes whether or not the page opened.
        Assert.False(banner.Visible);
        // One opening only, and the question mark shows that a query was added to the banner's
        // bare address.
        Assert.StartsWith("http://127.0.0.1:18080/page/activity?", Assert.Single(opened));
        var notice = ui.GetFrm<AllSuccesTips>()!;
        // The notice appears only on failure; a page that opened needs no word.
        Assert.Equal(!works, notice.Visible);
        if (!works) Assert.Equal(UIManage.PageNotOpened, notice.lbtip!.Text);
    }, new GameOptions { Args = [browserWorks] });
}
