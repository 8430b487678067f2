using System.Text.Json;
using Mahjong.Client.Lobby.Ads;
using Mahjong.Client.Lobby.Chests;
using Mahjong.Client.Platform;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Lobby.Share;

/// <summary>The share gift's state and its two calls; the device reports a share through <see cref="ShareCallback"/>.</summary>
public sealed class ShareManager
{
    public const string Component = "Share";
    public const string ShareFailed = "分享失败";

    private static ShareManager? self;

    public static ShareManager Self => self ??= new ShareManager();

    /// <summary>A fresh manager (tests).</summary>
    public static ShareManager Fresh() => self = new ShareManager();

    public ShareInitData? Data;
    public bool isReqInit, isReqGetPrize;

    public Action<string, ApiWWWCallback> Send { get; set; } = static (task, cb) => ApiWWW.request(Component, task, null, null, cb);

    public Action<string> Modal { get; set; } = RewardBoxes.Modal;

    /// <summary>The share frame if it exists; none is made for an answer.</summary>
    public Func<UIFrmShare?> Frame { get; set; } = static () => UIManage.Self?.GetFrm<UIFrmShare>();

    public bool IsInited => Data is not null;
    public bool IsPrizeCanGet => Data is { state: 1 };
    public bool IsPrizeGet => Data is { state: 2 };

    public void Init()
    {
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
            if (RewardJson.Read<ShareInitRet>(text).data is not { prize: not null } data) return;
            Data = data;
            Frame()?.InitCallback();
        }
        catch (JsonException e)
        {
            Log.Error("ShareManager.InitCallback: StackTrace=" + e.StackTrace + ", Message=" + e.Message);
        }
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
            var ret = RewardJson.Read<ShareGetPrizeRet>(text);
            if (ret.msg.Length > 0) Modal(ret.msg);
            if (Data is not null) Data.state = 2;
            Frame()?.Hide();
        }
        catch (JsonException e)
        {
            Log.Error("ShareManager.GetPrizeCallback: StackTrace=" + e.StackTrace + ", Message=" + e.Message);
        }
    }

    /// <summary>
    /// The device's share result. A success changes nothing without share data or once the gift is claimed, so a
    /// late report cannot turn a claimed gift claimable again.
    /// </summary>
    public void ShareCallback(string code)
    {
        if (code != "0")
        {
            Modal(ShareFailed);
            return;
        }

        if (Data is null || Data.state == 2) return;
        Data.state = 1;
        Frame()?.SetComplete();
    }
}
