using System.Numerics;
using System.Runtime.CompilerServices;
using Mahjong.Engine.Core;
using Mahjong.Engine.Scene3D;
using Silk.NET.OpenGL;

namespace Mahjong.Desktop.Graphics;

/// <summary>
/// The 3D pass: for each active camera in depth order, a shadow map from the main light and then the lit meshes of
/// the camera's layer, inside the drawn area of the window. It shares the GL context with Skia, so it sets every
/// piece of state it relies on anew each frame.
/// </summary>
internal sealed partial class Renderer3D : IDisposable
{
    private readonly GL gl;
    private readonly ShaderProgram lit;
    private readonly ShaderProgram depth;
    private readonly List<CameraShadow> shadowMaps = [];
    private readonly GpuCache cache;
    private readonly bool multisampled;
    private long frames;

    public Renderer3D(GL gl, bool multisampled)
    {
        this.gl = gl;
        this.multisampled = multisampled;
        lit = new ShaderProgram(gl, Shaders.LitVertex, Shaders.LitFragment);
        depth = new ShaderProgram(gl, Shaders.DepthVertex, Shaders.DepthFragment);
        cache = new GpuCache(gl);
        // A map is always bound in the lit pass, so that its samplers look the same to the driver with shadows or without.
        shadowMaps.Add(new CameraShadow(new ShadowMap(gl)));
    }

    private readonly List<MeshRenderer> all = [], items = [];
    private readonly List<Camera> cameras = [];
    private readonly List<Light> lights = [];
    private readonly List<Node> roots = [];
    private readonly List<(float Distance, int Order, MeshRenderer Renderer)> blended = [];
    private Predicate<MeshRenderer> drawnElsewhere = _ => false;
    private Func<Node, bool> drawnElsewhereNode = _ => false;

    private static readonly Comparison<(float Distance, int Order, MeshRenderer Renderer)> FarthestFirst =
        (a, b) => a.Distance != b.Distance ? b.Distance.CompareTo(a.Distance) : a.Order.CompareTo(b.Order);

    /// <summary>Nodes whose meshes the 2D pass draws as flat pictures; the 3D pass leaves them out.</summary>
    public Func<Node, bool> DrawnElsewhere
    {
        get => drawnElsewhereNode;
        set
        {
            drawnElsewhereNode = value;
            drawnElsewhere = r => value(r.Node);
        }
    }

    public int DrawCalls { get; private set; }

    /// <summary>Times the passes of a frame when it is on (measuring runs only).</summary>
    public PassTimer? Timer { get; set; }

    /// <summary>Milliseconds of the last frame's shadow maps and lit meshes, when timed.</summary>
    public (double Shadow, double Lit) LastTimes { get; private set; }

    /// <summary>Whether the last render found no camera, so that the picture is all black.</summary>
    public bool Empty { get; private set; }

    /// <summary>Whether the last frame drew a shadow map.</summary>
    public bool ShadowDrawn { get; private set; }

    /// <summary>
    /// Clears the framebuffer (the bars stay black) and draws every camera into the viewport. The framebuffer is
    /// the window's size. Given rectangles (window pixels, origin top-left), it draws only inside them, and only
    /// the meshes that reach them as the last <see cref="Compare"/> saw them: the rest of the picture stays.
    /// </summary>
    public void Render(uint framebuffer, int windowWidth, int windowHeight, PixelRect viewport, IReadOnlyList<PixelRect>? only = null)
    {
        target = framebuffer;
        GpuCounters.Renders++;
        DrawCalls = 0;
        ShadowDrawn = false;
        double shadowMs = 0, litMs = 0;
        Timer?.Start();
        ResetState();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
        gl.Viewport(0, 0, (uint)windowWidth, (uint)windowHeight);
        gl.ClearColor(0, 0, 0, 1);
        gl.ClearDepth(1);
        gl.ClearStencil(0);
        if (only is null)
            gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        var light = Light.FindMain(lights, roots);
        // The lists live on from frame to frame: an idle table allocates nothing here.
        MeshRenderer.AllVisible(all, roots);
        all.RemoveAll(drawnElsewhere);
        Camera.AllActive(cameras, roots);
        Empty = cameras.Count == 0;
        for (var part = 0; part < (only?.Count ?? 1); part++)
        {
            var area = viewport;
            if (only is not null)
            {
                area = only[part];
                Scissor(area, windowHeight);
                // The stencil is the 2D pass's: Skia keeps track of what it left there, so it is left alone.
                gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
                gl.Disable(EnableCap.ScissorTest);
            }
            for (var ci = 0; ci < cameras.Count; ci++)
            {
                var camera = cameras[ci];
                items.Clear();
                drawn.Clear();
                bool receives = false, casts = false;
                foreach (var r in all)
                {
                    if (r.Node.Layer != camera.CullingLayer) continue;
                    items.Add(r);
                    receives |= r.ReceiveShadows;
                    casts |= r.CastShadows;
                    if (only is null || (seenNow.TryGetValue((r, ci), out var seen) ? Overlap(seen.Rect, area) : true))
                        drawn.Add(r);
                }
                var lightViewProj = Matrix4x4.Identity;
                var shadows = light is { CastShadows: true, ShadowStrength: > 0 } && receives && casts;
                var shadowTexture = shadowMaps[0].Map.Texture;
                if (shadows)
                {
                    litMs += Timer?.Lap() ?? 0;
                    (lightViewProj, shadowTexture) = ShadowFor(ci, light!, items, ci < shadowBoxes.Count ? shadowBoxes[ci] : SceneBounds(items));
                    shadowMs += Timer?.Lap() ?? 0;
                }
                DrawCamera(camera, drawn, light, shadows, lightViewProj, shadowTexture, windowHeight, viewport,
                    Intersect(area, viewport));
            }
        }
        all.Clear();
        items.Clear();
        drawn.Clear();
        cameras.Clear();
        gl.BindVertexArray(0);
        gl.UseProgram(0);
        if (++frames % 300 == 0) cache.Sweep();
        litMs += Timer?.Lap() ?? 0;
        LastTimes = (shadowMs, litMs);
    }

