using System.Net;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Net.Http.Headers;

namespace Mahjong.Tests.Support;

/// <summary>
/// A web peer on 127.0.0.1 with a free port that records every request (method, path, query, body) and answers
/// from a script: a body by path, else 404. Set <see cref="Answer"/> to decide per request.
/// </summary>
public sealed class ScriptedHttpPeer : IDisposable
{
    private readonly WebApplication app;
    private readonly List<PeerRequest> requests = [];

    public ScriptedHttpPeer()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseKestrel(k => k.Listen(IPAddress.Loopback, 0));
        app = builder.Build();
        app.Run(Serve);
        app.StartAsync().GetAwaiter().GetResult();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        Base = address.TrimEnd('/');
    }

    /// <summary>"http://127.0.0.1:port".</summary>
    public string Base { get; }

    /// <summary>Answers by path: status and body.</summary>
    public Dictionary<string, (int Status, string Body)> Routes { get; } = [];

    /// <summary>Binary answers by path, served with status 200.</summary>
    public Dictionary<string, byte[]> Blobs { get; } = [];

    /// <summary>Decides the answer of a request when it returns one; otherwise the routes answer.</summary>
    public Func<PeerRequest, (int Status, string Body)?>? Answer { get; set; }

    /// <summary>The requests received so far, in order.</summary>
    public IReadOnlyList<PeerRequest> Requests
    {
        get
        {
            lock (requests)
                return requests.ToList();
        }
    }

    /// <summary>The address of a path on this peer.</summary>
    public string Url(string path) => Base + path;

    public void Dispose()
    {
        app.StopAsync().GetAwaiter().GetResult();
        ((IDisposable)app).Dispose();
    }

    private async Task Serve(HttpContext context)
    {
        using var buffer = new MemoryStream();
        await context.Request.Body.CopyToAsync(buffer);
        var request = new PeerRequest(context.Request.Method, context.Request.Path.Value ?? "", context.Request.QueryString.Value ?? "",
            context.Request.ContentType ?? "", buffer.ToArray());
        lock (requests)
            requests.Add(request);
        if (Blobs.TryGetValue(request.Path, out var blob))
        {
            context.Response.ContentType = "application/octet-stream";
            await context.Response.Body.WriteAsync(blob);
            return;
        }
        var (status, body) = Answer?.Invoke(request) ?? (Routes.TryGetValue(request.Path, out var r) ? r : (404, "not found"));
        context.Response.StatusCode = status;
        context.Response.ContentType = "text/plain; charset=utf-8";
        await context.Response.WriteAsync(body, Encoding.UTF8);
    }
}

/// <summary>One recorded request with its form fields in the order they were sent, and its file parts.</summary>
public sealed record PeerRequest(string Method, string Path, string Query, string ContentType, byte[] Body)
{
    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>The form fields in order: of a URL-encoded body, or the non-file parts of a multipart one.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Fields => Parts().Where(p => p.FileName is null)
        .Select(p => new KeyValuePair<string, string>(p.Name, Encoding.UTF8.GetString(p.Content))).ToList();

    /// <summary>The file parts of a multipart body.</summary>
    public IReadOnlyList<PeerPart> Files => Parts().Where(p => p.FileName is not null).ToList();

    /// <summary>The value of a form field, or null.</summary>
    public string? this[string name] => Fields.LastOrDefault(f => f.Key == name).Value;

    private List<PeerPart> Parts()
    {
        if (ContentType.StartsWith("application/x-www-form-urlencoded", StringComparison.OrdinalIgnoreCase))
        {
            return Text.Split('&', StringSplitOptions.RemoveEmptyEntries).Select(pair =>
            {
                var kv = pair.Split('=', 2);
                string Decode(string s) => Uri.UnescapeDataString(s.Replace('+', ' '));
                return new PeerPart(Decode(kv[0]), null, null, Encoding.UTF8.GetBytes(kv.Length > 1 ? Decode(kv[1]) : ""));
            }).ToList();
        }
        if (!ContentType.StartsWith("multipart/form-data", StringComparison.OrdinalIgnoreCase))
            return [];
        var boundary = HeaderUtilities.RemoveQuotes(MediaTypeHeaderValue.Parse(ContentType).Boundary).Value!;
        var reader = new MultipartReader(boundary, new MemoryStream(Body));
        var parts = new List<PeerPart>();
        while (reader.ReadNextSectionAsync().GetAwaiter().GetResult() is { } section)
        {
            var disposition = ContentDispositionHeaderValue.Parse(section.ContentDisposition);
            using var content = new MemoryStream();
            section.Body.CopyTo(content);
            var fileName = disposition.FileName.HasValue ? HeaderUtilities.RemoveQuotes(disposition.FileName).Value : null;
            parts.Add(new PeerPart(HeaderUtilities.RemoveQuotes(disposition.Name).Value ?? "", fileName, section.ContentType, content.ToArray()));
        }
        return parts;
    }
}

/// <summary>One part of a form: its name, file name and content type when it is a file, and its bytes.</summary>
public sealed record PeerPart(string Name, string? FileName, string? ContentType, byte[] Content);
