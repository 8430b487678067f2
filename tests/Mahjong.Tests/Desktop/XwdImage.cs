/*
 * Turns the bytes of a window dump into pixels that can be read by coordinate. Parse takes the
 * layout from the header and refuses a pixel size or length it can't handle, so Pixel can do plain
 * arithmetic on the same array. That array is kept, not copied, so a caller must not change it
 * afterwards.
 */
using System.Buffers.Binary;

namespace Mahjong.Tests.Desktop;

/// <summary>A screen dump in X window dump format, as xwd writes it for a 24-bit TrueColor screen.</summary>
public sealed class XwdImage
{
    private readonly byte[] data;
    private readonly int offset;
    private readonly int bytesPerLine;
    private readonly bool lsbFirst;

    private XwdImage(byte[] data, int offset, int width, int height, int bytesPerLine, bool lsbFirst)
    {
        this.data = data;
        this.offset = offset;
        Width = width;
        Height = height;
        this.bytesPerLine = bytesPerLine;
        this.lsbFirst = lsbFirst;
    }

    public int Width { get; }

    public int Height { get; }

    public static XwdImage Parse(byte[] d)
    {
        uint U(int field) => BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(field * 4, 4));
        var headerSize = (int)U(0);
        var width = (int)U(4);
        var height = (int)U(5);
        var byteOrder = U(7);
        var bitsPerPixel = U(11);
        var bytesPerLine = (int)U(12);
        var colors = (int)U(19);
        if (bitsPerPixel != 32) throw new InvalidDataException($"xwd: {bitsPerPixel} bits per pixel");
        // Pixels follow the header and a colour table of 12 bytes per entry: a 100-byte header
        // with 256 colours puts them at 100 + 3072 = 3172.
        var offset = headerSize + colors * 12;
        if (d.Length < offset + bytesPerLine * height) throw new InvalidDataException("xwd: short image");
        return new XwdImage(d, offset, width, height, bytesPerLine, byteOrder == 0);
    }

    public (int R, int G, int B) Pixel(int x, int y)
    {
        // Rows are stepped by bytesPerLine because a row may be padded beyond width * 4.
        var v = BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(offset + y * bytesPerLine + x * 4, 4));
        if (!lsbFirst) v = BinaryPrimitives.ReverseEndianness(v);
        return ((int)(v >> 16) & 255, (int)(v >> 8) & 255, (int)v & 255);
    }
}
