namespace Mahjong.Tests.Table.Round;

/// <summary>The table's scenarios load the table scene with its pictures; they run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RoundCollection
{
    public const string Name = "Table round";
}
