/*
 * Groups root nodes under a name; AddRoot makes a node and passes it to Add, which detaches it and
 * records this scene as owner.
 */
namespace Mahjong.Engine.Core;

/// <summary>A loaded scene: a name and its root nodes.</summary>
public sealed class Scene(string name)
{
    public string Name { get; } = name;

    public List<Node> Roots { get; } = [];

    public bool IsLoaded { get; internal set; }

    public Node AddRoot(string name)
    {
        var n = new Node(name);
        Add(n);
        return n;
    }

    public void Add(Node node)
    {
        node.SetParent(null);
        node.OwnerScene = this;
        Roots.Add(node);
    }

    /// <summary>
    /// Of duplicate names the first listed wins; destroyed roots are skipped.
    /// </summary>
    public Node? FindRoot(string name) => Roots.FirstOrDefault(r => r.Name == name && !r.IsDestroyed);
}
