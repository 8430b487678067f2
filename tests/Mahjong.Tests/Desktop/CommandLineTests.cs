/*
 * Checks how command-line arguments become options, an exit code and text on the two output
 * streams. Each test goes through the local Parse helper, which hands the parser string writers so
 * that both streams can be read back.
 */
using Mahjong.Desktop;

namespace Mahjong.Tests.Desktop;

public class CommandLineTests
{
    private static (Options? Options, int Code, string Out, string Err) Parse(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var (options, code) = Mahjong.Desktop.CommandLine.Parse(args, output, error);
        return (options, code, output.ToString(), error.ToString());
    }

    [Fact]
    public void Without_options_the_defaults_hold()
    {
        var (o, code, _, err) = Parse();
        Assert.Equal(0, code);
        Assert.Equal("", err);
        // The deal is left out here and takes its default; the null is the seed.
        Assert.Equal(new Options(Options.DefaultDataDir, 1280, 720, 11, false, null), o);
        Assert.EndsWith("harbin-mahjong", Options.DefaultDataDir);
    }

    [Fact]
    public void Every_option_is_read()
    {
        // The path keeps its space as one argument, and -42 is taken as the seed's value despite
        // its leading dash.
        var (o, code, _, _) = Parse("--data-dir", "/tmp/x y", "--size", "1024x768", "--platform", "3", "--no-local-server", "--seed", "-42",
            "--deal", "claim-ready-win");
        Assert.Equal(0, code);
        Assert.Equal(new Options("/tmp/x y", 1024, 768, 3, true, -42, "claim-ready-win"), o);
    }

    /// <summary>
    /// Some of these are well formed but out of range: 10x10, platform 1000, and 9999999999, which
    /// exceeds the largest int, 2147483647.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--size", "1280")]
    [InlineData("--size", "1280x-5")]
    [InlineData("--size", "10x10")]
    [InlineData("--size", "axb")]
    [InlineData("--platform", "eleven")]
    [InlineData("--platform", "1000")]
    [InlineData("--seed", "9999999999")]
    [InlineData("--seed")]
    [InlineData("--deal", "no-such-deal")]
    [InlineData("stray")]
    public void A_mistake_gives_one_line_and_exit_code_two(params string[] args)
    {
        var (o, code, output, err) = Parse(args);
        Assert.Null(o);
        Assert.Equal(2, code);
        Assert.Equal("", output);
        // The final line break is trimmed first, as splitting on it would add an empty second
        // entry.
        Assert.Single(err.TrimEnd('\n', '\r').Split('\n'));
        Assert.StartsWith("harbin-mahjong: ", err);
    }

    [Fact]
    public void Help_lists_the_options_and_exits_cleanly()
    {
        var (o, code, output, _) = Parse("--help");
        // Help also yields null options, so only the exit code, 0 against 2, tells it from a
        // mistake.
        Assert.Null(o);
        Assert.Equal(0, code);
        foreach (var name in new[] { "--data-dir", "--size", "--platform", "--no-local-server", "--seed", "--deal" })
            Assert.Contains(name, output);
    }
}
