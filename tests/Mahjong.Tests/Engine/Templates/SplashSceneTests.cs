/*
 * Runs the splash sequence and the snowfall by stepping the runtime by hand in tenths of a second,
 * so no real time passes. The splash test checks fade, hold and hand-over in that order; the snow
 * test checks that flakes fall and are reused within their area.
 */
using Mahjong.Engine.Core;
using Mahjong.Engine.Templates;
using Mahjong.Engine.UI;

namespace Mahjong.Tests.Engine.Templates;

[Collection("Templates")]
public class SplashSceneTests
{
    [Fact]
    public void The_splash_fades_in_its_art_and_then_runs_the_next_step()
    {
        var ran = 0;
        // `Next` is static, so the finally block must clear it, or a later splash would call into
        // this test.
        SplashSequence.Next = () => ran++;
        // The shipped scene hands over to the game's own component; this copy keeps only the engine's sequence.
        var text = File.ReadAllText(Path.Combine(Mahjong.Engine.Services.Resources.Root, "Scenes", "Splash.xml"))
            .Replace(" SplashSequence Splash\"", " SplashSequence\"").Replace(" finished=\"OnSplashFinished\"", "");
        var root = Mahjong.Engine.Templates.Templates.Instantiate(TemplateDocument.Parse("Scenes/Splash", text));
        try
        {
            Assert.Equal("splash_title", root.Find("title")!.GetComponent<Sprite>()!.SpriteName);
            var panel = root.GetComponent<Panel>()!;
            var sequence = root.GetComponent<SplashSequence>()!;
            Assert.Equal(0, panel.Alpha);

            // Faded in after 0.6 s, held until 1.5 s.
            for (var i = 0; i < 12; i++) Runtime.Step(0.1f);
            // After 12 steps, 1.2 s have passed: the fade is over and the hold is not. Five more
            // steps make 1.7 s, past the end at 1.5 s, and the next step must have run just once.
            Assert.Equal((1f, 0, false), (panel.Alpha, ran, sequence.IsFinished));
            for (var i = 0; i < 5; i++) Runtime.Step(0.1f);
            Assert.Equal((1, true), (ran, sequence.IsFinished));
        }
        finally
        {
            SplashSequence.Next = null;
            root.Destroy();
        }
    }

    [Fact]
    public void Snow_keeps_falling_inside_its_area()
    {
        var root = Mahjong.Engine.Templates.Templates.Instantiate(TemplateDocument.Parse("Test/Snow",
            "<Node component=\"SnowFall\" count=\"12\" area=\"200 100\" speed=\"80\" depth=\"4\" />"));
        // Copied into an array before stepping; a lazy query would read the moved positions and
        // compare them with themselves.
        var start = root.Children.Select(c => c.LocalPosition.Y).ToArray();
        // One short step only, since a flake sent back to the top would stand higher than before.
        Runtime.Step(0.1f);
        Assert.All(root.Children.Zip(start), p => Assert.True(p.First.LocalPosition.Y < p.Second));
        // At a speed of 80, 20 s is many times the area's height of 100, so flakes must come round
        // again without their number changing.
        for (var i = 0; i < 200; i++) Runtime.Step(0.1f);
        Assert.Equal(12, root.Children.Count);
        Assert.All(root.Children, c =>
        {
            // The area is centred on the node, so 200 by 100 means x within 100 and y within 50 of
            // the middle. A flake may pass the top or bottom by its own width.
            var size = c.GetComponent<Sprite>()!.Width;
            Assert.InRange(c.LocalPosition.Y, -50 - size, 50 + size);
            Assert.InRange(c.LocalPosition.X, -100, 100);
            Assert.Equal(4, c.GetComponent<Sprite>()!.Depth);
        });
        root.Destroy();
    }
}
