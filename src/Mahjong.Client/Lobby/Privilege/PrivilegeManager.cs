using System.Text.Json;
using Mahjong.Client.Config;
using Mahjong.Client.Lobby.Ads;
using Mahjong.Client.Lobby.Chests;
using Mahjong.Client.Platform;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Lobby.Privilege;

/// <summary>Raised when the gift data arrived and after a claim.</summary>
public delegate void PrivilegeRefreshEvent();

/// <summary>The channel-privilege gift: whether the player holds the privilege, the gift's state and its claim.</summary>
public sealed class PrivilegeManager
{
    public const string Component = "Privilege";

    private static PrivilegeManager? self;

    public static PrivilegeManager Self => self ??= new PrivilegeManager();

    /// <summary>A fresh manager (tests).</summary>
    public static PrivilegeManager Fresh() => self = new PrivilegeManager();

    public event PrivilegeRefreshEvent? Refresh;

    public PrivilegeInitData? Data;
    public bool IsPrivilege { get; set; }
    public bool isReqInit, isReqGetPrize;

    public Action<string, ApiWWWCallback> Send { get; set; } = static (task, cb) => ApiWWW.request(Component, task, null, null, cb);

    public Func<bool> AskDevice { get; set; } = Plugins.IsPrivilege;

    public Action<string> Modal { get; set; } = RewardBoxes.Modal;

    /// <summary>The privilege frame, made hidden by the frame registry when needed.</summary>
    public Func<UIFrmPrivilege?> Frame { get; set; } = static () => UIManage.Self?.GetFrm<UIFrmPrivilege>();

    public bool IsPrizeGet => Data is { state: 2 };
    public bool IsPrizeCanGet => IsPrivilege && Data is { } d && d.state != 2;
    public bool IsShow => GameConfig.PrivilegeEnable > 0 && Data is not null;
    public bool IsShowPoint => IsShow && Data!.state != 2;

    public void Init()
    {
        if (GameConfig.PrivilegeEnable == 0) return;
        IsPrivilege = AskDevice();
        if (isReqInit) return;
        isReqInit = true;
        Send("init", InitCallback);
    }

    public void InitCallback(int status, string msg, object? arg, string text)
    {
        isReqInit = false;
        if (status != 0 || text.Length == 0) return;
        try
        {
            if (RewardJson.Read<PrivilegeInitRet>(text).data is not { prize: not null } data) return;
            Data = data;
            Refresh?.Invoke();
        }
        catch (JsonException e)
        {
            Log.Error("PrivilegeManager.InitCallback: StackTrace=" + e.StackTrace + ", Message=" + e.Message);
        }
    }

    public void Cb()
    {
        IsPrivilege = true;
        Frame()?.SetComplete();
    }

    public void GetPrize()
    {
        if (isReqGetPrize) return;
        isReqGetPrize = true;
        Send("getPrize", GetPrizeCallback);
    }

    public void GetPrizeCallback(int status, string msg, object? arg, string text)
    {
        isReqGetPrize = false;
        if (status != 0 || text.Length == 0)
        {
            Modal(msg);
            return;
        }

        try
        {
            var ret = RewardJson.Read<PrivilegeGetPrizeRet>(text);
            if (ret.msg.Length > 0) Modal(ret.msg);
            if (Data is not null) Data.state = 2;
            Refresh?.Invoke();
            Frame()?.Hide();
        }
        catch (JsonException e)
        {
            Log.Error("PrivilegeManager.GetPrizeCallback: StackTrace=" + e.StackTrace + ", Message=" + e.Message);
        }
    }
}
