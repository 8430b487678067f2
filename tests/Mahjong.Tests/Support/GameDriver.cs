using Mahjong.Engine.Core;
using Mahjong.Engine.Services;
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

    /// <summary>Steps one frame: lets traffic settle, advances both clocks, runs the loop.</summary>
    public void Frame()
    {
        Settle();
        Time.Advance(TimeSpan.FromSeconds(FrameSeconds));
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
            else if (HttpRequest.InFlight == 0 && Environment.TickCount64 - quietSince >= QuietMilliseconds && Pending?.Invoke() != true)
            {
                return;
            }
            Thread.Yield();
        }
    }

    /// <summary>What else a frame waits for, within the same cap: work that a server of the scenario still has in hand.</summary>
    public Func<bool>? Pending { get; set; }

    /// <summary>How long traffic must be still before a frame runs; loopback answers come within it.</summary>
    public int QuietMilliseconds { get; set; } = 2;

    private static long Activity() => NetActivity.Counter + HttpRequest.InFlight;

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
