using System.Text.RegularExpressions;
using Mahjong.Client.Config;

namespace Mahjong.Client.Platform;

// The level formula of the level points and the input checks.
public static partial class GameSDK
{
    /// <summary>The growth from one level to the next, kept at single precision as the servers compute it.</summary>
    private const float LevelFactor = 1.87f;

    /// <summary>The level of level points (coin kind 6): level L needs more than 400 x 1.87^L points.</summary>
    public static int GetVIPLevel(long cpoint)
    {
        if (cpoint <= 400) return 0;
        var x = 400.0;
        var n = 0;
        while (x < cpoint)
        {
            x *= LevelFactor;
            n++;
        }
        return n - 1;
    }

    /// <summary>Index of the level name for level points: a fifth of the level, and 5 above level 29.</summary>
    public static int GetVipLevelByCoin6(long Coin6)
    {
        var level = GetVIPLevel(Coin6);
        return level > 29 ? 5 : level / 5;
    }

    /// <summary>The name of a level, the last one from level 30 on.</summary>
    public static string GetLevelNameByLevel(int level) => LevelName(level >= 30 ? 5 : level / 5);

    /// <summary>The level name of level points.</summary>
    public static string GetLevelNameByCoin6(long points) => LevelName(GetVipLevelByCoin6(points));

    private static string LevelName(int index) =>
        ConstString.LevelName is { } names && index >= 0 && index < names.Length ? names[index] : "";

    /// <summary>A user id of 3 to 32 letters, digits, "_", "@" or "." after trimming spaces.</summary>
    public static bool CheckUserid(string userid) => Regex.IsMatch((userid ?? "").Trim(' '), "^[_a-zA-Z0-9@.]{3,32}$");

    /// <summary>A password of 6 to 30 characters.</summary>
    public static bool CheckPwd(string pwd) => pwd is { Length: >= 6 and <= 30 };

    /// <summary>A chat-app number: 5 to 14 digits, the first not 0.</summary>
    public static bool txtCheckQQ(string text) => Regex.IsMatch(text ?? "", @"^[1-9][0-9]{4,13}$");

    /// <summary>A postal code (bian: code): 6 digits, the first not 0.</summary>
    public static bool txtCheckBian(string text) => Regex.IsMatch(text ?? "", @"^[1-9][0-9]{5}$");

    /// <summary>A mobile number starting 13, 15 or 18.</summary>
    public static bool txtCheckTel(string text) => Regex.IsMatch(text ?? "", @"^(13([0-9])|15([0-9])|18([0-9]))[0-9]{8}$");
}
