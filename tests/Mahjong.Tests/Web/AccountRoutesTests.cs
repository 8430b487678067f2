/*
 * Runs the account routes in a real web server on a loopback port and checks their JSON answers
 * together with what the AccountStore holds afterwards. xUnit creates a new instance for each test
 * case, so InitializeAsync gives every case its own directory, store and server, and DisposeAsync
 * removes them. Requests go through Post; Register and Edit sit on top of it and build the signed
 * forms. A signature is an MD5 digest over joined field values followed by Key. The edit tests
 * register "Lihua" first, because the uid they edit comes from the store.
 */
using System.Text.Json;
using Mahjong.LocalServer.Store;
using Mahjong.LocalServer.Web;
using Mahjong.LocalServer.Web.Account;
using Mahjong.LocalServer.Wire;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.Logging;

namespace Mahjong.Tests.Web;

/// <summary>The local registration service on a free port with its own store.</summary>
public sealed class AccountRoutesTests : IAsyncLifetime
{
    /// <summary>
    /// The server receives this as MessageKey and the tests append it when they sign, so both sides
    /// must agree. The digest constants below were computed with it and become wrong if it changes.
    /// </summary>
    private const string Key = "TestOnlyKey00000000000000000000X";

    /// <summary>Digests with <see cref="Key"/>, worked out by hand: "secret1", "newpass", "1", and the skey of
    /// user "Lihua", channel 7, the secret1 digest, sex 2, head 5.</summary>
    private const string Secret1 = "8b41757264352d7d0730ca76a42bd28c", NewPass = "4fda76917ae33f78c27566fd7682fc77",
        CheckOne = "106551714b91ae2ea64afefedaac00a0", RegisterSkey = "3016e294c1f8c2223583136873ac90c8";

    /// <summary>
    /// Kept for the whole test so that a second store can be opened on the same files to see what
    /// was really saved.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("mj-reg-").FullName;
    private WebApplication? app;
    /// <summary>
    /// The routes get this same instance, so a test sees what a request changed, and replacing
    /// WriteFile on it also affects the running server.
    /// </summary>
    private AccountStore store = null!;
    private readonly HttpClient http = new();

    /// <summary>
    /// The order matters: StoreRefusal.Guard goes into the pipeline ahead of the routes so that it
    /// wraps them, and the base address can be set only after the start.
    /// </summary>
    public async Task InitializeAsync()
    {
        store = AccountStore.Open(dir);
        var wire = new WireSettings { MessageKey = Key, CheckConstant = 1, TokenTransform = new([0, 1, 2, 3], [0, 0, 0, 0]) };
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        // Port 0 lets the system choose a free port, so test classes running side by side do not
        // collide.
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        app = builder.Build();
        // As the web host does: a change the store cannot save is answered as refused.
        app.Use(StoreRefusal.Guard);
        AccountRoutes.Map(app, new WebOptions { Store = store, Wire = wire, ConfigDirectory = dir });
        await app.StartAsync();
        // Urls shows the chosen port only once the server has started; before that it would still
        // hold port 0.
        http.BaseAddress = new Uri(app.Urls.First());
    }

