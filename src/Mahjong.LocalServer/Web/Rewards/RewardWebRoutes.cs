using System.Globalization;
using System.Text.Json;
using Mahjong.LocalServer.Store;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Mahjong.LocalServer.Web.Rewards;

/// <summary>
/// The reward services: chests, ads, the share and privilege gifts, the ticket exchange, the lucky draw and the
/// banner. Every request gets an answer; a refusal says why. What they remember is kept in the account store.
/// </summary>
public sealed partial class RewardWebRoutes
{
    public const string BadCheck = "校验失败";
    public const string NoAccount = "账号不存在";
    public const string NotOffered = "暂未开放";

    private static readonly JsonSerializerOptions Json = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly string[] SignedFields = ["mach", "gid", "pid", "tnow"];

    private readonly RewardWebOptions options;
    private readonly Random random;
    private readonly Lock gate = new();

    private RewardWebRoutes(RewardWebOptions options)
    {
        this.options = options;
        random = options.Seed is { } seed ? new Random(seed) : new Random();
    }

    /// <summary>Adds the routes. The literal components win over the host's general signed route.</summary>
    public static RewardWebRoutes Map(IEndpointRouteBuilder app, RewardWebOptions options)
    {
        var routes = new RewardWebRoutes(options);
        // The banner takes a moment to draw; it is drawn now, so that the first login does not wait for it.
        ThreadPool.QueueUserWorkItem(static _ => RewardPictures.Banner());
        foreach (var com in new[] { ChestComponent, AdComponent, ShareComponent, PrivilegeComponent, ExchangeComponent })
            app.MapPost("/api/" + com + "/{task}", (HttpRequest request, string task) => routes.Signed(request, com, task));
        app.MapPost("/hall/caishen", routes.LuckyDraw);
        app.MapGet("/hall/banner", routes.Banner);
        app.MapGet("/img/banner/{name}", routes.BannerPicture);
        return routes;
    }

    private async Task<IResult> Signed(HttpRequest request, string com, string task)
    {
        options.Log?.Invoke("web: " + request.Method + " " + request.Path);
        var form = request.HasFormContentType ? await request.ReadFormAsync().ConfigureAwait(false) : null;
        if (form is null || !SignatureHolds(com, task, form)) return Refuse(BadCheck);
        int uid = int.TryParse(form["uid"].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out int u) ? u : 0;
        if (options.Store.Get(uid) is null) return Refuse(NoAccount);
        lock (gate)
        {
            return com switch
            {
                ChestComponent => Chest(uid, task, form),
                AdComponent => Ad(uid, task, form),
                ShareComponent => Share(uid, task),
                PrivilegeComponent => Privilege(uid, task),
                ExchangeComponent => Exchange(uid, task, form),
                _ => Refuse(NotOffered),
            };
        }
    }

    internal bool SignatureHolds(string com, string task, IFormCollection form) => string.Equals(form["chk"].ToString(),
        options.Wire.Digest(com + task + string.Concat(SignedFields.Select(f => form[f].ToString()))), StringComparison.Ordinal);

    private static IResult JsonText(object value) =>
        Results.Text(JsonSerializer.Serialize(value, Json), "application/json; charset=utf-8");

    private static IResult Refuse(string msg) => JsonText(new { status = 1, msg });

    private static IResult Ok(object data, string msg = "") => JsonText(new { status = 0, msg, data });

    private static int Int(IFormCollection form, string name) =>
        int.TryParse(form[name].ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 0;

    /// <summary>Today as a day number in the server's local time.</summary>
    private int Today => (int)(options.Time.GetLocalNow().Date - DateTime.UnixEpoch.Date).TotalDays;

    /// <summary>Credits a prize id (below 10000 an item, 10000 + k coin kind k) and tells the game server.</summary>
    private void Grant(int uid, int prize, int amount)
    {
        Give(uid, prize, amount);
        options.AccountChanged?.Invoke(uid, prize < 10000);
    }

    /// <summary>Credits a prize id in the store only; the caller tells the game server.</summary>
    private void Give(int uid, int prize, int amount)
    {
        if (prize < 10000) options.Store.AddItem(uid, prize, amount);
        else options.Store.Credit(uid, (CoinKind)(prize - 10000), amount);
    }
}
