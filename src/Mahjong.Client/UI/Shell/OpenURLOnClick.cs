using Mahjong.Client.Platform;
using Mahjong.Engine.Core;

namespace Mahjong.Client.UI;

/// <summary>A link label: a click opens its address.</summary>
public class OpenURLOnClick : Component
{
    public string url = string.Empty;

    public void OnUrlClick()
    {
        if (!string.IsNullOrEmpty(url))
        {
            GameSDK.OpenNewURL(url);
        }
    }
}
