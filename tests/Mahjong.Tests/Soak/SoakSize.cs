using System.Globalization;

namespace Mahjong.Tests.Soak;

/// <summary>
/// How long each soak runs. The test suite runs a short pass of each; the full runs come from the environment, all at
/// once with SOAK=full (tools/soak.sh does that) or one by one: SOAK_HANDS=1000, SOAK_CUTS=200, SOAK_FRAMES=100000,
/// SOAK_TAPS=20000, SOAK_KILLS=100, and over the sockets SOAK_NET_HANDS=100, SOAK_NET_CUTS=200. SOAK_SEED changes the
/// seed of every run.
/// <para>
/// A long run can be split over processes that run side by side: with SOAK_PART=k/n each size is the k-th of n shares
/// of the whole, and each share plays from a seed of its own, so the n parts together cover the full size. The first
/// share of any split starts from the same seed as the unsplit run.
/// </para>
/// </summary>
public static class SoakSize
{
    public static int Hands => Share(Read("SOAK_HANDS", ci: 3, full: 1000));

    public static int Cuts => Share(Read("SOAK_CUTS", ci: 4, full: 200));

    /// <summary>Hands and cuts over the sockets, which take some ten seconds of real time a hand.</summary>
    public static int NetHands => Share(Read("SOAK_NET_HANDS", ci: 1, full: 100));

    public static int NetCuts => Share(Read("SOAK_NET_CUTS", ci: 2, full: 200));

    public static int Frames => Share(Read("SOAK_FRAMES", ci: 6000, full: 100_000));

    public static int Taps => Share(Read("SOAK_TAPS", ci: 300, full: 20_000));

    /// <summary>Processes killed while they save.</summary>
    public static int Kills => Share(Read("SOAK_KILLS", ci: 20, full: 100));

    public static int Seed => Read("SOAK_SEED", ci: 20261229, full: 20261229) + (Part.Index - 1) * 7919;

    private static bool Full => Environment.GetEnvironmentVariable("SOAK") == "full";

    /// <summary>This process's share of a split run, 1 of 1 when it is not split.</summary>
    public static (int Index, int Count) Part
    {
        get
        {
            var text = Environment.GetEnvironmentVariable("SOAK_PART");
            if (string.IsNullOrEmpty(text)) return (1, 1);
            var halves = text.Split('/');
            if (halves.Length == 2 && int.TryParse(halves[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var k)
                && int.TryParse(halves[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 1 && k >= 1 && k <= n)
                return (k, n);
            throw new InvalidOperationException($"SOAK_PART is \"{text}\"; it reads k/n, with 1 <= k <= n");
        }
    }

    /// <summary>This part's share of a whole: the remainder goes to the first parts, and every part runs at least once.</summary>
    private static int Share(int whole)
    {
        var (k, n) = Part;
        return Math.Max(1, whole / n + (k <= whole % n ? 1 : 0));
    }

    private static int Read(string name, int ci, int full) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : Full ? full : ci;
}
