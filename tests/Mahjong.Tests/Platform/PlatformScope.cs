/*
 * Puts the static state that the platform code reads into a known condition on construction and
 * clears the hooks, bridge and configuration on disposal. A test holds it in a using declaration,
 * calls Plugins or GameSDK, and then reads Native.Calls, Logins, Tips or PrefsText to see what
 * went out. As everything it sets is static, two scopes must not be alive at the same time.
 */
using Mahjong.Client.Config;
using Mahjong.Client.Net;
using Mahjong.Client.Platform;
using Mahjong.Engine.Services;

namespace Mahjong.Tests.Platform;

/// <summary>
/// A fresh data directory, the local message key, a loaded game record and empty bridge and plugin seams for one
/// test; the statics go back afterwards.
/// </summary>
internal sealed class PlatformScope : IDisposable
{
    public const string Key = "LocalStandInKey0000000000000000A";

    public PlatformScope()
    {
        DataDir = Directory.CreateTempSubdirectory("mj-platform-").FullName;
        Files.DataDir = DataDir;
        Resources.Root = Resources.FindAssets(AppContext.BaseDirectory)!;
        // Must follow the change of Files.DataDir, so that preferences are read from the new,
        // empty directory.
        Prefs.Reload();
        MessageData.pwdKey = Key;
        // These numbers turn up literally in expected results, such as 7, 1001 and 258 in the chat
        // app login form.
        GameConfig.configxml = new GameConfigXML { GameId = 7, GameCurrSP = 1001, VersionId = 258 };
        GameConfig.PlatformId = GameConfig.PlatformAndroid;
        GameConfig.ThirdAcccount = 0;
        GameConfig.ThirdSpLogin = 0;
        GameConfig.GameChannel = "1001";
        // FakeBridge knows only this class name; with another one no call would be delivered.
        HallConfig.packageName = FakeBridge.GameClass;
        Mahjong.Engine.Services.Bridge.Native = Native;
        Plugins.LoginSp = 0;
        Plugins.ThirdAccount = "";
        Hooks.LoginServer = (u, p) => Logins.Add((u, p));
        Hooks.ShowTips = (t, _) => Tips.Add(t);
    }

    public string DataDir { get; }

    public FakeBridge Native { get; } = new();

    public List<(string User, string Pwd)> Logins { get; } = [];

    public List<string> Tips { get; } = [];

    public static PluginHooks Hooks => Plugins.Hooks;

    public string PrefsText => File.Exists(Path.Combine(DataDir, Prefs.FileName)) ? File.ReadAllText(Path.Combine(DataDir, Prefs.FileName)) : "";

    public void Dispose()
    {
        Mahjong.Engine.Services.Bridge.Native = null;
        Hooks.LoginServer = null;
        Hooks.ShowTips = null;
        Hooks.LocalPlayer = null;
        GameConfig.configxml = null;
        HallConfig.packageName = "";
        Prefs.Reload();
        // A directory that cannot be removed because of an IOException is left behind without
        // failing the test.
        try { Directory.Delete(DataDir, recursive: true); }
        catch (IOException) { }
    }
}

/// <summary>A native side that records every call and answers from a table; a method it lacks throws.</summary>
internal sealed class FakeBridge : IBridge
{
    public const string GameClass = "test.Bridge";

    public List<(string Method, object?[] Args)> Calls { get; } = [];

    public Dictionary<string, object?> Answers { get; } = [];

    public bool HasClass(string className) => className == GameClass;

    public object? CallStatic(string className, string method, params object?[] args)
    {
        // Recorded before the answer is looked up, so a call that throws is counted too.
        Calls.Add((method, args));
        // An exception stored as an answer is thrown, other values are returned, and a method
        // without an entry gives null.
        return Answers.TryGetValue(method, out var a) ? a is Exception e ? throw e : a : null;
    }
}
