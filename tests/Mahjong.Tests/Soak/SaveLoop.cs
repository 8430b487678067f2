using System.Globalization;

namespace Mahjong.Tests.Soak;

/// <summary>
/// The test assembly run as a program of its own, to be killed while it saves: "save-loop KIND DIR" goes on from the
/// number the file holds, saving the next one and the next as fast as it can, and writes each number to its output
/// once its save has returned. Without those arguments it does nothing (the test runner never calls it).
/// </summary>
public static class SaveLoop
{
    public const string Verb = "save-loop";

    public static int Main(string[] args)
    {
        if (args.Length != 3 || args[0] != Verb) return 0;
        var file = SavedFile.Of(int.Parse(args[1], CultureInfo.InvariantCulture), args[2]);
        for (var n = (file.Load() ?? 0) + 1; ; n++)
        {
            file.Save(n);
            Console.Out.WriteLine(n.ToString(CultureInfo.InvariantCulture));
        }
    }
}
