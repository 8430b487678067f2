using Mahjong.Engine.Core;
using Mahjong.Engine.Services;
using Mahjong.Engine.Templates;
using Mahjong.Engine.UI;

namespace Mahjong.Tests.Engine.Templates;

[Collection("Templates")]
public class AllTemplatesTests
{
    private static readonly string[] Folders = ["UIPrefabs", "Scenes", "Car"];

    public static TheoryData<string> Paths()
    {
        var root = Resources.FindAssets(AppContext.BaseDirectory) ?? throw new InvalidOperationException("no assets folder");
        var data = new TheoryData<string>();
        foreach (var folder in Folders)
            foreach (var file in Directory.EnumerateFiles(Path.Combine(root, folder), "*.xml", SearchOption.AllDirectories).Order())
                data.Add(Path.GetRelativePath(root, file)[..^4].Replace('\\', '/'));
        return data;
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void Every_template_builds_and_creates_cleanly(string path)
    {
        var failures = new List<Exception>();
        var before = Runtime.ExceptionObserver;
        Runtime.ExceptionObserver = (c, e) => { failures.Add(e); before?.Invoke(c, e); };
        try
        {
            var node = Mahjong.Engine.Templates.Templates.Instantiate(path);
            Assert.NotEmpty(node.Components.Concat(node.Children.SelectMany(c => c.Components)));
            // Text a player must read is never smaller than the theme's smallest size.
            var small = node.GetComponentsInChildren<Label>().Where(l => l.FontSize < Theme.SmallSize).Select(l => l.Node.ToString());
            Assert.Empty(small);
            node.Destroy();
        }
        finally
        {
            Runtime.ExceptionObserver = before;
        }
        Assert.Empty(failures);
    }
}
