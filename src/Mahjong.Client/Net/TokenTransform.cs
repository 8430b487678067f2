using System.Buffers.Binary;

namespace Mahjong.Client.Net;

/// <summary>
/// The byte-wise transform that turns the token field of an accepted login into the header token: output byte i
/// (little-endian) is input byte <see cref="Order"/>[i] XOR <see cref="Mask"/>[i]. A deployment value like the message
/// key: the settings file fills <see cref="Current"/> at start-up.
/// </summary>
public sealed class TokenTransform
{
    /// <summary>Creates a transform from a permutation of 0 to 3 and four mask bytes.</summary>
    public TokenTransform(IReadOnlyList<int> order, IReadOnlyList<byte> mask)
    {
        if (order.Count != 4 || mask.Count != 4 || order.Distinct().Count() != 4 || order.Any(i => i is < 0 or > 3))
        {
            throw new ArgumentException("The token transform needs a permutation of 0..3 and four mask bytes.");
        }

        Order = [.. order];
        Mask = [.. mask];
    }

    /// <summary>The transform in force; the identity until the settings set one.</summary>
    public static TokenTransform Current { get; set; } = new([0, 1, 2, 3], [0, 0, 0, 0]);

    /// <summary>Which input byte each output byte takes.</summary>
    public IReadOnlyList<int> Order { get; }

    /// <summary>The byte each output byte is XORed with.</summary>
    public IReadOnlyList<byte> Mask { get; }

    /// <summary>Transforms a token field.</summary>
    public int Apply(int field)
    {
        Span<byte> input = stackalloc byte[4];
        Span<byte> output = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(input, field);
        for (int i = 0; i < 4; i++)
        {
            output[i] = (byte)(input[Order[i]] ^ Mask[i]);
        }

        return BinaryPrimitives.ReadInt32LittleEndian(output);
    }
}
