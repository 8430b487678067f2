using System.Diagnostics;

namespace Mahjong.Tests.Desktop;

/// <summary>An Xvfb server on a display number of its own, with screenshots and pointer clicks on it.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    private VirtualDisplay(Process server, int number)
    {
        this.server = server;
        Name = ":" + number;
    }

    public string Name { get; }

    public static string? FindProgram(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(d => Path.Combine(d, name)).FirstOrDefault(File.Exists);

    public static VirtualDisplay Start(int width, int height)
    {
        var xvfb = FindProgram("Xvfb") ?? throw new InvalidOperationException("Xvfb is not installed.");
        for (var attempt = 0; attempt < 20; attempt++)
        {
            var number = 100 + Random.Shared.Next(800);
            if (File.Exists($"/tmp/.X{number}-lock")) continue;
            var p = Process.Start(new ProcessStartInfo(xvfb, $":{number} -screen 0 {width}x{height}x24 -nolisten tcp")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            })!;
            p.BeginErrorReadLine();
            p.BeginOutputReadLine();
            var display = new VirtualDisplay(p, number);
            if (Poll.Until(() => File.Exists($"/tmp/.X11-unix/X{number}") || p.HasExited, TimeSpan.FromSeconds(5)) && !p.HasExited)
                return display;
            display.Dispose();
        }
        throw new InvalidOperationException("No Xvfb display could be started.");
    }

    /// <summary>Runs an X client program on this display and returns its standard output.</summary>
    public byte[] Run(string program, params string[] arguments)
    {
        var path = FindProgram(program) ?? throw new InvalidOperationException($"{program} is not installed.");
        var psi = new ProcessStartInfo(path, arguments) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.Environment["DISPLAY"] = Name;
        using var p = Process.Start(psi)!;
        using var ms = new MemoryStream();
        var copy = p.StandardOutput.BaseStream.CopyToAsync(ms);
        var err = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(10_000)) p.Kill();
        copy.Wait();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{program} {string.Join(' ', arguments)}: {err.Result}");
        return ms.ToArray();
    }

    public XwdImage Screenshot() => XwdImage.Parse(Run("xwd", "-root", "-silent"));

    // The display takes the move before the press, as both come from one client in order. (Waiting for the move with
    // --sync fails when the pointer stands there already.)
    public void Click(int x, int y) => Run("xdotool", "mousemove", $"{x}", $"{y}", "click", "1");

    /// <summary>Types text through the keyboard.</summary>
    // xdotool types a character it has no key for by remapping a spare key for a moment; a slow pace lets the
    // window read each press before the mapping changes back.
    // Each character that needs a remapped key goes alone, so that no two remappings overlap.
    public void Type(string text)
    {
        foreach (var run in System.Text.RegularExpressions.Regex.Matches(text, @"[\x20-\x7e]+|[^\x20-\x7e]"))
            Run("xdotool", "type", "--delay", "400", run.ToString()!);
    }

    public void Key(string name) => Run("xdotool", "key", name);

    public void Dispose()
    {
        try
        {
            if (!server.HasExited) server.Kill();
            server.WaitForExit(5000);
        }
        catch (InvalidOperationException) { }
        server.Dispose();
    }
}
