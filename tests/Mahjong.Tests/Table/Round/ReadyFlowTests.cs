using Mahjong.Client.Platform;
using Mahjong.Client.Table;
using Mahjong.Client.Table.Rules;
using Mahjong.Client.Table.Screen;
using Mahjong.Client.Table.Tiles;
using Mahjong.Desktop;
using Mahjong.Engine.UI;
using Mahjong.LocalServer.Hand;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Table.Round;

/// <summary>
/// Ready hands played through the whole table against the referee: stacked walls, the table screen's buttons and the
/// hand's tiles tapped where a player would tap them.
/// </summary>
[Collection(RoundCollection.Name)]
public class ReadyFlowTests
{
    private const byte MySeat = 2, Draw = 20, Operation = 21, WinCheck = 22;

    // The computer players hold triplets and pairs only, far from what they draw, so they throw every drawn tile
    // and claim nothing; the local player deals.
    private static readonly byte[] Right = [14, 14, 14, 29, 29, 29, 35, 35, 35, 21, 21, 38, 38];
    private static readonly byte[] Across = [17, 17, 17, 23, 23, 23, 40, 40, 40, 11, 11, 26, 26];
    private static readonly byte[] Left = [13, 13, 13, 27, 27, 27, 34, 34, 34, 16, 16, 37, 37];

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the key is tapped at once too, before the ready choice's buttons are laid out
    public void Ready_pressed_at_once_after_a_draw_leaves_only_the_keys_of_its_table_to_tap(bool keyAtOnce) => Game.Run(static game =>
    {
        var keyAtOnce = game.Options.Args[0] == 1;
        // The dealer throws dots 1, pungs the red dragon, throws bamboo 9 without declaring, and then draws dots 6:
        // only dots 6 leaves the hand ready (on characters 5 or 8).
        var t = new Flow(game, ScriptedDeal.Walls(ScriptedDeal.DrawReadyWin)![0]);
        t.Discard(32);
        t.UntilButton(uiGameOper.SlotPeng);
        t.TapButton(uiGameOper.SlotPeng);
        t.Until(() => t.Run.CanChupai, "the turn after the pung");
        t.Discard(18);
        t.Until(() => t.Run.CanChupai && t.Hand[0] is { Visible: true, paiVal: 36 }, "the draw of dots 6", passClaims: true);
        // The ready button comes with the draw; it is pressed in the very next frame, well within the draw's 0.2 s.
        t.UntilButton(uiGameOper.SlotTing);
        t.TapButton(uiGameOper.SlotTing);
        if (keyAtOnce)
        {
            Assert.True(game.TapTile(t.Hand.First(x => x.Visible && x.paiVal == 36)));
            t.Until(() => t.Run.playerIsTing[0], "the declaration's echo");
            game.Seconds(0.5);
            // The choice is made: no pass button comes back for it.
            Assert.DoesNotContain(uiGameOper.Self!.gameBtnArr, b => b is { ActiveInHierarchy: true });
            Assert.Equal([25, 28], t.Run.currHuList);
            return;
        }
        game.Seconds(0.5);
        var keys = t.Run.mjHelper.CurrOper.First(o => o.Oper == PaiOper.OPER_TING).tingPaiDic!.Keys;
        Assert.Equal([(byte)36], keys.ToList());
        var others = t.Hand.Where(x => x.Visible && !keys.Contains(x.paiVal)).ToList();
        Assert.NotEmpty(others);
        Assert.All(others, x => Assert.False(x.EventsEnable, $"tile {x.paiVal} still takes input"));
        var sent = t.Table.Sent.Count(m => m.sub == Operation);
        Assert.False(game.TapTile(others[0]));
        t.Pump();
        Assert.Equal(sent, t.Table.Sent.Count(m => m.sub == Operation));
        // The key declares, and the referee takes it.
        Assert.True(game.TapTile(t.Hand.First(x => x.Visible && x.paiVal == 36)));
        t.Until(() => t.Run.playerIsTing[0], "the declaration's echo");
        Assert.Equal([25, 28], t.Run.currHuList);
        // A round later the drawn characters 8 wins.
        t.WinByTheButton();
    }, new GameOptions { Args = [keyAtOnce ? 1 : 0] });

