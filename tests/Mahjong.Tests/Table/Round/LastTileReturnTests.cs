using System.Reflection;
using Mahjong.Client.Table;
using Mahjong.Client.Table.Protocol;
using Mahjong.Client.Table.Rules;
using Mahjong.Client.Table.Screen;
using Mahjong.Client.Table.Tiles;
using Mahjong.Desktop;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;
using Mahjong.LocalServer.Hand;
using Mahjong.Tests.Soak;
using Mahjong.Tests.Support;
using static Mahjong.Tests.Table.Round.GameRunTests;

namespace Mahjong.Tests.Table.Round;

/// <summary>
/// A player cut off near the end of the wall comes back while the last tile is his to draw or already drawn, in every
/// order of the return and that draw. After the last-tile draw only a win or a pass may leave his table, however he
/// taps, and the hand ends.
/// </summary>
[Collection(RoundCollection.Name)]
public class LastTileReturnTests
{
    private const byte MySeat = 2, Draw = 20, Operation = 21;

    public enum Order
    {
        /// <summary>Back while the claims on the discard before the last tile are open: the snapshot waits for them and
        /// then comes with the last tile in his hand.</summary>
        BackBeforeTheLastDraw,
        /// <summary>Cut before the last draw and back once the referee has drawn it for him, before the computer
        /// answers in his place.</summary>
        BackWhileTheComputerHoldsIt,
        /// <summary>The last tile arrives live, the answer is lost in the cut, and he is back before the computer
        /// answers.</summary>
        AnswerLostInTheCut,
        /// <summary>Cut on his turn before the last, where the computer declares ready for him, and back in the claims
        /// on the discard before the last tile: the restored last tile waits for the bao tile, and his answer is slow
        /// to reach the referee.</summary>
        ReadyWhileAway,
    }

    [Theory]
    [InlineData(Order.BackBeforeTheLastDraw, false)]
    [InlineData(Order.BackBeforeTheLastDraw, true)]
    [InlineData(Order.BackWhileTheComputerHoldsIt, false)]
    [InlineData(Order.BackWhileTheComputerHoldsIt, true)]
    [InlineData(Order.AnswerLostInTheCut, false)]
    [InlineData(Order.AnswerLostInTheCut, true)]
    [InlineData(Order.ReadyWhileAway, false)]
    [InlineData(Order.ReadyWhileAway, true)]
    public void After_the_last_tile_a_returning_player_only_wins_or_passes(Order order, bool wins) => Game.Run(static game =>
    {
        var order = (Order)Arg(game, 0);
        var wins = Arg(game, 1) == 1;
        // A red dragon pairs the one he holds and completes his hand beside the pung of dots 7; characters 4 does not.
        var t = new LastTileDesk(game, wins ? (byte)5 : (byte)24);
        t.OpenTheHand();
        switch (order)
        {
            case Order.BackBeforeTheLastDraw:
                t.HoldLastClaims = true;
                t.Until(() => t.Phase == DeskPhase.Claims && t.Drawable == 1, "the claims on the discard before the last tile");
                t.Cut();
                t.Return();
                t.HoldLastClaims = false;
                break;
            case Order.BackWhileTheComputerHoldsIt:
                t.HoldLastClaims = true;
                t.Until(() => t.Phase == DeskPhase.Claims && t.Drawable == 1, "the claims on the discard before the last tile");
                t.Cut();
                t.HoldLastClaims = false;
                t.Until(() => t.Phase == DeskPhase.LastTile, "the last tile drawn for the absent player");
                t.Return();
                break;
            case Order.AnswerLostInTheCut:
                t.Until(() => t.Table.Received.Any(IsLastDraw), "the live last-tile draw");
                t.Cut();
                game.Frames(3);
                t.Return();
                break;
            case Order.ReadyWhileAway:
                t.Until(() => t.Phase == DeskPhase.Turn && t.TurnSeat == MySeat && t.Drawable == 4, "his turn before the last");
                t.Cut();
                t.HoldLastClaims = true;
                t.Until(() => t.Phase == DeskPhase.Claims && t.Drawable == 1, "the claims on the discard before the last tile");
                t.Return();
                t.HoldLastClaims = false;
                t.Until(() => t.Phase == DeskPhase.LastTile, "the last tile drawn");
                Assert.True(t.Run.playerIsTing[0], "not ready after the return");
                t.Delay(2);
                break;
        }
        t.Until(() => t.Table.Results.Count == 1, "the end of the hand");
        t.Until(() => t.Run.currDeskData.CurrGameState is GameState.Settlement or GameState.Idle, "the end shown");

        var afterLast = t.SentAfterTheLastTile();
        // His own answer, once: a win when the tile completes his hand, else a pass.
        Assert.Equal([wins ? PaiOper.OPER_HU : PaiOper.OPER_GUO], afterLast);
        Assert.Equal(0, t.Table.Desk.Refused);
        var result = t.Table.Results[0];
        Assert.True(wins ? result.Winner == MySeat && (result.Mask & WinMask.LastTile) != 0 : result.IsDrawn, $"seat {result.Winner} won; {t.Describe()}");
    }, Options((long)order, wins ? 1 : 0));

