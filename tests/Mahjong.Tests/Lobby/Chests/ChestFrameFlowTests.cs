/*
 * Plays the chest frame through its manager, with answers passed to the callbacks and Send reduced
 * to a list of task names. The chest list, the stage list and the prize pool are loaded first, and
 * a progress answer then decides whether the stage is running or complete. A running stage allows
 * a paid refresh but no pick, and a complete one allows a pick but no refresh. Dispose destroys
 * the frame's tree and restores the static room and manager.
 */
using Mahjong.Client.Lobby.Chests;
using Mahjong.Client.Session;
using Mahjong.Tests.Engine.Templates;

namespace Mahjong.Tests.Lobby.Chests;

/// <summary>The chest frame built under a stand-in table screen and driven through the manager.</summary>
[Collection("Templates")]
public sealed class ChestFrameFlowTests : IDisposable
{
    private readonly FrameScope scope;
    private readonly List<string> sent = [];
    private readonly BaoXiangManager m = BaoXiangManager.Fresh();
    private readonly List<RoomType> rooms = Room.RoomList;
    private readonly int roomIndex = Room.currRoomInfo.roomIndex;

    public ChestFrameFlowTests(TemplateAssets assets)
    {
        _ = assets;
        scope = new FrameScope();
        // Replaced before any callback runs, so that whatever the manager asks for from here on is
        // recorded and not sent.
        m.Send = (task, _, _, _) => sent.Add(task);
        Room.RoomList = [new RoomType { RoomIndex = 2 }];
        Room.currRoomInfo.roomIndex = 2;
        m.getBoxInfoCallback(0, "", null, """{"data":{"list":[{"id":7,"name":"初级宝箱","type":1,"group3":4,"roomid":2}]}}""");
        m.getJdConfCallback(0, "", null, """{"data":{"list":[{"id":1,"group":4,"val1":5},{"id":2,"group":4,"val1":8}]}}""");
        // The parent is named before the pool arrives, so that a frame made for the pool has a
        // place in the scope's tree and goes with it on Dispose.
        m.SetParent(scope.Root);
        // The cost's val of 500 is what the refresh label shows. Item 1000 is the only one of the
        // three prizes with a detail button.
        m.getBoxPrizeCallback(0, "", false, """{"data":{"list":[{"item":10000,"val":500},{"item":10001,"val":2},{"item":1000,"val":1}],"cost":{"item":10000,"val":500}}}""");
    }

    public void Dispose()
    {
        scope.Dispose();
        Room.RoomList = rooms;
        Room.currRoomInfo.roomIndex = roomIndex;
        BaoXiangManager.Fresh();
    }

    private void Progress(int stage, int val) =>
        m.getUserJdCallback(0, "", null, "{\"data\":{\"jd\":{\"val\":" + val + ",\"num1\":" + stage + "}}}");

    [Fact]
    public void While_a_stage_runs_the_pool_is_grey_and_inert_and_a_failed_refresh_leaves_the_button_ready()
    {
        Progress(1, 0);
        var f = m.Frm!;
        f.Show();
        Assert.Equal(("再玩5局即可开启宝箱", "0/5", "500"), (f.TitleLabel!.Text, f.ProgressLabel!.Text, f.RefreshLabel!.Text));
        Assert.Equal(3, f.ItemList.Count);
        Assert.Equal([false, false, true], f.ItemList.Select(i => i.btnDetail!.ActiveSelf));   // only the item prize has a detail
        f.ItemList[0].sm_item_click();
        Assert.Empty(sent);

        f.btnRefresh();
        // The second press falls while the first refresh is unanswered and is dropped, so three
        // presses in this test make two requests.
        f.btnRefresh();
        Assert.Equal(["refresh"], sent);
        m.refreshCallback(0, "", null, """{"status":0}""");   // no pool in the answer: a failure
        Assert.False(f.refreshing);
        f.btnRefresh();
        Assert.Equal(["refresh", "refresh"], sent);
    }

    /// <summary>
    /// The static lambda cannot reach the fields, so it makes its own recorder and a fresh manager,
    /// which takes the place of the constructor's. Dispose still restores the room from the fields.
    /// </summary>
    [Fact]
    public void A_complete_stage_offers_closed_chests_and_an_opening_reveals_the_prize_where_it_was_picked() => Mahjong.Tests.Support.Game.Run(static game =>
    {
        // The same chest as above, in a hall of its own whose frames run: the opening plays out in game time.
        var ui = Mahjong.Tests.UI.HallStage.Build();
        var sent = new List<string>();
        var m = BaoXiangManager.Fresh();
        m.Send = (task, _, _, _) => sent.Add(task);
        Room.RoomList = [new RoomType { RoomIndex = 2 }];
        Room.currRoomInfo.roomIndex = 2;
        m.getBoxInfoCallback(0, "", null, """{"data":{"list":[{"id":7,"name":"初级宝箱","type":1,"group3":4,"roomid":2}]}}""");
        m.getJdConfCallback(0, "", null, """{"data":{"list":[{"id":1,"group":4,"val1":5},{"id":2,"group":4,"val1":8}]}}""");
        m.SetParent(ui.root!);
        m.getBoxPrizeCallback(0, "", false, """{"data":{"list":[{"item":10000,"val":500},{"item":10001,"val":2},{"item":1000,"val":1}],"cost":{"item":10000,"val":500}}}""");
        // Stage 1 needs 5 and val is 5, so the stage is complete and the chests can be picked.
        m.getUserJdCallback(0, "", null, "{\"data\":{\"jd\":{\"val\":5,\"num1\":1}}}");
        var f = m.Frm!;
        f.Show();
        game.Frame();
        Assert.Equal("请选择您要开启的宝箱", f.TitleLabel!.Text);
        f.btnRefresh();
        Assert.Empty(sent);

        f.ItemList[1].sm_item_click();
        // Dropped, because the first pick is still waiting for its answer.
        f.ItemList[2].sm_item_click();
        Assert.Equal(["getReward"], sent);
        // The answer carries the prize and the next progress together: stage 2 with val 0, hence 0
        // of 8 below.
        m.getRewardCallback(0, "", 1, """{"data":{"list":{"item":1000,"val":1},"jd":{"val":0,"num1":2}}}""");
        Assert.True(f.RewardContent!.ActiveSelf);
        Assert.Equal((0, 8), (m.Done, m.Need));

        // Once the chest has opened, the prize won lies where it was picked; the others take the rest from the end
        // of the pool backwards.
        game.Seconds(2.5);
        // The pool was x500, x2, x1 and the pick was cell 1, which shows the x1 won. The rest,
        // taken from the end, puts x2 in cell 0 and x500 in cell 2.
        Assert.Equal(["x2", "x1", "x500"], f.ItemList.Select(i => i.PrizeNumLabel!.Text));
        f.btnRewardOK();
        // Closing the reward asks for a new pool.
        Assert.Equal(["getReward", "getBoxPrize"], sent);
        Assert.False(f.RewardContent.ActiveSelf);
    });
}
