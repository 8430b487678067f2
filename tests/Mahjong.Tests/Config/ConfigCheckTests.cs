/*
 * Runs the configuration check against a scripted web peer and verifies what is fetched, stored or
 * refused and which result the caller gets. Serve writes a local version list that points at the
 * peer and scripts its answers: the control address names the list, the list names files and a
 * mirror, and the mirror returns a body by fid. Tests then usually call Start to load the stored
 * configuration and Check to run one check to its result. State lasts in the files under
 * game.DataDir and in ConfigManage's statics, which NewProcess resets.
 */
using System.Net;
using System.Net.Sockets;
using Mahjong.Client;
using Mahjong.Client.Config;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Config;

public sealed class ConfigCheckTests
{
    /// <summary>
    /// The version mark comes after the closing tag, so the text as a whole has two top-level
    /// elements.
    /// </summary>
    private const string NewHall = "<ConstChinese><strWait>服务器上的新文字</strWait><coinNameList>金币,钻石</coinNameList></ConstChinese>\n<root ver=\"2\" />";
    /// <summary>
    /// The tests send this with status 200, so only the content shows that it is not the expected
    /// answer.
    /// </summary>
    private const string ErrorPage = "<html><body><h1>503 Service Unavailable</h1></body></html>";

    [Fact]
    public void A_changed_hall_text_on_the_mirror_takes_effect_at_once_and_the_next_start_fetches_nothing() => Game.Run(static game =>
    {
        // The shop entry has no body and would get a 404, but it is not asked for: its listed
        // version 1 causes no fetch, while version 2 of the hall text does.
        using var web = Serve(game, ("game/hallstring", 2, "3", NewHall), ("game/shop", 1, "8", null));
        Start();
        Assert.NotEqual("服务器上的新文字", ConstString.Constring!.strWait);

        Assert.Equal(ConfigCheckResult.Complete, Check(game));
        Assert.Equal("服务器上的新文字", ConstString.Constring!.strWait);
        var fetch = Assert.Single(web.Asked, a => a.StartsWith("/config/file", StringComparison.Ordinal));
        // The request carries version 1, not the 2 offered by the list.
        Assert.Equal(("3", "1", "101"), (ScriptedWeb.Query(fetch, "fid"), ScriptedWeb.Query(fetch, "ver"), ScriptedWeb.Query(fetch, "gameid")));

        // The first run stored the new list and the file, so this check reports version 2 and the
        // count of file requests stays at 1.
        Start();
        Assert.Equal(ConfigCheckResult.Complete, Check(game));
        Assert.Equal(1, web.Count("/config/file"));
        Assert.Equal("2", ScriptedWeb.Query(web.Asked.Last(a => a.StartsWith("/config/check", StringComparison.Ordinal)), "ver"));
    });

    [Fact]
    public void Start_up_ends_when_the_web_services_fail_and_the_next_start_works() => Game.Run(static game =>
    {
        // Scenarios run with fresh statics and take no arguments, so the failure modes run one after another.
        foreach (var mode in new[] { "down", "control error page", "control status 500", "list error page", "unreadable limit" })
        {
            // The modes share one process, so the statics left by the previous mode must be
            // cleared.
            NewProcess();
            using (var broken = Serve(game, ("game/hallstring", 2, "3", NewHall)))
            {
                Break(broken, mode);
                // Read after Serve, which has just rewritten the list with this peer's address. A
                // failed check must leave it byte for byte the same text.
                var before = File.ReadAllText(Path.Combine(game.DataDir, "game/gameconfigver_w"));
                Start();
                // Assert.True takes a message, so a failure names the mode that caused it.
                Assert.True(ConfigCheckResult.RequestFailed == Check(game), mode);
                Assert.Equal(before, File.ReadAllText(Path.Combine(game.DataDir, "game/gameconfigver_w")));
                Assert.Equal(0, broken.Count("/config/file"));
            }

            using var working = Serve(game, ("game/hallstring", 2, "3", NewHall));
            Start();
            Assert.Equal(ConfigCheckResult.Complete, Check(game));
            Assert.Equal("服务器上的新文字", ConstString.Constring!.strWait);
            // The stored text outlives the statics. Left in place, it would already be loaded at
            // the next mode's Start, and the comparison above would pass without any download.
            File.Delete(Path.Combine(game.DataDir, "game/hallstring"));
        }
    });

