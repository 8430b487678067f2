using System.Globalization;
using System.Text;
using System.Text.Json;
using Mahjong.Client.Config;
using Mahjong.Client.Lobby.Chests;
using Mahjong.Client.Platform;
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Lobby.Ads;

/// <summary>Raised when the ad configuration or the day's counts change.</summary>
public delegate void AdManagerGetConfEvent();

/// <summary>
/// The video ads: free coins, the daily gift bag and interstitials after a hand. Holds the service's configuration,
/// applies the client's gaps and chances and asks for the bonus of a watched video. Failures are silent.
/// </summary>
public sealed class AdManager
{
    public const string Component = "Ad";
    public const int TypeFreeCoin = 1, TypeDailyGiftBag = 2, TypeInsert = 3;
    public const string KeyFreeCoin = "free_coin", KeyDailyGiftBag = "daily_gift_bag", KeyInsert = "insert";
    public const string TooOften = "您观看视频的频率过高，\n请{0}秒后再来!";
    public const string UsedUp = "您今日的免费金币次数已用完，\n请明天再来！";
    public const string Offer = "观看此广告可获得{2}金币\n已领取{0}/{1}次";
    public const string AskWatch = "是否要观看广告来领取奖励？";
    public const string Granted = "恭喜你获得{0}!";

    public static readonly IReadOnlyDictionary<string, int> AdKey2TypeDict =
        new Dictionary<string, int> { [KeyFreeCoin] = TypeFreeCoin, [KeyDailyGiftBag] = TypeDailyGiftBag };

    private static AdManager? self;

    public static AdManager Self => self ??= new AdManager { gapShowTime = 60 };

    /// <summary>A fresh manager (tests).</summary>
    public static AdManager Fresh() => self = new AdManager { gapShowTime = 60 };

    public event AdManagerGetConfEvent? GetConfEvent;

    public int lastShowTime, gapShowTime, lastInsertTime;
    public AdGetConfData? ConfData;

    /// <summary>Sends a signed task; tests replace it.</summary>
    public Action<string, IReadOnlyList<KeyValuePair<string, string>>?, ApiWWWCallback> Send { get; set; } =
        static (task, fields, cb) => ApiWWW.request(Component, task, fields, null, cb);

    /// <summary>Asks the device to play an ad; tests replace it.</summary>
    public Action<string> PlayAd { get; set; } = Plugins.PlayAd;

    /// <summary>The server clock in seconds; tests replace it.</summary>
    public Func<int> Now { get; set; } = static () => MessageLogic.Time_Server;

    /// <summary>Draws a whole number from 0 to 9999.</summary>
    public Func<int> Draw { get; set; } = static () => Random.Shared.Next(10000);

    /// <summary>The boxes shown to the player; tests replace them.</summary>
    public Action<string> Modal { get; set; } = RewardBoxes.Modal;

    public Action<string, Action> Ask { get; set; } = RewardBoxes.Ask;

    /// <summary>Shows the daily gift bag frame with an entry.</summary>
    public Action<AdGetConfInfo> ShowGiftBagFrame { get; set; } =
        static info => UIManage.Self?.GetFrm<UIFrmAdDailyGiftBag>()?.Show(info);

    private AdGetConfInfo? Entry(int type) =>
        ConfData?.list is { } list && list.TryGetValue(type.ToString(CultureInfo.InvariantCulture), out var e) ? e : null;

    public bool isShowDailyGiftBag =>
        GameConfig.DailyGiftEnable > 0 && Entry(TypeDailyGiftBag) is { } e && e.ucount < e.count;

    public void GetConf() => Send("getConf", null, GetConfCallback);

    public void GetConfCallback(int status, string msg, object? arg, string text)
    {
        if (Read(text, status, nameof(GetConfCallback)) is not { } data) return;
        ConfData = data;
        GetConfEvent?.Invoke();
    }

