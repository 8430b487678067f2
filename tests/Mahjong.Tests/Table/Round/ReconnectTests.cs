/*
 * Feeds hand-written reconnect snapshots to the table controller and checks what it rebuilds, what
 * it sends and when it stays silent. A scenario loads the scene through TableRig, whose fake desk
 * logs outgoing messages, hands a snapshot to G_ReConnect with a history built by Records, and
 * then inspects the desk data or that log, stepping frames first where a reply could be sent. The
 * scenario bodies are static lambdas and capture nothing, so theory arguments travel as numbers
 * through Options and are read back with Arg.
 */
using Mahjong.Client.Table;
using Mahjong.Client.Table.Rules;
using Mahjong.Tests.Support;
using static Mahjong.Tests.Table.Round.GameRunTests;

namespace Mahjong.Tests.Table.Round;

[Collection(RoundCollection.Name)]
public class ReconnectTests
{
    /// <summary>
    /// Message id by which SentOf picks the player's discards and claim answers out of the fake
    /// desk's log.
    /// </summary>
    private const int Operation = 21;

    // Records: operation, seat id, tile, spare. The local player is on seat 2.
    [Theory]
    [InlineData("3.0.11", true)]
    [InlineData("3.0.11;7.2.11;0.1.11;0.1.11", true)]
    [InlineData("3.0.11;7.2.11;0.1.11", false)]
    [InlineData("10.1.20;0.1.20;0.1.20;0.1.20;3.1.5", true)]
    [InlineData("10.1.20;0.1.20;0.1.20", false)]
    [InlineData("9.1.20", true)]
    [InlineData("14.1.20;21.0.0", true)]
    [InlineData("", true)]
    public void A_history_is_complete_when_every_meld_has_its_records(string history, bool complete) =>
        Assert.Equal(complete, GameRun.HistoryIsComplete(Records(history)));

    /// <summary>
    /// The first three records form one chow: 5 claims tile 14 from seat 1, and the two 0 records
    /// add 13 and 15 for seat 2. The meld must be stored under 13, its lowest tile, not under the
    /// claimed 14.
    /// </summary>
    [Fact]
    public void A_replayed_chow_is_laid_from_its_lowest_tile_for_the_claimer() => Game.Run(static game =>
    {
        var rig = new TableRig(game);
        // Seat 1 discards 14; the local player (seat 2) chows it with 13 and 15.
        rig.Run.G_ReConnect([13, 13, 13, 11], [20, 21, 22, 23, 24, 25, 26, 27, 28, 30, 31], 60, 0, [2, 3, 0, 0], 2, 50,
            Records("5.1.14;0.2.13;0.2.15;3.2.30"), [0, 0, 0, 0], 0, 0);
        var meld = Assert.Single(rig.Run.mjHelper.MyOper);
        Assert.Equal((PaiOper.OPER_CHI_M, (byte)13), (meld.Oper, meld.Pai));
        // The snapshot's 2 and 50 come back as a power of 2 and a DeskDijin of 100, while its 60
        // is taken over as the wall count.
        Assert.Equal((2, 100, 60), (rig.Run.currDeskData.CaifuPower, rig.Run.currDeskData.DeskDijin, rig.Run.currDeskData.DeskLeftPai));
        // Doubling by local seat: seat ids 2, 3, 0, 1 double 3, 4, 1, 2 in the fake desk.
        Assert.Equal([3, 4, 1, 2], rig.Run.currDeskData.JiaBeiVal);
    });

    /// <summary>
    /// Tile 34 is passed twice, as the last of the fourteen own tiles and as the drawn tile, yet
    /// the rebuilt hand must count it once. Resuming the turn must not discard by itself either,
    /// hence the empty log.
    /// </summary>
    [Fact]
    public void An_own_turn_is_resumed_with_the_drawn_tile_and_the_turn() => Game.Run(static game =>
    {
        var rig = new TableRig(game);
        rig.Run.G_Init(true);
        rig.Run.G_ReConnect([13, 13, 13, 14], [20, 21, 22, 23, 24, 25, 26, 27, 28, 30, 31, 32, 33, 34], 47, 0, [2, 3, 0, 0], 1, 10,
            Records("3.1.5"), [0, 0, 0, 0], 1, 34);
        game.Frame();
        var data = rig.Run.currDeskData;
        Assert.Equal((47, (byte)0, FakeRoundHost.MySeat), (data.DeskLeftPai, data.CurrPlayerIndex, data.CurrPlayerSeat));
        Assert.Equal(1, rig.Run.mjHelper.MyHandsPai[34]);
        Assert.Empty(rig.Host.SentOf(Operation));
    });

