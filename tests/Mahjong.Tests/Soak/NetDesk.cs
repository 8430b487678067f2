using Mahjong.Client.Net;
using Mahjong.Client.Session;
using Mahjong.Client.Table;
using Mahjong.Client.Table.Screen;
using Mahjong.Client.UI;
using Mahjong.Engine.Services;
using Mahjong.LocalServer.Hand;
using Mahjong.LocalServer.Store;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Soak;

/// <summary>
/// The real client seated by the quick start at a desk of its local server, with a random player who also takes the
/// between-hands panel's button for the next hand. Each step compares the table with the referee once both sides
/// have been quiet for a moment in the middle of a turn.
/// </summary>
internal sealed class NetDesk
{
    private const int QuietFrames = 12;
    private readonly GameDriver game;
    private readonly Random random;
    private long activity = -1;
    private int quiet, nextHandAt = -1, frame;
    private SoakPlayer? player;
    private GameRun? run;
    private readonly Queue<string> log = new();
    // What happened lately, frame by frame: table messages in, the player's choices, and both sides' turn state.
    private readonly Queue<string> trace = new();
    private string lastState = "";

    public NetDesk(GameDriver game, SoakHall hall)
    {
        this.game = game;
        Hall = hall;
        random = new Random(SoakSize.Seed + 1);
        Mahjong.Engine.Core.Log.Written += (_, line) =>
        {
            lock (log)
            {
                log.Enqueue(line);
                if (log.Count > 60) log.Dequeue();
            }
        };
        MessageLogic.event_MessageArrivaled += msg =>
        {
            if (msg.MessageCmd == 4 || (msg.MessageCmd == 2 && msg.MessageSCmd == 99))
                Note($"in {msg.MessageCmd}/{msg.MessageSCmd} {Convert.ToHexString(msg.MessageValue.AsSpan(0, Math.Min((int)msg.MessageSize, 24)))}");
        };
        Sit();
    }

    /// <summary>Adds a line to the trace a failure prints.</summary>
    public void Note(string what)
    {
        trace.Enqueue($"f{frame} {what}");
        if (trace.Count > 80) trace.Dequeue();
    }

    /// <summary>
    /// Takes a seat by the quick start, from the hall. A player whose coins no longer reach any room takes the relief
    /// grant the way the hall offers it: the cheapest room's entry leads to the recharge prompt, and closing that claims
    /// the grant.
    /// </summary>
    public void Sit()
    {
        // The room list fills in after the login; a quick start before that finds no room yet.
        for (var tries = 0; tries < 8 && !Seated; tries++)
        {
            game.Seconds(2);
            // A dialog over the hall (a prize won in the hand just ended, word of the grant) is closed first.
            if (WayOn.DialogClose() is { } close)
            {
                game.Tap(close);
                continue;
            }
            if (WayOn.Buttons().FirstOrDefault(b => b.Name == "btnQuick") is not { } quick)
            {
                game.Seconds(8);
                continue;
            }
            game.Tap(quick);
            game.Seconds(1);
            if (UIManage.Self?.GetFrm<UIFrmTips>() is { Visible: true, ShownText: UIFrmSystem.NoRoomFits })
            {
                TakeRelief();
                continue;
            }
            game.Seconds(8);
        }
        if (!Seated) Assert.Fail("no seat at a desk; buttons " + string.Join(",", WayOn.Buttons().Select(b => b.Parent?.Name + "/" + b.Name)) + "; showing " + Showing() + "\n" + Recent());
        Referee = Hall.Referee()!;
    }

    /// <summary>Times the player took the relief grant.</summary>
    public int Reliefs { get; private set; }

