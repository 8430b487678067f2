/*
 * Checks how the table reacts to deals, operations, settlements and hall events, one short
 * scenario per test. Each scenario runs inside a game driver, builds a TableRig, calls the table's
 * handlers directly through rig.Run and lets game time pass where the reaction needs frames.
 * Results are read from the table's desk data and from what the fake host recorded. Row values of
 * a theory travel as numbers in the game options, packed by Options and read back by Arg.
 */
using Mahjong.Client.Table;
using Mahjong.Client.Table.Protocol;
using Mahjong.Client.Table.Rules;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Table.Round;

/// <summary>
/// Tests sharing a collection do not run in parallel with one another in xUnit.
/// </summary>
[Collection(RoundCollection.Name)]
public class GameRunTests
{
    private const int Deal = 10, Wilds = 11, Operation = 21, AfterSettlement = 100;

    /// <summary>
    /// Each row pairs a local index with its seat when the local player is on seat 2: index 1 is
    /// seat 3, since (3 - 2) &amp; 3 = 1. The turn must move to the acting player in both
    /// numberings.
    /// </summary>
    [Theory]
    [InlineData(PaiOper.OPER_CHUPAI, 1, 3)]
    [InlineData(PaiOper.OPER_PENG, 3, 1)]
    [InlineData(PaiOper.OPER_TING, 2, 0)]
    [InlineData(PaiOper.OPER_AGANG, 1, 3)]
    public void Discards_melds_and_ready_declarations_pass_the_turn(PaiOper oper, byte local, byte site) =>
        Game.Run(static game =>
        {
            var (oper, local, site) = ((PaiOper)(int)Arg(game, 0), (byte)Arg(game, 1), (byte)Arg(game, 2));
            var rig = new TableRig(game);
            rig.Run.G_Oper(local, oper, 12, 0);
            Assert.Equal((local, site), (rig.Run.currDeskData.CurrPlayerIndex, rig.Run.currDeskData.CurrPlayerSeat));
        }, Options((long)oper, local, site));

    [Fact]
    public void A_deal_clears_the_last_wins_and_a_reset_stops_a_deal_in_progress() => Game.Run(static game =>
    {
        // The win flag is set after G_Init, so only G_Begin can be what clears it.
        var rig = new TableRig(game);
        var data = rig.Run.currDeskData;
        rig.Run.G_Init(true);
        data.HaveHupai[1] = true;
        rig.Run.G_Begin(0, [3, 4, 0, 0], [10, 11, 12]);
        Assert.Equal((GameState.Playing, false), (data.CurrGameState, data.HaveHupai[1]));

        // Reset before the deal has been shown: no acknowledgement may follow for the abandoned deal.
        game.Seconds(2);
        // Nothing may have been acknowledged 15 seconds after the reset. The second deal, given
        // the same 15 seconds, does get its answer, which shows that the wait is long enough for
        // the empty result to mean something.
        rig.Run.G_Init(true);
        game.Seconds(15);
        Assert.Empty(rig.Host.SentOf(Deal));

        rig.Run.G_Begin(0, [3, 4, 0, 0], [10, 11, 12]);
        game.Seconds(15);
        // Exactly one message is expected, with the local seat as its only byte.
        Assert.Equal([[FakeRoundHost.MySeat]], rig.Host.SentOf(Deal));
    });

