/*
 * Checks that Picture.Decode returns null for bytes that are no usable picture and keeps the size
 * and colours of a real one. PngHeader builds a PNG with any declared size, using BigEndian and
 * Crc32, so that absurd sizes reach the decoder behind a correct checksum.
 */
using Mahjong.Engine.UI;
using SkiaSharp;

namespace Mahjong.Tests.Engine.UI;

[Collection(UiCollection.Name)]
public class PictureTests
{
    /// <summary>A PNG signature and an IHDR chunk declaring the size, with a correct checksum, and no pixels.</summary>
    private static byte[] PngHeader(uint width, uint height)
    {
        // The chunk type leads the list because the PNG checksum covers type and data, but not the
        // length, which goes in separately: two sizes of 4 bytes and 5 format bytes make 13.
        var ihdr = new List<byte> { (byte)'I', (byte)'H', (byte)'D', (byte)'R' };
        ihdr.AddRange(BigEndian(width));
        ihdr.AddRange(BigEndian(height));
        ihdr.AddRange(new byte[] { 8, 6, 0, 0, 0 }); // 8-bit RGBA, no interlace
        var bytes = new List<byte> { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13 };
        bytes.AddRange(ihdr);
        bytes.AddRange(BigEndian(Crc32(ihdr)));
        bytes.AddRange(new byte[] { 0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82 });
        return [.. bytes];
    }

    private static byte[] BigEndian(uint v) => [(byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v];

    /// <summary>
    /// CRC-32 taken bit by bit, low bit first: the register starts as all ones and is inverted at
    /// the end, as PNG requires.
    /// </summary>
    private static uint Crc32(IEnumerable<byte> data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }

    /// <summary>
    /// 100,000 x 10 is only a million pixels, so the width must be refused on its own; 8000 x 8000
    /// is refused for its 64 million.
    /// </summary>
    public static TheoryData<string, byte[]> NoPictures => new()
    {
        { "empty", [] },
        { "text", "<html>not found</html>"u8.ToArray() },
        { "cut signature", [0x89, 0x50, 0x4E, 0x47] },
        { "JPEG marker then junk", [0xFF, 0xD8, 0xFF, 0xE0, 1, 2, 3, 4, 5, 6, 7, 8, 9] },
        { "absurd width", PngHeader(100_000, 10) },
        { "absurd area", PngHeader(8000, 8000) },
        { "zero size", PngHeader(0, 0) },
        { "header without pixels", PngHeader(10, 10) },
    };

    [Theory]
    [MemberData(nameof(NoPictures))]
    public void Bytes_that_are_no_picture_or_declare_an_absurd_size_give_no_picture(string what, byte[] bytes) =>
        Assert.True(Picture.Decode(bytes) is null, what);

    [Fact]
    public void A_small_png_decodes_with_its_size_and_colours()
    {
        using var bmp = new SKBitmap(new SKImageInfo(3, 2, SKColorType.Rgba8888, SKAlphaType.Premul));
        bmp.Erase(new SKColor(255, 0, 0));
        // The blue pixel in the last corner and the unequal sides would reveal swapped or flipped
        // axes.
        bmp.SetPixel(2, 1, new SKColor(0, 0, 255));
        using var data = bmp.Encode(SKEncodedImageFormat.Png, 100);
        using var pic = Picture.Decode(data.ToArray());
        Assert.NotNull(pic);
        Assert.Equal((3, 2), (pic.Width, pic.Height));
        using var back = SKBitmap.FromImage(pic.Image);
        Assert.Equal(new SKColor(0, 0, 255), back.GetPixel(2, 1));
        Assert.Equal(new SKColor(255, 0, 0), back.GetPixel(0, 0));
    }
}