    private static bool IsLastDraw((byte main, byte sub, byte[] payload) m) =>
        m.sub == Draw && BitConverter.ToInt32(m.payload, 1) == (int)PaiOper.OPER_HAIDILAO;

    /// <summary>
    /// The table and its screen against the referee, the local player on seat 2 and dealing; the other three seats are
    /// played here: each throws the tile it draws and passes every claim. The local player throws dots 9 first, pungs
    /// the dots 7 that the seat before him throws, throws dots 8 and then every tile he draws, so that the last tile of
    /// the wall is his.
    /// </summary>
    private sealed class LastTileDesk
    {
        private static readonly byte[] Own = [10, 11, 12, 13, 14, 15, 21, 22, 23, 5, 38, 38, 40, 39];
        private static readonly int[] Others = [3, 0, 1];
        private const byte Bao = 40;
        private readonly GameDriver game;

        public LastTileDesk(GameDriver game, byte lastTile)
        {
            this.game = game;
            game.QuietMilliseconds = 0;
            var scene = Scenes.Load("Game");
            Run = scene.FindRoot("Game")!.GetComponent<GameRun>()!;
            Table = new RefereeTable(Run, game.Time, new HandOptions
            {
                Seed = 1,
                StackedWalls = [Wall(lastTile)],
                FirstDealer = MySeat,
                BotThink = TimeSpan.FromSeconds(0.2),
                TurnTimeout = TimeSpan.FromSeconds(60),
                ClaimTimeout = TimeSpan.FromSeconds(60),
            }, MySeat);
            foreach (var seat in Others)
            {
                Table.Desk.Leave(seat);
                Table.Desk.Seat(seat, 1000 + seat, isBot: false);
                Table.Desk.Receive(seat, TableMessage.Ready, [20]);
            }
            scene.AddTableScreen();
            game.Frame();
            Run.G_Init(true);
            Table.Msg.SendMsg_4_1(true);
        }

        public GameRun Run { get; }

        public RefereeTable Table { get; }

        /// <summary>The other seats keep the claims on the discard before the last tile open.</summary>
        public bool HoldLastClaims { get; set; }

        public DeskPhase Phase => TableMirror.Phase(Table.Desk);

        public int TurnSeat => TableMirror.TurnSeat(Table.Desk);

        public int Drawable => Field<int>("drawable");

        private List<Majiang> Hand => Run.playerHandsPai!.AllPai[0];

