using System.Globalization;

namespace Mahjong.Client.Net;

/// <summary>Hexadecimal dumps of raw message data for the log.</summary>
public static class GameDebug
{
    /// <summary>Each byte as two upper-case hexadecimal digits, separated by spaces; empty for none.</summary>
    public static string PrintByte2String(byte[]? data) =>
        data is null ? string.Empty : string.Join(' ', data.Select(b => b.ToString("X2", CultureInfo.InvariantCulture)));

    /// <summary>Each 16-bit value as four upper-case hexadecimal digits, separated by spaces; empty for none.</summary>
    public static string PrintInt162String(short[]? data) =>
        data is null ? string.Empty : string.Join(' ', data.Select(v => ((ushort)v).ToString("X4", CultureInfo.InvariantCulture)));
}
