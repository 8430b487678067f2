/*
 * Drives the start-up version check against a scripted server and tests the reading of version
 * XML. The first test replaces the component's static hooks with recorders, then gives each server
 * answer a new node and counts the boxes shown and configuration checks started. The forced update
 * comes last because its box and its answer callback are used after the loop. The second test
 * calls the XML decoder directly and needs no game running.
 */
using Mahjong.Client.Config;
using Mahjong.Engine.Core;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Config;

public sealed class VersionCheckTests
{
    [Fact]
    public void Only_a_forced_update_with_an_address_holds_start_up_back() => Game.Run(static game =>
    {
        using var web = new ScriptedWeb();
        Mahjong.Client.Net.MessageData.pwdKey = "LocalStandInKey0000000000000000A";
        var hallUrls = Path.Combine(game.DataDir, "game/hallurl_w");
        Directory.CreateDirectory(Path.GetDirectoryName(hallUrls)!);
        File.WriteAllText(hallUrls, $"<HallURL><URL_API>{web.Base}/api</URL_API></HallURL>");
        ConfigManage.ClearConfigInfo();
        GameConfig.ConfigInit();
        var boxes = new List<(int Type, string Desc)>();
        Action<int>? answer = null;
        var checks = 0;
        string? opened = null;
        // Records the box without answering it, so the optional update (update 2) must start the
        // configuration check while its box is still open. The callback is kept for the test to
        // answer later.
        GameVerInterface.ShowUpdateBox = (type, desc, onAnswer) => { boxes.Add((type, desc)); answer = onAnswer; };
        GameVerInterface.StartConfigCheck = () => checks++;
        GameVerInterface.OpenNewURL = url => opened = url;

        // Answer, boxes shown, configuration checks started.
        var cases = new (string? Answer, int Boxes, int Checks)[]
        {
            (null, 0, 1),
            ("{\"status\":1,\"msg\":\"busy\"}", 0, 1),
            ("{\"status\":0,\"data\":", 0, 1),
            ("{\"status\":0,\"data\":{\"update\":1,\"url\":\"\",\"desc\":\"必须更新\"}}", 0, 1),
            ("{\"status\":0,\"data\":{\"update\":2,\"url\":\"http://127.0.0.1:9/app\",\"desc\":\"有新版本\"}}", 1, 1),
            ("{\"status\":0,\"data\":{\"update\":1,\"url\":\"http://127.0.0.1:9/app\",\"desc\":\"必须更新\"}}", 1, 0),
        };
        foreach (var (reply, expectedBoxes, expectedChecks) in cases)
        {
            boxes.Clear();
            checks = 0;
            // A null reply stands for a server error: status 500 with an empty body.
            web.Routes["/api/GameVer/check"] = reply == null ? (500, "") : (200, reply);
            var node = new Node("ver");
            node.AddComponent<GameVerInterface>();
            game.Seconds(0.4);
            // No check may have started after 0.4 seconds, whatever the answer; the outcome is due
            // by 0.9 seconds.
            Assert.Equal(0, checks);
            game.Seconds(0.5);
            Assert.Equal((expectedBoxes, expectedChecks), (boxes.Count, checks));
            node.Destroy();
        }
        Assert.Equal((GameVerInterface.UpdateForced, "必须更新"), boxes[0]);
        Assert.Null(opened);
        // Answer 1 must leave the program running, so it is tried before answer 0, which opens the
        // address and requests the quit.
        answer!(1);
        Assert.False(Runtime.QuitRequested);
        answer(0);
        Assert.Equal("http://127.0.0.1:9/app", opened);
        Assert.True(Runtime.QuitRequested);

        // chk: md5 of "GameVercheck1110110" followed by the message key, worked out with md5sum.
        var (_, body) = web.Bodies.Last();
        Assert.Equal("uid=0&gid=101&pid=1&ver=1&mach=11&tnow=0&chk=a4cb5073986571b48504e656aa358375", body);
    });

    /// <summary>
    /// In the third case the bad upstate ends the reading, so the url after it stays empty although
    /// it is present.
    /// </summary>
    [Theory]
    [InlineData("<root><data upstate=\"2\" url=\"http://u/app\" title=\"新版本\" /><share msg=\"来玩\" surl=\"http://s\" /></root>", 2, "http://u/app", "新版本", "来玩")]
    [InlineData("<root><data upstate=\"1\" url=\"http://u/app\" title=\"新版本\" /></root>", 1, "http://u/app", "新版本", "")]
    [InlineData("<root><data upstate=\"x\" url=\"http://u/app\" /></root>", 0, "", "", "")]
    [InlineData("not xml", 0, "", "", "")]
    public void Version_information_is_read_up_to_its_first_fault(string xml, int upstate, string url, string tip, string share)
    {
        // These fields are static, so a value left by an earlier case could pass for one read
        // here.
        GameVerInterface.VerInfo.AppGameUpdateURL = GameVerInterface.VerInfo.ShareMsg = "";
        Assert.Equal(upstate, GameVerInterface.Decode_Update_msg(xml, out var title));
        Assert.Equal((url, tip, share), (GameVerInterface.VerInfo.AppGameUpdateURL, title, GameVerInterface.VerInfo.ShareMsg));
        GameVerInterface.VerInfo.AppGameUpdateURL = GameVerInterface.VerInfo.ShareMsg = "";
    }
}
