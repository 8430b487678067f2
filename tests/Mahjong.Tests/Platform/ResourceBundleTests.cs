/*
 * Checks how picture bundles, which are zip archives of SVG files under an atlas folder, are
 * downloaded, read and packed. One test serves in-memory bundles from a scripted web server, runs
 * the download as a routine inside a test game and reads back the logo atlas that HallResHelper
 * keeps. The other packs the shipped folder through WebRoutes and opens the bytes with
 * ResourceBundle, so packing and reading are held to the same format.
 */
using System.IO.Compression;
using System.Text;
using Mahjong.Client.Platform;
using Mahjong.Engine.Services;
using Mahjong.LocalServer.Web;
using Mahjong.Tests.Config;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Platform;

public sealed class ResourceBundleTests
{
    private const string Square = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"20\" height=\"10\"><rect width=\"20\" height=\"10\" fill=\"#C8922E\"/></svg>";

    private static byte[] Zip(params (string Name, string Text)[] entries)
    {
        var output = new MemoryStream();
        // ZipArchive writes its directory when disposed, so the bytes may be taken only after this
        // block ends.
        using (var zip = new ZipArchive(output, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, text) in entries)
            {
                // A zip being created allows one open entry at a time, so each is closed before
                // the next begins.
                using var stream = zip.CreateEntry(name).Open();
                stream.Write(Encoding.UTF8.GetBytes(text));
            }
        }
        return output.ToArray();
    }

    [Fact]
    public void The_logo_atlas_comes_from_a_downloaded_bundle_and_an_error_page_leaves_it() => Game.Run(static game =>
    {
        using var web = new ScriptedWeb();
        web.Blobs["/res/logo.bundle"] = Zip(("UILogoAtlas/3.svg", Square), ("UILogoAtlas/deep/4.svg", Square), ("Other/1.svg", Square));
        web.Blobs["/res/page.bundle"] = Encoding.UTF8.GetBytes("<html>not found</html>");
        var answered = new List<string>();
        Assert.Null(HallResHelper.GetUinfo_Logo(3, out var none));
        Assert.Null(none);

        GameWWW.Host.StartRoutine(HallResHelper.IE_DownLoadRes(web.Base + "/res/logo.bundle", null, w => answered.Add(w.Url)));
        game.WaitUntil(() => answered.Count == 1);
        var logo = HallResHelper.GetUinfo_Logo(3, out var atlas);
        Assert.Equal(("UILogoAtlas/3", 20f), (logo?.Name, logo?.Width));
        // Only files directly under UILogoAtlas become sprites: deep/4.svg lies a folder lower and
        // Other/1.svg in another atlas.
        Assert.Equal(["3"], atlas!.SpriteNames);
        Assert.Null(HallResHelper.GetUinfo_Logo(1, out _));

        // The callback runs for the HTML page too, but those bytes replace nothing.
        GameWWW.Host.StartRoutine(HallResHelper.IE_DownLoadRes(web.Base + "/res/page.bundle", null, w => answered.Add(w.Url)));
        game.WaitUntil(() => answered.Count == 2);
        Assert.Same(atlas, HallResHelper.LogoAssetAtlas);
    });

    [Fact]
    public void The_shipped_head_frame_bundle_packs_one_logo_per_kind_and_plain_names_only()
    {
        var folder = Path.Combine(Resources.FindAssets(AppContext.BaseDirectory)!, "bundles");
        var bundle = ResourceBundle.TryRead(WebRoutes.PackBundle(folder, "headframe.bundle")!);
        Assert.Equal(["1", "2", "3", "4"], bundle!.LoadAtlas(HallResHelper.LogoAtlasName)!.SpriteNames);
        Assert.All(new[] { "../bundles/headframe.bundle", "headframe", "missing.bundle" }, n => Assert.Null(WebRoutes.PackBundle(folder, n)));
        // The text starts with the zip letters PK, so a reader that looked at these alone would
        // accept it.
        Assert.Null(ResourceBundle.TryRead(Encoding.UTF8.GetBytes("PK but no archive")));
    }
}
