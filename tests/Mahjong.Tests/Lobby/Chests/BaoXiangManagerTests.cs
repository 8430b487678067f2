/*
 * Drives BaoXiangManager without a network: Send only records, and the tests pass answers straight
 * to the callbacks. The chest list ties a room to a chest and its stage group, the stage list says
 * what each stage of a group needs, and the progress answer names the current stage. Both lists
 * must therefore be loaded before progress means anything. The manager and the room are shared
 * static state, so the constructor sets up room 2 and Dispose puts the old room and a new manager
 * back.
 */
using Mahjong.Client.Lobby.Chests;
using Mahjong.Client.Session;

namespace Mahjong.Tests.Lobby.Chests;

[Collection(RewardState.Name)]
public sealed class BaoXiangManagerTests : IDisposable
{
    private readonly List<(string Task, string Fields)> sent = [];
    private readonly BaoXiangManager m = BaoXiangManager.Fresh();
    /// <summary>
    /// Field initialisers run before the constructor body, so this and roomIndex hold the values
    /// from before the test changed them.
    /// </summary>
    private readonly List<RoomType> rooms = Room.RoomList;
    private readonly int roomIndex = Room.currRoomInfo.roomIndex;

    public BaoXiangManagerTests()
    {
        m.Send = (task, fields, _, _) => sent.Add((task, string.Join("&", (fields ?? []).Select(f => f.Key + "=" + f.Value))));
        Room.RoomList = [new RoomType { RoomIndex = 2 }];
        Room.currRoomInfo.roomIndex = 2;
    }

    public void Dispose()
    {
        Room.RoomList = rooms;
        Room.currRoomInfo.roomIndex = roomIndex;
        BaoXiangManager.Fresh();
    }

    private const string Kinds = """{"status":0,"data":{"list":[{"id":7,"name":"初级宝箱","type":1,"group3":4,"roomid":2},{"id":8,"type":2,"group3":5,"roomid":3}]}}""";
    /// <summary>
    /// Stage id 1 occurs in two groups, and group 5 comes first. A lookup by id alone would give 9
    /// where the chest of room 2, in group 4, needs 5.
    /// </summary>
    private const string Stages = """{"status":0,"data":{"list":[{"id":1,"group":5,"val1":9},{"id":1,"group":4,"val1":5},{"id":2,"group":4,"val1":8}]}}""";

    private void Load()
    {
        m.getBoxInfoCallback(0, "", null, Kinds);
        m.getJdConfCallback(0, "", null, Stages);
    }

    [Theory]
    [InlineData(1, 3, 3, 5)]   // stage 1 of group 4 needs 5
    [InlineData(1, 9, 5, 5)]   // progress above the need shows as the need
    [InlineData(2, 0, 0, 8)]
    [InlineData(0, 4, 0, 0)]   // used up for today
    public void Progress_is_shown_against_the_stage_of_the_rooms_chest(int stage, int val, int done, int need)
    {
        Load();
        m.getUserJdCallback(0, "", null, """{"status":0,"data":{"jd":{"val":""" + val.ToString(System.Globalization.CultureInfo.InvariantCulture) + ""","num1":""" + stage.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}}}");
        Assert.Equal((done, need), (m.Done, m.Need));
        Assert.Equal(stage == 0, m.IsOverMaxTime);
    }

    [Fact]
    public void Requests_name_the_rooms_chest_and_a_room_without_one_sends_nothing()
    {
        Load();
        m.getUserJd(3);
        m.getUserJd(3);
        Assert.Equal([("getUserJd", "boxid=7")], sent);
        // The failed answer closes the open request. Without it the next getUserJd would be
        // dropped as a repeat, and the test would say nothing about a room without a chest.
        m.getUserJdCallback(1, "x", null, "");
        Room.currRoomInfo.roomIndex = 4;
        Room.RoomList = [new RoomType { RoomIndex = 4 }];
        m.getUserJd(3);
        m.getBoxPrize(false);
        m.getReward(0);
        Assert.Single(sent);
        // A flag raised without a request would have no answer to lower it, and would block later
        // requests.
        Assert.False(m.isReqUserJd || m.isReqBoxPrize || m.isReqGetReward);
    }

    [Fact]
    public void A_failed_opening_lets_the_player_pick_again_and_one_in_flight_drops_the_second()
    {
        Load();
        m.getReward(1);
        m.getReward(2);
        Assert.Single(sent);
        // Even a failed answer must lower isReqGetReward, or the second pick would be dropped like
        // the one before it.
        m.getRewardCallback(1, "busy", 1, "");
        m.getReward(2);
        Assert.Equal(2, sent.Count);
        m.getRewardCallback(0, "", 2, "{\"status\":0,\"data\":{}}");
        Assert.False(m.isReqGetReward);
    }

    [Fact]
    public void The_icon_set_up_checks_eleven_times_then_once_per_room_entry()
    {
        // The count starts at 1 and grows after each false, so 11 means ten refusals and then a
        // true, with no chest list loaded.
        int checks = 1;
        while (!m.CheckIcon(1)) checks++;
        Assert.Equal(11, checks);
        Assert.True(m.CheckIcon(1));
        Load();
        Assert.True(m.CheckIcon(1));
        Assert.Equal(0, m.initIconTryTime);
        Assert.Equal(["getUserJd", "getBoxPrize"], sent.Select(s => s.Task));
    }

    [Theory]
    [InlineData(1, false, "jushubaoxiang_1")]
    [InlineData(1, true, "jushubaoxiang_2")]
    [InlineData(2, true, "shengjubaoxiang_2")]
    public void The_icon_picture_follows_the_kind_and_the_state(int type, bool done, string expected)
    {
        m.getBoxInfoCallback(0, "", null, """{"data":{"list":[{"id":1,"type":""" + type.ToString(System.Globalization.CultureInfo.InvariantCulture) + ""","roomid":2}]}}""");
        // GetIconName is given no manager and reads the shared one, here the one made by Fresh.
        // The type picks the name, and the state picks the ending _1 or _2.
        Assert.Equal(expected, BaoXiangIcon.GetIconName(done));
    }

    [Fact]
    public void Unreadable_or_incomplete_lists_change_nothing()
    {
        // With the lists filled first, a count of 2 shows that neither bad chest answer emptied
        // the list.
        Load();
        m.getBoxInfoCallback(0, "", null, "{not json");
        m.getBoxInfoCallback(0, "", null, "{\"data\":{}}");
        m.getJdConfCallback(1, "", null, Stages);
        Assert.Equal(2, m.BoxInfoList.Count);
        Assert.Equal(3, m.JdConfList.Count);
        Assert.False(m.isReqBoxInfo || m.isReqJdConf);
    }
}
