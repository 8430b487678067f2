using System.Text.Json;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Lobby.Settings;

/// <summary>The feedback answer: its data has no fields.</summary>
public sealed class FeedbackRet
{
    public FeedbackData? data { get; set; }
}

/// <summary>The data of a feedback answer.</summary>
public sealed class FeedbackData
{
}

/// <summary>The answer of an account removal or its withdrawal.</summary>
public sealed class AccountRemoveRet
{
    public AccountRemoveData? data { get; set; }
}

/// <summary>The account's new type after a removal request ("is gm": the account type number).</summary>
public sealed class AccountRemoveData
{
    public int isgm { get; set; }
}

/// <summary>Reads the signed answers above by field name.</summary>
public static class SignedAnswers
{
    public static T Read<T>(string text) => JsonSerializer.Deserialize<T>(text) ?? throw new JsonException("empty answer");

    /// <summary>
    /// The answer of a request that succeeded, or null when it failed or came back unreadable; an unreadable one is
    /// logged under the caller's name.
    /// </summary>
    public static T? ReadReply<T>(int status, string text, string caller) where T : class
    {
        if (status != 0 || text.Length == 0)
        {
            return null;
        }

        try
        {
            return Read<T>(text);
        }
        catch (JsonException e)
        {
            Log.Error(caller + ": StackTrace=" + e.StackTrace + ", Message=" + e.Message);
            return null;
        }
    }

    /// <summary>The service's own message on a request that came to nothing, when it sent one.</summary>
    public static void ShowMessage(string msg)
    {
        if (msg.Length > 0)
        {
            UIManage.Self?.GetFrm<UIFrmTips>()?.Show(msg, 2);
        }
    }
}
