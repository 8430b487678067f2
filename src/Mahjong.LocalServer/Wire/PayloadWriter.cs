/*
 * Assembles one reply payload in a buffer of FrameCodec.MaxPayload bytes. The writing methods
 * append at Length, move it forward and return the writer, so the order of the chained calls is
 * the layout of the reply. A write that does not fit throws before it changes the buffer or
 * Length, and ToArray copies out only the part written so far.
 */
using System.Buffers.Binary;
using System.Text;

namespace Mahjong.LocalServer.Wire;

/// <summary>Builds a reply payload in order, little-endian, texts UTF-8.</summary>
public sealed class PayloadWriter
{
    private readonly byte[] buffer = new byte[FrameCodec.MaxPayload];

    public int Length { get; private set; }

    public PayloadWriter Byte(int value) => Put(1, s => s[0] = (byte)value);

    public PayloadWriter Int16(int value) => Put(2, s => BinaryPrimitives.WriteInt16LittleEndian(s, (short)value));

    public PayloadWriter Int32(int value) => Put(4, s => BinaryPrimitives.WriteInt32LittleEndian(s, value));

    public PayloadWriter Int64(long value) => Put(8, s => BinaryPrimitives.WriteInt64LittleEndian(s, value));

    /// <summary>
    /// Writes nothing: the buffer starts zeroed and is only appended to, so moving Length is
    /// enough.
    /// </summary>
    public PayloadWriter Zeros(int count) => Put(count, static _ => { });

    /// <summary>A fixed-width field: the UTF-8 bytes cut to the width (never inside a character), NUL-filled.</summary>
    public PayloadWriter Text(string text, int width)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        int take = Math.Min(bytes.Length, width);
        // A UTF-8 continuation byte has the top bits 10. While the first byte left out is one, the
        // cut lies inside a character and moves back. With "金币" (six bytes) and width 4, take
        // drops to 3 and the fourth byte stays zero.
        while (take > 0 && take < bytes.Length && (bytes[take] & 0xC0) == 0x80)
        {
            take--;
        }

        return Put(width, s => bytes.AsSpan(0, take).CopyTo(s));
    }

    /// <summary>A text that runs to the end of the payload, with no terminator.</summary>
    public PayloadWriter TextToEnd(string text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        return Put(bytes.Length, s => bytes.CopyTo(s));
    }

    /// <summary>
    /// A lambda cannot capture a span, so this repeats the check and advance of Put.
    /// </summary>
    public PayloadWriter Bytes(ReadOnlySpan<byte> bytes)
    {
        if (Length + bytes.Length > buffer.Length)
        {
            throw new InvalidOperationException("reply payload over 1024 bytes");
        }

        bytes.CopyTo(buffer.AsSpan(Length));
        Length += bytes.Length;
        return this;
    }

    public byte[] ToArray() => buffer.AsSpan(0, Length).ToArray();

    private delegate void SpanAction(Span<byte> span);

    private PayloadWriter Put(int count, SpanAction write)
    {
        if (Length + count > buffer.Length)
        {
            throw new InvalidOperationException("reply payload over 1024 bytes");
        }

        write(buffer.AsSpan(Length, count));
        Length += count;
        return this;
    }
}
