using Mahjong.Engine.Scene3D;
using Silk.NET.OpenGL;

namespace Mahjong.Desktop.Graphics;

/// <summary>
/// Puts rectangles of the kept frame into another framebuffer (the window's), averaging the samples of each pixel
/// as a multisample resolve does. All rectangles go in one draw: under a software driver every blit waits for
/// and wakes all its worker threads, so forty small blits cost far more than one draw of forty quads, and a
/// whole-window blit costs a full pass even when three flakes of snow moved.
/// </summary>
internal sealed class FrameResolve : IDisposable
{
    private const string Vertex = """
        #version 330 core
        layout(location = 0) in vec2 a_pos;
        uniform vec2 u_size;
        void main() { gl_Position = vec4(a_pos / u_size * 2.0 - 1.0, 0.0, 1.0); }
        """;

    private readonly GL gl;
    private readonly ShaderProgram program;
    private readonly uint vao, vbo;
    private float[] vertices = new float[12 * 64];

    public FrameResolve(GL gl, int samples)
    {
        this.gl = gl;
        program = new ShaderProgram(gl, Vertex, Fragment(samples));
        vao = gl.GenVertexArray();
        vbo = gl.GenBuffer();
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        gl.EnableVertexAttribArray(0);
        unsafe { gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, 2 * sizeof(float), null); }
        gl.BindVertexArray(0);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, 0);
    }

    /// <summary>
    /// The sum of the samples times one over their count, in this order: the same arithmetic as the driver's own
    /// resolve, so that a pixel comes out the same whichever of the two put it there.
    /// </summary>
    private static string Fragment(int samples)
    {
        if (samples == 0)
            return """
                #version 330 core
                uniform sampler2D u_frame;
                out vec4 o_color;
                void main() { o_color = texelFetch(u_frame, ivec2(gl_FragCoord.xy), 0); }
                """;
        var sum = string.Concat(Enumerable.Range(1, samples - 1).Select(i => $"    s += texelFetch(u_frame, p, {i});\n"));
        return $$"""
            #version 330 core
            uniform sampler2DMS u_frame;
            out vec4 o_color;
            void main() {
                ivec2 p = ivec2(gl_FragCoord.xy);
                vec4 s = texelFetch(u_frame, p, 0);
            {{sum}}    o_color = s * {{(1.0 / samples).ToString("R", System.Globalization.CultureInfo.InvariantCulture)}};
            }
            """;
    }

    /// <summary>
    /// Draws the rectangles (window pixels, origin top-left) of the frame into the target framebuffer of the same
    /// size. It sets all the state it needs, as the other passes do.
    /// </summary>
    public unsafe void Draw(RenderTarget frame, uint target, IReadOnlyList<PixelRect> rects)
    {
        int w = frame.Width, h = frame.Height;
        var count = rects.Count;
        if (count == 0) return;
        if (vertices.Length < count * 12) vertices = new float[count * 12];
        for (var i = 0; i < count; i++)
        {
            var r = rects[i];
            // GL counts rows from the bottom.
            float x0 = r.X, x1 = r.X + r.Width, y0 = h - r.Y - r.Height, y1 = h - r.Y;
            Span<float> quad = [x0, y0, x1, y0, x1, y1, x0, y0, x1, y1, x0, y1];
            quad.CopyTo(vertices.AsSpan(i * 12));
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
        gl.Viewport(0, 0, (uint)w, (uint)h);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.SampleAlphaToCoverage);
        gl.Disable(EnableCap.FramebufferSrgb);
        gl.ColorMask(true, true, true, true);
        gl.PolygonMode(TriangleFace.FrontAndBack, PolygonMode.Fill);
        program.Use();
        program.Set("u_size", new System.Numerics.Vector2(w, h));
        program.Set("u_frame", 0);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindSampler(0, 0);
        gl.BindTexture(frame.TextureTarget, frame.Texture);
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        fixed (float* v = vertices)
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(count * 12 * sizeof(float)), v, BufferUsageARB.StreamDraw);
        gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)(count * 6));
        gl.BindVertexArray(0);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, 0);
        gl.BindTexture(frame.TextureTarget, 0);
        gl.UseProgram(0);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    public void Dispose()
    {
        program.Dispose();
        gl.DeleteVertexArray(vao);
        gl.DeleteBuffer(vbo);
    }
}
