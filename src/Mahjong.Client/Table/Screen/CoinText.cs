using System.Globalization;
using Mahjong.Client.Config;

namespace Mahjong.Client.Table.Screen;

/// <summary>Coin amounts as the seat cards show them: plain below ten thousand, else in ten thousands or hundred millions.</summary>
public static class CoinText
{
    private const long TenThousand = 10_000, HundredMillion = 100_000_000;

    public static string Format(long coins) => Format(coins, ConstString.coinScale);

    public static string Format(long coins, string[]? units)
    {
        if (coins >= HundredMillion) return Scaled(coins, HundredMillion, Unit(units, 8));
        if (coins >= TenThousand) return Scaled(coins, TenThousand, Unit(units, 4));
        return coins.ToString(CultureInfo.InvariantCulture);
    }

    // The quotient is taken in single precision, as the cards always did (15 500 reads 1.5), then widened to
    // double before rounding so that the rounding itself adds no error.
    private static string Scaled(long coins, long unit, string word)
    {
        float q = (float)coins / unit;
        double rounded = Math.Round((double)q, 1, MidpointRounding.ToEven);
        return rounded.ToString("0.#", CultureInfo.InvariantCulture) + word;
    }

    private static string Unit(string[]? units, int index) => units is not null && index < units.Length ? units[index] : "";
}
