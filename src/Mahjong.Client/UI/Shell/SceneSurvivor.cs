using Mahjong.Engine.Core;

namespace Mahjong.Client.UI;

/// <summary>Keeps the scene's root, and so everything under it, across scene loads (the hall scene's survivors).</summary>
public class SceneSurvivor : Component
{
    protected override void OnCreate() => Scenes.KeepAlive(Node.Root);
}
