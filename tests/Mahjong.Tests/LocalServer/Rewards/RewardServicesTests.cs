/*
 * Calls the reward services over HTTP (chests, ticket exchanges, free-coin videos, the share gift,
 * the lucky draw and the banner) and compares the answers with the account store. The constructor
 * prepares the configuration folder and the store and then starts the host; Restart swaps both
 * host and store for new ones over the same files. Call adds the common signed fields to a
 * request, while Draw posts the lucky draw's own indexed form. A fake clock, shared by every host
 * a test starts, decides when daily and longer limits begin again.
 */
using System.Globalization;
using System.Text.Json;
using Mahjong.LocalServer.Store;
using Mahjong.LocalServer.Web;
using Mahjong.Tests.LocalServer.Web;

namespace Mahjong.Tests.LocalServer.Rewards;

/// <summary>The reward services on a free port over a fresh store with one account.</summary>
[Collection(WebCollection.Name)]
public sealed class RewardServicesTests : IDisposable
{
    // md5 of component + task + "111001155" (mach, gid, pid, tnow) + the local message key, worked out with md5sum.
    private static readonly Dictionary<string, string> Chk = new()
    {
        ["BaoXiang/getBoxInfo"] = "54dbbd68fbf3e3c1c2b75807b126bd1e",
        ["BaoXiang/getUserJd"] = "92cde640e7553d3fc36acb99ff55bbf1",
        ["BaoXiang/getReward"] = "69e04d2e7a87229bba67d8b76cfcba8a",
        ["BaoXiang/getBoxPrize"] = "4fb7db8178dc99292b739236587a91a9",
        ["Ad/getBonus"] = "adbae8dd5b451ed8e01ffbb2ca87b6a0",
        ["Act/ticketExchange"] = "7bd14384be343706ab95fabac0f77a69",
        ["Act/ticketExchangeContact"] = "44922cea78d1ecdf5659882a495bdede",
        ["Act/ticketExchangeInit"] = "db447b5ba992f451f43d830672d837fd",
        ["Share/getPrize"] = "0cb11d0657214199bd3c014d058bfcc2",
    };

    // The lucky draw's indexed form: arr0 6, arr1 the first uid, arr2 1001, arr3 the password digest, arr4 55, and
    // arr6 the md5 of those with the local message key, worked out with md5sum.
    private static readonly (string, string)[] DrawForm =
    [
        ("arr0", "6"), ("arr1", "100001"), ("arr2", "1001"), ("arr3", "0123456789abcdef0123456789abcdef"), ("arr4", "55"),
        ("arr5", ""), ("arr6", "84b4c1b62cc2344e6018802c846bd968"),
    ];

    private readonly string dir = Directory.CreateTempSubdirectory("mj-rewards-").FullName;
    /// <summary>
    /// The host writes log lines from its own threads, hence the lock on this list where it is
    /// added to.
    /// </summary>
    private readonly List<string> log = [];
    /// <summary>
    /// One entry for each AccountChanged call from the host: the account and the flag that came
    /// with it.
    /// </summary>
    private readonly List<(int Uid, bool Items)> changed = [];
    private readonly string config;
    /// <summary>
    /// Host and store are not readonly because Restart replaces them in the middle of a test.
    /// </summary>
    private LocalWebHost host;
    private AccountStore store;
    private readonly HttpClient http = new(new HttpClientHandler { UseProxy = false });
    private readonly int uid;

    public RewardServicesTests()
    {
        config = Directory.CreateDirectory(Path.Combine(dir, "game")).FullName;
        // The host gets a task file with no tasks in it, so these tests depend on no configured
        // task.
        File.WriteAllText(Path.Combine(config, "task.xml"), "<TaskConfig />");
        store = AccountStore.Open(Path.Combine(dir, "store"));
        // Only the first balance, coins, is given; the share gift test counts up from this 10,000.
        store.Register("winter", "0123456789abcdef0123456789abcdef", "冰灯", [10_000], out var account);
        uid = account!.Uid;
        // This comes last because StartHost hands over the store and config set above. The clock,
        // though declared further down, is ready too: field initialisers run before the
        // constructor body.
        host = StartHost();
    }

    // Tuesday 29 December 2026, 09:00 on the host's clock.
    private Microsoft.Extensions.Time.Testing.FakeTimeProvider time = new(new DateTimeOffset(2026, 12, 29, 9, 0, 0, TimeSpan.Zero));

