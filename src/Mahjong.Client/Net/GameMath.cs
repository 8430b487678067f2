using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Mahjong.Client.Net;

/// <summary>Byte and digest helpers shared by the protocol and the web forms.</summary>
public static partial class GameMath
{
    /// <summary>MD5 of the UTF-8 bytes of <paramref name="input"/> as 32 lower-case hexadecimal digits.</summary>
    public static string getMd5Hash(string input)
    {
        byte[] hash = MD5.HashData(Encoding.UTF8.GetBytes(input ?? string.Empty));
        return Convert.ToHexStringLower(hash);
    }

    /// <summary>Writes an unsigned 16-bit value little-endian at index 0.</summary>
    public static bool Ushort16ToBytes(ushort value, byte[] data) => Ushort16ToBytes(value, data, 0);

    /// <summary>Writes an unsigned 16-bit value little-endian at <paramref name="dataIndex"/>; false when it does not fit.</summary>
    public static bool Ushort16ToBytes(ushort value, byte[] data, int dataIndex)
    {
        if (!Fits(data, dataIndex, 2))
        {
            return false;
        }

        BinaryPrimitives.WriteUInt16LittleEndian(data.AsSpan(dataIndex), value);
        return true;
    }

    /// <summary>Writes a signed 16-bit value little-endian at index 0.</summary>
    public static bool Short16ToBytes(short value, byte[] data) => Short16ToBytes(value, data, 0);

    /// <summary>Writes a signed 16-bit value little-endian at <paramref name="dataIndex"/>; false when it does not fit.</summary>
    public static bool Short16ToBytes(short value, byte[] data, int dataIndex)
    {
        if (!Fits(data, dataIndex, 2))
        {
            return false;
        }

        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(dataIndex), value);
        return true;
    }

    /// <summary>Writes a signed 32-bit value little-endian at index 0.</summary>
    public static bool Int32ToBytes(int value, byte[] data) => Int32ToBytes(value, data, 0);

    /// <summary>Writes a signed 32-bit value little-endian at <paramref name="dataIndex"/>; false when it does not fit.</summary>
    public static bool Int32ToBytes(int value, byte[] data, int dataIndex)
    {
        if (!Fits(data, dataIndex, 4))
        {
            return false;
        }

        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(dataIndex), value);
        return true;
    }

    /// <summary>Writes an unsigned 32-bit value little-endian at index 0.</summary>
    public static bool UInt32ToBytes(uint value, byte[] data) => UInt32ToBytes(value, data, 0);

    /// <summary>Writes an unsigned 32-bit value little-endian at <paramref name="dataIndex"/>; false when it does not fit.</summary>
    public static bool UInt32ToBytes(uint value, byte[] data, int dataIndex)
    {
        if (!Fits(data, dataIndex, 4))
        {
            return false;
        }

        BinaryPrimitives.WriteUInt32LittleEndian(data.AsSpan(dataIndex), value);
        return true;
    }

    /// <summary>Writes a signed 64-bit value little-endian at index 0.</summary>
    public static bool LongToBytes(long value, byte[] data) => LongToBytes(value, data, 0);

    /// <summary>Writes a signed 64-bit value little-endian at <paramref name="dataIndex"/>; false when it does not fit.</summary>
    public static bool LongToBytes(long value, byte[] data, int dataIndex)
    {
        if (!Fits(data, dataIndex, 8))
        {
            return false;
        }

        BinaryPrimitives.WriteInt64LittleEndian(data.AsSpan(dataIndex), value);
        return true;
    }

    // The room after the index is checked as well as the array's length, so a bad index gives false instead of
    // writing a partial value or throwing.
    internal static bool Fits(byte[]? data, int index, int width) =>
        data is not null && index >= 0 && data.Length - index >= width;
}
