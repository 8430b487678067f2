/*
 * Runs the account web services in-process on a real Kestrel port, so that tests can post forms to
 * them and inspect the store behind them. The constructor opens a store in a temporary folder,
 * maps the services and starts the server; the post helpers then build, send and parse requests
 * synchronously. Tests steer the services through the shared clock and the in-hand set, and read
 * back the reported account changes.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Mahjong.LocalServer.Store;
using Mahjong.LocalServer.Web.Services;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;

namespace Mahjong.Tests.LocalServer.Web.Services;

/// <summary>The account web services on a free loopback port over a fresh store, with the shipped catalogues.</summary>
internal sealed class AccountServiceHost : IDisposable
{
    /// <summary>
    /// Appended to a text before hashing, for password digests and form checksums alike. The
    /// options below carry no key, so changing it here alone would make signed forms fail their
    /// checksum.
    /// </summary>
    public const string Key = "LocalStandInKey0000000000000000A";

    private readonly WebApplication app;
    private readonly HttpClient client = new(new SocketsHttpHandler { UseProxy = false });

    public AccountServiceHost()
    {
        Folder = Directory.CreateTempSubdirectory("mj-accounts-").FullName;
        Store = AccountStore.Open(Folder);
        HeadDirectory = Path.Combine(Folder, "heads");
        // The callbacks look at the live collections on each call, so a test can put a player into
        // a hand or take him out after the server has started.
        var options = new AccountServiceOptions
        {
            Store = Store,
            ConfigDirectory = Path.Combine(Mahjong.Engine.Services.Resources.FindAssets(AppContext.BaseDirectory)!, "game"),
            HeadDirectory = HeadDirectory,
            IsInHand = uid => InHand.Contains(uid),
            AccountChanged = (uid, items) => { lock (Changes) Changes.Add((uid, items)); },
            Time = Time,
        };
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseKestrel(k => k.Listen(IPAddress.Loopback, 0));
        app = builder.Build();
        AccountWebServices.Map(app, options);
        app.StartAsync().GetAwaiter().GetResult();
        // Port 0 lets the system pick a free port, so the address is known only after the start.
        // The trailing slash goes because the paths begin with one.
        Base = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First().TrimEnd('/');
    }

    public string Folder { get; }

    public string Base { get; }

    public AccountStore Store { get; }

    public string HeadDirectory { get; }

    /// <summary>
    /// Stands still until a test advances it, so expiry times can be compared exactly.
    /// </summary>
    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2026, 12, 29, 9, 0, 0, TimeSpan.Zero));

    public HashSet<int> InHand { get; } = [];

    /// <summary>
    /// Filled under a lock, because the callback runs on the server's request threads.
    /// </summary>
    public List<(int Uid, bool Items)> Changes { get; } = [];

    /// <summary>A new account with the given coins and its password digest.</summary>
    public (int Uid, string Digest) Account(string name, params long[] coins)
    {
        var digest = Md5("pw-" + name);
        // Coins go by position: the values 100, 25 give 100 coins and 25 diamonds.
        Store.Register(name, digest, "", coins, out var made);
        return (made!.Uid, digest);
    }

    /// <summary>Lower-case MD5 of the text followed by the key, as the client signs.</summary>
    public static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text + Key)));

    /// <summary>Posts a signed indexed-field form and returns the answer as JSON.</summary>
    public JsonElement Post(string path, int uid, string digest, int oper, params string[] args) =>
        PostFields(path, Fields(uid, digest, oper, args));

    public static List<KeyValuePair<string, string>> Fields(int uid, string digest, int oper, params string[] args)
    {
        var head = new[] { oper.ToString(), uid.ToString(), "1001", digest, "11", "1767000000" };
        var fields = head.Select((v, i) => new KeyValuePair<string, string>("arr" + i, v)).ToList();
        // The checksum is taken over arr0 to arr5 joined without separators. Arguments follow from
        // arr7, so a task form with "7", "1" has the task in arr7 and the state in arr8.
        fields.Add(new("arr6", Md5(string.Concat(head))));
        fields.AddRange(args.Select((a, i) => new KeyValuePair<string, string>("arr" + (7 + i), a)));
        return fields;
    }

    /// <summary>
    /// Sends the fields unchanged, which lets a test alter a signed form first.
    /// </summary>
    public JsonElement PostFields(string path, IEnumerable<KeyValuePair<string, string>> fields) =>
        Read(client.PostAsync(Base + path, new FormUrlEncodedContent(fields)).GetAwaiter().GetResult());

    public JsonElement PostMultipart(string path, MultipartFormDataContent content) =>
        Read(client.PostAsync(Base + path, content).GetAwaiter().GetResult());

    private static JsonElement Read(HttpResponseMessage response)
    {
        using (response)
        {
            Assert.Equal(HttpStatusCode.OK, response.StatusCode);
            // Refusals also come with status 200 and are told apart by the result in the body. The
            // clone keeps the element independent of its document.
            return JsonDocument.Parse(response.Content.ReadAsStringAsync().GetAwaiter().GetResult()).RootElement.Clone();
        }
    }

    public void Dispose()
    {
        // The server stops before its folder is deleted; a folder that is still in use is left
        // behind rather than failing the test.
        app.StopAsync().GetAwaiter().GetResult();
        ((IDisposable)app).Dispose();
        client.Dispose();
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
