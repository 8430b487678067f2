/*
 * Checks the payment routes over real HTTP together with the PayLedger that credits what was paid.
 * The constructor opens a store in a temporary folder, registers one buyer, hooks the ledger's
 * callback and starts the web host on that store. Asking for an order over HTTP only creates it;
 * the tests then credit it through the ledger, while a receipt is credited by its own route. The
 * signatures are fixed constants, so they match only while the form fields and the buyer's uid
 * keep the values they were computed from.
 */
using System.Text.Json;
using Mahjong.LocalServer.Store;
using Mahjong.LocalServer.Web;
using Mahjong.LocalServer.Web.Pay;

namespace Mahjong.Tests.LocalServer.Pay;

/// <summary>The payment side of the local web services over a fresh store with one account.</summary>
public sealed class PayRoutesTests : IDisposable
{
    // Worked out by hand with md5sum: the recharge query's fields, the signed tasks' fields (mach 11, gid 7,
    // pid 1001, tnow 100), each followed by the local message key; the receipt's fields (uid 100001, money 6,
    // ORD1, game 7) followed by the local receipt key.
    private const string RechargeCkey = "62b88bfa1d8d6fe97fcbe4d859cf9092";
    private const string OrderChk = "d2bdc7de8a6ec0fc6f966b0497be9324";
    private const string RatingInitChk = "a122b07e09fefd11db3adb15e0f30922";
    /// <summary>
    /// The step calls send finish as 0 and as 1 with this one digest, because finish is not among
    /// the signed fields.
    /// </summary>
    private const string RatingStepChk = "d174243bf1ab93145b3f3208bd61c99d";
    /// <summary>
    /// The digest includes uid 100001, so the receipt tests rely on a fresh store giving that
    /// number to its first account.
    /// </summary>
    private const string ReceiptKey = "71a7afb4058c70409eba20d4889282c9";

    private readonly string dir = Directory.CreateTempSubdirectory("mj-pay-").FullName;
    private readonly AccountStore store;
    private readonly LocalWebHost host;
    private readonly HttpClient http = new(new HttpClientHandler { UseProxy = false });
    /// <summary>
    /// Filled by the ledger's Recharged callback, one entry for each credited order or receipt. A
    /// refused or repeated one must add nothing.
    /// </summary>
    private readonly List<(int Uid, long Diamonds)> pushed = [];
    private readonly int uid;

    public PayRoutesTests()
    {
        store = AccountStore.Open(Path.Combine(dir, "store"));
        // In the list of opening balances the first entry is coins (20,000) and the second
        // diamonds (20); later sums start from these.
        store.Register("buyer", new string('a', 32), "买家", [20_000, 20, 0, 0, 0, 0, 0, 0], out var created);
        uid = created!.Uid;
        // The web routes and later For(store) calls must reach this same callback, so the ledger
        // has to be one per store.
        PayLedger.For(store).Recharged = (u, d) => pushed.Add((u, d));
        // Port 0 lets the system pick a free port; requests therefore go through host.BaseUrl.
        host = LocalWebHost.Start(new WebOptions { Port = 0, Store = store, ConfigDirectory = dir });
    }

