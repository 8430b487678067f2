using System.Numerics;
using Mahjong.Engine.Core;
using Mahjong.Engine.Scene3D;
using Silk.NET.OpenGL;

namespace Mahjong.Desktop.Graphics;

/// <summary>
/// The 3D pass: for each active camera in depth order, a shadow map from the main light and then the lit meshes of
/// the camera's layer, inside the drawn area of the window. It shares the GL context with Skia, so it sets every
/// piece of state it relies on anew each frame.
/// </summary>
internal sealed class Renderer3D : IDisposable
{
    private readonly GL gl;
    private readonly ShaderProgram lit;
    private readonly ShaderProgram depth;
    private readonly ShadowMap shadow;
    private readonly GpuCache cache;
    private readonly bool multisampled;
    private long frames;

    public Renderer3D(GL gl, bool multisampled)
    {
        this.gl = gl;
        this.multisampled = multisampled;
        lit = new ShaderProgram(gl, Shaders.LitVertex, Shaders.LitFragment);
        depth = new ShaderProgram(gl, Shaders.DepthVertex, Shaders.DepthFragment);
        shadow = new ShadowMap(gl);
        cache = new GpuCache(gl);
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

    /// <summary>Clears the window (the bars stay black) and draws every camera into the viewport.</summary>
    public void Render(int windowWidth, int windowHeight, PixelRect viewport)
    {
        DrawCalls = 0;
        ResetState();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)windowWidth, (uint)windowHeight);
        gl.ClearColor(0, 0, 0, 1);
        gl.ClearDepth(1);
        gl.ClearStencil(0);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        var light = Light.FindMain(lights, roots);
        // The lists live on from frame to frame: an idle table allocates nothing here.
        MeshRenderer.AllVisible(all, roots);
        all.RemoveAll(drawnElsewhere);
        Camera.AllActive(cameras, roots);
        foreach (var camera in cameras)
        {
            items.Clear();
            bool receives = false, casts = false;
            foreach (var r in all)
            {
                if (r.Node.Layer != camera.CullingLayer) continue;
                items.Add(r);
                receives |= r.ReceiveShadows;
                casts |= r.CastShadows;
            }
            var lightViewProj = Matrix4x4.Identity;
            var shadows = light is { CastShadows: true, ShadowStrength: > 0 } && receives && casts;
            if (shadows) lightViewProj = DrawShadowMap(light!, items);
            DrawCamera(camera, items, light, shadows, lightViewProj, windowHeight, viewport);
        }
        all.Clear();
        items.Clear();
        cameras.Clear();
        gl.BindVertexArray(0);
        gl.UseProgram(0);
        if (++frames % 300 == 0) cache.Sweep();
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

    private Matrix4x4 DrawShadowMap(Light light, List<MeshRenderer> items)
    {
        var scene = items[0].WorldBounds;
        foreach (var r in items) scene = scene.Encapsulate(r.WorldBounds);
        var lightViewProj = ShadowMap.Fit(light.Direction, scene);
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
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        return lightViewProj;
    }

    private void DrawCamera(Camera camera, List<MeshRenderer> items, Light? light, bool shadows, Matrix4x4 lightViewProj,
        int windowHeight, PixelRect vp)
    {
        var glY = windowHeight - vp.Y - vp.Height;
        gl.Viewport(vp.X, glY, (uint)vp.Width, (uint)vp.Height);
        gl.Scissor(vp.X, glY, (uint)vp.Width, (uint)vp.Height);
        gl.Enable(EnableCap.ScissorTest);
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
        gl.BindTexture(TextureTarget.Texture2D, shadow.Texture);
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
        shadow.Dispose();
        lit.Dispose();
        depth.Dispose();
    }
}