    [Fact]
    public void Silent_web_services_end_the_check_within_its_time_budget() => Game.Run(static game =>
    {
        using var silent = new ScriptedWeb(silent: true);
        WriteLocalList(game, silent.Base);
        Start();
        int? result = null;
        ConfigManage.ALlConfigCheck((r, _) => result = r);
        // Frames are stepped without waiting for traffic: the silent peer never lets it settle.
        for (var i = 0; i < 6 * 30 && result == null; i++)
        {
            Runtime.Step(GameDriver.FrameSeconds);
            Runtime.EndFrame();
        }
        Assert.Equal(ConfigCheckResult.RequestFailed, result);
    });

    [Fact]
    public void Error_pages_and_foreign_names_are_failed_downloads_that_keep_the_old_copies() => Game.Run(static game =>
    {
        var accounts = Path.Combine(game.DataDir, "account/Account.xml");
        Directory.CreateDirectory(Path.GetDirectoryName(accounts)!);
        File.WriteAllText(accounts, "[]");
        // The first entry has a valid name but an error page as its body. The other names are an
        // account file, a path that climbs out of the data folder and one outside the game folder;
        // none of these may be written, and only fid 3 is requested.
        using var web = Serve(game,
            ("game/hallstring", 2, "3", ErrorPage),
            ("account/Account.xml", 1, "20", "<x>[{\"userid\":\"stolen\"}]</x>"),
            ("game/../../outside", 1, "21", "<x>outside the data folder</x>"),
            ("gameset", 1, "22", "<x>{\"MusicVoice\":0}</x>"));
        Start();
        var shipped = ConstString.Constring!.strWait;

        // Complete says that the check ran to its end, not that the files were stored. The failed
        // download shows in hasDownError.
        Assert.Equal(ConfigCheckResult.Complete, Check(game));
        Assert.Equal(shipped, ConstString.Constring!.strWait);
        Assert.False(File.Exists(Path.Combine(game.DataDir, "game/hallstring")));
        Assert.Equal("[]", File.ReadAllText(accounts));
        Assert.False(File.Exists(Path.Combine(game.DataDir, "gameset")));
        Assert.Equal(["3"], web.Asked.Where(a => a.StartsWith("/config/file", StringComparison.Ordinal)).Select(a => ScriptedWeb.Query(a, "fid")));
        Assert.True(ConfigManage.hasDownError);

        // With one failure in the process, a later clean run still does not keep the new list.
        web.Answer = target => target.StartsWith("/config/list", StringComparison.Ordinal)
            ? (200, ListText(web.Base, ("game/hallstring", 1, "3")))
            : null;
        Start();
        Assert.Equal(ConfigCheckResult.Complete, Check(game));
        Assert.Contains("/config/check", File.ReadAllText(Path.Combine(game.DataDir, "game/gameconfigver_w")));
        Assert.DoesNotContain("account/Account.xml", File.ReadAllText(Path.Combine(game.DataDir, "game/gameconfigver_w")));
    });

    [Fact]
    public void An_older_server_copy_is_fetched_too_and_a_tiny_answer_is_dropped_without_failure() => Game.Run(static game =>
    {
        // Version 0 is lower than the local 1 and is still fetched, so a difference is what
        // counts, not a higher number. The five-character body is too small to be kept.
        using var web = Serve(game, ("game/hallstring", 0, "3", "short"));
        Start();
        Assert.Equal(ConfigCheckResult.Complete, Check(game));
        Assert.Equal(1, web.Count("/config/file"));
        Assert.False(File.Exists(Path.Combine(game.DataDir, "game/hallstring")));
        Assert.False(ConfigManage.hasDownError);
        // The local list had no file entries, so finding fid 3 proves that the new list was
        // stored. A dropped tiny answer does not prevent that, unlike a failed download.
        Assert.Contains("fid=\"3\"", File.ReadAllText(Path.Combine(game.DataDir, "game/gameconfigver_w")));
    });