        // Dealer first: his 14 tiles, then 13 for each seat after him; the seat before him draws the third tile, the
        // dots 7 he pungs; the fourth dots 7 is set aside, and the last drawable tile is the one given. The bao tile,
        // a wild once ready, is the dots 9 he throws first, so that it never completes his hand.
        private static byte[] Wall(byte lastTile)
        {
            var rest = WallLayout.Full().ToList();
            void Take(byte tile) => Assert.True(rest.Remove(tile), $"no tile {tile} left");
            foreach (var tile in Own) Take(tile);
            Take(38);
            Take(38);
            Take(lastTile);
            Take(Bao);
            // The other red dragons are held, so that only the last tile can be the one he waits on.
            rest = [.. rest.OrderBy(tile => tile != 5)];
            var hands = rest.Take(39).ToList();
            rest.RemoveRange(0, 39);
            var draws = rest.Take(WallLayout.Drawable - 2).ToList();
            rest.RemoveRange(0, draws.Count);
            draws.Insert(2, 38);
            draws.Add(lastTile);
            return [.. Own, .. hands, .. draws, 38, .. rest, Bao];
        }

        /// <summary>The local hand and melds, and the last operations, for a failure's message.</summary>
        public string Describe() =>
            $"hand {string.Join(" ", Hand.Where(x => x.Visible).Select(x => x.paiVal))}, {Run.mjHelper.MyOper.Count} melds; " +
            $"sent {string.Join(" ", Table.Sent.Where(m => m.sub == Operation).TakeLast(6).Select(m => m.payload[1] + "/" + m.payload[2]))}; " +
            $"events {string.Join(" ", Table.Desk.Results.LastOrDefault()?.Events.TakeLast(4) ?? [])}";

        /// <summary>The dealer's opening: dots 9 thrown, the dots 7 pung, dots 8 thrown.</summary>
        public void OpenTheHand()
        {
            Until(() => Run.CanChupai && Hand.Count(x => x.Visible && x.EventsEnable) == 14, "the dealer's first turn", ownPlay: false);
            Assert.True(game.TapTile(Hand.First(x => x.Visible && x.paiVal == 40)));
            Until(() => uiGameOper.Self!.gameBtnArr[uiGameOper.SlotPeng] is { ActiveInHierarchy: true }, "the pung offered", ownPlay: false);
            TapButton(uiGameOper.SlotPeng);
            Until(() => Run.CanChupai && Hand.Count(x => x.Visible && x.EventsEnable) == 11, "the turn after the pung", ownPlay: false);
            Assert.True(game.TapTile(Hand.First(x => x.Visible && x.paiVal == 39)));
        }

        /// <summary>The connection drops: nothing reaches either side, and the session tells the table.</summary>
        public void Cut()
        {
            Table.Cut = true;
            Table.DropPending();
            Table.Desk.Dropped(MySeat);
            Run.ConnectionLost();
            game.Frame();
        }

        /// <summary>Logged in again: the game resets the table it kept, and the referee takes the player back.</summary>
        public void Return()
        {
            sendsAtReturn = Table.Sent.Count(m => m.sub == Operation);
            Run.G_Init(true);
            Table.IsReConnect = true;
            Table.Cut = false;
            Table.Desk.Reconnect(MySeat);
        }

        /// <summary>
        /// Frames in which nothing the table sends reaches the referee yet, as on a slow connection; the player goes on
        /// trying to throw a tile.
        /// </summary>
        public void Delay(double seconds)
        {
            for (var i = 0; i < seconds / GameDriver.FrameSeconds; i++)
            {
                if (!TryToDiscard())
                    game.Frame();
            }
        }

        /// <summary>The local player's operations sent since the referee drew the last tile, which must have been his.</summary>
        public List<PaiOper> SentAfterTheLastTile()
        {
            Assert.True(sendsAtLastTile >= 0, "the wall was never emptied");
            Assert.Equal(MySeat, Table.Results[0].Events.Single(e => e.Op == TileOp.LastTile).Seat);
            // What went into the cut never arrived.
            return [.. Table.Sent.Where(m => m.sub == Operation).Skip(Math.Max(sendsAtLastTile, sendsAtReturn)).Select(m => (PaiOper)m.payload[1])];
        }

