namespace Mahjong.Tests.LocalServer.Web;

/// <summary>
/// Tests that run the web services inside the test process run alone: with the whole suite blocking pool threads
/// in parallel, the server's own handlers could wait for a thread longer than a client waits for an answer.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WebCollection
{
    public const string Name = "Local web services";
}
