using Mahjong.Client.Platform;
using Mahjong.Client.Table.Protocol;
using Mahjong.Client.Table.Rules;
using Mahjong.Client.Table.Tiles;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Table.Round;

/// <summary>The local player's turn on the real tile groups.</summary>
[Collection(RoundCollection.Name)]
public class LocalTurnTests
{
    private const int Operation = 21;

    [Fact]
    public void A_timed_out_ready_discard_declares_with_a_tile_that_makes_the_hand_ready() => Game.Run(static game =>
    {
        var rig = new TableRig(game);
        var hands = Dealt(rig, game);
        rig.Run.mjHelper.CurrOper.Add(new PlayerOper(0, PaiOper.OPER_TING, 0) { tingPaiDic = new() { [24] = [25, 28] } });
        rig.Run.tingPaiChupai = true;
        rig.Run.DaojishiOver();
        // Own seat id, ready, the one discard the ready table allows, no type.
        Assert.Equal([[FakeRoundHost.MySeat, (byte)PaiOper.OPER_TING, 24, 0]], rig.Host.SentOf(Operation));
        Assert.Equal([25, 28], rig.Run.currHuList);
        game.Seconds(0.5);
        Assert.Equal(13, hands.AllPai[0].Count(t => t.Visible));
    });

    [Fact]
    public void A_quick_echo_of_the_ready_declaration_still_locks_every_kept_tile() => Game.Run(static game =>
    {
        var rig = new TableRig(game);
        var hands = Dealt(rig, game);
        rig.Run.mjHelper.CurrOper.Add(new PlayerOper(0, PaiOper.OPER_TING, 0) { tingPaiDic = new() { [24] = [25] } });
        rig.Run.tingPaiChupai = true;
        rig.Run.playerHandsPai_eventsHandsPai(hands.FindPai(24, 0)!, 0);
        // The echo comes back in the same frame, before the hand has been sorted.
        rig.Run.G_Oper(0, PaiOper.OPER_TING, 24, 0);
        game.Seconds(0.5);
        var kept = hands.AllPai[0].Where(t => t.Visible).ToList();
        Assert.Equal(13, kept.Count);
        Assert.All(kept, t => Assert.True(t.islock, $"tile {t.paiVal} left discardable"));
    });

    [Theory]
    [InlineData(1, 24)] // the echo of the clicked tile
    [InlineData(2, 24)] // a second click, on the next tile, before the echo: the hand no longer has to discard
    [InlineData(0, 24)] // the server discarded for the player: the echo lays it
    [InlineData(1, 10)] // the server took another tile than the one clicked: the table follows the server
    public void One_discard_lays_one_tile_in_spite_of_the_echo(int clicks, int echo) => Game.Run(static game =>
    {
        var (clicks, echo) = ((int)game.Options.Args[0], (byte)game.Options.Args[1]);
        var rig = new TableRig(game);
        var hands = Dealt(rig, game);
        for (var i = 0; i < clicks; i++)
            rig.Run.playerHandsPai_eventsHandsPai(hands.AllPai[0].First(t => t.Visible && t.paiVal == 24 - i), 0);
        game.Seconds(0.05);
        rig.Run.G_Oper(0, PaiOper.OPER_CHUPAI, echo, 0);
        game.Seconds(0.5);
        Assert.Equal(Math.Min(clicks, 1), rig.Host.SentOf(Operation).Count);
        var row = rig.Run.playerDachupai!.AllPai[0].Where(t => t.Visible).Select(t => t.paiVal);
        Assert.Equal([echo], row);
        byte[] dealt = [10, 11, 12, 13, 14, 15, 16, 17, 18, 21, 22, 23, 24, 30];
        Assert.Equal(dealt.Where(c => c != echo).Order(), hands.AllPai[0].Where(t => t.Visible).Select(t => t.paiVal).Order());
    }, new GameOptions { Args = [clicks, echo] });

