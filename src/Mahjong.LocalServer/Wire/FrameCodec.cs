/*
 * Turns one message into bytes and a received header back into its fields. Encode and
 * TryReadHeader share one little-endian layout: size at 2, order at 4, cmd at 6, subCmd at 8, uid
 * at 10, token at 14, check byte at 18, with markers at 0 and 19. An offset changed in one must
 * change in the other. TryReadHeader only returns the check byte; FrameConnection compares it with
 * CheckByte and tracks the sequence.
 */
using System.Buffers.Binary;

namespace Mahjong.LocalServer.Wire;

/// <summary>The 20-byte header with its markers and check byte.</summary>
public static class FrameCodec
{
    public const int HeaderSize = 20;
    public const int MaxPayload = 1024;
    public const byte Marker = 0xFF;
    /// <summary>
    /// Order numbers run from 0 to 29999: FrameConnection takes (n + 1) % 30000, so 0 follows
    /// 29999.
    /// </summary>
    public const ushort SequenceWrap = 30000;

    /// <summary>
    /// The cast keeps the low eight bits. Size 5, order 3 and constant 8 give 15, uid 6 and subCmd
    /// 9 give 15, and token 12 leaves 12. A token of 0 gives 0 whatever the rest; cmd and payload
    /// do not count.
    /// </summary>
    public static byte CheckByte(ushort size, ushort order, ushort subCmd, int uid, int token, byte constant)
        => (byte)((size | order | constant) & (uid | subCmd) & token);

    public static byte[] Encode(ushort cmd, ushort subCmd, ushort order, int uid, int token, ReadOnlySpan<byte> payload, byte constant)
    {
        // Tested before the cast to ushort below, which therefore loses nothing. An empty payload
        // is allowed and gives a bare header.
        if (payload.Length > MaxPayload)
        {
            throw new ArgumentException($"A payload holds at most {MaxPayload} bytes.", nameof(payload));
        }

        ushort size = (ushort)payload.Length;
        byte[] bytes = new byte[HeaderSize + size];
        Span<byte> h = bytes;
        h[0] = Marker;
        h[1] = 0;
        BinaryPrimitives.WriteUInt16LittleEndian(h[2..], size);
        BinaryPrimitives.WriteUInt16LittleEndian(h[4..], order);
        BinaryPrimitives.WriteUInt16LittleEndian(h[6..], cmd);
        BinaryPrimitives.WriteUInt16LittleEndian(h[8..], subCmd);
        BinaryPrimitives.WriteInt32LittleEndian(h[10..], uid);
        BinaryPrimitives.WriteInt32LittleEndian(h[14..], token);
        h[18] = CheckByte(size, order, subCmd, uid, token, constant);
        h[19] = Marker;
        payload.CopyTo(h[HeaderSize..]);
        return bytes;
    }

    /// <summary>Reads a header; false when a marker is wrong or the size is beyond the limit.</summary>
    public static bool TryReadHeader(ReadOnlySpan<byte> h, out ushort cmd, out ushort subCmd, out ushort order, out int uid,
        out int token, out byte check, out ushort size)
    {
        // Out values stay zero when the length or a marker is wrong.
        cmd = subCmd = order = size = 0;
        uid = token = 0;
        check = 0;
        if (h.Length < HeaderSize || h[0] != Marker || h[19] != Marker)
        {
            return false;
        }

        size = BinaryPrimitives.ReadUInt16LittleEndian(h[2..]);
        order = BinaryPrimitives.ReadUInt16LittleEndian(h[4..]);
        cmd = BinaryPrimitives.ReadUInt16LittleEndian(h[6..]);
        subCmd = BinaryPrimitives.ReadUInt16LittleEndian(h[8..]);
        uid = BinaryPrimitives.ReadInt32LittleEndian(h[10..]);
        token = BinaryPrimitives.ReadInt32LittleEndian(h[14..]);
        check = h[18];
        // 1024 passes and 1025 fails, though the fields are filled by then. The caller allocates
        // its payload buffer from this size.
        return size <= MaxPayload;
    }
}
