/*
 * Starts the program through the dotnet host, collects its two output streams in the background
 * and makes sure it is gone on disposal. The stream handlers run on other threads than the test,
 * so each builder is used only under a lock on itself.
 */
using System.Diagnostics;
using System.Text;

namespace Mahjong.Tests.Desktop;

/// <summary>The real program, started as its own process from the build beside the tests.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder stderr = new();
    private readonly StringBuilder stdout = new();

    private GameProcess(Process process) => this.process = process;

    public static GameProcess Start(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "harbin-mahjong.dll");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var psi = new ProcessStartInfo(dotnet) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        // Changes are laid over the inherited environment; a null value removes the variable.
        foreach (var (k, v) in environment)
        {
            if (v is null) psi.Environment.Remove(k);
            else psi.Environment[k] = v;
        }
        var game = new GameProcess(Process.Start(psi)!);
        // Handlers are attached before reading begins, so no line is missed. Null data marks the
        // end of the stream.
        game.process.ErrorDataReceived += (_, e) => { lock (game.stderr) if (e.Data is not null) game.stderr.AppendLine(e.Data); };
        game.process.OutputDataReceived += (_, e) => { lock (game.stdout) if (e.Data is not null) game.stdout.AppendLine(e.Data); };
        game.process.BeginErrorReadLine();
        game.process.BeginOutputReadLine();
        return game;
    }

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    public string StandardError
    {
        get { lock (stderr) return stderr.ToString(); }
    }

    /// <summary>Waits for the end and returns the exit code, or null if it is still running at the deadline.</summary>
    public int? WaitForExit(TimeSpan deadline)
    {
        if (!process.WaitForExit(deadline)) return null;
        // The wait with a deadline can return before the redirected output is fully read; this
        // second wait lasts until it is.
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        try
        {
            // Child processes are killed too, so none outlives the test.
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit(5000);
        }
        catch (InvalidOperationException) { }
        process.Dispose();
    }
}
