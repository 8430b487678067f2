/*
 * Opens the recharge centre and the noble gift pack in a live hall and compares what they show
 * with the levels in GameConfig.VipConfig. Cards must differ in badge name and in drawing, and the
 * pack must show one filled slot for each prize of the chosen level.
 */
using Mahjong.Client.Config;
using Mahjong.Client.Lobby.Activity;
using Mahjong.Client.Lobby.Pay;
using Mahjong.Client.Lobby.VipPrize;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;
using Mahjong.Engine.UI;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Lobby.VipPrize;

/// <summary>The VIP levels as the hall shows them: their cards in the recharge centre and the noble gift pack.</summary>
[Collection(Mahjong.Tests.UI.HallCollection.Name)]
public class VipLooksTests
{
    [Fact]
    public void Every_vip_card_wears_a_badge_of_its_own() => Game.Run(static game =>
    {
        using var hall = new LiveHall(game);
        game.Tap<UIFrmSystem>("top/coins/add");
        var pay = game.WaitUntilShown<UiFrmPay>();
        game.Tap<UiFrmPay>("tabVip");
        var levels = GameConfig.VipConfig!.VipInfo;
        Assert.Equal(levels.Length, pay.vipitems.Count(c => c.Node.ActiveInHierarchy));
        // Badges are read from hidden cards too, so a spare card with a name of its own would
        // break the count.
        var badges = pay.vipitems.Select(c => c.Node.Find("badge")!.GetComponent<Sprite>()!.SpriteName).ToList();
        Assert.Equal(levels.Length, badges.Distinct().Count());

        // Different names could still be copies of one drawing.
        var drawings = badges.Select(b => File.ReadAllText(Path.Combine(Resources.Root, "UI", "sprites", b + ".svg"))).ToList();
        Assert.Equal(levels.Length, drawings.Distinct().Count());
    });

    [Fact]
    public void The_noble_pack_shows_only_the_slots_of_a_level_s_prizes_side_by_side_in_the_middle() => Game.Run(static game =>
    {
        using var hall = new LiveHall(game);
        game.Tap<UIFrmSystem>("btnActive");
        game.WaitUntilShown<UIFrmActivity>();
        // Searches the active rows under all roots; Single fails unless exactly one carries task
        // 2.
        var row = Scenes.AllRoots().SelectMany(r => r.GetComponentsInChildren<UIActivityItem>(includeInactive: false))
            .Single(r => r.mTask?.ID == 2);
        game.Tap(row.btnDoTask!);
        var pack = game.WaitUntilShown<UIFrmVipPrize>();
        var levels = GameConfig.VipConfig!.VipInfo;
        var list = pack.prizeContent!.Find("prizeList")!;
        for (int level = 0; level < levels.Length; level++)
        {
            // Toggles and levels share one index, so their order must match.
            game.Tap(pack.mUIToggle[level].Node);
            // A slot counts as shown only if its cell is active as well.
            var shown = list.Children.Where(s => s.ActiveSelf && s.Find("cell")!.ActiveSelf).ToList();
            Assert.Equal(levels[level].Prize.Count, shown.Count);
            Assert.All(shown, s => Assert.True(s.Find("container/item")!.ActiveInHierarchy, s.Name + " is an empty box"));
            // The mean X is zero to one decimal when the slots are centred, as with -100, 0 and
            // 100.
            Assert.Equal(0, shown.Average(s => s.LocalPosition.X), 1);
            // Slots stacked on one spot at X 0 would also have a mean of zero, so the places must
            // differ.
            Assert.Equal(shown.Count, shown.Select(s => s.LocalPosition.X).Distinct().Count());
        }
    });
}
