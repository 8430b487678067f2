using System.Text.Json;
using Mahjong.LocalServer.Lobby.Features;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Mahjong.LocalServer.Web.Lobby;

/// <summary>
/// The hall's web services: nick suggestions, task reports, the leaderboards, feedback and
/// account removal. Every request gets an answer; a refusal says why.
/// </summary>
public sealed partial class LobbyWebRoutes
{
    private static readonly JsonSerializerOptions Json = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly LobbyWebOptions options;
    private readonly TaskBook tasks;
    private readonly RankingBoard ranking;
    private readonly RandomNicks nicks;
    private readonly FeedbackBox feedback;
    private readonly Lock nickGate = new();

    private LobbyWebRoutes(LobbyWebOptions options)
    {
        this.options = options;
        tasks = new TaskBook(options.Store, TaskCatalogue.Load(options.ConfigDirectory));
        ranking = new RankingBoard(options.Store);
        nicks = new RandomNicks(options.Seed is { } seed ? new Random(seed) : new Random());
        feedback = new FeedbackBox(options.DataDirectory, options.Time);
    }

    /// <summary>The feedback kept so far (for tests and the log).</summary>
    public IReadOnlyList<string> Feedback => feedback.Lines;

    /// <summary>Adds the routes to the web host. The literal "/api/Misc" wins over the host's general signed route.</summary>
    public static LobbyWebRoutes Map(IEndpointRouteBuilder app, LobbyWebOptions options)
    {
        var routes = new LobbyWebRoutes(options);
        app.MapPost("/reg/randomnick", routes.RandomNick);
        app.MapPost("/hall/taskinfo", routes.TaskInfo);
        app.MapPost("/rank/list", routes.RankList);
        app.MapPost("/api/Misc/{task}", routes.Misc);
        return routes;
    }

    private void Note(HttpRequest request) => options.Log?.Invoke("web: " + request.Method + " " + request.Path);

    private static IResult JsonText(object value) =>
        Results.Text(JsonSerializer.Serialize(value, Json), "application/json; charset=utf-8");

    private static async Task<IFormCollection?> FormOf(HttpRequest request) =>
        request.HasFormContentType ? await request.ReadFormAsync().ConfigureAwait(false) : null;
}