    [Fact]
    public void Wild_tiles_of_kind_0_set_four_aside_and_are_acknowledged_once() => Game.Run(static game =>
    {
        // The same tiles are shown with 1 and then with 0, and only the second call may send.
        // Comparing the full list also catches a duplicate. The zeros among the four tiles must
        // not enter the wild list, which ends up as 15 alone.
        var rig = new TableRig(game);
        rig.Run.showBaopaiAni([0, 15, 0, 0], 1);
        game.Frames(3);
        Assert.Empty(rig.Host.SentOf(Wilds));
        rig.Run.showBaopaiAni([0, 15, 0, 0], 0);
        game.Frames(3);
        Assert.Equal([[FakeRoundHost.MySeat]], rig.Host.SentOf(Wilds));
        Assert.Equal([15], rig.Run.mjHelper.CurrLaizi);
    });

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Claims_are_offered_only_while_the_discard_is_current(bool drawComesFirst, bool offered) => Game.Run(static game =>
    {
        // The hand holds a pair of 13, so the discarded 13 can be punged. In the second row the
        // draw follows with no frame in between, so the discard is out of date before half a
        // second of game time passes, and no pung may be offered.
        var (drawComesFirst, offered) = (Arg(game, 0) == 1, Arg(game, 1) == 1);
        var rig = new TableRig(game);
        rig.Run.G_Init(true);
        rig.Run.mjHelper.AddPai([13, 13, 20, 21, 22]);
        rig.Run.currDeskData.DeskLeftPai = 40;
        rig.Run.G_Oper(2, PaiOper.OPER_CHUPAI, 13, 0);
        if (drawComesFirst)
            rig.Run.G_Qipai(3, PaiOper.OPER_FAPAI, 30, 40);
        game.Seconds(0.5);
        Assert.Equal(offered, rig.Run.mjHelper.CurrOper.Any(o => o.Oper == PaiOper.OPER_PENG && o.Pai == 13));
    }, Options(drawComesFirst ? 1 : 0, offered ? 1 : 0));

    [Theory]
    [InlineData(PaiOper.OPER_PENG, 2, false)]
    [InlineData(PaiOper.OPER_HU, 3, false)]
    [InlineData(PaiOper.OPER_CHUPAI, 1, true)]
    public void A_chosen_claim_with_ready_is_dropped_when_another_seat_takes_the_tile(PaiOper oper, byte seat, bool kept) =>
        Game.Run(static game =>
        {
            // A pung or a win on the tile drops the pending ready choice at once, while a plain
            // discard keeps it. The following draw must clear it in every row.
            var (oper, seat, kept) = ((PaiOper)(int)Arg(game, 0), (byte)Arg(game, 1), Arg(game, 2) == 1);
            var rig = new TableRig(game);
            rig.Run.isChiTingPai = true;
            rig.Run.G_Oper(seat, oper, 14, 0);
            Assert.Equal(kept, rig.Run.isChiTingPai);
            rig.Run.G_Qipai(seat, PaiOper.OPER_FAPAI, 0, 30);
            Assert.False(rig.Run.isChiTingPai);
        }, Options((int)oper, seat, kept ? 1 : 0));

    [Theory]
    [InlineData(AfterSettlementCmd.AwaitDisplayEnd, true)]
    [InlineData(AfterSettlementCmd.GameOver, false)]
    [InlineData(0, false)]
    public void The_end_of_the_settlement_display_answers_a_waiting_server(byte cmd, bool answers) => Game.Run(static game =>
    {
        // Only AwaitDisplayEnd is answered, by one message carrying that same value; the other
        // commands send nothing. The return to idle and the ad are expected whichever command was
        // stored.
        var (cmd, answers) = ((byte)Arg(game, 0), Arg(game, 1) == 1);
        var rig = new TableRig(game);
        rig.Run.currDeskData.rec4_100Cmd = cmd;
        rig.Run.G_SuanFenOver();
        Assert.Equal(answers ? [[AfterSettlementCmd.AwaitDisplayEnd]] : [], rig.Host.SentOf(AfterSettlement));
        Assert.Equal(GameState.Idle, rig.Run.currDeskData.CurrGameState);
        Assert.Contains("ad", rig.Host.Calls);
    }, Options(cmd, answers ? 1 : 0));

    [Fact]
    public void A_drawn_game_ends_its_display_by_itself_and_a_desk_event_waits_for_it() => Game.Run(static game =>
    {
        // The stored command starts at 0, so the 2 found later can only come from the desk event
        // that arrived during the settlement. The state returns to idle within 3.2 seconds without
        // a call to G_SuanFenOver from here, and the exact list fixes the order of the closing
        // calls.
        var rig = new TableRig(game);
        rig.Run.currDeskData.rec4_100Cmd = 0;
        rig.Run.G_Suanfen(new SuanfenRet(rig.Host.Texts) { isHuangzhuang = true });
        Assert.Equal(GameState.Settlement, rig.Run.currDeskData.CurrGameState);
        rig.Run.MessageLogic_event_Desk(GameRun.DeskEvent.Left, "");
        Assert.Equal(2, rig.Run.currDeskData.rec4_100Cmd);
        game.Seconds(3.2);
        Assert.Equal(GameState.Idle, rig.Run.currDeskData.CurrGameState);
        Assert.Equal(["settlement", "chests", "settlement over", "game over", "ad"], rig.Host.Calls);
    });

