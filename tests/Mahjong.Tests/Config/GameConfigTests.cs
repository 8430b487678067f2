/*
 * Covers the values GameConfig derives from its texts, from the platform and from channel
 * callbacks. Most tests put a small record into the scope's memory source, call ConfigInit and
 * read the static results. The ticket exchange test instead runs a local server and a real login,
 * because the number of hands played reaches the client only that way. Static values that the
 * scope does not reset are put back by the test that changes them.
 */
using Mahjong.Client.Config;

namespace Mahjong.Tests.Config;

[Collection(ConfigCollection.Name)]
public sealed class GameConfigTests
{
    /// <summary>
    /// Each placeholder takes a comma-separated list: the first becomes row 0 of the voice table,
    /// the second row 1.
    /// </summary>
    private const string Record =
        "<GameConfigXML><GameId>7</GameId><GameCurrSP>3</GameCurrSP><Player_Sound1>{0}</Player_Sound1>"
        + "<Player_Sound2>{1}</Player_Sound2></GameConfigXML>";

    private static string GameRecord(string male, string female) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, Record, male, female);

    [Fact]
    public void The_voice_table_has_a_row_per_sex_and_a_column_per_position()
    {
        using var scope = new ConfigScope();
        scope.BuiltIn.Texts[GameConfig.GameConfigFile] = GameRecord("1,2,3,4", "5,6,7,8");
        GameConfig.ConfigInit();
        // Row 1 is the second list, 5,6,7,8, and its column 2 holds 7.
        Assert.Equal(7, GameConfig.PlayerSoundIndex![1, 2]);
        Assert.Equal(4, GameConfig.PlayerSoundIndex.GetLength(1));
        Assert.Equal(3, GameConfig.GameCurrSP);
        Assert.Equal(258, GameConfig.VersionId);
    }

    /// <summary>
    /// One case has rows of unequal length, 4 and 3; the other has an entry that is not a number.
    /// </summary>
    [Theory]
    [InlineData("1,2,3,4", "5,6,7")]
    [InlineData("1,2,x,4", "5,6,7,8")]
    public void A_short_or_broken_voice_list_fails_and_keeps_the_old_table(string male, string female)
    {
        using var scope = new ConfigScope();
        scope.BuiltIn.Texts[GameConfig.GameConfigFile] = GameRecord("1,1,1,1", "2,2,2,2");
        GameConfig.ConfigInit();
        // Without this the second ConfigInit would get the cached first record and would not fail.
        ConfigManage.ClearConfigInfo();
        scope.BuiltIn.Texts[GameConfig.GameConfigFile] = GameRecord(male, female);
        Assert.ThrowsAny<FormatException>(GameConfig.ConfigInit);
        // The value 2 comes from the first record, so a failed read must not leave a half-filled
        // table behind.
        Assert.Equal(2, GameConfig.PlayerSoundIndex![1, 3]);
    }

    [Fact]
    public void A_missing_catalogue_is_asked_for_again_once_its_file_exists()
    {
        using var scope = new ConfigScope();
        // This read also caches the file name as absent, which is why the cache is cleared before
        // the next one. The catalogue property itself must not remember the miss.
        Assert.Null(GameConfig.ShopList);
        scope.WriteLocal(GameConfig.ShopConfigFile, "<ShopConfig><List><ShopType><ShopID>5</ShopID></ShopType></List></ShopConfig>");
        ConfigManage.ClearConfigInfo();
        Assert.Equal(5, GameConfig.ShopList!.List[0].ShopID);
    }

    [Fact]
    public void The_ticket_exchange_opens_by_switch_and_hands_played() => Mahjong.Tests.Support.Game.Run(static game =>
    {
        // Two hands won and one lost on the local server; the count reaches the client only through its login.
        using var server = Mahjong.LocalServer.LocalServerHost.Start(new Mahjong.LocalServer.LocalServerOptions
        {
            DataDirectory = Path.Combine(game.DataDir, "server"),
            LoginPort = 0,
            GamePort = 0,
            Time = game.Time,
        });
        game.Watch(server);
        // Port 0 lets the system choose free ports, so the login port is read back from the
        // running server further down.
        server.AddAccount("lihua", "secret1");
        var uid = server.Store.FindByName("lihua")!.Uid;
        // Three scores mean three hands played; the lost one counts too, as the limit of 3 below
        // shows.
        foreach (var delta in new long[] { 10, 10, -10 })
            server.Store.ApplyScore(uid, Mahjong.LocalServer.Store.CoinKind.Coins, delta);
        GameConfig.PlatformId = GameConfig.PlatformWindows;
        Mahjong.Client.ClientApp.Link();
        Mahjong.Tests.Session.SessionScript.Configure(server.LoginPort, ["127.0.0.1"]);
        Mahjong.Engine.Core.Scenes.Load(Mahjong.Client.ClientApp.HallScene);
        game.Frames(3);
        Mahjong.Tests.Session.SessionScript.Configure(server.LoginPort, ["127.0.0.1"]);
        Assert.False(GameConfig.IsTicketExchangeEnable);
        // Zero means only that the login was started. It completes while frames run, hence the
        // wait that follows.
        Assert.Equal(0, Mahjong.Client.Session.MessageLogic.Login_server("lihua", "secret1"));
        game.WaitUntil(() => Mahjong.Client.Session.MessageLogic.m_LoginState == Mahjong.Client.Session.MessageLogic.LoginInGame, 30, "the login");

        // With three hands played, no limit opens the exchange, a limit of 4 is not reached, and a
        // limit of 3 is just met. With the switch off it stays closed even without a limit.
        foreach (var (enable, limit, open) in new[] { (1, 0, true), (1, 4, false), (1, 3, true), (0, 0, false) })
        {
            GameConfig.TicketExchangeEnable = enable;
            GameConfig.TicketExchangeLimitGameNum = limit;
            Assert.True(open == GameConfig.IsTicketExchangeEnable, $"switch {enable}, limit {limit}");
        }
    });

    [Theory]
    [InlineData(GameConfig.PlatformAndroid, "m")]
    [InlineData(GameConfig.PlatformIPhone, "m")]
    [InlineData(GameConfig.PlatformWindowsEditor, "pc")]
    [InlineData(GameConfig.PlatformWindows, "pc")]
    public void The_recharge_page_depends_on_the_platform(int platform, string page)
    {
        using var scope = new ConfigScope();
        scope.BuiltIn.Texts[GameConfig.HallUrlFile] = "<HallURL><URL_InputMoney>m</URL_InputMoney><URL_InputMoney_PC>pc</URL_InputMoney_PC></HallURL>";
        GameConfig.ConfigInit();
        // Set after ConfigInit on purpose: the page is chosen when the property is read, not when
        // the record is loaded.
        GameConfig.PlatformId = platform;
        Assert.Equal(page, GameConfig.URL_InputMoney);
    }

    [Fact]
    public void Channel_settings_are_read_in_order_until_one_fails()
    {
        using var scope = new ConfigScope();
        var asked = new List<string>();
        // The first callback answers text settings, the second numeric ones. Both add to the same
        // list, so it shows the order across the two.
        GameConfig.ReadChannelSettings(
            key => { asked.Add(key); return key == "CHANNEL_ID" ? "4242" : "v2"; },
            key =>
            {
                // The key is noted before the throw, so the failing setting is the last entry in
                // the list.
                asked.Add(key);
                return key == "CHANNEL_PAY_DISABLE" ? throw new InvalidOperationException("no such method") : 1;
            });
        Assert.Equal(["CHANNEL_ID", "CHANNEL_VER", "CHANNEL_LOGIN_SEL_ENABLE", "CHANNEL_TICKET_EXCHANGE_ENABLE",
            "CHANNEL_SHARE_ENABLE", "CHANNEL_PAY_DISABLE"], asked);
        // Values read before the failure are kept, the failing one stays 0, and the exception does
        // not leave ReadChannelSettings.
        Assert.Equal(("4242", "v2", 1, 0), (GameConfig.GameChannel, GameConfig.GameChannelVer, GameConfig.ShareEnable, GameConfig.PayDisable));
        // The scope resets the ticket switch but not these values, so they are restored by hand.
        GameConfig.GameChannel = GameConfig.GameChannelVer = "1";
        GameConfig.LoginSelEnable = GameConfig.ShareEnable = 0;
    }
}
