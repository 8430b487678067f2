namespace Mahjong.Desktop.Bench;

/// <summary>
/// The measuring mode of the program, chosen by the environment: MAHJONG_BENCH=table plays hands at the table and
/// times its frames; MAHJONG_BENCH=login times the start up to the login choice, logs in and idles hidden. The
/// figures go to the file named by MAHJONG_BENCH_OUT, one "name value" line each.
/// </summary>
public static class BenchMode
{
    public const string Variable = "MAHJONG_BENCH";
    public const string OutVariable = "MAHJONG_BENCH_OUT";
    public const string Table = "table";
    public const string Login = "login";

    /// <summary>The probe of the chosen mode, or null when the program runs as usual.</summary>
    public static IFrameProbe? Probe { get; private set; }

    /// <summary>Reads the environment once, before the first scene.</summary>
    public static void Choose()
    {
        var mode = Environment.GetEnvironmentVariable(Variable)?.Trim();
        if (string.IsNullOrEmpty(mode)) return;
        var output = Environment.GetEnvironmentVariable(OutVariable) is { Length: > 0 } o ? o : "bench-figures.txt";
        Probe = mode switch
        {
            Table => new TableBench(new FigureWriter(output)),
            Login => new LoginBench(new FigureWriter(output)),
            _ => throw new StartupException($"{Variable} is '{mode}': it wants '{Table}' or '{Login}'."),
        };
    }
}
