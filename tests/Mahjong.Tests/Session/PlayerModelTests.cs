/*
 * Tests the player, desk, bag and task models directly, with no server involved. Setters and seat
 * updates are checked through the change codes they raise, in exact order, so an extra or missing
 * report fails as well. The static Desk is set up afresh with InitDeskPlayer before listeners are
 * attached, which keeps the set-up's own reports out of the lists. Bag and task tests use new
 * objects, though the bag also reads the static item list.
 */
using Mahjong.Client.Session;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Session;

public class PlayerModelTests
{
    [Fact]
    public void Setters_report_changes_by_their_codes() => Game.Run(static game =>
    {
        Desk.InitDeskPlayer();
        var codes = new List<int>();
        Desk.event_DeskPlayerChangeInfo += (_, code) => codes.Add(code);
        Player p = Desk.Players[1];

        p.m_Coin0 = 0;      // kind 0 reports a 0 even when unchanged
        p.m_Coin1 = 0;      // other kinds only on a change
        p.m_Coin1 = 5;
        p.Usex = 0;         // the sex is reported on every set
        p.State = 0;
        p.State = 10;
        p.Siteid = 2;
        p.Title = 0;
        p.Nick = "ab\0\0";  // compared before the NUL cut, so reported again and again
        p.Nick = "ab\0\0";
        p.GameWinNum = 3;
        // Reports code 3, the coin kind. The two calls after it, one with a different last
        // argument and one for kind 8, add no code and leave the amount at 7.
        p.UpdatePlayerCoin(3, 7, 1);
        p.UpdatePlayerCoin(3, 7, 3);
        p.UpdatePlayerCoin(8, 7, 1);

        Assert.Equal([0, 1, 13, 8, 9, 10, 10, 11, 3], codes);
        Assert.Equal(("ab", 7L), (p.Nick, p.m_Coin3));
    });

    [Theory]
    [InlineData(500, 1)]
    [InlineData(501, 2)]
    [InlineData(2000, 2)]
    [InlineData(2001, 3)]
    [InlineData(10001, 4)]
    [InlineData(30001, 5)]
    [InlineData(99999, 5)]
    [InlineData(100000, 6)]
    public void Charm_points_give_the_charm_level(long points, int level)
    {
        var p = new Player();
        // Writes the array directly; kind 3 is the balance the charm level is worked out from.
        p.m_Coin[3] = points;
        Assert.Equal(level, p.MeiliLevel);
    }

    [Fact]
    public void Seat_updates_report_arrivals_departures_and_a_full_table_once() => Game.Run(static game =>
    {
        Desk.InitDeskPlayer();
        var log = new List<string>();
        Desk.event_DeskPlayerChangeInfo += (p, code) => log.Add($"{code}@{p.PlayerIndex}");
        Desk.event_Desk += (type, _) => log.Add($"desk{type}");

        Desk.Update_deskPlayer([true, true, true, false]);
        // The same seats again must add nothing to the log.
        Desk.Update_deskPlayer([true, true, true, false]);
        Desk.Update_deskPlayer([true, true, true, true]);
        Desk.Update_deskPlayer([true, false, true, true]);
        // One arrival and one departure in a single call: both are reported in index order, and
        // with three players left the desk event is 3, not 2.
        Desk.Update_deskPlayer([true, true, false, true]);

        Assert.Equal(["20@0", "20@1", "20@2", "20@3", "desk2", "21@1", "desk3", "20@1", "21@2", "desk3"], log);
        Assert.Equal(3, Desk.currDeskPlayerNum);
        // 255 is the answer when no player sits at the given site.
        Assert.Equal(255, Desk.GetPlayerIndexBySiteId(1));
    });

    [Fact]
    public void The_bag_adds_known_items_and_never_counts_below_zero() => Game.Run(static game =>
    {
        Mahjong.Client.Config.GameConfig.mSrcItemList = new Mahjong.Client.Config.SrcItemConfig
        {
            ItemList = [new() { Srcid = 3, SrcName = "翻倍卡" }, new() { Srcid = 4 }],
        };
        var bag = new PlayerBag();
        // Zero and negative amounts create no entry for an item not yet held, and id 99 is refused
        // because the item list does not know it.
        bag.AddItem(3, 0);
        bag.AddItem(3, -1);
        bag.AddItem(99, 5);
        Assert.Empty(bag.MyItem);

        bag.AddItem(3, 2);
        bag.AddItem(4, 1);
        // 2 minus 5 is held at 0, and the emptied entry stays in the list.
        bag.AddItem(3, -5);
        Assert.Equal([(3, 0), (4, 1)], bag.MyItem.Select(i => (i.Srcid, i.Count)));
        Assert.Equal("翻倍卡", bag.FindItem(3)!.SrcName);

        // Replaces the contents instead of adding to them: items with count 0 and unknown ids are
        // left out, and the second list fills the received items.
        bag.Refill([(4, 0), (3, 2), (99, 1)], [(4, 6)]);
        Assert.Equal([(3, 2)], bag.MyItem.Select(i => (i.Srcid, i.Count)));
        Assert.Equal(6, bag.GetRevItemCountByID(4)!.Count);

        // A first argument of 1 leaves the bag as it was; 0 applies the list.
        bag.DecodeItem(1, [(4, 9, 1)]);
        Assert.Equal([(3, 2)], bag.MyItem.Select(i => (i.Srcid, i.Count)));
        // The third number picks the list: 1 the bag, 2 the received items, while 7 is ignored.
        // The last entry has count 0 and does not wipe out the 9 set before it.
        bag.DecodeItem(0, [(4, 9, 1), (3, 1, 2), (3, 5, 7), (4, 0, 1)]);
        Assert.Equal([(4, 9)], bag.MyItem.Select(i => (i.Srcid, i.Count)));
        Assert.Equal([(3, 1)], bag.RecItem.Select(i => (i.Srcid, i.Count)));
    });

    [Fact]
    public void Task_states_change_only_for_listed_tasks()
    {
        var tasks = new PlayerTask { TaskList = [new() { TaskID = 1 }, new() { TaskID = 2 }] };
        tasks.SetTaskState(2, 5);
        // Task 9 is not listed, so the call adds nothing, and asking for its state gives 0, the
        // same as an untouched task.
        tasks.SetTaskState(9, 5);
        Assert.Equal((0, 5, 0), (tasks.GetTaskState(1), tasks.GetTaskState(2), tasks.GetTaskState(9)));
        Assert.Equal(2, tasks.TaskList.Count);
    }
}
