using System.Numerics;
using Mahjong.Client.Table.Art;
using Mahjong.Engine.Core;
using Mahjong.Engine.Scene3D;

namespace Mahjong.Client.Table.Tiles;

/// <summary>
/// Where the tile groups stand on the table, built for the table camera's home at (0, 11.2, -9.9). Seat 0 is the
/// near side; seats 1 to 3 follow in turn order (right, far, left). In a seat's frame x runs from that player's
/// left to right and -z points at the player. Around the compass lie the four discard blocks, then the ring of
/// the wall; beyond the wall each seat's line holds its melds at the left and its hand at the right. The own line
/// stands at the near edge, where the own-hand camera shows it large; a win lays it down there in the table's view.
/// </summary>
public static class TileLayout
{
    /// <summary>Height of a lying tile's centre above the felt.</summary>
    public const float LyingY = TileGeometry.Thickness / 2 + 0.002f;

    /// <summary>Distance from the table's centre to the line of hands and melds.</summary>
    public const float LineZ = -3.65f;

    /// <summary>Where slot 0's anchor lies along the line; the line runs from about -2.3 to 2.3.</summary>
    public const float HandX = 2.0f;

    /// <summary>The melds start this far to the left of the hand's anchor, clear of slot 1 even with four melds.</summary>
    public const float MeldsFromHand = -4.46f;

    /// <summary>How the fourth tile of a kong sits on the second: on top of it, shifted towards the top of its face.</summary>
    public static readonly Vector3 KongStack = new(0, 0.22f, 0.12f);

    /// <summary>Ends of the own line along x, relative to the hand's anchor, with room for the lift.</summary>
    public const float LineLeft = MeldsFromHand - 0.18f;

    public const float LineRight = 0.33f;

    /// <summary>How much larger the left and right seats' discards are laid than the near and far ones.</summary>
    public const float SideDiscardScale = 1.12f;

    public static float SeatYaw(int seat) => -90f * seat;

    /// <summary>The anchors of one group: made once under the table node, found again by name afterwards.</summary>
    public static Node[] Anchors(Node table, string group)
    {
        var holder = Child(Child(table, "Tiles"), group);
        var anchors = new Node[4];
        for (var seat = 0; seat < 4; seat++)
        {
            var name = "Seat" + seat;
            var existing = holder.Children.FirstOrDefault(c => c.Name == name);
            if (existing is not null)
            {
                anchors[seat] = existing;
                continue;
            }
            var anchor = holder.AddChild(name);
            anchor.Layer = "3d";
            var (at, euler) = Place(group, seat);
            var yaw = Euler.FromEuler(0, SeatYaw(seat), 0);
            anchor.LocalPosition = Vector3.Transform(at, yaw);
            // Row vectors: the tilt in the seat's frame first, then the seat's turn.
            anchor.LocalRotation = Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(
                Matrix4x4.CreateFromQuaternion(Euler.FromEuler(euler)) * Matrix4x4.CreateFromQuaternion(yaw)));
            if (seat == 0 && group is "Hands" or "Melds") anchor.Layer = "2d";
            // The side rows are seen across their tiles and turned a quarter: larger tiles read like the far row.
            if (group == "Discards" && seat % 2 == 1) anchor.LocalScale = new Vector3(SideDiscardScale);
            anchors[seat] = anchor;
        }
        return anchors;
    }

    /// <summary>The display points of the newest discards: in the corner at each seat's front right, enlarged.</summary>
    public static Node[] DiscardPoints(Node table)
    {
        var holder = Child(Child(table, "Tiles"), "DachuPoint");
        var points = new Node[4];
        for (var seat = 0; seat < 4; seat++)
        {
            var name = "Seat" + seat;
            var point = holder.Children.FirstOrDefault(c => c.Name == name);
            if (point is null)
            {
                point = holder.AddChild(name);
                point.Layer = "3d";
                var yaw = Euler.FromEuler(0, SeatYaw(seat), 0);
                point.LocalPosition = Vector3.Transform(new Vector3(1.6f, LyingY * 1.3f, -1.72f), yaw);
                point.LocalRotation = yaw;
                point.LocalScale = new Vector3(1.3f);
            }
            points[seat] = point;
        }
        return points;
    }

    /// <summary>Position and turn of a group's anchor in the seat's frame.</summary>
    private static (Vector3 At, Vector3 Euler) Place(string group, int seat) => group switch
    {
        // Hand tiles lie in their anchor's frame, which stands them up facing their player; the clips then only
        // add flourishes to that pose, and laying a hand down turns it back onto the felt.
        "Hands" => (new Vector3(HandX, LyingY + TileGeometry.StandRise, LineZ), new Vector3(-90, 0, 0)),
        // The own melds stand up like the hand, facing the own-hand camera; the others lie flat.
        "Melds" when seat == 0 => (new Vector3(HandX + MeldsFromHand, LyingY + TileGeometry.StandRise, LineZ), new Vector3(-90, 0, 0)),
        "Melds" => (new Vector3(HandX + MeldsFromHand, LyingY, LineZ - 0.1f), Vector3.Zero),
        // The side rows are laid larger; their outer edge moves out towards the wall so that the inner row keeps
        // its distance from the compass.
        "Discards" when seat % 2 == 1 => (new Vector3(-0.75f, LyingY, -2.45f), Vector3.Zero),
        "Discards" => (new Vector3(-0.75f, LyingY, -2.33f), Vector3.Zero),
        "Wall" => (new Vector3(-1.95f, LyingY, -2.95f), Vector3.Zero),
        "Flowers" => (new Vector3(-3.9f, LyingY, -3.45f), Vector3.Zero),
        _ => (Vector3.Zero, Vector3.Zero),
    };

    private static Node Child(Node parent, string name)
    {
        var child = parent.Children.FirstOrDefault(c => c.Name == name);
        if (child is not null) return child;
        child = parent.AddChild(name);
        child.Layer = "3d";
        return child;
    }

    /// <summary>The own-hand camera of the table: the scene's camera for layer "2d", or a new one.</summary>
    public static OwnHandView OwnHandCamera(Node table)
    {
        var camera = table.Root.GetComponentsInChildren<global::Mahjong.Engine.Scene3D.Camera>(includeInactive: true).FirstOrDefault(c => c.CullingLayer == "2d");
        if (camera is null)
        {
            var node = Child(table, "OwnHandCamera");
            node.Layer = "2d";
            camera = (global::Mahjong.Engine.Scene3D.Camera)node.AddComponent(new global::Mahjong.Engine.Scene3D.Camera { Projection = CameraProjection.Orthographic, CullingLayer = "2d", Depth = 1 });
        }
        return camera.Node.GetComponent<OwnHandView>() ?? (OwnHandView)camera.Node.AddComponent(new OwnHandView());
    }
}
