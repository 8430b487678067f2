using System.Globalization;
using Mahjong.Client.Platform;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;

namespace Mahjong.Client.Config;

// The configuration check: control endpoint, version list, file downloads from the mirrors.
public sealed partial class ConfigManage
{
    /// <summary>The caller's callback of the check under way; a newer check replaces it.</summary>
    public static CheckConfigFinshCallBack? CheckAllConfigCallback;
    /// <summary>The last downloaded version list and the name to store it under.</summary>
    public static string MainText = "";
    public static string MainTextPath = "";
    /// <summary>Set once any download of the process failed; the new version list is then never stored.</summary>
    public static bool hasDownError;

    private const int ControlTries = 5;
    private const float ControlSeconds = 5;
    private const float ListSeconds = 5;
    private const int CheckArgument = 2;

    private CheckConfigFinshCallBack? CheckFinshCallback;
    private object? callbackArg;
    /// <summary>Files in the version list of this run.</summary>
    private int FileCount;
    /// <summary>Files already current, stored or failed.</summary>
    private int DownedCount;
    private bool ended;

    /// <summary>Starts a check; the callback is called once with the result and the argument 2.</summary>
    public static void ALlConfigCheck(CheckConfigFinshCallBack callback)
    {
        CheckAllConfigCallback = callback;
        var run = new ConfigManage();
        run.CheckFinshCallback = run.OneConfigCheckFinish;
        run.callbackArg = CheckArgument;
        run.CheckAllConfigVer();
    }

    /// <summary>The query every request of the check carries.</summary>
    public static string GetWWWSubmitArg() =>
        "gameid=" + (GameConfig.configxml?.GameId ?? 0).ToString(CultureInfo.InvariantCulture)
        + "&sp=" + (GameConfig.configxml != null ? GameConfig.GameCurrSP : GameConfig.GameSp_Ex).ToString(CultureInfo.InvariantCulture)
        + "&plat=" + GameConfig.PlatformId.ToString(CultureInfo.InvariantCulture)
        + "&channel=" + Uri.EscapeDataString(GameConfig.GameChannel)
        + "&channel_ver=" + Uri.EscapeDataString(GameConfig.GameChannelVer);

    /// <summary>A name from a version list that may be fetched: a configuration text, never our own other files.</summary>
    public static bool IsDownloadName(string fn) =>
        fn.StartsWith("game/", StringComparison.Ordinal) && Files.InData(fn) != null;

    /// <summary>The version of a local configuration text (data-directory copy first), 0 when it has none.</summary>
    public static int GetConfigVer(string fn) => VersionList.FileVersion(ReadConfig(fn));

    /// <summary>
    /// The version of a local version list and its control address: 0 and "" when the list is absent or empty,
    /// null when it does not read as a list.
    /// </summary>
    public static int? GetConfigVer(string fn, out string check)
    {
        check = "";
        var text = ReadConfig(fn);
        if (string.IsNullOrWhiteSpace(text)) return 0;
        var local = VersionList.TryParse(text);
        if (local == null) return null;
        check = local.Check;
        return local.Ver;
    }

    private void CheckAllConfigVer()
    {
        var read = GetConfigVer(GameConfig.GameconfigverFile, out var address);
        if (read is not { } version)
        {
            Log.Error("ConfigManage.CheckAllConfigVer: unreadable local version list");
            Finish(ConfigCheckResult.RequestFailed);
            return;
        }
        if (version < 0)
        {
            Finish(ConfigCheckResult.BadLocalVersion);
            return;
        }
        var url = address + "?" + GetWWWSubmitArg() + "&ver=" + version.ToString(CultureInfo.InvariantCulture) + "&fid=0";
        StartupTimes.Mark("config check sent");
        GameWWW.Host.StartRoutine(GameWWW.WWW(url, null, ControlTries, ControlSeconds, 0, CheckControlConfigCallBack, null));
    }