    [Theory]
    [InlineData(false)] // the player declares with the key after the pung with ready
    [InlineData(true)] // he lets the time run out and the server declares for him
    public void After_a_pung_with_ready_the_hand_stays_grey_waits_on_its_real_tiles_and_wins(bool serverDeclares) => Game.Run(static game =>
    {
        var serverDeclares = game.Options.Args[0] == 1;
        // The dealer throws dots 1, pungs the red dragon with ready and declares on bamboo 9, waiting on characters
        // 5 or 8, and later draws characters 8.
        byte[] right = [14, 14, 14, 29, 29, 29, 35, 35, 35, 21, 21, 18, 18];
        var wall = WallLayout.Compose([[10, 11, 12, 18, 22, 23, 24, 26, 27, 32, 39, 39, 5, 5], right, Across, Left],
            [10, 36, 5, 24, 36, 10, 28], 5, new Random(1));
        var t = new Flow(game, wall, serverDeclares ? 1.5 : 30);
        t.Discard(32);
        t.UntilButton(uiGameOper.SlotTing);
        t.TapButton(uiGameOper.SlotTing);
        t.UntilButton(uiGameOper.SlotPeng);
        t.TapButton(uiGameOper.SlotPeng);
        // The turn's own offers come a frame after the meld; the hand is then locked to their ready table's keys.
        t.Until(() => t.Run.CanChupai && t.Run.mjHelper.CurrOper.Any(o => o.Oper == PaiOper.OPER_TING), "the turn after the pung");
        if (!serverDeclares)
            Assert.True(game.TapTile(t.Hand.First(x => x.Visible && x.paiVal == 18)));
        t.Until(() => t.Run.playerIsTing[0], "the declaration's echo");
        Assert.Equal([25, 28], t.Run.currHuList);
        Assert.False(t.Run.tingPaiChupai);

        // The next seat may pung the bamboo 9 and thinks it over, so its draw comes once the hand is locked; the
        // locked tiles stay grey.
        var draws = t.Table.Received.Count(m => m.sub == Draw);
        t.Until(() => t.Table.Received.Count(m => m.sub == Draw) > draws, "the next seat's draw");
        for (var i = 0; i < 10; i++)
        {
            var kept = t.Hand.Skip(1).Where(x => x.Visible).ToList();
            Assert.Equal(10, kept.Count);
            Assert.All(kept, x => Assert.Equal(MjColor.unclick, x.CurrentColor));
            game.Frame();
        }

        t.Until(() => t.Run.CanChupai && t.Hand[0] is { Visible: true, paiVal: 28 }, "the draw of characters 8");
        t.WinByTheButton();
    }, new GameOptions { Args = [serverDeclares ? 1 : 0] });

    [Fact]
    public void A_concealed_kong_while_ready_narrows_the_winning_list_before_the_replacement_draw() => Game.Run(static game =>
    {
        // Bamboo 2-3-4, characters 3-3-3-4, dots 2-3-4 and a pung of dots 9 wait on characters 2, 4 and 5; with the
        // fourth characters 3 laid as a concealed kong only characters 4 wins, so the replacement characters 5 does not.
        var wall = WallLayout.Compose(
            [
                [11, 12, 13, 23, 23, 23, 24, 33, 34, 35, 40, 40, 5, 18],
                [15, 15, 15, 21, 21, 21, 36, 36, 36, 10, 10, 26, 26],
                [17, 17, 17, 32, 32, 32, 38, 38, 38, 22, 22, 27, 27],
                [14, 14, 14, 34, 34, 34, 29, 29, 29, 10, 10, 39, 39],
            ],
            [40, 18, 13, 18, 23], 5, new Random(1), replacements: [25]);
        var t = new Flow(game, wall);
        t.Discard(5);
        t.UntilButton(uiGameOper.SlotTing);
        t.TapButton(uiGameOper.SlotTing);
        t.UntilButton(uiGameOper.SlotPeng);
        t.TapButton(uiGameOper.SlotPeng);
        t.Until(() => t.Run.CanChupai, "the turn after the pung");
        Assert.True(game.TapTile(t.Hand.First(x => x.Visible && x.paiVal == 18)));
        t.Until(() => t.Run.playerIsTing[0], "the declaration's echo");
        Assert.Equal([22, 24, 25], t.Run.currHuList);

        t.UntilButton(uiGameOper.SlotGang);
        t.TapButton(uiGameOper.SlotGang);
        t.Until(() => t.Hand[0] is { Visible: true, paiVal: 25 }, "the replacement draw");
        Assert.Equal([24], t.Run.currHuList);
        game.Seconds(1);
        Assert.DoesNotContain(t.Run.mjHelper.CurrOper, o => o.Oper == PaiOper.OPER_HU);
        Assert.DoesNotContain(t.Table.Sent, m => m.sub == WinCheck);
        Assert.Equal(0, t.Table.Desk.Refused);
    });

