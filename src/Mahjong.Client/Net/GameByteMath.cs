using System.Globalization;
using System.Text;

namespace Mahjong.Client.Net;

/// <summary>Byte helpers used by the session's messages, and the address text of a packed IPv4 value.</summary>
public static class GameByteMath
{
    /// <summary>Writes an unsigned 16-bit value little-endian at index 0.</summary>
    public static bool Ushort16ToBytes(ushort value, byte[] data) => GameMath.Ushort16ToBytes(value, data);

    /// <summary>Writes an unsigned 16-bit value little-endian at <paramref name="dataIndex"/>.</summary>
    public static bool Ushort16ToBytes(ushort value, byte[] data, int dataIndex) =>
        GameMath.Ushort16ToBytes(value, data, dataIndex);

    /// <summary>Writes a signed 16-bit value little-endian at index 0.</summary>
    public static bool Short16ToBytes(short value, byte[] data) => GameMath.Short16ToBytes(value, data);

    /// <summary>Writes a signed 16-bit value little-endian at <paramref name="dataIndex"/>.</summary>
    public static bool Short16ToBytes(short value, byte[] data, int dataIndex) =>
        GameMath.Short16ToBytes(value, data, dataIndex);

    /// <summary>Writes a signed 32-bit value little-endian at index 0.</summary>
    public static bool Int32ToBytes(int value, byte[] data) => GameMath.Int32ToBytes(value, data);

    /// <summary>Writes a signed 32-bit value little-endian at <paramref name="dataIndex"/>.</summary>
    public static bool Int32ToBytes(int value, byte[] data, int dataIndex) =>
        GameMath.Int32ToBytes(value, data, dataIndex);

    /// <summary>Writes a signed 64-bit value little-endian at index 0.</summary>
    public static bool LongToBytes(long value, byte[] data) => GameMath.LongToBytes(value, data);

    /// <summary>Writes a signed 64-bit value little-endian at <paramref name="dataIndex"/>.</summary>
    public static bool LongToBytes(long value, byte[] data, int dataIndex) =>
        GameMath.LongToBytes(value, data, dataIndex);

    /// <summary>The dotted text of a packed IPv4 address, lowest byte first ("IP to string").</summary>
    public static string IP2String(int ip)
    {
        uint v = unchecked((uint)ip);
        return string.Create(CultureInfo.InvariantCulture,
            $"{v & 0xFF}.{(v >> 8) & 0xFF}.{(v >> 16) & 0xFF}.{v >> 24}");
    }

    /// <summary><paramref name="str"/> filled on the left with <paramref name="fill"/> up to <paramref name="Maxlen"/> characters.</summary>
    public static string FillString(string str, int Maxlen, string fill)
    {
        var text = new StringBuilder();
        for (int i = str.Length; i < Maxlen; i++)
        {
            text.Append(fill);
        }

        return text.Append(str).ToString();
    }
}
