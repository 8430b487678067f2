using System.Text.Json;

namespace Mahjong.Client.UI;

/// <summary>An account handed over by the native side ("JSON account from Android").</summary>
public sealed class JsonAccount_Android
{
    internal static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public string name = string.Empty;
    public string pwd = string.Empty;
    public string nick = string.Empty;

    /// <summary>The channel number as decimal text.</summary>
    public string sp = string.Empty;
}
