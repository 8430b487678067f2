using System.Buffers.Binary;
using System.Text;

namespace Mahjong.Client.Net;

/// <summary>
/// One message of the game protocol: the 20-byte header and its payload. Outbound messages are built with the
/// appending writers; inbound ones are read with the cursor readers, which never fail on a short payload.
/// </summary>
public sealed partial class MessageData
{
    /// <summary>Length of the header that precedes every payload on the wire.</summary>
    public const int MessageHeadSize = 20;

    /// <summary>Largest payload a frame may carry.</summary>
    public const int MaxPayloadSize = 1024;

    /// <summary>Value of the start and end markers.</summary>
    public const byte Marker = 0xFF;

    /// <summary>
    /// Message key appended to a text before it is hashed (32 letters and digits). It is a deployment value: the
    /// settings file fills it at start-up, and the servers that receive the digests hold the same one.
    /// </summary>
    public static string pwdKey { get; set; } = string.Empty;

    /// <summary>
    /// Fixed 8-bit term of the check byte. A deployment value filled from the settings file, like the message key.
    /// </summary>
    public static byte CheckConstant { get; set; }

    /// <summary>Start marker, always 0xFF.</summary>
    public byte HeadPad { get; set; } = Marker;

    /// <summary>Reserved byte, always 0 ("free").</summary>
    public byte MessageFree { get; set; }

    /// <summary>Payload length; while a message is being built it is also the write position.</summary>
    public ushort MessageSize { get; set; }

    /// <summary>Send sequence number (0 to 29999), stamped by the transport.</summary>
    public ushort MessageOrder { get; set; }

    /// <summary>Main command.</summary>
    public ushort MessageCmd { get; set; }

    /// <summary>Sub command ("S" for sub) within the main command.</summary>
    public ushort MessageSCmd { get; set; }

    /// <summary>User id of the sender, 0 before the login reply.</summary>
    public int MessageUid { get; set; }

    /// <summary>Session token, 0 before the login reply.</summary>
    public int MessageToken { get; set; }

    /// <summary>Check byte over size, order, user id, sub command and token.</summary>
    public byte MessageCheck { get; set; }

    /// <summary>End marker, always 0xFF.</summary>
    public byte MessageEnd { get; set; } = Marker;

    /// <summary>The payload ("value"): a zero-filled 1024-byte buffer outbound, exactly the payload inbound.</summary>
    public byte[] MessageValue { get; set; } = [];

    /// <summary>Read cursor into the payload.</summary>
    public ushort ReadIndex { get; set; }

    /// <summary>Creates an empty message; the transport and the tests fill it.</summary>
    public MessageData()
    {
    }

    /// <summary>Creates an inbound message from a parsed header and its payload.</summary>
    public MessageData(ushort cmd, ushort scmd, byte[] payload)
    {
        MessageCmd = cmd;
        MessageSCmd = scmd;
        MessageValue = payload;
        MessageSize = (ushort)Math.Min(payload.Length, ushort.MaxValue);
    }

    /// <summary>Starts an outbound message with an empty payload buffer of <paramref name="msgdataSize"/> bytes.</summary>
    public void InitMessageHead(ushort cmd, ushort scmd, int msgdataSize, int Uid, int Token)
    {
        MessageCmd = cmd;
        MessageSCmd = scmd;
        MessageUid = Uid;
        MessageToken = Token;
        HeadPad = Marker;
        MessageFree = 0;
        MessageSize = 0;
        MessageCheck = 0;
        MessageEnd = Marker;
        MessageValue = new byte[Math.Max(0, msgdataSize)];
        ReadIndex = 0;
    }

    /// <summary>Computes the check byte of <paramref name="msg"/> with the configured check constant ("encrypt").</summary>
    public static void EncryptMsg(MessageData msg) => EncryptMsg(msg, CheckConstant);

    /// <summary>Computes the check byte of <paramref name="msg"/> with the given check constant.</summary>
    public static void EncryptMsg(MessageData msg, byte checkConstant)
    {
        int sizeTerm = msg.MessageSize | msg.MessageOrder | checkConstant;
        int uidTerm = msg.MessageUid | msg.MessageSCmd;
        msg.MessageCheck = (byte)(sizeTerm & uidTerm & msg.MessageToken);
    }

