using Mahjong.Desktop;

var (options, code) = Mahjong.Desktop.CommandLine.Parse(args, Console.Out, Console.Error);
if (options is null) return code;
try
{
    return GameHost.Run(options);
}
catch (StartupException e)
{
    Console.Error.WriteLine($"harbin-mahjong: {e.Message}");
    return 1;
}
