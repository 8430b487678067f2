namespace Mahjong.Tests.Table.Tiles;

/// <summary>
/// Scenarios that build a whole table run one at a time: several tables built side by side in parallel have stalled
/// the run, while one after another they take seconds.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class TilesCollection
{
    public const string Name = "Tiles";
}
