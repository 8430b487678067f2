using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.UI;

/// <summary>The splash scene's game side: when its sequence ends, the hall scene replaces it.</summary>
public class Splash : Component
{
    public const string NextScene = "UIMain";

    /// <summary>Set in the scene; nothing reads it.</summary>
    public UITexture? Texture;

    public void OnSplashFinished() => Scenes.Load(NextScene);
}
