/*
 * Exercises the local web services over real HTTP: the constructor writes a few configuration,
 * head and bundle files to a temporary folder, opens an AccountStore there and starts a
 * LocalWebHost on both. The tests send requests through Get, Status and Post and compare the
 * replies with those files or with the store. xUnit builds a new instance for each test case, so
 * files, accounts, port and log are not shared between cases. The checksum constants fit the fixed
 * fields that Signed adds, so the two must change together.
 */
using System.Net;
using System.Text.Json;
using System.Xml.Linq;
using Mahjong.LocalServer.Store;
using Mahjong.LocalServer.Web;

namespace Mahjong.Tests.LocalServer.Web;

/// <summary>The local web services on a free port, over a small configuration folder and a fresh store.</summary>
[Collection(WebCollection.Name)]
public sealed class WebServicesTests : IDisposable
{
    // Checksums and keys worked out by hand with md5sum over the text followed by the local message key.
    private const string GameVerChk = "4ea51431de49c312b42627241490f228";
    private const string ThirdLoginChk = "cc5ae75b9722cbce84965208562219c7";
    private const string FeedbackChk = "8dcfa03e0a1ee2f3baa64260409bd815";
    private const string WxSkey = "15757dad704edf989ab7761df643441e";

    private readonly string dir = Directory.CreateTempSubdirectory("mj-web-").FullName;
    /// <summary>
    /// Server handlers add lines while a test may be reading them, so both sides lock on the list.
    /// </summary>
    private readonly List<string> log = [];
    private readonly LocalWebHost host;
    private readonly AccountStore store;
    /// <summary>
    /// The proxy is off so that one configured on the machine cannot take the requests meant for
    /// the host.
    /// </summary>
    private readonly HttpClient http = new(new HttpClientHandler { UseProxy = false });

