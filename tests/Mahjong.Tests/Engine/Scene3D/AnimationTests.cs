/*
 * Checks animation at three levels: a single ClipCurve, a clip that samples its curves onto a node
 * tree, and the Animation component that keeps play positions. Time is always passed in through
 * Evaluate, Sample or Advance, so no frames need to run and results are exact. Most expected
 * values follow from Rise, the small clip that several tests share.
 */
using System.Numerics;
using Mahjong.Engine.Core;
using Mahjong.Engine.Scene3D;

namespace Mahjong.Tests.Engine.Scene3D;

[Collection(SceneCollection.Name)]
public class AnimationTests
{
    /// <summary>
    /// Rises from 0 to 4 in two seconds, so the height is twice the wrapped time.
    /// </summary>
    private static AnimationClip Rise(ClipWrap wrap = ClipWrap.Once) =>
        new AnimationClip("rise") { Wrap = wrap }.Position("", (0, Vector3.Zero), (2, new Vector3(0, 4, 0)));

    /// <summary>
    /// Loop takes 2.5 to 0.5 and -0.5 to 1.5, giving heights 1 and 3. PingPong runs back after two
    /// seconds, so 2.5 means 4 - 2.5 = 1.5 and height 3, while 4.5 is 0.5 into the next rise. The
    /// remaining rows hold the nearest end.
    /// </summary>
    [Theory]
    [InlineData(ClipWrap.Once, 0.5f, 1f)]
    [InlineData(ClipWrap.Once, 3f, 4f)]
    [InlineData(ClipWrap.Once, -1f, 0f)]
    [InlineData(ClipWrap.Loop, 2.5f, 1f)]
    [InlineData(ClipWrap.Loop, -0.5f, 3f)]
    [InlineData(ClipWrap.PingPong, 2.5f, 3f)]
    [InlineData(ClipWrap.PingPong, 4.5f, 1f)]
    [InlineData(ClipWrap.ClampForever, 9f, 4f)]
    public void Sampling_wraps_the_time_and_interpolates_between_keys(ClipWrap wrap, float time, float y)
    {
        var node = new Node("t");
        Rise(wrap).Sample(node, time);
        Assert.Equal(y, node.LocalPosition.Y, 4);
    }

    [Fact]
    public void A_clip_drives_nodes_below_by_path_and_euler_keys_keep_their_turning_sense()
    {
        var root = new Node("tile");
        var face = root.AddChild("rend");
        var clip = new AnimationClip("turn")
            .Euler("rend", (0, Vector3.Zero), (1, new Vector3(0, 0, 270)))
            .Scale("", (0, Vector3.One), (1, new Vector3(3)))
            .Position("missing/child", (0, Vector3.One));
        // The curve for missing/child finds no node and is passed over, while the others still
        // apply. The empty path means the root itself, whose scale is halfway from 1 to 3.
        clip.Sample(root, 0.5f);
        // Half of 270 degrees is 135, although the short way between 0 and 270 would pass through 315.
        Assert.Equal(135, face.LocalEuler.Z, 2);
        Assert.Equal(new Vector3(2), root.LocalScale);
        Assert.Equal(1, clip.Length);
    }

    [Fact]
    public void Smooth_curves_pass_through_their_keys_and_step_curves_hold_them()
    {
        var smooth = new ClipCurve("", ClipProperty.Position) { Interpolation = CurveInterpolation.Smooth }
            .Key(0, Vector3.Zero).Key(1, new Vector3(1, 0, 0)).Key(2, new Vector3(0, 0, 0));
        Assert.Equal(1, smooth.Evaluate(1).X, 5);
        // Catmull-Rom with the first key doubled: 0.5 * (0.5 * 1 + 0.25 * 4 - 0.125 * 3).
        Assert.Equal(0.5625f, smooth.Evaluate(0.5f).X, 4);
        // The same formula gives about 0.977 here, where a straight line would give 0.9.
        Assert.True(smooth.Evaluate(0.9f).X > 0.9f);
        // The keys are added latest first, so the curve has to order them by time itself. A step
        // holds the earlier key right up to the next one's time.
        var step = new ClipCurve("", ClipProperty.Scale) { Interpolation = CurveInterpolation.Step }
            .Key(1, new Vector3(5)).Key(0, Vector3.One);
        Assert.Equal(1, step.Evaluate(0.99f).X);
        Assert.Equal(5, step.Evaluate(1).X);
    }

    [Fact]
    public void A_clip_played_once_stops_at_its_end_and_a_frozen_pose_can_be_sampled_later()
    {
        var node = new Node("tile");
        var anim = node.AddComponent<Animation>();
        anim.AddClip(Rise(), "up");
        Assert.False(anim.Play("nothing"));
        Assert.True(anim.Play("up"));
        Assert.True(anim.IsPlaying);
        anim.Advance(1);
        Assert.Equal(2, node.LocalPosition.Y, 4);
        // This reaches 2.5 s, beyond the two-second clip. The final pose must still be applied
        // before playback stops, or the node would be left at height 2.
        anim.Advance(1.5f);
        Assert.False(anim.IsPlaying);
        Assert.Equal(4, node.LocalPosition.Y, 4);

        // The freeze: set a play position on a stopped state and sample once.
        anim.State("up")!.Time = 1;
        anim.Sample();
        Assert.Equal(2, node.LocalPosition.Y, 4);
        Assert.Null(anim.State("down"));
        node.Destroy();
    }

    [Fact]
    public void Hiding_the_node_stops_its_clips_but_switching_the_component_off_does_not()
    {
        var node = new Node("tile");
        var anim = node.AddComponent<Animation>();
        anim.AddClip(Rise(ClipWrap.Loop), "loop");
        anim.Play("loop");
        // IsPlaying survives the component being switched off; only hiding the node drops the
        // clip.
        anim.Enabled = false;
        Assert.True(anim.IsPlaying);
        anim.Enabled = true;
        node.SetActive(false);
        Assert.False(anim.IsPlaying);
        node.Destroy();
    }
}
