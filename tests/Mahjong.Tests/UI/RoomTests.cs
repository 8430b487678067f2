/*
 * Checks how coins, limits and multipliers decide what a room click does: enter, offer a payment,
 * refuse or nothing. Each scenario sets the static Room.RoomList and the first player's coins,
 * then clicks through the bar, the room list, the room details or the private room frame. Entries
 * are recorded from the UIManage.RoomEntered event and payment prompts through LobbyLink, so no
 * table is opened.
 */
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.UI;

[Collection(Mahjong.Tests.UI.HallCollection.Name)]
public class RoomTests
{
    /// <summary>
    /// RoomId differs from RoomIndex by 100, so code that confuses the two is caught. A max of 0
    /// means no ceiling: the quick start admits 20,000 coins to such a room.
    /// </summary>
    private static RoomType Room(int index, long stake, int min, int max = 0, int maxMultiplier = 1) => new()
    {
        RoomIndex = index,
        RoomId = index + 100,
        DiJin = stake,
        IsCreate = true,
        max_Dijing = maxMultiplier,
        LimitCoin = [new Limit_RoomCoin { type = 0, limitMin = min, limitMax = max }],
    };

    [Fact]
    public void Quick_start_takes_the_last_room_that_admits_the_player() => Game.Run(static game =>
    {
        var ui = HallStage.Build();
        var entered = new List<int>();
        UIManage.RoomEntered += (room, _, _) => entered.Add(room.RoomIndex);
        TableLink.Exists = () => true;
        var bar = ui.GetFrm<UIFrmSystem>()!;
        // Clicked before any room list is set: it must stay silent, and the later check on entered
        // shows that it entered nothing.
        bar.sm_quick_start();
        Assert.False(ui.GetFrm<UIFrmTips>()!.Visible);

        Desk.Players[0].m_Coin[0] = 20_000;
        Mahjong.Client.Session.Room.RoomList = [Room(1, 100, 1_000), Room(2, 500, 10_000), Room(3, 2_000, 50_000)];
        bar.sm_quick_start();
        // 20,000 coins meet the minimums of 1,000 and 10,000 but not 50,000, so the second room is
        // taken, not the first that fits.
        Assert.Equal([2], entered);

        Desk.Players[0].m_Coin[0] = 10;
        bar.sm_quick_start();
        Assert.Equal(UIFrmSystem.NoRoomFits, ui.GetFrm<UIFrmTips>()!.ShownText);
        Assert.Single(entered);
    });

    [Fact]
    public void A_rooms_ok_enters_prompts_or_says_the_ceiling_by_the_coins() => Game.Run(static game =>
    {
        var ui = HallStage.Build();
        var entered = new List<int>();
        var prompted = new List<int>();
        UIManage.RoomEntered += (room, _, _) => entered.Add(room.RoomIndex);
        LobbyLink.ShowPayOne = (_, _, room) => prompted.Add(room.RoomIndex);
        TableLink.Exists = () => true;
        Mahjong.Client.Session.Room.RoomList = [Room(1, 100, 1_000, 100_000)];
        var info = ui.GetFrm<UIFrmRoomInfo>()!;
        var girl = ui.GetFrm<UIFrmGirlTips>()!;

        // Against limits of 1,000 to 100,000, 5,000 enters, 10 brings the payment prompt and
        // 500,000 the ceiling message. The ceiling case comes last because the checks below need
        // its message still open.
        foreach (var coins in new long[] { 5_000, 10, 500_000 })
        {
            Desk.Players[0].m_Coin[0] = coins;
            // The argument is a position in RoomList, so 0 opens the room whose RoomIndex is 1.
            ui.ShowRoomInfo(0);
            game.Tap(info.Child("btnOk"));
        }

        Assert.Equal([1], entered);
        Assert.Equal([1], prompted);
        Assert.True(girl.Visible && info.Visible);
        Assert.Equal(UIManage.Texts.strmenkan, girl.Message);
        // The room details stay open under the message and close only with its OK, which also
        // resets the chosen index to -1.
        game.Tap(girl.Child("btnOK"));
        Assert.False(info.Visible);
        Assert.Equal(-1, info.CurrentIndex);
    });