    private void TakeRelief()
    {
        var before = Hall.Server.Store.Balance(Hall.Uid, CoinKind.Coins);
        game.Seconds(3); // the word that no room fits goes away
        game.Tap<UIFrmRoom>("room0");
        game.Seconds(1);
        game.Tap<UIFrmRoomInfo>("btnOk");
        game.Seconds(1);
        var prompt = UIManage.Self!.GetFrm<Mahjong.Client.Lobby.Pay.UIFrmPayOne>()!;
        Assert.True(prompt.Visible, $"{before} coins, below every room, and no recharge prompt; showing {Showing()}");
        game.Tap(WayOn.Buttons().First(b => b.Name == "btnClose" && WayOn.Frame(b) == prompt));
        for (var left = 600; left > 0 && Hall.Server.Store.Balance(Hall.Uid, CoinKind.Coins) <= before; left--) game.Frame();
        Assert.True(Hall.Server.Store.Balance(Hall.Uid, CoinKind.Coins) > before,
            $"no relief granted at {before} coins (granted {Reliefs} times before); showing {Showing()}");
        Reliefs++;
    }

    /// <summary>Whether the player is in the hall, the table put away.</summary>
    public bool InHall => GameRun.Self is not { IsDestroyed: false } table || !table.Node.ActiveInHierarchy;

    public SoakHall Hall { get; }

    public HandDesk Referee { get; private set; } = null!;

    public int Checks { get; private set; }

    /// <summary>The dialogs the player closed between hands, by frame.</summary>
    public List<string> Closed { get; } = [];

    /// <summary>The random player acts; off while the connection is down.</summary>
    public bool PlayerActs { get; set; } = true;

    private bool Seated => GameRun.Self is { IsDestroyed: false } table && table.Node.ActiveInHierarchy && Hall.Referee() is not null;

    public void Step()
    {
        frame++;
        // A table brought up again after a new login has a controller of its own.
        if (GameRun.Self is { IsDestroyed: false } current && current != run)
        {
            run = current;
            player = new SoakPlayer(game, run, new Random(random.Next()));
        }
        var choices = player?.Choices ?? 0;
        if (PlayerActs)
        {
            player?.Step();
            if (uiMainOper.Self?.btnArr.FirstOrDefault(b => b?.ActiveInHierarchy == true && b.Name is "btnBegin" or "btnContinue") is { } next)
            {
                if (nextHandAt < 0) nextHandAt = frame + random.Next(5, 60);
                if (frame >= nextHandAt)
                {
                    // Between hands a dialog may lie over the table (a prize the hand won, the offer of a recharge
                    // to a player short of coins): the player closes it first, as he would, and then goes on.
                    if (WayOn.Buttons().Contains(next))
                    {
                        game.Tap(next);
                        nextHandAt = -1;
                    }
                    else if (WayOn.DialogClose() is { } close)
                    {
                        Closed.Add(WayOn.Frame(close)!.GetType().Name);
                        game.Tap(close);
                        nextHandAt = -1;
                    }
                }
            }
        }
        game.Frame();
        game.ThrowIfCallbacksFailed();
        if (player is not null && player.Choices != choices) Note("player " + player.LastChoice);
        TraceState();
        if (Referee.Refused != 0) Assert.Fail($"the referee refused an operation of the player ({Referee.LastRefused}); {Describe()}");
        // Either side's traffic restarts the wait: a computer player's move goes out inside the frame's clock step.
        var now = NetActivity.Counter + Hall.Server.TrafficActivity;
        // So do messages read but not yet taken from the ring: the game takes one a frame, and a burst can outlast
        // the wait.
        if (now != activity || MessageManage.Socket is { BytesUnread: > 0 })
        {
            activity = now;
            quiet = 0;
            return;
        }
        if (++quiet != QuietFrames || !PlayerActs || run is null || MessageLogic.m_LoginState != MessageLogic.LoginInGame
            || TableMirror.Phase(Referee) is not (DeskPhase.Turn or DeskPhase.Claims or DeskPhase.LastTile))
            return;
        var host = run.Host!;
        List<string> faults = [];
        var settled = false;
        InvalidOperationException? lookup = null;
        Hall.Server.Server.Locked(() =>
        {
            // Quiet counters only say that nothing moved lately; on a busy machine a thread of either side may simply
            // not have run yet. With the server held, nothing may still wait to be read or handled at either end.
            try
            {
                if (now != NetActivity.Counter + Hall.Server.TrafficActivity || Hall.WireBusy())
                    return;
            }
            catch (InvalidOperationException e)
            {
                // The server would only log it.
                lookup = e;
                return;
            }
            settled = true;
            // A returning player's snapshot waits until the open discard is settled; until then he sees nothing.
            if (host.GetMySiteID() < 4 && TableMirror.Seat(Referee, host.GetMySiteID()) is { Connected: true, SnapshotDue: false })
            {
                faults = TableMirror.Differences(Referee, run, host.GetPlayerIndexBySiteId);
                // In the middle of his hand nothing may lie over the table: the player could not play.
                if (WayOn.DialogClose() is { } cover)
                    faults.Add($"a dialog of {WayOn.Frame(cover)!.GetType().Name} lies over the table in the hand: {Showing()}");
            }
        });
        if (lookup is not null) throw lookup;
        if (!settled)
        {
            quiet = 0;
            return;
        }
        if (faults.Count > 0) Assert.Fail($"after hand {Referee.Results.Count}: " + string.Join("; ", faults) + "\n" + Recent());
        Checks++;
    }

