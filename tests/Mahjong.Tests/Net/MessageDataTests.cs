/*
 * Tests the client's MessageData, which builds outgoing messages and reads incoming ones, along
 * with small byte, text and digest helpers. An outgoing message goes through InitMessageHead, the
 * WriteDate overloads, the order number and EncryptMsg before ToFrame gives its bytes. An incoming
 * one is read through a cursor that moves only when enough bytes are left. The expected bytes are
 * written out by hand, so a change to the layout shows up here.
 */
using System.Text;
using Mahjong.Client.Net;

namespace Mahjong.Tests.Net;

public class MessageDataTests
{
    /// <summary>
    /// The third argument is room for the payload, not its size: the size field starts at 0 and
    /// grows with each write.
    /// </summary>
    private static MessageData Outbound(ushort cmd, ushort scmd, int uid = 0, int token = 0)
    {
        var msg = new MessageData();
        msg.InitMessageHead(cmd, scmd, MessageData.MaxPayloadSize, uid, token);
        return msg;
    }

    /// <summary>
    /// The readers look only at the payload, so the command numbers 2 and 1 do not matter to these
    /// tests.
    /// </summary>
    private static MessageData Inbound(params byte[] payload) => new(2, 1, payload);

    /// <summary>
    /// With token 0 the check byte is 0 whatever the constant, because the token is the last term
    /// of an AND.
    /// </summary>
    [Fact]
    public void An_empty_message_frames_to_twenty_bytes()
    {
        var msg = Outbound(2, 11);
        msg.MessageOrder = 7;
        MessageData.EncryptMsg(msg, 0x5A);

        Assert.Equal(
            new byte[] { 0xFF, 0x00, 0x00, 0x00, 0x07, 0x00, 0x02, 0x00, 0x0B, 0x00, 0, 0, 0, 0, 0, 0, 0, 0, 0x00, 0xFF },
            msg.ToFrame());
    }

    [Fact]
    public void A_frame_carries_its_header_fields_little_endian_and_the_payload()
    {
        var msg = Outbound(100, 1, uid: 0x107, token: 0xFF);
        msg.WriteDate((byte)1);
        msg.WriteDate((short)-2);
        msg.MessageOrder = 5;
        // Has to follow the writes and the order number, since the check byte is computed from
        // both.
        MessageData.EncryptMsg(msg, 0x5A);

        // (3 | 5 | 0x5A) & (0x107 | 0x01) & 0xFF = 0x5F & 0x07 = 0x07
        Assert.Equal(
            new byte[]
            {
                0xFF, 0x00, 0x03, 0x00, 0x05, 0x00, 0x64, 0x00, 0x01, 0x00,
                0x07, 0x01, 0x00, 0x00, 0xFF, 0x00, 0x00, 0x00, 0x07, 0xFF,
                0x01, 0xFE, 0xFF,
            },
            msg.ToFrame());
    }

    /// <summary>
    /// In the last row the user id 0x1F0 | sub command 1 is 0x1F1; 0x75AF &amp; 0x1F1 = 0x1A1, and
    /// with token 0x3C that leaves 0x20. A zero token clears everything, which is why the first two
    /// rows expect 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0x00)] // before the login reply
    [InlineData(0x7FFFFFFF, 0, 0x00)]
    [InlineData(0, -1, 0x01)] // only the sub command's bit 0 survives the second term
    [InlineData(0x1F0, 0x3C, 0x20)] // 0x75AF & 0x1F1 & 0x3C
    public void The_check_byte_ands_size_order_constant_with_user_id_sub_command_and_token(int uid, int token, byte check)
    {
        var msg = Outbound(1, 1, uid, token);
        msg.WriteDate(new byte[300]); // 0x12C
        msg.MessageOrder = 29999; // 0x752F
        MessageData.EncryptMsg(msg, 0x80);
        // first term: 0x12C | 0x752F | 0x80 = 0x75AF
        Assert.Equal(check, msg.MessageCheck);
    }

