/*
 * Builds two dice as child nodes when the component is created. One rounded body mesh, one quad
 * mesh and one pip texture are shared by both dice, and each die gets six quads laid over its
 * body, one per value. The pip texture is drawn in code as a strip of six cells, and each quad
 * shows one cell of it. If a dice holder sits on the same node, it receives the die nodes and two
 * position offsets; without one the dice are still built. Size is read only during creation, so a
 * later change does not resize them.
 */
using System.Numerics;
using Mahjong.Client.Table.Dice;
using Mahjong.Engine.Core;
using Mahjong.Engine.Scene3D;
using SkiaSharp;

namespace Mahjong.Client.Table.Scene;

/// <summary>
/// Two ivory dice with rounded corners and painted pips (one and four in red) for the dice holder on the same node.
/// Face v lies where the face rotations of <see cref="CtrSaizi"/> expect it: 1 up, 2 forward, 3 right, 4 left,
/// 5 back, 6 down.
/// </summary>
public sealed class DiceArt : Component
{
    /// <summary>Edge of one die.</summary>
    public float Size = 0.2f;

    /// <summary>
    /// The euler angles turn the quad outward along its normal; unrotated it faces -Z, hence the
    /// zero entry for 5. Value alone picks the texture cell, so the order of entries does not
    /// matter.
    /// </summary>
    private static readonly (int value, Vector3 normal, Vector3 euler)[] Faces =
    [
        (1, Vector3.UnitY, new Vector3(90, 0, 0)),
        (6, -Vector3.UnitY, new Vector3(-90, 0, 0)),
        (2, Vector3.UnitZ, new Vector3(0, 180, 0)),
        (5, -Vector3.UnitZ, Vector3.Zero),
        (3, Vector3.UnitX, new Vector3(0, -90, 0)),
        (4, -Vector3.UnitX, new Vector3(0, 90, 0)),
    ];

    protected override void OnCreate()
    {
        var holder = Node.GetComponent<CtrSaizi>();
        var pips = PipSheet();
        var body = MeshBuilder.RoundedBox(new Vector3(Size), Size * 0.18f, 3);
        var ivory = new Material { Color = Material.Hex("#FBF7EA"), Shininess = 60, Specular = 0.4f };
        var face = MeshBuilder.Quad(Size * 0.8f, Size * 0.8f);
        for (var d = 0; d < 2; d++)
        {
            // Raising the centre by half an edge puts the underside at the node's y = 0. Die 0
            // stands at z = 0.16 and die 1 at z = -0.16.
            var die = ArtCanvas.AddMesh(Node, "Die" + d, body, ivory, new Vector3(0, Size / 2, (d == 0 ? 1 : -1) * 0.16f)).Node;
            foreach (var (value, normal, euler) in Faces)
            {
                // Each face needs its own material because the offset selects its cell: value 4
                // starts at 3/6 of the strip's width.
                var m = new Material
                {
                    Texture = pips,
                    TextureScale = new Vector2(1 / 6f, 1),
                    TextureOffset = new Vector2((value - 1) / 6f, 0),
                    Shininess = 60,
                    Specular = 0.4f,
                };
                // The extra 0.002 keeps the quad just off the body, so the two coplanar surfaces
                // do not flicker.
                ArtCanvas.AddMesh(die, "Face" + value, face, m, normal * (Size / 2 + 0.002f), euler, shadows: false);
            }
            if (holder is not null)
                holder.tranSaizi[d] = die;
        }
        if (holder is not null)
        {
            holder.offsetMin = new Vector3(0, Size / 2, 0.16f);
            holder.offsetMax = new Vector3(0, Size / 2, 0.3f);
        }
    }

    /// <summary>Six faces side by side, ivory with round pips.</summary>
    public static Texture PipSheet()
    {
        const int cell = 128;
        return ArtCanvas.Draw(cell * 6, cell, canvas =>
        {
            using var ivory = new SKPaint { Color = ArtCanvas.Sk("#FBF7EA") };
            canvas.DrawRect(0, 0, cell * 6, cell, ivory);
            for (var v = 1; v <= 6; v++)
            {
                using var ink = new SKPaint
                {
                    IsAntialias = true,
                    Color = v is 1 or 4 ? ArtCanvas.Sk("#C3271F") : ArtCanvas.Sk("#1B1B2A"),
                };
                // Left edge of this value's cell, in pixels: 4 starts at 3 * 128 = 384.
                var x0 = (v - 1) * cell;
                foreach (var (px, py) in PipsOf(v))
                    canvas.DrawCircle(x0 + px * cell, py * cell, v == 1 ? cell * 0.16f : cell * 0.1f, ink);
            }
        });
    }

    /// <summary>
    /// Pip centres as fractions of a cell, so 0.25 lands on pixel 32 of 128. The default arm serves
    /// 6, as the caller passes only 1 to 6.
    /// </summary>
    private static IEnumerable<(float, float)> PipsOf(int v)
    {
        const float l = 0.25f, m = 0.5f, h = 0.75f;
        return v switch
        {
            1 => [(m, m)],
            2 => [(l, l), (h, h)],
            3 => [(l, l), (m, m), (h, h)],
            4 => [(l, l), (h, l), (l, h), (h, h)],
            5 => [(l, l), (h, l), (m, m), (l, h), (h, h)],
            _ => [(l, l), (h, l), (l, m), (h, m), (l, h), (h, h)],
        };
    }
}
