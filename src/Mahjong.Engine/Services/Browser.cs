using Mahjong.Engine.Core;

namespace Mahjong.Engine.Services;

/// <summary>Opens a web page in the player's browser; only http and https addresses, never through a shell.</summary>
public static class Browser
{
    /// <summary>Set by the host: hands an address to the system's browser, false when the system could not.</summary>
    public static Func<string, bool>? Opener { get; set; }

    /// <summary>
    /// Raised with the address whenever a page asked for could not be opened, so that the player who pressed a
    /// button is told rather than left waiting for a page that never comes.
    /// </summary>
    public static event Action<string>? NotOpened;

    public static bool Open(string url)
    {
        if (!HttpRequest.IsWebAddress(url))
        {
            Log.Warning("Browser.Open: not an http or https address, not opened");
            NotOpened?.Invoke(url);
            return false;
        }
        if (Opener is not { } open)
        {
            Log.Warning("Browser.Open: no browser on this system");
            NotOpened?.Invoke(url);
            return false;
        }
        if (open(url)) return true;
        NotOpened?.Invoke(url);
        return false;
    }
}
