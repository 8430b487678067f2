using Mahjong.Engine.Services;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Prizes;

/// <summary>
/// The lobby features' own art, kept under "UI/lobby" and made known to sprites by name. The frames that use it
/// register it before their templates are read; a file that is missing is skipped.
/// </summary>
public static class LobbyArt
{
    /// <summary>Sprite name and file, without ".svg".</summary>
    private static readonly (string Name, string File)[] Art =
    [
        ("lobby_star", "lobby_star"), ("lobby_star_off", "lobby_star_off"), ("lobby_coin", "lobby_coin"),
        ("lobby_horn", "lobby_horn"), ("lv1", "lobby_lv1"), ("lv2", "lobby_lv2"), ("lv3", "lobby_lv3"),
        ("lv4", "lobby_lv4"), ("lv5", "lobby_lv5"), ("lv6", "lobby_lv6"),
    ];

    private static string? registeredRoot;

    public static void Register()
    {
        string root;
        try
        {
            root = Resources.Root;
        }
        catch (InvalidOperationException)
        {
            return;
        }

        if (registeredRoot == root)
        {
            return;
        }

        registeredRoot = root;
        foreach (var (name, file) in Art)
        {
            if (Resources.LoadBytes("UI/lobby/" + file, ".svg") is { } bytes)
            {
                SpriteArt.RegisterSvg(name, System.Text.Encoding.UTF8.GetString(bytes));
            }
        }
    }
}
