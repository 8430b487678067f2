using System.Globalization;
using System.Text;
using System.Text.Json;
using Mahjong.Client.Config;
using Mahjong.Client.Net;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;

namespace Mahjong.Client.Platform;

/// <summary>Answer of a signed request: status 0 success, the message, the caller's argument and the raw text.</summary>
public delegate void ApiWWWCallback(int status, string msg, object? arg, string text);

/// <summary>
/// The signed web service: a form POST to the configured base + "/" + component + "/" + task with the client's
/// identity fields and a checksum; the JSON answer carries status, message and data.
/// </summary>
public static class ApiWWW
{
    /// <summary>The message a failed or unreadable answer reports.</summary>
    public const string UnknownError = "未知错误";

    /// <summary>The local player's user id; the session model wires it.</summary>
    public static Func<int> LocalUserId { get; set; } = static () => 0;

    /// <summary>The server clock in seconds; MessageLogic wires it.</summary>
    public static Func<long> ServerTime { get; set; } = static () => 0;

    /// <summary>Sends the signed task; the answer comes through the callback, failures as status 1.</summary>
    public static void request(string com, string task, IReadOnlyList<KeyValuePair<string, string>>? fields, object? arg, ApiWWWCallback? callback)
    {
        var url = string.Format(CultureInfo.InvariantCulture, "{0}/{1}/{2}", GameConfig.URL_API, com, task);
        var mach = GameConfig.PlatformId.ToString(CultureInfo.InvariantCulture);
        var gid = GameConfig.GameId.ToString(CultureInfo.InvariantCulture);
        var tnow = ServerTime().ToString(CultureInfo.InvariantCulture);
        var form = new HttpForm();
        foreach (var (name, value) in fields ?? [])
            form.Add(name, value);
        form.Add("uid", LocalUserId().ToString(CultureInfo.InvariantCulture));
        form.Add("gid", gid);
        form.Add("pid", GameConfig.GameChannel);
        form.Add("ver", GameConfig.GameChannelVer);
        form.Add("mach", mach);
        form.Add("tnow", tnow);
        form.Add("chk", MessageData.PwdMd5(com + task + mach + gid + GameConfig.GameChannel + tnow));
        var line = new StringBuilder("ApiWWW.request: ").Append(url).Append('?');
        foreach (var (name, value) in form.Fields)
            line.Append('&').Append(name).Append('=').Append(Unlogged.Contains(name) ? "" : value);
        Log.Info(line.ToString());
        GameWWW.DownLoad(url, form, new WWWArg(arg, callback), response);
    }

    // A login code and a contact's name, phone and address never reach the log.
    private static readonly HashSet<string> Unlogged = ["req_code", "req_name", "req_tel", "req_address"];

    /// <summary>The answer handler of <see cref="request"/>.</summary>
    public static void response(HttpRequest? www, object? callbackArg)
    {
        var wanted = callbackArg as WWWArg;
        var text = www is { IsOk: true } ? www.Text : "";
        var head = ReadHead(text) ?? new ApiWWWCallbackRet(1, UnknownError);
        wanted?.callback?.Invoke(head.status, head.msg, wanted.arg, text);
    }

    /// <summary>The head of a signed answer; an answer without status is a success. Null for an empty or unreadable one.</summary>
    public static ApiWWWCallbackRet? ReadHead(string text)
    {
        if (text.Length == 0)
            return null;
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            var status = root.TryGetProperty("status", out var s) ? ReadInt(s) : 0;
            var msg = root.TryGetProperty("msg", out var m) && m.ValueKind == JsonValueKind.String ? m.GetString() ?? "" : "";
            Log.Info("ApiWWW.response: " + Loggable(root, text));
            return new ApiWWWCallbackRet(status, msg);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    private static int ReadInt(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Number => e.GetInt32(),
        JsonValueKind.String => int.Parse(e.GetString()!, NumberStyles.Integer, CultureInfo.InvariantCulture),
        _ => throw new FormatException("status is not a number"),
    };

    /// <summary>
    /// The answer as the log may show it: a channel login's answer carries the account's password and the ticket
    /// exchange's answers the delivery contact (name, phone, address), so those are withheld whole.
    /// </summary>
    internal static string Loggable(JsonElement root, string text)
    {
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("data", out var d) || d.ValueKind != JsonValueKind.Object)
            return text;
        if (d.TryGetProperty("pwd", out _)) return "(answer with a password, not logged)";
        return d.TryGetProperty("contact", out var c) && c.ValueKind != JsonValueKind.Null ? "(answer with a contact, not logged)" : text;
    }

    /// <summary>The head of every signed answer; the caller reads the rest.</summary>
    public sealed record ApiWWWCallbackRet(int status, string msg);

    /// <summary>What a signed request carries to its answer.</summary>
    public sealed record WWWArg(object? arg, ApiWWWCallback? callback);
}
