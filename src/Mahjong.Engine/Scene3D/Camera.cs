using System.Numerics;
using Mahjong.Engine.Core;

namespace Mahjong.Engine.Scene3D;

/// <summary>
/// Looks along its node's +z with +y up and draws the meshes of one render layer into the drawn area of the window.
/// Cameras draw in the order of their depth.
/// </summary>
public sealed class Camera : Component
{
    public CameraProjection Projection { get; set; } = CameraProjection.Perspective;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 1000;

    /// <summary>Half the height of the view in world units, for the orthographic projection.</summary>
    public float OrthoSize { get; set; } = 5;

    /// <summary>The render layer of the nodes this camera draws: "3d" or "2d".</summary>
    public string CullingLayer { get; set; } = "3d";

    public int Depth { get; set; }

    public CameraClear Clear { get; set; } = CameraClear.DepthOnly;

    public Vector4 BackgroundColor { get; set; } = new(0, 0, 0, 1);

    public bool IsOrthographic
    {
        get => Projection == CameraProjection.Orthographic;
        set => Projection = value ? CameraProjection.Orthographic : CameraProjection.Perspective;
    }

    /// <summary>World to view: the inverse of the node's position and rotation (scale is ignored).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Node.WorldRotation) * Matrix4x4.CreateTranslation(Node.WorldPosition);
            return Matrix4x4.Invert(world, out var view) ? view : Matrix4x4.Identity;
        }
    }

    /// <summary>
    /// View to clip space for OpenGL: view space is left-handed with +z forward, and depth maps to -1..1.
    /// Row vectors, as everywhere in System.Numerics.
    /// </summary>
    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        float n = Near, f = Far;
        if (Projection == CameraProjection.Orthographic)
        {
            var h = OrthoSize;
            var w = h * aspect;
            return new Matrix4x4(
                1 / w, 0, 0, 0,
                0, 1 / h, 0, 0,
                0, 0, 2 / (f - n), 0,
                0, 0, -(f + n) / (f - n), 1);
        }
        var y = 1 / MathF.Tan(FieldOfView * MathF.PI / 360f);
        return new Matrix4x4(
            y / aspect, 0, 0, 0,
            0, y, 0, 0,
            0, 0, (f + n) / (f - n), 1,
            0, 0, -2 * f * n / (f - n), 0);
    }

    /// <summary>The ray from the camera through a window pixel (origin top-left) of the current display.</summary>
    public Ray ScreenPointToRay(Vector2 pixel) => ScreenPointToRay(pixel, Display.Viewport);

    public Ray ScreenPointToRay(Vector2 pixel, PixelRect viewport)
    {
        var ndc = new Vector2(
            (pixel.X - viewport.X) / viewport.Width * 2 - 1,
            1 - (pixel.Y - viewport.Y) / viewport.Height * 2);
        var aspect = (float)viewport.Width / viewport.Height;
        var viewProj = ViewMatrix * ProjectionMatrix(aspect);
        if (!Matrix4x4.Invert(viewProj, out var inv)) return new Ray(Node.WorldPosition, Vector3.UnitZ);
        var near = Unproject(new Vector4(ndc, -1, 1), inv);
        var far = Unproject(new Vector4(ndc, 1, 1), inv);
        return new Ray(near, Vector3.Normalize(far - near));
    }

    /// <summary>Window pixel (origin top-left) of a world point, with its distance in front of the camera as z.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => WorldToScreenPoint(world, Display.Viewport);

    public Vector3 WorldToScreenPoint(Vector3 world, PixelRect viewport)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1), ProjectionMatrix((float)viewport.Width / viewport.Height));
        var w = MathF.Abs(clip.W) < 1e-9f ? 1e-9f : clip.W;
        return new Vector3(
            viewport.X + (clip.X / w + 1) / 2 * viewport.Width,
            viewport.Y + (1 - clip.Y / w) / 2 * viewport.Height,
            view.Z);
    }

    private static Vector3 Unproject(Vector4 ndc, Matrix4x4 inv)
    {
        var p = Vector4.Transform(ndc, inv);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }

    /// <summary>Fills the list with what <see cref="AllActive()"/> gives, in the same order, reusing the lists.</summary>
    public static void AllActive(List<Camera> results, List<Node> roots)
    {
        results.Clear();
        Scenes.GetAllRoots(roots);
        foreach (var r in roots) r.GetComponentsInChildren(results, includeInactive: false);
        roots.Clear();
        results.RemoveAll(NotActive);
        // Insertion sort: stable like OrderBy, and there are only a few cameras.
        for (var i = 1; i < results.Count; i++)
        {
            var c = results[i];
            var j = i - 1;
            for (; j >= 0 && results[j].Depth > c.Depth; j--) results[j + 1] = results[j];
            results[j + 1] = c;
        }
    }

    private static readonly Predicate<Camera> NotActive = c => !c.IsActiveAndEnabled;

    /// <summary>Every camera on an active node of a loaded scene, in drawing order.</summary>
    public static List<Camera> AllActive() =>
        [.. Scenes.AllRoots().SelectMany(r => r.GetComponentsInChildren<Camera>(includeInactive: false))
            .Where(c => c.IsActiveAndEnabled).OrderBy(c => c.Depth)];
}
