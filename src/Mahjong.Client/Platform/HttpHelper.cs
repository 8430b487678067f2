using System.Collections;
using Mahjong.Engine.Services;

namespace Mahjong.Client.Platform;

/// <summary>The retry request with its own trace: the callback also receives every line the routine logged.</summary>
public static class HttpHelper
{
    /// <summary>As the plain retry callback, plus the routine's lines joined by "\n" and the caller's arguments.</summary>
    public delegate void WWWCallBack(int result, float btime, float etime, float delaytime, HttpRequest? www, string msg, object?[] args);

    /// <summary>
    /// Fetches <paramref name="Url"/> (a POST of <paramref name="Form"/> when given) with overlapping tries within a time
    /// budget, exactly as the plain retry request does.
    /// </summary>
    public static IEnumerator WWW(string Url, HttpForm? Form, int TryCount, float TimeOut, float delayTime, WWWCallBack? Callback, params object?[] args)
    {
        var trace = new List<string>();
        return GameWWW.Retry(Url, Form, TryCount, TimeOut, delayTime,
            Callback == null ? null : (r, b, e, w) => Callback(r, b, e, delayTime, w, string.Join("\n", trace), args), trace);
    }
}
