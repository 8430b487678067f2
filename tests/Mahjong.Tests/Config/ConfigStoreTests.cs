/*
 * Pins down how configuration texts are found, cached, saved and parsed. A read prefers a usable
 * copy in the data directory, falls back to the built-in text, and keeps the outcome until the
 * cache is cleared. The tests write local and built-in copies with different content, so the value
 * returned shows which source answered. The later tests cover the parsers alone: record reading,
 * and the version element that follows a record.
 */
using Mahjong.Client.Config;

namespace Mahjong.Tests.Config;

[Collection(ConfigCollection.Name)]
public sealed class ConfigStoreTests
{
    /// <summary>
    /// The same number fills both the shop ID and the version. The version element stands after the
    /// record, so the text has two top-level elements and is not a single XML document.
    /// </summary>
    private const string Shop = "<ShopConfig><List><ShopType><ShopID>{0}</ShopID></ShopType></List></ShopConfig>\n<root ver=\"{0}\" />";

    private static string ShopText(int id) => string.Format(System.Globalization.CultureInfo.InvariantCulture, Shop, id);

    [Fact]
    public void A_data_directory_copy_wins_until_it_is_deleted_and_the_cache_cleared()
    {
        using var scope = new ConfigScope();
        scope.BuiltIn.Texts["game/shop"] = ShopText(1);
        scope.WriteLocal("game/shop", ShopText(2));

        Assert.Equal(ShopText(2), ConfigManage.GetConfigInfo("game/shop"));
        File.Delete(Path.Combine(scope.DataDir, "game/shop"));
        // The file is already gone; only the cached text can still give 2.
        Assert.Equal(ShopText(2), ConfigManage.GetConfigInfo("game/shop"));
        ConfigManage.ClearConfigInfo();
        Assert.Equal(ShopText(1), ConfigManage.GetConfigInfo("game/shop"));
    }

    [Fact]
    public void An_absent_name_is_cached_as_absent_until_the_cache_is_cleared()
    {
        using var scope = new ConfigScope();
        Assert.Null(ConfigManage.GetConfigInfo("game/task"));
        scope.WriteLocal("game/task", "<TaskConfig />");
        // The file exists now, but the earlier miss was cached and still answers.
        Assert.Null(ConfigManage.GetConfigInfo("game/task"));
        ConfigManage.ClearConfigInfo();
        Assert.Equal("<TaskConfig />", ConfigManage.GetConfigInfo("game/task"));
    }

    /// <summary>
    /// The cases are well-formed XML with the wrong root, XML cut off midway, and an empty file.
    /// Existing on disk is therefore not enough for a local copy to win.
    /// </summary>
    [Theory]
    [InlineData("<html><body>502 Bad Gateway</body></html>")]
    [InlineData("<ShopConfig><List>")]
    [InlineData("")]
    public void A_damaged_local_copy_gives_way_to_the_built_in_one(string damaged)
    {
        using var scope = new ConfigScope();
        scope.BuiltIn.Texts["game/shop"] = ShopText(1);
        scope.WriteLocal("game/shop", damaged);
        Assert.Equal(ShopText(1), ConfigManage.ReadConfig("game/shop"));
        Assert.Equal(1, GameConfig.ShopList!.List[0].ShopID);
    }

    /// <summary>
    /// Covers a climb to the parent, an absolute path, a backslash, a drive letter and an empty
    /// path segment.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("game\\shop")]
    [InlineData("C:/game/shop")]
    [InlineData("game//shop")]
    public void Unsafe_names_are_neither_read_from_nor_written_to_the_data_directory(string name)
    {
        using var scope = new ConfigScope();
        Assert.False(ConfigManage.SaveFile(name, "x"));
        // The in-memory source is empty, so a non-null result could only have come from a file.
        Assert.Null(ConfigManage.ReadConfig(name));
    }

    [Fact]
    public void The_table_texts_are_read_from_the_built_in_copy_only()
    {
        using var scope = new ConfigScope();
        scope.BuiltIn.Texts[GameConfig.GameStringFile] = "<CNString><btn_Start>开始游戏</btn_Start></CNString>";
        // Both copies are valid and differ only in wording, so the assertion shows which one was
        // read. Elsewhere the local copy would win.
        scope.WriteLocal(GameConfig.GameStringFile, "<CNString><btn_Start>下载的</btn_Start></CNString>");
        GameString.Init();
        Assert.Equal("开始游戏", GameString.cnString!.btn_Start);
        // The scope does not reset this field itself, so the test clears it to keep the value from
        // reaching later tests.
        GameString.cnString = null;
    }

