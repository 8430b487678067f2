using System.Collections;
using System.Text.Json;
using Mahjong.Client.Net;
using Mahjong.Client.Session;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;

namespace Mahjong.Client.Lobby.Pay;

/// <summary>
/// The iPhone receipt queue: every receipt report is kept in the preferences and sent, one every five seconds,
/// until the payment server gives a final verdict on it, across network failures and restarts.
/// </summary>
public static class IosPay
{
    public const string PrefKey = "PAY_IOS_DATA";

    /// <summary>"2" answers an entry may get before it is dropped.</summary>
    public const int MaxRetries = 5;

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public static dataIosPay? currIosPay;
    public static bool IsRun;

    /// <summary>Seconds between two reports; tests shorten it.</summary>
    public static float Gap { get; set; } = 5;

    public static void AddPayInfo(string info)
    {
        if (currIosPay is null)
        {
            InitDicPayInfo();
        }

        var queue = currIosPay!;
        string key = MessageData.PwdMd5(info);
        if (queue.arr.ContainsKey(key))
        {
            return;
        }

        queue.arr[key] = new dataIosPayItem { info = info, count = 0 };
        SaveIosPayConfig(queue);
        StartPayCallBack();
    }

    /// <summary>Loads the stored queue and starts sending it, unless a queue is held already.</summary>
    public static void InitDicPayInfo()
    {
        if (currIosPay is not null)
        {
            return;
        }

        currIosPay = GetIosPayConfig();
        StartPayCallBack();
    }

    public static dataIosPay GetIosPayConfig()
    {
        if (!Prefs.HasKey(PrefKey))
        {
            return new dataIosPay();
        }

        try
        {
            return JsonSerializer.Deserialize<dataIosPay>(Prefs.GetString(PrefKey), Json) ?? new dataIosPay();
        }
        catch (JsonException e)
        {
            Log.Error(e.Message);
            return new dataIosPay();
        }
    }

    public static void SaveIosPayConfig(dataIosPay? data)
    {
        if (data is null)
        {
            return;
        }

        try
        {
            Prefs.SetString(PrefKey, JsonSerializer.Serialize(data, Json));
            Prefs.Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(e.Message);
        }
    }

    public static void RemovePayInfo(string key)
    {
        if (currIosPay is not null && currIosPay.arr.Remove(key))
        {
            SaveIosPayConfig(currIosPay);
        }
    }

    public static void StartPayCallBack()
    {
        if (MessageLogic.instance is { } hub && !IsRun && currIosPay is { arr.Count: > 0 })
        {
            hub.StartRoutine(IOSPayCallBack());
        }
    }

    /// <summary>Applies the payment server's verdict on one entry: true when the entry is done with.</summary>
    public static bool Judge(dataIosPayItem item, string? ret)
    {
        switch (ret)
        {
            case null or "":
            case "3":
                return false;
            case "2":
                item.count++;
                return item.count > MaxRetries;
            default:
                return true;
        }
    }

    public static IEnumerator IOSPayCallBack()
    {
        if (IsRun)
        {
            yield break;
        }

        IsRun = true;
        try
        {
            while (currIosPay is { arr.Count: > 0 } queue)
            {
                var (key, item) = queue.arr.First();
                var www = HttpRequest.Get(item.info);
                yield return www;
                if (www.IsOk)
                {
                    Handle(key, item, www.Text);
                }
                else
                {
                    Log.Error("IOSPayCallBack err:" + www.Error);
                    if (www.Bytes.Length > 0)
                    {
                        Log.Error("IOSPayCallBack err text:" + www.Text);
                    }
                }

                yield return Wait.Seconds(Gap);
            }
        }
        finally
        {
            IsRun = false;
        }
    }

    private static void Handle(string key, dataIosPayItem item, string text)
    {
        httpIosPayRet? verdict;
        try
        {
            verdict = JsonSerializer.Deserialize<httpIosPayRet>(text, Json);
        }
        catch (JsonException)
        {
            Log.Error("IOSPayCallBack text is err" + text);
            return;
        }

        if (Judge(item, verdict?.ret))
        {
            RemovePayInfo(key);
        }
    }
}

/// <summary>The stored receipt queue, keyed by the digest of each report address.</summary>
public sealed class dataIosPay
{
    public Dictionary<string, dataIosPayItem> arr = new(StringComparer.Ordinal);
}

/// <summary>One queued receipt report: its address and the "2" answers it got.</summary>
public sealed class dataIosPayItem
{
    public string info = "";
    public int count;
}

/// <summary>The payment server's verdict on one report.</summary>
public sealed class httpIosPayRet
{
    public string ret = "";
}
