/*
 * Checks component callbacks, routines, timers and node search by moving the engine on by hand.
 * Probe notes each callback and routine stage in a list, and Runtime.Step plays one frame of the
 * given length, so a test knows exactly how much time has passed. Runtime is static, so each test
 * destroys its nodes before the next one steps it.
 */
using System.Collections;
using Mahjong.Engine.Core;

namespace Mahjong.Tests.Engine;

public class CoreTests
{
    private sealed class Probe : Component
    {
        public List<string> Calls { get; } = [];

        protected internal override void OnCreate() => Calls.Add("create");

        protected internal override void OnFirstFrame() => Calls.Add("first");

        protected internal override void OnFrame() => Calls.Add("frame");

        /// <summary>
        /// The first stage runs inside StartRoutine, the second once a second has passed, and the
        /// third on the step after that, since yielding null waits for one frame.
        /// </summary>
        public IEnumerator Counting()
        {
            Calls.Add("r0");
            yield return Wait.Seconds(1);
            Calls.Add("r1");
            yield return null;
            Calls.Add("r2");
        }
    }

    [Fact]
    public void Callbacks_run_in_order_and_a_routine_runs_at_once_to_its_first_wait()
    {
        var node = new Node("a");
        var p = node.AddComponent<Probe>();
        Assert.Equal(["create"], p.Calls);
        Runtime.Step(0.1f);
        Assert.Equal(["create", "first", "frame"], p.Calls);
        p.Calls.Clear();
        p.StartRoutine(p.Counting());
        Assert.Equal(["r0"], p.Calls);
        // Nine steps make 0.9 s, still short of the wait. The next step is 0.11 and not 0.1 so
        // that the total, 1.01, is over a second whatever the float rounding.
        for (var i = 0; i < 9; i++) Runtime.Step(0.1f);
        Assert.DoesNotContain("r1", p.Calls);
        Runtime.Step(0.11f);
        Assert.Contains("r1", p.Calls);
        Assert.DoesNotContain("r2", p.Calls);
        Runtime.Step(0.1f);
        Assert.Contains("r2", p.Calls);
        node.Destroy();
    }

    [Fact]
    public void A_routine_and_a_timer_end_with_their_host()
    {
        var node = new Node("host");
        var p = node.AddComponent<Probe>();
        var ticks = 0;
        void Tick() => ticks++;
        // With a delay of 0 the first tick comes on the very next step, and later ones would
        // follow a second apart.
        p.Repeat(Tick, 0, 1);
        Runtime.Step(0.01f);
        Assert.Equal(1, ticks);
        Assert.True(p.IsRepeating(Tick));
        var r = p.StartRoutine(p.Counting());
        node.SetActive(false);
        // Three seconds would be ample for the routine's wait and for more ticks, so their absence
        // shows that hiding the node ended both.
        for (var i = 0; i < 30; i++) Runtime.Step(0.1f);
        Assert.True(r.IsDone);
        Assert.DoesNotContain("r1", p.Calls);
        Assert.Equal(1, ticks);
        Assert.False(p.IsRepeating(Tick));
        node.Destroy();
        Assert.True(p.IsDestroyed);
    }

    [Fact]
    public void Search_by_path_includes_inactive_nodes_and_euler_round_trips()
    {
        var root = new Node("root");
        var child = root.AddChild("animation");
        child.AddChild("back").AddChild("Label");
        child.SetActive(false);
        Assert.NotNull(root.Find("animation/back/Label"));
        Assert.Null(root.Find("animation/front"));
        Assert.False(root.Find("animation/back")!.ActiveInHierarchy);

        foreach (var e in new[] { new System.Numerics.Vector3(0, -180, 90), new(30, 45, 60), new(0, 0, 270) })
        {
            var back = Euler.ToEuler(Euler.FromEuler(e));
            var again = Euler.FromEuler(back);
            var q = Euler.FromEuler(e);
            // Different Euler angles can describe the same turn, so rotations are compared and not
            // angles. A quaternion and its negative are the same rotation, hence the absolute
            // value.
            Assert.True(MathF.Abs(System.Numerics.Quaternion.Dot(q, again)) > 0.9999f, $"{e} -> {back}");
        }
        root.Destroy();
    }

    [Fact]
    public void A_component_switched_off_before_it_is_attached_starts_disabled()
    {
        var node = new Node("holder");
        // The initialiser runs before the component is attached. OnCreate is still called on
        // attaching, but neither OnFirstFrame nor OnFrame follows.
        var p = node.AddComponent(new Probe { Enabled = false });
        Runtime.Step(0.1f);
        Assert.Equal(["create"], ((Probe)p).Calls);
        node.Destroy();
    }
}
