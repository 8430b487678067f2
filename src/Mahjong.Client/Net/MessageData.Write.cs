using System.Numerics;

namespace Mahjong.Client.Net;

// Writers append at MessageSize and return the new size. The payload buffer is fixed, so a sender that runs past
// it fails at that write rather than growing the frame beyond what the protocol allows.
public sealed partial class MessageData
{
    /// <summary>Appends one byte ("date" stands for data).</summary>
    public ushort WriteDate(byte value) => Put(value);

    /// <summary>Appends one signed byte.</summary>
    public ushort WriteDate(sbyte value) => Put(value);

    /// <summary>Appends a signed 16-bit value, little-endian.</summary>
    public ushort WriteDate(short value) => Put(value);

    /// <summary>Appends an unsigned 16-bit value, little-endian.</summary>
    public ushort WriteDate(ushort value) => Put(value);

    /// <summary>Appends a signed 32-bit value, little-endian.</summary>
    public ushort WriteDate(int value) => Put(value);

    /// <summary>Appends an unsigned 32-bit value, little-endian.</summary>
    public ushort WriteDate(uint value) => Put(value);

    /// <summary>Appends a signed 64-bit value, little-endian.</summary>
    public ushort WriteDate(long value) => Put(value);

    /// <summary>Appends every byte of <paramref name="date"/>.</summary>
    public ushort WriteDate(byte[] date)
    {
        date.CopyTo(Room(date.Length));
        return Advance(date.Length);
    }

    /// <summary>Appends <paramref name="len"/> bytes of <paramref name="date"/> from <paramref name="bindex"/>; -1 when it holds fewer.</summary>
    public int WriteDate(byte[] date, int bindex, int len)
    {
        if (date is null || bindex < 0 || len < 0 || date.Length < bindex + len)
        {
            return -1;
        }

        date.AsSpan(bindex, len).CopyTo(Room(len));
        return Advance(len);
    }

    /// <summary>
    /// Appends a text field of exactly <paramref name="len"/> bytes: the UTF-8 bytes of the text, cut to the width, the
    /// rest zero. The cut falls before a character that would not fit whole, so the peer never gets a broken one.
    /// </summary>
    public ushort WriteDate(string str, int len)
    {
        Span<byte> field = Room(len);
        field.Clear();
        byte[] bytes = Utf8.GetBytes(str ?? string.Empty);
        int take = Math.Min(bytes.Length, len);
        while (take > 0 && take < bytes.Length && (bytes[take] & 0xC0) == 0x80)
        {
            take--;
        }

        bytes.AsSpan(0, take).CopyTo(field);
        return Advance(len);
    }

    private ushort Put<T>(T value) where T : IBinaryInteger<T>
    {
        int width = value.GetByteCount();
        value.WriteLittleEndian(Room(width));
        return Advance(width);
    }

    private Span<byte> Room(int width) => MessageValue.AsSpan(MessageSize, width);

    private ushort Advance(int width)
    {
        MessageSize = (ushort)(MessageSize + width);
        return MessageSize;
    }
}
