/*
 * Exercises the account web services over HTTP: task prizes, daily and VIP prizes, shop purchases,
 * the bag and head uploads. Each test starts its own host, registers an account, posts forms and
 * checks the answer together with what the store holds afterwards. The expected prizes and prices
 * come from the shipped catalogues, so editing those can break the numbers here. Refusals are
 * checked as closely as successes, since they must leave the balances and records as they were.
 */
using System.Net.Http.Headers;
using System.Text.Json;
using Mahjong.LocalServer.Store;

namespace Mahjong.Tests.LocalServer.Web.Services;

public sealed class AccountServiceTests
{
    /// <summary>
    /// A missing field reads as "-", which matches no expected value, so the comparison fails with
    /// a readable difference; a value that is not a text makes GetString throw.
    /// </summary>
    private static string S(JsonElement e, string name) => e.TryGetProperty(name, out var v) ? v.GetString()! : "-";

    /// <summary>Every scalar of an indexed answer is a text.</summary>
    private static void AllTexts(JsonElement e)
    {
        foreach (var p in e.EnumerateObject())
        {
            // Objects and arrays are walked down to their scalars, and array elements must
            // themselves be objects. A bare number or boolean fails under its property's name.
            if (p.Value.ValueKind == JsonValueKind.Object)
                AllTexts(p.Value);
            else if (p.Value.ValueKind == JsonValueKind.Array)
                foreach (var item in p.Value.EnumerateArray()) AllTexts(item);
            else
                Assert.True(p.Value.ValueKind == JsonValueKind.String, p.Name);
        }
    }

    [Fact]
    public void A_form_with_a_wrong_checksum_or_password_is_refused_and_still_echoed()
    {
        using var host = new AccountServiceHost();
        var (uid, digest) = host.Account("lihua", 100);
        var tampered = AccountServiceHost.Fields(uid, digest, 2, "7", "1");
        tampered[7] = new("arr7", "8");
        // arr5 is one of the six values under the checksum, so changing it without renewing arr6
        // makes the form invalid.
        tampered[5] = new("arr5", "1767000001");
        // One case each for a broken checksum, a wrong password under a correct checksum, and an
        // id that was never registered. All three must give the same answer.
        var cases = new[]
        {
            host.PostFields("/hall/taskinfo", tampered),
            host.Post("/hall/taskinfo", uid, AccountServiceHost.Md5("wrong"), 2, "7", "1"),
            host.Post("/hall/prizeinfo", uid + 1, digest, 3, "3", "1"),
        };
        foreach (var answer in cases)
        {
            Assert.Equal("1", S(answer, "result"));
            Assert.Equal("校验失败", S(answer, "msg"));
        }
        Assert.Equal((S(cases[0], "arr0"), S(cases[0], "arr1")), ("2", uid.ToString()));
        // The refused reports named task 7 or 8, and neither may leave a record.
        Assert.Empty(host.Store.Get(uid)!.Tasks);
    }

    [Fact]
    public void A_task_is_reported_done_then_its_prize_is_paid_once()
    {
        using var host = new AccountServiceHost();
        var (uid, digest) = host.Account("lihua", 100);
        // task, state asked, result, state answered; task 7 pays 300 coins in the shipped catalogue
        (string Task, string State, string Result, string Answered)[] steps =
        [
            ("7", "2", "2", "0"), ("7", "1", "0", "1"), ("7", "1", "0", "1"), ("7", "2", "0", "2"), ("7", "2", "2", "2"),
            ("999", "1", "2", "0"), ("8", "5", "2", "0"), ("x", "1", "2", "0"),
        ];
        // Task 7 cannot be claimed (state 2) before it is reported done (state 1). Reporting twice
        // is harmless, the first claim pays, and the second is refused while still answering state
        // 2. An unknown task, an unknown state and a task that is no number are refused with state
        // 0.
        foreach (var (task, state, result, answered) in steps)
        {
            var a = host.Post("/hall/taskinfo", uid, digest, 2, task, state);
            AllTexts(a);
            Assert.Equal((result, answered), (S(a, "result"), S(a, "arr8")));
        }
        // The starting 100 plus a single prize of 300; the second claim added nothing.
        Assert.Equal(400, host.Store.Balance(uid, CoinKind.Coins));
        // Only the paid claim is reported as a change, and the flag is false because no item was
        // involved.
        Assert.Equal([(uid, false)], host.Changes);
    }

