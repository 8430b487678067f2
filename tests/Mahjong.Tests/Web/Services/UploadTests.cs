/*
 * Checks the two uploads of GameWWW, head pictures and sounds, by looking at both the callback and
 * the multipart request that the peer received. For each case a test serves an answer, uploads,
 * and waits for the callback; the form itself is checked once, on the last request. An accepted
 * head is also written to the head folder and becomes the player's Newhead. MakePicture supplies
 * the sample picture, which other test classes use as well.
 */
using Mahjong.Client.Platform;
using Mahjong.Engine.UI;
using Mahjong.Tests.Support;
using SkiaSharp;

namespace Mahjong.Tests.Web.Services;

public sealed class UploadTests
{
    /// <summary>A small picture with one red pixel in the corner.</summary>
    internal static Picture MakePicture()
    {
        // Width and height differ so that swapped sides would show. Other tests recognise the
        // picture by its width of 12.
        using var bitmap = new SKBitmap(12, 10);
        bitmap.Erase(SKColors.White);
        bitmap.SetPixel(0, 0, SKColors.Red);
        return Picture.FromImage(SKImage.FromBitmap(bitmap));
    }

    [Fact]
    public void A_head_upload_is_a_multipart_png_and_an_accepted_one_is_kept_under_its_plain_name() => Game.Run(static game =>
    {
        using var web = new WebScope(game);
        var headFolder = Path.Combine(game.DataDir, "head");
        // answer, expected callback, whether "<name>" is written and taken as the head
        (string Answer, string Callback, string? Written)[] cases =
        [
            ("{\"result\":\"0\",\"msg\":\"好\",\"picName\":\"100001_3\"}", "0 好 100001_3", "100001_3"),
            ("{\"result\":\"4\",\"msg\":\"太大\",\"picName\":\"100001_4\"}", "4 太大 100001_4", null),
            ("{\"result\":\"0\",\"picName\":\"../account/Account.xml\"}", "1000  ", null),
            ("{\"result\":\"0\",\"picName\":\"..\\\\x\"}", "1000  ", null),
            ("{\"result\":\"0\",\"picName\":\"C:x\"}", "1000  ", null),
            ("{\"result\":\"0\",\"picName\":\"/etc/x\"}", "1000  ", null),
            ("{\"result\":\"0\",\"picName\":\"..\"}", "1000  ", null),
            ("ok!", "1000  ", null),
        ];
        // Only a plain picName with result 0 is stored. A name with a folder, a drive or just two
        // dots turns an accepted answer into 1000 with empty texts, the same as an unreadable one.
        // A refusal with result 4 keeps its message and name but writes nothing.
        foreach (var (answer, expected, written) in cases)
        {
            // Newhead is set back before each upload, so the name accepted in the first case
            // cannot pass for a result of a later one.
            web.Me.Newhead = "old";
            web.Serve("/head/upload", answer);
            var got = new List<string>();
            GameWWW.UpLoadHead(WebScope.Uid, WebScope.Pwd, MakePicture(), (r, m, n) => got.Add($"{r} {m} {n}"));
            web.Until(() => got.Count > 0, answer);
            Assert.Equal([expected], got);
            Assert.Equal(written ?? "old", web.Me.Newhead);
        }
        Assert.Equal(["100001_3"], Directory.GetFiles(headFolder).Select(Path.GetFileName));
        // From the head folder, ../account/Account.xml would lead to exactly this path.
        Assert.False(File.Exists(Path.Combine(game.DataDir, "account", "Account.xml")));

        var sent = web.Last("/head/upload");
        Assert.StartsWith("multipart/form-data", sent.ContentType);
        Assert.Equal(["uid=100001", "pwdmd5=0123456789abcdef0123456789abcdef"], sent.Fields.Select(f => f.Key + "=" + f.Value));
        var pic = Assert.Single(sent.Files);
        Assert.Equal(("pic", "mypic", "image/png"), (pic.Name, pic.FileName, pic.ContentType));
        // These eight bytes are the PNG signature, so the content is checked and not just the
        // declared type.
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, pic.Content[..8]);
        var back = Picture.Decode(pic.Content)!;
        Assert.Equal((12, 10), (back.Width, back.Height));
        Assert.Equal(SKColors.Red, SKBitmap.FromImage(back.Image).GetPixel(0, 0));
        // The file was written in the first case and this request belongs to the last, so equal
        // bytes also show that the picture is encoded the same way every time.
        Assert.Equal(pic.Content, File.ReadAllBytes(Path.Combine(headFolder, "100001_3")));
    });

    [Fact]
    public void A_sound_upload_reports_the_stored_name_in_place_of_the_message() => Game.Run(static game =>
    {
        using var web = new WebScope(game);
        (int Status, string Answer, string Callback)[] cases =
        [
            (200, "{\"ret\":0,\"msg\":\"好\",\"name\":\"v123.amr\"}", "0 v123.amr"),
            (200, "{\"ret\":\"7\",\"msg\":\"满了\",\"name\":\"\"}", "7 "),
            (200, "garbage", "1000 "),
            (503, "", "1 "),
        ];
        // The result may come as the number 0 or the text "7". On refusal the callback gets the
        // empty name, not the message 满了. An unreadable body gives 1000, while the failed status
        // 503 gives 1.
        foreach (var (status, answer, expected) in cases)
        {
            web.Serve("/sound", answer, status);
            var got = new List<string>();
            GameWWW.UpLoadFile(web.Peer.Url("/sound"), WebScope.Uid, WebScope.Pwd, [1, 2, 3], (r, m) => got.Add($"{r} {m}"));
            web.Until(() => got.Count > 0, answer);
            Assert.Equal([expected], got);
        }
        // This is the request answered with 503; the peer records the full form whatever status it
        // returns.
        var sent = web.Last("/sound");
        Assert.Equal(["uid=100001", "utime=1", "pwdmd5=0123456789abcdef0123456789abcdef"], sent.Fields.Select(f => f.Key + "=" + f.Value));
        var file = Assert.Single(sent.Files);
        Assert.Equal(("sound", "soundfile"), (file.Name, file.FileName));
        Assert.Equal(new byte[] { 1, 2, 3 }, file.Content);
    });
}
