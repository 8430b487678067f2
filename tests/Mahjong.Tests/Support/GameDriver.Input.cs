using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Tests.Support;

/// <summary>Input as a player gives it: through real hit-testing, so a covered or clipped button fails the test.</summary>
public sealed partial class GameDriver
{
    /// <summary>The first active component of that class in the loaded scenes, or null.</summary>
    public static T? Find<T>() where T : Component =>
        Scenes.AllRoots().SelectMany(r => r.GetComponentsInChildren<T>(includeInactive: false))
            .FirstOrDefault(c => c.IsActiveAndEnabled);

    /// <summary>Taps the node and fails unless the tap reached it (or a node inside it).</summary>
    public void Tap(Node node)
    {
        Settle();
        var hit = Input.TapOn(node) ?? throw new InvalidOperationException($"'{node}' has no collider to tap.");
        for (var n = hit; n is not null; n = n.Parent)
            if (n == node) { Frame(); return; }
        throw new InvalidOperationException($"The tap on '{node}' landed on '{hit}' instead.");
    }

    /// <summary>Taps a node of the visible frame of class T, by path or, failing that, by name in its subtree.</summary>
    public void Tap<T>(string path) where T : Component
    {
        var frame = Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is showing.");
        var node = frame.Node.Find(path) ?? frame.Node.FindInSubtree(path)
                   ?? throw new InvalidOperationException($"{typeof(T).Name} has no node '{path}'.");
        if (!node.ActiveInHierarchy) throw new InvalidOperationException($"'{node}' is hidden.");
        Tap(node);
    }

    /// <summary>Steps until a frame of class T is active.</summary>
    public T WaitUntilShown<T>(double maxSeconds = 60) where T : Component
    {
        WaitUntil(() => Find<T>() is not null, maxSeconds, typeof(T).Name + " shown");
        return Find<T>()!;
    }

    /// <summary>Types text into the focused input, as the window's text events would.</summary>
    public void Type(string text)
    {
        Input.TextTyped(text);
        Frame();
    }

    public void Press(Key key)
    {
        Input.KeyDown(key, KeyMods.None);
        Input.KeyUp(key);
        Frame();
    }
}
