/*
 * Runs tweens and sequences by stepping the runtime by hand and checks node values, finish
 * callbacks and running state. UiStage.Steps advances 0.1 seconds a frame, so ten frames cover a
 * one-second tween and the frame counts below can be read as tenths of a second. A separate theory
 * checks the easing curves as plain functions, with no stage.
 */
using System.Numerics;
using Mahjong.Engine.UI;

namespace Mahjong.Tests.Engine.UI;

[Collection(UiCollection.Name)]
public class TweenTests
{
    [Fact]
    public void A_new_tween_replaces_one_of_its_kind_and_leaves_other_kinds_running()
    {
        using var stage = new UiStage();
        var n = stage.Root.AddChild("n");
        var finished = new List<string>();
        Tween.Position(n, new Vector3(100, 0, 0), 1).Then(() => finished.Add("first"));
        Tween.Scale(n, new Vector3(2, 2, 2), 1).Then(() => finished.Add("scale"));
        UiStage.Steps(5);
        // This replaces the first position tween half way, so "first" must never be logged. After
        // 11 frames in all the scale tween has passed its one second, while this one has run for
        // only 0.6.
        var second = Tween.Position(n, new Vector3(0, 100, 0), 1);
        second.Then(() => finished.Add("second"));
        UiStage.Steps(6);
        Assert.Equal(["scale"], finished);
        UiStage.Steps(6);
        Assert.Equal(["scale", "second"], finished);
        Assert.Equal(new Vector3(0, 100, 0), n.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 2), n.LocalScale);
    }

    [Fact]
    public void Hiding_a_node_stops_its_tweens_without_finishing_them()
    {
        using var stage = new UiStage();
        var n = stage.Root.AddChild("n");
        var label = n.AddComponent<Label>();
        var finished = 0;
        var fade = Tween.Alpha(n, 0, 1);
        fade.Then(() => finished++);
        // Three frames of a one-second fade from 1 to 0 leave alpha near 0.7. Showing the node
        // again must not resume the fade from there.
        UiStage.Steps(3);
        var midway = label.Alpha;
        n.SetActive(false);
        UiStage.Steps(20);
        n.SetActive(true);
        UiStage.Steps(20);
        Assert.Equal(0, finished);
        Assert.False(fade.IsRunning);
        Assert.Equal(midway, label.Alpha);
        Assert.InRange(midway, 0.6f, 0.8f);
    }

    [Fact]
    public void A_sequence_runs_steps_in_order_with_joins_intervals_and_callbacks()
    {
        using var stage = new UiStage();
        var a = stage.Root.AddChild("a");
        var b = stage.Root.AddChild("b");
        var log = new List<string>();
        // The joined move runs beside the first one, so both have arrived when the callback reads
        // them. The moves end at 0.5 seconds and the interval at about 1.5: nothing is logged
        // after 4 frames, the move after 7, and the rest by 18.
        var seq = new Sequence()
            .Append(Tween.Position(a, new Vector3(10, 0, 0), 0.5f))
            .Join(Tween.Position(b, new Vector3(20, 0, 0), 0.5f))
            .AppendCallback(() => log.Add($"moved {a.LocalPosition.X} {b.LocalPosition.X}"))
            .AppendInterval(1)
            .AppendCallback(() => log.Add("waited"));
        seq.Then(() => log.Add("done"));
        UiStage.Steps(4);
        Assert.Empty(log);
        UiStage.Steps(3);
        Assert.Equal(["moved 10 20"], log);
        UiStage.Steps(11);
        Assert.Equal(["moved 10 20", "waited", "done"], log);
    }

    [Fact]
    public void A_reversed_tween_plays_back_to_its_start_and_a_ping_pong_never_finishes()
    {
        using var stage = new UiStage();
        var n = stage.Root.AddChild("n");
        var back = Tween.Position(n, new Vector3(100, 0, 0), 1);
        UiStage.Steps(5); // half way
        var finished = 0;
        // Reversed at 50, the tween needs another five frames to get home: four bring it to 10,
        // and the fifth to exactly 0, where it finishes.
        back.Reverse().Then(() => finished++);
        UiStage.Steps(4);
        Assert.Equal(10, n.LocalPosition.X, 3);
        UiStage.Steps(1);
        Assert.Equal((0f, 1), (n.LocalPosition.X, finished));

        var m = stage.Root.AddChild("m");
        var pulse = Tween.Scale(m, new Vector3(3, 3, 3), 1);
        pulse.Loop = TweenLoop.PingPong;
        pulse.Then(() => finished++);
        // Scale goes from 1 to 3 in ten frames and is half way back, at 2, after fifteen. The
        // finish count stays at the 1 left by the reversed tween.
        UiStage.Steps(15); // one way and half back
        Assert.Equal(2, m.LocalScale.X, 3);
        Assert.True(pulse.IsRunning);
        Assert.Equal(1, finished);
    }

    /// <summary>
    /// The quadratic cases can be checked by hand: 0.5² is 0.25, 1 − 0.5² is 0.75, and 2 × 0.25² is
    /// 0.125. The bounce and back cases pin an end point, which the curve must hit exactly however
    /// far it swings in between.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.OutBounce, 1, 1)]
    [InlineData(Ease.OutBack, 0, 0)]
    public void Eases_shape_progress(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Apply(ease, t), 4);
}
