using System.Globalization;

namespace Mahjong.Client.Table.Screen;

/// <summary>Short Chinese names of the tile codes, for the flat tile faces of the screen widgets.</summary>
public static class TileNames
{
    private static readonly string[] Honours = ["", "东", "南", "西", "北", "中", "发", "白"];
    private static readonly string[] Numerals = ["一", "二", "三", "四", "五", "六", "七", "八", "九"];

    public static string Of(byte code) => code switch
    {
        >= 1 and <= 7 => Honours[code],
        >= 10 and <= 18 => Numerals[code - 10] + "条",
        >= 21 and <= 29 => Numerals[code - 21] + "万",
        >= 32 and <= 40 => Numerals[code - 32] + "筒",
        >= 43 => "花" + (code - 42).ToString(CultureInfo.InvariantCulture),
        _ => "",
    };
}
