using System.Globalization;

namespace Mahjong.Client.Config;

/// <summary>The control endpoint's reply: fields split at "|"; a present, non-empty field switches on or sets.</summary>
public static class ControlReply
{
    /// <summary>
    /// Applies the reply's switches and values. False, with nothing changed, when field 3 is not an integer or
    /// field 4 is not a comma-separated list of integers.
    /// </summary>
    public static bool TryApply(string[] fields)
    {
        var limit = 0;
        int[]? channels = null;
        if (Has(fields, 3) && !int.TryParse(fields[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out limit))
            return false;
        if (Has(fields, 4) && (channels = _ParsePayChannelList(fields[4])) == null)
            return false;
        if (Has(fields, 1))
            GameConfig.LoginSelEnable = 1;
        if (Has(fields, 2))
            GameConfig.TicketExchangeEnable = 1;
        if (Has(fields, 3))
            GameConfig.TicketExchangeLimitGameNum = limit;
        if (channels != null)
            GameConfig.PayChannelList = channels;
        if (Has(fields, 5))
            GameConfig.RankEnable = 1;
        if (Has(fields, 6))
            GameConfig.MoreGameEnable = 1;
        if (Has(fields, 7))
            GameConfig.DailyGiftEnable = 1;
        if (Has(fields, 8))
            GameConfig.FreeCoinEnable = 1;
        if (Has(fields, 11))
            GameConfig.InsertEnable = 1;
        return true;
    }

    /// <summary>The pay channels of a comma-separated list, or null when a part is not an integer.</summary>
    public static int[]? _ParsePayChannelList(string text)
    {
        var parts = text.Split(',');
        var list = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out list[i]))
                return null;
        }
        return list;
    }

    private static bool Has(string[] fields, int index) => index < fields.Length && fields[index].Length > 0;
}