    /// <summary>A hand of the real table and screen against the referee, on one stacked wall.</summary>
    private sealed class Flow
    {
        public Flow(GameDriver game, byte[] wall, double turnTimeout = 30)
        {
            Game = game;
            game.QuietMilliseconds = 0;
            Table = game.DealByReferee(new HandOptions
            {
                Seed = 1,
                StackedWalls = [wall],
                FirstHumanDeals = true,
                BotThink = TimeSpan.FromSeconds(0.2),
                TurnTimeout = TimeSpan.FromSeconds(turnTimeout),
                BotReadyDelay = TimeSpan.FromSeconds(0.1),
            }, MySeat);
            Run = Table.Run;
            Until(() => Run.CanChupai && Hand.Count(x => x.Visible && x.EventsEnable) == 14, "the dealer's first turn");
        }

        public GameDriver Game { get; }

        public GameRun Run { get; }

        public RefereeTable Table { get; }

        public List<Majiang> Hand => Run.playerHandsPai!.AllPai[0];

        public void Pump() => Table.Pump();

        /// <summary>Plays frames until the condition holds; a claim panel on the way is passed when asked.</summary>
        public void Until(Func<bool> condition, string what, bool passClaims = false, double seconds = 60)
        {
            for (var i = 0; i < seconds / GameDriver.FrameSeconds && !condition(); i++)
            {
                Table.Pump();
                if (passClaims && !Run.CanChupai && Shown(uiGameOper.SlotGuo))
                    TapButton(uiGameOper.SlotGuo);
                Game.Frame();
            }
            Table.Pump();
            Assert.True(condition(), "not reached: " + what + "; sent " + string.Join(" ", Table.Sent.Where(m => m.sub == Operation)
                .Select(m => m.payload[1] + "/" + m.payload[2])) + "; received " + string.Join(" ", Table.Received.Where(m => m.sub is 20 or 21).Select(m => m.sub == 20 ? "d" + m.payload[0] + ":" + m.payload[5] : m.payload[0] + ":" + m.payload[1] + "/" + m.payload[2]))
                + "; refused " + Table.Desk.Refused + "; hand "
                + string.Join(" ", Hand.Where(x => x.Visible).Select(x => x.paiVal)));
        }

        public void UntilButton(int slot) => Until(() => Shown(slot), uiGameOper.SlotNames[slot] + " shown");

        /// <summary>Taps the win button when it comes; the hand ends in the local player's win, with nothing refused on the way.</summary>
        public void WinByTheButton()
        {
            UntilButton(uiGameOper.SlotHu);
            TapButton(uiGameOper.SlotHu);
            Until(() => Table.Results.Count == 1, "the end of the hand");
            Assert.Equal(MySeat, Table.Results[0].Winner);
            Assert.Equal(0, Table.Desk.Refused);
        }

        public void TapButton(int slot)
        {
            var button = uiGameOper.Self!.gameBtnArr[slot]!;
            var target = button.GetComponent<BoxCollider>() is not null
                ? button
                : button.GetComponentsInChildren<BoxCollider>(includeInactive: false).First().Node;
            Game.Tap(target);
            Table.Pump();
        }

        public void Discard(byte code)
        {
            Assert.True(Game.TapTile(Hand.First(x => x.Visible && x.paiVal == code)), $"tile {code} not reached");
            Table.Pump();
        }

        private static bool Shown(int slot) => uiGameOper.Self?.gameBtnArr[slot] is { ActiveInHierarchy: true };
    }
}
