using Mahjong.Engine.Services;
using SkiaSharp;

namespace Mahjong.Engine.UI;

/// <summary>A decoded raster picture (PNG or JPEG), ready to draw.</summary>
public sealed class Picture : IDisposable
{
    /// <summary>Longest side accepted; anything larger is treated as damaged or hostile.</summary>
    public const int MaxSide = 8192;

    /// <summary>Most pixels accepted (64 MB of colour at most).</summary>
    public const long MaxPixels = 16L * 1024 * 1024;

    private Picture(SKImage image) => Image = image;

    public SKImage Image { get; }

    public int Width => Image.Width;

    public int Height => Image.Height;

    /// <summary>Decodes PNG or JPEG bytes; null for bytes that are no picture or that declare an absurd size.</summary>
    public static Picture? Decode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 8) return null;
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null) return null;
        var info = codec.Info;
        if (info.Width <= 0 || info.Height <= 0 || info.Width > MaxSide || info.Height > MaxSide ||
            (long)info.Width * info.Height > MaxPixels) return null;
        var target = new SKImageInfo(info.Width, info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(target);
        var result = codec.GetPixels(target, bitmap.GetPixels());
        // A cut-off download decodes partly; it is treated as no picture rather than shown half grey.
        if (result != SKCodecResult.Success) return null;
        bitmap.SetImmutable();
        var image = SKImage.FromBitmap(bitmap);
        return image is null ? null : new Picture(image);
    }

    /// <summary>A built-in picture by resource path ("headImg/1"), or null.</summary>
    public static Picture? Load(string resourcePath) =>
        Resources.LoadBytes(resourcePath, ".png", ".jpg", ".jpeg") is { } bytes ? Decode(bytes) : null;

    /// <summary>Wraps pixels made in code.</summary>
    public static Picture FromImage(SKImage image) => new(image);

    public void Dispose() => Image.Dispose();
}
