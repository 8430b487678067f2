using Mahjong.Engine.Services;

namespace Mahjong.Tests.Engine.Templates;

/// <summary>Points resources at the repository's assets folder for the template tests.</summary>
public sealed class TemplateAssets
{
    public TemplateAssets()
    {
        Root = Resources.FindAssets(AppContext.BaseDirectory) ?? throw new InvalidOperationException("no assets folder");
        Resources.Root = Root;
    }

    public string Root { get; }
}

// The runtime is one static loop, and an instantiation defers every creation callback while it runs, so these
// tests must not overlap with others that add components.
[CollectionDefinition("Templates", DisableParallelization = true)]
public sealed class TemplateCollection : ICollectionFixture<TemplateAssets>;
