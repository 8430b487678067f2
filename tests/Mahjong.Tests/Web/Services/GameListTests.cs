/*
 * Checks how OperWWW.GameIconXML fetches the game list and how a list entry loads its icon. The
 * first test sends one OperWWW component through four answers in a row; the list and the advert
 * text are static, so a failed answer has to leave what the earlier one stored. The second test
 * maps a list from text and asks its entries for icons, where the first request starts a download
 * and a later one returns the picture.
 */
using Mahjong.Client.Web;
using Mahjong.Engine.Core;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Web.Services;

public sealed class GameListTests
{
    [Fact]
    public void The_game_list_fills_its_fields_and_a_failure_keeps_the_old_list() => Game.Run(static game =>
    {
        using var web = new WebScope(game);
        var oper = new Node("social").AddComponent<OperWWW>();
        var events = new List<string>();
        oper.event_mygameoper += (id, ret, desc) => events.Add($"{id} {ret} {desc}");
        (int Status, string Answer, string Event, string Ids, string Ad)[] cases =
        [
            (200, "{\"logourl\":\"logo.png\",\"logostr\":\"上行|下行|多余\",\"Gamelist\":[{\"id\":\"3\",\"name\":\"甲\",\"ico\":\"g3.png\"},{\"id\":\"8\",\"name\":\"乙\"}]}",
                "0 1 ", "3,8", "上行\n下行"),
            (200, "{\"logourl\":\"x\",\"logostr\":\"没有竖线\",\"Gamelist\":[]}", "0 2 网络连接失败", "3,8", "上行\n下行"),
            (500, "", "0 2 网络连接失败", "3,8", "上行\n下行"),
            (200, "{\"logourl\":\"y\",\"logostr\":\"a|b\",\"Gamelist\":[]}", "0 1 ", "", "a\nb"),
        ];
        // The cases build on each other, so their order matters. Of 上行|下行|多余 the first two parts
        // are kept and joined by a line break; a logostr without a bar fails the whole answer, so
        // ids 3,8 survive. An empty Gamelist with a good logostr is a success and does empty the
        // list.
        foreach (var (status, answer, expected, ids, ad) in cases)
        {
            events.Clear();
            web.Calls.Clear();
            web.Serve("/games", answer, status);
            oper.GameIconXML();
            game.WaitUntil(() => events.Count > 0, 10, answer);
            Assert.Equal([expected], events);
            Assert.Equal(["wait 请稍候", "hide"], web.Calls);
            Assert.Equal(ids, string.Join(",", OperWWW.GameshowList.Select(g => g.id)));
            Assert.Equal(ad, OperWWW.guanggaostr);
        }
        Assert.Equal("?arr0=7&arr1=1001&arr2=11", web.Last("/games").Query);
        // The failing server gets all five tries; every other answer ends the fetch at once.
        Assert.Equal(1 + 1 + 5 + 1, web.Peer.Requests.Count(r => r.Path == "/games"));
    });

    [Fact]
    public void An_icon_loads_by_a_plain_name_only_and_announces_itself() => Game.Run(static game =>
    {
        using var web = new WebScope(game);
        using var png = UploadTests.MakePicture().Image.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        web.Peer.Blobs["/ico/g3.png"] = png.ToArray();
        var root = WebJson.Map<GamelistRoot>("{\"Gamelist\":[{\"id\":\"3\",\"ico\":\"g3.png\"},{\"id\":\"4\",\"ico\":\"../account/Account.xml\"},{\"id\":\"5\",\"ico\":\"C:\\\\x.png\"}]}");
        var announced = new List<string?>();
        gameid.GameIcoDown += g => announced.Add(g.id);
        // Ids 4 and 5 carry a folder or a drive in their ico, so they give null and send no
        // request. Id 3 also gives null, but because its download has only begun: within three
        // frames the event fires and the same call returns the picture.
        Assert.Null(root.FindGameByID(4)!.GetGameIco());
        Assert.Null(root.FindGameByID(5)!.GetGameIco());
        Assert.Null(root.FindGameByID(3)!.GetGameIco());
        game.Frames(3);
        Assert.Equal(["3"], announced);
        Assert.Equal(12, root.FindGameByID(3)!.GetGameIco()!.Width);
        Assert.Equal(["/ico/g3.png"], web.Peer.Requests.Select(r => r.Path));
        Assert.True(File.Exists(Path.Combine(game.DataDir, "img", "g3.png")));
        Assert.Null(root.FindGameByID(6));
    });
}