    [Fact]
    public void Between_a_lost_connection_and_the_snapshot_the_stale_hand_discards_nothing() => Game.Run(static game =>
    {
        var rig = new TableRig(game);
        rig.Run.G_Init(true);
        // Kept in locals because the same snapshot is sent again after the cut, so the silence in
        // between can only come from ConnectionLost.
        byte[] hands = [13, 13, 13, 14];
        List<byte> mine = [20, 21, 22, 23, 24, 25, 26, 27, 28, 30, 31, 32, 33, 34];
        rig.Run.G_ReConnect(hands, mine, 47, 0, [2, 3, 0, 0], 1, 10, Records("3.1.5"), [0, 0, 0, 0], 1, 34);
        game.Frame();
        Assert.True(rig.Run.CanChupai);
        // The server plays on for the absent player; neither a click nor the countdown's pick may send from this table.
        rig.Run.ConnectionLost();
        // The handler is called directly with a visible tile of the own hand, the same call that
        // does send a discard at the end of the test.
        rig.Run.playerHandsPai_eventsHandsPai(rig.Run.playerHandsPai!.AllPai[0].First(t => t.Visible), 0);
        rig.Run.DaojishiOver();
        game.Frames(3);
        Assert.Empty(rig.Host.SentOf(Operation));
        // Back in: the snapshot brings the turn, and with it the hand's input.
        rig.Run.G_ReConnect(hands, mine, 47, 0, [2, 3, 0, 0], 1, 10, Records("3.1.5"), [0, 0, 0, 0], 1, 34);
        game.Frame();
        rig.Run.playerHandsPai_eventsHandsPai(rig.Run.playerHandsPai!.AllPai[0].First(t => t.Visible), 0);
        Assert.Single(rig.Host.SentOf(Operation));
    });

    /// <summary>
    /// Waitfor 2 restores an open claim, which the controller answers with a pass. A player who is
    /// not ready passes within three frames. A ready one sends nothing until showBaopaiAni has run
    /// for this hand, so the count goes 0, then 1. The final check also shows that the wild tiles
    /// do not make the unready player pass twice.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pending_claim_is_passed_and_a_ready_player_first_waits_for_the_wild_tiles(bool ready) => Game.Run(static game =>
    {
        var ready = Arg(game, 0) == 1;
        var rig = new TableRig(game);
        rig.Run.G_Init(true);
        // Wild tiles of an earlier hand do not count.
        rig.Run.showBaopaiAni([0, 15, 0, 0], 1);
        rig.Run.G_Init(true);
        rig.Run.G_ReConnect([13, 13, 13, 13], [20, 21, 22, 23, 24, 25, 26, 27, 28, 30, 31, 32, 33], 40, 0, [2, 3, 0, 0], 1, 10,
            Records("3.3.5"), [(byte)(ready ? 1 : 0), 0, 0, 0], 2, 0);
        game.Frames(3);
        Assert.Equal(ready, rig.Run.playerIsTing[0]);
        Assert.Equal(ready ? 0 : 1, rig.Host.SentOf(Operation).Count);
        rig.Run.showBaopaiAni([0, 15, 0, 0], 1);
        game.Frames(3);
        // The pass: own seat id, pass, no tile, no type.
        Assert.Equal([[FakeRoundHost.MySeat, 1, 0, 0]], rig.Host.SentOf(Operation));
    }, Options(ready ? 1 : 0));

    /// <summary>
    /// CurrPaiVal keeps a tile only when waitfor is 3 and the history ends in a plain discard:
    /// 3.3.17 leaves 17. A final record 9, or waitfor 1 after the same discard, leaves 0.
    /// </summary>
    [Theory]
    [InlineData("3.0.11;3.3.17", 3, 17)]
    [InlineData("3.0.11;7.2.11;0.1.11;0.1.11;9.1.11", 3, 0)]
    [InlineData("3.0.11;3.3.17", 1, 0)]
    public void Only_a_plain_last_discard_stays_open_after_a_restore(string history, int waitfor, int current) => Game.Run(static game =>
    {
        var rig = new TableRig(game);
        rig.Run.G_Init(true);
        // Arg carries numbers only, so the history is chosen again from a flag that tests for the
        // digit 9. A row with a third history needs its own flag value here.
        var history = Arg(game, 0) == 0 ? "3.0.11;3.3.17" : "3.0.11;7.2.11;0.1.11;0.1.11;9.1.11";
        rig.Run.G_ReConnect([13, 13, 13, 13], [20, 21, 22, 23, 24, 25, 26, 27, 28, 30, 31, 32, 33], 40, 0, [2, 3, 0, 0], 1, 10,
            Records(history), [0, 0, 0, 0], (byte)Arg(game, 1), 33);
        Assert.Equal((byte)Arg(game, 2), rig.Run.currDeskData.CurrPaiVal);
    }, Options(history.Contains('9') ? 1 : 0, waitfor, current));

    /// <summary>
    /// Record 8 lacks the tile records that should follow it, so the snapshot is dropped whole: the
    /// power stays 1 although 5 was passed, and the wall count stays 0 instead of 40.
    /// </summary>
    [Fact]
    public void A_snapshot_with_a_cut_history_changes_nothing() => Game.Run(static game =>
    {
        var rig = new TableRig(game);
        rig.Run.G_Init(true);
        rig.Run.G_ReConnect([13, 13, 13, 13], [20, 21, 22], 40, 0, [2, 3, 0, 0], 5, 10, Records("3.3.5;8.2.5"),
            [0, 0, 0, 0], 2, 0);
        game.Frames(3);
        Assert.Equal((1, 0), (rig.Run.currDeskData.CaifuPower, rig.Run.currDeskData.DeskLeftPai));
        Assert.Empty(rig.Host.Sent);
        Assert.DoesNotContain("start", rig.Host.Calls);
    });

    /// <summary>
    /// Turns text into four-byte records: "5.1.14" becomes 5, 1, 14, 0, the zero filling the spare
    /// byte. Blank entries are dropped before byte.Parse could throw on them; a part above 255 does
    /// throw.
    /// </summary>
    private static List<byte[]> Records(string text) =>
        text.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(r => r.Split('.').Select(byte.Parse).Append((byte)0).ToArray()).ToList();
}
