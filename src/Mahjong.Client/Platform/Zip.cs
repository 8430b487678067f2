using System.Buffers.Binary;
using SharpCompress.Compressors.LZMA;

namespace Mahjong.Client.Platform;

/// <summary>
/// LZMA compression of voice clips in the classic stand-alone layout: five property bytes, the uncompressed
/// length as 64-bit little-endian, then the stream without end marker.
/// </summary>
public static class Zip
{
    /// <summary>Dictionary of 8 MiB.</summary>
    public const int DictionarySize = 1 << 23;
    public const int FastBytes = 128;
    private const int HeaderSize = 13;

    /// <summary>Compresses with lc 3, lp 0, pb 2, an 8 MiB dictionary, 128 fast bytes and no end marker.</summary>
    public static byte[] ZipDate(byte[] date)
    {
        ArgumentNullException.ThrowIfNull(date);
        using var packed = new MemoryStream();
        byte[] properties;
        using (var lzma = LzmaStream.Create(new LzmaEncoderProperties(false, DictionarySize, FastBytes), false, packed))
        {
            lzma.Write(date, 0, date.Length);
            properties = lzma.Properties;
        }
        var body = packed.ToArray();
        var result = new byte[HeaderSize + body.Length];
        properties.AsSpan(0, 5).CopyTo(result);
        BinaryPrimitives.WriteInt64LittleEndian(result.AsSpan(5), date.Length);
        body.CopyTo(result, HeaderSize);
        return result;
    }

    /// <summary>Decompresses what <see cref="ZipDate"/> made.</summary>
    public static byte[] UnZipDate(byte[] date)
    {
        ArgumentNullException.ThrowIfNull(date);
        if (date.Length < 5) throw new InvalidDataException("input .lzma is too short");
        if (date.Length < HeaderSize) throw new InvalidDataException("Can't Read 1");
        var length = BinaryPrimitives.ReadInt64LittleEndian(date.AsSpan(5));
        // A voice clip is ten seconds at most; a length far beyond that is a damaged or hostile file.
        if (length is < 0 or > 64 * 1024 * 1024) throw new InvalidDataException("Can't Read 1");
        var output = new byte[length];
        using var input = new MemoryStream(date, HeaderSize, date.Length - HeaderSize, writable: false);
        using var lzma = LzmaStream.Create(date.AsSpan(0, 5).ToArray(), input, date.Length - HeaderSize, length, false);
        var read = 0;
        while (read < length)
        {
            var n = lzma.Read(output, read, (int)(length - read));
            if (n <= 0) throw new InvalidDataException("the .lzma data ends early");
            read += n;
        }
        return output;
    }
}
