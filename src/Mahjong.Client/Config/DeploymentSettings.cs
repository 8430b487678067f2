using System.Text.Json;
using Mahjong.Client.Net;
using Mahjong.Client.Session;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;

namespace Mahjong.Client.Config;

/// <summary>
/// The values a deployment shares with its servers: message key, check constant, token transform, receipt and
/// recharge keys, receipt host and login port. They come from "settings/deployment.json" among the built-in
/// resources, and a copy of that file in the data directory wins. The shipped values fit the local server only.
/// </summary>
public sealed record DeploymentSettings
{
    public const string ResourcePath = "settings/deployment";
    public const string DataFileName = "deployment.json";

    private static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = true };

    public string MessageKey { get; init; } = "";

    public byte CheckConstant { get; init; }

    public int[] TokenOrder { get; init; } = [0, 1, 2, 3];

    /// <summary>Four mask bytes, written as numbers.</summary>
    public int[] TokenMask { get; init; } = [0, 0, 0, 0];

    public string ReceiptKey { get; init; } = "";

    public string RechargeKey { get; init; } = "";

    public string ReceiptHost { get; init; } = "";

    public int LoginPort { get; init; } = 4002;

    public int WebPort { get; init; } = 18080;

    /// <summary>The settings in force, after <see cref="LoadAndApply"/>.</summary>
    public static DeploymentSettings Current { get; private set; } = new();

    /// <summary>Reads settings text; null when it is no valid settings object.</summary>
    public static DeploymentSettings? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            var s = JsonSerializer.Deserialize<DeploymentSettings>(text, Json);
            return s is not null && s.TokenOrder.Length == 4 && s.TokenMask.Length == 4 &&
                   s.TokenMask.All(b => b is >= 0 and <= 255) ? s : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The text of the settings file in force: the data directory's copy, else the built-in one.</summary>
    public static string? ReadText()
    {
        if (Files.HasDataDir && Files.ReadText(Path.Combine(Files.DataDir, DataFileName)) is { } own)
        {
            if (Parse(own) is not null) return own;
            Log.Warning($"DeploymentSettings.ReadText: {DataFileName} in the data directory is unreadable; the built-in one applies");
        }
        return Resources.LoadText(ResourcePath);
    }

    /// <summary>Loads the settings and hands each value to the code that uses it.</summary>
    public static DeploymentSettings LoadAndApply()
    {
        var s = Parse(ReadText()) ?? new DeploymentSettings();
        s.Apply();
        return s;
    }

    public void Apply()
    {
        Current = this;
        MessageData.pwdKey = MessageKey;
        MessageData.CheckConstant = CheckConstant;
        TokenTransform.Current = new TokenTransform(TokenOrder, [.. TokenMask.Select(b => (byte)b)]);
        MessageLogic.LoginPort = LoginPort;
        HallConfig.tmpKey = ReceiptKey;
        if (ReceiptHost.Length > 0)
            HallConfig.URL_Iphone_payBack_ = ReceiptHost.TrimEnd('/') + HallConfig.ReceiptPath;
        Platform.GameSDK.RechargeKey = RechargeKey;
    }
}
