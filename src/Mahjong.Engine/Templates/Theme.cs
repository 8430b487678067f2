using System.Globalization;

namespace Mahjong.Engine.Templates;

/// <summary>
/// The one theme: colours, text sizes and the spacing grid. Templates write "$name" for a value
/// (color="$paperText") and use the numbers in piece expressions ("{$grid * 2}").
/// </summary>
public static class Theme
{
    /// <summary>Every gap and margin is a multiple of this many units.</summary>
    public const int Grid = 8;

    public const int BodySize = 18;
    public const int SmallSize = 16;
    public const int ButtonSize = 22;
    public const int TitleSize = 24;
    public const int HeadlineSize = 32;

    private static readonly Dictionary<string, string> Values = new(StringComparer.OrdinalIgnoreCase)
    {
        ["grid"] = Num(Grid),
        ["bodySize"] = Num(BodySize),
        ["smallSize"] = Num(SmallSize),
        ["buttonSize"] = Num(ButtonSize),
        ["titleSize"] = Num(TitleSize),
        ["headlineSize"] = Num(HeadlineSize),

        ["nightTop"] = "#0E1B3A",
        ["nightBottom"] = "#27457A",
        ["lacquer"] = "#8E1F1B",
        ["lacquerDark"] = "#5A1210",
        ["gold"] = "#F3D27A",
        ["goldDark"] = "#C8922E",
        ["paper"] = "#FBF1DC",
        // Dark brown on the paper panel: contrast about 11:1.
        ["paperText"] = "#4A2A14",
        ["paperTextSoft"] = "#7A5434",
        ["felt"] = "#1F7A5A",
        ["feltRim"] = "#0C4433",
        ["wood"] = "#5B3520",
        ["primaryTop"] = "#FFCF4D",
        ["primaryBottom"] = "#F08A1D",
        ["primaryText"] = "#5A2608",
        ["secondaryTop"] = "#4CC38A",
        ["secondaryBottom"] = "#1C8A57",
        ["secondaryText"] = "#FFFFFF",
        // Dark caption on gold needs no outline; white on jade gets a dark one for contrast.
        ["primaryOutline"] = "",
        ["secondaryOutline"] = "#0E4E30",
        ["inertText"] = "#5E5E5E",
        ["titleText"] = "#FFF4D6",
        ["titleOutline"] = "#5A1210",
        ["inkRed"] = "#C3271F",
        ["inkGreen"] = "#14793F",
        ["inkBlue"] = "#173A7A",
        ["white"] = "#FFFFFF",
        ["shade"] = "#000000A0",
    };

    /// <summary>The text of a theme value, or null when the theme has no such name.</summary>
    public static string? Get(string name) => Values.TryGetValue(name, out var v) ? v : null;

    public static IReadOnlyDictionary<string, string> All => Values;

    private static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);
}
