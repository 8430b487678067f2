using Mahjong.Engine.Services;
using SkiaSharp;

namespace Mahjong.Engine.Scene3D;

/// <summary>Pixels for a material: straight RGBA rows, top row first.</summary>
public sealed class Texture
{
    private SKImage? image;

    static Texture() => Resources.RegisterLoader(path =>
        Resources.LoadBytes(path, ".png", ".jpg", ".jpeg") is { } bytes && Decode(bytes) is { } t ? t : null);

    public Texture(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException("A texture needs width x height x 4 bytes.");
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    /// <summary>Smooth sampling with mipmaps; off for pixel art.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Bumped by <see cref="MarkChanged"/>; the renderer compares it to re-upload.</summary>
    public int Version { get; private set; }

    public void MarkChanged()
    {
        Version++;
        image?.Dispose();
        image = null;
    }

    public static Texture FromImage(SKImage source)
    {
        var info = new SKImageInfo(source.Width, source.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        if (!source.ReadPixels(bitmap.PeekPixels())) throw new InvalidDataException("The picture's pixels cannot be read.");
        var bytes = bitmap.Bytes;
        return new Texture(source.Width, source.Height, bytes);
    }

    /// <summary>The built-in picture at a resource path ("game/tiles"), cached; null when missing or no picture.</summary>
    public static Texture? Load(string resourcePath) => Resources.Load<Texture>(resourcePath);

    /// <summary>PNG or JPEG bytes as a texture; null for anything else or an absurd size.</summary>
    public static Texture? Decode(byte[] bytes)
    {
        using var codec = SKCodec.Create(new MemoryStream(bytes));
        if (codec is null || codec.Info.Width is <= 0 or > 8192 || codec.Info.Height is <= 0 or > 8192) return null;
        using var bitmap = SKBitmap.Decode(codec);
        return bitmap is null ? null : FromBitmap(bitmap);
    }

    public static Texture FromBitmap(SKBitmap bitmap)
    {
        using var img = SKImage.FromBitmap(bitmap);
        return FromImage(img);
    }

    /// <summary>The pixels as an image for the 2D pass; cached until the next change.</summary>
    public SKImage ToImage()
    {
        if (image is not null) return image;
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var data = SKData.CreateCopy(Rgba);
        image = SKImage.FromPixels(info, data, info.RowBytes);
        return image;
    }
}
