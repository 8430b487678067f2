/*
 * Prints selected counts from ComputerHandsTests.Play for seeds 1 to 12; it asserts nothing
 * itself, so only an exception can fail it.
 */
namespace Mahjong.Tests.LocalServer.Hand;
public class TmpStats(Xunit.Abstractions.ITestOutputHelper output)
{
    [Fact]
    public void Stats()
    {
        for (var seed = 1; seed <= 12; seed++)
        {
            var kinds = ComputerHandsTests.Play(1000, seed);
            output.WriteLine($"{seed}: " + string.Join(" ", kinds.Where(k => k.Key is "抢杠" or "海底捞月" or "宝中宝" or "drawn" or "AddedKong").Select(k => $"{k.Key}={k.Value}")));
        }
    }
}
