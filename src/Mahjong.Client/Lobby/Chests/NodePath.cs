using Mahjong.Engine.Core;

namespace Mahjong.Client.Lobby.Chests;

/// <summary>
/// Finds a template element by its path, also when shared pieces (a dialog's frame node) stand between the named
/// nodes: each step takes a direct child of that name, else the first descendant of that name.
/// </summary>
public static class NodePath
{
    public static Node? Find(Node? root, string path)
    {
        if (root is null) return null;
        if (root.Find(path) is { } exact) return exact;
        Node? at = root;
        foreach (var step in path.Split('/'))
        {
            if (at is null) return null;
            at = at.Children.FirstOrDefault(c => c.Name == step) ?? at.FindInSubtree(step);
        }

        return at;
    }
}
