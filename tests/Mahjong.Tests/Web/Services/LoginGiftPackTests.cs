/*
 * Checks what opens after a login prize is claimed through GameWWW.GetPrize. Claim serves an
 * answer built from optional parts and waits for the callback; WebScope records dialogs with their
 * answer actions, and other effects as calls. An accepted answer leads from the daily prize (mode
 * 0) to the offer (mode 1) and then to the banner, skipping parts that are absent. WebLink holds
 * the answer and the current offer in static members.
 */
using Mahjong.Client.Platform;
using Mahjong.Client.Web;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Web.Services;

public sealed class LoginGiftPackTests
{
    private const string Daily = "\"arr10\":[{\"type\":\"0\",\"val\":\"1000\",\"prizeid\":\"0\",\"s\":\"金币x1000\"}]";
    private const string Offer = "\"arr11\":{\"id\":\"101\",\"m\":\"6\",\"s3\":\"登录礼包\",\"tools\":[]}";

    /// <summary>
    /// The parts are raw JSON members appended after arr8, so a test leaves out a prize or an offer
    /// simply by not passing it.
    /// </summary>
    private static string Answer(string result, params string[] parts) =>
        "{\"arr0\":\"3\",\"arr1\":\"100001\",\"result\":\"" + result + "\",\"msg\":\"\",\"arr7\":\"3\",\"arr8\":\"2\""
        + string.Concat(parts.Select(p => "," + p)) + "}";

    private static void Claim(WebScope web, string answer)
    {
        web.Serve("/prize", answer);
        // The callback also runs for refused and unreadable answers, so this wait ends in those
        // cases too.
        var done = false;
        GameWWW.GetPrize(WebScope.Uid, WebScope.Pwd, WebScope.Sp, GameWWW.PrizeLogin, 2, null, (_, _, _, _) => done = true);
        web.Until(() => done, "claim answered");
    }

    [Fact]
    public void The_daily_prize_comes_first_then_half_a_second_later_the_offer_then_the_banner() => Game.Run(static game =>
    {
        foreach (var buy in new[] { 1, 0 })
        {
            using var web = new WebScope(game);
            Claim(web, Answer("0", Daily, Offer));
            var (mode, record, answer) = Assert.Single(web.Dialogs);
            Assert.Equal((0, "金币x1000"), (mode, record.arr10![0].s));
            Assert.Same(record, WebLink.LibaoVal);
            Assert.Null(WebLink.Curr_libao);

            // The choice made in the daily dialog does not matter: the offer follows after 1 and
            // after 0. At 0.4 seconds it must still be closed, and at 0.6 it must be open.
            answer(buy);
            game.Seconds(0.4);
            Assert.Single(web.Dialogs);
            game.Seconds(0.2);
            Assert.Equal(2, web.Dialogs.Count);
            Assert.Equal((1, "101"), (web.Dialogs[1].Mode, WebLink.Curr_libao?.id));
            // The banner waits for the offer dialog to be answered, so nothing has been called
            // yet.
            Assert.Empty(web.Calls);

            web.Dialogs[1].Answer(buy);
            Assert.Equal(buy == 1 ? ["buy 101", "banner"] : ["banner"], web.Calls);
            // An offer closed without buying stays the current one.
            Assert.Equal(buy == 1 ? null : "101", WebLink.Curr_libao?.id);
        }
    });

    [Fact]
    public void Without_a_daily_prize_the_offer_opens_at_once_and_without_either_the_banner_comes() => Game.Run(static game =>
    {
        using var web = new WebScope(game);
        Claim(web, Answer("0", Offer));
        Assert.Equal([1], web.Dialogs.Select(d => d.Mode));
        Assert.Equal("101", WebLink.Curr_libao?.id);

        // The offer above was never answered, so its banner never came. The single banner below
        // therefore belongs to the second claim.
        web.Dialogs.Clear();
        Claim(web, Answer("0"));
        Assert.Empty(web.Dialogs);
        Assert.Equal(["banner"], web.Calls);

        // "00" reads as accepted but is not the text "0": the banner alone.
        web.Calls.Clear();
        Claim(web, Answer("00", Daily, Offer));
        Assert.Empty(web.Dialogs);
        Assert.Equal(["banner"], web.Calls);
    });

    [Fact]
    public void A_refused_or_unreadable_login_prize_opens_nothing() => Game.Run(static game =>
    {
        using var web = new WebScope(game);
        Claim(web, Answer("2", Daily, Offer));
        // The number 5 stands where arr10 needs a list, so the whole answer is unreadable despite
        // its result 0, and no record is stored.
        Claim(web, "{\"result\":\"0\",\"arr7\":\"3\",\"arr8\":\"2\",\"arr10\":5}");
        Assert.Empty(web.Dialogs);
        Assert.Empty(web.Calls);
        Assert.Null(WebLink.LibaoVal);
    });
}