    private readonly List<MeshRenderer> drawn = [];

    private void Scissor(PixelRect r, int windowHeight)
    {
        gl.Scissor(r.X, windowHeight - r.Y - r.Height, (uint)r.Width, (uint)r.Height);
        gl.Enable(EnableCap.ScissorTest);
    }

    private static bool Overlap(PixelRect a, PixelRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private static PixelRect Intersect(PixelRect a, PixelRect b)
    {
        int x0 = Math.Max(a.X, b.X), y0 = Math.Max(a.Y, b.Y);
        int x1 = Math.Min(a.X + a.Width, b.X + b.Width), y1 = Math.Min(a.Y + a.Height, b.Y + b.Height);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private void ResetState()
    {
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Disable(EnableCap.SampleAlphaToCoverage);
        gl.Disable(EnableCap.PolygonOffsetFill);
        gl.Disable(EnableCap.FramebufferSrgb);
        gl.Disable(EnableCap.PrimitiveRestart);
        gl.Disable(EnableCap.Blend);
        if (multisampled) gl.Enable(EnableCap.Multisample);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.DepthMask(true);
        gl.ColorMask(true, true, true, true);
        gl.StencilMask(0xFF);
        // Meshes wind clockwise seen from the front in this left-handed space.
        gl.FrontFace(FrontFaceDirection.CW);
        gl.CullFace(TriangleFace.Back);
        gl.Enable(EnableCap.CullFace);
        gl.PolygonMode(TriangleFace.FrontAndBack, PolygonMode.Fill);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        // Skia binds sampler objects and unpacking parameters of its own.
        gl.BindSampler(0, 0);
        gl.BindSampler(1, 0);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        gl.PixelStore(PixelStoreParameter.UnpackSkipPixels, 0);
        gl.PixelStore(PixelStoreParameter.UnpackSkipRows, 0);
        gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        gl.ActiveTexture(TextureUnit.Texture0);
    }

    /// <summary>
    /// The light's matrix for these meshes and the camera's own shadow map, drawn for them over the box that the
    /// last comparison chose. Each camera keeps its map (the own hand has a camera of its own), and a map is drawn
    /// again only when what it shows differs from what it holds: the light turned, the box changed, or a caster
    /// moved, changed or came or went. At a table where nothing moves each is drawn once.
    /// </summary>
    private (Matrix4x4 LightViewProj, uint Texture) ShadowFor(int camera, Light light, List<MeshRenderer> items, Bounds box)
    {
        while (shadowMaps.Count <= camera) shadowMaps.Add(new CameraShadow(new ShadowMap(gl)));
        var s = shadowMaps[camera];
        var key = ShadowKey(light, items) ^ ((long)box.GetHashCode() << 17);
        if (key == s.Key) return (s.LightViewProj, s.Map.Texture);
        s.LightViewProj = DrawShadowMap(s.Map, light, items, box);
        s.Key = key;
        ShadowDrawn = true;
        GpuCounters.ShadowMaps++;
        return (s.LightViewProj, s.Map.Texture);
    }

    private uint target;

    private static long ShadowKey(Light light, List<MeshRenderer> items)
    {
        // Two independent hashes side by side make an accidental match of different scenes all but impossible.
        var a = new HashCode();
        var b = new HashCode();
        a.Add(light.Direction);
        b.Add(light.Direction.Z);
        foreach (var r in items)
        {
            // Only casters are in the map.
            if (!r.CastShadows) continue;
            var m = r.Node.WorldMatrix;
            a.Add(m);
            b.Add(m.M41 * 31 + m.M42 * 17 + m.M43 + m.M11 * 7 + m.M22 * 5 + m.M33 * 3 + m.M13 + m.M31);
            a.Add(RuntimeHelpers.GetHashCode(r.Mesh!));
            a.Add(r.Mesh!.Version);
            b.Add(RuntimeHelpers.GetHashCode(r));
            b.Add(r.Mesh.Version);
        }
        return ((long)a.ToHashCode() << 32) | (uint)b.ToHashCode();
    }

    private Matrix4x4 DrawShadowMap(ShadowMap shadow, Light light, List<MeshRenderer> items, Bounds box)
    {
        var lightViewProj = ShadowMap.Fit(light.Direction, box);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, shadow.Framebuffer);
        gl.Viewport(0, 0, ShadowMap.Size, ShadowMap.Size);
        gl.Disable(EnableCap.ScissorTest);
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        // Back faces only: the lit front faces then never shadow themselves.
        gl.CullFace(TriangleFace.Front);
        depth.Use();
        depth.Set("u_lightViewProj", lightViewProj);
        foreach (var r in items)
        {
            if (!r.CastShadows) continue;
            depth.Set("u_model", r.Node.WorldMatrix);
            var count = cache.BindMesh(r.Mesh!);
            unsafe { gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, null); }
            DrawCalls++;
        }
        gl.CullFace(TriangleFace.Back);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
        return lightViewProj;
    }

