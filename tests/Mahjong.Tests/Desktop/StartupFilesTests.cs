/*
 * Sets up broken or unusual files in a temporary folder, runs the startup code on them and checks
 * the message, what is left on disk and the folder permissions. Each test has its own folder,
 * deleted with its contents afterwards. The probe writer, data folder, log and notices are reached
 * through static members, so a test puts back what it swaps or empties what it is about to read. A
 * directory standing where a file belongs serves as the file that cannot be opened.
 */
using Mahjong.Client.Session;
using Mahjong.Desktop;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;

namespace Mahjong.Tests.Desktop;

/// <summary>Damaged, misplaced and unwritable files at start: the game says what happened and goes on.</summary>
// The probe writer and the data folder are process-wide.
[Collection(Mahjong.Tests.Engine.Scene3D.SceneCollection.Name)]
public sealed class StartupFilesTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("mj-files").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void A_full_disk_at_start_is_named_and_leaves_no_probe_behind()
    {
        // Linux and the BSDs keep a device that is always full.
        if (!File.Exists("/dev/full")) return;
        var data = Path.Combine(dir, "data");
        var before = StartupChecks.WriteProbe;
        // As on a full disk: the file is made, and the write into it finds no room.
        StartupChecks.WriteProbe = path =>
        {
            // Made first, so that the empty folder asserted below proves the probe is removed even
            // when writing it fails.
            File.WriteAllText(path, "");
            using var full = new FileStream("/dev/full", FileMode.Open, FileAccess.Write);
            full.Write(new byte[64]);
            // The stream buffers these 64 bytes; flushing sends them to the device and raises the
            // error.
            full.Flush();
        };
        try
        {
            var e = Assert.Throws<StartupException>(() => StartupChecks.UseDataDir(data));
            Assert.Contains("is full", e.Message);
            Assert.Empty(Directory.GetFileSystemEntries(data));
        }
        finally
        {
            StartupChecks.WriteProbe = before;
        }
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void The_data_folder_is_made_the_owners_alone_unless_it_is_a_shared_one()
    {
        var fresh = Path.Combine(dir, "fresh");
        var old = Path.Combine(dir, "old");
        var shared = Path.Combine(dir, "shared");
        Directory.CreateDirectory(old, (UnixFileMode)Convert.ToInt32("755", 8));
        Directory.CreateDirectory(shared);
        // Set after creation because the umask cuts a mode given to CreateDirectory: with 022,
        // 1777 would become 1755.
        File.SetUnixFileMode(shared, (UnixFileMode)Convert.ToInt32("1777", 8));
        var kept = Files.HasDataDir ? Files.DataDir : null;
        try
        {
            foreach (var folder in new[] { fresh, old, shared }) StartupChecks.UseDataDir(folder);
        }
        finally
        {
            if (kept is not null) Files.DataDir = kept;
        }
        // The new folder and the existing 755 one both end as 700, while the sticky,
        // world-writable one keeps its mode.
        Assert.Equal(["700", "700", "1777"],
            new[] { fresh, old, shared }.Select(f => Convert.ToString((int)File.GetUnixFileMode(f), 8)));
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_moves_beside_it_and_says_why()
    {
        var path = Path.Combine(dir, "log.txt");
        // A directory at the log's own path makes opening it as a file fail, whatever the user's
        // rights.
        Directory.CreateDirectory(path);
        using (var log = new FileLog(path))
        {
            Assert.Equal(FileLog.FallbackPath(path), log.Path);
            Log.Info("after the move");
        }
        var text = File.ReadAllText(FileLog.FallbackPath(path));
        Assert.Contains("log.txt cannot be opened", text);
        Assert.Contains("after the move", text);

        // Nowhere to write at all: the game still goes on, without a log file.
        File.Delete(FileLog.FallbackPath(path));
        // Now both the path and its fallback are directories, so neither can be opened.
        Directory.CreateDirectory(FileLog.FallbackPath(path));
        using var none = new FileLog(path);
        Assert.False(none.IsWriting);
        Log.Info("nowhere");
    }

    [Theory]
    [InlineData("{ \"AccountList\": [ { \"userid\": ")]
    [InlineData("folder")]
    public void A_damaged_saved_account_list_is_set_aside_and_said_once(string content)
    {
        var path = Path.Combine(dir, "account", "Account.xml");
        // "folder" is a marker for putting a directory at the path; the other case is written as
        // the file's text, JSON cut off in the middle.
        if (content == "folder") Directory.CreateDirectory(path);
        else
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, content);
        }
        // Empties notices left by earlier code, so the exact comparison below sees only this
        // test's.
        StartupNotices.Take();

        Assert.Null(Account.ReadeAccountList(path));
        // The first call has moved the damaged list away, so this one finds nothing there and must
        // add no second notice.
        Assert.Null(Account.ReadeAccountList(path));

        var notice = StartupNotices.Take();
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, Account.TextListSetAside, path + ".damaged"), notice);
        Assert.True(File.Exists(path + ".damaged") || Directory.Exists(path + ".damaged"));
        Assert.Equal("", StartupNotices.Take());
    }
}
