namespace Mahjong.Tests.UI;

/// <summary>Hall scenarios draw and build templates; they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class HallCollection
{
    public const string Name = "Hall scenarios";
}
