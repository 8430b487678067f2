/*
 * Runs a small HTTP server inside the test process. The constructor opens a listener and starts an
 * accept loop, which gives each connection its own task, or keeps it open unanswered in silent
 * mode. An answering task reads one whole request, records it, chooses a reply and closes the
 * connection. These tasks run beside the test, so the recorded requests and held connections are
 * guarded by locks. Disposal cancels the loop and any pending reads.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Mahjong.Tests.Config;

/// <summary>
/// A web peer on loopback that answers each path from a table, or holds every connection without a word
/// (silent), and records what was asked.
/// </summary>
internal sealed class ScriptedWeb : IDisposable
{
    private readonly TcpListener listener;
    /// <summary>
    /// Keeps silent connections referenced and open until disposal; also serves as the lock for
    /// access to itself.
    /// </summary>
    private readonly List<TcpClient> held = [];
    private readonly CancellationTokenSource stop = new();

    public ScriptedWeb(bool silent = false)
    {
        // Port 0 asks the system for a free port, and the real number is known only after Start.
        listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        Silent = silent;
        // Started last and not awaited: the loop reads Silent, which must be set by then, and runs
        // until disposal.
        _ = AcceptAsync();
    }

    public int Port { get; }

    public bool Silent { get; }

    public string Base => "http://127.0.0.1:" + Port;

    /// <summary>Connections a silent peer holds.</summary>
    public int Held
    {
        get
        {
            lock (held)
                return held.Count;
        }
    }

    /// <summary>Answers by path (without the query): status and body.</summary>
    public Dictionary<string, (int Status, string Body)> Routes { get; } = [];

    /// <summary>Binary answers by path (without the query), served with status 200.</summary>
    public Dictionary<string, byte[]> Blobs { get; } = [];

    /// <summary>Answers a request target when set; otherwise the routes answer.</summary>
    public Func<string, (int Status, string Body)?>? Answer { get; set; }

    /// <summary>Bodies of the requests, by target, in order.</summary>
    public List<(string Target, string Body)> Bodies { get; } = [];

    /// <summary>Every request line target received, in order.</summary>
    public List<string> Asked { get; } = [];

    /// <summary>
    /// Compares only the part before the question mark, so "/list?v=1" and "/list?v=2" both count
    /// for "/list".
    /// </summary>
    public int Count(string path)
    {
        lock (Asked)
            return Asked.Count(a => a.Split('?')[0] == path);
    }

    private static int ContentLength(string head)
    {
        foreach (var line in head.Split("\r\n"))
        {
            // The header name with its colon is 15 characters long, so the slice leaves just the
            // number.
            if (line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
                return int.Parse(line[15..].Trim(), System.Globalization.CultureInfo.InvariantCulture);
        }
        // A request without the header, such as a plain GET, is taken to have no body.
        return 0;
    }

    /// <summary>The value of a query field of a request target, or null.</summary>
    public static string? Query(string target, string name)
    {
        // For "/a?x=1&y", x gives "1", y gives an empty string and z gives null. A target without
        // a question mark has an empty query.
        var query = target.Split('?', 2) is [_, var q] ? q : "";
        foreach (var pair in query.Split('&'))
        {
            var kv = pair.Split('=', 2);
            if (kv[0] == name)
                return kv.Length > 1 ? Uri.UnescapeDataString(kv[1]) : "";
        }
        return null;
    }

    public void Dispose()
    {
        // Cancelling first makes a waiting accept end with an exception the loop treats as its
        // normal exit.
        stop.Cancel();
        listener.Stop();
        lock (held)
        {
            foreach (var c in held)
                c.Dispose();
        }
    }

    private async Task AcceptAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            if (Silent)
            {
                lock (held)
                    held.Add(client);
                // Nothing is read or sent, so the client sees an open connection that does not
                // answer.
                continue;
            }
            // Not awaited, so a slow request does not keep the next connection from being
            // accepted.
            _ = AnswerAsync(client);
        }
    }

    private async Task AnswerAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var head = new StringBuilder();
                var buffer = new byte[4096];
                // A single read may bring only part of the header, or the header with the start of
                // the body, so reading goes on until the blank line appears.
                while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
                {
                    var n = await stream.ReadAsync(buffer, stop.Token);
                    // Zero bytes means the client closed early; such a request is neither recorded
                    // nor answered.
                    if (n == 0)
                        return;
                    head.Append(Encoding.ASCII.GetString(buffer, 0, n));
                }
                var text = head.ToString();
                // The request line "GET /a?x=1 HTTP/1.1" split at spaces has the target at index
                // 1.
                var target = text.Split(' ')[1];
                var split = text.IndexOf("\r\n\r\n", StringComparison.Ordinal) + 4;
                // Body bytes that came with the header count towards the length, so only the rest
                // is read below.
                var body = Encoding.UTF8.GetBytes(text[split..]).ToList();
                var length = ContentLength(text[..split]);
                while (body.Count < length)
                {
                    var n = await stream.ReadAsync(buffer, stop.Token);
                    if (n == 0)
                        break;
                    body.AddRange(buffer.Take(n));
                }
                // Recorded before the reply is sent, so a test that has received its answer will
                // find the request here. This one lock covers both lists.
                lock (Asked)
                {
                    Asked.Add(target);
                    Bodies.Add((target, Encoding.UTF8.GetString(body.ToArray())));
                }
                // A non-null result from Answer wins, then the route for the path, and otherwise a
                // 404 page.
                var (status, answer) = Answer?.Invoke(target)
                                     ?? (Routes.TryGetValue(target.Split('?')[0], out var r) ? r : (404, "<html>not found</html>"));
                // A blob for the path replaces whatever was chosen above, and its status becomes
                // 200.
                var bytes = Blobs.TryGetValue(target.Split('?')[0], out var blob) ? blob : Encoding.UTF8.GetBytes(answer);
                if (blob != null)
                    status = 200;
                // The length counts encoded bytes, not characters, which differ for Chinese text.
                // Each connection serves one request, hence the close header.
                var reply = $"HTTP/1.1 {status} X\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(reply), stop.Token);
                await stream.WriteAsync(bytes, stop.Token);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or ObjectDisposedException)
            {
            }
        }
    }
}
