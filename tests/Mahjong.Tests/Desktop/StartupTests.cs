/*
 * Starts the real program without something it needs and checks that it ends within 30 seconds,
 * with one error line and the matching exit code. Each case pairs the start of the message with
 * the arguments that provoke it.
 */
namespace Mahjong.Tests.Desktop;

// Runs alone: the real program keeps several cores busy while it starts.
[Collection(Mahjong.Tests.Engine.Scene3D.SceneCollection.Name)]
public sealed class StartupTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("mj-start").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    public static TheoryData<string, string[]> Cases => new()
    {
        { "No display found: ", [] },
        { "The data folder ", ["--data-dir", "{file}/below"] },
        { "--size wants ", ["--size", "big"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Without_what_it_needs_the_program_says_so_in_one_line_and_fails(string message, string[] args)
    {
        // A plain file cannot hold a folder, so "{file}/below" can never be created.
        var file = Path.Combine(dir, "plain-file");
        File.WriteAllText(file, "");
        var env = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null, ["SDL_VIDEO_DRIVER"] = null };
        string[] full = [.. args.Select(a => a.Replace("{file}", file))];
        // Gives the other cases a usable data folder, so they fail for their own reason.
        if (!full.Contains("--data-dir")) full = ["--data-dir", Path.Combine(dir, "data"), .. full];
        using var game = GameProcess.Start(env, full);
        var code = game.WaitForExit(TimeSpan.FromSeconds(30));
        var lines = game.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Where(l => !l.StartsWith("ALSA lib ", StringComparison.Ordinal)).ToArray();
        // Bad arguments, whose message starts with "--", exit with 2; the rest with 1.
        Assert.Equal(message.StartsWith("--", StringComparison.Ordinal) ? 2 : 1, code);
        Assert.StartsWith("harbin-mahjong: " + message, Assert.Single(lines));
    }
}
