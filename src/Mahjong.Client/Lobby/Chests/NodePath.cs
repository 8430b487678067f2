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

/// <summary>Puts a full-screen blocker behind the panel it was added to, so it dims what lies behind, not the panel.</summary>
public static class Blocker
{
    public static Node? Behind(Node? back)
    {
        if (back is null) return null;
        back.SetSiblingIndex(0);
        foreach (var widget in back.GetComponentsInChildren<Engine.UI.Widget>()) widget.Depth = -100;
        if (back.GetComponent<Engine.UI.Widget>() is { } self) self.Depth = -100;
        return back;
    }
}
