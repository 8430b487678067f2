using Mahjong.Engine.Core;
using static SDL.SDL3;

namespace Mahjong.Desktop.Platform;

/// <summary>Hands a web address to the system's browser through SDL, which starts no shell.</summary>
public static class SdlBrowser
{
    public static bool Open(string url)
    {
        if (SDL_OpenURL(url)) return true;
        Log.Warning("SdlBrowser.Open: the system could not open the page");
        return false;
    }
}