        /// <summary>
        /// Steps the referee, the other seats and the table (and the local player, unless told not to) until the
        /// condition holds. It is also checked between the referee's messages and the next frame, so that a test can
        /// act before the table has answered them.
        /// </summary>
        public void Until(Func<bool> condition, string what, bool ownPlay = true, double seconds = 120)
        {
            for (var i = 0; i < seconds / GameDriver.FrameSeconds; i++)
            {
                Pump();
                if (condition()) return;
                PlayOthers();
                NoteTheLastTile();
                Pump();
                if (condition()) return;
                if (ownPlay) PlayOwn();
                game.Frame();
                if (condition()) return;
            }
            Assert.Fail($"not reached: {what}; referee {Phase}, turn {TurnSeat}, {Drawable} left, refused {Table.Desk.Refused}; {Describe()}");
        }

        private void Pump()
        {
            Table.Pump();
            NoteTheLastTile();
        }

        // Where the table's sends stood when the wall ran out, and at the return.
        private int sendsAtLastTile = -1, sendsAtReturn;

        private void NoteTheLastTile()
        {
            if (sendsAtLastTile < 0 && Phase == DeskPhase.LastTile)
                sendsAtLastTile = Table.Sent.Count(m => m.sub == Operation);
        }

        // The other seats: the drawn tile thrown at once, every claim passed, the deal acknowledged.
        private void PlayOthers()
        {
            var desk = Table.Desk;
            foreach (var seat in Others)
            {
                switch (Phase)
                {
                    case DeskPhase.DealAck:
                        desk.Receive(seat, TableMessage.Deal, [(byte)seat]);
                        break;
                    case DeskPhase.SetAsideAck:
                        desk.Receive(seat, TableMessage.Bao, [(byte)seat]);
                        break;
                    case DeskPhase.Turn when TurnSeat == seat:
                        desk.Receive(seat, TableMessage.Operation, [(byte)seat, (byte)TileOp.Discard, TableMirror.Seat(desk, seat)!.LastDrawn, 0]);
                        break;
                    case DeskPhase.Claims when Field<HashSet<int>>("waiting").Contains(seat) && !(HoldLastClaims && Drawable == 1):
                        desk.Receive(seat, TableMessage.Operation, [(byte)seat, (byte)TileOp.Pass, 0, 0]);
                        break;
                }
            }
        }

        // Frames since the local hand came to hold a tile to throw.
        private int turnFrames, taps;

        // The local player: before the last tile he throws each tile he draws once it stands in its place, and passes
        // what he is offered; after it he keeps trying to throw one.
        private void PlayOwn()
        {
            turnFrames = Run.CanChupai ? turnFrames + 1 : 0;
            if (Table.Cut)
                return;
            if (Phase == DeskPhase.LastTile || Drawable == 0)
            {
                TryToDiscard();
                return;
            }
            if (!Run.CanChupai && uiGameOper.Self!.gameBtnArr[uiGameOper.SlotGuo] is { ActiveInHierarchy: true })
                TapButton(uiGameOper.SlotGuo);
            else if (turnFrames == 15 && Phase == DeskPhase.Turn && TurnSeat == MySeat)
            {
                var drawn = TableMirror.Seat(Table.Desk, MySeat)!.LastDrawn;
                Assert.True(game.TapTile(Hand.OrderBy(x => x != Hand[0]).First(x => x.Visible && x.paiVal == drawn)), $"the drawn tile {drawn} not reached");
            }
        }

        // A tap on one tile of the hand, another each time, for a player who wants to throw a tile; one whose input
        // is off is missed.
        private bool TryToDiscard()
        {
            var shown = Hand.Where(x => x.Visible).ToList();
            if (!Run.CanChupai || shown.Count == 0)
                return false;
            // The tap steps a frame of its own.
            game.TapTile(shown[taps++ % shown.Count]);
            return true;
        }

        private void TapButton(int slot)
        {
            var button = uiGameOper.Self!.gameBtnArr[slot]!;
            var target = button.GetComponent<BoxCollider>() is not null
                ? button
                : button.GetComponentsInChildren<BoxCollider>(includeInactive: false).First().Node;
            game.Tap(target);
        }

        private T Field<T>(string name) =>
            (T)typeof(HandDesk).GetField(name, BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(Table.Desk)!;
    }
}
