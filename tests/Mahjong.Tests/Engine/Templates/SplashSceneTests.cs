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
        SplashSequence.Next = () => ran++;
        var scene = Scenes.Load("Splash");
        try
        {
            var root = scene.FindRoot("Splash")!;
            Assert.Equal("splash_title", root.Find("title")!.GetComponent<Sprite>()!.SpriteName);
            var panel = root.GetComponent<Panel>()!;
            var sequence = root.GetComponent<SplashSequence>()!;
            Assert.Equal(0, panel.Alpha);

            for (var i = 0; i < 20; i++) Runtime.Step(0.1f);
            Assert.Equal((1f, 0, false), (panel.Alpha, ran, sequence.IsFinished));
            for (var i = 0; i < 10; i++) Runtime.Step(0.1f);
            Assert.Equal((1, true), (ran, sequence.IsFinished));
        }
        finally
        {
            SplashSequence.Next = null;
            foreach (var r in scene.Roots.ToArray()) r.Destroy();
        }
    }
}
