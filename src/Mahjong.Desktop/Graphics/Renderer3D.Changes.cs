using System.Numerics;
using System.Runtime.CompilerServices;
using Mahjong.Engine.Core;
using Mahjong.Engine.Render2D;
using Mahjong.Engine.Scene3D;

namespace Mahjong.Desktop.Graphics;

/// <summary>How much of the kept 3D picture no longer shows what the meshes would make now.</summary>
internal enum SceneChange
{
    None,
    Part,
    Whole,
}

internal sealed partial class Renderer3D
{
    private readonly List<PixelRect> changed = [];
    private Dictionary<(MeshRenderer, int), Seen> seenLast = [], seenNow = [];
    private int frameKeyLast, frameKeyNow;
    private bool compared;

    private readonly List<Bounds> shadowBoxes = [];

    /// <summary>What a mesh looked like to a camera: its hash, the pixels it covers, and those with its shadow.</summary>
    private readonly record struct Seen(int Hash, PixelRect Rect, PixelRect Reach);

    /// <summary>Whether a camera drew in the last comparison.</summary>
    public bool AnyCamera { get; private set; }

    /// <summary>Where the kept picture is out of date, when <see cref="Compare"/> said <see cref="SceneChange.Part"/>.</summary>
    public IReadOnlyList<PixelRect> Changed => changed;

    /// <summary>
    /// Compares what the cameras would draw now with the kept picture. Cameras, the light or the window make the
    /// whole picture out of date; a mesh that changed (moved, changed colour, came or went) makes the pixels it
    /// covered and covers now out of date, with the ground its shadow fell on and falls on. A new shadow box for a
    /// camera changes every mesh of that camera that casts or receives shadows.
    /// </summary>
    public SceneChange Compare(int windowWidth, int windowHeight, PixelRect viewport)
    {
        changed.Clear();
        seenNow.Clear();
        var light = Light.FindMain(lights, roots);
        MeshRenderer.AllVisible(all, roots);
        all.RemoveAll(drawnElsewhere);
        Camera.AllActive(cameras, roots);
        var frame = new HashCode();
        frame.Add(windowWidth);
        frame.Add(windowHeight);
        frame.Add(viewport);
        if (light is not null)
        {
            frame.Add(light.Node.WorldRotation);
            frame.Add(light.Color);
            frame.Add(light.Intensity);
            frame.Add(light.Ambient);
            frame.Add(light.ShadowStrength);
            frame.Add(light.CastShadows);
        }
        var aspect = viewport.Height > 0 ? (float)viewport.Width / viewport.Height : 1;
        shadowBoxes.Clear();
        for (var ci = 0; ci < cameras.Count; ci++)
        {
            var camera = cameras[ci];
            frame.Add(camera.Node.WorldMatrix);
            frame.Add(camera.Projection);
            frame.Add(camera.FieldOfView);
            frame.Add(camera.Near);
            frame.Add(camera.Far);
            frame.Add(camera.OrthoSize);
            frame.Add(camera.CullingLayer);
            frame.Add(camera.Clear);
            frame.Add(camera.BackgroundColor);
            var viewProj = camera.ViewMatrix * camera.ProjectionMatrix(aspect);
            items.Clear();
            bool receives = false, casts = false;
            foreach (var r in all)
            {
                if (r.Node.Layer != camera.CullingLayer) continue;
                items.Add(r);
                receives |= r.ReceiveShadows;
                casts |= r.CastShadows;
            }
            var shadows = light is { CastShadows: true, ShadowStrength: > 0 } && receives && casts;
            // The box the shadow map covers is sized by the meshes; when it moves, every shadow may move.
            Bounds box = default;
            var lightViewProj = Matrix4x4.Identity;
            if (shadows)
            {
                box = ShadowBounds(items);
                lightViewProj = ShadowMap.Fit(light!.Direction, box);
            }
            shadowBoxes.Add(box);
            // A new box changes the shadows on this camera's meshes only: the own hand's camera is apart from the table's.
            var lightKey = lightViewProj.GetHashCode();
            var reach = shadows ? new ShadowReach(light!.Direction, box, ShadowMap.TexelSize(light.Direction, box)) : default;
            foreach (var r in items)
            {
                var rect = ScreenRect(r.WorldBounds, viewProj, viewport);
                var shade = shadows && r.CastShadows ? Join(rect, reach.ScreenRect(r.WorldBounds, viewProj, viewport)) : rect;
                var hash = r.CastShadows || r.ReceiveShadows ? HashCode.Combine(MeshHash(r), lightKey) : MeshHash(r);
                seenNow[(r, ci)] = new Seen(hash, rect, shade);
            }
        }
        AnyCamera = cameras.Count > 0;
        items.Clear();
        cameras.Clear();
        all.Clear();
        frameKeyNow = frame.ToHashCode();
        var wasCompared = compared;
        compared = true;
        if (!wasCompared || frameKeyNow != frameKeyLast)
        {
            GpuCounters.ViewChanges++;
            return SceneChange.Whole;
        }
        foreach (var (key, now) in seenNow)
        {
            if (seenLast.TryGetValue(key, out var before))
            {
                if (before.Hash == now.Hash) continue;
                Add(before.Reach);
            }
            Add(now.Reach);
            GpuCounters.MeshChanges++;
        }
        if (seenLast.Count > 0)
            foreach (var (key, before) in seenLast)
                if (!seenNow.ContainsKey(key))
                {
                    Add(before.Reach);
                    GpuCounters.MeshChanges++;
                }
        if (changed.Count == 0 && seenNow.Count == seenLast.Count) return SceneChange.None;
        // A mesh that came, went or changed out of sight leaves nothing to draw, but the picture is no longer the kept one.
        return SceneChange.Part;
    }