    [Theory]
    [InlineData(1024, 0xFF, 0xFF, true)]
    [InlineData(1025, 0xFF, 0xFF, false)]
    [InlineData(0, 0xFF, 0xFE, false)]
    [InlineData(0, 0xFE, 0xFF, false)]
    public void A_header_is_valid_only_with_both_markers_and_a_bounded_size(int size, byte head, byte end, bool valid)
    {
        var bytes = new byte[20];
        bytes[0] = head;
        bytes[1] = 0x33; // the reserved byte is not tested
        bytes[2] = (byte)size;
        bytes[3] = (byte)(size >> 8);
        bytes[18] = 0x99; // nor is the check byte
        bytes[19] = end;

        var msg = new MessageData();
        Assert.Equal(valid, msg.byte2MessageHead(bytes));
        // The size is filled in even when the header is refused.
        Assert.Equal((ushort)size, msg.MessageSize);
    }

    /// <summary>
    /// The bytes "30 75" are 0x7530 = 30000. That is above the 29999 at which senders wrap, and the
    /// parser still accepts it, so the order number is not range-checked here. Both the parser and
    /// MessageHead2Byte return false for a 19-byte array.
    /// </summary>
    [Fact]
    public void A_header_is_parsed_field_by_field_and_a_short_array_is_refused()
    {
        byte[] bytes =
        [
            0xFF, 0x00, 0x10, 0x00, 0x30, 0x75, 0x03, 0x00, 0x05, 0x00,
            0x78, 0x56, 0x34, 0x12, 0xFE, 0xFF, 0xFF, 0xFF, 0x42, 0xFF,
        ];
        var msg = new MessageData();

        Assert.True(msg.byte2MessageHead(bytes));
        Assert.Equal((16, 30000, 3, 5, 0x12345678, -2, 0x42),
            ((int)msg.MessageSize, (int)msg.MessageOrder, (int)msg.MessageCmd, (int)msg.MessageSCmd,
                msg.MessageUid, msg.MessageToken, (int)msg.MessageCheck));
        Assert.False(new MessageData().byte2MessageHead(bytes[..19]));
        Assert.False(msg.MessageHead2Byte(new byte[19]));
    }

    /// <summary>
    /// Each call returns the payload size after the write, so the results add up: 1, 3, 7, 11, 19,
    /// 21. The argument's type picks the overload and so the width; changing a cast changes the
    /// bytes. The last write asks for two bytes from index 2 of a three-byte array and gets -1.
    /// </summary>
    [Fact]
    public void Writers_append_little_endian_and_report_the_new_size()
    {
        var msg = Outbound(2, 1);
        Assert.Equal(1, msg.WriteDate((sbyte)-1));
        Assert.Equal(3, msg.WriteDate((ushort)0xABCD));
        Assert.Equal(7, msg.WriteDate(-2));
        Assert.Equal(11, msg.WriteDate(0x01020304u));
        Assert.Equal(19, msg.WriteDate(0x0102030405060708L));
        Assert.Equal(21, msg.WriteDate([9, 8, 7], 1, 2));
        Assert.Equal(-1, msg.WriteDate([9, 8, 7], 2, 2));

        Assert.Equal(
            new byte[]
            {
                0xFF, 0xCD, 0xAB, 0xFE, 0xFF, 0xFF, 0xFF, 0x04, 0x03, 0x02, 0x01,
                0x08, 0x07, 0x06, 0x05, 0x04, 0x03, 0x02, 0x01, 0x08, 0x07,
            },
            msg.MessageValue[..21]);
    }

    /// <summary>
    /// The field takes its full width whatever the text: "ab" is followed by 30 zeros, and 40
    /// letters are cut to 32 with no terminator. The 0x77 landing at index 64 shows that nothing
    /// extra was written.
    /// </summary>
    [Fact]
    public void A_fixed_text_is_padded_with_nul_or_cut_at_its_width()
    {
        var msg = Outbound(1, 1);
        Assert.Equal(32, msg.WriteDate("ab", 32));
        Assert.Equal(64, msg.WriteDate(new string('x', 40), 32));
        msg.WriteDate((byte)0x77);

        Assert.Equal((byte)'a', msg.MessageValue[0]);
        Assert.Equal((byte)'b', msg.MessageValue[1]);
        Assert.All(msg.MessageValue[2..32], b => Assert.Equal(0, b));
        Assert.All(msg.MessageValue[32..64], b => Assert.Equal((byte)'x', b));
        Assert.Equal(0x77, msg.MessageValue[64]);
    }

