using System.Globalization;
using Mahjong.Client.Table;
using Mahjong.Client.Table.Protocol;
using Mahjong.Client.Table.Screen;
using Mahjong.Desktop;
using Mahjong.Engine.Core;
using Mahjong.LocalServer.Hand;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Soak;

/// <summary>
/// The table scene with its screen, played against the local server's referee, with a random player on one seat. Every
/// frame delivers the referee's messages, lets the player look, steps the loop and, once the table has been quiet for
/// a moment in the middle of a turn, compares it with the referee.
/// </summary>
internal sealed class SoakDesk
{
    public const byte MySeat = 2;
    private const int QuietFrames = 12;
    private int lastReceived = -1, quietFor, checkedAt = -1;

    public SoakDesk(GameDriver game, int seed)
    {
        Game = game;
        game.QuietMilliseconds = 0; // nothing goes over a socket here
        var scene = Scenes.Load("Game");
        Run = scene.FindRoot("Game")!.GetComponent<GameRun>()!;
        Table = new RefereeTable(Run, game.Time, new HandOptions
        {
            Seed = seed,
            BotThink = TimeSpan.FromSeconds(0.6),
            BotReadyDelay = TimeSpan.FromSeconds(0.1),
        }, MySeat);
        scene.AddTableScreen();
        Player = new SoakPlayer(game, Run, new Random(seed));
        game.Frame();
        Run.G_Init(true);
        Table.Msg.SendMsg_4_1(true);
    }

    public GameDriver Game { get; }

    public GameRun Run { get; }

    public RefereeTable Table { get; }

    public SoakPlayer Player { get; }

    /// <summary>Turns at which the table was compared with the referee.</summary>
    public int Checks { get; private set; }

    /// <summary>The random player acts; off while the connection is cut, since nobody can act then.</summary>
    public bool PlayerActs { get; set; } = true;

    public void Step()
    {
        Table.Pump();
        if (PlayerActs) Player.Step();
        Game.Frame();
        Game.ThrowIfCallbacksFailed();
        if (Table.Desk.Refused != 0) Assert.Fail($"The referee refused an operation ({Table.Desk.LastRefused})." + Recent());
        // Traffic either way restarts the wait: a choice made in this step has not reached the referee yet.
        if (Table.Received.Count + Table.Sent.Count != lastReceived)
        {
            lastReceived = Table.Received.Count + Table.Sent.Count;
            quietFor = 0;
            return;
        }
        if (++quietFor < QuietFrames || checkedAt == lastReceived || Table.Cut || Table.IsReConnect
            || TableMirror.Phase(Table.Desk) is not (DeskPhase.Turn or DeskPhase.Claims or DeskPhase.LastTile))
            return;
        checkedAt = lastReceived;
        Checks++;
        var faults = TableMirror.Differences(Table);
        Assert.True(faults.Count == 0, $"After message {lastReceived}: " + string.Join("; ", faults) + Recent());
    }

    // The last messages both ways, so that a failure can be read without a rerun.
    private string Recent() =>
        "\nreceived: " + string.Join(" ", Table.Received.TakeLast(12).Select(m => $"{m.main}/{m.sub}:{Convert.ToHexString(m.payload.AsSpan(0, Math.Min(8, m.payload.Length)))}")) +
        "\nsent: " + string.Join(" ", Table.Sent.TakeLast(6).Select(m => $"4/{m.sub}:{Convert.ToHexString(m.payload.AsSpan(0, Math.Min(8, m.payload.Length)))}")) +
        $"\nphase {TableMirror.Phase(Table.Desk)}; own ready: referee {TableMirror.Seat(Table.Desk, MySeat)?.Declared}, table {Run.playerIsTing[0]}; " + string.Join("; ", TableMirror.Differences(Table));

    /// <summary>Steps until the condition holds; a stall fails after the given game time.</summary>
    public void Until(Func<bool> condition, double seconds, string what)
    {
        for (var i = (int)(seconds / GameDriver.FrameSeconds); i > 0 && !condition(); i--)
            Step();
        Assert.True(condition(), $"stalled: not {what} within {seconds} s of game time");
    }

    /// <summary>
    /// After a hand: the scores the settlement panel shows against the referee's (blank for 0), then the reset and
    /// the ready that start the next hand.
    /// </summary>
    public void Settle(HandResult result, long[] shownTotals)
    {
        if (!result.IsDrawn)
        {
            var panel = uiSuanfen.Self!.suanFenFrm!;
            Until(() => panel.IsShown && panel.btnClose!.ActiveSelf, 30, "the settlement panel shown");
            for (var i = 0; i < 70; i++) Step(); // the scores roll for a second
            for (var local = 0; local < 4; local++)
            {
                var text = panel.itemArr[local]!.txtDefen!.Text;
                shownTotals[(local + MySeat) & 3] += text.Length == 0 ? 0 : long.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
            }
        }
        Until(() => Run.currDeskData.CurrGameState is GameState.Idle, 30, "the settlement over");
        Run.G_Init(true);
        Table.Msg.SendMsg_4_1(true);
        Until(() => Run.currDeskData.CurrGameState == GameState.Playing, 30, "the next deal");
    }
}
