/*
 * Runs a GET or POST in the background and exposes its outcome through properties that the caller
 * polls. Get and Post hand Start a message factory; Start checks the address, picks a client and
 * launches RunAsync without awaiting it. RunAsync fills in the result and then sets the finished
 * flag, so read the result only once IsDone is true. Bad addresses and network errors end up in
 * Error rather than as exceptions.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Mahjong.Engine.Core;

namespace Mahjong.Engine.Services;

/// <summary>
/// One web request polled for completion once a frame. It never throws, keeps the exact address it was given,
/// treats error statuses as failure, bypasses proxies on loopback and gives up after 30 s of game time.
/// </summary>
public sealed class HttpRequest : IAwaitable
{
    public const double TimeoutSeconds = 30;
    /// <summary>
    /// Two shared clients differ only in proxy use. Their 60 s limit runs on real time, so a
    /// request ends even if nobody polls it.
    /// </summary>
    private static readonly HttpClient Direct = new(new SocketsHttpHandler { UseProxy = false, ConnectTimeout = TimeSpan.FromSeconds(30) })
    { Timeout = TimeSpan.FromSeconds(60) };
    private static readonly HttpClient Proxied = new(new SocketsHttpHandler { ConnectTimeout = TimeSpan.FromSeconds(30) })
    { Timeout = TimeSpan.FromSeconds(60) };
    private static int inFlight;
    private readonly double startedAt = Clock.Time;
    private readonly CancellationTokenSource cancel = new();
    /// <summary>
    /// Volatile and set after the result properties, so a polling thread that sees true also sees
    /// what was written before it.
    /// </summary>
    private volatile bool finished;

    private HttpRequest(string url) => Url = url;

    /// <summary>Requests still waiting for an answer; the test driver lets them settle.</summary>
    public static int InFlight => Volatile.Read(ref inFlight);

    public string Url { get; }

    /// <summary>
    /// Reading this also enforces the timeout: a request begun at 100 is still waiting at 130 and
    /// fails on the first poll after that. The error is set before cancelling, so that RunAsync
    /// keeps it.
    /// </summary>
    public bool IsDone
    {
        get
        {
            if (!finished && Clock.Time - startedAt > TimeoutSeconds)
            {
                Error = "timed out";
                finished = true;
                cancel.Cancel();
            }
            return finished;
        }
    }

    /// <summary>Answered with a success status.</summary>
    public bool IsOk { get; private set; }

    public int StatusCode { get; private set; }

    public string? Error { get; private set; }

    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    public static HttpRequest Get(string url) => Start(url, () => new HttpRequestMessage(HttpMethod.Get, MakeUri(url)));

    public static HttpRequest Post(string url, HttpForm form) => Start(url, () =>
    {
        var msg = new HttpRequestMessage(HttpMethod.Post, MakeUri(url));
        if (form.IsMultipart)
        {
            var mp = new MultipartFormDataContent();
            foreach (var (k, v) in form.Fields) mp.Add(new StringContent(v, Encoding.UTF8), k);
            foreach (var f in form.FileParts)
            {
                var part = new ByteArrayContent(f.Content);
                part.Headers.ContentType = new MediaTypeHeaderValue(f.MimeType);
                mp.Add(part, f.Name, f.FileName);
            }
            msg.Content = mp;
        }
        else
        {
            msg.Content = new FormUrlEncodedContent(form.Fields);
        }
        return msg;
    });

    /// <summary>True for an absolute http or https address, the only kind ever opened.</summary>
    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var u) && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps);

    /// <summary>
    /// Keeps path and query exactly as written; by default Uri would rewrite some of them, such as
    /// "/a/../b" to "/b".
    /// </summary>
    private static Uri MakeUri(string url) =>
        new(url, new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true });

    private static HttpRequest Start(string url, Func<HttpRequestMessage> make)
    {
        var req = new HttpRequest(url);
        // Failures before sending return an already finished request and never touch the in-flight
        // count.
        if (!IsWebAddress(url))
        {
            req.Error = "not a web address";
            req.finished = true;
            return req;
        }
        HttpRequestMessage msg;
        try { msg = make(); }
        catch (Exception e) when (e is UriFormatException or ArgumentException or InvalidOperationException)
        {
            req.Error = e.Message;
            req.finished = true;
            return req;
        }
        var loopback = msg.RequestUri!.IsLoopback;
        Interlocked.Increment(ref inFlight);
        _ = req.RunAsync(loopback ? Direct : Proxied, msg);
        return req;
    }

    private async Task RunAsync(HttpClient client, HttpRequestMessage msg)
    {
        try
        {
            using var resp = await client.SendAsync(msg, cancel.Token).ConfigureAwait(false);
            // The whole body is read before any property is set, so a download that breaks off
            // leaves StatusCode 0 and Bytes empty.
            var body = await resp.Content.ReadAsByteArrayAsync(cancel.Token).ConfigureAwait(false);
            StatusCode = (int)resp.StatusCode;
            Bytes = body;
            IsOk = resp.IsSuccessStatusCode;
            // An error status still keeps its body: a 404 gives StatusCode 404, its Bytes and
            // Error "status 404".
            if (!IsOk) Error = $"status {(int)resp.StatusCode}";
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException
                                      or IOException or InvalidOperationException or WebException)
        {
            // A cancellation caused by IsDone arrives here with "timed out" already set, which
            // must not be overwritten.
            Error ??= e.Message;
            IsOk = false;
        }
        finally
        {
            finished = true;
            Interlocked.Decrement(ref inFlight);
            msg.Dispose();
        }
    }
}
