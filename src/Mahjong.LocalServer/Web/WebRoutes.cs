/*
 * Binds each path of the local web services to the handler that answers it. Map runs once per
 * route builder and hands further groups of routes to the account, lobby and reward mappers, all
 * on the same account store. A handler in this class first logs the request through Note, then
 * mostly replies through Text or JsonText. The base address is a function called while a reply is
 * built, not when the routes are mapped.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Mahjong.LocalServer.Web;

/// <summary>The routes of the local web services. Each answers every request it gets, failures included.</summary>
internal sealed partial class WebRoutes(WebOptions options, Func<string> baseUrl)
{
    private static readonly JsonSerializerOptions Json = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public void Map(IEndpointRouteBuilder app)
    {
        app.MapGet("/config/check", ControlReply);
        app.MapGet("/config/list", VersionList);
        app.MapGet("/config/file", ConfigFile);
        // Route values reach a handler by parameter name, so {com} and {task} must match the
        // parameters of SignedTask; a rename on one side alone breaks the binding.
        app.MapPost("/api/{com}/{task}", SignedTask);
        app.MapPost("/wx/login", ChatLogin);
        app.MapGet("/head/", HeadPicture);
        app.MapGet("/img/item/{name}", ItemIcon);
        app.MapGet("/res/{name}", Bundle);
        app.MapGet("/page/{name}", Page);
        Account.AccountRoutes.Map(app, options);
        // Task reports are answered by the lobby's routes below.
        Services.AccountWebServices.Map(app, options, withTasks: false);
        Lobby.LobbyWebRoutes.Map(app, new Lobby.LobbyWebOptions
        {
            Store = options.Store,
            Wire = options.Wire,
            ConfigDirectory = options.ConfigDirectory,
            AccountChanged = options.AccountChanged,
            HeadDirectory = options.HeadDirectory,
            IsOnline = options.IsOnline,
            Time = options.Time,
            Log = options.Log,
        });
        // Passes the baseUrl function itself, not its result, so the address is still read late.
        Rewards.RewardWebRoutes.Map(app, new Rewards.RewardWebOptions
        {
            Store = options.Store,
            Wire = options.Wire,
            BaseUrl = baseUrl,
            AccountChanged = options.AccountChanged,
            Time = options.Time,
            Log = options.Log,
        });
    }

    /// <summary>
    /// Logs method and path only: for "/config/check?ver=3" the query is left out. Without a Log
    /// the text is not even built.
    /// </summary>
    private void Note(HttpRequest request) => options.Log?.Invoke("web: " + request.Method + " " + request.Path);

    private static IResult Text(string text, string type = "text/plain; charset=utf-8") => Results.Text(text, type);

    private static IResult JsonText(object value) =>
        Results.Text(JsonSerializer.Serialize(value, Json), "application/json; charset=utf-8");

    /// <summary>The pages the game opens in a browser: one plain line each on what it stands in for.</summary>
    private IResult Page(HttpRequest request, string name)
    {
        Note(request);
        // An unknown name falls to the last arm and is echoed, so this route gives no 404 of its
        // own.
        var line = name switch
        {
            "update" => "这里代替游戏更新的下载页面。",
            "activity" => "这里代替活动页面。",
            "recharge" => "这里代替网页充值页面，本地服务器不收任何款项。",
            "password" => "这里代替找回密码的页面。",
            "service" => "这里代替客服页面。",
            _ => "这里代替网页 " + name + "。",
        };
        return Text(line);
    }
}
