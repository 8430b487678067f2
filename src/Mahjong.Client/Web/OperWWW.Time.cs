using System.Globalization;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Web;

// Time stamps: whole seconds since 1970 UTC, taken from the game clock, and how a stamp is shown.
public partial class OperWWW
{
    public const int SecondsPerDay = 86400;

    /// <summary>Now as Unix seconds.</summary>
    public static int NowStamp => ConvertDateTimeInt(Clock.UtcNow.UtcDateTime);

    /// <summary>Unix seconds of a date-time (fraction dropped).</summary>
    public static int ConvertDateTimeInt(DateTime time) =>
        (int)(time.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>True when more than the given days lie between the stamp and now.</summary>
    public static bool GetDel(string now, int Day) => NowStamp - WebJson.LongOrZero(now) > (long)Day * SecondsPerDay;

    /// <summary>The local date-time of a stamp ("normal time").</summary>
    public static DateTime GetNoralTime(string now) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(WebJson.LongOrZero(now)), Clock.Provider.LocalTimeZone).DateTime;

    /// <summary>The shown text of a stamp: a time of day within a day, then yesterday, the day before, then the date.</summary>
    public static string showTimestr(string timeunix, int day)
    {
        var local = GetNoralTime(timeunix);
        var date = string.Format(CultureInfo.InvariantCulture, "{0}-{1}-{2}", local.Year, local.Month, local.Day);
        if (day != 0)
            return date;
        var age = NowStamp - WebJson.LongOrZero(timeunix);
        return age switch
        {
            <= SecondsPerDay => local.ToString("HH:mm", CultureInfo.InvariantCulture),
            <= 2 * SecondsPerDay => Texts.strZuoTian,
            <= 3 * SecondsPerDay => Texts.strQianTian,
            _ => date,
        };
    }
}
