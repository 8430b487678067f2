/*
 * Checks how a control reply, split at each bar, becomes static switches in GameConfig, and which
 * names may be downloaded. Most fields count by being present, while the limit and the pay
 * channels are parsed as numbers. A number that fails to parse rejects the whole reply.
 */
using Mahjong.Client.Config;

namespace Mahjong.Tests.Config;

[Collection(ConfigCollection.Name)]
public sealed class ControlReplyTests
{
    // Reply; then login choice, ticket exchange, its limit, daily gift, free coins, interstitials, pay channels.
    [Theory]
    [InlineData("http://list|1||5", true, 1, 0, 5, 0, 0, 0, "")]
    [InlineData("|0|0", true, 1, 1, 0, 0, 0, 0, "")]
    [InlineData("||||3,4", true, 0, 0, 0, 0, 0, 0, "3,4")]
    [InlineData("|||||||x|x|||x", true, 0, 0, 0, 1, 1, 1, "")]
    [InlineData("|1||five", false, 0, 0, 0, 0, 0, 0, "")]
    [InlineData("|1|||3,a", false, 0, 0, 0, 0, 0, 0, "")]
    [InlineData("", true, 0, 0, 0, 0, 0, 0, "")]
    public void A_present_field_switches_on_and_an_unreadable_number_changes_nothing(
        string reply, bool usable, int login, int ticket, int limit, int gift, int coins, int insert, string pay)
    {
        using var scope = new ConfigScope();
        // The scope does not reset these switches, so they are cleared here and again at the end.
        GameConfig.LoginSelEnable = GameConfig.DailyGiftEnable = GameConfig.FreeCoinEnable = GameConfig.InsertEnable = 0;
        GameConfig.PayChannelList = null;

        // Counting fields from zero, 1 is login choice, 2 ticket exchange, 3 its limit, 4 pay
        // channels, 7 daily gift, 8 free coins and 11 interstitials. "|0|0" therefore turns on
        // login and tickets, since "0" is present text. "|1||five" leaves login at 0 although that
        // field was readable.
        Assert.Equal(usable, ControlReply.TryApply(reply.Split('|')));
        Assert.Equal((login, ticket, limit, gift, coins, insert),
            (GameConfig.LoginSelEnable, GameConfig.TicketExchangeEnable, GameConfig.TicketExchangeLimitGameNum,
                GameConfig.DailyGiftEnable, GameConfig.FreeCoinEnable, GameConfig.InsertEnable));
        Assert.Equal(pay, GameConfig.PayChannelList == null ? "" : string.Join(",", GameConfig.PayChannelList));

        GameConfig.LoginSelEnable = GameConfig.DailyGiftEnable = GameConfig.FreeCoinEnable = GameConfig.InsertEnable = 0;
        GameConfig.PayChannelList = null;
    }

    /// <summary>
    /// Only names below game/ pass, and a parent step is refused even when the name starts with
    /// that prefix.
    /// </summary>
    [Theory]
    [InlineData("game/hallstring", true)]
    [InlineData("game/sub/shop", true)]
    [InlineData("account/Account.xml", false)]
    [InlineData("gameset", false)]
    [InlineData("prefs.json", false)]
    [InlineData("game/../prefs.json", false)]
    [InlineData("game\\..\\prefs.json", false)]
    [InlineData("/game/shop", false)]
    public void Only_configuration_texts_may_be_fetched(string fn, bool allowed)
    {
        using var scope = new ConfigScope();
        Assert.Equal(allowed, ConfigManage.IsDownloadName(fn));
    }
}
