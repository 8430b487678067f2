using System.Globalization;
using Mahjong.Client.Config;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Platform;

// Unix times and the time texts of the hall.
public static partial class GameSDK
{
    /// <summary>The current Unix time in seconds, rounded to the nearest second (halves away from zero).</summary>
    public static long GetCurrTime() =>
        (long)Math.Round((Clock.UtcNow - DateTimeOffset.UnixEpoch).TotalMilliseconds / 1000.0, MidpointRounding.AwayFromZero);

    /// <summary>The local date and time of a Unix time given as decimal seconds.</summary>
    public static DateTime GetNoralTime(string now) => LocalOf(long.Parse(now, NumberStyles.Integer, CultureInfo.InvariantCulture));

    private static DateTime LocalOf(long unixSeconds) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(unixSeconds), Clock.Provider.LocalTimeZone).DateTime;

    /// <summary>Seconds as hours, minutes and seconds with the hall's unit words; 0 gives an empty text.</summary>
    public static string GetTime(long seconds)
    {
        var texts = ConstString.Constring;
        var text = "";
        var rest = seconds;
        if (rest >= 3600)
        {
            text += (rest / 3600).ToString(CultureInfo.InvariantCulture) + texts?.strXiaoShi;
            rest %= 3600;
        }
        if (rest >= 60)
        {
            text += (rest / 60).ToString(CultureInfo.InvariantCulture) + texts?.strFen;
            rest %= 60;
        }
        if (rest > 0) text += rest.ToString(CultureInfo.InvariantCulture) + texts?.strMiao;
        return text;
    }

    /// <summary>Seconds as [h:]mm:ss; hours only from one hour on, without a leading zero.</summary>
    public static string GetTime2(long seconds)
    {
        var h = seconds / 3600;
        var m = seconds % 3600 / 60;
        var s = seconds % 60;
        var ms = m.ToString("00", CultureInfo.InvariantCulture) + ":" + s.ToString("00", CultureInfo.InvariantCulture);
        return h > 0 ? h.ToString(CultureInfo.InvariantCulture) + ":" + ms : ms;
    }

    /// <summary>A time t as "today H:mm", "tomorrow H:mm" or "M-dd H:mm", seen from the time now.</summary>
    public static string GetDateTimeString(long now, long t)
    {
        var texts = ConstString.Constring;
        var today = LocalOf(now).Date;
        var when = LocalOf(t);
        var clock = " " + when.ToString("H:mm", CultureInfo.InvariantCulture);
        if (when.Date == today) return texts?.strJinTian + clock;
        if (when.Date == today.AddDays(1)) return texts?.strMingTian + clock;
        return when.ToString("M-dd", CultureInfo.InvariantCulture) + clock;
    }
}