    /// <summary>
    /// The server stops before its directory is deleted, so no request can still be writing there.
    /// </summary>
    public async Task DisposeAsync()
    {
        await app!.DisposeAsync();
        http.Dispose();
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// Sends a url-encoded form and returns the parsed JSON root. The status code is not looked at,
    /// so refusals are read like accepted answers, but a body that is not JSON throws.
    /// </summary>
    private async Task<JsonElement> Post(string path, params (string, string)[] fields)
    {
        using var answer = await http.PostAsync(path, new FormUrlEncodedContent(fields.Select(f => KeyValuePair.Create(f.Item1, f.Item2))));
        return JsonDocument.Parse(await answer.Content.ReadAsStringAsync()).RootElement.Clone();
    }

    /// <summary>
    /// The nick is sent but is not part of the signed text, so one skey stays valid whatever the
    /// nick is.
    /// </summary>
    private Task<JsonElement> Register(string skey) => Post("/reg/register", ("uname", "Lihua"), ("nick", "李华"), ("sp", "7"),
        ("pwd", Secret1), ("sex", "2"), ("head", "5"), ("skey", skey));

    [Fact]
    public async Task A_name_registers_once_with_a_valid_checksum()
    {
        // The unsigned attempt goes first: had it created the account, the next call would answer
        // "2" (name taken) instead of "0".
        var bad = await Register("0000");
        var first = await Register(RegisterSkey);
        var again = await Register(RegisterSkey);
        Assert.Equal(["9", "0", "2"], new[] { bad, first, again }.Select(a => a.GetProperty("ret").GetString()));
        Assert.Equal(JsonValueKind.Number, first.GetProperty("sp").ValueKind);
        // The name was sent as "Lihua"; the answer gives it in lower case, and the store finds it
        // that way.
        Assert.Equal("lihua", first.GetProperty("uname").GetString());
        var account = store.FindByName("lihua")!;
        Assert.Equal((5, 2, "李华"), (account.Head, account.Sex, account.Nick));
        Assert.NotNull(store.Authenticate("lihua", Secret1));

        var taken = await Post("/reg/checkuser", ("strval", "lihua"), ("type", "1"), ("sp", "7"), ("skey", CheckOne));
        Assert.Equal("1", taken.GetProperty("ret").GetString());
    }

    [Fact]
    public async Task An_edit_needs_the_password_and_echoes_the_stored_value()
    {
        await Register(RegisterSkey);
        var uid = store.FindByName("lihua")!.Uid;
        // A digest that is not the account's own gives result "1".
        var refused = await Edit(uid, "00000000000000000000000000000000", "2", "新名");
        // The blanks around the nick are trimmed before it is stored, and arr8 returns the trimmed
        // text rather than the one sent.
        var nick = await Edit(uid, Secret1, "2", "  新名 ");
        // Type 7 takes the new password as a digest. It must be the last edit here, since Secret1
        // stops being accepted after it.
        var pwd = await Edit(uid, Secret1, "7", NewPass);
        Assert.Equal(["1", "0", "0"], new[] { refused, nick, pwd }.Select(a => a.GetProperty("result").GetString()));
        Assert.Equal("新名", nick.GetProperty("arr8").GetString());
        Assert.Equal("新名", store.Get(uid)!.Nick);
        Assert.Null(store.Authenticate("lihua", Secret1));
        Assert.NotNull(store.Authenticate("lihua", NewPass));
    }

    // The nick must fit the narrowest wire field that carries it (31 bytes), or a later login would cut it.
    [Theory]
    [InlineData("wangwu", "冰城雪乡松花江太阳岛", "0", "冰城雪乡松花江太阳岛")]
    [InlineData("wangwu", "冰城雪乡松花江太阳岛中", "3", null)]
    [InlineData("abcdefghijklmnopqrstuvwxyz012345", "", "0", "abcdefghijklmnopqrstuvwxyz01234")]
    public async Task A_registration_keeps_only_a_nick_that_fits_the_login_fields(string name, string nick, string ret, string? stored)
    {
        // Ten Chinese characters take 30 UTF-8 bytes and fit; eleven take 33, so ret is "3" and no
        // account is found. With an empty nick the name is used instead, cut from 32 to 31 bytes,
        // while the account keeps its full name.
        string skey = Md5Hex(name + "7" + Secret1 + "2" + "5" + Key);
        var answer = await Post("/reg/register", ("uname", name), ("nick", nick), ("sp", "7"), ("pwd", Secret1), ("sex", "2"),
            ("head", "5"), ("skey", skey));
        Assert.Equal(ret, answer.GetProperty("ret").GetString());
        Assert.Equal(stored, store.FindByName(name)?.Nick);
    }

    private static string Md5Hex(string text) =>
        Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(System.Text.Encoding.UTF8.GetBytes(text)));

    [Fact]
    public async Task On_a_full_disk_an_edit_or_a_registration_is_refused_with_the_reason_and_not_applied()
    {
        await Register(RegisterSkey);
        var uid = store.FindByName("lihua")!.Uid;
        // The working writer is remembered so that it can be put back once the refusals are
        // checked.
        var disk = store.WriteFile;
        store.WriteFile = (_, _) => throw new IOException("No space left on device");

        var nick = await Edit(uid, Secret1, "2", "新名");
        var pwd = await Edit(uid, Secret1, "7", NewPass);
        var made = await Post("/reg/register", ("uname", "wangwu"), ("nick", ""), ("sp", "7"), ("pwd", Secret1), ("sex", "1"), ("head", "1"), ("skey", "x"));
        Assert.All(new[] { nick, pwd }, a => Assert.Equal(("1", StoreWriteException.PlayerText, "1"),
            (a.GetProperty("result").GetString(), a.GetProperty("msg").GetString(), a.GetProperty("arr0").GetString())));
        Assert.NotEqual("0", made.GetProperty("ret").GetString());
        // The refused edits must leave the values in memory alone too, not just the file.
        Assert.Equal("李华", store.Get(uid)!.Nick);
        Assert.NotNull(store.Authenticate("lihua", Secret1));

        // With the writer back, the same nick edit succeeds. Opening a second store on the
        // directory proves that the value reached the disk.
        store.WriteFile = disk;
        Assert.Equal("0", (await Edit(uid, Secret1, "2", "新名")).GetProperty("result").GetString());
        Assert.Equal("新名", AccountStore.Open(dir).Get(uid)!.Nick);
    }

    /// <summary>
    /// Signs the first six values, joined without separators and followed by Key, into arr6. For
    /// uid 100001 the text is "11000017", the digest, "11100", then Key. The edit type and its
    /// value in arr7 and arr8 are not signed.
    /// </summary>
    private Task<JsonElement> Edit(int uid, string digest, string type, string value)
    {
        string[] head = ["1", uid.ToString(System.Globalization.CultureInfo.InvariantCulture), "7", digest, "11", "100"];
        string chk = Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(System.Text.Encoding.UTF8.GetBytes(string.Concat(head) + Key)));
        return Post("/reg/update", ("arr0", head[0]), ("arr1", head[1]), ("arr2", head[2]), ("arr3", head[3]), ("arr4", head[4]),
            ("arr5", head[5]), ("arr6", chk), ("arr7", type), ("arr8", value));
    }
}