    public WebServicesTests()
    {
        var config = Directory.CreateDirectory(Path.Combine(dir, "game")).FullName;
        // Version 3 is the one the control reply test treats as current.
        File.WriteAllText(Path.Combine(config, "gameconfigver_w.xml"), "<root ver=\"3\" check=\"x\"><url /><list /></root>");
        // The version stands in a second root element after the content, so the file as a whole is
        // not a single XML document. The list test expects 4 from it, and 0 for task.xml, which
        // has no such element.
        File.WriteAllText(Path.Combine(config, "shop.xml"), "<ShopConfig><ShopList /></ShopConfig>\n<root ver=\"4\" />");
        File.WriteAllText(Path.Combine(config, "task.xml"), "<TaskConfig />");
        File.WriteAllText(Path.Combine(config, "gameString.xml"), "<CNString />");
        var heads = Directory.CreateDirectory(Path.Combine(dir, "headImg")).FullName;
        // Only a folder named logos exists on disk, yet the bundle test expects logos.bundle to be
        // served.
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(dir, "bundles", "logos", "UILogoAtlas")).FullName, "1.svg"), "<svg/>");
        File.WriteAllBytes(Path.Combine(heads, "3.png"), [0x89, 0x50, 0x4E, 0x47]);
        // Lies one level above the head folder, so "../secret" points at a picture that exists and
        // its 404 must come from the name, not from a missing file.
        File.WriteAllBytes(Path.Combine(dir, "secret.png"), [1, 2, 3]);
        store = AccountStore.Open(Path.Combine(dir, "store"));
        // Port 0 lets the system choose a free port, which is why every request address is built
        // from host.BaseUrl.
        host = LocalWebHost.Start(new WebOptions
        {
            Port = 0,
            Store = store,
            ConfigDirectory = config,
            HeadDirectory = heads,
            BundleDirectory = Path.Combine(dir, "bundles"),
            Log = line => { lock (log) log.Add(line); },
        });
    }

    /// <summary>
    /// The host stops before the folder is deleted, since it serves files and keeps its store in
    /// there.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        http.Dispose();
        Directory.Delete(dir, recursive: true);
    }

    private Task<string> Get(string path) => http.GetStringAsync(host.BaseUrl + path);

    /// <summary>
    /// Returns the code of a failed request too, where Get would throw on a 404.
    /// </summary>
    private async Task<HttpStatusCode> Status(string path) => (await http.GetAsync(host.BaseUrl + path)).StatusCode;

    /// <summary>
    /// Parses the body without looking at the status code, because refusals are also told by a JSON
    /// field. The clone keeps the element usable apart from its document.
    /// </summary>
    private async Task<JsonElement> Post(string path, params (string Name, string Value)[] fields)
    {
        using var content = new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.Name, f.Value)));
        var answer = await http.PostAsync(host.BaseUrl + path, content);
        return JsonDocument.Parse(await answer.Content.ReadAsStringAsync()).RootElement.Clone();
    }

    /// <summary>
    /// Puts a task's own fields first, then the common ones, and the checksum last.
    /// </summary>
    private static (string, string)[] Signed(string chk, params (string, string)[] own) =>
        [.. own, ("uid", "0"), ("gid", "1001"), ("pid", "1"), ("ver", "1"), ("mach", "11"), ("tnow", "55"), ("chk", chk)];

    /// <summary>
    /// The list address is the first field of the reply: empty when the client's ver equals the 3
    /// in gameconfigver_w.xml, filled for ver=0.
    /// </summary>
    [Fact]
    public async Task The_control_reply_names_the_list_only_to_a_client_with_another_list_version()
    {
        Assert.Equal("|1|1|||||1|1|||", await Get("/config/check?gameid=1001&ver=3&fid=0"));
        Assert.Equal(host.BaseUrl + "/config/list|1|1|||||1|1|||", await Get("/config/check?gameid=1001&ver=0&fid=0"));
    }

    /// <summary>
    /// The expected list has exactly two entries, so gameString.xml must stay out of it. The fid
    /// given in the list is the key for fetching: fid 2 returns task.xml, and the unlisted fid 9
    /// gives 404.
    /// </summary>
    [Fact]
    public async Task The_list_names_each_file_with_its_version_and_the_mirror_serves_it()
    {
        var root = XElement.Parse(await Get("/config/list?gameid=1001&fid=0"));
        Assert.Equal("3", root.Attribute("ver")!.Value);
        Assert.Equal(host.BaseUrl + "/config/file", root.Element("url")!.Element("u")!.Attribute("url")!.Value);
        Assert.Equal([("game/shop", "4", "1"), ("game/task", "0", "2")],
            root.Element("list")!.Elements("f").Select(f => (f.Attribute("fn")!.Value, f.Attribute("ver")!.Value, f.Attribute("fid")!.Value)));
        Assert.Equal("<TaskConfig />", await Get("/config/file?fid=2&ver=0"));
        Assert.Equal(HttpStatusCode.NotFound, await Status("/config/file?fid=9"));
    }

    /// <summary>
    /// Sending the same fields with the checksum of another task must give status 1 and the refusal
    /// text, so a checksum counts for its own task only.
    /// </summary>
    [Fact]
    public async Task Signed_tasks_answer_only_with_a_matching_checksum()
    {
        var answer = await Post("/api/GameVer/check", Signed(GameVerChk));
        Assert.Equal((0, 0), (answer.GetProperty("status").GetInt32(), answer.GetProperty("data").GetProperty("update").GetInt32()));
        Assert.Equal(1, (await Post("/api/GameVer/check", Signed(FeedbackChk))).GetProperty("status").GetInt32());
        Assert.Equal(WebRoutesTexts.BadCheck, (await Post("/api/GameVer/check", Signed(FeedbackChk))).GetProperty("msg").GetString());
        Assert.Equal(1, (await Post("/api/Misc/feedback", Signed(FeedbackChk, ("msg", "hi")))).GetProperty("status").GetInt32());
    }

    /// <summary>
    /// The code "wx.abcd" becomes the user name "wx_abcd". A second login must return the same
    /// digest and leave one account in the store, and that digest must authenticate there. A wrong
    /// skey gives ret 2; an empty channel code gives status 1.
    /// </summary>
    [Fact]
    public async Task A_device_code_logs_in_to_one_account_made_on_first_use()
    {
        var first = await Post("/wx/login", ("type", "11"), ("sp", "1001"), ("code", "wx.abcd"), ("skey", WxSkey));
        var second = await Post("/wx/login", ("type", "11"), ("sp", "1001"), ("code", "wx.abcd"), ("skey", WxSkey));
        Assert.Equal((0, "wx_abcd"), (first.GetProperty("ret").GetInt32(), first.GetProperty("uname").GetString()));
        var digest = first.GetProperty("pwd").GetString()!;
        Assert.Matches("^[0-9a-f]{32}$", digest);
        Assert.Equal(digest, second.GetProperty("pwd").GetString());
        Assert.Equal(1, store.Count);
        Assert.NotNull(store.Authenticate("wx_abcd", digest));
        Assert.Equal(2, (await Post("/wx/login", ("sp", "1001"), ("code", "wx.abcd"), ("skey", GameVerChk))).GetProperty("ret").GetInt32());

        var channel = await Post("/api/Login/thirdLogin", Signed(ThirdLoginChk, ("req_sp", "0"), ("req_imei", ""), ("req_code", "ch.abcd")));
        Assert.Equal((0, "ch_abcd"), (channel.GetProperty("status").GetInt32(), channel.GetProperty("data").GetProperty("uname").GetString()));
        Assert.Equal(1, (await Post("/api/Login/thirdLogin", Signed(ThirdLoginChk, ("req_code", "")))).GetProperty("status").GetInt32());

        // "abcd" is the part shared by both codes and both user names, so one search covers them
        // all. The log must first be non-empty, or the search would pass on nothing.
        lock (log)
        {
            Assert.NotEmpty(log);
            Assert.DoesNotContain(log, l => l.Contains("abcd", StringComparison.Ordinal) || l.Contains(digest, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// "3" and "3.png" both reach 3.png, so the extension is optional. Names with a path in them
    /// are refused, whether the separators are plain or percent-encoded.
    /// </summary>
    [Theory]
    [InlineData("3", HttpStatusCode.OK)]
    [InlineData("3.png", HttpStatusCode.OK)]
    [InlineData("4", HttpStatusCode.NotFound)]
    [InlineData("../secret", HttpStatusCode.NotFound)]
    [InlineData("..%2Fsecret", HttpStatusCode.NotFound)]
    [InlineData("%2Ftmp%2Fx", HttpStatusCode.NotFound)]
    public async Task Head_pictures_come_by_plain_name_only(string head, HttpStatusCode status) =>
        Assert.Equal(status, await Status("/head/?uid=1&head=" + head));

    /// <summary>
    /// The suffix is required: "logos" alone is a 404. "..%2FheadImg.bundle" points at a folder
    /// that does exist beside the bundles, and must still not be found.
    /// </summary>
    [Theory]
    [InlineData("logos.bundle", HttpStatusCode.OK)]
    [InlineData("logos", HttpStatusCode.NotFound)]
    [InlineData("..%2FheadImg.bundle", HttpStatusCode.NotFound)]
    [InlineData("missing.bundle", HttpStatusCode.NotFound)]
    public async Task Resource_bundles_are_served_by_plain_name_only(string name, HttpStatusCode status) =>
        Assert.Equal(status, await Status("/res/" + name));

    [Fact]
    public async Task Browser_pages_answer_one_plain_line() =>
        Assert.DoesNotContain('\n', await Get("/page/update"));

    private static class WebRoutesTexts
    {
        /// <summary>
        /// A copy of the server's message, so a change of wording there must be repeated here.
        /// </summary>
        public const string BadCheck = "校验失败";
    }
}
