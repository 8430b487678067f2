/*
 * Checks the text, number and level helpers of GameSDK with tables of inputs and expected results,
 * most rows sitting on either side of a limit. Two tests touch shared state: the address test
 * swaps the static UrlOpener, and the credentials test saves through Prefs inside a PlatformScope.
 * The class belongs to ConfigCollection, so xUnit does not run it in parallel with other classes
 * of that collection.
 */
using Mahjong.Client.Platform;
using Mahjong.Tests.Config;

namespace Mahjong.Tests.Platform;

[Collection(ConfigCollection.Name)]
public sealed class GameSDKTests
{
    // Thresholds worked out by repeated multiplication with 1.87 at single precision, outside this code.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(400, 0)]
    [InlineData(401, 0)]
    [InlineData(748, 0)]
    [InlineData(749, 1)]
    [InlineData(1398, 1)]
    [InlineData(1399, 2)]
    [InlineData(2615, 2)]
    [InlineData(2616, 3)]
    [InlineData(4891, 3)]
    [InlineData(4892, 4)]
    [InlineData(9146, 4)]
    [InlineData(9147, 5)]
    public void Level_points_give_the_level(long points, int level) => Assert.Equal(level, GameSDK.GetVIPLevel(points));

    /// <summary>
    /// With level steps at 400 × 1.87^n, 13125 points are level 5 and give index 1, and 1919156876
    /// are level 24 and give 4. The last row is level 30, where a fifth would be 6 and the cap
    /// makes it 5.
    /// </summary>
    [Theory]
    [InlineData(4891, 0)]
    [InlineData(13125, 1)]
    [InlineData(1919156876, 4)]
    [InlineData(3588823369, 5)]
    [InlineData(43885243740, 5)]
    [InlineData(82065406004, 5)]
    public void Level_name_index_is_a_fifth_of_the_level_up_to_five(long points, int index) =>
        Assert.Equal(index, GameSDK.GetVipLevelByCoin6(points));

    /// <summary>
    /// At a length of 5 a nick of 7 characters stays whole, since cutting it to five and adding two
    /// dots would save nothing; 8 characters are the first to be cut.
    /// </summary>
    [Theory]
    [InlineData("1234567", 5, "1234567")]
    [InlineData("12345678", 5, "12345..")]
    [InlineData("", 5, "")]
    public void Long_nicks_are_cut(string nick, int len, string shown) => Assert.Equal(shown, GameSDK.GetShortNick(nick, len));

    /// <summary>
    /// Whatever follows the first NUL is dropped even if it is readable, so a leading NUL gives an
    /// empty text.
    /// </summary>
    [Theory]
    [InlineData("abc", "abc")]
    [InlineData("\0abc", "")]
    [InlineData("ab\0c\0", "ab")]
    public void Fixed_width_texts_end_at_the_first_nul(string raw, string text) => Assert.Equal(text, GameSDK.GetUTF8String(raw));

    /// <summary>
    /// The first [-] ends the name, and every colour tag before it is taken out: a[5aaec9]b becomes
    /// ab. A later [-] stays in the text, and a line without one is all text with an empty name.
    /// </summary>
    [Theory]
    [InlineData("[5aaec9]小明[-]大家好", "小明", "大家好")]
    [InlineData("[5aaec9]a[5aaec9]b[-]x[-]y", "ab", "x[-]y")]
    [InlineData("no marker", "", "no marker")]
    public void Broadcast_lines_split_at_the_first_marker(string line, string nick, string text)
    {
        GameSDK.GetNickAndChatByChatMsg(line, out var n, out var t);
        Assert.Equal((nick, text), (n, t));
    }

    /// <summary>
    /// Hours appear only from 3600 seconds on and are not padded: 3725 is 1 hour, 2 minutes and 5
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59, "00:59")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "1:00:00")]
    [InlineData(3725, "1:02:05")]
    public void Durations_as_clock_text(long seconds, string text) => Assert.Equal(text, GameSDK.GetTime2(seconds));

    [Theory]
    [InlineData("http://127.0.0.1:18080/page/update", true)]
    [InlineData("https://example.org/a?b=1", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:a@b.c", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("", false)]
    public void Only_web_addresses_are_opened(string url, bool opened)
    {
        var seen = new List<string>();
        GameSDK.UrlOpener = seen.Add;
        try
        {
            GameSDK.OpenNewURL(url);
            Assert.Equal(opened ? [url] : [], seen);
        }
        finally
        {
            // The opener is static, so it is cleared even when the assertion fails; otherwise
            // later tests would write into this list.
            GameSDK.UrlOpener = null;
        }
    }

    /// <summary>
    /// Blanks around an id are tolerated, one inside is not. The last row has three characters like
    /// the accepted abc, so it is refused for its characters and not for its length.
    /// </summary>
    [Theory]
    [InlineData("ab", false)]
    [InlineData("abc", true)]
    [InlineData("  a_b@c.d  ", true)]
    [InlineData("a b c", false)]
    [InlineData("用户名", false)]
    public void User_ids_are_checked(string id, bool ok) => Assert.Equal(ok, GameSDK.CheckUserid(id));

    /// <summary>
    /// 150001 passes both checks, while five digits are too few for the postal one. A leading zero
    /// or fifteen digits fail both.
    /// </summary>
    [Theory]
    [InlineData("12345", true, false)]
    [InlineData("01234", false, false)]
    [InlineData("150001", true, true)]
    [InlineData("123456789012345", false, false)]
    public void Numbers_are_checked(string text, bool qq, bool postal)
    {
        Assert.Equal(qq, GameSDK.txtCheckQQ(text));
        Assert.Equal(postal, GameSDK.txtCheckBian(text));
    }

    /// <summary>
    /// 17012345678 has the right eleven digits and fails on its prefix; the last row fails for
    /// having only ten.
    /// </summary>
    [Theory]
    [InlineData("13912345678", true)]
    [InlineData("15012345678", true)]
    [InlineData("17012345678", false)]
    [InlineData("1391234567", false)]
    public void Mobile_numbers_are_checked(string text, bool ok) => Assert.Equal(ok, GameSDK.txtCheckTel(text));

    [Fact]
    public void Saved_credentials_keep_only_the_digest()
    {
        using var scope = new PlatformScope();
        GameSDK.SavePlayerInfo(7, "lihua", "secret1", 1001);
        string user = "", pwd = "";
        var sp = 0;
        Assert.True(GameSDK.GetPlayerInfo(7, ref user, ref pwd, ref sp));
        Assert.Equal(("lihua", "8adef9d84f9373c9b768e3d64843ab5b", 1001), (user, pwd, sp));
        Assert.DoesNotContain("secret1", scope.PrefsText, StringComparison.Ordinal);

        // A 32-character value is a digest already and stays as it is; another game id has nothing saved.
        GameSDK.SavePlayerInfo(7, "lihua", "0123456789abcdef0123456789abcdef", 1001);
        Assert.True(GameSDK.GetPlayerInfo(7, ref user, ref pwd, ref sp));
        Assert.Equal("0123456789abcdef0123456789abcdef", pwd);
        string u2 = "", p2 = "";
        // Starts at 5 so that the check below can tell an untouched argument from one reset to 0
        // when nothing is saved.
        var sp2 = 5;
        Assert.False(GameSDK.GetPlayerInfo(8, ref u2, ref p2, ref sp2));
        Assert.Equal(("", "", 5), (u2, p2, sp2));
    }
}
