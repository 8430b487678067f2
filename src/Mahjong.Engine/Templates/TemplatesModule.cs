using System.Runtime.CompilerServices;

namespace Mahjong.Engine.Templates;

internal static class TemplatesModule
{
    // Scenes without a builder come from templates; wiring that up when the engine loads means no host and no test
    // can forget it and get an empty scene.
#pragma warning disable CA2255
    [ModuleInitializer]
    internal static void Init() => Templates.Install();
#pragma warning restore CA2255
}