    public void Dispose()
    {
        // The host stops before its folder is deleted, because its store and configuration live
        // there.
        host.Dispose();
        http.Dispose();
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// GetStringAsync throws on an error status, so the refusals read through Get have to arrive as
    /// successful responses with their verdict in the text.
    /// </summary>
    private string Get(string path) => http.GetStringAsync(host.BaseUrl + path).GetAwaiter().GetResult();

    private JsonElement Post(string path, string chk, params (string Name, string Value)[] fields)
    {
        var all = fields.Concat([("uid", uid.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("mach", "11"), ("gid", "7"),
            ("pid", "1001"), ("tnow", "100"), ("chk", chk)]);
        using var content = new FormUrlEncodedContent(all.Select(f => new KeyValuePair<string, string>(f.Item1, f.Item2)));
        // Unlike Get, this reads the body whatever the HTTP status is, so a refusal can be
        // examined as JSON too.
        var text = http.PostAsync(host.BaseUrl + path, content).GetAwaiter().GetResult().Content.ReadAsStringAsync().GetAwaiter().GetResult();
        return JsonDocument.Parse(text).RootElement.Clone();
    }

    private string Recharge(string ckey) => Get($"/pay/config?uid={uid}&gameid=0&vgameid=0&sp=0&mach=11&type=p1&imei=dev&ckey={ckey}&vcode=1&channel=1");

    private long Diamonds => store.Balance(uid, CoinKind.Diamonds);

    [Fact]
    public void The_recharge_text_is_signed_and_marks_the_prices_bought_before()
    {
        // A wrong signature is answered with an empty text, not with an error.
        Assert.Equal("", Recharge("0123456789abcdef0123456789abcdef"));
        string first = Recharge(RechargeCkey);
        Assert.Contains("<money rmb=\"6\" ld=\"60\" pic=\"1\"", first, StringComparison.Ordinal);
        Assert.Contains("bl=\"1000\"", first, StringComparison.Ordinal);
        Assert.Contains("<imp_p></imp_p>", first, StringComparison.Ordinal);

        // Crediting an order of 6 is what moves that price into imp_p; before it the element is
        // empty.
        Assert.True(PayLedger.For(store).CreditOrder(PayLedger.For(store).NewOrder(uid, 6)!));
        Assert.Contains("<imp_p><val money=\"6\" num=\"1\" /></imp_p>", Recharge(RechargeCkey), StringComparison.Ordinal);
    }

    [Fact]
    public void An_order_is_credited_once_with_double_diamonds_the_first_time_at_its_price()
    {
        var answer = Post("/api/Pay/getOrder", OrderChk, ("paySp", "1003"), ("paySpSub", "0"), ("money", "6"), ("custom", ""));
        Assert.Equal(0, answer.GetProperty("status").GetInt32());
        string order = answer.GetProperty("data").GetProperty("order").GetString()!;
        // Money is not a signed field, so the price 7 goes out with a valid signature, and the
        // next line sends a good price with a bad one. Both are refused.
        Assert.Equal(1, Post("/api/Pay/getOrder", OrderChk, ("money", "7")).GetProperty("status").GetInt32());
        Assert.Equal(1, Post("/api/Pay/getOrder", "bad", ("money", "6")).GetProperty("status").GetInt32());

        var ledger = PayLedger.For(store);
        Assert.True(ledger.CreditOrder(order));
        Assert.False(ledger.CreditOrder(order));
        Assert.True(ledger.CreditOrder(ledger.NewOrder(uid, 6)!));
        // The opening 20, then 60 doubled to 120 for the first order at this price, then a plain
        // 60: 200 in all. The repeated credit adds nothing.
        Assert.Equal(20 + 120 + 60, Diamonds);
        // VIP value grows by 100 for each yuan paid, 2 x 6 x 100 = 1,200, and the doubling of
        // diamonds does not count towards it.
        Assert.Equal(1_200, store.Get(uid)!.Vip);
        Assert.Equal([(uid, 120L), (uid, 60L)], pushed);
    }

    [Fact]
    public void A_receipt_is_settled_each_time_it_comes_and_credited_once()
    {
        string path = $"/gameurl/pay/iap.php?uid={uid}&money=6&orderid=ORD1&gameid=7&ctype=2&key=";
        Assert.Contains("\"ret\":\"0\"", Get(path + "00000000000000000000000000000000"), StringComparison.Ordinal);
        Assert.Contains("\"ret\":\"1\"", Get(path + ReceiptKey), StringComparison.Ordinal);
        // The repeat gets the same "settled" verdict as the first, so the client can let go of the
        // receipt, yet the balance below shows a single credit.
        Assert.Contains("\"ret\":\"1\"", Get(path + ReceiptKey), StringComparison.Ordinal);
        Assert.Equal(20 + 120, Diamonds);
        Assert.Single(pushed);
    }

    [Fact]
    public void A_receipt_the_store_cannot_save_is_kept_for_later_and_credited_once_the_disk_allows()
    {
        string path = $"/gameurl/pay/iap.php?uid={uid}&money=6&orderid=ORD1&gameid=7&ctype=2&key={ReceiptKey}";
        var disk = store.WriteFile;
        // Replacing the store's write function stands for a full disk; the real one is put back
        // below.
        store.WriteFile = (_, _) => throw new IOException("No space left on device");
        // "3" is the verdict on which the client keeps the receipt queued; "1" would drop it unpaid.
        Assert.Contains("\"ret\":\"3\"", Get(path), StringComparison.Ordinal);
        // The failed write must leave the balance in memory untouched as well, and nothing may be
        // announced to the player.
        Assert.Equal(20, Diamonds);
        Assert.Empty(pushed);

        store.WriteFile = disk;
        Assert.Contains("\"ret\":\"1\"", Get(path), StringComparison.Ordinal);
        Assert.Contains("\"ret\":\"1\"", Get(path), StringComparison.Ordinal);
        // The store is opened anew from its folder, so this proves the credit reached the disk and
        // not just the live object.
        Assert.Equal(20 + 120, AccountStore.Open(Path.Combine(dir, "store")).Balance(uid, CoinKind.Diamonds));
        Assert.Single(pushed);
    }

    /// <summary>
    /// The rows are a known pack at its price, the same pack at a wrong price, and an unknown pack.
    /// </summary>
    [Theory]
    [InlineData("101", 6, true)]
    [InlineData("101", 12, false)]
    [InlineData("999", 6, false)]
    public void A_paid_gift_pack_hands_out_its_coins_and_items_only_at_its_price(string pack, long price, bool given)
    {
        var ledger = PayLedger.For(store);
        var credited = new List<(int Uid, long Coins)>();
        ledger.GiftPackCredited = (u, c) => credited.Add((u, c));
        Assert.Equal(given, ledger.CreditGiftPack(uid, pack, price, Mahjong.LocalServer.Web.Services.GiftPackOffers.Default));
        var me = store.Get(uid)!;
        // The login pack: 60000 coins and two doubling cards (item 3), and VIP value for 6 yuan.
        Assert.Equal(given ? (80_000L, 2, 600L) : (20_000L, 0, 0L), (store.Balance(uid, CoinKind.Coins), me.Bag.GetValueOrDefault(3), me.Vip));
        Assert.Equal(given ? [(uid, 60_000L)] : [], credited);
        // A gift pack reports through GiftPackCredited; the Recharged callback stays silent.
        Assert.Empty(pushed);
    }

    [Fact]
    public void Rating_steps_move_from_the_first_moment_to_the_second_to_none_or_to_done()
    {
        int Step(JsonElement e) => e.GetProperty("data").GetProperty("step").GetInt32();
        // Each unfinished step moves on, 1 to 2 to 0, and finishing gives -1 even from 0. After
        // that, init keeps answering -1.
        Assert.Equal(1, Step(Post("/api/MarketPraise/init", RatingInitChk)));
        Assert.Equal(2, Step(Post("/api/MarketPraise/step", RatingStepChk, ("finish", "0"))));
        Assert.Equal(0, Step(Post("/api/MarketPraise/step", RatingStepChk, ("finish", "0"))));
        Assert.Equal(-1, Step(Post("/api/MarketPraise/step", RatingStepChk, ("finish", "1"))));
        Assert.Equal(-1, Step(Post("/api/MarketPraise/init", RatingInitChk)));

        // A restart reads the account store again: who has rated is not asked again.
        var reopened = AccountStore.Open(Path.Combine(dir, "store"));
        Assert.Equal(-1, PayLedger.For(reopened).RatingStep(uid));
    }
}
