namespace Mahjong.Tests.Session;

/// <summary>The connection manager and the session are process-wide, so their tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SessionCollection
{
    public const string Name = "Session state";
}
