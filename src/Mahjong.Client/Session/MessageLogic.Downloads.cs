using System.Collections;
using Mahjong.Client.Config;
using Mahjong.Client.Platform;
using Mahjong.Engine.Services;

namespace Mahjong.Client.Session;

// Resource downloads on the hub's object, which outlives every screen.
public partial class MessageLogic
{
    /// <summary>Most fetches of an answer-back address.</summary>
    public const int InputBackTries = 3;

    /// <summary>Source of the resource-prefix choice, uniform in 0 to 99.</summary>
    internal static Func<int> PrefixDraw { get; set; } = static () => Random.Shared.Next(100);

    /// <summary>
    /// Fetches <paramref name="url"/> under one of the resource prefixes, picked at random, and hands the finished
    /// request to <paramref name="evt"/> with result 0 and <paramref name="savedate"/>. Nothing starts without a hub or a prefix.
    /// </summary>
    public static void WWWLoadRes(string url, object? savedate, Event_WWW_LoadFinish? evt)
    {
        string[] prefixes = GameConfig.URLSP_Head;
        if (instance is null || prefixes.Length == 0)
        {
            return;
        }

        instance.StartRoutine(Download(prefixes[PrefixDraw() % prefixes.Length] + url, savedate, evt));
    }

    /// <summary>The download behind <see cref="WWWLoadRes"/>.</summary>
    public static IEnumerator Download(string url, object? savedate, Event_WWW_LoadFinish? evt)
    {
        HttpRequest www = HttpRequest.Get(url);
        yield return www;
        evt?.Invoke(0, savedate, www);
    }

    /// <summary>
    /// Reports back to an address ("input back call"): fetched until an answer with text arrives, at most three times;
    /// the answer itself is not used.
    /// </summary>
    public static IEnumerator inputbackcall(string url)
    {
        for (int i = 0; i < InputBackTries; i++)
        {
            HttpRequest www = HttpRequest.Get(url);
            yield return www;
            if (www.IsOk && www.Text.Length > 0)
            {
                yield break;
            }
        }
    }
}