    [Fact]
    public void No_list_ends_with_one_and_a_list_without_mirrors_fails() => Game.Run(static game =>
    {
        using (var web = Serve(game, ("game/hallstring", 2, "3", NewHall)))
        {
            // The list address comes before the first bar and is empty here, so no list is
            // requested. The 1 and the 5 still take effect, as LoginSelEnable and
            // TicketExchangeLimitGameNum.
            web.Routes["/config/check"] = (200, "|1||5");
            Start();
            Assert.Equal(ConfigCheckResult.NothingToDownload, Check(game));
            Assert.Equal(0, web.Count("/config/list"));
            Assert.Equal((1, 5), (GameConfig.LoginSelEnable, GameConfig.TicketExchangeLimitGameNum));
        }
        using (var web = Serve(game, ("game/hallstring", 2, "3", NewHall)))
        {
            // The list offers a changed file but has no url element, so there is nowhere to fetch
            // it from. The check fails and the old list stays.
            web.Routes["/config/list"] = (200, "<root ver=\"2\"><list><f fn=\"game/hallstring\" ver=\"2\" fid=\"3\" /></list></root>");
            Start();
            Assert.Equal(ConfigCheckResult.RequestFailed, Check(game));
            Assert.Equal(1, web.Count("/config/list"));
            Assert.DoesNotContain("ver=\"2\"", File.ReadAllText(Path.Combine(game.DataDir, "game/gameconfigver_w")));
        }
    });

    [Fact]
    public void Of_two_checks_started_back_to_back_only_the_second_caller_hears_once() => Game.Run(static game =>
    {
        using var web = Serve(game, ("game/hallstring", 2, "3", NewHall));
        Start();
        var first = 0;
        var second = new List<int>();
        ConfigManage.ALlConfigCheck((_, _) => first++);
        // Packs the result and the argument into one number, so the single entry 2 stands for
        // result 0 with argument 2, delivered once.
        ConfigManage.ALlConfigCheck((r, arg) => second.Add(r * 10 + (int)arg!));
        // Runs for a fixed time instead of stopping at the first callback, so a late call to the
        // first caller or a repeated one to the second would be noticed.
        game.Seconds(3);
        Assert.Equal(0, first);
        Assert.Equal([2], second);
    });

    // Both parse as their records; the game then reads a voice per position and a value per achievement name.
    private const string ShortVoices = "<GameConfigXML><GameId>101</GameId><Player_Sound1>1,1,1,1</Player_Sound1><Player_Sound2>5,5</Player_Sound2></GameConfigXML>\n<root ver=\"2\" />";
    /// <summary>
    /// Two names share one value in strVal, the mismatch that makes AchieveConfig.Init throw a
    /// FormatException.
    /// </summary>
    private const string ShortAchievements = "<AchieveXML><AchieveList1><ID>1</ID><strName>一@二</strName><strVal>5</strVal><strDesc>a@b</strDesc><strDesc2>a@b</strDesc2><PrizeType>0@0</PrizeType><PrizeVal>1@2</PrizeVal></AchieveList1></AchieveXML>\n<root ver=\"2\" />";

    [Fact]
    public void Copies_that_parse_but_cannot_be_used_are_neither_stored_nor_kept_and_the_game_reaches_the_login_choice() => Game.Run(static game =>
    {
        // A copy stored by an earlier client wedged every start; the mirror offers the same kind of copy again.
        var local = Path.Combine(game.DataDir, "game/gameconfig");
        Directory.CreateDirectory(Path.GetDirectoryName(local)!);
        File.WriteAllText(local, ShortVoices);
        File.WriteAllText(Path.Combine(game.DataDir, "game/gameAchieveXML"), ShortAchievements);
        using var web = Serve(game, ("game/gameconfig", 2, "1", ShortVoices), ("game/gameAchieveXML", 2, "14", ShortAchievements));
        // Goes through the application and its hall scene rather than Start and Check, because the
        // point is that the real start reaches the login choice.
        GameConfig.PlatformId = GameConfig.PlatformWindows;
        ClientApp.Link();
        Scenes.Load(ClientApp.HallScene);
        game.WaitUntilShown<UIFrmLoginSel>(30);

        Assert.Equal(2, web.Count("/config/file"));
        Assert.True(ConfigManage.hasDownError);
        // Nothing may remain under the plain name, neither the old copy nor the downloaded one; a
        // copy is set aside with the ending .damaged.
        foreach (var name in new[] { "game/gameconfig", "game/gameAchieveXML" })
        {
            Assert.False(File.Exists(Path.Combine(game.DataDir, name)), name);
            Assert.True(File.Exists(Path.Combine(game.DataDir, name + ".damaged")), name);
        }
        // ShortVoices has only two voices for the second player, so four per player means that
        // another copy is in use.
        Assert.Equal(4, GameConfig.PlayerSoundIndex!.GetLength(1));
        Assert.NotEmpty(AchieveConfig.Load(ConfigManage.GetConfigInfo(GameConfig.GameAchieveFile)!));

        // The next start reads the shipped copies and checks again.
        NewProcess();
        // The peer still offers the same unusable copies, so this start and check must cope with
        // them again.
        Start();
        Assert.Equal(ConfigCheckResult.Complete, Check(game));
        Assert.Equal(4, GameConfig.PlayerSoundIndex!.GetLength(1));
    });