    /// <summary>
    /// The limit is inclusive: 1000 coins against a minimum of 1000 is not short, while 100 is.
    /// Without a room limit, or with coin kind 1, nothing is offered even to a player with 100
    /// coins.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 100, 0, "")]
    [InlineData(true, 0, 100, 1000, "pay one")]
    [InlineData(true, 0, 1000, 1000, "")]
    [InlineData(true, 1, 100, 1000, "")]
    public void A_recharge_is_offered_only_to_a_player_short_of_a_coin_room(bool room, int kind, long coins, long min, string call) =>
        Game.Run(static game =>
        {
            var rig = new TableRig(game);
            rig.Host.CurrentRoomLimit = Arg(game, 0) == 1 ? (Arg(game, 3), (int)Arg(game, 1)) : null;
            rig.Host.MyCoins = Arg(game, 2);
            rig.Run.showPay();
            Assert.Equal(Arg(game, 4) == 1, rig.Host.Calls.Contains("pay one"));
        }, Options(room ? 1 : 0, kind, coins, min, call.Length > 0 ? 1 : 0));

    [Fact]
    public void A_refused_room_leaves_at_once_or_after_the_too_rich_notice() => Game.Run(static game =>
    {
        // The first two messages differ from the later ones in one argument each, 3 instead of -1
        // and 0 instead of 1, and must cause no call. With EnterRoomRet at 2 the notice comes
        // first and leaving waits for it to be hidden; the fake host never runs the hidden
        // callback, so the test calls t0_eventFrmHide itself. With 1 the table leaves at once,
        // which adds the second "leave".
        var rig = new TableRig(game);
        rig.Run.MessageLogic_event_DecodeMsg_2_11(1, 2, 3, "");
        rig.Run.MessageLogic_event_DecodeMsg_2_11(0, 2, -1, "");
        Assert.Empty(rig.Host.Calls);
        rig.Run.EnterRoomRet = 2;
        rig.Run.MessageLogic_event_DecodeMsg_2_11(1, 2, -1, "");
        Assert.Equal(["girl strmenkan"], rig.Host.Calls);
        rig.Run.t0_eventFrmHide();
        rig.Run.EnterRoomRet = 1;
        rig.Run.MessageLogic_event_DecodeMsg_2_11(1, 2, -1, "");
        Assert.Equal(["girl strmenkan", "leave", "leave"], rig.Host.Calls);
    });

    [Fact]
    public void Doubling_items_land_on_the_user_seat_and_a_private_desk_shows_its_number() => Game.Run(static game =>
    {
        // User 101 is on seat 1, local index 3, so the 4 lands in the last place. User 999 has no
        // seat, so its 2 must change nothing. Across the two seated events the desk tip may appear
        // only once.
        var rig = new TableRig(game);
        rig.Run.MessageLogic_event_DecodeMsg_2_75(3, 4, 0, 101, 0, 0, 0, 0, "");
        rig.Run.MessageLogic_event_DecodeMsg_2_75(3, 2, 0, 999, 0, 0, 0, 0, "");
        Assert.Equal([1, 1, 1, 4], rig.Run.currDeskData.JiaBeiVal);
        rig.Host.DeskType = 1;
        rig.Host.DeskPwd = "123456";
        rig.Host.IsDeskOwner = true;
        rig.Run.MessageLogic_event_Desk(GameRun.DeskEvent.Seated, "");
        rig.Host.IsDeskOwner = false; // a guest who joined by number is not told that the desk was made
        rig.Run.MessageLogic_event_Desk(GameRun.DeskEvent.Seated, "");
        Assert.Equal(["tips desk 123456 10", "tips strBaoFangHao：123456，strBaoFangTip2 10"], rig.Host.Calls);
    });

    // Scenario lambdas are static, so a theory's row reaches them through the scenario's options.
    internal static GameOptions Options(params long[] values) => new() { Args = values };

    /// <summary>
    /// The index follows the order in which the row was passed to Options; callers turn flags back
    /// with == 1 and cast enums and bytes themselves.
    /// </summary>
    internal static long Arg(GameDriver game, int index) => game.Options.Args[index];
}