    [Fact]
    public void A_tile_dragged_across_the_hand_lifts_the_one_under_the_pointer_and_the_drop_discards_it() => Game.Run(static game =>
    {
        var rig = new TableRig(game);
        var hands = Dealt(rig, game);
        var (a, b) = (hands.FindPai(10, 0)!, hands.FindPai(11, 0)!);
        // The pointer's events in the order a press dragged from one tile onto the next delivers them.
        void Raise(Mahjong.Client.Table.Tiles.Majiang tile, int way) => rig.Run.playerHandsPai_eventsHandsPai(tile, way);
        Raise(a, 1); // hover in
        Raise(a, 1); // press
        Raise(a, 2); // dragged out
        Raise(b, 1); // dragged over
        Assert.Equal((false, true), (a.isSelect, b.isSelect));
        Raise(a, 2); // release
        Raise(a, 2); // end of the drag
        Raise(b, 0); // dropped
        game.Seconds(0.5);
        Assert.Equal([[FakeRoundHost.MySeat, (byte)PaiOper.OPER_CHUPAI, 11, 0]], rig.Host.SentOf(Operation));
        Assert.Equal([(byte)11], rig.Run.playerDachupai!.AllPai[0].Where(t => t.Visible).Select(t => t.paiVal));
    });

    [Fact]
    public void A_discard_left_at_its_display_point_settles_when_the_next_one_comes() => Game.Run(static game =>
    {
        var rig = new TableRig(game);
        Dealt(rig, game);
        var rows = rig.Run.playerDachupai!;
        rows.Chupai(0, 24);
        rows.Chupai(1, 25);
        game.Seconds(0.5);
        var first = rows.AllPai[0][0];
        Assert.Equal((first.initPos, System.Numerics.Vector3.One), (first.Node.LocalPosition, first.Node.LocalScale));
        Assert.Same(rows.AllPai[1][0], Mahjong.Client.Table.Tiles.PaiArr.CurrDachuPai);
    });

    [Theory]
    [InlineData(false, MjColor.normal)]
    [InlineData(true, MjColor.unclick)]
    public void Restoring_the_hand_greys_it_only_when_ready(bool ready, MjColor kept) => Game.Run(static game =>
    {
        var (ready, kept) = (game.Options.Args[0] == 1, (MjColor)game.Options.Args[1]);
        var rig = new TableRig(game);
        var hands = Dealt(rig, game);
        rig.Run.playerIsTing[0] = ready;
        PaiArr.ChangeColor(hands.AllPai[0][3], MjColor.active);
        rig.Run.reColorHandPai();
        Assert.All(hands.AllPai[0].Skip(1), t => Assert.Equal(kept, t.CurrentColor));
        Assert.Equal(MjColor.normal, hands.AllPai[0][0].CurrentColor);
    }, new GameOptions { Args = [ready ? 1 : 0, (long)kept] });

    // Fourteen tiles in the own hand, shown, with input on.
    [Fact]
    public void After_the_last_tile_of_the_wall_neither_a_click_nor_the_countdown_discards() => Game.Run(static game =>
    {
        var rig = new TableRig(game);
        rig.Run.G_Init(true);
        rig.Run.currDeskData.CurrGameState = GameState.Playing;
        var hands = rig.Run.playerHandsPai!;
        hands.SetPlayerHandsPai(0, [10, 11, 12, 13, 14, 15, 16, 17, 18, 21, 22, 23, 24]);
        hands.Fapai(0, 1, 13);
        rig.Run.G_Qipai(0, PaiOper.OPER_HAIDILAO, 30, 1);
        game.Frames(3);
        Assert.True(rig.Run.CanChupai);
        // Only a win or a pass may follow the last tile, whatever reaches the click or the countdown's own pick.
        rig.Run.playerHandsPai_eventsHandsPai(hands.AllPai[0].First(t => t.Visible), 0);
        rig.Run.DaojishiOver();
        game.Frames(3);
        Assert.Empty(rig.Host.SentOf(Operation));
    });

    private static HandsPai Dealt(TableRig rig, GameDriver game)
    {
        rig.Run.G_Init(true);
        rig.Run.currDeskData.CurrGameState = GameState.Playing;
        var hands = rig.Run.playerHandsPai!;
        hands.SetPlayerHandsPai(0, [10, 11, 12, 13, 14, 15, 16, 17, 18, 21, 22, 23, 24, 30]);
        hands.Fapai(0, 0, 14);
        hands.OpenEvents(true);
        game.Frame();
        Assert.True(rig.Run.CanChupai);
        return hands;
    }
}
