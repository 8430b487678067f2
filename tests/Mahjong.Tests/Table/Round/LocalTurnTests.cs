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

    // Fourteen tiles in the own hand, shown, with input on.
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
