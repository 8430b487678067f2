using System.Globalization;

namespace Mahjong.Tests.Soak;

/// <summary>
/// How long each soak runs. The test suite runs a short pass of each; the full runs come from the environment, all at
/// once with SOAK=full (tools/soak.sh does that) or one by one: SOAK_HANDS=1000, SOAK_CUTS=200, SOAK_FRAMES=100000,
/// SOAK_TAPS=20000, and over the sockets SOAK_NET_HANDS=100, SOAK_NET_CUTS=200. SOAK_SEED changes the seed of every run.
/// </summary>
public static class SoakSize
{
    public static int Hands => Read("SOAK_HANDS", ci: 3, full: 1000);

    public static int Cuts => Read("SOAK_CUTS", ci: 4, full: 200);

    /// <summary>Hands and cuts over the sockets, which take some ten seconds of real time a hand.</summary>
    public static int NetHands => Read("SOAK_NET_HANDS", ci: 1, full: 100);

    public static int NetCuts => Read("SOAK_NET_CUTS", ci: 2, full: 200);

    public static int Frames => Read("SOAK_FRAMES", ci: 6000, full: 100_000);

    public static int Taps => Read("SOAK_TAPS", ci: 300, full: 20_000);

    public static int Seed => Read("SOAK_SEED", ci: 20261229, full: 20261229);

    private static bool Full => Environment.GetEnvironmentVariable("SOAK") == "full";

    private static int Read(string name, int ci, int full) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : Full ? full : ci;
}
