using Mahjong.Engine.Core;

namespace Mahjong.Engine.Services;

/// <summary>Opens a web page in the player's browser; only http and https addresses, never through a shell.</summary>
public static class Browser
{
    /// <summary>Set by the host: hands an address to the system's browser.</summary>
    public static Action<string>? Opener { get; set; }

    public static bool Open(string url)
    {
        if (!HttpRequest.IsWebAddress(url))
        {
            Log.Warning("Browser.Open: not an http or https address, not opened");
            return false;
        }
        if (Opener is not { } open)
        {
            Log.Warning("Browser.Open: no browser on this system");
            return false;
        }
        open(url);
        return true;
    }
}