    public void Until(Func<bool> condition, double seconds, string what)
    {
        for (var left = (int)(seconds / GameDriver.FrameSeconds); !condition(); left--)
        {
            if (left <= 0) Assert.Fail($"stalled: not {what} within {seconds} s of game time; {Describe()}");
            Step();
        }
    }

    // Both sides' view of the turn, noted when it changes.
    private void TraceState()
    {
        var own = run?.Host is { } host && host.GetMySiteID() < 4 ? TableMirror.Seat(Referee, host.GetMySiteID()) : null;
        var hand = run?.playerHandsPai?.AllPai[0].Where(t => t.Visible).ToList() ?? [];
        var countdown = Mahjong.Client.Table.Screen.uiDaojishi.Self is { flgAni: true } d ? d.currOperType.ToString(System.Globalization.CultureInfo.InvariantCulture) : "-";
        var state = $"referee {TableMirror.Phase(Referee)} turn {TableMirror.TurnSeat(Referee)} own drawn {own?.LastDrawn} due {own?.SnapshotDue} connected {own?.Connected}; " +
                    $"table hand {hand.Count} open {hand.Count(t => t.EventsEnable)} left {run?.currDeskData.DeskLeftPai} countdown {countdown} login {MessageLogic.m_LoginState}";
        if (state == lastState) return;
        lastState = state;
        Note(state);
    }

    // The frames on show and their texts.
    private static string Showing() => string.Join(", ", Mahjong.Engine.Core.Scenes.AllRoots()
        .SelectMany(r => r.GetComponentsInChildren<Mahjong.Client.UI.UIFrmBase>(includeInactive: false))
        .Where(f => f.Visible)
        .Select(f => f.GetType().Name + "[" + string.Join("|", f.Node.GetComponentsInChildren<Mahjong.Engine.UI.Label>(includeInactive: false).Select(l => l.Text).Where(t => t.Length > 0)) + "]"));

    // The client's last log lines.
    private string Recent()
    {
        lock (log)
            return string.Join("\n", log);
    }

    // Both sides' state, for a failure's message.
    private string Describe()
    {
        var text = $"referee {TableMirror.Phase(Referee)}, hands {Referee.Results.Count}, login {MessageLogic.m_LoginState}";
        if (run is { Host: { } host })
        {
            var seat = host.GetMySiteID() < 4 ? TableMirror.Seat(Referee, host.GetMySiteID()) : null;
            text += $", own seat {host.GetMySiteID()} connected {seat?.Connected}, table state {run.currDeskData.CurrGameState}, " +
                    $"table active {run.Node.ActiveInHierarchy}, destroyed {run.IsDestroyed}, self {GameRun.Self == run}; " +
                    (seat is null ? "" : string.Join("; ", TableMirror.Differences(Referee, run, host.GetPlayerIndexBySiteId)));
        }
        return text + "; buttons " + string.Join(",", WayOn.Buttons().Select(b => b.Parent?.Name + "/" + b.Name)) + "; showing " + Showing() + "\n" + Recent()
            + "\ntrace:\n" + string.Join("\n", trace);
    }
}
