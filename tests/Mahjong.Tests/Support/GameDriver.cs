using Mahjong.Client.Net;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;
using Mahjong.LocalServer;
using Mahjong.LocalServer.Wire;
using Microsoft.Extensions.Time.Testing;

namespace Mahjong.Tests.Support;

/// <summary>
/// The real loop without a window, on manual time: a scenario steps frames, and network traffic settles before
/// each frame so the same seed gives the same game.
/// </summary>
public sealed partial class GameDriver : IDisposable
{
    public const float FrameSeconds = 1f / 30;
    private readonly List<Exception> failures = [];
    private readonly List<LocalServerHost> servers = [];

    internal GameDriver(GameOptions options)
    {
        Options = options;
        DataDir = Directory.CreateTempSubdirectory("mahjong-test-").FullName;
        Files.DataDir = DataDir;
        Resources.Root = Resources.FindAssets(AppContext.BaseDirectory)
                         ?? throw new InvalidOperationException("No assets folder above the test binaries.");
        Time = new FakeTimeProvider(new DateTimeOffset(2026, 12, 29, 9, 0, 0, TimeSpan.Zero));
        Clock.Provider = Time;
        Runtime.ExceptionObserver = (_, e) => failures.Add(e);
        Mahjong.Engine.UI.UIRoot.SetScreenSize(options.Width, options.Height);
    }

    public GameOptions Options { get; }

    public string DataDir { get; }

    /// <summary>Wall time of the game and the local server.</summary>
    public FakeTimeProvider Time { get; }

    /// <summary>
    /// Steps one frame: lets traffic settle, advances both clocks, waits for what the server's timers sent on that
    /// step to arrive, runs the loop.
    /// </summary>
    public void Frame()
    {
        Settle();
        Time.Advance(TimeSpan.FromSeconds(FrameSeconds));
        // A computer player's move goes out inside the clock step; whether this frame or the next one sees it must
        // not depend on how fast the threads run.
        WaitUntilDelivered();
        Runtime.Step(FrameSeconds);
        Runtime.EndFrame();
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds / FrameSeconds));

    /// <summary>Steps frames until the condition holds; fails after the given game time.</summary>
    public void WaitUntil(Func<bool> condition, double maxSeconds = 60, string? what = null)
    {
        var frames = (int)Math.Ceiling(maxSeconds / FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return;
            Frame();
            ThrowIfCallbacksFailed();
        }
        if (!condition()) throw new TimeoutException($"Not reached within {maxSeconds} s of game time: {what ?? "condition"}");
    }

    /// <summary>
    /// A local server whose connections with the game are matched byte for byte before each frame, so that no frame
    /// runs while one of their messages is still on its way in either direction.
    /// </summary>
    public void Watch(LocalServerHost server) => servers.Add(server);

    /// <summary>Waits for web requests and socket traffic in flight, with a real-time cap.</summary>
    public void Settle()
    {
        var deadline = Environment.TickCount64 + 5000;
        var quietSince = Environment.TickCount64;
        var last = Activity();
        while (Environment.TickCount64 < deadline)
        {
            var now = Activity();
            if (now != last)
            {
                last = now;
                quietSince = Environment.TickCount64;
            }
            else if (HttpRequest.InFlight == 0 && Environment.TickCount64 - quietSince >= QuietMilliseconds && Pending?.Invoke() != true
                     && Delivered())
            {
                return;
            }
            Thread.Yield();
        }
        WaitUntilDelivered();
    }

    /// <summary>What else a frame waits for, within the same cap: work that a server of the scenario still has in hand.</summary>
    public Func<bool>? Pending { get; set; }

    /// <summary>
    /// How long traffic must be still before a frame runs. It covers what no count can see, such as a connect that
    /// completes on a pool thread and peers that are not watched; a watched server's messages are counted instead.
    /// </summary>
    public int QuietMilliseconds { get; set; } = 2;

    private long Activity() => NetActivity.Counter + HttpRequest.InFlight + servers.Sum(s => s.TrafficActivity);

    // A count that never matches is a fault of the counting, not a slow machine; going on would hide it.
    private void WaitUntilDelivered()
    {
        var deadline = Environment.TickCount64 + 30_000;
        while (!Delivered())
        {
            if (Environment.TickCount64 > deadline)
                throw new TimeoutException("Traffic with the local server did not settle within 30 s: " + Unmatched());
            Thread.Yield();
        }
    }

    private string Unmatched() =>
        "server " + string.Join(", ", servers.SelectMany(s => s.OpenConnections()).Select(e => $"{e.PeerPort}: in {e.BytesHandled} out {e.BytesQueued}")) +
        $"; in flight {servers.Sum(s => s.TrafficInFlight)}; game " +
        string.Join(", ", clientSocket.Open.Select(c => $"{c.LocalPort} to {c.Port}: sent {c.BytesSent} stored {c.BytesStored}"));

    // True when every byte between the game and the watched servers has been handled by the server or stored in
    // the game's receive ring. Quiet time cannot promise this on a loaded machine: a frame can sit written but not
    // yet read, or read but not yet handled, for longer than any wait.
    private bool Delivered()
    {
        if (servers.Count == 0) return true;
        Dictionary<int, ConnectionTraffic> ends = [];
        HashSet<int> ports = [];
        foreach (var server in servers)
        {
            if (server.TrafficInFlight != 0) return false;
            ports.Add(server.LoginPort);
            ports.Add(server.GamePort);
            foreach (var end in server.OpenConnections()) ends[end.PeerPort] = end;
        }
        var paired = 0;
        foreach (var socket in clientSocket.Open)
        {
            if (!ports.Contains(socket.Port)) continue;
            // No end on the server: not accepted yet, or closed there and the game has not read the close yet.
            if (!ends.TryGetValue(socket.LocalPort, out var end)) return false;
            if (end.BytesHandled != socket.BytesSent || end.BytesQueued != socket.BytesStored) return false;
            paired++;
        }
        // An end of the server's without its game socket: closed by the game, the server has not read the close yet.
        return paired == ends.Count;
    }

    internal void ThrowIfCallbacksFailed()
    {
        if (failures.Count == 0) return;
        var first = failures[0];
        failures.Clear();
        throw new InvalidOperationException("A game callback threw: " + first.Message, first);
    }

    public void Dispose()
    {
        Runtime.ExceptionObserver = null;
        try { Directory.Delete(DataDir, recursive: true); }
        catch (IOException) { }
    }
}
