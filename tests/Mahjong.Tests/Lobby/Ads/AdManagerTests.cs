/*
 * Tests AdManager's rules for when a video, an interstitial or the daily gift bag is offered and
 * what the player is told. The constructor replaces its dialogs, ad player, sender, clock and
 * random draw with delegates that record calls or return fields the test sets. Server replies are
 * passed as JSON straight to the callbacks. Static settings and the first desk player are saved in
 * fields and put back by Dispose.
 */
using Mahjong.Client.Config;
using Mahjong.Client.Lobby.Ads;
using Mahjong.Client.Session;

namespace Mahjong.Tests.Lobby.Ads;

[Collection(RewardState.Name)]
public sealed class AdManagerTests : IDisposable
{
    private readonly AdManager m = AdManager.Fresh();
    private readonly List<string> shown = [], played = [], sent = [];
    private Action? accept;
    /// <summary>
    /// The clock counts in seconds and moves only when a test adds to it.
    /// </summary>
    private int now = 1000, draw;
    private readonly int insertEnable = GameConfig.InsertEnable;
    private readonly int dailyGiftEnable = GameConfig.DailyGiftEnable;
    private readonly Player? me = Desk.Players[0];

    public AdManagerTests()
    {
        m.Modal = shown.Add;
        // The dialog's text is logged with the plain messages, and its yes action is kept so a
        // test can accept the offer later.
        m.Ask = (text, yes) => { shown.Add(text); accept = yes; };
        m.PlayAd = played.Add;
        // A request becomes one line, such as "getBonus req_type=1", which is easy to compare.
        m.Send = (task, fields, _) => sent.Add(task + string.Concat((fields ?? []).Select(f => " " + f.Key + "=" + f.Value)));
        m.Now = () => now;
        m.Draw = () => draw;
        Desk.Players[0] = new Player();
    }

    public void Dispose()
    {
        GameConfig.InsertEnable = insertEnable;
        GameConfig.DailyGiftEnable = dailyGiftEnable;
        Desk.Players[0] = me!;
        AdManager.Fresh();
    }

    /// <summary>
    /// Feeds in a configuration reply: ucount is how many free-coin videos have been used, count
    /// how many are allowed, and rate and cd govern interstitials. Numbers are formatted with the
    /// invariant culture so the JSON does not depend on the machine's settings.
    /// </summary>
    private void Conf(int ucount, int count, int rate = 0, int cd = 0) => m.GetConfCallback(0, "", null,
        """{"data":{"list":{"1":{"count":""" + count.ToString(System.Globalization.CultureInfo.InvariantCulture) + ""","ucount":""" + ucount.ToString(System.Globalization.CultureInfo.InvariantCulture) + ""","bonus":{"10000":500,"10001":2}}},"insert":{"rate":""" + rate.ToString(System.Globalization.CultureInfo.InvariantCulture) + ""","cd":""" + cd.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}}}");

    [Fact]
    public void A_second_free_coin_video_within_60_seconds_names_the_seconds_left()
    {
        Conf(1, 5);
        m.ShowFreeCoin();
        Assert.Equal("观看此广告可获得500金币\n已领取1/5次", shown[^1]);
        accept!();
        Assert.Equal(["free_coin"], played);
        // 17 of the 60 seconds have gone, so the message names 43. Adding those 43 reaches exactly
        // 60, and the offer is made again.
        now += 17;
        m.ShowFreeCoin();
        Assert.Equal("您观看视频的频率过高，\n请43秒后再来!", shown[^1]);
        now += 43;
        m.ShowFreeCoin();
        Assert.StartsWith("观看此广告", shown[^1]);
    }

    [Fact]
    public void Used_up_free_coins_say_so_from_the_bar_and_offer_nothing_at_the_relief_moment()
    {
        Conf(5, 5);
        m.ShowFreeCoin();
        Assert.Equal(["您今日的免费金币次数已用完，\n请明天再来！"], shown);
        // With 5 of 5 used this call stays silent, so the list still holds only the earlier
        // message.
        m.ShowDibaoCoin();
        Assert.Single(shown);
    }

    [Fact]
    public void A_bonus_lists_every_prize_and_only_known_keys_ask_for_one()
    {
        m.GetBonus("insert");
        m.GetBonus("free_coin");
        // This key sends no request, so only the two before it are in the list.
        m.GetBonus("daily_gift_bag");
        Assert.Equal(["getBonus req_type=1", "getBonus req_type=2"], sent);
        ConstString.CoinName = ["金币", "钻石"];
        m.GetBonusCallback(0, "", null, """{"data":{"list":{},"bonus":{"10000":500,"10001":2}}}""");
        Assert.Equal("恭喜你获得金币x500, 钻石x2!", shown[^1]);
        // A non-zero result code and malformed JSON must both pass without a message or an
        // exception, which leaves the one prize text.
        m.GetBonusCallback(1, "", null, """{"data":{"bonus":{"10000":1}}}""");
        m.GetBonusCallback(0, "", null, "{oops");
        Assert.Single(shown);
    }

    /// <summary>
    /// An ad shows when the draw is below the rate: 4999 against 5000 shows, 5000 against 5000 does
    /// not, and a rate of 0 can never show.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, false)]
    [InlineData(10000, 0, 0, true)]
    [InlineData(10000, 0, 5, false)]  // a VIP player never sees one
    [InlineData(5000, 4999, 0, true)]
    [InlineData(5000, 5000, 0, false)]
    public void Interstitials_follow_the_chance_and_spare_vip_players(int rate, int drawn, long vip, bool shows)
    {
        GameConfig.InsertEnable = 1;
        Desk.Players[0] = new Player { VipValue = vip };
        draw = drawn;
        Conf(0, 5, rate, 120);
        m.ShowInsert();
        Assert.Equal(shows ? ["insert"] : [], played);
    }

    [Fact]
    public void An_interstitial_waits_for_its_cool_down()
    {
        GameConfig.InsertEnable = 1;
        // With a rate of 10000 and a draw of 0 chance always allows the ad, so only the cool-down
        // decides. It blocks at 119 seconds and has ended at 120.
        Conf(0, 5, 10000, 120);
        m.ShowInsert();
        now += 119;
        m.ShowInsert();
        now += 1;
        m.ShowInsert();
        Assert.Equal(["insert", "insert"], played);
    }

    [Theory]
    [InlineData(1, 0, 1, true)]
    [InlineData(1, 1, 1, false)]   // today's bag is taken
    [InlineData(0, 0, 1, false)]   // switched off
    [InlineData(1, 0, 0, false)]
    public void The_daily_gift_bag_follows_its_allowance_and_a_watched_video_updates_it(int enable, int used, int count, bool shown)
    {
        GameConfig.DailyGiftEnable = enable;
        // Builds one reply that suits both callbacks, with u as the number of bags already taken.
        string Entry(int u) => """{"data":{"type":2,"list":{"2":{"count":""" + count.ToString(System.Globalization.CultureInfo.InvariantCulture)
            + ""","ucount":""" + u.ToString(System.Globalization.CultureInfo.InvariantCulture) + ""","bonus":{"10000":3000},"rmb":6}},"bonus":{"10000":3000}}}""";
        Assert.False(m.isShowDailyGiftBag);
        m.GetConfCallback(0, "", null, Entry(used));
        Assert.Equal(shown, m.isShowDailyGiftBag);
        // The bonus reply reports the used count equal to the allowance, so the bag must be hidden
        // in every case, even where it was on offer just before.
        m.GetBonusCallback(0, "", null, Entry(count));
        Assert.False(m.isShowDailyGiftBag);
    }
}