    // Eleven three-byte characters (33 bytes) in the 31-byte nick field of the login request and a 32-byte field:
    // a cut falls between characters; a four-byte character is dropped whole, never left in part.
    [Theory]
    [InlineData("冰城雪乡松花江太阳岛", 31, "冰城雪乡松花江太阳岛")]
    [InlineData("冰城雪乡松花江太阳岛中", 31, "冰城雪乡松花江太阳岛")]
    [InlineData("冰城雪乡松花江太阳岛中", 32, "冰城雪乡松花江太阳岛")]
    [InlineData("abcdefghij冰城雪乡松花江\U0001F600", 32, "abcdefghij冰城雪乡松花江")]
    public void A_text_cut_to_its_field_keeps_only_whole_characters(string text, int width, string kept)
    {
        var msg = Outbound(1, 1);
        msg.WriteDate(text, width);
        // Ten of the characters make 30 bytes, so an eleventh would need 33 and is dropped,
        // leaving zeros up to the width. In the last row 10 + 21 = 31 bytes are used, and the
        // four-byte character does not fit in the one left.
        int used = Encoding.UTF8.GetByteCount(kept);
        Assert.Equal(Encoding.UTF8.GetBytes(kept), msg.MessageValue[..used]);
        Assert.All(msg.MessageValue[used..width], b => Assert.Equal(0, b));
    }

    [Theory]
    [InlineData(1)] // the first byte of a three-byte character left over
    [InlineData(2)]
    public void A_field_cut_inside_a_character_by_its_sender_reads_without_the_broken_tail(int partial)
    {
        byte[] whole = Encoding.UTF8.GetBytes("冰城雪乡松花江太阳岛中");
        var field = new byte[32];
        whole.AsSpan(0, 30 + partial).CopyTo(field);
        // The byte 0x41 after the field must come out next as 65: the cursor moves by the full 32
        // bytes even though the text is shorter.
        var msg = Inbound([.. field, 0x41]);
        Assert.Equal("冰城雪乡松花江太阳岛", Mahjong.Client.Platform.GameSDK.GetUTF8String(msg.ReadUTf8String(32)));
        Assert.Equal(65, msg.ReadByte());

        // A whole text that fills the field reads as it stands.
        Assert.Equal("ab冰城雪乡松花江太阳岛", Inbound(Encoding.UTF8.GetBytes("ab冰城雪乡松花江太阳岛")).ReadUTf8String(32));
    }

    /// <summary>
    /// A fallback looks like a real value (0, -1 for ReadSByte, or an empty text), so only
    /// ReadIndex tells them apart. It stays at 0 when four bytes are asked of three, and at 3 once
    /// the payload is used up.
    /// </summary>
    [Fact]
    public void A_short_payload_gives_fallbacks_and_leaves_the_cursor()
    {
        var msg = Inbound(1, 2, 3);
        Assert.Equal(0, msg.ReadInt32());
        Assert.Equal(0, msg.ReadIndex);
        Assert.Equal(1, msg.ReadByte());
        Assert.Equal(0x0302, msg.ReadInt16());
        Assert.Equal(-1, msg.ReadSByte());
        Assert.Equal(0, msg.ReadByte());
        Assert.Equal((0, 0u, 0L, 0UL, (ushort)0), (msg.ReadInt16(), msg.ReadUInt32(), msg.ReadInt64(), msg.ReadUInt64(), msg.ReadUInt16()));
        Assert.Equal(string.Empty, msg.ReadUTf8String(1));
        Assert.Equal(string.Empty, msg.ReadString(Encoding.UTF8));
        Assert.Equal(3, msg.ReadIndex);
    }

    /// <summary>
    /// After the int, one byte is left: the long and the two-byte array both fail with -1 and use
    /// nothing up, so the last byte can still be read as 5. For an array, its length is the number
    /// of bytes wanted.
    /// </summary>
    [Fact]
    public void Reference_readers_report_their_width_or_minus_one_and_keep_the_argument()
    {
        var msg = Inbound(0x01, 0x02, 0x03, 0x04, 0x05);
        int i = 0;
        long l = 99;
        byte[] pair = new byte[2];
        Assert.Equal(4, msg.ReadDate(ref i));
        Assert.Equal(0x04030201, i);
        Assert.Equal(-1, msg.ReadDate(ref l));
        Assert.Equal(99, l);
        Assert.Equal(-1, msg.ReadDate(ref pair));
        byte b = 0;
        Assert.Equal(1, msg.ReadDate(ref b));
        Assert.Equal(5, b);
    }

