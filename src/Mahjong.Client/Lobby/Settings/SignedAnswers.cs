using System.Text.Json;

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
}
