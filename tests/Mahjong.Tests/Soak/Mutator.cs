/*
 * Derives a damaged byte array from a payload by applying one to three random edits in turn, each
 * working on the result of the last. The edits change a copy, so the caller's array stays intact.
 * All choices come from the given Random, so the same seed and payload repeat the same damage.
 */
using System.Buffers.Binary;
using System.Text;

namespace Mahjong.Tests.Soak;

/// <summary>
/// Breaks a real payload the way a faulty or hostile peer would: cut short, bytes flipped, counts and sizes pushed to
/// their extremes, a path climbing out of its folder written over a text, garbage appended.
/// </summary>
internal static class Mutator
{
    private static readonly byte[] Climb = Encoding.ASCII.GetBytes("../../../../soak-escape/x");
    private static readonly int[] Extremes = [-1, int.MinValue, int.MaxValue, 0x7FFF, 0xFFFF, 256];

    public static byte[] Mutate(byte[] payload, Random random)
    {
        var bytes = payload.ToList();
        for (var n = random.Next(1, 4); n > 0; n--)
        {
            switch (random.Next(6))
            {
                case 0:
                    // The bound is Count + 1, so the whole payload may stay or nothing at all;
                    // later edits therefore check for an empty list.
                    var keep = random.Next(bytes.Count + 1);
                    bytes.RemoveRange(keep, bytes.Count - keep);
                    break;
                case 1:
                    if (bytes.Count > 0) bytes[random.Next(bytes.Count)] ^= (byte)(1 << random.Next(8));
                    break;
                case 2:
                    if (bytes.Count > 0) bytes[random.Next(bytes.Count)] = random.Next(2) == 0 ? (byte)0xFF : (byte)0;
                    break;
                case 3:
                    if (bytes.Count >= 4)
                    {
                        // Leaves room for four bytes: with Count 4 the only offset is 0.
                        var at = random.Next(bytes.Count - 3);
                        var value = new byte[4];
                        BinaryPrimitives.WriteInt32LittleEndian(value, Extremes[random.Next(Extremes.Length)]);
                        for (var i = 0; i < 4; i++) bytes[at + i] = value[i];
                    }
                    break;
                case 4:
                    var from = bytes.Count == 0 ? 0 : random.Next(bytes.Count);
                    for (var i = 0; i < Climb.Length; i++)
                    {
                        // Overwrites up to the end, then grows the list: from offset 4 of 10
                        // bytes, 6 are replaced and 19 appended.
                        if (from + i < bytes.Count) bytes[from + i] = Climb[i];
                        else bytes.Add(Climb[i]);
                    }
                    break;
                default:
                    var extra = new byte[random.Next(1, 64)];
                    random.NextBytes(extra);
                    bytes.AddRange(extra);
                    break;
            }
        }
        // Caps the result at 1024 bytes, which also shortens a longer payload.
        return [.. bytes.Take(1024)];
    }
}
