using System.Collections;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;

namespace Mahjong.Client.Platform;

/// <summary>Answer of a web request: the request, or null when the time limit ran out first.</summary>
public delegate void DownLoadCallback(HttpRequest? www, object? callbackArg);

/// <summary>
/// The web request routines: the retry request (overlapping tries within a time budget), the mirror race (first
/// success of several addresses) and the one-shot download. All are timed routines polled once a frame.
/// </summary>
public static partial class GameWWW
{
    /// <summary>Result of a retry request or race: 0 with the winning request, 1 with none.</summary>
    public delegate void WWWCallBack(int result, float btime, float etime, float delaytime, HttpRequest? www, object? arg);

    private static Component? host;

    /// <summary>The object whose routines carry downloads: MessageLogic sets itself; else a node of our own.</summary>
    public static Component Host
    {
        get
        {
            if (host == null || host.IsDestroyed)
            {
                var node = new Node("GameWWW") { KeepAcrossLoads = true };
                host = node.AddComponent<RoutineHost>();
            }
            return host;
        }
        set => host = value;
    }

    /// <summary>The retry request: tries overlap when one is slow, an erroring try is replaced at once.</summary>
    public static IEnumerator WWW(string Url, HttpForm? Form, int TryCount, float TimeOut, float delayTime, WWWCallBack? Callback, object? arg) =>
        Retry(Url, Form, TryCount, TimeOut, delayTime, Callback == null ? null : (r, b, e, w) => Callback(r, b, e, delayTime, w, arg), null);

    /// <summary>
    /// The retry routine behind both retry requests; <paramref name="trace"/>, when given, collects a line for the
    /// start, each try, each failed try and the end.
    /// </summary>
    internal static IEnumerator Retry(string Url, HttpForm? Form, int TryCount, float TimeOut, float delayTime,
        Action<int, float, float, HttpRequest?>? done, List<string>? trace)
    {
        if (delayTime > 0)
            yield return Wait.Seconds(delayTime);
        var tries = Math.Max(1, TryCount);
        var total = TimeOut > 0 ? TimeOut : tries * 5f;
        var perTry = total / tries;
        var start = Now;
        trace?.Add("WWW is begin time=" + start + " trycount=" + tries + " pertime=" + perTry + " timeout=" + TimeOut + " alltime=" + total + " url=" + Url);
        var slots = new HttpRequest?[tries];
        var startedAt = new float[tries];
        var started = 1;
        slots[0] = Send(Url, Form);
        startedAt[0] = start;
        trace?.Add("WWW: create index=0");
        yield return null;
        while (true)
        {
            HttpRequest? winner = null;
            var marked = false;
            var failed = 0;
            for (var i = 0; i < started; i++)
            {
                var slot = slots[i];
                if (slot == null)
                {
                    failed++;
                    continue;
                }
                if (!slot.IsDone)
                    continue;
                if (slot.IsOk)
                {
                    winner = slot;
                    break;
                }
                var line = "WWW err: time=" + Now + "url=" + slot.Url + " www[" + i + "].error=" + slot.Error;
                Log.Error(line);
                trace?.Add(line);
                slots[i] = null;
                marked = true;
                failed++;
            }
            if (winner == null)
            {
                if (slots[started - 1] != null && Now - startedAt[started - 1] > perTry)
                    marked = true;
                if (marked && started < tries)
                {
                    slots[started] = Send(Url, Form);
                    startedAt[started] = Now;
                    trace?.Add("WWW: create index=" + started);
                    started++;
                }
            }
            if (winner != null || failed >= tries || Now - start > total)
            {
                var result = winner != null ? 0 : 1;
                trace?.Add("WWW is end endtime=" + Now + " state=" + result + " count=" + started + " errcount=" + failed + " url=" + Url);
                done?.Invoke(result, start, Now, winner);
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>The mirror race: one request per address at once; the first success wins.</summary>
    public static IEnumerator WWW(string[] Url, HttpForm? Form, int TryCount, float TimeOut, float delayTime, WWWCallBack? Callback, object? arg)
    {
        var start = Now;
        var requests = Url.Select(u => (HttpRequest?)Send(u, Form)).ToArray();
        var failed = 0;
        while (true)
        {
            for (var i = 0; i < requests.Length; i++)
            {
                var r = requests[i];
                if (r == null || !r.IsDone)
                    continue;
                if (r.IsOk)
                {
                    Callback?.Invoke(0, start, Now, delayTime, r, arg);
                    yield break;
                }
                Log.Error("err i=" + i + " url=" + r.Url + " :" + r.Error);
                requests[i] = null;
                failed++;
            }
            var timedOut = Now - start > TimeOut;
            if (timedOut)
                Log.Info("WWW: timeout in ");
            if (failed >= requests.Length || timedOut)
            {
                Callback?.Invoke(1, start, Now, delayTime, null, arg);
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>One request without time limit, run on the hub's object.</summary>
    public static void DownLoad(string url, HttpForm? form, object? callbackArg, DownLoadCallback? callback) =>
        DownLoad(url, form, callbackArg, callback, 0);

    /// <summary>One request with a time limit in seconds (0: none), run on the hub's object.</summary>
    public static void DownLoad(string url, HttpForm? form, object? callbackArg, DownLoadCallback? callback, float delyTime) =>
        Host.StartRoutine(IE_DownLoad(url, form, callbackArg, callback, delyTime));

    /// <summary>The one-shot download routine.</summary>
    public static IEnumerator IE_DownLoad(string url, HttpForm? form, object? callbackArg, DownLoadCallback? callback, float delyTime)
    {
        var request = Send(url, form);
        var start = Now;
        HttpRequest? result = request;
        while (!request.IsDone)
        {
            if (delyTime > 0 && Now - start > delyTime)
            {
                result = null;
                break;
            }
            yield return null;
        }
        if (callback != null)
            callback(result, callbackArg);
        else if (result?.Error != null)
            Log.Error(result.Error);
    }

    private static float Now => (float)Clock.Time;

    private static HttpRequest Send(string url, HttpForm? form) => form == null ? HttpRequest.Get(url) : HttpRequest.Post(url, form);

    private sealed class RoutineHost : Component;
}