    private void DrawCamera(Camera camera, List<MeshRenderer> items, Light? light, bool shadows, Matrix4x4 lightViewProj,
        uint shadowTexture, int windowHeight, PixelRect vp, PixelRect area)
    {
        var glY = windowHeight - vp.Y - vp.Height;
        gl.Viewport(vp.X, glY, (uint)vp.Width, (uint)vp.Height);
        Scissor(area, windowHeight);
        gl.DepthMask(true);
        switch (camera.Clear)
        {
            case CameraClear.Color:
                var c = camera.BackgroundColor;
                gl.ClearColor(c.X, c.Y, c.Z, c.W);
                gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
                break;
            case CameraClear.DepthOnly:
                gl.Clear(ClearBufferMask.DepthBufferBit);
                break;
        }
        var aspect = vp.Height > 0 ? (float)vp.Width / vp.Height : 1;
        var viewProj = camera.ViewMatrix * camera.ProjectionMatrix(aspect);
        var eye = camera.Node.WorldPosition;
        lit.Use();
        lit.Set("u_viewProj", viewProj);
        lit.Set("u_lightViewProj", lightViewProj);
        lit.Set("u_eye", eye);
        lit.Set("u_lightDir", light?.Direction ?? new Vector3(0, -1, 0));
        lit.Set("u_lightColor", light is null ? Vector3.Zero : light.Color * light.Intensity);
        lit.Set("u_ambient", light?.Ambient ?? Vector3.One);
        lit.Set("u_shadowStrength", light?.ShadowStrength ?? 0);
        lit.Set("u_shadowTexel", new Vector2(1f / ShadowMap.Size));
        lit.Set("u_texture", 0);
        lit.Set("u_shadowMap", 1);
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, shadowTexture);
        gl.ActiveTexture(TextureUnit.Texture0);

        blended.Clear();
        gl.Enable(EnableCap.Blend);
        foreach (var r in items)
        {
            if (r.Material!.Color.W >= 0.999f) Draw(r, shadows);
            else blended.Add((Vector3.DistanceSquared(r.Node.WorldPosition, eye), blended.Count, r));
        }
        // Farthest first; equal distances keep their tree order.
        blended.Sort(FarthestFirst);
        gl.DepthMask(false);
        foreach (var (_, _, r) in blended) Draw(r, shadows);
        blended.Clear();
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.ScissorTest);
    }

    private unsafe void Draw(MeshRenderer r, bool shadows)
    {
        var m = r.Material!;
        var model = r.Node.WorldMatrix;
        Matrix4x4.Invert(model, out var inv);
        lit.Set("u_model", model);
        lit.Set("u_normalMatrix", Matrix4x4.Transpose(inv));
        lit.Set("u_uvTransform", new Vector4(m.TextureScale, m.TextureOffset.X, m.TextureOffset.Y));
        lit.Set("u_color", m.Color);
        lit.Set("u_shininess", m.Shininess);
        lit.Set("u_specular", m.Specular);
        lit.Set("u_unlit", m.Unlit ? 1 : 0);
        lit.Set("u_shadows", shadows && r.ReceiveShadows ? 1 : 0);
        gl.BindTexture(TextureTarget.Texture2D, cache.TextureFor(m.Texture));
        var count = cache.BindMesh(r.Mesh!);
        gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, null);
        DrawCalls++;
    }

    public void Dispose()
    {
        cache.Dispose();
        foreach (var s in shadowMaps) s.Map.Dispose();
        lit.Dispose();
        depth.Dispose();
    }
}
