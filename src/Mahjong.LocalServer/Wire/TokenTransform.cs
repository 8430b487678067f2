namespace Mahjong.LocalServer.Wire;

/// <summary>
/// The byte-wise transform that turns the token field of an accepted login into the token the client writes into
/// every frame header. Output byte i (little-endian) is input byte <see cref="Order"/>[i] XOR <see cref="Mask"/>[i].
/// </summary>
public sealed record TokenTransform(IReadOnlyList<int> Order, IReadOnlyList<byte> Mask)
{
    public int Apply(int field)
    {
        if (Order.Count != 4 || Mask.Count != 4 || Order.Distinct().Count() != 4 || Order.Any(i => i is < 0 or > 3))
        {
            throw new InvalidOperationException("The token transform needs a permutation of 0..3 and four mask bytes.");
        }

        Span<byte> input = stackalloc byte[4];
        Span<byte> output = stackalloc byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(input, field);
        for (int i = 0; i < 4; i++)
        {
            output[i] = (byte)(input[Order[i]] ^ Mask[i]);
        }

        return System.Buffers.Binary.BinaryPrimitives.ReadInt32LittleEndian(output);
    }
}
