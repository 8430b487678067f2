using System.Collections;
using System.Globalization;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Table.Screen;

/// <summary>
/// A number that rolls into place digit by digit, from the ones up: each place spins at least two full turns and
/// settles after its share of the time; the leftmost place takes 0.4 s.
/// </summary>
public sealed class RollingNumber
{
    private const float LastPlaceTime = 0.4f;

    private readonly char[] begin;
    private readonly char[] end;
    private readonly string prefix;
    private readonly long target;
    private float placeTime;
    private float spent;
    private int place;

    public RollingNumber(long from, long to, string prefix, float seconds)
    {
        string a = from.ToString(CultureInfo.InvariantCulture), b = to.ToString(CultureInfo.InvariantCulture);
        int length = Math.Max(a.Length, b.Length);
        begin = a.PadLeft(length, '0').ToCharArray();
        end = b.PadLeft(length, '0').ToCharArray();
        this.prefix = prefix;
        target = to;
        placeTime = seconds / length;
        place = length - 1;
        Rolling = from != to;
        if (place == 0) placeTime = Math.Min(placeTime, seconds);
    }

    /// <summary>False once the number has settled, or at once when start and end are equal.</summary>
    public bool Rolling { get; private set; }

    /// <summary>What the label shows now; null while nothing was written (equal start and end).</summary>
    public string? Text { get; private set; }

    /// <summary>Advances by dt seconds.</summary>
    public void Advance(float dt)
    {
        if (!Rolling) return;
        spent += dt;
        if (spent < placeTime)
        {
            int from = begin[place] - '0', to = end[place] - '0' + 20;
            int digit = (int)(from + (to - from) * (spent / placeTime)) % 10;
            var shown = (char[])begin.Clone();
            // A rolling digit never reads 0.
            shown[place] = (char)('0' + (digit == 0 ? 1 : digit));
            Text = prefix + Trim(shown);
            return;
        }

        begin[place] = end[place];
        place--;
        spent = 0;
        if (place < 0)
        {
            Text = prefix + target.ToString(CultureInfo.InvariantCulture);
            Rolling = false;
            return;
        }

        Text = prefix + Trim(begin);
        if (place == 0) placeTime = LastPlaceTime;
    }

    private static string Trim(char[] digits)
    {
        var s = new string(digits).TrimStart('0');
        return s.Length == 0 ? "0" : s;
    }

    /// <summary>Rolls a label from one value to another; a label whose values are equal is never written.</summary>
    public static IEnumerator Animate(Label label, long from, long to, string prefix, float seconds)
    {
        var roll = new RollingNumber(from, to, prefix, seconds);
        if (!roll.Rolling)
        {
            yield return Wait.Seconds(seconds / Math.Max(1, to.ToString(CultureInfo.InvariantCulture).Length));
            yield break;
        }

        while (roll.Rolling)
        {
            yield return Wait.Frame;
            roll.Advance(Clock.DeltaTime);
            if (roll.Text is not null) label.Text = roll.Text;
        }
    }
}
