using Mahjong.Engine.Services;
using Mahjong.Engine.UI;

namespace Mahjong.Tests.Engine.UI;

// Start-up reads resources and art on other threads while the game thread may ask for the same ones.
public sealed class SharedLoadingTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("mj-shared-load").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private sealed class Probe;

    [Fact]
    public async Task Two_threads_loading_one_resource_at_once_both_get_the_one_kept()
    {
        // Both readers are inside the loader together, as a read ahead and the game thread can be.
        using var both = new Barrier(2);
        Resources.RegisterLoader(_ =>
        {
            both.SignalAndWait(TimeSpan.FromSeconds(10));
            return new Probe();
        });
        var path = "probe/" + Guid.NewGuid().ToString("N");

        var loads = await Task.WhenAll(Task.Run(() => Resources.Load<Probe>(path)), Task.Run(() => Resources.Load<Probe>(path)));

        Assert.NotNull(loads[0]);
        Assert.Same(loads[0], loads[1]);
        Assert.Same(loads[0], Resources.Load<Probe>(path));
    }

    [Fact]
    public void Art_made_known_by_its_file_is_read_when_first_asked_for_and_once_for_every_thread()
    {
        var name = "probe_late_" + Guid.NewGuid().ToString("N");
        var file = Path.Combine(dir, "late.svg");
        SpriteArt.RegisterFile(name, file);
        // Written after it was made known: nothing was read at that point.
        File.WriteAllText(file, """<svg xmlns="http://www.w3.org/2000/svg" width="24" height="12"><rect width="24" height="12"/></svg>""");

        var found = Enumerable.Range(0, 8).AsParallel().WithDegreeOfParallelism(8).Select(_ => SpriteArt.Find(name)).ToList();

        Assert.Equal(24, found[0]!.Width);
        Assert.All(found, art => Assert.Same(found[0], art));
        Assert.Null(SpriteArt.Find("probe_missing_" + Guid.NewGuid().ToString("N")));
    }
}