    /// <summary>The compared state is what the kept picture now shows.</summary>
    public void CommitCompared()
    {
        (seenLast, seenNow) = (seenNow, seenLast);
        seenNow.Clear();
        frameKeyLast = frameKeyNow;
    }

    /// <summary>Forgets the kept picture: the next comparison finds it wholly out of date.</summary>
    public void ForgetCompared() => compared = false;

    private void Add(PixelRect r)
    {
        if (r.Width > 0 && r.Height > 0) changed.Add(r);
    }

    /// <summary>
    /// The box the camera's shadow map covers: around its meshes, with the top rounded up to a step above what a
    /// tile in flight reaches. A box that followed a flying tile moved every shadow on screen a little and redrew
    /// whole frames; this one stays put for the table's camera through a hand, so a flight redraws only the tile
    /// and the ground its shadow crosses.
    /// </summary>
    private static Bounds ShadowBounds(List<MeshRenderer> items)
    {
        var box = SceneBounds(items);
        return box with { Max = box.Max with { Y = MathF.Ceiling(box.Max.Y / TopStep) * TopStep } };
    }

    /// <summary>World units to which the box's top is rounded up; tiles rest below half a unit and fly below two.</summary>
    private const float TopStep = 2;

    private static Bounds SceneBounds(List<MeshRenderer> items)
    {
        var scene = items[0].WorldBounds;
        foreach (var r in items) scene = scene.Encapsulate(r.WorldBounds);
        return scene;
    }

    /// <summary>The pixel rectangle a mesh's box covers through the camera, inside the viewport; all of it when the box reaches behind the eye.</summary>
    private static PixelRect ScreenRect(Bounds b, Matrix4x4 viewProj, PixelRect vp)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
            corners[i] = new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z);
        return ScreenRect(corners, viewProj, vp);
    }

    /// <summary>The pixel rectangle around points seen through the camera, inside the viewport; all of it when one lies behind the eye.</summary>
    internal static PixelRect ScreenRect(ReadOnlySpan<Vector3> points, Matrix4x4 viewProj, PixelRect vp)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in points)
        {
            var c = Vector4.Transform(new Vector4(p, 1), viewProj);
            if (c.W <= 1e-5f) return vp;
            var x = vp.X + (c.X / c.W * 0.5f + 0.5f) * vp.Width;
            var y = vp.Y + (0.5f - c.Y / c.W * 0.5f) * vp.Height;
            x0 = MathF.Min(x0, x); x1 = MathF.Max(x1, x);
            y0 = MathF.Min(y0, y); y1 = MathF.Max(y1, y);
        }
        if (!float.IsFinite(x0) || !float.IsFinite(y0) || !float.IsFinite(x1) || !float.IsFinite(y1)) return vp;
        // Two pixels of room each side for the smoothed edges.
        var left = Math.Max(vp.X, (int)MathF.Floor(Math.Max(x0, -1e6f)) - 2);
        var top = Math.Max(vp.Y, (int)MathF.Floor(Math.Max(y0, -1e6f)) - 2);
        var right = Math.Min(vp.X + vp.Width, (int)MathF.Ceiling(Math.Min(x1, 1e6f)) + 2);
        var bottom = Math.Min(vp.Y + vp.Height, (int)MathF.Ceiling(Math.Min(y1, 1e6f)) + 2);
        return right > left && bottom > top ? new PixelRect(left, top, right - left, bottom - top) : default;
    }

    /// <summary>Both rectangles in one; an empty one adds nothing.</summary>
    private static PixelRect Join(PixelRect a, PixelRect b) =>
        a.Width <= 0 || a.Height <= 0 ? b : b.Width <= 0 || b.Height <= 0 ? a : PixelRects.Union(a, b);

    private static int MeshHash(MeshRenderer r)
    {
        var hash = new HashCode();
        hash.Add(r.Node.WorldMatrix);
        hash.Add(r.CastShadows);
        hash.Add(r.ReceiveShadows);
        hash.Add(RuntimeHelpers.GetHashCode(r.Mesh!));
        hash.Add(r.Mesh!.Version);
        if (r.Material is { } m) ScreenSignature.AddMaterial(ref hash, m);
        return hash.ToHashCode();
    }
}
