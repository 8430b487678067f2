/*
 * Tests the scenario driver that other tests rely on: Game.Run starts each scenario with fresh
 * statics, game.Frames runs the components, and game.Tap clicks through the colliders. An
 * exception in a component callback must come out of Game.Run, or a broken scenario would pass
 * unnoticed.
 */
using Mahjong.Engine.Core;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Engine;

public class DriverTests
{
    public static int Counter;

    private sealed class Ticker : Component
    {
        protected internal override void OnFrame() => Counter++;
    }

    [Fact]
    public void Each_scenario_starts_with_fresh_statics()
    {
        for (var i = 0; i < 2; i++)
        {
            Game.Run(static game =>
            {
                Assert.Equal(0, Counter);
                Assert.Equal(0, Clock.FrameCount);
                new Node("t").AddComponent<Ticker>();
                game.Frames(3);
                Assert.Equal(3, Counter);
                Assert.Equal(2026, Clock.Now.Year);
            });
        }
        // The scenarios counted to 3 on their own copy of this static field; the one seen out here
        // was never touched.
        Assert.Equal(0, Counter);
    }

    [Fact]
    public void A_throwing_callback_fails_the_scenario()
    {
        // The component's ArgumentException comes out as an InvalidOperationException that carries
        // the first one's text in its message.
        var e = Assert.Throws<InvalidOperationException>(() => Game.Run(static game =>
        {
            new Node("bad").AddComponent<Thrower>();
            game.Frames(2);
        }));
        Assert.Contains("boom", e.Message);
    }

    private sealed class Thrower : Component
    {
        protected internal override void OnFrame() => throw new ArgumentException("boom");
    }
}

public class DriverInputTests
{
    [Fact]
    public void A_tap_reaches_a_button_and_fails_when_something_covers_it() => Game.Run(static game =>
    {
        Scenes.Register("Taps", static _ => { });
        var scene = Scenes.Load("Taps");
        var root = scene.AddRoot("ui");
        root.AddComponent<Mahjong.Engine.UI.Panel>();
        var button = root.AddChild("btn");
        var box = button.AddComponent<Mahjong.Engine.UI.BoxCollider>();
        box.Size = new System.Numerics.Vector3(100, 40, 0);
        var clicks = 0;
        Mahjong.Engine.UI.UIEvents.Get(button).Click += () => clicks++;
        game.Frame();
        game.Tap(button);
        Assert.Equal(1, clicks);

        // The cover's panel has depth 10 and its 900 by 500 collider lies over the 100 by 40
        // button. Tap then throws and does not click whatever is in front, so a test can't pass by
        // pressing a hidden button.
        var cover = scene.AddRoot("cover");
        cover.AddComponent<Mahjong.Engine.UI.Panel>().Depth = 10;
        cover.AddChild("veil").AddComponent<Mahjong.Engine.UI.BoxCollider>().Size = new System.Numerics.Vector3(900, 500, 0);
        game.Frame();
        Assert.Throws<InvalidOperationException>(() => game.Tap(button));
        Assert.Equal(1, clicks);
    });
}