    /// <summary>
    /// The tail holds the three bytes of one character and the first byte of the next. ReadString
    /// turns the partial one into U+FFFD, where ReadUTf8String would drop it.
    /// </summary>
    [Fact]
    public void Texts_keep_their_padding_and_the_rest_of_the_payload_reads_to_the_end()
    {
        var payload = new byte[36];
        "abc"u8.CopyTo(payload);
        "中文"u8.ToArray().AsSpan(0, 4).CopyTo(payload.AsSpan(32));
        var msg = Inbound(payload);

        Assert.Equal("abc" + new string('\0', 29), msg.ReadUTf8String(32));
        Assert.Equal("中\uFFFD", msg.ReadString(Encoding.UTF8));
        Assert.Equal(string.Empty, msg.ReadString(Encoding.UTF8));
        Assert.Equal(36, msg.ReadIndex);
        // Sets the cursor to an absolute position, here back from 36 to 10; a position past the
        // end stops at the payload length, 36.
        Assert.Equal(10, msg.SetReadSize(10));
        Assert.Equal(36, msg.SetReadSize(500));
    }

    /// <summary>
    /// 0x0100007F has 7F lowest, so it reads 127, 0, 0, 1.
    /// </summary>
    [Theory]
    [InlineData(0, "0.0.0.0")]
    [InlineData(-1, "255.255.255.255")]
    [InlineData(0x0100007F, "127.0.0.1")]
    [InlineData(unchecked((int)0xC0A80A0B), "11.10.168.192")]
    public void Packed_addresses_read_lowest_byte_first(int ip, string text) =>
        Assert.Equal(text, GameByteMath.IP2String(ip));

    /// <summary>
    /// Text and key are simply joined, so ""+"abc" and "a"+"bc" give the same digest.
    /// </summary>
    [Theory]
    [InlineData("", "abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("a", "bc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("", "", "d41d8cd98f00b204e9800998ecf8427e")]
    public void The_digest_hashes_the_text_followed_by_the_key(string text, string key, string digest) =>
        Assert.Equal(digest, MessageData.PwdMd5(text, key));

    /// <summary>
    /// Four bytes must fit from the index on: length 4 at index 1 would need 5. A refusal leaves
    /// the array as it was, and both helper classes must agree.
    /// </summary>
    [Theory]
    [InlineData(4, 0, true)]
    [InlineData(4, 1, false)]
    [InlineData(3, 0, false)]
    [InlineData(8, -1, false)]
    public void Byte_helpers_write_only_when_the_value_fits(int length, int index, bool fits)
    {
        var data = new byte[length];
        Assert.Equal(fits, GameMath.Int32ToBytes(0x0A0B0C0D, data, index));
        Assert.Equal(fits, GameByteMath.Int32ToBytes(0x0A0B0C0D, data, index));
        Assert.Equal(fits ? new byte[] { 0x0D, 0x0C, 0x0B, 0x0A } : new byte[length], data);
    }

    /// <summary>
    /// A number may have leading zeros but needs a non-zero digit: "0100" passes, "000" does not.
    /// "12\n" guards against a pattern closed with $, which in .NET also matches before a final
    /// newline.
    /// </summary>
    [Theory]
    [InlineData("abc_12", true, false)]
    [InlineData("0100", true, true)]
    [InlineData("000", true, false)]
    [InlineData("", false, false)]
    [InlineData("a b", false, false)]
    [InlineData("12\n", false, false)]
    [InlineData("-5", false, false)]
    public void Field_checks_take_word_characters_and_non_zero_numbers(string text, bool word, bool number)
    {
        Assert.Equal(word, GameMath.checkString_IsDC_(text));
        Assert.Equal(number, GameMath.CheckString_isD(text));
    }

    /// <summary>
    /// The 16-bit values print as four digits in two's complement, so -1 is FFFF.
    /// </summary>
    [Fact]
    public void Dumps_write_bytes_and_16_bit_values_in_hexadecimal()
    {
        Assert.Equal("FF 00 1A", GameDebug.PrintByte2String([0xFF, 0x00, 0x1A]));
        Assert.Equal("0001 FFFF 1234", GameDebug.PrintInt162String([1, -1, 0x1234]));
        Assert.Equal("", GameDebug.PrintByte2String(null));
    }
}