    public void ShowFreeCoin()
    {
        int wait = gapShowTime + lastShowTime - Now();
        if (wait > 0)
        {
            Modal(string.Format(CultureInfo.InvariantCulture, TooOften, wait));
            return;
        }

        if (Entry(TypeFreeCoin) is { } e && e.ucount < e.count) _showFreeCoin();
        else Modal(UsedUp);
    }

    public void _showFreeCoin()
    {
        if (Entry(TypeFreeCoin) is not { } e) return;
        long coins = e.bonus?.Where(b => b.Key == "10000").Sum(b => (long)b.Value) ?? 0;
        Ask(string.Format(CultureInfo.InvariantCulture, Offer, e.ucount, e.count, coins), () =>
        {
            lastShowTime = Now();
            PlayAd(KeyFreeCoin);
        });
    }

    public void ShowDibaoCoin()
    {
        if (GameConfig.FreeCoinEnable > 0 && Entry(TypeFreeCoin) is { } e && e.ucount < e.count) _showFreeCoin();
    }

    public void ShowDailyGiftBag() =>
        Send("addShowTime", [new("req_type", TypeDailyGiftBag.ToString(CultureInfo.InvariantCulture))], ShowDailyGiftBagCallback);

    public void ShowDailyGiftBagCallback(int status, string msg, object? arg, string text)
    {
        if (Read(text, status, nameof(ShowDailyGiftBagCallback)) is not { } data) return;
        TakeList(data);
        if (Entry(data.type) is { } entry) ShowGiftBagFrame(entry);
    }

    public void ShowDailyGiftBagDo() => Ask(AskWatch, () => PlayAd(KeyDailyGiftBag));

    /// <summary>A watched video: asks for its bonus. Keys without a bonus (the interstitial) send nothing.</summary>
    public void GetBonus(string key)
    {
        if (!AdKey2TypeDict.TryGetValue(key, out int type)) return;
        Send("getBonus", [new("req_type", type.ToString(CultureInfo.InvariantCulture))], GetBonusCallback);
    }

    public void GetBonusCallback(int status, string msg, object? arg, string text)
    {
        if (Read(text, status, nameof(GetBonusCallback)) is not { } data) return;
        TakeList(data);
        var line = new StringBuilder();
        foreach (var (id, amount) in data.bonus ?? [])
        {
            if (!int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out int prize)) continue;
            line.Append(string.Format(CultureInfo.InvariantCulture, "{2}{0}x{1}", ResHelper.GetItemName(prize), amount, line.Length > 0 ? ", " : ""));
        }

        Modal(string.Format(CultureInfo.InvariantCulture, Granted, line));
    }

    /// <summary>The interstitial after a hand, by the service's chance and cool-down; never for a VIP player.</summary>
    public void ShowInsert()
    {
        if (GameConfig.InsertEnable <= 0) return;
        Log.Info("ShowInsert～～");
        if (Desk.Players[0] is { VipValue: > 0 } || ConfData?.insert is not { } insert) return;
        int wait = insert.cd + lastInsertTime - Now();
        if (wait > 0)
        {
            Log.Info("ShowInsert: left time=" + wait.ToString(CultureInfo.InvariantCulture));
            return;
        }

        if (Draw() < insert.rate)
        {
            lastInsertTime = Now();
            PlayAd(KeyInsert);
        }
    }

    private void TakeList(AdGetConfData data)
    {
        if (ConfData is not null) ConfData.list = data.list;
        GetConfEvent?.Invoke();
    }

    private static AdGetConfData? Read(string text, int status, string method)
    {
        if (status != 0 || text.Length == 0) return null;
        try
        {
            return RewardJson.Read<AdGetConfRet>(text).data;
        }
        catch (JsonException e)
        {
            Log.Error("AdManager." + method + ": StackTrace=" + e.StackTrace + ", Message=" + e.Message);
            return null;
        }
    }
}