    [Fact]
    public void The_login_prize_is_given_once_a_day_with_its_offer_and_waits_while_the_player_is_in_a_hand()
    {
        using var host = new AccountServiceHost();
        var (uid, digest) = host.Account("lihua", 100);
        // While the player is in a hand the claim is accepted but holds neither prize nor offer,
        // and it does not use up the day: the same claim pays once the set is cleared.
        host.InHand.Add(uid);
        var inHand = host.Post("/hall/prizeinfo", uid, digest, 3, "3", "1", "1", "0", "100", "0", "0", "7", "1001");
        Assert.Equal(("0", "3"), (S(inHand, "result"), S(inHand, "arr7")));
        Assert.False(inHand.TryGetProperty("arr10", out _) || inHand.TryGetProperty("arr11", out _));
        Assert.Equal(100, host.Store.Balance(uid, CoinKind.Coins));

        host.InHand.Clear();
        var first = host.Post("/hall/prizeinfo", uid, digest, 3, "3", "1");
        AllTexts(first);
        Assert.Equal("0", S(first, "result"));
        var daily = Assert.Single(first.GetProperty("arr10").EnumerateArray());
        Assert.Equal(("0", "0", "1000"), (S(daily, "type"), S(daily, "prizeid"), S(daily, "val")));
        Assert.Equal("101", S(first.GetProperty("arr11"), "id"));
        Assert.Equal("102", S(first.GetProperty("arr12"), "id"));
        // 100 to start with plus the daily 1000.
        Assert.Equal(1100, host.Store.Balance(uid, CoinKind.Coins));

        var again = host.Post("/hall/prizeinfo", uid, digest, 3, "3", "1");
        Assert.Equal("0", S(again, "result"));
        // A repeat on the same day still succeeds, but without the prize in arr10 and the offer in
        // arr11; arr12 comes every time the player is out of a hand here.
        Assert.False(again.TryGetProperty("arr10", out _) || again.TryGetProperty("arr11", out _));
        Assert.True(again.TryGetProperty("arr12", out _));
        Assert.Equal(1100, host.Store.Balance(uid, CoinKind.Coins));

        // The day is counted on the host's clock, so moving it by one day opens the next claim.
        host.Time.Advance(TimeSpan.FromDays(1));
        Assert.True(host.Post("/hall/prizeinfo", uid, digest, 3, "3", "2").TryGetProperty("arr10", out _));
        // One change for each of the two paid claims; the claim during the hand and the repeat
        // report none.
        Assert.Equal(2, host.Changes.Count);
    }

    [Fact]
    public void Vip_and_king_hu_claims_without_a_prize_are_refused_with_their_numbers_echoed()
    {
        using var host = new AccountServiceHost();
        var (uid, digest) = host.Account("lihua", 100);
        // The account has no VIP standing yet, so even the level 2 claim that succeeds further
        // down is refused here.
        foreach (var (type, day) in new[] { ("1", "2"), ("2", "15"), ("9", "1") })
        {
            var a = host.Post("/hall/prizeinfo", uid, digest, 3, type, day);
            Assert.Equal(("2", type, day), (S(a, "result"), S(a, "arr7"), S(a, "arr8")));
        }
        // Enough for the level 2 prize asked for next.
        host.Store.SetVip(uid, 15_000);
        var vip = host.Post("/hall/prizeinfo", uid, digest, 3, "1", "2");
        Assert.Equal(("0", "2"), (S(vip, "result"), S(vip, "arr8")));
        // Level 2 of the shipped table: 5000 coins and one horn.
        Assert.Equal((5100, 1), (host.Store.Balance(uid, CoinKind.Coins), host.Store.Get(uid)!.Bag.GetValueOrDefault(1)));
        // The VIP prize is paid once; asking again gives the refusal code.
        Assert.Equal("2", S(host.Post("/hall/prizeinfo", uid, digest, 3, "1", "2"), "result"));
    }

    [Fact]
    public void A_purchase_pays_from_the_shop_price_and_the_bag_lists_owned_and_received_items()
    {
        using var host = new AccountServiceHost();
        var (uid, digest) = host.Account("lihua", 100, 25);
        // item, count, coin type, result, diamonds left; item 3 costs 10 diamonds in the shipped shop
        (string Item, string Count, string Kind, string Result, long Diamonds)[] buys =
        [
            ("3", "2", "1", "0", 5), ("3", "1", "1", "3", 5), ("3", "1", "0", "2", 5), ("77", "1", "1", "2", 5), ("3", "0", "1", "2", 5),
        ];
        // Two of item 3 cost 20 of the 25 diamonds, so one more at 10 exceeds the remaining 5 and
        // gives result 3. A coin type the item is not sold for, item 77 and a count of zero give
        // result 2. The request is echoed in arr8 either way.
        foreach (var (item, count, kind, result, diamonds) in buys)
        {
            var a = host.Post("/hall/buyitem", uid, digest, 1, item, count, kind);
            AllTexts(a);
            Assert.Equal((result, item, count, kind), (S(a, "result"), S(a.GetProperty("arr8"), "tid"), S(a.GetProperty("arr8"), "tcount"), S(a.GetProperty("arr8"), "coin_type")));
            Assert.Equal(diamonds, host.Store.Balance(uid, CoinKind.Diamonds));
        }
        // Only the successful purchase is reported, with the flag set because the bag changed.
        Assert.Equal([(uid, true)], host.Changes);

        var bag = host.Post("/hall/buyitem", uid, digest, 2, uid.ToString());
        AllTexts(bag);
        // The bag answer uses arr8 as a list; the failed purchases left no entry in it.
        Assert.Equal(["3:2:1"], bag.GetProperty("arr8").EnumerateArray().Select(e => $"{S(e, "toolid")}:{S(e, "num")}:{S(e, "type")}"));
    }

