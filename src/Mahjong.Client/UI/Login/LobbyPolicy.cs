namespace Mahjong.Client.UI;

/// <summary>Opens the policy viewers of the lobby features: 1 privacy policy, 2 user policy.</summary>
public static class LobbyPolicy
{
    public static Action<int> ShowPolicy { get; set; } = static _ => { };
}
