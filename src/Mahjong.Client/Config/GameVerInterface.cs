using System.Collections;
using System.Globalization;
using System.Text.Json;
using System.Xml;
using Mahjong.Client.Platform;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;

namespace Mahjong.Client.Config;

/// <summary>
/// The app version check of the start-up scene: half a second after it starts it asks the web service whether
/// this build must or may be updated. A forced update with an address ends start-up in the update box; every
/// other answer, failures included, starts the configuration check.
/// </summary>
public sealed class GameVerInterface : Component
{
    public const int UpdateForced = 1;
    public const int UpdateOptional = 2;

    public static readonly GameVerInfo VerInfo = new();

    /// <summary>Shows the update box (type 1 forced, 2 optional) and reports its answer; the frames wire it.</summary>
    public static Action<int, string, Action<int>>? ShowUpdateBox { get; set; }

    /// <summary>Starts the configuration check through MessageLogic, which wires it.</summary>
    public static Action? StartConfigCheck { get; set; }

    /// <summary>Opens an address in the browser; GameSDK wires it.</summary>
    public static Action<string>? OpenNewURL { get; set; }

    protected override void OnFirstFrame() => StartRoutine(CheckAfterStart());

    /// <summary>Asks "GameVer"/"check" through the signed web service.</summary>
    public void CheckAndroidVer()
    {
        StartupTimes.Mark("version check sent");
        ApiWWW.request("GameVer", "check", null, null, CheckAndroidVerCallback);
    }

    /// <summary>The answer of "GameVer"/"check".</summary>
    public void CheckAndroidVerCallback(int status, string msg, object? arg, string text)
    {
        StartupTimes.Mark("version check answered");
        try
        {
            if (status == 0 && text.Length > 0)
            {
                var data = JsonSerializer.Deserialize<GameVerCheckRet>(text)?.data;
                if (data != null)
                {
                    VerInfo.AppGameUpdateURL = data.url ?? "";
                    if (data.update == UpdateForced && VerInfo.AppGameUpdateURL.Length > 0)
                    {
                        ShowUpdate(UpdateForced, data.desc ?? "");
                        return;
                    }
                    if (data.update == UpdateOptional)
                        ShowUpdate(UpdateOptional, data.desc ?? "");
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException)
        {
            Log.Exception("GameVerInterface.CheckAndroidVerCallback", e);
        }
        StartConfigCheck?.Invoke();
    }

    /// <summary>Reads the version information the device side supplies, unless running in a desktop editor.</summary>
    public static void GetGameVerInfo()
    {
        if (HallConfig.IsVantor3dPack || Bridge.Native == null)
            return;
        try
        {
            if (Bridge.Native.CallStatic(HallConfig.packageName, "GetGameVerInfo") is string { Length: > 0 } xml)
                SetGameVerInfo(xml);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The device side may lack the method; the version information then stays as it was.
        }
    }

    public static void SetGameVerInfo(string xml) => Decode_Update_msg(xml, out _);

    /// <summary>Reads the version information XML; returns its update state, or what was read before a failure.</summary>
    public static int Decode_Update_msg(string msg, out string tip)
    {
        tip = "";
        var upstate = 0;
        try
        {
            var doc = SafeXml.Load(msg);
            var data = Element(doc, "data");
            upstate = int.Parse(Attribute(data, "upstate"), NumberStyles.Integer, CultureInfo.InvariantCulture);
            VerInfo.AppGameUpdateURL = Attribute(data, "url");
            tip = Attribute(data, "title");
            var share = Element(doc, "share");
            VerInfo.ShareMsg = Attribute(share, "msg");
            VerInfo.URLScanMa = Attribute(share, "surl");
        }
        catch (Exception e) when (e is XmlException or FormatException or OverflowException or KeyNotFoundException)
        {
            Log.Error("GameVerInterface.Decode_Update_msg: " + e.Message);
        }
        return upstate;
    }

    /// <summary>Takes "x_package_channel_versioncode" and runs the address-based check; other shapes do nothing.</summary>
    public void appupdate(string text)
    {
        var parts = text.Split('_');
        if (parts.Length != 4)
            return;
        VerInfo.m_pName = parts[1];
        VerInfo.m_Qdid = parts[2];
        VerInfo.m_Vercode = parts[3];
        CheckVer();
    }

    /// <summary>The address-based check against one of the version mirrors; it never starts the configuration check.</summary>
    public void CheckVer()
    {
        var mirrors = GameConfig.URL_CheckVer;
        if (mirrors.Length == 0)
            return;
        var url = mirrors[Random.Shared.Next(mirrors.Length)] + "?gid=" + VerInfo.Gid + "&sp=" + VerInfo.Sp
                  + "&math=" + GameConfig.PlatformId.ToString(CultureInfo.InvariantCulture)
                  + "&qdid=" + Uri.EscapeDataString(VerInfo.m_Qdid) + "&ver=" + Uri.EscapeDataString(VerInfo.m_Ver)
                  + "&vercode=" + Uri.EscapeDataString(VerInfo.m_Vercode) + "&pname=" + Uri.EscapeDataString(VerInfo.m_pName);
        Log.Info("url=" + url);
        GameWWW.Host.StartRoutine(GameWWW.WWW(url, null, 3, 3, 0, OnCheckVer, null));
    }

    /// <summary>Answer of the update box: confirming opens the download address and quits.</summary>
    public void frm_OnOperRet(int val)
    {
        if (val == 0)
            OpenUpdate();
    }

    /// <summary>Opens the update address in the browser when there is one, then quits.</summary>
    public static void OpenUpdate()
    {
        if (VerInfo.AppGameUpdateURL.Length > 0 && HttpRequest.IsWebAddress(VerInfo.AppGameUpdateURL))
            OpenNewURL?.Invoke(VerInfo.AppGameUpdateURL);
        Runtime.Quit();
    }

    /// <summary>Kept for the platforms that check elsewhere; does nothing.</summary>
    public void CheckAPPVer()
    {
    }

    /// <summary>Kept for the platforms that check elsewhere; does nothing.</summary>
    public void CheckExeAppVer()
    {
    }

    private IEnumerator CheckAfterStart()
    {
        yield return Wait.Seconds(0.5);
        CheckAndroidVer();
    }

    private void OnCheckVer(int result, float btime, float etime, float delaytime, HttpRequest? www, object? arg)
    {
        if (result != 0 || www == null || www.Text.Length == 0)
            return;
        Log.Info("GameVerInterface: WWWCallBack:=" + www.Text);
        var upstate = Decode_Update_msg(www.Text, out var tip);
        if (upstate == UpdateOptional)
            ShowUpdate(UpdateOptional, tip);
        else if (upstate == UpdateForced && VerInfo.AppGameUpdateURL.Length > 0)
            ShowUpdate(UpdateForced, tip);
    }

    private void ShowUpdate(int type, string desc) => ShowUpdateBox?.Invoke(type, desc, frm_OnOperRet);

    private static XmlElement Element(XmlDocument doc, string name) =>
        doc.DocumentElement?[name] ?? throw new KeyNotFoundException("no element " + name);

    private static string Attribute(XmlElement e, string name) =>
        e.HasAttribute(name) ? e.GetAttribute(name) : throw new KeyNotFoundException("no attribute " + name);
}