    [Fact]
    public void A_web_bought_vehicle_holds_its_expiry_and_can_be_used_only_until_then()
    {
        using var host = new AccountServiceHost();
        var (uid, digest) = host.Account("lihua", 0, 450);
        // Taken from the host's clock, which does not move during the test, so the expiry can be
        // checked to the second.
        long now = host.Time.GetUtcNow().ToUnixTimeSeconds();
        const long Month = 30 * 86_400;
        // The snowmobile (21) costs 200 diamonds a month; a second month adds to the first.
        Assert.Equal("0", S(host.Post("/hall/buyitem", uid, digest, 1, "21", "1", "1"), "result"));
        // For a vehicle the bag value is the expiry in Unix seconds, not a count.
        Assert.Equal(now + Month, host.Store.Get(uid)!.Bag[21]);
        Assert.Equal("0", S(host.Post("/hall/buyitem", uid, digest, 1, "21", "1", "1"), "result"));
        // The second month runs on from the first expiry, not from now; 450 less twice 200 leaves
        // 50 diamonds.
        Assert.Equal((now + 2 * Month, 50L), (host.Store.Get(uid)!.Bag[21], host.Store.Balance(uid, CoinKind.Diamonds)));
        var cars = Mahjong.LocalServer.Lobby.Shop.Vehicles.For(host.Store);
        // The expiry itself is excluded: the last usable second is the one before it.
        Assert.True(cars.TryUse(uid, 21, now + 2 * Month - 1));
        Assert.False(cars.TryUse(uid, 21, now + 2 * Month));
    }

    [Fact]
    public void A_head_upload_takes_only_a_png_of_the_account_and_names_it_by_version()
    {
        using var host = new AccountServiceHost();
        var (uid, digest) = host.Account("lihua", 100);
        byte[] png = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R',
            0, 0, 0, 12, 0, 0, 0, 10, 8, 6, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];
        // Uploads carry plain named fields instead of the indexed ones, and no checksum, only the
        // password digest.
        MultipartFormDataContent Form(string pwd, byte[] picture)
        {
            var f = new MultipartFormDataContent { { new StringContent(uid.ToString()), "uid" }, { new StringContent(pwd), "pwdmd5" } };
            var part = new ByteArrayContent(picture);
            part.Headers.ContentType = new MediaTypeHeaderValue("image/png");
            f.Add(part, "pic", "mypic");
            return f;
        }
        byte[] wide = (byte[])png.Clone();
        // Byte 16 is the highest byte of the big-endian width in the PNG header, so the width
        // jumps from 12 to 16,777,228 while the signature stays valid.
        wide[16] = 1;
        (string Pwd, byte[] Picture, string Result, string Name)[] cases =
        [
            (digest, png, "0", uid + "_1"), (digest, png, "0", uid + "_2"), (AccountServiceHost.Md5("x"), png, "1", ""),
            (digest, "GIF89a........................................"u8.ToArray(), "2", ""), (digest, wide, "2", ""),
        ];
        // Each accepted upload raises the version in the name, even for the same picture. A wrong
        // password gives result 1, a GIF or an oversized picture result 2, both with an empty
        // name.
        foreach (var (pwd, picture, result, name) in cases)
        {
            var a = host.PostMultipart("/head/upload", Form(pwd, picture));
            Assert.Equal((result, name), (S(a, "result"), S(a, "picName")));
        }
        // The earlier version stays beside the newer one, and the refused uploads leave no file.
        Assert.Equal([uid + "_1.png", uid + "_2.png"], Directory.GetFiles(host.HeadDirectory).Select(f => Path.GetFileName(f)).Order());
        Assert.Equal(png, File.ReadAllBytes(Path.Combine(host.HeadDirectory, uid + "_2.png")));
        Assert.Equal(2, host.Store.Get(uid)!.HeadVersion);
    }
}