    private void CheckControlConfigCallBack(int result, float btime, float etime, float delaytime, HttpRequest? www, object? arg)
    {
        StartupTimes.Mark("config check answered");
        if (result != 0 || www == null || !www.IsOk)
        {
            if (www?.Error != null)
                Log.Error(www.Error);
            Finish(ConfigCheckResult.RequestFailed);
            return;
        }
        var reply = www.Text;
        Log.Info("ConfigManage.CheckControlConfigCallBack: " + reply);
        var fields = reply.Split('|');
        if (!ControlReply.TryApply(fields))
        {
            Log.Error("ConfigManage.CheckControlConfigCallBack: unusable reply");
            Finish(ConfigCheckResult.RequestFailed);
            return;
        }
        var listAddress = fields[0];
        if (listAddress.Length == 0)
        {
            Finish(ConfigCheckResult.NothingToDownload);
            return;
        }
        var listUrl = listAddress + "?" + GetWWWSubmitArg() + "&fid=0";
        if (!HttpRequest.IsWebAddress(listUrl))
        {
            Log.Error("url=" + listUrl + " txt=" + reply);
            Finish(ConfigCheckResult.RequestFailed);
            return;
        }
        GameWWW.DownLoad(listUrl, null, null, ControlConfigCallBack, ListSeconds);
    }

    private void ControlConfigCallBack(HttpRequest? www, object? callbackArg)
    {
        if (www != null)
            Log.Info("ConfigManage.ControlConfigCallBack: " + www.Url);
        var list = www is { IsOk: true } ? VersionList.TryParse(www.Text) : null;
        if (list == null)
        {
            Finish(ConfigCheckResult.RequestFailed);
            return;
        }
        CheckSubConfigVer(www!.Text, list);
    }

    private void CheckSubConfigVer(string text, VersionList list)
    {
        var stale = new List<(VersionListFile File, int LocalVersion)>();
        var refused = 0;
        foreach (var file in list.Files)
        {
            if (!IsDownloadName(file.Fn))
            {
                Log.Error("ConfigManage.CheckSubConfigVer: refused file name " + file.Fn);
                refused++;
                continue;
            }
            var local = GetConfigVer(file.Fn);
            if (local != file.Ver)
                stale.Add((file, local));
        }
        // Without a mirror the stale files could never be fetched; keeping the new list would hide them for good.
        if (stale.Count > 0 && list.Mirrors.Count == 0)
        {
            Log.Error("ConfigManage.CheckSubConfigVer: files to fetch but no mirror");
            Finish(ConfigCheckResult.RequestFailed);
            return;
        }
        Log.Info(text);
        MainText = text;
        MainTextPath = GameConfig.GameconfigverFile;
        FileCount = list.Files.Count;
        DownedCount = list.Files.Count - stale.Count - refused;
        if (refused > 0)
        {
            hasDownError = true;
            DownedCount += refused;
        }
        foreach (var (file, local) in stale)
            DownLoadSubConfig(list.Mirrors, file, local);
        CheckAllDowned();
    }

    private void DownLoadSubConfig(List<string> mirrors, VersionListFile file, int localVersion)
    {
        var mirror = mirrors[Random.Shared.Next(mirrors.Count)];
        var url = mirror + "?" + GetWWWSubmitArg() + "&fid=" + Uri.EscapeDataString(file.Fid)
                  + "&ver=" + localVersion.ToString(CultureInfo.InvariantCulture);
        Log.Info("tmpurl=" + url);
        GameWWW.Host.StartRoutine(GameWWW.WWW(url, null, ControlTries, ControlSeconds, 0, DownLoadSubConfigCallBack, file));
    }

    private void DownLoadSubConfigCallBack(int result, float btime, float etime, float delaytime, HttpRequest? www, object? arg)
    {
        var file = (VersionListFile)arg!;
        if (result != 0 || www == null || !www.IsOk)
        {
            hasDownError = true;
        }
        else
        {
            var text = www.Text;
            if (text.Length > 5)
            {
                // An error page served with a success status must not replace a working copy.
                if (!ConfigRecords.IsDownloadReadable(file.Fn, text) || !SaveFile(file.Fn, text))
                {
                    Log.Error("ConfigManage.DownLoadSubConfigCallBack: not stored " + file.Fn);
                    hasDownError = true;
                }
            }
        }
        DownedCount++;
        CheckAllDowned();
    }

    private void CheckAllDowned()
    {
        if (DownedCount >= FileCount)
            Finish(ConfigCheckResult.Complete);
    }

    private void Finish(int result)
    {
        if (ended)
            return;
        ended = true;
        CheckFinshCallback?.Invoke(result, callbackArg);
    }

    private void OneConfigCheckFinish(int result, object? arg)
    {
        if (!hasDownError && MainText.Length > 0 && !SaveFile(MainTextPath, MainText))
            Log.Error("ConfigManage.OneConfigCheckFinish: cannot store " + MainTextPath);
        var callback = CheckAllConfigCallback;
        CheckAllConfigCallback = null;
        callback?.Invoke(result, arg);
    }
}