    /// <summary>
    /// Reads the store field at the moment of the call, so after a restart the new host works on
    /// the reopened store while keeping the same clock and the same lists.
    /// </summary>
    private LocalWebHost StartHost() => LocalWebHost.Start(new WebOptions
    {
        Port = 0,
        Store = store,
        Time = time,
        ConfigDirectory = config,
        AccountChanged = (u, items) => { lock (changed) changed.Add((u, items)); },
        Log = line => { lock (log) log.Add(line); },
    });

    /// <summary>Stops the services and starts them again over the store file as it was left.</summary>
    private void Restart()
    {
        // The old host stops before the files are read again, so it cannot change them during the
        // reopening.
        host.Dispose();
        store = AccountStore.Open(Path.Combine(dir, "store"));
        host = StartHost();
    }

    private async Task<JsonElement> Draw()
    {
        // The form never varies, because arr6 signs its values. It names uid 100001, so it fits
        // only the first account of a fresh store.
        using var form = new FormUrlEncodedContent(DrawForm.Select(f => new KeyValuePair<string, string>(f.Item1, f.Item2)));
        return JsonDocument.Parse(await (await http.PostAsync(host.BaseUrl + "/hall/caishen", form)).Content.ReadAsStringAsync()).RootElement.Clone();
    }

