using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Engine.Templates;

/// <summary>Shows the label on its node only while the list it watches has no visible rows.</summary>
public sealed class EmptyNote : Component
{
    /// <summary>The node whose children are the rows.</summary>
    public Node? List { get; set; }

    public bool IsShown { get; private set; }

    protected internal override void OnCreate() => Refresh();

    protected internal override void OnFrame() => Refresh();

    /// <summary>Updates at once; list fillers may call it rather than wait for the next frame.</summary>
    public void Refresh()
    {
        IsShown = List is null || !List.Children.Any(c => c.ActiveSelf && !c.IsDestroyed);
        if (Node.GetComponent<Label>() is { } label) label.Enabled = IsShown;
    }
}
