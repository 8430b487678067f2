/*
 * Checks the login banner at three points: the cache name made from a picture address, the redeem
 * flag read from an answer, and the frame opening once a picture has arrived. LoginBanner keeps
 * its state in static members, so the answer test clears gameAdInfo before and after itself.
 */
using Mahjong.Client.Lobby.Ads;
using Mahjong.Client.Session;
using Mahjong.Tests.Support;
using Mahjong.Tests.UI;

namespace Mahjong.Tests.Lobby.Ads;

[Collection(RewardState.Name)]
public sealed class LoginBannerTests
{
    /// <summary>
    /// The query is cut before the name is taken, so b.jpg?v=2 gives img/b.jpg. A name that is
    /// empty, is "..", or holds an escape or a space gives null.
    /// </summary>
    [Theory]
    [InlineData("http://h/img/banner/winter.png", "img/winter.png")]
    [InlineData("http://h/a/b.jpg?v=2", "img/b.jpg")]
    [InlineData("http://h/a/..", null)]
    [InlineData("http://h/a/", null)]
    [InlineData("http://h/a/%2e%2e%2fx", null)]
    [InlineData("http://h/a/x y.png", null)]
    [InlineData("", null)]
    public void A_banner_picture_is_cached_only_under_a_plain_file_name(string img, string? name) =>
        Assert.Equal(name, LoginBanner.PictureName(img));

    [Theory]
    [InlineData("""{"status":"1","info":""}""", "0")]
    [InlineData("""{"status":"0","data":{"img":"","url":"","duijiang_flag":"1"}}""", "1")]
    public void An_answer_without_a_banner_counts_as_redeem_flag_0(string answer, string flag)
    {
        LoginBanner.gameAdInfo = null;
        Assert.Null(LoginBanner.DuijiangFlag);
        Assert.False(LoginBanner.TakeAnswer(answer));
        Assert.Equal(flag, LoginBanner.DuijiangFlag);
        LoginBanner.gameAdInfo = null;
    }

    [Fact]
    public void The_banner_opens_over_the_hall_but_not_for_a_player_returning_into_a_hand() => Game.Run(static game =>
    {
        var ui = HallStage.Build();
        var banner = ui.GetFrm<UIFrmAds>()!;
        using var picture = Mahjong.Engine.UI.Picture.FromImage(SkiaSharp.SKImage.Create(new SkiaSharp.SKImageInfo(4, 2)));
        // The same call is made twice with only this flag changed, so the second half shows that
        // the flag alone kept the banner shut.
        Desk.Players[0].IsReConnect = true;
        LoginBanner.ads_downloadOK(0, picture, "http://127.0.0.1/activity");
        game.Frame();
        Assert.False(banner.Visible);

        Desk.Players[0].IsReConnect = false;
        LoginBanner.ads_downloadOK(0, picture, "http://127.0.0.1/activity");
        game.Frame();
        Assert.True(banner.Visible);
    });
}
