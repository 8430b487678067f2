namespace Mahjong.Tests.Lobby;

/// <summary>The reward tests change the session's rooms, the desk and switches of the configuration; they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RewardState
{
    public const string Name = "Reward features";
}
