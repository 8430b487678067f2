using System.Buffers.Binary;
using System.Text;

namespace Mahjong.Client.Net;

// Readers take from ReadIndex and advance it. A payload that is too short is not an error: the reader gives its
// fallback value and leaves the cursor, and the decoders go on with it. A server that sends less than expected
// must never bring the client down.
public sealed partial class MessageData
{
    /// <summary>Reads an unsigned byte, or 0.</summary>
    public byte ReadByte() => TryTake(1, out var s) ? s[0] : (byte)0;

    /// <summary>Reads a signed byte, or -1.</summary>
    public sbyte ReadSByte() => TryTake(1, out var s) ? unchecked((sbyte)s[0]) : (sbyte)-1;

    /// <summary>Reads a signed 16-bit value, or 0.</summary>
    public short ReadInt16() => TryTake(2, out var s) ? BinaryPrimitives.ReadInt16LittleEndian(s) : (short)0;

    /// <summary>Reads an unsigned 16-bit value, or 0.</summary>
    public ushort ReadUInt16() => TryTake(2, out var s) ? BinaryPrimitives.ReadUInt16LittleEndian(s) : (ushort)0;

    /// <summary>Reads a signed 32-bit value, or 0.</summary>
    public int ReadInt32() => TryTake(4, out var s) ? BinaryPrimitives.ReadInt32LittleEndian(s) : 0;

    /// <summary>Reads an unsigned 32-bit value, or 0.</summary>
    public uint ReadUInt32() => TryTake(4, out var s) ? BinaryPrimitives.ReadUInt32LittleEndian(s) : 0u;

    /// <summary>Reads a signed 64-bit value, or 0.</summary>
    public long ReadInt64() => TryTake(8, out var s) ? BinaryPrimitives.ReadInt64LittleEndian(s) : 0L;

    /// <summary>Reads an unsigned 64-bit value, or 0.</summary>
    public ulong ReadUInt64() => TryTake(8, out var s) ? BinaryPrimitives.ReadUInt64LittleEndian(s) : 0UL;

    /// <summary>
    /// Reads a UTF-8 text field of <paramref name="len"/> bytes ("UTf8" as the protocol spells it). The NUL padding
    /// stays in the result; callers that need the bare text cut it at the first NUL. A sender that cut the text inside
    /// a character leaves a broken tail before the padding: that partial character is dropped rather than shown.
    /// </summary>
    public string ReadUTf8String(int len)
    {
        if (len < 0 || !TryTake(len, out var s))
        {
            return string.Empty;
        }

        int end = s.IndexOf((byte)0);
        end = end < 0 ? s.Length : end;
        int whole = WholeUtf8Length(s[..end]);
        return whole == end ? Utf8.GetString(s) : Utf8.GetString(s[..whole]) + Utf8.GetString(s[end..]);
    }

    // The length of the text without an unfinished character at its end.
    private static int WholeUtf8Length(ReadOnlySpan<byte> text)
    {
        int start = text.Length - 1;
        while (start >= 0 && text.Length - start < 4 && (text[start] & 0xC0) == 0x80)
        {
            start--;
        }

        if (start < 0)
        {
            return text.Length;
        }

        byte lead = text[start];
        int need = (lead & 0xE0) == 0xC0 ? 2 : (lead & 0xF0) == 0xE0 ? 3 : (lead & 0xF8) == 0xF0 ? 4 : 1;
        return text.Length - start < need ? start : text.Length;
    }

    /// <summary>Reads a text field of <paramref name="len"/> bytes in <paramref name="enc"/>, or an empty text.</summary>
    public string ReadString(int len, Encoding enc) =>
        len >= 0 && TryTake(len, out var s) ? enc.GetString(s) : string.Empty;

    /// <summary>Reads the rest of the payload as text and moves the cursor to the end.</summary>
    public string ReadString(Encoding enc)
    {
        int end = PayloadEnd;
        if (ReadIndex > end)
        {
            return string.Empty;
        }

        string text = enc.GetString(MessageValue, ReadIndex, end - ReadIndex);
        ReadIndex = (ushort)end;
        return text;
    }

    /// <summary>Fills <paramref name="date"/> from the payload and returns its length, or -1 when too few bytes remain.</summary>
    public int ReadDate(ref byte[] date)
    {
        if (date is null || !TryTake(date.Length, out var s))
        {
            return -1;
        }

        s.CopyTo(date);
        return date.Length;
    }

    /// <summary>Reads one byte into <paramref name="value"/>; returns 1, or -1 leaving it untouched.</summary>
    public int ReadDate(ref byte value) => Take(1, ref value, static s => s[0]);

    /// <summary>Reads a signed 16-bit value; returns 2, or -1 leaving it untouched.</summary>
    public int ReadDate(ref short value) => Take(2, ref value, BinaryPrimitives.ReadInt16LittleEndian);

    /// <summary>Reads an unsigned 16-bit value; returns 2, or -1 leaving it untouched.</summary>
    public int ReadDate(ref ushort value) => Take(2, ref value, BinaryPrimitives.ReadUInt16LittleEndian);

    /// <summary>Reads a signed 32-bit value; returns 4, or -1 leaving it untouched.</summary>
    public int ReadDate(ref int value) => Take(4, ref value, BinaryPrimitives.ReadInt32LittleEndian);

    /// <summary>Reads an unsigned 32-bit value; returns 4, or -1 leaving it untouched.</summary>
    public int ReadDate(ref uint value) => Take(4, ref value, BinaryPrimitives.ReadUInt32LittleEndian);

    /// <summary>Reads a signed 64-bit value; returns 8, or -1 leaving it untouched.</summary>
    public int ReadDate(ref long value) => Take(8, ref value, BinaryPrimitives.ReadInt64LittleEndian);

    /// <summary>Reads an unsigned 64-bit value; returns 8, or -1 leaving it untouched.</summary>
    public int ReadDate(ref ulong value) => Take(8, ref value, BinaryPrimitives.ReadUInt64LittleEndian);

    // The payload may be a 1024-byte outbound buffer or an exact inbound array; either way only MessageSize counts,
    // and never more than the array holds.
    private int PayloadEnd => Math.Min(MessageSize, MessageValue.Length);

    private delegate T SpanReader<T>(ReadOnlySpan<byte> source);

    private int Take<T>(int width, ref T value, SpanReader<T> read)
    {
        if (!TryTake(width, out var s))
        {
            return -1;
        }

        value = read(s);
        return width;
    }

    private bool TryTake(int width, out ReadOnlySpan<byte> span)
    {
        if (PayloadEnd - ReadIndex < width)
        {
            span = default;
            return false;
        }

        span = MessageValue.AsSpan(ReadIndex, width);
        ReadIndex = (ushort)(ReadIndex + width);
        return true;
    }
}
