using System.Text.Json;
using Mahjong.Client.Net;
using Mahjong.Client.Platform;
using Mahjong.Client.Session;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;

namespace Mahjong.Client;

/// <summary>
/// The deployment values (message key, check constant, token transform, recharge key, login port) from the
/// settings file; a copy in the data directory wins over the shipped one. None of them is written in code.
/// </summary>
public sealed class ClientSettings
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true };

    public string? MessageKey { get; init; }
    public int? CheckConstant { get; init; }
    public int[]? TokenOrder { get; init; }
    public int[]? TokenMask { get; init; }
    public string? RechargeKey { get; init; }
    public int? LoginPort { get; init; }

    /// <summary>Reads the settings and puts them in force; an unreadable file is logged and changes nothing.</summary>
    public static void Apply()
    {
        string? local = Files.HasDataDir ? Files.InData(FileName) : null;
        string? text = (local is not null && File.Exists(local) ? Files.ReadText(local) : null) ?? Resources.LoadText("settings");
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Warning("ClientSettings.Apply: no settings file");
            return;
        }

        try
        {
            var s = JsonSerializer.Deserialize<ClientSettings>(text, Options) ?? new ClientSettings();
            if (s.MessageKey is { Length: > 0 } key)
            {
                MessageData.pwdKey = key;
            }

            if (s.CheckConstant is int check)
            {
                MessageData.CheckConstant = (byte)check;
            }

            if (s.TokenOrder is { } order && s.TokenMask is { } mask)
            {
                TokenTransform.Current = new TokenTransform(order, [.. mask.Select(m => (byte)m)]);
            }

            if (s.RechargeKey is { Length: > 0 } recharge)
            {
                GameSDK.RechargeKey = recharge;
            }

            if (s.LoginPort is int port)
            {
                MessageLogic.LoginPort = port;
            }
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            Log.Error("ClientSettings.Apply: Message=" + e.Message);
        }
    }
}
