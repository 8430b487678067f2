using System.Numerics;
using System.Runtime.ExceptionServices;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;
using SkiaSharp;

namespace Mahjong.Tests.Engine.UI;

/// <summary>The UI keeps its state in statics, so these tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class UiCollection
{
    public const string Name = "Engine UI";
}

/// <summary>A fresh scene with a UI root, a window of the given size and no pointer state.</summary>
internal sealed class UiStage : IDisposable
{
    private readonly Action<Component?, Exception>? observer;

    public UiStage(int width = 854, int height = 480)
    {
        observer = Runtime.ExceptionObserver;
        Runtime.ExceptionObserver = (_, e) => ExceptionDispatchInfo.Throw(e);
        Input.Reset();
        Animator.StopAll();
        UIRoot.ResetFit();
        UIRoot.SetScreenSize(width, height);
        Node? root = null;
        Scenes.Register("UiTest", s =>
        {
            root = s.AddRoot("UI Root");
            root.AddComponent<UIRoot>();
        });
        Scenes.Load("UiTest");
        Root = root!;
    }

    public Node Root { get; }

    /// <summary>A node with a collider of the given size, at a position, under a parent.</summary>
    public static Node Box(Node parent, string name, Vector2 at, Vector2 size, int depth = 0)
    {
        var n = parent.AddChild(name);
        n.LocalPosition = new Vector3(at, 0);
        var s = n.AddComponent<Sprite>();
        s.Size = size;
        s.Depth = depth;
        n.AddComponent<BoxCollider>().Size = new Vector3(size, 0);
        return n;
    }

    public static Node PanelNode(Node parent, string name, int depth)
    {
        var n = parent.AddChild(name);
        n.AddComponent<Panel>().Depth = depth;
        return n;
    }

    /// <summary>Art of one flat colour, registered under a name.</summary>
    public static void FlatArt(string name, SKColor colour)
    {
        using var bmp = new SKBitmap(4, 4);
        bmp.Erase(colour);
        SpriteArt.Register(name, SKImage.FromBitmap(bmp));
    }

    public static void Steps(int frames, float dt = 0.1f)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(dt);
    }

    public void Dispose()
    {
        Input.Reset();
        Animator.StopAll();
        Runtime.ExceptionObserver = observer;
    }
}
