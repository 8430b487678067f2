/*
 * Follows pictures from a scripted web server into the data directory and back through callbacks,
 * where 0 comes with a picture and 1 means refused or failed. GetTexture, the plain
 * DownHeadImgFinish handler, GetHeadImg and ItemSrc each have their own rules on caching, smallest
 * size and allowed place. Downloads need game time to finish, so assertions made before any frame
 * has run show what is answered synchronously. Png makes the test images, and their dimensions
 * decide several of the outcomes.
 */
using Mahjong.Client.Config;
using Mahjong.Client.Platform;
using Mahjong.Engine.UI;
using Mahjong.Tests.Config;
using Mahjong.Tests.Support;
using SkiaSharp;

namespace Mahjong.Tests.Platform;

public sealed class PictureTests
{
    [Fact]
    public void A_fetched_picture_is_cached_and_then_answered_at_once() => Game.Run(static game =>
    {
        using var web = new ScriptedWeb();
        web.Blobs["/img/item/flower.png"] = Png(12, 12);
        var answers = new List<(int Ret, int Width)>();
        GetImgCallBack done = (ret, picture, arg) => answers.Add((ret, picture?.Width ?? 0));

        // Null means that the picture is not there yet and the answer will come through the
        // callback. Two requests are under way together, so the answers are sorted before they are
        // compared.
        Assert.Null(GameWWW.GetTexture("img/flower.png", web.Base + "/img/item/flower.png", null, done));
        Assert.Null(GameWWW.GetTexture("img/none.png", web.Base + "/img/item/none.png", null, done));
        game.Seconds(0.5);
        Assert.Equal([(0, 12), (1, 0)], answers.OrderBy(a => a.Ret));
        Assert.True(File.Exists(Path.Combine(game.DataDir, "img/flower.png")));

        answers.Clear();
        // No frame runs before the check, so the picture is returned and the callback called
        // within this very call. The request count of 1 shows that it came from the saved file.
        Assert.NotNull(GameWWW.GetTexture("img/flower.png", web.Base + "/img/item/flower.png", null, done));
        Assert.Equal([(0, 12)], answers);
        Assert.Equal(1, web.Count("/img/item/flower.png"));

        answers.Clear();
        // The address is one that works, so only the path leading out of the data directory can
        // cause the refusal. It arrives as an ordinary failure callback, not as an exception.
        Assert.Null(GameWWW.GetTexture("../outside.png", web.Base + "/img/item/flower.png", null, done));
        game.Seconds(0.5);
        Assert.Equal([(1, 0)], answers);
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(game.DataDir)!, "outside.png")));
    });

    [Fact]
    public void The_plain_picture_handler_keeps_small_pictures_and_refuses_a_place_outside_the_data_directory() => Game.Run(static game =>
    {
        using var web = new ScriptedWeb();
        web.Blobs["/tiny.png"] = Png(4, 4);
        var answers = new List<(int Ret, object? Arg)>();
        GetImgCallBack done = (ret, picture, arg) => answers.Add((ret, arg));
        var outside = Path.Combine(Path.GetDirectoryName(game.DataDir)!, "escaped.png");

        // The three downloads differ in one point each: a is in order, b aims outside the data
        // directory, c asks for a picture that is not served. The letter comes back with the
        // answer and tells them apart, whatever order they finish in.
        GameWWW.DownLoad(web.Base + "/tiny.png", null, new GameWWW.DownHeadImgArg("a", GameConfig.GameDataPath + "head/tiny.png", done), GameWWW.DownHeadImgFinish);
        GameWWW.DownLoad(web.Base + "/tiny.png", null, new GameWWW.DownHeadImgArg("b", outside, done), GameWWW.DownHeadImgFinish);
        GameWWW.DownLoad(web.Base + "/none.png", null, new GameWWW.DownHeadImgArg("c", GameConfig.GameDataPath + "head/none.png", done), GameWWW.DownHeadImgFinish);
        game.Seconds(0.5);

        Assert.Equal([(0, (object?)"a"), (1, "b"), (1, "c")], answers.OrderBy(a => (string)a.Arg!));
        // Decoding the saved file proves that 4 pixels are enough here, unlike for head pictures.
        Assert.Equal(4, Mahjong.Engine.UI.Picture.Decode(File.ReadAllBytes(Path.Combine(game.DataDir, "head/tiny.png")))!.Width);
        Assert.False(File.Exists(outside));
    });

    [Fact]
    public void Head_pictures_need_ten_pixels_and_a_second_request_for_the_same_one_waits_silently() => Game.Run(static game =>
    {
        using var web = new ScriptedWeb();
        var hallUrls = Path.Combine(game.DataDir, "game/hallurl_w");
        Directory.CreateDirectory(Path.GetDirectoryName(hallUrls)!);
        File.WriteAllText(hallUrls, $"<HallURL><URL_USERHEAD><string>{web.Base}/head/</string></URL_USERHEAD></HallURL>");
        // The file with the head address must be written before ConfigInit reads it, and the
        // configuration loaded so far must be cleared first.
        ConfigManage.ClearConfigInfo();
        GameConfig.ConfigInit();
        // 10 by 1 is accepted while 8 by 8 below is refused, although it has more pixels in all:
        // one side of ten is what counts, not the area.
        web.Blobs["/head/"] = Png(10, 1);
        var answers = new List<(int Ret, object? Uid)>();
        GetImgCallBack done = (ret, picture, arg) => answers.Add((ret, arg));

        GameWWW.GetHeadImg("wide.png", 7, done);
        // Asked while the first request is still open, so it neither starts a second download nor
        // gets a callback; one answer for both is expected.
        GameWWW.GetHeadImg("wide.png", 7, done);
        game.Seconds(0.5);
        Assert.Equal([(0, (object?)7)], answers);
        Assert.True(File.Exists(Path.Combine(game.DataDir, "head/wide.png")));
        // A finished request must leave no entry behind in the map of pending heads.
        Assert.Empty(GameWWW.MapHeadUrl);

        answers.Clear();
        web.Blobs["/head/"] = Png(8, 8);
        GameWWW.GetHeadImg("tiny.png", 8, done);
        game.Seconds(0.5);
        Assert.Equal([(1, (object?)8)], answers);
        Assert.False(File.Exists(Path.Combine(game.DataDir, "head/tiny.png")));
    });

    [Fact]
    public void A_catalogue_item_with_a_local_picture_announces_it_before_returning() => Game.Run(static game =>
    {
        var picture = Path.Combine(game.DataDir, "img/item5.png");
        Directory.CreateDirectory(Path.GetDirectoryName(picture)!);
        File.WriteAllBytes(picture, Png(16, 16));
        ConfigManage.ClearConfigInfo();
        GameConfig.ConfigInit();
        var item = GameConfig.SrcItemList!.GetSrcItemById(5)!;
        var announced = new List<ItemSrc>();
        ItemSrc.eventDownSrcItemIco += announced.Add;
        var icon = item.GetItemIco();
        Assert.Equal(16, icon!.Width);
        Assert.Equal([item], announced);
        // The second call returns the same object and raises no second announcement.
        Assert.Same(icon, item.GetItemIco());
        Assert.Single(announced);
        // The event is static and would keep this list alive. Each announced.Add makes a new
        // delegate, but delegates with the same target and method are equal, so the removal finds
        // it.
        ItemSrc.eventDownSrcItemIco -= announced.Add;
    });

    private static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Red);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // Copies the bytes into a managed array before the using declarations free the Skia
        // objects.
        return data.ToArray();
    }
}
