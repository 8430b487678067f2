/*
 * Drives the hall and the table with random input for SoakSize.Taps rounds, and fails once no
 * reachable button has been on screen for BlindSeconds of game time. Each round takes one action,
 * steps a few frames, rethrows what a game callback threw, and then asks WayOn whether a button
 * can be reached. The actions and frame counts come from one seeded generator, and the latest
 * sixteen actions are kept to explain a failure.
 */
using System.Numerics;
using Mahjong.Client.Table;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Soak;

/// <summary>Random taps, button presses and Escapes on the hall and the table, logged into the local server.</summary>
[Collection(SoakCollection.Name)]
public class TapSoakTests
{
    // The longest any screen may go without a button: a wait box gives up on its request within this.
    private const double BlindSeconds = 40;

    [Fact]
    public void Random_taps_and_escapes_across_hall_and_table_always_leave_a_way_on() => Game.Run(static game =>
    {
        using var hall = new SoakHall(game);

        var random = new Random(SoakSize.Seed);
        var quit = typeof(Runtime).GetProperty(nameof(Runtime.QuitRequested))!;
        double blind = 0;
        int atTable = 0, pressed = 0;
        var trail = new Queue<string>();
        var wentBlind = "";
        for (var i = 0; i < SoakSize.Taps; i++)
        {
            var buttons = WayOn.Buttons().ToList();
            // Of ten draws, 0 is Escape, 1 to 3 tap a random point and 4 to 9 press a reachable
            // button. With no button the round only lets time pass.
            switch (random.Next(10))
            {
                case 0:
                    game.Press(Key.Escape);
                    trail.Enqueue("Escape");
                    break;
                case < 4:
                    var at = new Vector2(random.Next(-427, 428), random.Next(-240, 241));
                    // Looked up before the tap, which may change what lies at that point.
                    if (DrawOrder.HitTest(at) is { } hit) trail.Enqueue($"tap on {hit.Node.Parent?.Name}/{hit.Node.Name}");
                    Input.TapUnits(at);
                    game.Frame();
                    break;
                default:
                    if (buttons.Count == 0) break;
                    var button = buttons[random.Next(buttons.Count)];
                    trail.Enqueue($"press {button.Parent?.Name}/{button.Name}");
                    game.Tap(button);
                    pressed++;
                    break;
            }
            while (trail.Count > 16) trail.Dequeue();
            var frames = random.Next(1, 12);
            game.Frames(frames);
            game.ThrowIfCallbacksFailed();
            // Leaving is a way on too; the player thinks better of it and stays.
            if (Runtime.QuitRequested) quit.SetValue(null, false);
            if (GameRun.Self is { Node.ActiveInHierarchy: true, IsDestroyed: false }) atTable++;
            // Must run before blind is updated: zero here marks the start of a blind stretch, so
            // later actions don't overwrite those that led into it.
            if (blind == 0 && !WayOn.Shown()) wentBlind = string.Join(", ", trail);
            blind = WayOn.Shown() ? 0 : blind + frames * GameDriver.FrameSeconds;
            if (blind >= BlindSeconds)
                Assert.Fail($"no way on for {BlindSeconds} s after action {i}: {wentBlind}; showing {Showing()}");
        }
        // About six rounds in ten should press; 300 rounds need more than 75.
        Assert.True(pressed > SoakSize.Taps / 4, $"only {pressed} buttons pressed");
        Assert.True(atTable > 0, "the table was never reached");
    }, new GameOptions { LocalServer = false });

    // The frames on show, for a failure's message.
    private static string Showing() => string.Join(", ", Scenes.AllRoots()
        .SelectMany(r => r.GetComponentsInChildren<Mahjong.Client.UI.UIFrmBase>(includeInactive: false))
        .Where(f => f.Visible).Select(f => f.GetType().Name))
        + "; scenes " + string.Join(", ", Scenes.All.Select(s => s.Name + ":" + string.Join("+", s.Roots.Select(r => r.Name + (r.ActiveSelf ? "" : "(off)")))));
}