    /// <summary>Writes the header into bytes 0 to 19 of <paramref name="data"/>; false when it is too short.</summary>
    public bool MessageHead2Byte(byte[] data) => MessageHead2Byte(data, 0);

    /// <summary>
    /// Writes the header into bytes 0 to 19 of <paramref name="data"/>. The index is accepted for callers that pass
    /// one, but the header always starts at byte 0.
    /// </summary>
    public bool MessageHead2Byte(byte[] data, int dataIndex)
    {
        _ = dataIndex;
        if (data is null || data.Length < MessageHeadSize)
        {
            return false;
        }

        Span<byte> head = data.AsSpan(0, MessageHeadSize);
        head[0] = HeadPad;
        head[1] = MessageFree;
        BinaryPrimitives.WriteUInt16LittleEndian(head[2..], MessageSize);
        BinaryPrimitives.WriteUInt16LittleEndian(head[4..], MessageOrder);
        BinaryPrimitives.WriteUInt16LittleEndian(head[6..], MessageCmd);
        BinaryPrimitives.WriteUInt16LittleEndian(head[8..], MessageSCmd);
        BinaryPrimitives.WriteInt32LittleEndian(head[10..], MessageUid);
        BinaryPrimitives.WriteInt32LittleEndian(head[14..], MessageToken);
        head[18] = MessageCheck;
        head[19] = MessageEnd;
        return true;
    }

    /// <summary>Parses a header from the first 20 bytes of <paramref name="data"/> and tells whether it is valid.</summary>
    public bool byte2MessageHead(byte[] data) => data is not null && byte2MessageHead(data.AsSpan());

    /// <summary>Parses a header from the first 20 bytes of <paramref name="data"/> and tells whether it is valid.</summary>
    public bool byte2MessageHead(ReadOnlySpan<byte> data)
    {
        if (data.Length < MessageHeadSize)
        {
            return false;
        }

        HeadPad = data[0];
        MessageFree = data[1];
        MessageSize = BinaryPrimitives.ReadUInt16LittleEndian(data[2..]);
        MessageOrder = BinaryPrimitives.ReadUInt16LittleEndian(data[4..]);
        MessageCmd = BinaryPrimitives.ReadUInt16LittleEndian(data[6..]);
        MessageSCmd = BinaryPrimitives.ReadUInt16LittleEndian(data[8..]);
        MessageUid = BinaryPrimitives.ReadInt32LittleEndian(data[10..]);
        MessageToken = BinaryPrimitives.ReadInt32LittleEndian(data[14..]);
        MessageCheck = data[18];
        MessageEnd = data[19];
        return CheckMessageHead();
    }

    /// <summary>Tells whether the header fields held form a valid header (markers and size bound).</summary>
    public bool CheckMessageHead() => HeadPad == Marker && MessageEnd == Marker && MessageSize <= MaxPayloadSize;

    /// <summary>The write position, that is the payload length so far.</summary>
    public ushort GetWriteSize() => MessageSize;

    /// <summary>The read cursor.</summary>
    public ushort GetReadSize() => ReadIndex;

    /// <summary>Moves the read cursor, never past the payload's end, and returns where it now stands.</summary>
    public ushort SetReadSize(ushort index)
    {
        ReadIndex = Math.Min(index, MessageSize);
        return ReadIndex;
    }

    /// <summary>The salted digest of a text: 32 lower-case hexadecimal digits.</summary>
    public static string PwdMd5(string text) => PwdMd5(text, pwdKey);

    /// <summary>The digest of <paramref name="text"/> salted with the given key.</summary>
    public static string PwdMd5(string text, string key) => GameMath.getMd5Hash((text ?? string.Empty) + key);

    /// <summary>Frames this message: the header followed by its first <see cref="MessageSize"/> payload bytes.</summary>
    public byte[] ToFrame()
    {
        var frame = new byte[MessageHeadSize + MessageSize];
        MessageHead2Byte(frame);
        MessageValue.AsSpan(0, Math.Min(MessageSize, MessageValue.Length)).CopyTo(frame.AsSpan(MessageHeadSize));
        return frame;
    }

    private static readonly UTF8Encoding Utf8 = new(false);
}
