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

[CollectionDefinition("Templates")]
public sealed class TemplateCollection : ICollectionFixture<TemplateAssets>;
