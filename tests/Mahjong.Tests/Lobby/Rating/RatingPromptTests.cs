using Mahjong.Client.Lobby.Rating;
using Mahjong.Engine.Core;
using Mahjong.Tests.Platform;

namespace Mahjong.Tests.Lobby.Rating;

/// <summary>The store-rating prompt comes once at the moment the server names, and again only after an answer.</summary>
public sealed class RatingPromptTests : IDisposable
{
    private readonly PlatformScope scope = new();

    public void Dispose() => scope.Dispose();

    private int Prompts => scope.Native.Calls.Count(c => c.Method == "showPraise");

    [Fact]
    public void The_prompt_shows_once_per_step_until_the_answer_moves_it()
    {
        var rating = new Node("rating").AddComponent<MarketPraise>();
        rating.InitCallback(0, "", null, """{"data":{"step":1,"market":{"p":"","c":""}}}""");
        rating.CheckStep(2); // not the moment the server named
        rating.CheckStep(1);
        rating.CheckStep(1); // the exchange frame opened again, the prompt is still unanswered
        Assert.Equal(1, Prompts);

        rating.StepCallback(0, "", null, """{"data":{"step":2}}""");
        rating.CheckStep(1);
        Assert.Equal(1, Prompts);
        rating.CheckStep(2);
        Assert.Equal(2, Prompts);

        rating.StepCallback(0, "", null, """{"data":{"step":-1}}""");
        rating.CheckStep(1);
        rating.CheckStep(2);
        Assert.Equal(2, Prompts);
    }
}
