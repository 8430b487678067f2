using System.Text.Json;
using Mahjong.Client.Config;
using Mahjong.Client.Platform;
using Mahjong.Client.Session;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Lobby.Rating;

/// <summary>
/// The store-rating prompt ("market praise"): the server names the moment at which the player is asked to rate
/// the app; the device shows the store's prompt and its answer is reported back, which moves the step on.
/// </summary>
public class MarketPraise : Component
{
    public const int STEP_COMPLETE = -1, STEP_NONE = 0, STEP_1 = 1, STEP_2 = 2;

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };
    private static MarketPraise? self;

    public MarketPraiseInitData? Data;

    public static MarketPraise? Self => self is { IsDestroyed: false } ? self : null;

    protected override void OnCreate()
    {
        self = this;
        MessageLogic.event_Login += MessageLogic_event_Login;
    }

    protected override void OnDestroy() => MessageLogic.event_Login -= MessageLogic_event_Login;

    public void MessageLogic_event_Login(int ret, Player p, string desc)
    {
        if (ret is 1 or 2)
        {
            Init();
        }
    }

    private static bool OnAndroid => GameConfig.PlatformId == GameConfig.PlatformAndroid;

    public void Init()
    {
        if (OnAndroid)
        {
            ApiWWW.request("MarketPraise", "init", null, null, InitCallback);
        }
    }

    public void InitCallback(int status, string msg, object? arg, string text)
    {
        if (status != 0 || text.Length == 0)
        {
            Log.Error(msg);
            return;
        }

        try
        {
            if (JsonSerializer.Deserialize<MarketPraiseInitRet>(text, Json)?.data is { } data)
            {
                Data = data;
                askedStep = 0;
            }
        }
        catch (JsonException e)
        {
            Log.Error("MarketPraise.InitCallback: StackTrace=" + e.StackTrace + ", Message=" + e.Message);
            Log.Error(msg);
        }
    }

    /// <summary>The step whose prompt is out and not yet answered; 0 when none.</summary>
    private int askedStep;

    public void CheckStep(int step)
    {
        // One prompt per step: until the player's answer has moved the step on, reaching the moment again (every
        // opening of the exchange frame) asks nothing more.
        if (step is STEP_1 or STEP_2 && Data is not null && Data.step == step && askedStep != step)
        {
            askedStep = step;
            ShowPraise();
        }
    }

    public void ShowPraise()
    {
        if (OnAndroid && Data is not null)
        {
            Plugins.CallBridge("showPraise", Data.market?.p ?? "", Data.market?.c ?? "");
        }
    }

    public void PraiseBackT2G(string ret) => Step(ret == "1");

    public void Step(bool isFinish) =>
        ApiWWW.request("MarketPraise", "step", [new("finish", isFinish ? "1" : "0")], null, StepCallback);

    public void StepCallback(int status, string msg, object? arg, string text)
    {
        if (status != 0 || text.Length == 0)
        {
            Log.Error(msg);
            return;
        }

        try
        {
            var answer = JsonSerializer.Deserialize<MarketPraiseStepRet>(text, Json);
            if (Data is null || answer?.data is null)
            {
                throw new JsonException("no rating state");
            }

            Data.step = answer.data.step;
            askedStep = 0;
        }
        catch (JsonException e)
        {
            Log.Error("MarketPraise.StepCallback: StackTrace=" + e.StackTrace + ", Message=" + e.Message);
            Log.Error(msg);
        }
    }
}

/// <summary>The rating-state answer.</summary>
public sealed class MarketPraiseInitRet
{
    public MarketPraiseInitData? data;
}

/// <summary>The moment at which to ask (1 or 2; 0 none, -1 done) and the store's data for the device.</summary>
public sealed class MarketPraiseInitData
{
    public int step;
    public MarketPraiseInfo? market;
}

/// <summary>Passed unread to the device.</summary>
public sealed class MarketPraiseInfo
{
    public string p = "", c = "";
}

/// <summary>The answer to a rating report.</summary>
public sealed class MarketPraiseStepRet
{
    public MarketPraiseStepData? data;
}

/// <summary>The next rating step.</summary>
public sealed class MarketPraiseStepData
{
    public int step;
}
