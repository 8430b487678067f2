/*
 * Checks the sprite, text and live flag that ClaimLook returns for a player, without building the
 * frame.
 */
using Mahjong.Client.Config;
using Mahjong.Client.Lobby.VipPrize;
using Mahjong.Client.Session;

namespace Mahjong.Tests.Lobby.VipPrize;

public sealed class ClaimLookTests
{
    /// <summary>
    /// A VipValue of zero keeps the button dead even with a level and a claim left; no claim left
    /// also changes the text.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 1, "anniu_4", "领取", false)]
    [InlineData(true, 0, 1, "anniu_4", "领取", false)]
    [InlineData(true, 500, 0, "anniu_4", "已领取", false)]
    [InlineData(true, 500, 1, "anniu_1", "领取", true)]
    public void The_claim_button_is_live_only_with_a_level_and_a_claim_left(bool level, long value, int left, string sprite, string text, bool on)
    {
        var p = new Player { VipValue = value, VipPrizeCount = left, VipInfo = level ? new Vip { VipLevel = 1 } : null };
        Assert.Equal((sprite, text, on), UIFrmVipPrize.ClaimLook(p));
    }
}
