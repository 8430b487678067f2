/*
 * Runs the client's own web calls against a running local web host, to show that both ends agree
 * on addresses, forms and answers. Connect prepares an account, starts the site and points the
 * client's configured addresses at it; the tests then issue calls and wait on the game driver
 * until the callbacks have arrived. One test follows the dialogs after a daily prize, the other a
 * head picture up and back down.
 */
using Mahjong.Client.Config;
using Mahjong.Client.Platform;
using Mahjong.Client.Web;
using Mahjong.Engine.UI;
using Mahjong.LocalServer.Store;
using Mahjong.LocalServer.Web;
using Mahjong.Tests.Support;
using Mahjong.Tests.Web.Services;
using SkiaSharp;

namespace Mahjong.Tests.LocalServer.Web.Services;

/// <summary>The client's own account calls against the local web host.</summary>
public sealed class ClientRoadTests
{
    /// <summary>
    /// The caller owns all three results and has to dispose them.
    /// </summary>
    internal static (WebScope Web, AccountServiceHost Host, LocalWebHost Site) Connect(GameDriver game)
    {
        var web = new WebScope(game);
        var host = new AccountServiceHost();
        var (uid, digest) = host.Account("lihua", 100);
        (web.Me.m_Uid, web.Me.pwdMd5) = (uid, digest);
        // The client talks to this site, not to the account host's own port; the host supplies the
        // store, the head folder and the account, so its store shows what the site did.
        var site = LocalWebHost.Start(new WebOptions
        {
            Port = 0,
            Store = host.Store,
            HeadDirectory = host.HeadDirectory,
            ConfigDirectory = Path.Combine(Mahjong.Engine.Services.Resources.Root, "game"),
        });
        // Set after the start, because port 0 is replaced by a real one only then.
        GameConfig.hallURL!.URL_PrizeInfo = site.BaseUrl + "/hall/prizeinfo";
        GameConfig.hallURL.URL_UplpadHead = site.BaseUrl + "/head/upload";
        GameConfig.hallURL.URL_USERHEAD = [site.BaseUrl + "/head/"];
        return (web, host, site);
    }

    [Fact]
    public void After_a_login_the_daily_prize_comes_then_the_offer_then_the_banner() => Game.Run(static game =>
    {
        var (web, host, site) = Connect(game);
        using (web)
        using (host)
        using (site)
        {
            var seen = new List<string>();
            WebLink.ShowLibao = (mode, record, answer) =>
            {
                seen.Add("dialog " + mode);
                // Keeps the answer callback, so the next step waits until the test answers the
                // dialog.
                web.Dialogs.Add((mode, record, answer));
            };
            WebLink.ShowLoginAds = () => seen.Add("banner");
            var me = web.Me;
            var claimed = 0;
            GameWWW.GetPrize(me.Uid, me.pwdMd5, me.sp, GameWWW.PrizeLogin, 1, null, (r, _, _, _) => claimed += r == 0 ? 1 : 0);
            game.WaitUntil(() => web.Dialogs.Count == 1, 10, "daily prize");
            web.Dialogs[0].Answer(1);
            game.WaitUntil(() => web.Dialogs.Count == 2, 10, "offer");
            // Closing the offer brings up the banner within this call, as the check that follows
            // does not wait.
            web.Dialogs[1].Answer(0);
            Assert.Equal(["dialog 0", "dialog 1", "banner"], seen);
            Assert.Equal("1000", WebLink.LibaoVal!.arr10![0].val);

            // The same day again: accepted without the prize, so straight to the banner.
            GameWWW.GetPrize(me.Uid, me.pwdMd5, me.sp, GameWWW.PrizeLogin, 1, null, (r, _, _, _) => claimed += r == 0 ? 1 : 0);
            game.WaitUntil(() => claimed == 2, 10, "second claim");
            Assert.Equal(["dialog 0", "dialog 1", "banner", "banner"], seen);
            // Two accepted claims but one prize: 100 plus 1000.
            Assert.Equal(1100, host.Store.Balance(me.Uid, CoinKind.Coins));
        }
    });

    [Fact]
    public void An_uploaded_head_comes_back_from_the_server_for_another_client() => Game.Run(static game =>
    {
        var (web, host, site) = Connect(game);
        using (web)
        using (host)
        using (site)
        {
            var me = web.Me;
            var uploaded = new List<string>();
            GameWWW.UpLoadHead(me.Uid, me.pwdMd5, UploadTests.MakePicture(), (r, _, name) => uploaded.Add(r + " " + name));
            game.WaitUntil(() => uploaded.Count > 0, 10, "upload");
            // The first upload of an account is version 1.
            var name = me.Uid + "_1";
            Assert.Equal(["0 " + name], uploaded);
            Assert.Equal(name, me.Newhead);

            // Another client has no copy yet and fetches it from the head service.
            Directory.Delete(Path.Combine(game.DataDir, "head"), recursive: true);
            // A failed fetch leaves this null, so the wait below would run out instead of passing.
            Picture? fetched = null;
            GameWWW.GetHeadImg(name, me.Uid, (r, picture, _) => fetched = r == 0 ? picture : null);
            game.WaitUntil(() => fetched != null, 10, "head picture");
            // Size and colour match the uploaded picture, so the content came through and not just
            // some image.
            Assert.Equal((12, 10), (fetched!.Width, fetched.Height));
            Assert.Equal(SKColors.Red, SKBitmap.FromImage(fetched.Image).GetPixel(0, 0));
        }
    });
}
