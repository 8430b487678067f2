using System.Numerics;
using Mahjong.Engine.Core;
using Mahjong.Engine.Scene3D;

namespace Mahjong.Client.Table.Dice;

/// <summary>
/// A colour tween on a mesh's material between a highlight and a resting colour. Played once forward it ends at
/// rest; played as ping-pong it pulses.
/// </summary>
public sealed class TurnLight : Component
{
    /// <summary>Colour at the start of the forward run: the highlight.</summary>
    public Vector4 From = new(1f, 0.86f, 0.35f, 1);

    /// <summary>Colour at the end of the forward run: at rest.</summary>
    public Vector4 To = new(0.2f, 0.24f, 0.22f, 1);

    /// <summary>Seconds of one run.</summary>
    public float Duration = 0.6f;

    /// <summary>Pulse back and forth instead of stopping at the end.</summary>
    public bool PingPong;

    private float time;
    private bool running;

    /// <summary>Whether the light is moving.</summary>
    public bool IsRunning => running;

    /// <summary>Where the colour stands, 0 highlight to 1 rest.</summary>
    public float Phase { get; private set; } = 1;

    /// <summary>Runs forward from the highlight.</summary>
    public void PlayForward()
    {
        time = 0;
        running = true;
        Apply(0);
    }

    protected override void OnFrame() => Step(Clock.DeltaTime);

    /// <summary>Advances the colour by a frame.</summary>
    public void Step(float dt)
    {
        if (!running)
            return;
        time += dt;
        var d = Math.Max(Duration, 1e-3f);
        if (PingPong)
        {
            var cycle = time / d % 2;
            Apply(cycle <= 1 ? cycle : 2 - cycle);
            return;
        }
        if (time >= d)
        {
            running = false;
            Apply(1);
            return;
        }
        Apply(time / d);
    }

    private void Apply(float phase)
    {
        Phase = phase;
        if (Node.GetComponent<MeshRenderer>() is { } r)
            r.OwnMaterial().Color = Vector4.Lerp(From, To, phase);
    }
}
