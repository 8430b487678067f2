/*
 * Exercises the receipt queue, which lives both in the static currIosPay and in the preferences.
 * The static is cleared around each test, and PlatformScope is disposed after it, so that no queue
 * leaks into the next.
 */
using Mahjong.Client.Lobby.Pay;
using Mahjong.Engine.Services;
using Mahjong.Tests.Platform;

namespace Mahjong.Tests.Lobby.Pay;

/// <summary>The receipt queue: verdicts, one entry per receipt, and the stored form that outlives a restart.</summary>
public sealed class IosPayTests : IDisposable
{
    private readonly PlatformScope scope = new();

    public IosPayTests() => IosPay.currIosPay = null;

    public void Dispose()
    {
        IosPay.currIosPay = null;
        scope.Dispose();
    }

    /// <summary>
    /// "1", "0" and "9" settle an entry at once; "3", empty and null keep it. "2" keeps it five
    /// times and settles it on the sixth, so the loop must judge the same item throughout.
    /// </summary>
    [Theory]
    [InlineData("1", 1, true)]
    [InlineData("0", 1, true)]
    [InlineData("9", 1, true)]
    [InlineData("3", 1, false)]
    [InlineData("", 1, false)]
    [InlineData(null, 1, false)]
    [InlineData("2", 5, false)]
    [InlineData("2", 6, true)]
    public void Verdicts_settle_an_entry_or_keep_it(string? ret, int times, bool settled)
    {
        var item = new dataIosPayItem { info = "u" };
        bool done = false;
        for (int i = 0; i < times; i++)
        {
            done = IosPay.Judge(item, ret);
        }

        Assert.Equal(settled, done);
    }

    [Fact]
    public void A_receipt_is_queued_once_and_found_again_after_a_restart()
    {
        IosPay.AddPayInfo("http://h/iap?a=1");
        IosPay.AddPayInfo("http://h/iap?a=1");
        IosPay.AddPayInfo("http://h/iap?a=2");
        Assert.Equal(2, IosPay.currIosPay!.arr.Count);

        // A new run: the queue comes back from the preferences file.
        IosPay.currIosPay = null;
        // Both copies in memory have to go, the static queue and the loaded preferences, or the
        // test would not prove that the file was written.
        Prefs.Reload();
        Assert.Equal(["http://h/iap?a=1", "http://h/iap?a=2"], IosPay.GetIosPayConfig().arr.Values.Select(v => v.info).Order());
    }

    [Fact]
    public void An_unreadable_stored_queue_is_an_empty_one()
    {
        // Stored text that does not parse must give an empty queue, not an exception.
        Prefs.SetString(IosPay.PrefKey, "{not json");
        Assert.Empty(IosPay.GetIosPayConfig().arr);
    }
}
