namespace Mahjong.Tests.Soak;

/// <summary>The soak runs each start a loop of their own; they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SoakCollection
{
    public const string Name = "Soak";
}
