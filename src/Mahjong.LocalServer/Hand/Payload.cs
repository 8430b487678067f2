/*
 * Appends fields to one growing byte list in call order, each writer returning the same instance
 * so calls chain, until ToArray copies the bytes out.
 */
namespace Mahjong.LocalServer.Hand;

/// <summary>Writes a little-endian message payload.</summary>
internal sealed class Payload
{
    private readonly List<byte> bytes = [];

    public Payload Byte(int value)
    {
        // In C#'s default unchecked context only the low eight bits survive, so 256 is written as
        // 0.
        bytes.Add((byte)value);
        return this;
    }

    public Payload Bytes(IEnumerable<byte> values)
    {
        bytes.AddRange(values);
        return this;
    }

    public Payload Int32(int value)
    {
        Span<byte> buffer = stackalloc byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(buffer, value);
        bytes.AddRange(buffer);
        return this;
    }

    public Payload Int64(long value)
    {
        Span<byte> buffer = stackalloc byte[8];
        System.Buffers.Binary.BinaryPrimitives.WriteInt64LittleEndian(buffer, value);
        bytes.AddRange(buffer);
        return this;
    }

    /// <summary>A count array as (tile, count) groups in ascending tile order.</summary>
    public Payload Groups(int[] counts)
    {
        // Slot 0 and the wild slot 43 are left out, and no group count precedes the pairs: two of
        // tile 5 and one of tile 10 give 5, 2, 10, 1.
        for (var code = 1; code < Tiles.Wild; code++)
        {
            if (counts[code] > 0)
            {
                Byte(code).Byte(counts[code]);
            }
        }
        return this;
    }

    public byte[] ToArray() => [.. bytes];
}
