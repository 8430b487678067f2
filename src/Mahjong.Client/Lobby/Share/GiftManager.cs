using System.Text.Json;
using Mahjong.Client.Lobby.Ads;
using Mahjong.Client.Lobby.Chests;
using Mahjong.Client.Platform;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Lobby.Share;

/// <summary>
/// A gift of the signed web service: asks for its state and prizes ("init") and claims it ("getPrize"), one request
/// of each kind at a time. The share and privilege gifts differ only in who hears of an answer.
/// </summary>
public abstract class GiftManager<TInitRet, TData, TClaimRet>
    where TInitRet : class, IGiftInitRet<TData>
    where TData : class, IGiftData
    where TClaimRet : class, IGiftClaimRet
{
    private readonly string name;

    protected GiftManager(string component, string name)
    {
        this.name = name;
        Send = (task, cb) => ApiWWW.request(component, task, null, null, cb);
    }

    public TData? Data;
    public bool isReqInit, isReqGetPrize;

    public Action<string, ApiWWWCallback> Send { get; set; }

    public Action<string> Modal { get; set; } = RewardBoxes.Modal;

    public bool IsPrizeGet => Data is { state: 2 };

    /// <summary>The gift data arrived.</summary>
    protected abstract void Inited();

    /// <summary>The gift was claimed.</summary>
    protected abstract void Claimed();

    /// <summary>Sends "init" unless one is open.</summary>
    protected void RequestInit()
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
            if (RewardJson.Read<TInitRet>(text).data is not { Prizes: not null } data) return;
            Data = data;
            Inited();
        }
        catch (JsonException e)
        {
            Unreadable(nameof(InitCallback), e);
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
            var ret = RewardJson.Read<TClaimRet>(text);
            if (ret.msg.Length > 0) Modal(ret.msg);
            if (Data is not null) Data.state = 2;
            Claimed();
        }
        catch (JsonException e)
        {
            Unreadable(nameof(GetPrizeCallback), e);
        }
    }

    private void Unreadable(string handler, JsonException e) =>
        Log.Error(name + "." + handler + ": StackTrace=" + e.StackTrace + ", Message=" + e.Message);
}