    /// <summary>
    /// Call after Serve, whose routes it overwrites. The default arm handles "unreadable limit":
    /// "five" stands where the ticket limit is expected. A misspelt mode would land there too.
    /// </summary>
    private static void Break(ScriptedWeb web, string mode)
    {
        switch (mode)
        {
            case "down":
                web.Dispose();
                break;
            case "control error page":
                web.Routes["/config/check"] = (200, ErrorPage);
                break;
            case "control status 500":
                web.Routes["/config/check"] = (500, "");
                break;
            case "list error page":
                web.Routes["/config/list"] = (200, ErrorPage);
                break;
            default:
                web.Routes["/config/check"] = (200, web.Base + "/config/list|1||five");
                break;
        }
    }

    /// <summary>A local version list pointing at the peer, and the peer serving control, list and files.</summary>
    private static ScriptedWeb Serve(GameDriver game, params (string Fn, int Ver, string Fid, string? Body)[] files)
    {
        var web = new ScriptedWeb();
        // The list needs the peer's address, so the peer must exist first.
        WriteLocalList(game, web.Base);
        web.Routes["/config/check"] = (200, web.Base + "/config/list");
        web.Routes["/config/list"] = (200, ListText(web.Base, files.Select(f => (f.Fn, f.Ver, f.Fid)).ToArray()));
        // Handles only file requests; null passes the control and list requests on to the routes
        // above.
        web.Answer = target =>
        {
            if (!target.StartsWith("/config/file", StringComparison.Ordinal))
                return null;
            var fid = ScriptedWeb.Query(target, "fid");
            // With no matching fid, FirstOrDefault gives a default tuple whose Body is null, so an
            // unknown file and one listed without a body both answer 404.
            var body = files.FirstOrDefault(f => f.Fid == fid).Body;
            return body == null ? (404, "") : (200, body);
        };
        return web;
    }

    private static void WriteLocalList(GameDriver game, string peer)
    {
        var path = Path.Combine(game.DataDir, "game/gameconfigver_w");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Version 1 is below the 2 that the peer's list carries, and the list names no files or
        // mirrors. The check attribute sends the first request to the peer.
        File.WriteAllText(path, $"<root ver=\"1\" check=\"{peer}/config/check\"><url /><list /></root>");
    }

    /// <summary>
    /// Repeats the check address, so that once this list has replaced the local one, the next check
    /// still reaches the same peer.
    /// </summary>
    private static string ListText(string peer, params (string Fn, int Ver, string Fid)[] files) =>
        $"<root ver=\"2\" check=\"{peer}/config/check\"><url><u url=\"{peer}/config/file\" /></url><list>"
        + string.Concat(files.Select(f => $"<f fn=\"{f.Fn}\" ver=\"{f.Ver}\" fid=\"{f.Fid}\" />"))
        + "</list></root>";

    /// <summary>What a new process starts with: no list downloaded yet, no failed download.</summary>
    private static void NewProcess()
    {
        // Only statics are reset. Files under the data folder stay, as they do across a real
        // restart.
        ConfigManage.MainText = "";
        ConfigManage.MainTextPath = "";
        ConfigManage.hasDownError = false;
    }

    /// <summary>What MessageLogic does when the game starts: reload the configuration from the cache.</summary>
    private static void Start()
    {
        // Clearing comes first so that ConfigInit reads the texts again. Some catalogues survive
        // even so: CatalogueTests shows SrcItemList keeping its object.
        ConfigManage.ClearConfigInfo();
        GameConfig.ConfigInit();
    }

    /// <summary>Runs a check and, like MessageLogic, reloads the configuration when it stored files.</summary>
    private static int Check(GameDriver game)
    {
        // Null means that no callback has come yet, which no result code can be confused with.
        int? result = null;
        ConfigManage.ALlConfigCheck((r, _) => result = r);
        game.WaitUntil(() => result != null, 30, "the configuration check");
        // After any other result nothing is reloaded, so the assertions see what the earlier Start
        // loaded.
        if (result == ConfigCheckResult.Complete)
            Start();
        return result!.Value;
    }
}
