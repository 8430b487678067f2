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
    private readonly List<long> shadowKeys = [];
    private int frameKeyLast, frameKeyNow;
    private bool compared;

    private readonly record struct Seen(int Hash, PixelRect Rect);

    /// <summary>Whether a camera drew in the last comparison.</summary>
    public bool AnyCamera { get; private set; }

    /// <summary>Where the kept picture is out of date, when <see cref="Compare"/> said <see cref="SceneChange.Part"/>.</summary>
    public IReadOnlyList<PixelRect> Changed => changed;

    /// <summary>
    /// Compares what the cameras would draw now with the kept picture. Cameras, the light, the window or a shadow
    /// make the whole picture out of date; a mesh that changed only itself (it moved without casting a shadow,
    /// changed colour, came or went) makes the pixels it covered and covers now out of date.
    /// </summary>
    public SceneChange Compare(int windowWidth, int windowHeight, PixelRect viewport)
    {
        changed.Clear();
        seenNow.Clear();
        shadowKeys.Clear();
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
            // The box the shadow map covers is sized by all the meshes; when it moves, every shadow may move.
            var lightViewProj = shadows ? ShadowMap.Fit(light!.Direction, SceneBounds(items)) : Matrix4x4.Identity;
            frame.Add(lightViewProj);
            foreach (var r in items)
                seenNow[(r, ci)] = new Seen(MeshHash(r), ScreenRect(r.WorldBounds, viewProj, viewport));
        }
        AnyCamera = cameras.Count > 0;
        items.Clear();
        cameras.Clear();
        all.Clear();
        frameKeyNow = frame.ToHashCode();
        var wasCompared = compared;
        compared = true;
        if (!wasCompared || frameKeyNow != frameKeyLast) return SceneChange.Whole;
        foreach (var (key, now) in seenNow)
        {
            if (seenLast.TryGetValue(key, out var before))
            {
                if (before.Hash == now.Hash) continue;
                Add(before.Rect);
            }
            Add(now.Rect);
        }
        if (seenLast.Count > 0)
            foreach (var (key, before) in seenLast)
                if (!seenNow.ContainsKey(key)) Add(before.Rect);
        if (changed.Count == 0 && seenNow.Count == seenLast.Count) return SceneChange.None;
        // A changed mesh may cast a shadow anywhere: wherever a camera draws, a changed mesh redraws the whole frame.
        return AnyCamera ? SceneChange.Whole : SceneChange.Part;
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

    private static Bounds SceneBounds(List<MeshRenderer> items)
    {
        var scene = items[0].WorldBounds;
        foreach (var r in items) scene = scene.Encapsulate(r.WorldBounds);
        return scene;
    }

    /// <summary>The pixel rectangle a mesh's box covers through the camera, inside the viewport; all of it when the box reaches behind the eye.</summary>
    private static PixelRect ScreenRect(Bounds b, Matrix4x4 viewProj, PixelRect vp)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (var i = 0; i < 8; i++)
        {
            var p = new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z);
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
