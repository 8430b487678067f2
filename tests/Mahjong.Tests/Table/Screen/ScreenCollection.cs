namespace Mahjong.Tests.Table.Screen;

/// <summary>The table screen's scenarios each start a loop of their own; they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ScreenCollection
{
    public const string Name = "Table screen";
}
