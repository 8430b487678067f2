namespace Mahjong.Tests.Engine.Scene3D;

/// <summary>Tests that build nodes share the engine's static runtime, and the real program is heavy: they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SceneCollection
{
    public const string Name = "Scene3D, audio and the real program";
}
