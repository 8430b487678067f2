using System.Numerics;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Engine.Templates;

/// <summary>
/// Snow drifting down over an area: flakes of a few sizes fall at speeds by size (near flakes are larger and
/// faster), sway a little and come round again at the top. The same seed gives the same snow.
/// </summary>
public sealed class SnowFall : Component
{
    private readonly List<Flake> flakes = [];

    public int Count { get; set; } = 60;

    /// <summary>Width and height of the area in units, centred on the node.</summary>
    public Vector2 Area { get; set; } = new(1152, 480);

    /// <summary>Fall speed of the largest flakes in units per second.</summary>
    public float Speed { get; set; } = 60;

    public string FlakeSprite { get; set; } = "snowflake";

    public int Seed { get; set; } = 7;

    /// <summary>Drawing depth of the flakes in their panel.</summary>
    public int Depth { get; set; }

    private sealed record Flake(Node Node, float Size, float Phase, float Sway);

    protected internal override void OnCreate()
    {
        var rnd = new Random(Seed);
        for (var i = 0; i < Count; i++)
        {
            var size = 3 + (float)rnd.NextDouble() * (float)rnd.NextDouble() * 9;
            var node = Node.AddChild("flake" + i);
            var sprite = node.AddComponent<Sprite>();
            sprite.SpriteName = FlakeSprite;
            sprite.Size = new Vector2(size, size);
            sprite.Alpha = 0.45f + size / 20;
            sprite.Depth = Depth;
            node.LocalPosition = new Vector3(((float)rnd.NextDouble() - 0.5f) * Area.X, ((float)rnd.NextDouble() - 0.5f) * Area.Y, 0);
            flakes.Add(new Flake(node, size, (float)rnd.NextDouble() * MathF.Tau, 4 + size));
        }
    }

    protected internal override void OnFrame()
    {
        var dt = Clock.DeltaTime;
        var t = (float)Clock.Time;
        foreach (var f in flakes)
        {
            if (f.Node.IsDestroyed) continue;
            var p = f.Node.LocalPosition;
            p.Y -= Speed * (0.35f + f.Size / 12) * dt;
            p.X += MathF.Cos(t * 0.8f + f.Phase) * f.Sway * dt;
            if (p.Y < -Area.Y / 2 - f.Size) p.Y += Area.Y + 2 * f.Size;
            if (p.X < -Area.X / 2) p.X += Area.X;
            else if (p.X > Area.X / 2) p.X -= Area.X;
            f.Node.LocalPosition = p;
        }
    }
}
