using System.Numerics;
using System.Runtime.CompilerServices;
using Mahjong.Engine.Core;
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

    private readonly record struct Seen(int Hash, PixelRect Rect, PixelRect Shadow);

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
            var fromLight = Matrix4x4.Identity;
            if (shadows && !Matrix4x4.Invert(lightViewProj, out fromLight)) frame.Add(float.NaN);
            foreach (var r in items)
            {
                var bounds = r.WorldBounds;
                var shadow = shadows && r.CastShadows ? ShadowRect(bounds, lightViewProj, fromLight, viewProj, viewport) : default;
                seenNow[(r, ci)] = new Seen(MeshHash(r), ScreenRect(bounds, viewProj, viewport), shadow);
            }
        }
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
                Add(before.Shadow);
            }
            Add(now.Rect);
            Add(now.Shadow);
        }
        if (seenLast.Count > 0)
            foreach (var (key, before) in seenLast)
            {
                if (seenNow.ContainsKey(key)) continue;
                Add(before.Rect);
                Add(before.Shadow);
            }
        return changed.Count == 0 ? SceneChange.None : SceneChange.Part;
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

    /// <summary>
    /// The pixels where a caster's shadow may fall: the map's texels under the caster's box (with room for the
    /// soft edge's taps) hold its depth, and any surface that looks those texels up lies in the column they make
    /// through the whole depth of the light's box. That column, seen through the camera, bounds the change.
    /// </summary>
    private static PixelRect ShadowRect(Bounds b, Matrix4x4 lightViewProj, Matrix4x4 fromLight, Matrix4x4 viewProj, PixelRect vp)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (var i = 0; i < 8; i++)
        {
            var p = new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z);
            var c = Vector4.Transform(new Vector4(p, 1), lightViewProj);
            x0 = MathF.Min(x0, c.X); x1 = MathF.Max(x1, c.X);
            y0 = MathF.Min(y0, c.Y); y1 = MathF.Max(y1, c.Y);
        }
        // Three texels: the four taps reach a texel and a half each way, and a texel more for rounding.
        var pad = 3 * 2f / ShadowMap.Size;
        x0 -= pad; y0 -= pad; x1 += pad; y1 += pad;
        Span<Vector3> column = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            var c = Vector4.Transform(new Vector4((i & 1) == 0 ? x0 : x1, (i & 2) == 0 ? y0 : y1, (i & 4) == 0 ? -1 : 1, 1), fromLight);
            column[i] = new Vector3(c.X, c.Y, c.Z) / c.W;
        }
        return ScreenRect(Bounds.Of(column), viewProj, vp);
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
        if (r.Material is { } m)
        {
            hash.Add(RuntimeHelpers.GetHashCode(m));
            hash.Add(m.Color);
            hash.Add(m.TextureOffset);
            hash.Add(m.TextureScale);
            hash.Add(m.Shininess);
            hash.Add(m.Specular);
            hash.Add(m.Unlit);
            if (m.Texture is { } t)
            {
                hash.Add(RuntimeHelpers.GetHashCode(t));
                hash.Add(t.Version);
            }
        }
        return hash.ToHashCode();
    }
}
