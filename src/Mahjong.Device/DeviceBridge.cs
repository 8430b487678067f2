using System.Globalization;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;

namespace Mahjong.Device;

/// <summary>
/// Stands in for the phone's native side: the fixed utility class and the game's bridge class, answering by
/// method name. Results of sheets and logins come back through <see cref="Bridge.SendMessage"/>, so they arrive
/// between frames and never inside the call. A method the classes lack throws, which the caller logs.
/// </summary>
public sealed partial class DeviceBridge : IBridge
{
    public const string UtilsClass = "com.marrowfen.utils.Utils";

    private readonly DeviceOptions options;
    private readonly List<(string Method, object?[] Args)> calls = [];

    public DeviceBridge(DeviceOptions options)
    {
        this.options = options;
        Channel = ChannelSettings.Load(options.DataDir);
    }

    public ChannelSettings Channel { get; }

    /// <summary>Every call received, in order, for a look in tests.</summary>
    public IReadOnlyList<(string Method, object?[] Args)> Calls => calls;

    /// <summary>The object and method that the last recharge asked to be told of its result.</summary>
    public (string Object, string Method)? PayResultTarget { get; private set; }

    public bool HasClass(string className) => className == UtilsClass || className == Channel.GameClass;

    public object? CallStatic(string className, string method, params object?[] args)
    {
        if (!HasClass(className)) throw new TypeLoadException("no class " + className);
        calls.Add((method, args));
        if (className == UtilsClass)
            return method == "GetGameString" ? Channel.GameClass : throw Missing(className, method);
        return method switch
        {
            "getString" => Channel.Strings.GetValueOrDefault(Text(args, 0), ""),
            "getInt" => Channel.Ints.GetValueOrDefault(Text(args, 0)),
            "initGame" or "removeSplash" or "getRoleInfoCallback" or "thirdGetAccountCallback" or "checkPrivacyPolicy"
                or "changUserMoney" or "Events_Game" or "setPayXml" or "cancelCard_View" or "Vantor_Exit" or "Vantor_MoreGame" => null,
            "GetGameVerInfo" or "GetUserid" or "GetPwd" => "",
            "Vantor_CanShowMore" or "Vantor_CanShowExit" => 0,
            "getShareString" => Channel.ShareText,
            "isPrivilege" => Channel.Privilege,
            "ShowGameAct" => ShowPage(Text(args, 0)),
            "CaptureScreenshot" or "printScreen" => Capture(Text(args, 0)),
            "loginWx" => LoginWx(),
            "loginQq" => ChannelLogin("qq"),
            "thirdLogin" => ChannelLogin("ch"),
            "share" => Share(Text(args, 4)),
            "thirdPayG2T" => Answer("ThirdPayT2G", "sim"),
            "pay" => Pay(args),
            "Pay_Input" => PayInput(args),
            "playAd" => Ad(Text(args, 0)),
            "privilege" => Privilege(),
            "showPraise" => Rating(Text(args, 0)),
            _ => throw Missing(className, method),
        };
    }

    // The phone shows an activity page in a view of its own; here the system's browser stands in for it.
    private static object? ShowPage(string url)
    {
        Browser.Open(url);
        return null;
    }

    private static Exception Missing(string className, string method)
    {
        Log.Warning("DeviceBridge: " + className + " has no method " + method);
        return new MissingMethodException(className, method);
    }

    private static string Text(object?[] args, int i) =>
        i < args.Length ? Convert.ToString(args[i], CultureInfo.InvariantCulture) ?? "" : "";

    private static long Number(object?[] args, int i) =>
        i < args.Length && long.TryParse(Convert.ToString(args[i], CultureInfo.InvariantCulture), NumberStyles.Integer,
            CultureInfo.InvariantCulture, out var n) ? n : 0;

    /// <summary>Queues a call back to the session hub.</summary>
    private object? Answer(string method, string arg)
    {
        Bridge.SendMessage(options.HubObject, method, arg);
        return null;
    }

    /// <summary>Saves the last drawn frame, only inside the data directory.</summary>
    private object? Capture(string path)
    {
        if (options.DataDir is null) return null;
        var full = Path.GetFullPath(path);
        var root = Path.GetFullPath(options.DataDir).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        if (!full.StartsWith(root, StringComparison.Ordinal))
        {
            Log.Warning("DeviceBridge: a screenshot outside the data directory is refused");
            return null;
        }
        ScreenCapture.CaptureToFile(full);
        return null;
    }
}
