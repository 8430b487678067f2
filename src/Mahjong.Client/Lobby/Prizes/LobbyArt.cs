namespace Mahjong.Client.Lobby.Prizes;

/// <summary>
/// The lobby features' own art, kept under "UI/lobby" and made known to sprites by name. The frames that use it
/// register it before their templates are read.
/// </summary>
public static class LobbyArt
{
    private static readonly ArtFolder Folder = new("UI/lobby",
    [
        ("lobby_star", "lobby_star"), ("lobby_star_off", "lobby_star_off"), ("lobby_coin", "lobby_coin"),
        ("lobby_horn", "lobby_horn"), ("lv1", "lobby_lv1"), ("lv2", "lobby_lv2"), ("lv3", "lobby_lv3"),
        ("lv4", "lobby_lv4"), ("lv5", "lobby_lv5"), ("lv6", "lobby_lv6"),
    ]);

    public static void Register() => Folder.Register();
}
