namespace Mahjong.Tests.Engine.Scene3D;

/// <summary>Tests that build nodes share the engine's static runtime, so they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SceneCollection
{
    public const string Name = "Scene3D and audio";
}
