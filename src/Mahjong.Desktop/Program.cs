using Mahjong.Desktop;
using Mahjong.Engine.Core;

// Milestones of the start are taken from here until the login choice is on screen.
StartupTimes.Begin();
StartupTimes.Mark("main entered");
// The drawings' reader takes long to start; it gets going on a spare core while the window opens.
_ = Task.Run(Mahjong.Engine.UI.SpriteArt.WarmUp);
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
