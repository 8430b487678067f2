using System.Numerics;
using Mahjong.Engine.Core;
using Mahjong.Engine.Scene3D;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Table.Tiles;

/// <summary>
/// Points the own-hand camera (orthographic, layer "2d") at the own line of melds and hand, a little from above,
/// and sizes it so that the line spans most of the window's width at any aspect, with the tiles at the bottom.
/// </summary>
public sealed class OwnHandView : Component
{
    /// <summary>The hand's anchor (slot positions are relative to it).</summary>
    public Node? Anchor;

    /// <summary>Share of the window's width the line takes.</summary>
    public float WidthShare = 0.9f;

    /// <summary>Degrees the camera looks down onto the standing tiles.</summary>
    public float Pitch = 14;

    /// <summary>Space under the tiles, in world units.</summary>
    public float BottomMargin = 0.06f;

    /// <summary>Width over height of the drawn area; replaceable for tests.</summary>
    public Func<float> AspectRatio { get; set; } = static () => UIRoot.Aspect;

    protected override void OnFirstFrame() => Fit();

    protected override void OnFrame() => Fit();

    /// <summary>Sets the camera's size and pose for the current aspect.</summary>
    public void Fit()
    {
        if (Anchor is null || Node.GetComponent<global::Mahjong.Engine.Scene3D.Camera>() is not { } camera) return;
        var aspect = Math.Max(0.5f, AspectRatio());
        var scale = Anchor.LossyScale.X;
        var width = (TileLayout.LineRight - TileLayout.LineLeft) * scale;
        var half = width / (WidthShare * 2 * aspect);
        camera.Projection = CameraProjection.Orthographic;
        camera.OrthoSize = half;
        var right = Vector3.Transform(Vector3.UnitX, Anchor.WorldRotation);
        var centre = Anchor.WorldPosition + right * ((TileLayout.LineLeft + TileLayout.LineRight) / 2 * scale);
        // The tiles' middle sits this far above the bottom edge: half a standing tile, the lift and a margin.
        var fromBottom = (Art.TileGeometry.Length / 2 + Art.TileGeometry.SelectLift.Z + 0.02f) * scale + BottomMargin;
        var tileMiddle = centre;
        var rotation = Euler.FromEuler(Pitch, 0, 0);
        // The anchor stands its tiles up with a quarter turn about x; the camera keeps only the anchor's heading.
        var yawOnly = Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(
            Matrix4x4.CreateFromQuaternion(Euler.FromEuler(90, 0, 0)) * Matrix4x4.CreateFromQuaternion(Anchor.WorldRotation)));
        camera.Node.WorldRotation = Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(
            Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateFromQuaternion(yawOnly)));
        var forward = Vector3.Transform(Vector3.UnitZ, camera.Node.WorldRotation);
        var up = Vector3.Transform(Vector3.UnitY, camera.Node.WorldRotation);
        camera.Node.WorldPosition = tileMiddle + up * (half - fromBottom) - forward * 12;
        camera.Near = 0.5f;
        camera.Far = 30;
    }
}
