/*
 * Turns the command line into an Options record, or into an exit code when the program should end
 * at once. Parse declares the options, lets System.CommandLine read the arguments, then checks for
 * errors first, for an action such as help second, and only then reads values. The custom parsers
 * report a bad value by adding an error to their result and returning a placeholder. That
 * placeholder never reaches Options, because any error ends Parse before the values are read.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Mahjong.Desktop;

/// <summary>Reads the options. A mistake gives one line on the error stream and exit code 2.</summary>
public static class CommandLine
{
    public const int UsageError = 2;

    /// <summary>The options, or an exit code when the program should end at once (help shown, or a mistake).</summary>
    public static (Options? Options, int ExitCode) Parse(string[] args, TextWriter output, TextWriter error)
    {
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "Folder for settings, log and downloads (default: the user's application-data folder).",
            HelpName = "DIR",
        };
        // Nullable, so that an omitted size reads as null and the default width and height step in
        // below.
        var size = new Option<(int W, int H)?>("--size")
        {
            Description = $"Window size in pixels (default {Options.DefaultWidth}x{Options.DefaultHeight}).",
            HelpName = "WxH",
            CustomParser = r => ParseSize(r),
        };
        var platform = new Option<int>("--platform")
        {
            Description = "Platform number the client reports.",
            HelpName = "N",
            DefaultValueFactory = _ => Options.DefaultPlatform,
            CustomParser = r => ParseInt(r, "--platform", 0, 999),
        };
        var noServer = new Option<bool>("--no-local-server")
        {
            Description = "Talk only to the configured addresses; start no local server.",
        };
        // Null when omitted, which keeps "no seed given" apart from an explicit seed of 0.
        var seed = new Option<int?>("--seed")
        {
            Description = "Seed of the local server's deals.",
            HelpName = "N",
            CustomParser = r => ParseInt(r, "--seed", int.MinValue, int.MaxValue),
        };
        var deal = new Option<string?>("--deal")
        {
            Description = "Scripted first hand of the local server's desks, dealt by the first player to sit: "
                + string.Join(", ", LocalServer.Hand.ScriptedDeal.Names) + ".",
            HelpName = "NAME",
            CustomParser = r =>
            {
                var name = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
                if (LocalServer.Hand.ScriptedDeal.Names.Contains(name))
                    return name;
                r.AddError($"--deal: unknown deal '{name}'.");
                return null;
            },
        };
        var root = new RootCommand("哈尔滨麻将 - Harbin mahjong.") { dataDir, size, platform, noServer, seed, deal };
        var result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            // Only the first error is printed, so several mistakes at once still give a single
            // line.
            error.WriteLine($"harbin-mahjong: {result.Errors[0].Message} (see --help)");
            return (null, UsageError);
        }
        // Only --help and --version carry an action of their own.
        if (result.Action is not null)
        {
            var code = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return (null, code);
        }
        var (w, h) = result.GetValue(size) ?? (Options.DefaultWidth, Options.DefaultHeight);
        var dir = result.GetValue(dataDir);
        // A blank or whitespace-only folder counts as not given and falls back to the default one.
        return (new Options(
            string.IsNullOrWhiteSpace(dir) ? Options.DefaultDataDir : dir,
            w, h,
            result.GetValue(platform),
            result.GetValue(noServer),
            result.GetValue(seed),
            result.GetValue(deal)), 0);
    }

    /// <summary>
    /// Accepts "1280x720" or "1280X720". NumberStyles.None refuses signs and spaces, so "-1280x720"
    /// fails, as does "1280x720x2" with its three parts. Neither side may exceed 16384.
    /// </summary>
    private static (int, int) ParseSize(ArgumentResult r)
    {
        var text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 320 and <= 16384 && h is >= 240 and <= 16384)
            return (w, h);
        r.AddError($"--size wants WIDTHxHEIGHT in pixels, at least 320x240, not '{text}'.");
        return default;
    }

    /// <summary>
    /// Both bounds are inclusive: for --platform, 0 and 999 pass while -1 parses but is refused by
    /// the range check. A number too big for an int makes TryParse return false, so it ends in the
    /// same error as plain text.
    /// </summary>
    private static int ParseInt(ArgumentResult r, string name, int min, int max)
    {
        var text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) && v >= min && v <= max)
            return v;
        r.AddError($"{name} wants a whole number from {min} to {max}, not '{text}'.");
        return default;
    }
}