    [Fact]
    public void Saving_replaces_the_whole_file_and_creates_its_folder()
    {
        using var scope = new ConfigScope();
        Assert.True(ConfigManage.SaveFile("game/new/shop", "longer old text"));
        // The second text is shorter than the first, so writing over the old file without
        // truncating it would leave a visible tail.
        Assert.True(ConfigManage.SaveFile("game/new/shop", "new"));
        Assert.Equal("new", scope.ReadLocal("game/new/shop"));
        // Exactly one file may remain, so a temporary file left by the save would fail here.
        Assert.Single(Directory.GetFiles(Path.Combine(scope.DataDir, "game/new")));
    }

    [Fact]
    public void Sound_settings_default_when_missing_or_not_json_and_keep_their_four_keys()
    {
        using var scope = new ConfigScope();
        var set = GameConfig.GameSetConfig;
        Assert.Equal((50, 0, 50, 0), (set.MusicVoice, set.MusicMute, set.SoundVoice, set.SountMute));
        // A second read must return the same object, so a change made through one reference is
        // seen through the other.
        Assert.Same(set, GameConfig.GameSetConfig);

        scope.WriteLocal("gameset", "{not json");
        // GetGameSetConfig looks at the file again and does not hand back the instance held by
        // GameConfig, which still exists here.
        Assert.Null(ConfigManage.GetGameSetConfig());

        // 0.567 is scaled to 56.7 and cut to 56, as the JSON below shows; rounding would give 57.
        set.SetMusicVoice(0.567f);
        set.SountMute = 1;
        Assert.True(ConfigManage.SaveGameSet(set));
        // The text is compared whole, so key names, key order and spacing are all fixed, including
        // the spelling SountMute.
        Assert.Equal("{\"MusicVoice\":56,\"MusicMute\":0,\"SoundVoice\":50,\"SountMute\":1}", scope.ReadLocal("gameset"));
        Assert.Equal(56, ConfigManage.GetGameSetConfig()!.MusicVoice);
    }

    /// <summary>
    /// The first text has a version element after the record, the second an XML declaration before
    /// it. Their tasks sit in TaskList1 and TaskList2, so the lookup by ID must search both lists.
    /// </summary>
    [Theory]
    [InlineData("<TaskConfig><TaskList1><Task><TaskID>4</TaskID></Task></TaskList1></TaskConfig>\n<root ver=\"3\" />", 4)]
    [InlineData("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<TaskConfig><TaskList2><Task><TaskID>9</TaskID></Task></TaskList2></TaskConfig>", 9)]
    public void A_record_is_read_from_the_first_element_whatever_follows(string text, int taskId)
    {
        Assert.NotNull(XMlDesSer.XmlDeserialize<TaskConfig>(text).GetTaskByID(taskId));
    }

    [Theory]
    [InlineData("<ShopConfig />")]
    [InlineData("<TaskConfig><TaskList1><Task><TaskID>x</TaskID></Task></TaskList1></TaskConfig>")]
    [InlineData("<TaskConfig><TaskList1>")]
    public void Wrong_root_bad_numbers_and_broken_xml_fail_the_read(string text)
    {
        // ThrowsAny also accepts derived types, so a caller can handle all three failures by
        // catching InvalidOperationException.
        Assert.ThrowsAny<InvalidOperationException>(() => XMlDesSer.XmlDeserialize<TaskConfig>(text));
    }

    /// <summary>
    /// A lone root element is the record itself and yields 0, as do a missing version and one that
    /// is not a number. With versions 2 and 5 in one text, the last one wins.
    /// </summary>
    [Theory]
    [InlineData("<ConstChinese />\n<root ver=\"7\" />", 7)]
    [InlineData("<root ver=\"7\" />", 0)]
    [InlineData("<ConstChinese />", 0)]
    [InlineData("<ConstChinese />\n<root ver=\"x\" />", 0)]
    [InlineData("<a /><root ver=\"2\" /><b/><root ver=\"5\" />", 5)]
    public void A_file_version_comes_from_its_last_root_element(string text, int version)
    {
        Assert.Equal(version, VersionList.FileVersion(text));
    }
}
