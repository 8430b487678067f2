namespace Mahjong.LocalServer.Wire;

/// <summary>
/// Deployment values shared with the client: the key appended before a password is digested, the constant mixed
/// into every check byte and the token transform. The defaults serve the local server only; the shipped settings
/// file replaces them.
/// </summary>
public sealed record WireSettings
{
    public static WireSettings LocalDefault { get; } = new()
    {
        MessageKey = "LocalStandInKey0000000000000000A",
        CheckConstant = 0x5A,
        TokenTransform = new TokenTransform([2, 0, 3, 1], [0x3C, 0xA5, 0x96, 0x0F]),
        ReceiptKey = "LocalStandInReceiptKey0000000000",
    };

    /// <summary>32 letters and digits appended to a text before it is digested.</summary>
    public required string MessageKey { get; init; }

    public required byte CheckConstant { get; init; }

    public required TokenTransform TokenTransform { get; init; }

    /// <summary>Appended to the fields of a phone store receipt before they are digested, as the client signs them.</summary>
    public string ReceiptKey { get; init; } = "";

    /// <summary>Lower-case hexadecimal MD5 of the text followed by the message key, as the client sends passwords.</summary>
    public string Digest(string text)
    {
        byte[] hash = System.Security.Cryptography.MD5.HashData(System.Text.Encoding.UTF8.GetBytes(text + MessageKey));
        return Convert.ToHexStringLower(hash);
    }
}
