/*
 * Follows a head picture from a file dropped on the window, through the upload to the local web
 * host, to the profile that is already open. The device bridge is installed before the first drop,
 * and the profile's picture is remembered so that a refused file can be shown to change nothing.
 * Both files lie in the game's data directory.
 */
using Mahjong.Client.Lobby.Profile;
using Mahjong.Client.UI;
using Mahjong.Device;
using Mahjong.Engine.UI;
using Mahjong.Tests.LocalServer.Web.Services;
using Mahjong.Tests.Support;
using Mahjong.Tests.UI;
using SkiaSharp;

namespace Mahjong.Tests.Lobby.Profile;

[Collection(HallCollection.Name)]
public sealed class HeadDropTests
{
    [Fact]
    public void A_picture_dropped_on_the_window_is_uploaded_and_becomes_the_head_in_the_open_profile() => Game.Run(static game =>
    {
        var ui = HallStage.Build();
        var (web, host, site) = ClientRoadTests.Connect(game);
        using (web)
        using (host)
        using (site)
        {
            new DeviceBridge(new DeviceOptions { DataDir = game.DataDir, LocalServerRunning = static () => true }).Install();
            var me = web.Me;
            var profile = ui.GetFrm<UIFrmPlayerinfo>()!;
            profile.Show(me);
            var before = profile.imgHead_web!.Picture;

            // The size of 24 by 20 and the plain blue identify this picture again when the profile
            // shows it.
            using (var bitmap = new SKBitmap(24, 20))
            {
                bitmap.Erase(SKColors.Blue);
                using var png = SKImage.FromBitmap(bitmap).Encode(SKEncodedImageFormat.Png, 100);
                File.WriteAllBytes(Path.Combine(game.DataDir, "face.png"), png.ToArray());
            }

            // A file that is no picture is not taken, whatever its name says.
            File.WriteAllText(Path.Combine(game.DataDir, "fake.png"), "not a picture");
            Input.DropFile(Path.Combine(game.DataDir, "fake.png"));
            game.Frames(3);
            Assert.Equal("", me.Newhead);
            Assert.Same(before, profile.imgHead_web.Picture);

            Input.DropFile(Path.Combine(game.DataDir, "face.png"));
            game.WaitUntil(() => me.Newhead.Length > 0, 10, "upload");
            // The head's name is the uid with "_1", and the host keeps the file under that name
            // with ".png".
            Assert.Equal(me.Uid + "_1", me.Newhead);
            Assert.True(File.Exists(Path.Combine(host.HeadDirectory, me.Uid + "_1.png")));
            // The new name can be set before the picture has loaded, so the picture gets a wait of
            // its own.
            game.WaitUntil(() => profile.imgHead_web.Picture is { Width: 24, Height: 20 }, 10, "head shown");
            Assert.Equal(SKColors.Blue, SKBitmap.FromImage(profile.imgHead_web.Picture!.Image).GetPixel(3, 3));
        }
    });
}
