/*
 * Checks that SafePath gives null for a name that could lead out of its base folder, and that
 * Files.WriteAllText replaces a file completely or not at all.
 */
using Mahjong.Engine.Services;

namespace Mahjong.Tests.Engine;

public class FilesTests
{
    /// <summary>
    /// Combine takes a single name, so even a/b.png is refused; CombineRelative, tested below,
    /// allows forward slashes.
    /// </summary>
    [Theory]
    [InlineData("head.png", true)]
    [InlineData("../account/Account.xml", false)]
    [InlineData("..", false)]
    [InlineData("a/b.png", false)]
    [InlineData("a\\b.png", false)]
    [InlineData("C:evil", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("", false)]
    public void Plain_names_only(string name, bool ok) =>
        Assert.Equal(ok, SafePath.Combine("/data", name) is not null);

    [Theory]
    [InlineData("game/shop.xml", true)]
    [InlineData("game/../../x", false)]
    [InlineData("/game/shop", false)]
    [InlineData("game\\shop", false)]
    public void Relative_paths_stay_inside(string rel, bool ok) =>
        Assert.Equal(ok, SafePath.CombineRelative("/data", rel) is not null);

    [Fact]
    public void A_failed_write_leaves_the_old_file_whole()
    {
        var dir = Directory.CreateTempSubdirectory().FullName;
        var path = Path.Combine(dir, "f.json");
        Assert.True(Files.WriteAllText(path, "old"));
        // A directory where the temporary file should go makes the write fail half-way.
        Directory.CreateDirectory(path + ".tmp" + Environment.CurrentManagedThreadId);
        // The blocked name contains the managed thread id, so the write has to come from this same
        // thread. Failure is reported as false, not as an exception.
        Assert.False(Files.WriteAllText(path, "new content"));
        Assert.Equal("old", File.ReadAllText(path));
        Directory.Delete(dir, true);
    }
}
