/*
 * Checks the server side of the wire format against bytes written out by hand: frame encoding,
 * header checks, the token transform, settings, the password digest, and the payload writer and
 * reader. The digest tests share the expected value in ServerFixture, and both transform tests use
 * the same order, mask and result.
 */
using Mahjong.LocalServer.Wire;

namespace Mahjong.Tests.LocalServer;

public class WireTests
{
    /// <summary>
    /// All numbers are little-endian and the check byte sits at offset 18. Second row: (size 4 |
    /// order 5 | 0x21) = 0x25, and with (uid | sub), low byte 0x03, and token 0x7F this leaves
    /// 0x01. A zero token gives zero, as in the first row.
    /// </summary>
    [Theory]
    [InlineData(2, 11, 0, 0, 0, 0x5A, "", "FF 00 00 00 00 00 02 00 0B 00 00 00 00 00 00 00 00 00 00 FF")]
    [InlineData(100, 1, 5, 0x00010203, 0x7F, 0x21, "2A 00 00 00",
        "FF 00 04 00 05 00 64 00 01 00 03 02 01 00 7F 00 00 00 01 FF 2A 00 00 00")]
    [InlineData(3, 3, 29999, -1, -1, 0x00, "01", "FF 00 01 00 2F 75 03 00 03 00 FF FF FF FF FF FF FF FF 2F FF 01")]
    public void Frames_are_encoded_with_their_check_byte(int cmd, int sub, int order, int uid, int token, int constant,
        string payload, string expected)
    {
        byte[] bytes = FrameCodec.Encode((ushort)cmd, (ushort)sub, (ushort)order, uid, token, Convert.FromHexString(payload.Replace(" ", "")),
            (byte)constant);
        Assert.Equal(expected, Convert.ToHexString(bytes).Chunk(2).Select(c => new string(c)).Aggregate((a, b) => a + " " + b));
    }

    /// <summary>
    /// Size bytes "00 04" are 1024, the last size accepted; "01 04" are 1025.
    /// </summary>
    [Theory]
    [InlineData("FF 00 00 04 00 00 02 00 0B 00 00 00 00 00 00 00 00 00 00 FF", true)]
    [InlineData("FF 00 01 04 00 00 02 00 0B 00 00 00 00 00 00 00 00 00 00 FF", false)]
    [InlineData("FF 00 00 00 00 00 02 00 0B 00 00 00 00 00 00 00 00 00 00 FE", false)]
    [InlineData("FE 00 00 00 00 00 02 00 0B 00 00 00 00 00 00 00 00 00 00 FF", false)]
    public void Headers_need_both_markers_and_a_size_within_1024(string header, bool valid)
        => Assert.Equal(valid, FrameCodec.TryReadHeader(Convert.FromHexString(header.Replace(" ", "")), out _, out _, out _,
            out _, out _, out _, out _));

    /// <summary>
    /// Result byte i is input byte Order[i] xor Mask[i], counted from the lowest byte. Input 44 33
    /// 22 11 gives 22^3C=1E, 44^A5=E1, 11^96=87, 33^0F=3C, which reads as 0x3C87E11E.
    /// </summary>
    [Fact]
    public void The_token_transform_permutes_and_masks_bytes()
    {
        var transform = new TokenTransform([2, 0, 3, 1], [0x3C, 0xA5, 0x96, 0x0F]);
        Assert.Equal(0x3C87E11E, transform.Apply(0x11223344));
    }

    [Fact]
    public void Wire_settings_read_from_a_settings_file()
    {
        const string json = """
            { "MessageKey": "TestOnlyKey00000000000000000000X", "CheckConstant": 33,
              "TokenTransform": { "Order": [2, 0, 3, 1], "Mask": [60, 165, 150, 15] } }
            """;
        WireSettings settings = System.Text.Json.JsonSerializer.Deserialize<WireSettings>(json)!;
        Assert.Equal((ServerFixture.Secret1Digest, (byte)0x21), (settings.Digest("secret1"), settings.CheckConstant));
        Assert.Equal(0x3C87E11E, settings.TokenTransform.Apply(0x11223344));
    }

    [Fact]
    public void The_password_digest_is_salted_with_the_message_key()
        => Assert.Equal(ServerFixture.Secret1Digest, ServerFixture.Wire.Digest("secret1"));

    /// <summary>
    /// Each character of the first text takes three bytes, so only one fits in four and the spare
    /// byte is zero.
    /// </summary>
    [Theory]
    [InlineData("麻将", 4, "E9BABB00")]
    [InlineData("ab", 4, "61620000")]
    [InlineData("abcdef", 4, "61626364")]
    public void Fixed_texts_are_cut_between_characters_and_filled(string text, int width, string expected)
        => Assert.Equal(expected, Convert.ToHexString(new PayloadWriter().Text(text, width).ToArray()));

    /// <summary>
    /// After one byte is read two remain, too few for an Int32, and the reader throws instead of
    /// returning a fallback.
    /// </summary>
    [Fact]
    public void A_short_request_is_malformed()
    {
        var reader = new PayloadReader([1, 2, 3]);
        Assert.Equal(1, reader.Byte());
        Assert.Throws<MalformedFrameException>(() => reader.Int32());
    }
}
