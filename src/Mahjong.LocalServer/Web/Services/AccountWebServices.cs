using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Mahjong.LocalServer.Web.Services;

/// <summary>
/// The account web services of the hall: task state, prizes with the login gift pack, bag and purchase, and the
/// head upload. Every request gets an answer; a grant or purchase is pushed by the game server afterwards.
/// </summary>
public static partial class AccountWebServices
{
    public const string TaskPath = "/hall/taskinfo", PrizePath = "/hall/prizeinfo", ItemPath = "/hall/buyitem", HeadUploadPath = "/head/upload";

    public const int Ok = 0, BadCheck = 1, Refused = 2, TooPoor = 3, Unknown = 4;

    internal const string TextBadCheck = "校验失败", TextUnknown = "没有这项服务";

    private static readonly JsonSerializerOptions Json = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Maps the four routes with the web host's settings; uploaded heads go to its head folder.</summary>
    public static void Map(IEndpointRouteBuilder app, WebOptions web, bool withTasks = true) => Map(app, new AccountServiceOptions
    {
        Store = web.Store,
        Wire = web.Wire,
        ConfigDirectory = web.ConfigDirectory,
        HeadDirectory = web.HeadDirectory ?? Path.Combine(Path.GetDirectoryName(web.Store.FilePath) ?? ".", "heads"),
        IsInHand = web.IsInHand,
        AccountChanged = web.AccountChanged,
        Log = web.Log,
    }, withTasks);

    /// <summary>Maps the four routes on the web host.</summary>
    /// Task reports can be left to the lobby's routes, which answer them on the shared host.
    public static void Map(IEndpointRouteBuilder app, AccountServiceOptions options, bool withTasks = true)
    {
        var catalogue = ServiceCatalogue.Load(options.ConfigDirectory);
        app.MapPost(PrizePath, (HttpRequest r) => Indexed(r, options, q => GetPrize(q, options, catalogue)));
        app.MapPost(ItemPath, (HttpRequest r) => Indexed(r, options, q => Items(q, options, catalogue)));
        app.MapPost(HeadUploadPath, (HttpRequest r) => UploadHead(r, options));
        if (withTasks) app.MapPost(TaskPath, (HttpRequest r) => Indexed(r, options, q => SetTask(q, options, catalogue)));
    }

    private static async Task<IResult> Indexed(HttpRequest request, AccountServiceOptions options,
        Func<IndexedRequest, Dictionary<string, object?>> handle)
    {
        options.Log?.Invoke("web: " + request.Method + " " + request.Path);
        var q = await IndexedRequest.ReadAsync(request, options).ConfigureAwait(false);
        return JsonText(q.Account is null ? q.Answer(BadCheck, TextBadCheck) : handle(q));
    }

    internal static IResult JsonText(object value) =>
        Results.Text(JsonSerializer.Serialize(value, Json), "application/json; charset=utf-8");

    internal static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Today as a day number since 1970, by the service's clock.</summary>
    internal static long Today(AccountServiceOptions options) => options.Time.GetUtcNow().ToUnixTimeSeconds() / 86400;

    /// <summary>The claim key of the daily VIP prize on the day of a time; the login reply reads it too.</summary>
    internal static string VipClaimKey(DateTimeOffset now) => "vip-" + Text(now.ToUnixTimeSeconds() / 86400);
}
