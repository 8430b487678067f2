using System.Buffers.Binary;
using System.Text;

namespace Mahjong.LocalServer.Wire;

/// <summary>Reads a request payload in order. A request shorter than its layout is malformed.</summary>
public sealed class PayloadReader(byte[] payload)
{
    private int position;

    public int Remaining => payload.Length - position;

    public byte Byte() => Take(1)[0];

    public short Int16() => BinaryPrimitives.ReadInt16LittleEndian(Take(2));

    public ushort UInt16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));

    public int Int32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public long Int64() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

    public void Skip(int count) => Take(count);

    /// <summary>A fixed-width text field, cut at its first NUL.</summary>
    public string Text(int width) => Cut(Take(width));

    /// <summary>Everything left, cut at a first NUL.</summary>
    public string TextToEnd() => Cut(Take(Remaining));

    private static string Cut(ReadOnlySpan<byte> field)
    {
        int end = field.IndexOf((byte)0);
        return Encoding.UTF8.GetString(end < 0 ? field : field[..end]);
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count < 0 || Remaining < count)
        {
            throw new MalformedFrameException($"payload of {payload.Length} bytes is too short");
        }

        var span = payload.AsSpan(position, count);
        position += count;
        return span;
    }
}
