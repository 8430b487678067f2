using System.Numerics;
using Mahjong.Client.Config;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.UI;

/// <summary>A UI root with its frame container in a scene of its own, inside a scenario with fresh statics.</summary>
internal static class HallStage
{
    public static UIManage Build(int width = 1280, int height = 720)
    {
        GameConfig.PlatformId = GameConfig.PlatformWindows;
        GameConfig.ConfigInit();
        Mahjong.Client.Session.Desk.InitDeskPlayer();
        UIRoot.ResetFit();
        UIRoot.SetScreenSize(width, height);
        Scenes.Register("HallTest", s =>
        {
            var root = s.AddRoot("UI Root");
            root.AddComponent<UIRoot>();
            var frames = root.AddChild("frames");
            root.AddComponent(new UIManage { root = frames });
        });
        Scenes.Load("HallTest");
        return UIManage.Self ?? throw new InvalidOperationException("no UI root");
    }

    /// <summary>Taps the middle of a node through the real hit-testing, then runs a frame.</summary>
    public static void Tap(this GameDriver game, Node node)
    {
        var at = node.WorldPosition;
        Input.TapUnits(new Vector2(at.X, at.Y));
        game.Frame();
    }

    public static Node Child(this UIFrmBase frame, string name) =>
        frame.Node.FindInSubtree(name) ?? throw new InvalidOperationException("no node " + name);
}
