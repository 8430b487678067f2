using Silk.NET.OpenGL;

namespace Mahjong.Desktop.Graphics;

/// <summary>
/// A framebuffer of the window's size that lives from frame to frame: colour, and depth with stencil when asked,
/// multisampled when given samples. Its colour is a texture when a shader is to read it (see <see cref="FrameResolve"/>).
/// </summary>
internal sealed class RenderTarget : IDisposable
{
    private readonly GL gl;
    private readonly uint colour, depthStencil;

    public unsafe RenderTarget(GL gl, int width, int height, int samples, bool depth, bool readable = false)
    {
        this.gl = gl;
        Width = width;
        Height = height;
        Samples = samples;
        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        if (readable)
        {
            Texture = ColourTexture();
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget, Texture, 0);
        }
        else
        {
            colour = Storage(InternalFormat.Rgba8, samples);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, colour);
        }
        if (depth)
        {
            depthStencil = Storage(InternalFormat.Depth24Stencil8, samples);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment,
                RenderbufferTarget.Renderbuffer, depthStencil);
        }
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        if (status != GLEnum.FramebufferComplete)
        {
            Dispose();
            throw new InvalidOperationException($"The driver refuses a {width}x{height} framebuffer with {samples} samples ({status}).");
        }
    }

    public uint Framebuffer { get; }

    public int Width { get; }

    public int Height { get; }

    public int Samples { get; }

    /// <summary>The colour texture of a readable target (0 otherwise), bound as <see cref="TextureTarget"/>.</summary>
    public uint Texture { get; }

    public TextureTarget TextureTarget => Samples > 0 ? TextureTarget.Texture2DMultisample : TextureTarget.Texture2D;

    private unsafe uint ColourTexture()
    {
        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget, texture);
        // Fixed sample places: the depth and stencil renderbuffer beside it has them too.
        if (Samples > 0)
            gl.TexImage2DMultisample(TextureTarget, (uint)Samples, InternalFormat.Rgba8, (uint)Width, (uint)Height, true);
        else
        {
            gl.TexImage2D(TextureTarget, 0, InternalFormat.Rgba8, (uint)Width, (uint)Height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
            gl.TexParameter(TextureTarget, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Nearest);
            gl.TexParameter(TextureTarget, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Nearest);
        }
        gl.BindTexture(TextureTarget, 0);
        return texture;
    }

    private uint Storage(InternalFormat format, int samples)
    {
        var rb = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, rb);
        if (samples > 0)
            gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, format, (uint)Width, (uint)Height);
        else
            gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, format, (uint)Width, (uint)Height);
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, 0);
        return rb;
    }

    /// <summary>
    /// Copies colour (and depth when asked; both targets need it then) from this target to another (or to the
    /// window, framebuffer 0), in GL's bottom-up pixels.
    /// </summary>
    public void CopyTo(uint target, int x, int y, int width, int height, bool withDepth = false)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target);
        var mask = withDepth ? ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit : ClearBufferMask.ColorBufferBit;
        gl.BlitFramebuffer(x, y, x + width, y + height, x, y, x + width, y + height, mask, BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Framebuffer);
        if (colour != 0) gl.DeleteRenderbuffer(colour);
        if (Texture != 0) gl.DeleteTexture(Texture);
        if (depthStencil != 0) gl.DeleteRenderbuffer(depthStencil);
    }
}
