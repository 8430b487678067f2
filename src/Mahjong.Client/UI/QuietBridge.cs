using Mahjong.Client.Config;
using Mahjong.Engine.Services;

namespace Mahjong.Client.UI;

/// <summary>Calls of the native side whose failure the hall ignores without a log line.</summary>
public static class QuietBridge
{
    /// <summary>Calls a static method of the game's bridge class; null when it cannot be reached or fails.</summary>
    public static object? Call(string method, params object?[] args)
    {
        var native = Bridge.Native;
        string cls = HallConfig.packageName;
        if (native is null || string.IsNullOrEmpty(cls) || !native.HasClass(cls))
        {
            return null;
        }

        try
        {
            return native.CallStatic(cls, method, args);
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>An integer answer; 0 when there is none.</summary>
    public static int CallInt(string method) => Call(method) switch
    {
        int i => i,
        long l => (int)l,
        string s when int.TryParse(s, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int v) => v,
        _ => 0,
    };
}
