using System.Numerics;
using Mahjong.Engine.Scene3D;
using Silk.NET.OpenGL;

namespace Mahjong.Desktop.Graphics;

/// <summary>Depth seen from the light, in a texture the lit pass compares against.</summary>
internal sealed class ShadowMap : IDisposable
{
    public const int Size = 1024;

    private readonly GL gl;

    public unsafe ShadowMap(GL gl)
    {
        this.gl = gl;
        Texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.DepthComponent24, Size, Size, 0,
            PixelFormat.DepthComponent, PixelType.UnsignedInt, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode, (int)TextureCompareMode.CompareRefToTexture);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareFunc, (int)DepthFunction.Lequal);
        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, TextureTarget.Texture2D, Texture, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    public uint Texture { get; }

    public uint Framebuffer { get; }

    /// <summary>
    /// World to the light's clip space: an orthographic box along the light that just holds the given bounds, so the
    /// map's pixels are spent on the scene and not on empty space.
    /// </summary>
    public static Matrix4x4 Fit(Vector3 direction, Bounds scene)
    {
        var (view, min, max) = LightBox(direction, scene);
        var s = max - min;
        var proj = new Matrix4x4(
            2 / s.X, 0, 0, 0,
            0, 2 / s.Y, 0, 0,
            0, 0, 2 / s.Z, 0,
            -(max.X + min.X) / s.X, -(max.Y + min.Y) / s.Y, -(max.Z + min.Z) / s.Z, 1);
        return view * proj;
    }

    /// <summary>World units that one texel of the map covers across the light, for the given box.</summary>
    public static float TexelSize(Vector3 direction, Bounds scene)
    {
        var (_, min, max) = LightBox(direction, scene);
        return MathF.Max(max.X - min.X, max.Y - min.Y) / Size;
    }

    // The light's view, and the padded box that holds the scene in it.
    private static (Matrix4x4 View, Vector3 Min, Vector3 Max) LightBox(Vector3 direction, Bounds scene)
    {
        var z = Vector3.Normalize(direction);
        var up = MathF.Abs(z.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var x = Vector3.Normalize(Vector3.Cross(up, z));
        var y = Vector3.Cross(z, x);
        var view = new Matrix4x4(
            x.X, y.X, z.X, 0,
            x.Y, y.Y, z.Y, 0,
            x.Z, y.Z, z.Z, 0,
            0, 0, 0, 1);
        var box = scene.Transform(view);
        var pad = 0.02f * MathF.Max(box.Size.X, box.Size.Y) + 0.01f;
        return (view, box.Min - new Vector3(pad, pad, pad), box.Max + new Vector3(pad, pad, pad));
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Framebuffer);
        gl.DeleteTexture(Texture);
    }
}