    public void Dispose()
    {
        host.Dispose();
        http.Dispose();
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// The path is both the address and the key into Chk, so a service without a digest there fails
    /// before anything is sent. With mach 11, gid 1001, pid 1 and tnow 55 the signed text ends in
    /// "11" + "1001" + "1" + "55" = "111001155"; changing one of them invalidates every digest. The
    /// caller's own fields are not signed and may vary freely.
    /// </summary>
    private async Task<JsonElement> Call(string path, params (string Name, string Value)[] own)
    {
        (string, string)[] fields = [.. own, ("uid", uid.ToString(CultureInfo.InvariantCulture)), ("gid", "1001"), ("pid", "1"), ("ver", "1"),
            ("mach", "11"), ("tnow", "55"), ("chk", Chk[path])];
        using var content = new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.Item1, f.Item2)));
        var answer = await http.PostAsync(host.BaseUrl + "/api/" + path, content);
        return JsonDocument.Parse(await answer.Content.ReadAsStringAsync()).RootElement.Clone();
    }

    /// <summary>
    /// In these tests 0 means the request was carried out and 1 that it was refused.
    /// </summary>
    private static int Status(JsonElement e) => e.GetProperty("status").GetInt32();

    [Fact]
    public async Task A_chest_opens_once_its_hands_are_played_pays_a_prize_of_its_pool_and_moves_on()
    {
        var kinds = (await Call("BaoXiang/getBoxInfo")).GetProperty("data").GetProperty("list").EnumerateArray().ToList();
        Assert.Equal([1, 2, 3, 4], kinds.Select(k => k.GetProperty("roomid").GetInt32()));
        var box = ("boxid", "1");
        var jd = (await Call("BaoXiang/getUserJd", box)).GetProperty("data").GetProperty("jd");
        // num1 is the number of the current chest, starting at 1, and val is the progress towards
        // it.
        Assert.Equal((1, 0), (jd.GetProperty("num1").GetInt32(), jd.GetProperty("val").GetInt32()));
        var pool = (await Call("BaoXiang/getBoxPrize", box)).GetProperty("data").GetProperty("list").EnumerateArray()
            .Select(p => (p.GetProperty("item").GetInt32(), p.GetProperty("val").GetInt32())).ToList();
        Assert.Equal(pool.Count, pool.Distinct().Count());

        // No hand has been played yet, so opening is refused, and the refusal must leave the chest
        // as it was.
        Assert.Equal(1, Status(await Call("BaoXiang/getReward", box)));
        // Two lost hands fill this chest, so it counts hands played and not hands won.
        store.CountRoomHand(uid, 1, won: false);
        store.CountRoomHand(uid, 1, won: false);
        var opened = (await Call("BaoXiang/getReward", box)).GetProperty("data");
        var won = opened.GetProperty("list");
        Assert.Contains((won.GetProperty("item").GetInt32(), won.GetProperty("val").GetInt32()), pool);
        // Opening moves on to chest 2 with progress 0; the hands already used do not carry over,
        // which is why the next attempt is refused.
        Assert.Equal((2, 0), (opened.GetProperty("jd").GetProperty("num1").GetInt32(), opened.GetProperty("jd").GetProperty("val").GetInt32()));
        Assert.Equal(1, Status(await Call("BaoXiang/getReward", box)));
        // Three attempts were made and one succeeded; just that one may report a changed account.
        Assert.Single(changed);
    }

    [Fact]
    public async Task A_rooms_chest_counts_only_the_hands_of_that_room()
    {
        // The day's chests begin; then two hands in the second room: its chest (hands played) fills, the first
        // room's stays empty.
        int Progress(JsonElement e) => e.GetProperty("data").GetProperty("jd").GetProperty("val").GetInt32();
        foreach (var box in new[] { "1", "2", "3" }) Assert.Equal(0, Progress(await Call("BaoXiang/getUserJd", ("boxid", box))));
        store.CountRoomHand(uid, 2, won: true);
        store.CountRoomHand(uid, 2, won: false);
        Assert.Equal(0, Progress(await Call("BaoXiang/getUserJd", ("boxid", "1"))));
        Assert.Equal(2, Progress(await Call("BaoXiang/getUserJd", ("boxid", "2"))));
        // The same two hands leave the first room's chest shut and open the second's, so opening
        // checks the room as well as the progress display does.
        Assert.Equal(1, Status(await Call("BaoXiang/getReward", ("boxid", "1"))));
        Assert.Equal(0, Status(await Call("BaoXiang/getReward", ("boxid", "2"))));

        // The third room's chest counts hands won there, and the second room's win is not one of them.
        Assert.Equal(0, Progress(await Call("BaoXiang/getUserJd", ("boxid", "3"))));
        store.CountRoomHand(uid, 3, won: true);
        Assert.Equal(1, Progress(await Call("BaoXiang/getUserJd", ("boxid", "3"))));
    }

    /// <summary>
    /// The clock starts on Tuesday 29 December 2026. The day ends that midnight, and the week runs
    /// past new year to Sunday 3 January, so its limit must not reset with the year. Prizes 3 and 6
    /// both roll over on 1 January, when month and year end together.
    /// </summary>
    public static TheoryData<int, int, string, string> Periods => new()
    {
        // prize (type 2 by phone, type 3 goods), its limit period, the last moment of that period, the next one's start
        { 1, 2, "2026-12-29T23:59:00Z", "2026-12-30T00:00:00Z" },
        { 2, 2, "2027-01-03T23:59:00Z", "2027-01-04T00:00:00Z" },
        { 3, 2, "2026-12-31T23:59:00Z", "2027-01-01T00:00:00Z" },
        { 6, 3, "2026-12-31T23:59:00Z", "2027-01-01T00:00:00Z" },
    };

    [Theory]
    [MemberData(nameof(Periods))]
    public async Task An_exchange_limit_counts_its_own_day_week_month_or_year_on_the_hosts_clock(int prize, int type, string lastOfPeriod, string nextPeriod)
    {
        var p = Mahjong.LocalServer.Web.Rewards.RewardWebRoutes.ExchangePrizes.Single(x => x.Id == prize);
        // Tickets for three exchanges, though just two succeed: a refusal in between can then come
        // only from the limit, not from a lack of tickets.
        store.AddItem(uid, p.Item, p.Price * 3);
        // The contact details are saved first, since an exchange of goods is refused without them.
        await Call("Act/ticketExchangeContact", ("req_type", type.ToString(CultureInfo.InvariantCulture)), ("req_tel", "13800000000"),
            ("req_name", "王雪"), ("req_address", "道里区中央大街1号"));
        (string, string)[] ask = [("req_type", type.ToString(CultureInfo.InvariantCulture)), ("req_id", prize.ToString(CultureInfo.InvariantCulture))];

        Assert.Equal(0, Status(await Call("Act/ticketExchange", ask)));
        Assert.Equal(1, Status(await Call("Act/ticketExchange", ask)));
        // The fake clock can only be moved forward, so the last moment of the period has to come
        // before the start of the next.
        time.SetUtcNow(DateTimeOffset.Parse(lastOfPeriod, CultureInfo.InvariantCulture));
        Assert.Equal(1, Status(await Call("Act/ticketExchange", ask)));
        time.SetUtcNow(DateTimeOffset.Parse(nextPeriod, CultureInfo.InvariantCulture));
        var list = (await Call("Act/ticketExchangeInit", ("req_type", type.ToString(CultureInfo.InvariantCulture)))).GetProperty("data").GetProperty("list");
        // The list already shows one exchange left before anything is exchanged, so the limit
        // follows the clock and needs no request to reset it.
        Assert.Equal(1, list.EnumerateArray().Single(x => x.GetProperty("autoid").GetInt32() == prize).GetProperty("u_left").GetInt32());
        Assert.Equal(0, Status(await Call("Act/ticketExchange", ask)));
    }

    [Fact]
    public async Task Free_coin_videos_pay_until_the_days_uses_are_spent_and_every_answer_lists_both_kinds()
    {
        long before = store.Balance(uid, CoinKind.Coins);
        JsonElement last = default;
        // Five calls pay and the sixth is refused; only the last answer is kept, to show that a
        // refusal still carries the full list.
        for (int i = 0; i < 6; i++) last = await Call("Ad/getBonus", ("req_type", "1"));
        Assert.Equal(1, Status(last));
        var list = last.GetProperty("data").GetProperty("list");
        Assert.Equal((5, 5), (list.GetProperty("1").GetProperty("ucount").GetInt32(), list.GetProperty("1").GetProperty("count").GetInt32()));
        Assert.True(list.TryGetProperty("2", out _));
        // Five payments of 500 make 2,500, and the refused sixth adds nothing.
        Assert.Equal(before + 5 * 500, store.Balance(uid, CoinKind.Coins));
    }

    [Fact]
    public async Task Goods_need_a_full_address_and_an_exchange_spends_the_tickets_and_the_stock()
    {
        store.AddItem(uid, 1001, 5);
        // The five tickets would be enough, so what stops this exchange is the missing address.
        Assert.Equal(1, Status(await Call("Act/ticketExchange", ("req_type", "3"), ("req_id", "4"))));
        // A phone number alone does not do for goods: with name and address empty, the details are
        // not accepted.
        Assert.Equal(1, Status(await Call("Act/ticketExchangeContact", ("req_type", "3"), ("req_tel", "13800000000"), ("req_name", ""), ("req_address", ""))));
        var saved = await Call("Act/ticketExchangeContact", ("req_type", "3"), ("req_tel", "13800000000"), ("req_name", "王雪"), ("req_address", "道里区中央大街1号"));
        Assert.Equal(0, Status(saved));
        var done = (await Call("Act/ticketExchange", ("req_type", "3"), ("req_id", "4"))).GetProperty("data");
        // The prize costs 3 tickets, so 5 - 3 = 2 remain; one piece leaves the stock, giving 49,
        // and the player's own allowance is used up.
        Assert.Equal((2, 49, 0), (done.GetProperty("my_val").GetInt32(), done.GetProperty("g_left").GetInt32(), done.GetProperty("u_left").GetInt32()));
        Assert.Equal(1, Status(await Call("Act/ticketExchange", ("req_type", "3"), ("req_id", "4"))));
        var list = (await Call("Act/ticketExchangeInit", ("req_type", "3"))).GetProperty("data");
        // Still 2 tickets: the refused second exchange has taken none.
        Assert.Equal(2, list.GetProperty("item_val").GetInt32());
        // The player's phone number and name must not show up in any log line, even though both
        // were sent several times.
        lock (log) Assert.DoesNotContain(log, l => l.Contains("13800000000", StringComparison.Ordinal) || l.Contains("王雪", StringComparison.Ordinal));
    }

    [Fact]
    public async Task The_share_gift_pays_once()
    {
        var first = await Call("Share/getPrize");
        // The whole answer is given as the failure message, so a refusal explains itself in the
        // test output.
        Assert.True(Status(first) == 0, first.ToString());
        Assert.Equal(1, Status(await Call("Share/getPrize")));
        Assert.Equal(10_000 + 2_000, store.Balance(uid, CoinKind.Coins));
    }

    [Fact]
    public async Task The_lucky_draw_always_answers_ret_and_the_banner_points_at_a_png()
    {
        // A form with just arr0 lacks the signature and the rest, yet the answer must still be
        // JSON with a ret, here the text "2".
        using var bad = new FormUrlEncodedContent([new KeyValuePair<string, string>("arr0", "6")]);
        var refused = JsonDocument.Parse(await (await http.PostAsync(host.BaseUrl + "/hall/caishen", bad)).Content.ReadAsStringAsync()).RootElement;
        Assert.Equal("2", refused.GetProperty("ret").GetString());
        var banner = JsonDocument.Parse(await http.GetStringAsync(host.BaseUrl + "/hall/banner?arr0=1")).RootElement;
        Assert.Equal("0", banner.GetProperty("status").GetString());
        // The client has no base address, so the banner's img has to be a complete address and not
        // a relative path.
        var png = await http.GetByteArrayAsync(banner.GetProperty("data").GetProperty("img").GetString());
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png.Take(4));
        Assert.True(GoldShare(png) > 0.1, "the banner's ribbon carries no gold lettering");
        // The encoded slash keeps the client from resolving the parent step itself, so it is the
        // server that must answer 404 for a name leading out of the banner folder.
        Assert.Equal(System.Net.HttpStatusCode.NotFound, (await http.GetAsync(host.BaseUrl + "/img/banner/..%2Fsecret.png")).StatusCode);
    }

    // Share of gold pixels in the middle of the red ribbon, where the title is written (the banner is 560x300, drawn at twice that).
    private static double GoldShare(byte[] png)
    {
        using var bitmap = SkiaSharp.SKBitmap.Decode(png);
        int gold = 0, all = 0;
        // The sampled window is x 400 to 719 and y 300 to 343 in a layout of 1120 x 600, which
        // gives 320 x 44 = 14,080 samples.
        for (int y = 150 * 2; y < 172 * 2; y++)
        {
            for (int x = 200 * 2; x < 360 * 2; x++, all++)
            {
                // Scales the layout position to the real bitmap size, so the share holds for a
                // picture drawn larger or smaller.
                var c = bitmap.GetPixel(x * bitmap.Width / 1120, y * bitmap.Height / 600);
                // The green bound leaves out the red of the ribbon and the blue bound leaves out
                // white.
                gold += c.Red > 200 && c.Green > 150 && c.Blue < 170 ? 1 : 0;
            }
        }

        // The cast makes this a fractional division; two integers would give 0 for any share below
        // 1.
        return gold / (double)all;
    }

    [Fact]
    public async Task What_the_services_remember_outlives_a_restart()
    {
        var box = ("boxid", "1");
        // Kept as raw text, so the comparison after the restart covers the order of the prizes as
        // well as their values.
        var pool = (await Call("BaoXiang/getBoxPrize", box)).GetProperty("data").GetProperty("list").ToString();
        store.CountRoomHand(uid, 1, won: false);
        store.CountRoomHand(uid, 1, won: false);
        for (int i = 0; i < 5; i++) await Call("Ad/getBonus", ("req_type", "1"));
        // Either "0" or "1" means the draw was taken; "2" is the refusal that the second draw has
        // to get.
        Assert.Contains((await Draw()).GetProperty("ret").GetString(), new[] { "0", "1" });
        store.AddItem(uid, 1001, 3);
        await Call("Act/ticketExchangeContact", ("req_type", "3"), ("req_tel", "13800000000"), ("req_name", "王雪"), ("req_address", "道里区中央大街1号"));
        Assert.Equal(0, Status(await Call("Act/ticketExchange", ("req_type", "3"), ("req_id", "4"))));

        // The clock has not moved, so it is still the same day and every daily limit must hold,
        // now read from the store's files.
        Restart();

        Assert.Equal(pool, (await Call("BaoXiang/getBoxPrize", box)).GetProperty("data").GetProperty("list").ToString());
        var jd = (await Call("BaoXiang/getUserJd", box)).GetProperty("data").GetProperty("jd");
        Assert.Equal((1, 2), (jd.GetProperty("num1").GetInt32(), jd.GetProperty("val").GetInt32()));
        // The five videos from before the restart still count, so this sixth one is refused.
        Assert.Equal(1, Status(await Call("Ad/getBonus", ("req_type", "1"))));
        var again = await Draw();
        Assert.Equal(("2", "今日已拜过财神，明天再来吧！"), (again.GetProperty("ret").GetString(), again.GetProperty("msg").GetString()));
        var prizes = (await Call("Act/ticketExchangeInit", ("req_type", "3"))).GetProperty("data");
        var cup = prizes.GetProperty("list").EnumerateArray().First(p => p.GetProperty("autoid").GetInt32() == 4);
        Assert.Equal((49, 0), (cup.GetProperty("g_left").GetInt32(), cup.GetProperty("u_left").GetInt32()));
        Assert.Equal("王雪", prizes.GetProperty("contact").GetProperty("name").GetString());

        // The first restart had to keep a full but unopened chest. Opening it and restarting once
        // more shows that the move to chest 2 with empty progress is saved too.
        await Call("BaoXiang/getReward", box);
        Restart();
        jd = (await Call("BaoXiang/getUserJd", box)).GetProperty("data").GetProperty("jd");
        Assert.Equal((2, 0), (jd.GetProperty("num1").GetInt32(), jd.GetProperty("val").GetInt32()));
    }
}