    [Fact]
    public void Room_cards_are_loading_until_the_rooms_arrive_and_only_a_missing_room_is_still_to_come() => Game.Run(static game =>
    {
        var ui = HallStage.Build();
        Mahjong.Client.Session.Room.RoomList = [];
        var list = ui.GetFrm<UIFrmRoom>()!;
        list.Show();
        Assert.All(list.lbStakes, l => Assert.Equal(UIFrmRoom.Loading, l!.Text));

        // Hidden and shown again so that the cards are filled from the new list; two rooms leave
        // the last two of the four cards without one.
        list.Hide();
        Mahjong.Client.Session.Room.RoomList = [Room(1, 100, 0), Room(2, 500, 0)];
        list.Show();
        Assert.Equal(["底注 100", "底注 500", UIFrmRoom.ComingSoon, UIFrmRoom.ComingSoon], list.lbStakes.Select(l => l!.Text));
    });

    [Fact]
    public void A_room_card_without_a_listed_room_does_nothing() => Game.Run(static game =>
    {
        var ui = HallStage.Build();
        Mahjong.Client.Session.Room.RoomList = [Room(1, 100, 0), Room(2, 500, 0)];
        var list = ui.GetFrm<UIFrmRoom>()!;
        list.sm_roomitem3();
        // Not 1 covers both a details frame never built (-1) and one built but hidden (0).
        Assert.NotEqual(1, ui.GetFrmState<UIFrmRoomInfo>());
        list.sm_roomItem1();
        Assert.Equal(1, ui.GetFrm<UIFrmRoomInfo>()!.CurrentIndex);
    });

    [Fact]
    public void The_private_stake_cycles_through_the_rooms_multipliers() => Game.Run(static game =>
    {
        var ui = HallStage.Build();
        Desk.Players[0].m_Coin[0] = 1_000_000;
        // The first room allows multipliers 1 to 3; the second has 0, which leaves its stake fixed
        // at one times 500. The third place has no room.
        Mahjong.Client.Session.Room.RoomList = [Room(1, 100, 0, maxMultiplier: 3), Room(2, 500, 0, maxMultiplier: 0)];
        var frm = ui.GetFrm<UIFrmCharteredRoom>()!;
        frm.Show();
        var shown = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            frm.btnAdd1OnClick();
            shown.Add(frm.InptDijins[0].Text);
        }

        // The stake went 200, 300 and back to 100, so one step down from the lowest wraps round to
        // 300.
        frm.btnSub1OnClick();
        shown.Add(frm.InptDijins[0].Text);
        frm.btnAdd2OnClick();
        frm.btnSub2OnClick();
        shown.Add(frm.InptDijins[1].Text);
        frm.btnAdd3OnClick();
        Assert.Equal(["200", "300", "100", "300", "500"], shown);
        Assert.False(frm.btnCreates[2].IsEnabled);

        var entered = new List<(int, byte)>();
        UIManage.RoomEntered += (room, multiplier, _) => entered.Add((room.RoomIndex, multiplier));
        TableLink.Exists = () => true;
        frm.btnCreate1OnClick();
        // The event carries the multiplier 3, not the stake of 300 on display.
        Assert.Equal([(1, (byte)3)], entered);
    });

    /// <summary>
    /// Lengths 3 and 11 are refused, 4 and 9 accepted. The check depends on the text alone, so no
    /// stage is built.
    /// </summary>
    [Theory]
    [InlineData("123", false)]
    [InlineData("1234", true)]
    [InlineData("123456789", true)]
    [InlineData("12345678901", false)]
    public void A_desk_number_has_four_to_nine_digits(string text, bool accepted) =>
        Assert.Equal(accepted, UIFrmFindDesk.CheckDeskPwdRet(text));
}
