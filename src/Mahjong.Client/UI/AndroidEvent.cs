namespace Mahjong.Client.UI;

/// <summary>What the app tells the native side it is doing.</summary>
public enum AndroidEvent
{
    TableEntered = 0,
    TableLeft = 1,
    ShowLogin = 2,
    LoggedIn = 3,
    Exit = 4,
}
